using System.Text;

namespace DouDiZhu.Client;

public static class MD5
{
    /// <summary>The digest of a text's UTF-8 form, as 32 lowercase hexadecimal digits.</summary>
    public static string CyrptoMD5(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
