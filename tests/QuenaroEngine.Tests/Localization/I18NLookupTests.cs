/*
 * Covers how a text id becomes a displayed text: lookup, placeholder filling, fallback, overriding
 * and Arabic shaping. The constructor starts a service in English with French and Arabic
 * available. Tests that need other texts write table files first and then start a new service or
 * set the language, since that is when the files are read. Overrides come from server records,
 * from dictionaries added by hand and from later files of the same culture. Log captures tell an
 * expected silence from an expected warning or error.
 */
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

    /// <summary>
    /// The entries may be null, which lets a test hand the service a record it has to reject.
    /// </summary>
    private sealed record ServerText(string id, IReadOnlyList<IServerTextEntry?>? entries) : IServerText;

    private sealed record ServerEntry(string language, string region, string value) : IServerTextEntry;

    /// <summary>
    /// The aligned row pads to width 6: 2.5 becomes 2.50, four characters, so two spaces go in
    /// front. In the braces row each doubled brace yields one literal brace around the value.
    /// </summary>
    [Theory]
    [InlineData("ID_SCORE", new object[] { 15 }, "15 points")]
    [InlineData("ID_ALIGNED", new object[] { 2.5 }, "[  2.50]")]
    [InlineData("ID_BRACES", new object[] { "x" }, "{x}")]
    [InlineData("ID_TWO", new object[] { "Nadia", 3 }, "Nadia won 3 sets")]
    public void FormatFillsPlaceholders(string id, object[] values, string expected)
    {
        // The table is written before the service starts, because the English texts are loaded at
        // the start.
        m_Fixture.WriteTable("en", ("ID_SCORE", "{0} points"), ("ID_ALIGNED", "[{0,6:0.00}]"), ("ID_BRACES", "{{{0}}}"), ("ID_TWO", "{0} won {1} sets"));
        I18NImpl service = LocalizationFixture.Started(TestLanguage.English);
        Assert.Equal(expected, service.Format(id, values));
    }

    /// <summary>
    /// The rows fail for different reasons: no value at all, one value too few, and a brace that is
    /// not closed. Format does not throw; it returns the raw translation with its placeholders and
    /// logs a single error.
    /// </summary>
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

    /// <summary>
    /// The warning names the id and the current language. Setting m_ReturnIdIfMissing changes only
    /// what is returned for a missing id, from the empty text to the id itself.
    /// </summary>
    [Fact]
    public void AMissingIdWarnsOnceAndGivesTheEmptyTextOrTheId()
    {
        using var log = new LogCapture();
        Assert.Equal("", m_Service.GetFormat("ID_NOWHERE"));
        Assert.Equal(["[I18N] Missing translation for ID_NOWHERE (en)"], log.Messages(LogLevel.Warning));

        m_Service.m_ReturnIdIfMissing = true;
        Assert.Equal("ID_NOWHERE", m_Service.GetFormat("ID_NOWHERE"));
    }

    /// <summary>
    /// An absent id counts as no text rather than a missing translation, so nothing above the Info
    /// level may be logged.
    /// </summary>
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
        // The language is set again once the server texts exist, and each language then gets its
        // own entry. ID_ONLY_EN shows that ids the server does not send still come from the
        // built-in table.
        m_Service.SetLanguage(TestLanguage.English, null, false, false);
        Assert.Equal("Hi from the server", m_Service.GetFormat("ID_HELLO"));
        Assert.Equal("English only", m_Service.GetFormat("ID_ONLY_EN"));

        m_Service.SetLanguage(TestLanguage.French, null, false, false);
        Assert.Equal("Salut du serveur", m_Service.GetFormat("ID_HELLO"));
    }

    /// <summary>
    /// The null record and the record without entries log one error each, hence 2. The valid record
    /// has two entries for the same language, and the later one wins.
    /// </summary>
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
        // The entries are assigned in code, so OnAfterLoad is called by hand before the dictionary
        // is used.
        later.OnAfterLoad();
        // The added dictionary serves at once; the language does not have to be set again.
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
        // Capture starts after the language is set, so the single warning belongs to the lookup
        // below.
        using var log = new LogCapture();
        Assert.Equal("", m_Service.GetFormat("ID_HELLO"));
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ArabicTextsAreShapedUnlessAskedNotTo()
    {
        // Writing the file after the constructor is early enough, because the Arabic table is read
        // when the language is set.
        m_Fixture.WriteTable("ar", ("ID_HELLO", "سلام {0}"));
        m_Service.SetLanguage(TestLanguage.Arabic, null, false, false);
        string shaped = "\uFEB3\uFEFC\uFEE1 {0}";

        Assert.True(m_Service.IsArabic());
        // The second argument asks for the text without shaping: false gives the joined letter
        // forms, true the text as stored. The placeholder passes through shaping intact, so Format
        // can still put 7 in its place.
        Assert.Equal(shaped, m_Service.GetFormat("ID_HELLO", false));
        Assert.Equal("سلام {0}", m_Service.GetFormat("ID_HELLO", true));
        Assert.Equal("\uFEB3\uFEFC\uFEE1 7", m_Service.Format("ID_HELLO", 7));
        Assert.Equal("سلام 7", m_Service.FormatWithoutFix("ID_HELLO", 7));
    }

    /// <summary>
    /// The files of a culture load in their order, a later one overriding an earlier one; a file that is missing or not
    /// JSON logs its path and the others still serve; a culture with no file at all falls back to the English files.
    /// </summary>
    [Theory]
    [InlineData("override", "Salut", "3 tweets", "")]
    [InlineData("broken", "Bonjour", "", "I18NDictionaryObject> I18N\\Tweets.fr_FR.i18n is not a text table")]
    [InlineData("missing", "Bonjour", "", "I18N: asset I18N\\Tweets.fr_FR.i18n could not be loaded, switching back to base config ")]
    [InlineData("none", "Hello", "", "Cant find any dictionnary fr fr-FR")]
    public void TheFilesOfACultureLoadInTheirOrder(string layout, string hello, string tweets, string error)
    {
        // Screens (8) says "Bonjour", Tweets (2) alone holds the count, Miscellaneous (15) says "Salut" when it overrides
        m_Fixture.WriteFile("fr", I18NImpl.LocalizationFiles.Tweets, LocalizationFixture.Json(("ID_TWEETS", "{0} tweets")));
        // Miscellaneous loads after Screens, so its Salut replaces Bonjour, while the tweet count
        // from the other file remains.
        if (layout == "override")
            m_Fixture.WriteFile("fr", I18NImpl.LocalizationFiles.Miscellaneous, LocalizationFixture.Json(("ID_HELLO", "Salut")));
        // The JSON breaks off after the key, so this file gives no texts and ID_TWEETS ends up
        // empty, while Screens still supplies Bonjour.
        if (layout == "broken")
            m_Fixture.WriteFile("fr", I18NImpl.LocalizationFiles.Tweets, "{ \"ID_TWEETS\": ");
        if (layout == "missing")
            m_Fixture.DeleteFile("fr", I18NImpl.LocalizationFiles.Tweets);
        // Each file of the culture has to go: a single one left would serve its texts and prevent
        // the fallback to English.
        if (layout == "none")
            foreach (I18NImpl.LocalizationFiles file in Enum.GetValues<I18NImpl.LocalizationFiles>())
                m_Fixture.DeleteFile("fr", file);
        using var log = new LogCapture();

        m_Service.SetLanguage(TestLanguage.French, null, false, false);

        Assert.Equal(hello, m_Service.GetFormat("ID_HELLO"));
        Assert.Equal(tweets, m_Service.Format("ID_TWEETS", 3));
        // An empty expectation means that no error at all may be logged, not that the message is
        // unimportant.
        if (error.Length == 0)
            Assert.Empty(log.Messages(LogLevel.Error));
        else
            Assert.Contains(log.Messages(LogLevel.Error), message => message.StartsWith(error));
    }
}
