using System.Text;

namespace DouDiZhu.LocalPlatform;

/// <summary>The secrets shared with the client, made on the first start and kept from then on.</summary>
internal sealed record Keys(string SignKey, string WrapMarker, string CipherKey, string RobotPassword)
{
    public static Keys Load(Database db)
    {
        db.Define("""
            CREATE TABLE IF NOT EXISTS shared_keys (
                sign_key TEXT NOT NULL,
                wrap_marker TEXT NOT NULL,
                cipher_key TEXT NOT NULL,
                robot_password TEXT NOT NULL);
            """);
        if (db.Find<Keys>($"SELECT * FROM shared_keys") is { } kept)
            return kept;

        var marker = Base64(Base64(Secrets.Hex(7))) + Secrets.Hex(2);
        db.Execute($"INSERT INTO shared_keys VALUES ({Secrets.Hex(32)}, {marker}, {Secrets.Hex(8)}, {Secrets.Digits(6)})");
        return Load(db);
    }

    // A record would print its keys.
    public override string ToString() => nameof(Keys);

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}
