/*
 * Forwards static localisation calls to the II18N held by s_Registration, which I18NHost registers
 * just before starting it and unregisters before stopping it. Most queries go through ForResult()
 * and the commands through instance; in both cases a null service is skipped by the
 * null-conditional call. A command is then dropped rather than kept for later, and a query gives
 * null, false or an empty string. Code that sets a language or loads dictionaries therefore has to
 * run after the service is registered.
 */
using _I18N;
using DataModel;
using Platform;

namespace QuenaroEngine;

/// <summary>Facade of the localisation service: texts by id in the player's language.</summary>
public static class I18N
{
    private static readonly ServiceRegistration<II18N> s_Registration = new("I18N");

    public static II18N? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(II18N value) => s_Registration.Register(value);
    public static void Unregister(II18N? value) => s_Registration.Unregister(value);

    public static string? GetIDDeviceLanguage() => s_Registration.ForResult()?.GetIDDeviceLanguage();

    public static string? Format(string? key, params object?[]? values) => s_Registration.ForResult()?.Format(key, values);

    public static string? FormatWithoutFix(string? key, params object?[]? values) => s_Registration.ForResult()?.FormatWithoutFix(key, values);

    /// <summary>True when the language now set has a text for <paramref name="key"/>.</summary>
    public static bool Has(string key) => s_Registration.ForResult()?.TryGetFormat(key, out _) == true;

    public static string? GetFormat(string? key, bool doNotFix = false) => s_Registration.ForResult()?.GetFormat(key, doNotFix);

    public static void SetCurrentLanguage(string language, AssetBundle? bundle, bool canLoadBundles) => instance?.SetCurrentLanguage(language, bundle, canLoadBundles);

    public static void SetLanguage(ITranslateSystemObject? translate, AssetBundle? bundle, bool canLoadBundles, bool isDeviceLanguageSelected)
        => instance?.SetLanguage(translate, bundle, canLoadBundles, isDeviceLanguageSelected);

    /// <summary>
    /// Forwards to the service's SetLanguageFromSaveOrSystem; only the name differs here.
    /// </summary>
    public static void SetLanguageFromSaveOrSetLanguageFromSaveOrSystem(AssetBundle? bundle, bool canLoadBundles) => instance?.SetLanguageFromSaveOrSystem(bundle, canLoadBundles);

    /// <summary>
    /// The language is passed apart from the dictionary, which carries its own;
    /// I18NDictionaryLoader passes dictionary.language, so the two agree and its later unload uses
    /// the same key.
    /// </summary>
    public static void LoadDictionary(string language, I18NDictionary dictionary) => instance?.LoadDictionary(language, dictionary);

    public static void UnloadDictionaries(string language) => instance?.UnloadDictionaries(language);

    public static void LoadBundle(AssetBundle? bundle, bool canLoadBundle) => instance?.LoadBundle(bundle, canLoadBundle);

    public static void LoadDictionariesFromBundle(AssetBundle? bundle, bool canLoadBundles) => instance?.LoadDictionariesFromBundle(bundle, canLoadBundles);

    public static string? GetCurrentLanguage() => s_Registration.ForResult()?.GetCurrentLanguage();

    public static Font? GetCurrentLanguageFont() => s_Registration.ForResult()?.GetCurrentLanguageFont();

    /// <summary>
    /// A skipped call gives a null bool, turned into false here, so false means either no override
    /// or no service; isAvailable tells the two apart.
    /// </summary>
    public static bool GetCurrentLanguageFontStyleOverride() => s_Registration.ForResult()?.GetCurrentLanguageFontStyleOverride() ?? false;

    public static string? GetCurrentCultureInfo() => s_Registration.ForResult()?.GetCurrentCultureInfo();

    public static string? GetCurrentCultureInfoCleaned() => s_Registration.ForResult()?.GetCurrentCultureInfoCleaned();

    public static ITranslateSystemObject? GetCurrentLanguageObject() => s_Registration.ForResult()?.GetCurrentLanguageObject();

    public static ITranslateSystemObject? GetLanguageObject(string id) => s_Registration.ForResult()?.GetLanguageObject(id);

    /// <summary>
    /// Gives an empty string without a service, where GetCurrentLanguage gives null, so callers can
    /// use the result without a null check.
    /// </summary>
    public static string GetCurrentLanguageQuenaroSystemID() => instance?.GetCurrentLanguageQuenaroSystemID() ?? "";

    public static bool IsArabic() => instance?.IsArabic() ?? false;
}
