using _I18N;
using Platform;

namespace QuenaroEngine.Tests.Localization;

public sealed class I18NLookupTests : IDisposable
{
    private readonly LocalizationFixture m_Fixture = new();
    private readonly I18NImpl m_Service;

    public I18NLookupTests()
    {
        m_Service = LocalizationFixture.Started(TestLanguage.English, TestLanguage.French, TestLanguage.Arabic);
    }

    public void Dispose() => m_Fixture.Dispose();

    private sealed record ServerText(string id, IReadOnlyList<IServerTextEntry?>? entries) : IServerText;

    private sealed record ServerEntry(string language, string region, string value) : IServerTextEntry;

    [Theory]
    [InlineData("ID_SCORE", new object[] { 15 }, "15 points")]
    [InlineData("ID_ALIGNED", new object[] { 2.5 }, "[  2.50]")]
    [InlineData("ID_BRACES", new object[] { "x" }, "{x}")]
    [InlineData("ID_TWO", new object[] { "Nadia", 3 }, "Nadia won 3 sets")]
    public void FormatFillsPlaceholders(string id, object[] values, string expected)
    {
        m_Fixture.WriteTable("en", ("ID_SCORE", "{0} points"), ("ID_ALIGNED", "[{0,6:0.00}]"), ("ID_BRACES", "{{{0}}}"), ("ID_TWO", "{0} won {1} sets"));
        I18NImpl service = LocalizationFixture.Started(TestLanguage.English);
        Assert.Equal(expected, service.Format(id, values));
    }

    [Theory]
    [InlineData("{0} points", new object[0])]
    [InlineData("{0} and {1}", new object[] { 1 })]
    [InlineData("{0 points", new object[] { 1 })]
    public void AFormatThatCannotBeFilledLogsOneErrorAndGivesTheTranslation(string translation, object[] values)
    {
        m_Fixture.WriteTable("en", ("ID_BROKEN", translation));
        I18NImpl service = LocalizationFixture.Started(TestLanguage.English);
        using var log = new LogCapture();

        Assert.Equal(translation, service.Format("ID_BROKEN", values));
        string error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.StartsWith("I18N: parse error for ID_BROKEN (" + translation + ") : ", error);
    }

    [Fact]
    public void AMissingIdWarnsOnceAndGivesTheEmptyTextOrTheId()
    {
        using var log = new LogCapture();
        Assert.Equal("", m_Service.GetFormat("ID_NOWHERE"));
        Assert.Equal(["[I18N] Missing translation for ID_NOWHERE (en)"], log.Messages(LogLevel.Warning));

        m_Service.m_ReturnIdIfMissing = true;
        Assert.Equal("ID_NOWHERE", m_Service.GetFormat("ID_NOWHERE"));
    }

    [Fact]
    public void EmptyAndNullIdsGiveTheEmptyTextWithoutAWarning()
    {
        using var log = new LogCapture();
        Assert.Equal("", m_Service.GetFormat(""));
        Assert.Equal("", m_Service.GetFormat(null));
        Assert.Equal("", m_Service.Format(null, 1));
        Assert.DoesNotContain(log.lines, line => line.level != LogLevel.Info);
    }

    [Fact]
    public void ServerTextsOverrideTheBuiltInTable()
    {
        m_Service.CreateCustomDictionnaries(
        [
            new ServerText("ID_HELLO", [new ServerEntry("en", "US", "Hi from the server"), new ServerEntry("fr", "FR", "Salut du serveur")]),
        ]);
        m_Service.SetLanguage(TestLanguage.English, null, false, false);
        Assert.Equal("Hi from the server", m_Service.GetFormat("ID_HELLO"));
        Assert.Equal("English only", m_Service.GetFormat("ID_ONLY_EN"));

        m_Service.SetLanguage(TestLanguage.French, null, false, false);
        Assert.Equal("Salut du serveur", m_Service.GetFormat("ID_HELLO"));
    }

    [Fact]
    public void ABrokenServerRecordIsSkippedAndTheOthersTaken()
    {
        using var log = new LogCapture();
        m_Service.CreateCustomDictionnaries(
        [
            null,
            new ServerText("ID_BROKEN", null),
            new ServerText("ID_NEWS", [new ServerEntry("en", "US", "first"), new ServerEntry("en", "US", "second")]),
        ]);
        m_Service.SetLanguage(TestLanguage.English, null, false, false);

        Assert.Equal(2, log.Messages(LogLevel.Error).Count(message => message == "I18N > Invalid ServerI18NConfig object"));
        Assert.Equal("second", m_Service.GetFormat("ID_NEWS"));
    }

    [Fact]
    public void ADictionaryAddedLaterOverridesAnEarlierOne()
    {
        var later = new I18NDictionary("en", "US") { m_Entries = [new("ID_HELLO", "Hello again")] };
        later.OnAfterLoad();
        m_Service.LoadDictionary("en", later);
        Assert.Equal("Hello again", m_Service.GetFormat("ID_HELLO"));
    }

    [Fact]
    public void ADictionaryWithAnIdTwiceServesTheLaterEntry()
    {
        var dictionary = new I18NDictionary("en", "US") { m_Entries = [new("ID_X", "first"), new("ID_X", "second")] };
        dictionary.OnAfterLoad();
        Assert.Equal("second", dictionary["ID_X"]);
    }

    [Fact]
    public void UnloadingTheCurrentLanguageKeepsItsTextsUntilTheLanguageIsSetAgain()
    {
        m_Service.UnloadDictionaries("en");
        Assert.Equal("Hello", m_Service.GetFormat("ID_HELLO"));

        // the same language again does not reload its table: its texts are gone
        m_Service.SetCurrentLanguage("en", null, false);
        using var log = new LogCapture();
        Assert.Equal("", m_Service.GetFormat("ID_HELLO"));
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ArabicTextsAreShapedUnlessAskedNotTo()
    {
        m_Fixture.WriteTable("ar", ("ID_HELLO", "سلام {0}"));
        m_Service.SetLanguage(TestLanguage.Arabic, null, false, false);
        string shaped = "\uFEB3\uFEFC\uFEE1 {0}";

        Assert.True(m_Service.IsArabic());
        Assert.Equal(shaped, m_Service.GetFormat("ID_HELLO", false));
        Assert.Equal("سلام {0}", m_Service.GetFormat("ID_HELLO", true));
        Assert.Equal("\uFEB3\uFEFC\uFEE1 7", m_Service.Format("ID_HELLO", 7));
        Assert.Equal("سلام 7", m_Service.FormatWithoutFix("ID_HELLO", 7));
    }

    [Fact]
    public void ATableThatIsNotJsonLogsAndLeavesTheLanguageWithoutTexts()
    {
        m_Fixture.WriteTableFile("fr", "{ \"ID_HELLO\": ");
        using var log = new LogCapture();

        m_Service.SetLanguage(TestLanguage.French, null, false, false);
        Assert.Contains(log.Messages(LogLevel.Error), message => message.StartsWith("I18NDictionaryObject> i18n/fr.json is not a text table"));
        // the English table stands in
        Assert.Equal("Hello", m_Service.GetFormat("ID_HELLO"));
    }
}
