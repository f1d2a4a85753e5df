using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace DouDiZhu.Transport;

/// <summary>
/// The text cipher that the servers speak: DES in CBC mode with the key as its IV, in Base64. It obscures a text
/// and is too weak to keep a secret.
/// </summary>
/// <param name="sKey">Eight ASCII letters: <see cref="Deployment.CipherKey"/>.</param>
public sealed class Encrypt(string sKey)
{
    private readonly byte[] key = Encoding.ASCII.GetBytes(sKey);

    public string Encode(string pToEncrypt)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(pToEncrypt), key));
    }

    /// <summary>A text that is not Base64 comes back unchanged.</summary>
    /// <exception cref="CryptographicException">The text is damaged or was made with another key.</exception>
    public string Decode(string pToDecrypt)
    {
        if (!Base64.IsValid(pToDecrypt))
            return pToDecrypt;

        using var cipher = CreateCipher();
        using var plain = new MemoryStream(cipher.DecryptCbc(Convert.FromBase64String(pToDecrypt), key));
        using var reader = new StreamReader(plain, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private DES CreateCipher()
    {
        var cipher = DES.Create();
        cipher.Key = key;
        return cipher;
    }
}
