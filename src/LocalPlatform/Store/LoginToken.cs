using System.Text.Json.Serialization;

namespace DouDiZhu.LocalPlatform;

/// <summary>The "data" of a successful HTTP login.</summary>
public sealed record LoginToken(
    [property: JsonPropertyName("userID")] string UserId,
    [property: JsonPropertyName("token")] string Token,
    [property: JsonPropertyName("time")] string Time)
{
    // A record would print the token.
    public override string ToString() => nameof(LoginToken);
}
