/*
 * Holds the place and pixels of a screen patch, cut from a rehearsal's picture and later compared
 * with a capture of the real window at the same coordinates.
 */
using System.Text.Json.Serialization;
using SkiaSharp;

namespace DouDiZhu.Journeys;

/// <summary>A patch of the screen, as a <see cref="Rehearsal"/> saw it.</summary>
internal sealed record Landmark(string Name, int Left, int Top, int Width, int Height, uint[] Colors)
{
    // OpenGL and the CPU smooth edges a little differently.
    private const int Shade = 40;
    /// <summary>
    /// A patch of 96 by 28 has 2688 pixels, so 13 strays pass and 14 fail; below 200 pixels none
    /// may stray.
    /// </summary>
    private const double ShareOfStrays = 0.005;

    [JsonIgnore]
    public SKRectI Patch => SKRectI.Create(Left, Top, Width, Height);

    public (int X, int Y) Centre => (Left + Width / 2, Top + Height / 2);

    public static Landmark Cut(string name, SKBitmap screen, SKRectI patch) =>
        new(name, patch.Left, patch.Top, patch.Width, patch.Height, [.. ColorsOf(screen, patch).Select(color => (uint)color)]);

    public bool IsOn(SKBitmap screen) =>
        ColorsOf(screen, Patch).Where((color, i) => Differ(color, Colors[i])).Count() <= Colors.Length * ShareOfStrays;

    /// <summary>
    /// Cut and IsOn both rely on this row-by-row order, which pairs each pixel with its index in
    /// Colors.
    /// </summary>
    private static IEnumerable<SKColor> ColorsOf(SKBitmap screen, SKRectI patch) =>
        from y in Enumerable.Range(patch.Top, patch.Height)
        from x in Enumerable.Range(patch.Left, patch.Width)
        select screen.GetPixel(x, y);

    private static bool Differ(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) > Shade || Math.Abs(a.Green - b.Green) > Shade || Math.Abs(a.Blue - b.Blue) > Shade;
}
