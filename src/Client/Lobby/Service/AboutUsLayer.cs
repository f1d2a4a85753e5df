/*
 * A popup without behaviour of its own, closed through AboutUsClick.
 */
namespace DouDiZhu.Client;

public sealed class AboutUsLayer : PopupLayer;
