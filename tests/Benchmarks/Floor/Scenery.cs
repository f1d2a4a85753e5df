using System.Text.Json;

namespace DouDiZhu.Floor;

/// <summary>What a screen of the game shows, in pixels: the pictures, and the texts with their boxes.</summary>
public sealed record Scenery(int Width, int Height, List<Scenery.Picture> Pictures, List<Scenery.Text> Texts)
{
    public const string FileName = "scenery.json";

    public static Scenery Read(string folder) =>
        JsonSerializer.Deserialize<Scenery>(File.ReadAllText(Path.Combine(folder, FileName)))!;

    public void Write(string folder) => File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this));

    /// <param name="File">A PNG in the scenery's folder.</param>
    public sealed record Picture(string File, float Left, float Top, float Right, float Bottom, float Opacity);

    public sealed record Text(string Content, float Size, uint Color, float Left, float Top, float Right, float Bottom);
}
