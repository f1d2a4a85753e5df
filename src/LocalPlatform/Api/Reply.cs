using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace DouDiZhu.LocalPlatform;

/// <summary>A command's JSON answer. Members keep their names as written; null members are left out.</summary>
public sealed class Reply(object body)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Written at once, so that lazy sequences are read inside the command's transaction.</summary>
    public string Json { get; } = JsonSerializer.Serialize(body, Format);

    public static Reply Ok(object? data = null) => Code(0, data);

    public static Reply Fail(string? text = null) => Code(1, text);

    /// <summary>A failure whose reason stands under both "data" and "message": the account panels read either.</summary>
    public static Reply Explain(string reason, int code = 1) => new(new { code, data = reason, message = reason });

    public static Reply Code(int code, object? data = null) => new(new { code, data });

    /// <summary>
    /// A refusal in the kind of reply that a command gives: where its "data" is text, the reason stands there as
    /// <paramref name="asText"/> puts it; elsewhere under "message" alone.
    /// </summary>
    public static Reply Refusal(DataKind data, int code, string reason, Reply asText) => data switch
    {
        DataKind.Text => asText,
        DataKind.List => new(new { code, data = Array.Empty<object>(), message = reason }),
        _ => new(new { code, message = reason }),
    };
}
