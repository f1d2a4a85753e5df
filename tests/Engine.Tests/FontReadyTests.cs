using SkiaSharp;

namespace DouDiZhu.Engine.Tests;

/// <summary>Empties the font library's glyph cache, which every other test fills: so it runs alone.</summary>
[CollectionDefinition(nameof(FontReadyTests), DisableParallelization = true)]
public sealed class FontReadyCollection;

[Collection(nameof(FontReadyTests))]
public sealed class FontReadyTests
{
    [Fact]
    public void Readying_the_fonts_makes_a_glyph_of_every_face()
    {
        Assert.True(Fonts.AreInstalled);
        SKGraphics.PurgeFontCache();
        Assert.Equal(0, SKGraphics.GetFontCacheCountUsed());

        Fonts.Ready();

        // The cache holds the glyphs of each face and size apart.
        Assert.True(SKGraphics.GetFontCacheCountUsed() >= Enum.GetValues<FontFace>().Length);
    }
}
