using System.Text;

namespace DouDiZhu.Client;

/// <summary>The settings that survive a restart.</summary>
public static class LocalCache
{
    // The colon is outside the Base64 alphabet, which tells an encrypted value from a wrapped one.
    private const string EncryptedPrefix = "enc:";
    private const float UnsavedSeconds = 3;

    private static readonly HashSet<string> SecretKeys =
        ["Password", "PasswordList", "RegisterPassword", "loginCache.thirdToken"];

    public static void SetInt(string key, int value) => App.Settings.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => App.Settings.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => App.Settings.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => App.Settings.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => App.Settings.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => App.Settings.GetString(key, defaultValue);

    /// <summary>Stores the text wrapped or, under the key of a password or token, encrypted.</summary>
    public static void SetZHString(string key, string value) =>
        SetString(key, SecretKeys.Contains(key) ? Encrypt(value) : StringUtils.EncodeBase64(value));

    public static string GetZHString(string key, string defaultValue = "") => SecretKeys.Contains(key)
        ? ReadSecret(key) ?? defaultValue
        : StringUtils.DecodeBase64(GetString(key, defaultValue));

    public static bool HasKey(string key) => App.Settings.Has(key);

    public static void Save() => App.Settings.Save();

    /// <summary>Tells the player that the settings could not be saved; they hold until the game ends.</summary>
    public static void TellUnsaved(Exception failure) =>
        Tip.Show(Disk.IsFull(failure) ? "磁盘空间不足，设置未能保存，请清理磁盘空间。" : "设置未能保存。", UnsavedSeconds);

    public static void DeleteKey(string key) => App.Settings.Delete(key);

    public static void DeleteAll() => App.Settings.DeleteAll();

    private static string? ReadSecret(string key)
    {
        if (!HasKey(key))
            return null;

        string stored = GetString(key);
        if (!stored.StartsWith(EncryptedPrefix, StringComparison.Ordinal))
        {
            // Earlier versions only wrapped their secrets.
            string unwrapped = StringUtils.DecodeBase64(stored);
            SetZHString(key, unwrapped);
            return unwrapped;
        }

        string? secret = Decrypt(stored[EncryptedPrefix.Length..]);
        if (secret is null)
            DeleteKey(key);
        return secret;
    }

    private static string Encrypt(string secret) =>
        EncryptedPrefix + Convert.ToBase64String(Platform.Phone.KeyStore.Encrypt(Encoding.UTF8.GetBytes(secret)));

    private static string? Decrypt(string base64)
    {
        byte[] bytes = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, bytes, out int length)
            && Platform.Phone.KeyStore.Decrypt(bytes[..length]) is { } plain
                ? Encoding.UTF8.GetString(plain)
                : null;
    }
}
