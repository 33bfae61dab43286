/*
 * Covers how the service picks its language from the stored choice, the device locale and the
 * table of offered languages. A test sets the locale or the preference first and starts the
 * service afterwards, because the choice is made at start. It then reads back the language, a
 * sample text and the stored preference. The later tests ask the service directly for offered
 * languages, the device's record and a usable culture name.
 */
using _I18N;
using Platform;

namespace QuenaroEngine.Tests.Localization;

public sealed class I18NLanguageChoiceTests : IDisposable
{
    /// <summary>
    /// Has to match the preference key the service reads and writes, spelling included.
    /// </summary>
    private const string Key = "LangageChosen";
    private readonly LocalizationFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// The stored value is the marker for following the device, not ID_French, and the current
    /// system id returns that marker as well.
    /// </summary>
    [Fact]
    public void WithoutAChoiceTheDeviceLanguageIsSetAndFollowingTheDeviceIsStored()
    {
        m_Fixture.Device("fr_FR.UTF-8");
        I18NImpl service = LocalizationFixture.Started(TestLanguage.English, TestLanguage.French);

        Assert.Equal("fr", service.GetCurrentLanguage());
        Assert.Equal("fr-FR", service.GetCurrentCultureInfo());
        Assert.Equal("Bonjour", service.GetFormat("ID_HELLO"));
        Assert.Equal("ID_DeviceLanguage", Preferences.GetString(Key));
        Assert.Equal("ID_DeviceLanguage", service.GetCurrentLanguageQuenaroSystemID());
    }

    /// <summary>
    /// The explicit id stays in the preferences; starting up does not replace it with the device
    /// marker.
    /// </summary>
    [Fact]
    public void AStoredLanguageWinsOverTheDevice()
    {
        Preferences.SetString(Key, "ID_French");
        I18NImpl service = LocalizationFixture.Started(TestLanguage.English, TestLanguage.French);

        Assert.Equal("Bonjour", service.GetFormat("ID_HELLO"));
        Assert.Equal("ID_French", service.GetCurrentLanguageQuenaroSystemID());
        Assert.Equal("ID_French", Preferences.GetString(Key));
    }

    /// <summary>
    /// German is in the table yet is refused like an unknown id. In each row the preference ends as
    /// the device marker, so the refused id does not come back at the next start.
    /// </summary>
    [Theory]
    [InlineData("ID_German")] // known but not offered
    [InlineData("ID_Klingon")] // unknown
    [InlineData("ID_DeviceLanguage")]
    public void AStoredLanguageThatCannotBeOfferedFallsBackToTheDevice(string stored)
    {
        m_Fixture.Device("fr_FR.UTF-8");
        Preferences.SetString(Key, stored);
        I18NImpl service = LocalizationFixture.Started(TestLanguage.English, TestLanguage.French, TestLanguage.German);

        Assert.Equal("fr", service.GetCurrentLanguage());
        Assert.Equal("ID_DeviceLanguage", Preferences.GetString(Key));
    }

    [Fact]
    public void ADeviceLanguageNoRecordNamesGetsEnglishTexts()
    {
        m_Fixture.Device("pl_PL.UTF-8");
        I18NImpl service = LocalizationFixture.Started(TestLanguage.English, TestLanguage.French);

        Assert.Equal("en", service.GetCurrentLanguage());
        Assert.Equal("Hello", service.GetFormat("ID_HELLO"));
    }

    /// <summary>
    /// Only the texts fall back: the current language remains ar while ID_HELLO is served in
    /// English, and the missing table is logged as an error.
    /// </summary>
    [Fact]
    public void ALanguageWithoutATextTableShowsTheEnglishTexts()
    {
        m_Fixture.Device("ar_SA.UTF-8");
        using var log = new LogCapture();
        I18NImpl service = LocalizationFixture.Started(TestLanguage.English, TestLanguage.Arabic);

        Assert.Equal("ar", service.GetCurrentLanguage());
        Assert.Equal("Hello", service.GetFormat("ID_HELLO"));
        Assert.Contains("Cant find any dictionnary ar ar-SA", log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The service is created without a language table, so ID_French cannot be resolved and the
    /// service keeps its initial English values.
    /// </summary>
    [Fact]
    public void WithoutALanguageTableAStoredChoiceIsAnErrorAndNothingChanges()
    {
        Preferences.SetString(Key, "ID_French");
        using var log = new LogCapture();
        var service = new I18NImpl();
        service.SetLanguageFromSaveOrSystem(null, false);

        Assert.Equal(["Error I18N : no config yet for translation"], log.Messages(LogLevel.Error));
        Assert.Equal("en", service.GetCurrentLanguage());
        Assert.Equal("ID_English", service.GetCurrentLanguageQuenaroSystemID());
    }

    [Fact]
    public void TheChoiceSurvivesARestart()
    {
        I18NImpl first = LocalizationFixture.Started(TestLanguage.English, TestLanguage.French);
        // Shows that the first service starts in English, so the French text at the end can only
        // come from the stored choice.
        Assert.Equal("Hello", first.GetFormat("ID_HELLO"));
        first.SetLanguage(TestLanguage.French, null, false, false);
        Preferences.Save();

        // Reads the preferences back after the save, so the second service works from what was
        // stored.
        Preferences.Reload();
        I18NImpl second = LocalizationFixture.Started(TestLanguage.English, TestLanguage.French);
        Assert.Equal("Bonjour", second.GetFormat("ID_HELLO"));
    }

    /// <summary>
    /// The table lists the languages out of order; the result follows their positions and leaves
    /// out German, which is not offered.
    /// </summary>
    [Fact]
    public void OfferedLanguagesStandAtTheirPositions()
    {
        var service = new I18NImpl
        {
            m_TranslateSystem = TestLanguage.Table(TestLanguage.Arabic, TestLanguage.German, TestLanguage.French, TestLanguage.English),
        };
        Assert.Equal([TestLanguage.English, TestLanguage.French, TestLanguage.Arabic], service.GetAvailableLanguages());
    }

    /// <summary>
    /// The region need not match: en_GB still finds the English record. Polish has no record and
    /// gets English too, and asking for ID_DeviceLanguage resolves to the same record.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "ID_French")]
    [InlineData("en_GB.UTF-8", "ID_English")] // the device's record is English: the English record itself
    [InlineData("pl_PL.UTF-8", "ID_English")]
    public void TheActualSystemLanguageIsTheDevicesRecordOrEnglish(string locale, string expected)
    {
        m_Fixture.Device(locale);
        var service = new I18NImpl { m_TranslateSystem = TestLanguage.Table(TestLanguage.English, TestLanguage.French) };
        Assert.Equal(expected, service.GetActualSystemLanguage()?.QuenaroIDSystem);
        Assert.Equal(expected, service.GetLanguageObject("ID_DeviceLanguage")?.QuenaroIDSystem);
    }

    [Theory]
    [InlineData("fr-FR", "fr-FR", false)]
    [InlineData("en-US", "en-US", false)]
    [InlineData("xx-NOWHERE", "en-US", true)]
    public void AnUnknownCultureIsCleanedToAmericanEnglish(string culture, string expected, bool logged)
    {
        var service = new I18NImpl();
        service.SetLanguage(TestLanguage.French with { CultureInfo = culture }, null, false, false);
        // Capture starts after SetLanguage, so messages logged while setting the language do not
        // count, only those from cleaning the culture.
        using var log = new LogCapture();

        Assert.Equal(expected, service.GetCurrentCultureInfoCleaned());
        Assert.Equal(logged, log.Messages(LogLevel.Error).Contains("Invalid cultureInfo:" + culture));
    }
}
