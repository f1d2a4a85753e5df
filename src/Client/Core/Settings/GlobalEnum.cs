/*
 * Lists the kinds of login, whose numbers matter: LoginCache stores them and restores a token for
 * values above Normal.
 */
namespace DouDiZhu.Client;

public static class GlobalEnum
{
    public enum LoginType
    {
        None = -1,

        /// <summary>Account and password.</summary>
        Normal,

        /// <summary>A guest.</summary>
        Tourist,
        Wechat,
        QQ,
        Xiaomi,
        Huawei,
        Oppo,
        Vivo,
        _360,
        _9gane,
    }
}
