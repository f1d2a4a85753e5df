using System.Text.Json;

namespace DouDiZhu.Client;

/// <summary>
/// A value in a reply of the HTTP API. Reading something that is not there or does not convert throws a
/// <see cref="JsonException"/>, so a controller that reads before it stores keeps its state after a bad reply.
/// </summary>
public readonly struct Json
{
    private readonly JsonElement _element;

    private Json(JsonElement element) => _element = element;

    /// <summary>The member of this exact name; absent when there is none or this is not an object.</summary>
    public Json this[string key] =>
        _element.ValueKind == JsonValueKind.Object && _element.TryGetProperty(key, out var member)
            ? new Json(member)
            : default;

    /// <summary>A reply's result: 0 is success, any other value a refusal.</summary>
    public int Code => this["code"].As<int>();

    /// <summary>
    /// Whether the server did what was asked: the one test of a reply. <see cref="ReplyExtensions.Refused"/> is the
    /// same test, and also shows the server's reason.
    /// </summary>
    public bool Accepted => Code == 0;

    /// <summary>A reply's payload.</summary>
    public Json Data => this["data"];

    /// <summary>False for a missing member and for a null.</summary>
    public bool HasValue => _element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public bool IsObject => _element.ValueKind == JsonValueKind.Object;

    /// <summary>A string's value, the JSON text of any other value, and "" without a value.</summary>
    public string Text => _element.ValueKind == JsonValueKind.String ? _element.GetString()!
        : HasValue ? _element.GetRawText()
        : "";

    /// <summary>The elements of a list; none for any other value.</summary>
    public IEnumerable<Json> Items =>
        _element.ValueKind == JsonValueKind.Array ? _element.EnumerateArray().Select(item => new Json(item)) : [];

    public static Json Parse(string text) => new(JsonElement.Parse(text));

    public static bool TryParse(string text, out Json json)
    {
        try
        {
            json = Parse(text);
            return true;
        }
        catch (JsonException)
        {
            json = default;
            return false;
        }
    }

    /// <summary>Reads a whole reply into its record.</summary>
    public static T Read<T>(string text, JsonSettings settings = JsonSettings.Default) => Parse(text).As<T>(settings);

    /// <summary>This value as a number, text, record or list, by the rules of <see cref="RecordReader"/>.</summary>
    public T As<T>(JsonSettings settings = JsonSettings.Default) =>
        (T)(new RecordReader(settings).Read(_element, typeof(T))
            ?? throw new JsonException($"The reply holds no {typeof(T).Name}."));

    /// <summary>Like <see cref="As{T}"/>, but null or 0 without a value.</summary>
    public T? AsOrDefault<T>(JsonSettings settings = JsonSettings.Default) => HasValue ? As<T>(settings) : default;

    public override string ToString() => Text;
}

public enum JsonSettings
{
    Default,

    /// <summary>A null leaves a member at its initial value, and constructors need not be public.</summary>
    IgnoreNull,
}
