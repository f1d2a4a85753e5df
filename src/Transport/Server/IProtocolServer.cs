namespace DouDiZhu.Transport;

/// <summary>A server's receiver of payloads, from all of its connections.</summary>
public interface IProtocolServer
{
    void OnReceive(int tokenID, byte[] data);
}
