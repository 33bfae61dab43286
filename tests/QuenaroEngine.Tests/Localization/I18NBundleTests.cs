/*
 * Covers what the localization service takes from an asset bundle and when it falls back to its
 * built-in tables. Text bundles are built with a chosen number of files, and each text ends in the
 * number of its file, so the result tells which file supplied it. The last test does the same for
 * the table of languages, which comes through LoadBundle instead of SetLanguage.
 */
using _I18N;
using DataModel;
using Platform;

namespace QuenaroEngine.Tests.Localization;

public sealed class I18NBundleTests : IDisposable
{
    private readonly LocalizationFixture m_Fixture = new();
    /// <summary>
    /// Field initializers run in textual order, so the fixture above exists before this service
    /// starts.
    /// </summary>
    private readonly I18NImpl m_Service = LocalizationFixture.Started(TestLanguage.English, TestLanguage.French);

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// Sixteen files are numbered 0 to 15 and hold the same id, so the suffix 15 proves that the
    /// last one wins.
    /// </summary>
    [Fact]
    public void ACompleteBundleReplacesTheBuiltInTableAndItsLastFileWins()
    {
        AssetBundle bundle = LocalizationFixture.Bundle("fr_FR", 16, "ID_HELLO", "Bonjour du paquet");
        m_Service.SetLanguage(TestLanguage.French, bundle, true, false);

        Assert.Equal("Bonjour du paquet 15", m_Service.GetFormat("ID_HELLO"));
        Assert.Equal("", m_Service.GetFormat("ID_SCORE")); // only in the built-in table
    }

    /// <summary>
    /// Files 0 to 3 load and the fifth fails: the suffix is 3, and ID_HELLO comes from the built-in
    /// table.
    /// </summary>
    [Fact]
    public void ABundleMissingItsFifthFileKeepsTheFourAndAddsTheBuiltInTable()
    {
        AssetBundle bundle = LocalizationFixture.Bundle("fr_FR", 4, "ID_BUNDLE", "from the bundle");
        using var log = new LogCapture();
        m_Service.SetLanguage(TestLanguage.French, bundle, true, false);

        Assert.Contains("I18N: asset Facebook.fr_FR.i18n.asset could not be loaded, switching back to base config", log.Messages(LogLevel.Error));
        Assert.Equal("from the bundle 3", m_Service.GetFormat("ID_BUNDLE"));
        Assert.Equal("Bonjour", m_Service.GetFormat("ID_HELLO"));
    }

    [Fact]
    public void ABundleNotAllowedIsIgnored()
    {
        AssetBundle bundle = LocalizationFixture.Bundle("fr_FR", 16, "ID_HELLO", "Bonjour du paquet");
        m_Service.SetLanguage(TestLanguage.French, bundle, false, false);
        Assert.Equal("Bonjour", m_Service.GetFormat("ID_HELLO"));
    }

    [Fact]
    public void TheLanguageTableComesFromTheBundleWhenItHasOne()
    {
        // The with expression creates a new record, so Assert.Same can recognise this very
        // instance.
        var german = TestLanguage.German with { Position = 3 };
        // The loader ignores its input and returns the prepared table, so the single byte written
        // to the bundle below does not matter.
        AssetTypes.Register("TranslateSystem", (_, _) => TestLanguage.Table(TestLanguage.English, german), ".translate.json");
        byte[] bytes = new AssetBundleWriter("config").Add(I18NImpl.TranslateSystemAssetName, "TranslateSystem", "languages.translate.json", [0]).ToBytes();
        using var log = new LogCapture();

        m_Service.LoadBundle(AssetBundle.LoadFromMemory(bytes), true);
        Assert.Same(german, m_Service.GetLanguageObject("ID_German"));

        // Neither a bundle without a language table nor a null bundle replaces the table already
        // loaded; each adds one warning, which makes 2.
        m_Service.LoadBundle(LocalizationFixture.Bundle("fr_FR", 1, "ID_X", "x"), true);
        m_Service.LoadBundle(null, true);
        Assert.Same(german, m_Service.GetLanguageObject("ID_German"));
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(message => message.StartsWith("GameConfigurationImpl> Could not load")));
    }
}
