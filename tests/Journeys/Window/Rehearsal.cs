using System.Text.Json;
using SkiaSharp;

namespace DouDiZhu.Journeys;

/// <summary>
/// A journey without a window that notes where things are and how they look. A test of the real window then finds them
/// by sight, so it holds no positions or pictures that a change of layout would spoil.
/// </summary>
internal sealed class Rehearsal(Game game, string folder)
{
    /// <summary>The middle of a control, which is the same over any background.</summary>
    private static readonly Vector2 LargestPatch = new(96, 28);

    public static IEnumerable<Landmark> Read(string folder) =>
        Directory.EnumerateFiles(folder, "*.landmark").Select(file => JsonSerializer.Deserialize<Landmark>(File.ReadAllText(file))!);

    /// <summary>Waits for a control, and notes it under its caption or path.</summary>
    public void Note(string control)
    {
        game.Until(() => game.FindControl(control) is not null, seconds: 30, what: control);
        game.Send(new InputEvent(InputKind.PointerCancel));
        game.Wait(1.5f);
        var box = game.FindControl(control)!.WorldBounds;
        var size = Vector2.Min(box.Size * 0.6f, LargestPatch);
        Note(control, new Rect(box.Centre - size / 2, size));
    }

    public void Note(string name, Rect world)
    {
        using var screen = game.Render();
        var corner = Display.ToPixel(world.Min with { Y = world.Max.Y });
        var patch = SKRectI.Create((int)corner.X, (int)corner.Y, (int)world.Width, (int)world.Height);
        string file = Path.Combine(folder, Uri.EscapeDataString(name) + ".landmark");
        File.WriteAllText(file, JsonSerializer.Serialize(Landmark.Cut(name, screen, patch)));
    }

    public void Click(params string[] controls)
    {
        foreach (string control in controls)
        {
            Note(control);
            game.Click(control);
        }
    }
}
