using SkiaSharp;

namespace DouDiZhu.Engine.Tests;

public sealed class RendererTests : StageTests
{
    [Fact]
    public void Scrolling_a_list_draws_its_viewport_and_not_the_rows_that_its_mask_hides()
    {
        Stage.Show("""
            <Canvas>
              <List size="400,200">
                <Repeat as="i" each="1..30"><Box size="380,100" color="#3366aa" /></Repeat>
              </List>
            </Canvas>
            """);
        var list = Stage.See<ScrollView>();
        var size = Stage.Host.SurfaceSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        Stage.Loop.Draw(surface, kept: false);

        list.VerticalPosition = 0.5f;
        Stage.Step();
        var drawn = Stage.Loop.Draw(surface, kept: true);

        var corners = list.Owner.WorldBounds;
        var (a, b) = (Display.ToPixel(corners.Min), Display.ToPixel(corners.Max));
        var viewport = SKRect.Create(Vector2.Min(a, b).X, Vector2.Min(a, b).Y, Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
        viewport.Inflate(DamageAreas.Margin + 1, DamageAreas.Margin + 1);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, region => Assert.True(viewport.Contains(region), $"{region} is drawn beyond the viewport {viewport}"));
    }

    /// <summary>
    /// At each common size of a window, however its size in units comes out times the scale, a frame drawn whole draws
    /// the window's own pixels and none beyond, and a change then draws a part of it: a rectangle a pixel wider than
    /// the window is one that the window's copy refuses, which had the lobby at 1920 by 1080 drawn whole in every frame.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    [InlineData(2560, 1440)]
    [InlineData(3840, 2160)]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1440, 900)]
    [InlineData(2560, 1080)]
    public void A_whole_frame_draws_the_windows_pixels_and_no_more(int width, int height)
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Box name="Moving" color="#d9640c" size="40,40" />
            </Canvas>
            """);
        Stage.Host.SurfaceSize = new Vector2(width, height);
        Stage.Step();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Assert.Equal([new SKRectI(0, 0, width, height)], Stage.Loop.Draw(surface, kept: false));

        screen.Child("Moving").X += 10;
        Stage.Step();
        var drawn = Stage.Loop.Draw(surface, kept: true);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, region => Assert.True(region.Width < width / 2 && new SKRectI(0, 0, width, height).Contains(region), $"{region}"));
    }

    /// <summary>
    /// A frame drawn from its damage changes no pixel beyond the rectangles that it returns, though it draws a little
    /// beyond each: whatever the kept surface held there is put back as it was, on every side.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(37.3f, -21.6f)]
    public void Beyond_the_rectangles_that_a_frame_drew_the_kept_surface_holds_what_it_held(float x, float y)
    {
        var screen = Stage.Show($"""
            <Canvas>
              <Backdrop />
              <Box name="Moving" color="#d9640c" radius="9" size="120,70" at="{x},{y}" />
            </Canvas>
            """);
        var size = Stage.Host.SurfaceSize;
        using var bitmap = new SKBitmap((int)size.X, (int)size.Y);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        Stage.Loop.Draw(surface, kept: false);
        var held = new SKColor(0x12, 0xef, 0x56);
        bitmap.Erase(held);

        screen.Child("Moving").Position += new Vector2(5.5f, 3.25f);
        Stage.Step();
        var drawn = Stage.Loop.Draw(surface, kept: true);

        Assert.NotEmpty(drawn);
        for (int row = 0; row < bitmap.Height; row++)
        {
            for (int column = 0; column < bitmap.Width; column++)
            {
                if (drawn.Any(region => region.Contains(column, row)))
                    continue;
                if (bitmap.GetPixel(column, row) != held)
                    Assert.Fail($"The pixel at {column},{row} beyond {string.Join(", ", drawn)} was drawn over.");
            }
        }
    }
}
