/*
 * Creates the message receiver first, because the protocol client is built around it.
 */
namespace DouDiZhu.Client;

public sealed class SHDDZProtocolProcess : GameProtocolParseBase<ISHDDZClientReceive>
{
    public SHDDZProtocolProcess()
    {
        _receiver = new SHDDZReceive();
        _client = new SHDDZProtocol_Client(_receiver);
    }
}
