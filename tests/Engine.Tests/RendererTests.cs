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
}
