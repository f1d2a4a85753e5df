namespace DouDiZhu.Transport;

/// <summary>The receiver of one connection's payloads.</summary>
public interface IProtocolClient
{
    /// <param name="data">A frame without its length prefix; the receiver may keep it.</param>
    void OnReceive(byte[] data);
}
