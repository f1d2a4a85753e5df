/*
 * Puts emoji into an input field by pasting and into a label by setting its text, then renders the
 * stage once and has YellowIn count yellow pixels inside each object's box. The field's text is
 * compared too, so a paste that loses half of a surrogate pair fails even if something yellow is
 * drawn.
 */
using SkiaSharp;

namespace DouDiZhu.Engine.Tests;

public sealed class FallbackFontTests : StageTests
{
    [Fact]
    public void A_character_that_the_faces_lack_is_drawn_from_a_font_that_has_it_in_colour()
    {
        Stage.Show("""
            <Canvas>
              <Field name="Name" hint="请输入昵称" size="360,60" at="0,60" />
              <Text name="Feedback" text="" fontSize="40" size="360,60" at="0,-40" />
            </Canvas>
            """);
        Stage.Click("Name");
        Stage.Host.Clipboard = "好牌😀";
        Stage.Press(Key.Paste);
        SceneObject.Find("Feedback")!.Get<Label>().Text = "🃏👍真棒";
        Stage.Screenshot("text-emoji");

        Assert.Equal("好牌😀", Stage.See<InputField>().Text);
        using var screen = Stage.Render();
        Assert.InRange(YellowIn(screen, SceneObject.Find("Name")!), 20, int.MaxValue);
        Assert.InRange(YellowIn(screen, SceneObject.Find("Feedback")!), 20, int.MaxValue);
    }

    /// <summary>The pixels of an emoji's yellow within the object's box, which no text of one colour paints.</summary>
    private static int YellowIn(SKBitmap screen, SceneObject target)
    {
        var box = target.WorldBounds;
        // World y grows upward and pixel y downward, so the box's top left, (Min.X, Max.Y), gives
        // the smallest pixel coordinates.
        var (min, max) = (Display.ToPixel(new Vector2(box.Min.X, box.Max.Y)), Display.ToPixel(new Vector2(box.Max.X, box.Min.Y)));
        int yellow = 0;
        for (int y = (int)Math.Max(0, min.Y); y < Math.Min(screen.Height, max.Y); y++)
        {
            for (int x = (int)Math.Max(0, min.X); x < Math.Min(screen.Width, max.X); x++)
            {
                var pixel = screen.GetPixel(x, y);
                // White text fails on its blue of 255, while a pixel of (255, 200, 50) counts.
                if (pixel is { Red: > 200, Green: > 150, Blue: < 90 })
                    yellow++;
            }
        }
        return yellow;
    }
}
