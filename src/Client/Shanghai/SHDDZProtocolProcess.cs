// SHELL
namespace DouDiZhu.Client;

/// <summary>
/// Closes the protocol base over the Shanghai receive interface and adds nothing.
/// </summary>
public sealed class SHDDZProtocolProcess : GameProtocolParseBase<ISHDDZClientReceive>;
