using _I18N;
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
}
