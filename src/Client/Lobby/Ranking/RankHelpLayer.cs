/*
 * A popup without behaviour of its own, closed through RankHelpClick.
 */
namespace DouDiZhu.Client;

public sealed class RankHelpLayer : PopupLayer;
