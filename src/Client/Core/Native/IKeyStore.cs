namespace DouDiZhu.Client;

/// <summary>An authenticated cipher under a key that never leaves this device.</summary>
public interface IKeyStore
{
    byte[] Encrypt(byte[] plain);

    /// <summary>Null when the data is damaged or was encrypted under another key.</summary>
    byte[]? Decrypt(byte[] encrypted);
}
