namespace DouDiZhu.Client;

public sealed class SanRenDDZProtocolProcess : GameProtocolParseBase<ISanRenDDZClientReceive>
{
    public SanRenDDZProtocolProcess()
    {
        _receiver = new SanRenDDZReceive();
        _client = new SanRenDDZProtocol_Client(_receiver);
    }
}
