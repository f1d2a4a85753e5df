/*
 * Declares an empty sealed class, which holds no state or behaviour.
 */
namespace DouDiZhu.Transport;

public sealed class SanRenDDZProtocol;
