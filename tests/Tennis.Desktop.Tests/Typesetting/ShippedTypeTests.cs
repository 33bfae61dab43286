using Platform;
using Platform.Desktop;
using Platform.UI;

namespace Tennis.Desktop.Tests.Typesetting;

/// <summary>
/// The typefaces the game ships beside itself draw its text with no font package: Inter for text, Bebas Neue for
/// figures, DejaVu Sans behind them; a number in tabular figures keeps its width as its digits change.
/// </summary>
public sealed class ShippedTypeTests : IDisposable
{
    private readonly IFontRasterizer m_Before = Font.rasterizer;

    public ShippedTypeTests() => Font.rasterizer = new RaylibFontRasterizer();

    public void Dispose() => Font.rasterizer = m_Before;

    private static float Width(Font font, string digits, int size = 36) =>
        digits.Sum(c => font.Advance(c, size, FontStyle.Normal)) + digits.Zip(digits.Skip(1)).Sum(p => font.Kerning(p.First, p.Second, size, FontStyle.Normal));

    [Theory]
    [InlineData("Inter-Regular.otf")]
    [InlineData("Inter-SemiBold.otf")]
    [InlineData("Inter-Bold.otf")]
    [InlineData("BebasNeue-Regular.otf")]
    [InlineData("DejaVuSans.ttf")]
    public void EveryShippedFaceIsReadBesideTheGame(string file)
    {
        IFontFace? face = Font.rasterizer.Load(Path.Combine(Font.ShippedFolder, file));
        Assert.NotNull(face);
        Assert.True(face.TryRender('8', 36, out GlyphBitmap glyph) && glyph.width > 0, file + " draws a digit");
        Assert.True(File.Exists(Path.Combine(Font.ShippedFolder, file.Split('-', '.')[0] + "-LICENSE.txt")), file + "'s licence beside it");
    }

    [Theory]
    [InlineData("1,111", "8,888")]
    [InlineData("11:11", "00:59")]
    public void TabularFiguresKeepANumbersWidthAsItsDigitsChange(string narrow, string wide)
    {
        Font proportional = Font.Shipped("Inter", "Inter-Regular.otf");
        Font tabular = Font.Shipped("Inter tabular", "Inter-Regular.otf", tabularFigures: true);
        Assert.True(Width(proportional, narrow) < Width(proportional, wide) - 1f, "Inter's own figures are proportional");
        Assert.Equal(Width(tabular, wide), Width(tabular, narrow), 2);
        // a digit is drawn centred in its tabular width
        Glyph one = tabular.GetGlyph('1', 36, FontStyle.Normal), eight = tabular.GetGlyph('8', 36, FontStyle.Normal);
        Assert.Equal(one.advance, eight.advance, 3);
        Assert.True(one.left > proportional.GetGlyph('1', 36, FontStyle.Normal).left, "the narrow 1 moves right into the wider cell");
    }

    /// <summary>
    /// A no-break space (numbers' group separator in several languages) is Inter's own blank, drawn as wide as it is
    /// measured: the rasteriser gives a blank glyph no advance, as it gives a code point the face lacks.
    /// </summary>
    [Fact]
    public void ANoBreakSpaceIsInterOwnBlankDrawnAsWideAsItIsMeasured()
    {
        Assert.True(Font.rasterizer.Load(Path.Combine(Font.ShippedFolder, "Inter-Regular.otf"))!.TryRender(0xA0, 36, out GlyphBitmap blank));
        Font inter = Font.Shipped("Inter", "Inter-Regular.otf", "Inter-Bold.otf");
        Glyph drawn = inter.GetGlyph(0xA0, 36, FontStyle.Normal);

        Assert.Equal(blank.advance, drawn.advance, 3);
        Assert.Equal(inter.Advance(0xA0, 36, FontStyle.Bold), inter.GetGlyph(0xA0, 36, FontStyle.Bold).advance, 3);
        Assert.True(drawn.advance > 36 * 0.15f, "as wide as a space");
    }

    [Fact]
    public void AGlyphInterLacksIsDrawnByDejaVuSans()
    {
        // Arabic alef: Inter has none, the shipped DejaVu Sans does
        Assert.False(Font.rasterizer.Load(Path.Combine(Font.ShippedFolder, "Inter-Regular.otf"))!.TryRender(0x0627, 36, out _));
        Glyph alef = Font.defaultFont.GetGlyph(0x0627, 36, FontStyle.Normal);
        Glyph question = Font.defaultFont.GetGlyph('?', 36, FontStyle.Normal);
        Assert.True(alef.advance > 0f && alef.advance != question.advance, "alef drawn, not the \"?\" stand-in");
    }
}
