using System.Numerics;
using Platform;

namespace Platform.Tests.Rendering;

/// <summary>Glyphs packed into atlas pages: each where its coordinates say, none over another, none dropped for its size.</summary>
public sealed class GlyphAtlasTests
{
    // a solid bitmap of a size, the glyph's own alpha value so that each one can be found on the page
    private static GlyphBitmap Solid(int width, int height, byte alpha) =>
        new(width, height, Enumerable.Repeat(alpha, width * height).ToArray(), 0f, height, width + 1);

    // the pixel rectangle the glyph's coordinates name on its page
    private static (int x, int y, int width, int height) PixelsOf(Glyph glyph)
    {
        Texture2D page = glyph.texture!;
        Vector4 uv = glyph.uv;
        int x = (int)MathF.Round(uv.X * page.width), y = (int)MathF.Round(uv.Y * page.height);
        return (x, y, (int)MathF.Round(uv.Z * page.width) - x, (int)MathF.Round(uv.W * page.height) - y);
    }

    [Fact]
    public void GlyphsOfManySizesFillPagesWithoutOverlapAndEachIsWhereItsCoordinatesSay()
    {
        var atlas = new GlyphAtlas("test");
        // small and large text, a run long enough to spill onto further pages, a glyph taller than a page among them
        int[] heights = [.. Enumerable.Range(0, 240).Select(i => 8 + i * 37 % 90), GlyphAtlas.PageHeight + 40, 12, 30];
        var placed = new List<(Glyph glyph, GlyphBitmap bitmap)>();
        for (int i = 0; i < heights.Length; i++)
        {
            GlyphBitmap bitmap = Solid(6 + i * 13 % 70, heights[i], (byte)(1 + i % 250));
            placed.Add((atlas.Add(bitmap), bitmap));
        }

        Assert.True(atlas.pages.Count > 1, $"{atlas.pages.Count} page(s)");
        Assert.All(atlas.pages, page => Assert.True(page.height <= GlyphAtlas.MaxPageHeight && page.width == GlyphAtlas.PageWidth));
        foreach ((Glyph glyph, GlyphBitmap bitmap) in placed)
        {
            Assert.NotNull(glyph.texture);
            (int x, int y, int width, int height) = PixelsOf(glyph);
            Assert.Equal((bitmap.width, bitmap.height), (width, height));
            Assert.True(x >= 0 && y >= 0 && x + width <= glyph.texture!.width && y + height <= glyph.texture.height);
            // the glyph's whole rectangle holds its alpha, so no later glyph was written over it
            byte alpha = bitmap.alpha[0];
            for (int row = 0; row < height; row++)
                for (int col = 0; col < width; col++)
                    Assert.Equal(new Color32(255, 255, 255, alpha), glyph.texture.GetPixel(x + col, y + row));
        }
    }

    [Theory]
    [InlineData(GlyphAtlas.PageHeight - 2, GlyphAtlas.PageHeight)]
    [InlineData(GlyphAtlas.PageHeight - 1, GlyphAtlas.PageHeight * 2)]
    [InlineData(GlyphAtlas.MaxPageHeight - 2, GlyphAtlas.MaxPageHeight)]
    public void AGlyphTallerThanAPageGetsAPageTallEnough(int height, int pageHeight)
    {
        var atlas = new GlyphAtlas("test");
        atlas.Add(Solid(10, 10, 9));
        Glyph tall = atlas.Add(Solid(40, height, 200));
        Assert.Equal(pageHeight, tall.texture!.height);
        Assert.Equal((40, height), (PixelsOf(tall).width, PixelsOf(tall).height));
    }

    [Fact]
    public void AGlyphTallerThanTheTallestPageDrawsNothingButKeepsItsAdvance()
    {
        var atlas = new GlyphAtlas("test");
        Glyph huge = atlas.Add(Solid(20, GlyphAtlas.MaxPageHeight, 5));
        Assert.Null(huge.texture);
        Assert.Equal(21f, huge.advance);
        Assert.Empty(atlas.pages);
    }
}
