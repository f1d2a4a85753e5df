using System.Security.Cryptography;
using DouDiZhu.Client;

namespace DouDiZhu.Desktop;

/// <summary>
/// AES-GCM under a random key in the data folder. What it writes is the nonce, the tag and the cipher text.
/// </summary>
/// <param name="unwritten">Given the key's file and the key, when the key can't be written, for another try.</param>
public sealed class KeyStore(string dataFolder, Action<string, byte[]>? unwritten = null) : IKeyStore
{
    public const string FileName = "device.key";

    private const int KeyLength = 32, NonceLength = 12, TagLength = 16, HeaderLength = NonceLength + TagLength;

    private byte[] Key => field ??= DeviceFiles.ReadOrCreate(Path.Combine(dataFolder, FileName), KeyLength, unwritten: unwritten);

    public byte[] Encrypt(byte[] plain)
    {
        byte[] encrypted = new byte[HeaderLength + plain.Length];
        var nonce = encrypted.AsSpan(..NonceLength);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(Key, TagLength);
        cipher.Encrypt(nonce, plain, encrypted.AsSpan(HeaderLength..), encrypted.AsSpan(NonceLength..HeaderLength));
        return encrypted;
    }

    public byte[]? Decrypt(byte[] encrypted)
    {
        if (encrypted.Length < HeaderLength)
            return null;

        byte[] plain = new byte[encrypted.Length - HeaderLength];
        using var cipher = new AesGcm(Key, TagLength);
        try
        {
            cipher.Decrypt(
                encrypted[..NonceLength], encrypted[HeaderLength..], encrypted[NonceLength..HeaderLength], plain);
            return plain;
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
