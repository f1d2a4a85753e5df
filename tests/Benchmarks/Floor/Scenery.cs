using System.Text.Json;

namespace DouDiZhu.Floor;

/// <summary>
/// What a screen of the game shows, in pixels: the pictures, the filled and bordered rectangles, and the texts with
/// their boxes and outlines.
/// </summary>
public sealed record Scenery(int Width, int Height, List<Scenery.Picture> Pictures, List<Scenery.Panel> Panels, List<Scenery.Text> Texts)
{
    public const string FileName = "scenery.json";

    public static Scenery Read(string folder) =>
        JsonSerializer.Deserialize<Scenery>(File.ReadAllText(Path.Combine(folder, FileName)))!;

    public void Write(string folder) => File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this));

    /// <param name="File">A PNG, its path from the scenery's folder.</param>
    /// <param name="Matrix">
    /// Where a clip's layers turn and scale it, the nine values of the matrix (row by row) that take its rectangle to
    /// pixels; the rectangle is then in the layer's own units. Null for a picture in pixels.
    /// </param>
    /// <param name="Tint">The colour that its pixels are multiplied by, white for none.</param>
    /// <param name="Additive">Whether it is added to the pixels below rather than drawn over them.</param>
    public sealed record Picture(
        string File, float Left, float Top, float Right, float Bottom, float Opacity,
        float[]? Matrix = null, uint Tint = 0xFFFFFFFF, bool Additive = false);

    /// <param name="Border">No border where its alpha is 0.</param>
    public sealed record Panel(float Left, float Top, float Right, float Bottom, float Radius, uint Color, uint Border, float BorderWidth);

    /// <param name="Outline">No outline where its alpha is 0; else a stroke of that width around the glyphs, under them.</param>
    public sealed record Text(
        string Content, float Size, uint Color, float Left, float Top, float Right, float Bottom, uint Outline, float OutlineWidth);
}
