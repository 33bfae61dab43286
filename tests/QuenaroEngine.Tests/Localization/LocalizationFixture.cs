using System.Text;
using System.Text.Json;
using _I18N;
using Platform;

namespace QuenaroEngine.Tests.Localization;

/// <summary>
/// A clean engine whose built-in assets and data folder live in a temporary folder, with text tables
/// written by the test, and a device language set through the locale the platform reads.
/// </summary>
public sealed class LocalizationFixture : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "i18n-tests-" + Guid.NewGuid().ToString("N"));
    private readonly string? m_SavedLocale = Environment.GetEnvironmentVariable("LC_ALL");

    public LocalizationFixture()
    {
        Engine.Reset();
        DataFolder.SetRoot(Path.Combine(m_Folder, "data"));
        BuiltInAssets.SetRoot(Path.Combine(m_Folder, "assets"));
        Device("en_US.UTF-8");
        WriteTable("en", ("ID_HELLO", "Hello"), ("ID_SCORE", "{0} points"), ("ID_ONLY_EN", "English only"));
        WriteTable("fr", ("ID_HELLO", "Bonjour"), ("ID_SCORE", "{0} points"));
    }

    /// <summary>The device's locale, as LC_ALL gives it ("fr_FR.UTF-8").</summary>
    public void Device(string locale) => Environment.SetEnvironmentVariable("LC_ALL", locale);

    public void WriteTable(string language, params (string id, string text)[] entries) => WriteTableFile(language, Json(entries));

    /// <summary>
    /// Writes the Screens file of a language's culture as it is ("I18N\Screens.fr_FR.i18n"), and each other text file of
    /// that culture empty when it is not there yet.
    /// </summary>
    public void WriteTableFile(string language, string contents)
    {
        foreach (I18NImpl.LocalizationFiles file in Enum.GetValues<I18NImpl.LocalizationFiles>())
            if (file != I18NImpl.LocalizationFiles.Screens && !File.Exists(PathOf(language, file)))
                WriteFile(language, file, "{}");
        WriteFile(language, I18NImpl.LocalizationFiles.Screens, contents);
    }

    /// <summary>Writes one built-in text file of a language's culture as it is.</summary>
    public void WriteFile(string language, I18NImpl.LocalizationFiles file, string contents)
    {
        string path = PathOf(language, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, contents);
        // the asset database indexes its folder once: point it at the folder again to see the new file
        BuiltInAssets.SetRoot(Path.Combine(m_Folder, "assets"));
    }

    public void DeleteFile(string language, I18NImpl.LocalizationFiles file)
    {
        File.Delete(PathOf(language, file));
        BuiltInAssets.SetRoot(Path.Combine(m_Folder, "assets"));
    }

    // the files live as the game ships them, "i18n/Screens.fr_FR.i18n", under the culture of the test's language records
    private string PathOf(string language, I18NImpl.LocalizationFiles file)
        => Path.Combine(m_Folder, "assets", "i18n", file + "." + TestLanguage.CultureOf(language).Replace('-', '_') + ".i18n");

    public static string Json(params (string id, string text)[] entries)
        => JsonSerializer.Serialize(entries.ToDictionary(entry => entry.id, entry => entry.text));

    /// <summary>A localisation bundle holding the first <paramref name="fileCount"/> files of a culture, each with one text.</summary>
    public static AssetBundle Bundle(string culture, int fileCount, string id, string text)
    {
        var writer = new AssetBundleWriter("localisation");
        foreach (I18NImpl.LocalizationFiles file in Enum.GetValues<I18NImpl.LocalizationFiles>().Take(fileCount))
        {
            string name = file + "." + culture + ".i18n.asset";
            writer.Add(name, AssetTypes.TextKey, name + ".json", Encoding.UTF8.GetBytes(Json((id, text + " " + (int)file))));
        }
        return AssetBundle.LoadFromMemory(writer.ToBytes())!;
    }

    /// <summary>A service over the table, started as its host starts it.</summary>
    public static I18NImpl Started(params TestLanguage[] languages)
    {
        var service = new I18NImpl { m_TranslateSystem = TestLanguage.Table(languages) };
        service.Start();
        return service;
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("LC_ALL", m_SavedLocale);
        Engine.Reset();
        I18N.Unregister(null);
        BuiltInAssets.SetRoot(null);
        DataFolder.SetRoot(null);
        try
        {
            Directory.Delete(m_Folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder harms no later test
        }
    }
}
