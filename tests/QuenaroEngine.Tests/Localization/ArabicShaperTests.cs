namespace QuenaroEngine.Tests.Localization;

public sealed class ArabicShaperTests
{
    [Theory]
    // seen joins lam-alef (final ligature), which does not join the meem after it
    [InlineData("سلام", "\uFEB3\uFEFC\uFEE1")]
    // reh joins only its predecessor, so hah starts a new joined run
    [InlineData("مرحبا", "\uFEE3\uFEAE\uFEA3\uFE92\uFE8E")]
    // a lone letter and a letter after a space stand isolated; digits stay as they are
    [InlineData("ب 12", "\uFE8F 12")]
    // diacritics are dropped and do not break the joining
    [InlineData("بَب", "\uFE91\uFE90")]
    // lam-alef at the start of a word is the isolated ligature
    [InlineData("لا", "\uFEFB")]
    // a tatweel joins on both sides and stays
    [InlineData("بـب", "\uFE91\u0640\uFE90")]
    [InlineData("Set 6-4", "Set 6-4")]
    [InlineData("", "")]
    public void LettersTakeTheirFormInTheWord(string text, string expected)
        => Assert.Equal(expected, ArabicShaper.Shape(text));

    [Fact]
    public void ShapingKeepsReadingOrder()
    {
        // the text component lays right-to-left runs out from the right: the shaper must not reverse
        string shaped = ArabicShaper.Shape("1 ب 2");
        Assert.Equal("1 \uFE8F 2", shaped);
    }
}
