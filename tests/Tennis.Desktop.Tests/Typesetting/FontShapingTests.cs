using Platform;
using Platform.Desktop;

namespace Tennis.Desktop.Tests.Typesetting;

/// <summary>The desktop's faces set text as the shaper does: unrounded advances and the font's kerning, at small sizes too.</summary>
public sealed class FontShapingTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    // DejaVu Sans: 2048 units to the em, ascender 1901, descender -483; "e" advances 1260 units, a space 651
    private const float UnitsToPixelSize = 1901f + 483f;

    [Theory]
    [InlineData('e', 1260, 14)]
    [InlineData(' ', 651, 14)]
    [InlineData('e', 1260, 28)]
    public void AGlyphAdvancesByItsUnroundedWidth(char letter, int units, int pixelSize)
    {
        IFontFace face = new RaylibFontRasterizer().Load(DejaVu)!;
        Assert.True(face.TryRender(letter, pixelSize, out GlyphBitmap glyph));
        Assert.Equal(units * pixelSize / UnitsToPixelSize, glyph.advance, 3);
    }

    [Theory]
    [InlineData('A', 'V', true)]
    [InlineData('T', 'e', true)]
    [InlineData('e', 'e', false)]
    public void PairsTheFontKernsComeCloser(char left, char right, bool kerned)
    {
        IFontFace face = new RaylibFontRasterizer().Load(DejaVu)!;
        float kerning = face.Kerning(left, right, 14);
        if (kerned)
            Assert.True(kerning < -0.5f, $"{left}{right} kerned by {kerning}");
        else
            Assert.Equal(0f, kerning);
    }
}
