using DataModel;
using Platform;
using QuenaroEngine;

namespace _I18N;

/// <summary>Texts by id in the player's language.</summary>
public interface II18N
{
    /// <summary>The stored choice that means "follow the device language".</summary>
    string GetIDDeviceLanguage();

    /// <summary>The translation of <paramref name="key"/>, shaped for Arabic, with {n} placeholders filled from <paramref name="values"/>.</summary>
    string Format(string? key, params object?[]? values);

    /// <summary>As <see cref="Format"/> without Arabic shaping.</summary>
    string FormatWithoutFix(string? key, params object?[]? values);

    /// <summary>The translation of <paramref name="key"/>, shaped for Arabic unless <paramref name="doNotFix"/>.</summary>
    string GetFormat(string? key, bool doNotFix = false);

    /// <summary>True when the language now set has a text for <paramref name="key"/>.</summary>
    bool TryGetFormat(string key, out string? value);

    void SetCurrentLanguage(string language, AssetBundle? bundle, bool canLoadBundles);

    void SetLanguage(ITranslateSystemObject? translate, AssetBundle? bundle, bool canLoadBundles, bool isDeviceLanguageSelected);

    void SetLanguageFromSaveOrSystem(AssetBundle? bundle, bool canLoadBundles);

    void LoadDictionary(string language, I18NDictionary dictionary);

    void UnloadDictionaries(string language);

    /// <summary>Takes the language table from the bundle's "default.TranslateSystem.asset".</summary>
    void LoadBundle(AssetBundle? bundle, bool canLoadBundle);

    void LoadDictionariesFromBundle(AssetBundle? bundle, bool canLoadBundles);

    void CreateCustomDictionnaries(IReadOnlyList<IServerText?>? serverTexts);

    string GetCurrentLanguage();

    /// <summary>The Asian font for a language whose font id asks for it (when set), else the default font.</summary>
    Font GetCurrentLanguageFont();

    /// <summary>True when the language uses the Asian font and it is set: its texts drop bold and italic.</summary>
    bool GetCurrentLanguageFontStyleOverride();

    string GetCurrentCultureInfo();

    /// <summary>The current culture when the culture database knows it, else "en-US".</summary>
    string GetCurrentCultureInfoCleaned();

    ITranslateSystemObject? GetCurrentLanguageObject();

    ITranslateSystemObject? GetLanguageObject(string id);

    ITranslateSystemObject? GetActualSystemLanguage();

    /// <summary>The offered languages, each at its position − 1.</summary>
    ITranslateSystemObject?[] GetAvailableLanguages();

    string GetCurrentLanguageQuenaroSystemID();

    bool IsArabic();
}
