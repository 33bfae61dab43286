using Platform;

namespace Platform.Tests.Rendering;

/// <summary>A font reads its regular face at once and its other faces' files only when a text first needs them.</summary>
public sealed class FontFacesTests : IDisposable
{
    /// <summary>The headless faces, with the files read (a path starting "missing" cannot be read).</summary>
    private sealed class CountingRasterizer : IFontRasterizer
    {
        private readonly MetricsFontRasterizer m_Inner = new();
        public readonly List<string> read = [];

        public IFontFace? Load(string path)
        {
            read.Add(path);
            return path.StartsWith("missing", StringComparison.Ordinal) ? null : m_Inner.Load(path);
        }

        public IFontFace? BuiltIn() => m_Inner.BuiltIn();
    }

    private readonly IFontRasterizer m_Before = Font.rasterizer;
    private readonly CountingRasterizer m_Files = new();

    public FontFacesTests() => Font.rasterizer = m_Files;

    public void Dispose() => Font.rasterizer = m_Before;

    [Fact]
    public void AStyleAndTheFallbacksAreReadWhenFirstNeededAndOnlyOnce()
    {
        Font font = Font.Create("Family", "regular.ttf", "bold.ttf", "italic.ttf", "bolditalic.ttf", ["cjk.ttc"]);
        Assert.Equal(["regular.ttf"], m_Files.read);

        font.GetGlyph('a', 20, FontStyle.Normal);
        font.Kerning('A', 'V', 20, FontStyle.Normal);
        Assert.Equal(["regular.ttf"], m_Files.read);

        font.Advance('a', 20, FontStyle.Bold);
        font.GetGlyph('b', 20, FontStyle.Bold);
        Assert.Equal(["regular.ttf", "bold.ttf"], m_Files.read);

        // a code point none of the family's faces has: the fallbacks are tried, then the "?" stands in
        Glyph missing = font.GetGlyph(0x4E2D, 20, FontStyle.Normal);
        Assert.Equal(font.GetGlyph('?', 20, FontStyle.Normal).advance, missing.advance);
        font.GetGlyph(0x4E2E, 20, FontStyle.Bold);
        Assert.Equal(["regular.ttf", "bold.ttf", "cjk.ttc"], m_Files.read);
    }

    [Fact]
    public void AFallbackIsReadOnlyWhenACodePointGetsPastTheOnesBeforeIt()
    {
        // without its regular face the family measures with its first fallback that reads, which has the letters
        Font font = Font.Create("Family", "missing.ttf", fallbackPaths: ["missing-first.ttf", "second.ttf", "symbols.ttf"]);
        font.GetGlyph('a', 20, FontStyle.Normal);
        font.Advance('b', 20, FontStyle.Bold);
        Assert.Equal(["missing.ttf", "missing-first.ttf", "second.ttf"], m_Files.read);

        // the stand-in's faces all lack a CJK code point: the last fallback is tried, then the "?" stands in
        Glyph missing = font.GetGlyph(0x4E2D, 20, FontStyle.Normal);
        font.Advance(0x4E2E, 24, FontStyle.Normal);
        Assert.Equal(font.GetGlyph('?', 20, FontStyle.Normal).advance, missing.advance);
        Assert.Equal(["missing.ttf", "missing-first.ttf", "second.ttf", "symbols.ttf"], m_Files.read);
    }

    [Fact]
    public void FamiliesNamingTheSameFileShareItsOneRead()
    {
        Font text = Font.Create("Text", "regular.ttf", "bold.ttf", fallbackPaths: ["fallback.ttf"]);
        Font tabular = Font.Create("Text tabular", "regular.ttf", "bold.ttf", fallbackPaths: ["fallback.ttf"], tabularFigures: true);
        foreach (Font font in new[] { text, tabular })
        {
            font.GetGlyph('1', 20, FontStyle.Bold);
            font.GetGlyph(0x4E2D, 20, FontStyle.Normal);
        }

        Assert.Equal(["regular.ttf", "bold.ttf", "fallback.ttf"], m_Files.read);
        Assert.Equal(text.GetGlyph('a', 20, FontStyle.Normal).advance, tabular.GetGlyph('a', 20, FontStyle.Normal).advance);
    }

    [Fact]
    public void AStyleWhoseFileCannotBeReadIsTriedOnceAndDrawnWithTheRegularFace()
    {
        Font font = Font.Create("Family", "regular.ttf", boldPath: "missing-bold.ttf");
        Glyph regular = font.GetGlyph('W', 30, FontStyle.Normal);
        Glyph bold = font.GetGlyph('W', 30, FontStyle.Bold);
        font.GetGlyph('X', 30, FontStyle.Bold);
        Assert.Equal(regular.advance, bold.advance);
        Assert.Equal(["regular.ttf", "missing-bold.ttf"], m_Files.read);
    }

    [Fact]
    public void WithoutItsRegularFaceAFontMeasuresWithTheFirstFallbackFromTheStart()
    {
        Font font = Font.Create("Family", "missing.ttf", fallbackPaths: ["fallback.ttf"]);
        Assert.Equal(["missing.ttf", "fallback.ttf"], m_Files.read);
        Assert.Equal(20 * 1.2f, font.LineHeight(20), 3);
        Assert.True(font.GetGlyph('a', 20, FontStyle.Normal).advance > 0f);
    }

    // a joiner, a non-joiner, a direction mark, two direction overrides, escape, bell, a line feed, the emoji presentation selector
    [Theory]
    [InlineData(0x200D)]
    [InlineData(0x200C)]
    [InlineData(0x200F)]
    [InlineData(0x202E)]
    [InlineData(0x202B)]
    [InlineData(0x1B)]
    [InlineData(0x07)]
    [InlineData(0x0A)]
    [InlineData(0xFE0F)]
    public void AControlOrFormatCharacterIsNeitherDrawnNorGivenRoom(int codepoint)
    {
        Font font = Font.Create("Family", "regular.ttf");

        Glyph glyph = font.GetGlyph(codepoint, 20, FontStyle.Normal);

        Assert.Null(glyph.texture);
        Assert.Equal(0f, glyph.advance);
        Assert.Equal(0f, font.Advance(codepoint, 24, FontStyle.Bold));
        Assert.NotEqual(0f, font.GetGlyph('a', 20, FontStyle.Normal).advance);
    }
}
