using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class TextTests : UITestBase
{
    private Text Label(string text, float width = 1000, float height = 500, int size = 20)
    {
        Text label = UIBuilder.Label(root, "Label", text, size, TextAnchor.UpperLeft);
        label.rectTransform.Place(new Vector2(0f, 1f), new Vector2(width, height));
        return label;
    }

    private static List<GlyphQuad> Quads(Text text) => text.GetLayout().quads;

    [Fact]
    public void TextLaysOutAgainOnFreshPagesOnceTheGlyphsAreLetGo()
    {
        Text text = Label("Glyphs");
        Texture2D before = Quads(text)[0].texture;
        Assert.True(before);

        Font.ReleaseGlyphs();

        // the pages the text drew from are gone; its next layout draws from live ones
        Assert.False(before);
        Assert.Empty(text.font.atlasPages);
        Assert.All(Quads(text), q => Assert.True(q.texture, "a live page"));
        Assert.NotEmpty(text.font.atlasPages);
    }

    [Fact]
    public void FontsShareTheirPagesAndEachKeepsItsOwnGlyphs()
    {
        Font.ReleaseGlyphs();
        Font text = Font.Create("Body", "body.ttf");
        Font figures = Font.Create("Figures", "figures.ttf", tabularFigures: true);

        Glyph a = text.GetGlyph('8', 30, FontStyle.Normal);
        Glyph b = figures.GetGlyph('8', 30, FontStyle.Normal);
        Glyph c = figures.GetGlyph('8', 44, FontStyle.Normal);

        // one page for the three, each glyph in a place of its own
        Assert.Single(text.atlasPages);
        Assert.All(new[] { a, b, c }, g => Assert.Same(text.atlasPages[0], g.texture));
        Assert.Equal(3, new[] { a.uv, b.uv, c.uv }.Distinct().Count());
        Assert.Equal(1, text.glyphCount);
        Assert.Equal(2, figures.glyphCount);

        Font.ReleaseGlyphs();
        Assert.Empty(figures.atlasPages);
        Assert.Equal(0, text.glyphCount + figures.glyphCount);
        Glyph again = figures.GetGlyph('8', 30, FontStyle.Normal);
        Assert.Same(text.atlasPages.Single(), again.texture);
    }

    [Fact]
    public void WrapsAtSpacesAndBreaksWordsTooLongForALine()
    {
        // "aaaa" is 40 wide at size 20, a space 6: two words share the first line, the long one splits at 100
        Text text = Label("aaaa aaaa aaaaaaaaaaaa", width: 100);
        Assert.Equal(3, text.lineCount);
        Assert.Equal([86f, 100f, 20f], text.GetLayout().lines.Select(l => l.width).ToArray());
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(1, text.lineCount);
    }

    [Theory]
    // a compound word breaks after its hyphen, the later of a space and a hyphen wins; a leading minus is no break, so a
    // number too long for its line splits inside as any long word does
    [InlineData("aaaa-aaaa", 60, new[] { 5, 4 })]
    [InlineData("aa aaaa-aaaa", 100, new[] { 8, 4 })]
    [InlineData("aaaa-aa aaaa", 100, new[] { 8, 4 })]
    [InlineData("-aaaaaa", 60, new[] { 6, 1 })]
    public void WrapsAfterTheHyphenOfACompoundWord(string words, float width, int[] counts)
    {
        Text text = Label(words, width: width);
        Assert.Equal(counts, text.GetLayout().lines.Select(l => l.count).ToArray());
    }

    [Fact]
    public void AKernedPairComesCloserInTheMeasureAndTheDrawing()
    {
        // "A" and "V" are 13 wide at size 20, the pair kerned by 2
        Text kerned = Label("AV"), apart = Label("A V");
        Assert.Equal(24f, kerned.preferredWidth, 3);
        Assert.Equal(11f, Quads(kerned)[1].rect.x - Quads(kerned)[0].rect.x, 3);
        // a space between them leaves both pairs unkerned
        Assert.Equal(32f, apart.preferredWidth, 3);
    }

    [Fact]
    public void TruncatesLinesBelowTheRectangle()
    {
        // lines are 24 high at size 20
        Text text = Label("one\ntwo\nthree", height: 50);
        Assert.Equal(6, Quads(text).Count);
        text.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(11, Quads(text).Count);
        Assert.Equal(72f, text.preferredHeight, 3);
    }

    [Fact]
    public void MarkupColoursAndSizesCharactersAndShowsAsWrittenWhenOff()
    {
        Text text = Label("a<color=#FF000080>b</color><size=40>c</size><b>d</b>");
        List<GlyphQuad> quads = Quads(text);
        Assert.Equal(4, quads.Count);
        Assert.Equal(new Color32(255, 0, 0, 128), quads[1].color);
        Assert.Equal(text.color, quads[0].color);
        Assert.True(quads[2].rect.height > quads[0].rect.height * 1.5f);

        text.supportRichText = false;
        Assert.Equal("a<color=#FF000080>b</color><size=40>c</size><b>d</b>".Replace(" ", "").Length, Quads(text).Count);
    }

    [Fact]
    public void ATextChangedToOneItHasShownBeforeIsLaidOutWithoutAllocating()
    {
        // markup opening colours and sizes, over several lines: what a score line or a banner changes to
        string first = "<b>Game</b> <color=#FF0000>Set</color>\n<size=30>Match</size> point", second = "Deuce\n<color=#00FF00>Advantage</color> <size=12>in</size>";
        Text text = Label(first, width: 200);
        Assert.Equal(2, text.GetLayout().lines.Count);
        text.text = second;
        text.GetLayout();

        long allocated = 0;
        foreach (string shown in new[] { first, second })
        {
            text.text = shown;
            long before = GC.GetAllocatedBytesForCurrentThread();
            text.GetLayout();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
        Assert.Equal(new Color32(0, 255, 0, 255), Quads(text)[5].color);
    }

    [Fact]
    public void UnknownOrUnclosedTagsStayAsText()
    {
        Text text = Label("<blink>x</b>");
        Assert.Equal("<blink>x</b>".Length, Quads(text).Count);
    }

    [Fact]
    public void BestFitFindsTheLargestSizeThatFits()
    {
        Text text = Label("Wimbledon", width: 200, height: 100, size: 80);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 10;
        text.resizeTextMaxSize = 80;
        int best = text.fontSizeUsedForBestFit;
        Assert.InRange(best, 10, 79);
        text.fontSize = best;
        text.resizeTextForBestFit = false;
        Assert.Equal(1, text.lineCount);
        text.fontSize = best + 2;
        Assert.True(text.lineCount > 1 || text.preferredWidth > 200f);
    }

    [Theory]
    // "a" is half the size wide: eleven of them are 88 at size 16, the smallest size allowed, and 77 at 14. A word too
    // long for its box at the smallest size shrinks on to stay whole, down to three quarters of that size; a word too
    // long even there keeps the smallest size and splits, as nothing else would keep it in its box
    [InlineData("aaaaaaaaaaa", 82f, 14, new[] { "aaaaaaaaaaa" })]
    [InlineData("Big aaaaaaaaaaa", 82f, 14, new[] { "Big ", "aaaaaaaaaaa" })]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaa", 82f, 16, new[] { "aaaaaaaaaa", "aaaaaaaaaa", "aa" })]
    public void ABestFitWordTooLongAtTheSmallestSizeShrinksOnRatherThanSplit(string words, float width, int size, string[] lines)
    {
        Text text = Label(words, width: width, height: 60, size: 20);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 16;
        text.resizeTextMaxSize = 20;
        Assert.Equal(size, text.fontSizeUsedForBestFit);
        Assert.Equal(lines, text.lineTexts);
    }

    [Fact]
    public void ABestFitTextEasingThroughSizesRendersOnlyTheSizesItShows()
    {
        // a font of its own, so that the glyphs counted are this text's alone
        Font font = Font.Create("Easing", "easing.ttf");
        Text text = Label("Deuce", width: 40, height: 30, size: 80);
        text.font = font;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 10;
        text.resizeTextMaxSize = 80;
        var shown = new HashSet<int>();
        void Ease()
        {
            // a banner growing in and shrinking back, one step a frame
            for (int step = 0; step <= 40; step++)
            {
                float t = step <= 20 ? step / 20f : (40 - step) / 20f;
                text.rectTransform.Place(new Vector2(0f, 1f), new Vector2(40f + 260f * t, 30f + 70f * t));
                frames.Step();
                shown.Add(text.fontSizeUsedForBestFit);
            }
        }

        Ease();
        // the sizes only tried on the way to the best fit leave nothing behind: "Deuce" has four letters
        Assert.True(shown.Count > 5, $"the easing showed {shown.Count} sizes");
        Assert.Equal(shown.Count * 4, font.glyphCount);
        int afterFirstRun = font.glyphCount;
        Ease();
        Assert.Equal(afterFirstRun, font.glyphCount);
    }

    [Fact]
    public void AMeasuredAdvanceIsTheDrawnGlyphsAdvanceAndRendersNothing()
    {
        Font font = Font.Create("Measured", "measured.ttf");
        // the pages are every font's: nothing is added to them, nor a page made
        int[] pages = font.atlasPages.Select(page => page.version).ToArray();
        // a letter, a space and a code point the stand-in lacks (measured as the question mark that shows)
        int[] codepoints = ['W', ' ', 0x4E2D];
        float[] measured = codepoints.Select(c => font.Advance(c, 33, FontStyle.Bold)).ToArray();
        Assert.Equal(0, font.glyphCount);
        Assert.Equal(pages, font.atlasPages.Select(page => page.version));
        Assert.Equal(codepoints.Select(c => font.GetGlyph(c, 33, FontStyle.Bold).advance), measured);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAnchor alignment, float fraction)
    {
        Text text = Label("aa", width: 200, height: 100);
        text.alignment = alignment;
        Rect first = Quads(text)[0].rect;
        Rect r = text.rectTransform.rect;
        // two 'a' of 10 in 200: the block starts 0, 90 or 180 in
        Assert.Equal(180f * fraction, first.x - r.xMin, 1);
    }

    [Fact]
    public void MissingGlyphsShowAsAQuestionMarkAndNeverFail()
    {
        // the stand-in font has no CJK
        Text text = Label("\u4E2D\u6587");
        Assert.Equal(2, Quads(text).Count);
        Assert.Equal(text.font.GetGlyph('?', 20, FontStyle.Normal).uv, Quads(text)[0].uv);
    }

    [Fact]
    public void ArabicRunsReadRightToLeftWithDigitsKept()
    {
        // alef, beh, space, 1, 2: the line starts right-to-left, so it shows "12 " then beh, alef
        Text text = Label("\u0627\u0628 12");
        List<CharPlace> places = text.GetLayout().chars;
        float X(int source) => places.First(p => p.sourceIndex == source).x;
        Assert.True(X(0) > X(1), "alef right of beh");
        Assert.True(X(3) < X(4), "digits keep their order");
        Assert.True(X(4) < X(1), "number before the Arabic run");
    }

    [Fact]
    public void OutlineDrawsFourShiftedCopiesBehindTheText()
    {
        Text text = Label("ab");
        text.gameObject.AddComponent<Outline>().effectColor = new Color32(0, 0, 0, 255);
        frames.Step();
        var renderer = (HeadlessRenderer)Drawing.current;
        Assert.Equal(10, renderer.commands.Where(c => c.kind == DrawKind.Quads).Sum(c => (int)c.size));
    }
}
