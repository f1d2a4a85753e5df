/*
 * Turns attribute text into a typed value by trying the target type in turn: string, colour, enum,
 * primitive, then comma-separated numbers. The generic overload adds a fallback for an absent
 * attribute, and every number is read in the invariant culture, so the machine's locale changes
 * nothing.
 */
using System.Globalization;

namespace DouDiZhu.Engine;

/// <summary>Reads the plain values of markup attributes.</summary>
internal static class Literal
{
    /// <exception cref="FormatException">The text is no such value, or markup can't hold that type.</exception>
    public static object Parse(string text, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return text.Replace(@"\n", "\n", StringComparison.Ordinal);
        if (type == typeof(Color))
            return Color.Parse(text);
        if (type.IsEnum)
        {
            // Dashes are dropped and case is ignored, so "top-left" matches a member TopLeft.
            return Enum.TryParse(type, text.Replace("-", "", StringComparison.Ordinal), ignoreCase: true, out object? named)
                ? named
                : throw new FormatException($"'{text}' is none of {string.Join(", ", Enum.GetNames(type))}.");
        }
        if (type.IsPrimitive)
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

        // The count of numbers picks the shape: for Edges, "8,4" gives left and right 8, top and
        // bottom 4.
        return Numbers(text) switch
        {
            [var both] when type == typeof(Vector2) => new Vector2(both),
            [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
            [var x, var y, var z] when type == typeof(Vector3) => new Vector3(x, y, z),
            [var all] when type == typeof(Edges) => new Edges(all, all, all, all),
            [var across, var down] when type == typeof(Edges) => new Edges(across, down, across, down),
            [var left, var top, var right, var bottom] when type == typeof(Edges) => new Edges(left, top, right, bottom),
            _ => throw new FormatException($"'{text}' is not a {type.Name}."),
        };
    }

    /// <summary>
    /// Only null takes the fallback; empty text is still parsed.
    /// </summary>
    public static T Parse<T>(string? text, T fallback) => text is null ? fallback : (T)Parse(text, typeof(T));

    public static string[] Items(string list) => list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Empty items are dropped first, so "1,,2" counts as two numbers.
    /// </summary>
    private static float[] Numbers(string text) => Array.ConvertAll(Items(text), item => float.Parse(item, CultureInfo.InvariantCulture));
}
