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

    /// <summary>The game's own texts in a language ("en", "fr"), as shipped: every text file of its culture, taken together.</summary>
    public static Dictionary<string, string> Shipped(string language)
    {
        var texts = new Dictionary<string, string>();
        foreach (string file in ShippedFiles(language))
            foreach ((string id, string text) in System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
                texts[id] = text;
        return texts;
    }

    /// <summary>
    /// English holding every shipped key, each text naming its key (<see cref="NameOf"/>): a test sees which key a screen
    /// chose where the shipped texts of several keys read alike.
    /// </summary>
    public static I18NImpl RegisterKeyNames() => RegisterEnglish(Shipped("en").Keys.ToDictionary(id => id, NameOf));

    /// <summary>The text of a key under <see cref="RegisterKeyNames"/>.</summary>
    public static string NameOf(string id) => "text of " + id;

    /// <summary>The shipped text files of a language's culture ("Screens.fr_FR.i18n"...), by name.</summary>
    public static IEnumerable<string> ShippedFiles(string language) =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "i18n"), "*." + (language == "fr" ? "fr_FR" : "en_US") + ".i18n").Order(StringComparer.Ordinal);

    /// <summary>Forgets the language choice a test's <see cref="Register(string, Dictionary{string, string})"/> stored.</summary>
    public static void ForgetLanguageChoice() => Preferences.DeleteKey(I18NImpl.KeyInPlayerPref);
}
