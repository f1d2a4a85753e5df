using System.Globalization;
using SkiaSharp;

namespace DouDiZhu.Engine.Tests;

/// <summary>
/// How the covers of changed objects become the rectangles of pixels that a frame draws, on a screen of 1000×1000.
/// Rectangles are written "left,top,width,height" and lists of them with "|".
/// </summary>
public sealed class DamageAreasTests
{
    /// <summary>How far beyond its cover a rectangle of damage can reach: its margin, a pixel of rounding, its apron.</summary>
    private const int Reach = DamageAreas.Margin + 1 + DamageAreas.Apron;

    [Theory]
    // One cover, with its margin on every side; what lies off the screen is left out, and a cover wholly off it is none.
    [InlineData("100,100,10,10", "", "98,98,14,14")]
    [InlineData("-50,-50,100,100", "", "0,0,52,52")]
    [InlineData("1200,100,10,10", "", "")]
    // Two small covers near each other cost less drawn as one than apart; far apart, they stay apart.
    [InlineData("100,100,10,10|140,100,10,10", "", "98,98,54,14")]
    [InlineData("100,100,10,10|400,100,10,10", "", "98,98,14,14|398,98,14,14")]
    // More than four places are drawn in four.
    [InlineData("0,0,10,10|990,0,10,10|0,990,10,10|990,990,10,10|500,0,10,10", "", "0,0,12,12|988,0,12,12|0,988,12,12|988,988,12,12|498,0,14,12", 4)]
    // A smooth shape that a cover's pixels touch is held whole; one out of their reach is not.
    [InlineData("100,100,10,10", "108,60,40,40", "98,58,52,54")]
    [InlineData("100,100,10,10", "112,100,40,10", "98,98,56,14")]
    [InlineData("100,100,10,10", "113,100,40,10", "98,98,14,14")]
    // A cover grown to hold a shape meets another cover, and the two are drawn as one.
    [InlineData("100,100,10,10|100,600,10,10", "105,100,10,494", "98,98,19,514")]
    // Most of the screen is the screen; less is drawn as it is.
    [InlineData("0,0,1000,950", "", "0,0,1000,1000")]
    [InlineData("0,0,1000,700", "", "0,0,1000,702")]
    public void Covers_become_a_few_rectangles_of_whole_pixels(string covers, string shapes, string regions, int most = 0)
    {
        var damage = new DamageAreas();
        damage.Begin(new Vector2(1000, 1000));
        foreach (var cover in Rects(covers))
            damage.Add(cover);
        foreach (var shape in Rects(shapes))
            damage.AddSmoothShape(shape);
        var drawn = damage.Settle();

        var expected = Rects(regions).Select(r => SKRectI.Create((int)r.Min.X, (int)r.Min.Y, (int)r.Width, (int)r.Height)).ToList();
        if (most > 0)
        {
            // Which pairs are merged is the cheapest's choice: what counts is how many, and that all is still drawn.
            Assert.Equal(most, drawn.Count);
            Assert.All(expected, part => Assert.Contains(drawn, region => region.Contains(part)));
        }
        else
        {
            Assert.Equal(expected.Order(ByCorner), drawn.Order(ByCorner));
        }
        Assert.Equal(regions == "0,0,1000,1000", damage.MostOfScreen);
    }

    [Theory]
    // A rounded box whose flat inside holds the clip is left as it is; one whose round corner the clip cuts is held
    // whole, as is one with no flat part.
    [InlineData("310,310,40,40", "300,300,300,300 301,301,298,298 0", "308,308,44,44")]
    [InlineData("310,310,40,40", "300,300,300,300 301,301,298,298 30", "298,298,304,304")]
    [InlineData("310,310,40,40", "300,300,300,300", "298,298,304,304")]
    // A smooth shape that a flat part drawn later hides where the clip cuts it is left as it is; not if that part is
    // drawn before it, lets through what is below, or doesn't hold all that the clip cuts.
    [InlineData("400,400,100,100", "380,380,60,60|300,300,300,300 301,301,298,298 0 hides", "398,398,104,104")]
    [InlineData("400,400,100,100", "300,300,300,300 301,301,298,298 0 hides|380,380,60,60", "378,378,124,124")]
    [InlineData("400,400,100,100", "380,380,60,60|300,300,300,300 301,301,298,298 0", "378,378,124,124")]
    [InlineData("400,400,100,100", "380,380,60,60|400,300,200,300 401,301,198,298 0 hides", "378,298,224,304")]
    // A mask's round corners clip what is drawn later, which can't hide them.
    [InlineData("310,310,40,40", "300,300,300,300 301,301,298,298 30 clips|200,200,500,500 201,201,498,498 0 hides", "298,298,304,304")]
    public void Smooth_shapes_are_held_whole_only_where_the_clip_cuts_their_smoothed_edges(string cover, string shapes, string region)
    {
        var damage = new DamageAreas();
        damage.Begin(new Vector2(1000, 1000));
        damage.Add(Rects(cover).Single());
        foreach (var shape in shapes.Split('|'))
        {
            var fields = shape.Split(' ');
            var flat = fields.Length > 1 ? Rects(fields[1]).Single() : default;
            float radius = fields.Length > 2 ? float.Parse(fields[2], CultureInfo.InvariantCulture) : 0;
            damage.AddSmoothShape(Rects(fields[0]).Single(), flat, radius, hides: fields.Contains("hides"), clip: fields.Contains("clips"));
        }

        var r = Rects(region).Single();
        Assert.Equal([SKRectI.Create((int)r.Min.X, (int)r.Min.Y, (int)r.Width, (int)r.Height)], damage.Settle());
    }

    /// <summary>
    /// A cover that lies between pixels is rounded outward on every side: each side of its rectangle lies its margin
    /// and less than a pixel more beyond the cover, the left and top as the right and bottom.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.01f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(0.99f)]
    public void A_cover_between_pixels_keeps_its_margin_on_every_side(float fraction)
    {
        var cover = new Rect(new Vector2(100 + fraction, 200 + fraction), new Vector2(10.5f, 7.25f));
        var damage = new DamageAreas();
        damage.Begin(new Vector2(1000, 1000));
        damage.Add(cover);
        var region = Assert.Single(damage.Settle());

        foreach (var (name, beyond) in (ReadOnlySpan<(string, float)>)
        [
            ("left", cover.Min.X - region.Left),
            ("top", cover.Min.Y - region.Top),
            ("right", region.Right - cover.Max.X),
            ("bottom", region.Bottom - cover.Max.Y),
        ])
        {
            Assert.True(beyond >= DamageAreas.Margin && beyond < DamageAreas.Margin + 1, $"The {name} lies {beyond} pixels beyond the cover.");
        }
    }

    /// <summary>
    /// Around a picture that hides what is drawn before it, the cover of such an object is drawn in the strips that lie
    /// around the picture; an object drawn later is drawn where it is. Strips that touch are drawn apart where each
    /// rectangle puts back what its apron drew over, and as one otherwise. The hidden area is 300,300,400,400; an
    /// object drawn before it is marked "under".
    /// </summary>
    [Theory]
    [InlineData("0,0,1000,1000 under", "0,0,1000,302|0,698,1000,302|0,298,302,404|698,298,302,404", "0,0,1000,1000")]
    [InlineData("250,250,500,500 under", "248,248,504,54|248,698,504,54|248,298,54,404|698,298,54,404", "248,248,504,504")]
    [InlineData("100,350,300,100 under|600,350,300,100 under", "98,348,204,104|698,348,204,104", "98,348,204,104|698,348,204,104")]
    [InlineData("350,350,100,100 under", "", "")]
    [InlineData("0,0,1000,1000", "0,0,1000,1000", "0,0,1000,1000")]
    public void Under_a_hidden_picture_damage_is_drawn_around_it(string covers, string puttingBack, string drawnOnly)
    {
        foreach (var (putsBack, regions) in (ReadOnlySpan<(bool, string)>)[(true, puttingBack), (false, drawnOnly)])
        {
            var damage = new DamageAreas();
            damage.Begin(new Vector2(1000, 1000));
            damage.Hide(SKRectI.Create(300, 300, 400, 400));
            foreach (var cover in covers.Split('|', StringSplitOptions.RemoveEmptyEntries))
                damage.Add(Rects(cover.Split(' ')[0]).Single(), underHidden: cover.EndsWith(" under", StringComparison.Ordinal));

            var expected = Rects(regions).Select(r => SKRectI.Create((int)r.Min.X, (int)r.Min.Y, (int)r.Width, (int)r.Height));
            Assert.Equal((putsBack, string.Join("|", expected.Order(ByCorner))), (putsBack, string.Join("|", damage.Settle(putsBack).Order(ByCorner))));
        }
    }

    [Fact]
    public void Rectangles_drawn_apart_never_reach_with_their_aprons_into_one_another()
    {
        // Large covers, set corner to corner so that one rectangle around both costs far more: only the aprons decide.
        for (float gap = 0; gap <= 2 * Reach + 2; gap += 0.25f)
        {
            var damage = new DamageAreas();
            damage.Begin(new Vector2(1000, 1000));
            damage.Add(new Rect(new Vector2(100.5f), new Vector2(200)));
            damage.Add(new Rect(new Vector2(300.5f + gap), new Vector2(200)));
            var drawn = damage.Settle();

            if (drawn.Count == 2)
            {
                Assert.False(damage.WithApron(drawn[0]).IntersectsWith(drawn[1]), $"{gap}: {drawn[0]} reaches {drawn[1]}");
                Assert.False(damage.WithApron(drawn[1]).IntersectsWith(drawn[0]), $"{gap}: {drawn[1]} reaches {drawn[0]}");
            }
            else
                Assert.True(gap < 2 * Reach, $"{gap} pixels apart are drawn as one");
        }
    }

    private static readonly Comparer<SKRectI> ByCorner = Comparer<SKRectI>.Create((a, b) => (a.Top, a.Left).CompareTo((b.Top, b.Left)));

    private static IEnumerable<Rect> Rects(string list) =>
        list.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(rect =>
        {
            var n = rect.Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            return new Rect(new Vector2(n[0], n[1]), new Vector2(n[2], n[3]));
        });
}
