/*
 * Checks the static I18N entry point with and without a service behind it. Without one, text
 * lookups return null and warn, while the quiet queries and commands do nothing or return empty
 * values. The host component supplies the service when enabled and withdraws it when disabled.
 */
using Platform;

namespace QuenaroEngine.Tests.Localization;

public sealed class I18NFacadeTests : IDisposable
{
    private readonly LocalizationFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Fact]
    public void WithoutAServiceTextsWarnAndGiveNothing()
    {
        using var log = new LogCapture();
        Assert.Null(I18N.Format("ID_HELLO", 1));
        Assert.Null(I18N.GetFormat("ID_HELLO"));
        Assert.Null(I18N.GetCurrentLanguage());
        Assert.Equal(3, log.Messages(LogLevel.Warning).Count(message => message == "Access to unavailable service: I18N"));
    }

    [Fact]
    public void WithoutAServiceTheQuietQueriesGiveEmptyValues()
    {
        using var log = new LogCapture();
        Assert.Equal("", I18N.GetCurrentLanguageQuenaroSystemID());
        Assert.False(I18N.IsArabic());
        I18N.SetLanguage(TestLanguage.French, null, false, false);
        I18N.UnloadDictionaries("en");
        Assert.Empty(log.lines);
    }

    [Fact]
    public void TheHostRegistersAStartedServiceAndUnregistersIt()
    {
        var host = new GameObject("Services").AddComponent<_I18N.I18NHost>();
        // The host is disabled while its language table is set, so that enabling it starts the
        // service with that table in place.
        host.enabled = false;
        host.service.m_TranslateSystem = TestLanguage.Table(TestLanguage.English);
        host.enabled = true;
        Assert.Equal("Hello", I18N.GetFormat("ID_HELLO"));

        host.enabled = false;
        Assert.False(I18N.isAvailable);
    }
}
