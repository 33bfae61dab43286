/*
 * Covers the font and text alignment that depend on the current language. The first test calls the
 * alignment rule directly, the second asks the service for its font before and after the Asian
 * font is assigned. The last one runs the whole path, from a stored Arabic choice through the host
 * and one frame to a changed Text component.
 */
using _I18N;
using Platform;
using Platform.UI;

namespace QuenaroEngine.Tests.Localization;

public sealed class LanguageFontTests : IDisposable
{
    private readonly LocalizationFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// The override replaces only the column: UpperRight with Left becomes UpperLeft. None leaves
    /// the anchor alone, and so does a value outside the named anchors, such as 12.
    /// </summary>
    [Theory]
    [InlineData(TextFontOverride.OverrideTextAlignment.Left, TextAnchor.UpperRight, TextAnchor.UpperLeft)]
    [InlineData(TextFontOverride.OverrideTextAlignment.Left, TextAnchor.LowerCenter, TextAnchor.LowerLeft)]
    [InlineData(TextFontOverride.OverrideTextAlignment.Right, TextAnchor.MiddleLeft, TextAnchor.MiddleRight)]
    [InlineData(TextFontOverride.OverrideTextAlignment.Center, TextAnchor.LowerRight, TextAnchor.LowerCenter)]
    [InlineData(TextFontOverride.OverrideTextAlignment.None, TextAnchor.UpperRight, TextAnchor.UpperRight)]
    [InlineData(TextFontOverride.OverrideTextAlignment.Left, (TextAnchor)12, (TextAnchor)12)]
    public void AnOverrideKeepsTheRowAndTakesItsColumn(TextFontOverride.OverrideTextAlignment alignment, TextAnchor current, TextAnchor expected)
        => Assert.Equal(expected, TextFontOverride.FindAlignmentOverride(current, alignment));

    [Fact]
    public void TheAsianFontServesLanguagesThatAskForIt()
    {
        var asian = TestLanguage.English with { IDFont = I18NImpl.AsianFontId };
        var service = new I18NImpl { m_TranslateSystem = TestLanguage.Table(asian) };
        service.SetLanguage(asian, null, false, false);
        using var log = new LogCapture();

        // With no Asian font assigned the service falls back to the default font, reports no style
        // override and logs one error for both queries.
        Assert.Same(Font.defaultFont, service.GetCurrentLanguageFont());
        Assert.False(service.GetCurrentLanguageFontStyleOverride());
        Assert.Equal(["Unable to find font for asia_01"], log.Messages(LogLevel.Error));

        // Only the identity of the font object matters here, since the test compares references
        // and draws nothing.
        service.m_Font_Asia01 = Font.Create("Asian", "/nowhere/asian.ttf");
        Assert.Same(service.m_Font_Asia01, service.GetCurrentLanguageFont());
        Assert.True(service.GetCurrentLanguageFontStyleOverride());
    }

    [Fact]
    public void ArabicTextsTakeTheirOverrideAlignment()
    {
        m_Fixture.WriteTable("ar", ("ID_HELLO", "سلام"));
        I18NHost host = new GameObject("Services").AddComponent<I18NHost>();
        host.enabled = false;
        host.service.m_TranslateSystem = TestLanguage.Table(TestLanguage.English, TestLanguage.Arabic);
        // Stored before the host is enabled, because the service chooses its language as it
        // starts.
        Preferences.SetString("LangageChosen", "ID_Arabic");
        host.enabled = true;

        var label = new GameObject("Label");
        label.AddComponent<RectTransform>();
        Text text = label.AddComponent<Text>();
        text.alignment = TextAnchor.MiddleLeft;
        label.AddComponent<TextFontOverride>().m_OverrideTextAlignment = TextFontOverride.OverrideTextAlignment.Right;
        // The alignment is set after the component has been added, and one frame then runs before
        // the result on the label is read.
        new FrameDriver().Step();

        Assert.Equal(TextAnchor.MiddleRight, text.alignment);
        Assert.Same(Font.defaultFont, text.font);
    }
}
