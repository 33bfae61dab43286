using _I18N;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Tests;

/// <summary>A localisation service registered in English that holds only the texts a test gives it.</summary>
public static class TestTexts
{
    public static I18NImpl RegisterEnglish(Dictionary<string, string> texts)
    {
        var i18n = new I18NImpl();
        I18N.Register(i18n);
        // setting a language reloads its tables: the test's own table comes after
        i18n.SetCurrentLanguage("en", null, false);
        var table = new I18NDictionary("en", "US");
        table.UpdateEntries(texts);
        i18n.LoadDictionary("en", table);
        return i18n;
    }

    /// <summary>
    /// The service set to a language with its culture (English "en-US", French "fr-FR", as the language table gives them),
    /// holding the texts given. The language choice it stores in the preferences is the caller's to delete.
    /// </summary>
    public static I18NImpl Register(string language, Dictionary<string, string> texts)
    {
        var i18n = new I18NImpl();
        I18N.Register(i18n);
        SetLanguage(i18n, language, texts);
        return i18n;
    }

    /// <summary>Switches the service to another language and its culture, with the texts given in it.</summary>
    public static void SetLanguage(I18NImpl i18n, string language, Dictionary<string, string> texts)
    {
        bool french = language == "fr";
        i18n.SetLanguage(new TranslateSystemObject
        {
            IDSystem = french ? "French" : "English",
            IDQuenaro = language,
            CultureInfo = french ? "fr-FR" : "en-US",
            QuenaroIDSystem = french ? "ID_French" : "ID_English",
            IDFont = "default",
        }, null, false, false);
        var table = new I18NDictionary(language, french ? "FR" : "US");
        table.UpdateEntries(texts);
        i18n.LoadDictionary(language, table);
    }

    /// <summary>The game's own texts in a language, as shipped.</summary>
    public static Dictionary<string, string> Shipped(string language) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "i18n", language + ".json")))!;

    /// <summary>Forgets the language choice a test's <see cref="Register(string, Dictionary{string, string})"/> stored.</summary>
    public static void ForgetLanguageChoice() => Preferences.DeleteKey(I18NImpl.KeyInPlayerPref);
}
