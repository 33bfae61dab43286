using System.Runtime;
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

    // a letter, a space, a zero-width joiner (a glyph of no width, which Raylib may not draw) and a letter DejaVu lacks
    [Theory]
    [InlineData('e', 14)]
    [InlineData(' ', 33)]
    [InlineData(0x200D, 20)]
    [InlineData(0x4E2D, 20)]
    public void AMeasuredAdvanceIsTheOneTheDrawnGlyphCarries(int codepoint, int pixelSize)
    {
        IFontFace face = new RaylibFontRasterizer().Load(DejaVu)!;
        bool measured = face.TryAdvance(codepoint, pixelSize, out float advance);
        bool drawn = face.TryRender(codepoint, pixelSize, out GlyphBitmap glyph);
        Assert.Equal(drawn, measured);
        Assert.Equal(glyph.advance, advance, 4);
    }

    // the tennis ball and the grinning face a player may type in a name: DejaVu has the face, not the ball
    [Theory]
    [InlineData(0x1F3BE)]
    [InlineData(0x1F600)]
    public void AnEmojiIsDrawnFromAFaceThatHasItNeverAsAQuestionMark(int codepoint)
    {
        IFontRasterizer before = Font.rasterizer;
        Font.rasterizer = new RaylibFontRasterizer();
        try
        {
            Font font = Font.defaultFont;
            Glyph emoji = font.GetGlyph(codepoint, 20, FontStyle.Normal);
            Glyph question = font.GetGlyph('?', 20, FontStyle.Normal);
            Assert.NotNull(emoji.texture);
            Assert.NotEqual(question.uv, emoji.uv);
        }
        finally
        {
            Font.rasterizer = before;
        }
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

    [Fact]
    public void TheShaperStillReadsTheFontAfterTheCollectorHasCompactedTheHeap()
    {
        // the rasteriser and the shaper share one copy of the file: the collector must never move it under the shaper.
        // Garbage before it leaves a hole for a compaction to move it into, junk after it writes over where it was
        byte[]? before = new byte[8 << 20];
        IFontFace face = new RaylibFontRasterizer().Load(DejaVu)!;
        before = null;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var junk = new List<byte[]>();
        for (int i = 0; i < 16; i++)
        {
            var block = new byte[1 << 20];
            Array.Fill(block, (byte)0xA5);
            junk.Add(block);
        }
        Assert.True(face.Kerning('A', 'V', 14) < -0.5f);
        Assert.True(face.Kerning('T', 'e', 14) < -0.5f);
        Assert.True(face.TryAdvance('e', 28, out float advance));
        Assert.Equal(1260 * 28 / UnitsToPixelSize, advance, 3);
        GC.KeepAlive(junk);
    }
}
