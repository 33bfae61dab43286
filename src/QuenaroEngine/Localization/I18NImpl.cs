using System.Globalization;
using DataModel;
using Platform;
using QuenaroEngine;

namespace _I18N;

/// <summary>
/// Texts of the current language. Each language code files an ordered list of dictionaries: the built-in
/// files of its culture (or a localisation bundle's files in their place), then the server texts kept in the save.
/// Lookups search the current list from its end, so a dictionary added later overrides an earlier one.
/// </summary>
public sealed class I18NImpl : II18N
{
    /// <summary>The text files of one culture, built in or in a localisation bundle, in load order: a later file overrides an earlier one.</summary>
    public enum LocalizationFiles
    {
        Tournaments = 0,
        Cities = 1,
        Tweets = 2,
        GameEvents = 3,
        Facebook = 4,
        Surfaces = 5,
        Countries = 6,
        STT = 7,
        Screens = 8,
        Interview = 9,
        match = 10,
        System = 11,
        Notifications = 12,
        Achievements = 13,
        InGameEvents = 14,
        Miscellaneous = 15,
    }

    public const string ID_DEVICE_LANGUAGE = "ID_DeviceLanguage";

    /// <summary>Preference key of the player's choice: a language's in-house id or <see cref="ID_DEVICE_LANGUAGE"/>.</summary>
    public const string KeyInPlayerPref = "LangageChosen";
    public const string TranslateSystemAssetName = "default.TranslateSystem.asset";
    public const string AsianFontId = "asia_01";

    /// <summary>Folder of the built-in text files, "I18N\Screens.en_US.i18n" for the Screens texts of en-US.</summary>
    public const string ResourceFolder = "I18N\\";

    private const string EnglishId = "ID_English";
    private const string DefaultCulture = "en-US";

    private readonly string m_KeyInPlayerPref = KeyInPlayerPref;
    private readonly string m_DefaultLanguage = "en";

    /// <summary>The language table; scene data of the host, replaced by <see cref="LoadBundle"/>.</summary>
    public I18NTranslateSystem? m_TranslateSystem;
    private readonly List<I18NDictionaryObject> m_DictionariesToLoad = new();

    /// <summary>A missing id yields the id itself instead of the empty text.</summary>
    public bool m_ReturnIdIfMissing;

    private string m_CurrentLanguage;
    private List<I18NDictionary>? m_CurrentDictionaries;
    private string m_CurrentLanguageFont = "default";

    /// <summary>Scene data of the host.</summary>
    public Font? m_Font_Asia01;

    /// <summary>Scene data of the host; the platform's default font when unset.</summary>
    public Font? m_DefaultFont;
    private readonly Dictionary<string, List<I18NDictionary>> m_Dictionaries = new();
    private string m_CurrentCultureInfo = DefaultCulture;
    private string m_CurrentQuenaroSystemID = EnglishId;
    private readonly Dictionary<string, I18NDictionary> m_CustomDictionaries = new();
    private string m_CurrentLanguageDictionnariesLoaded = "";

    public I18NImpl()
    {
        m_CurrentLanguage = m_DefaultLanguage;
    }

    public string GetIDDeviceLanguage() => ID_DEVICE_LANGUAGE;

    // --- lookup and formatting -----------------------------------------------------------------

    public bool TryGetFormat(string key, out string? value)
    {
        value = null;
        if (m_CurrentDictionaries is null)
            return false;
        for (int i = m_CurrentDictionaries.Count - 1; i >= 0; i--)
        {
            I18NDictionary dictionary = m_CurrentDictionaries[i];
            if (dictionary.ContainsKey(key))
            {
                value = dictionary[key];
                return true;
            }
        }
        return false;
    }

    public string GetFormat(string? key, bool doNotFix = false)
    {
        if (key is null)
            return "";
        if (TryGetFormat(key, out string? text))
            return !doNotFix && IsArabic() ? ArabicShaper.Shape(text) : text ?? "";
        if (key.Length > 0)
            PlatformLog.Warning(string.Format("[I18N] Missing translation for {0} ({1})", key, m_CurrentLanguage));
        return m_ReturnIdIfMissing ? key : "";
    }

    public string Format(string? key, params object?[]? values) => FormatTranslation(key, values, doNotFix: false);

    public string FormatWithoutFix(string? key, params object?[]? values) => FormatTranslation(key, values, doNotFix: true);

    // numbers in placeholders are written the same in every language; a screen that wants the local
    // form formats its argument first with GetCurrentCultureInfoCleaned
    private string FormatTranslation(string? key, object?[]? values, bool doNotFix)
    {
        if (key is null)
            return "";
        string translation = GetFormat(key, doNotFix);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, translation, values!);
        }
        catch (Exception e) when (e is FormatException or ArgumentNullException)
        {
            PlatformLog.Error("I18N: parse error for " + key + " (" + translation + ") : " + e.Message);
            return translation;
        }
    }

    // --- choosing the language -----------------------------------------------------------------

    public void SetLanguageFromSaveOrSystem(AssetBundle? bundle, bool canLoadBundles)
    {
        bool hasChoice = Preferences.HasKey(m_KeyInPlayerPref);
        string stored = Preferences.GetString(m_KeyInPlayerPref);
        SystemLanguage device = DeviceLanguage.current;
        PlatformLog.Info("SetLanguageFromSaveOrSystem> " + (hasChoice ? "True" : "False") + " (" + stored + ") " + device);
        if (hasChoice)
        {
            if (m_TranslateSystem is null)
            {
                PlatformLog.Error("Error I18N : no config yet for translation");
                return;
            }
            if (stored != ID_DEVICE_LANGUAGE && m_TranslateSystem.GetFromID(stored) is { Position: > 0 } chosen)
            {
                SetLanguage(chosen, bundle, canLoadBundles, false);
                return;
            }
        }
        SetCurrentLanguage(device, bundle, canLoadBundles, true);
    }

    /// <summary>
    /// The record that names the device language; English when none does, so a device in a language the
    /// game has no record for still gets texts.
    /// </summary>
    public void SetCurrentLanguage(SystemLanguage deviceLanguage, AssetBundle? bundle, bool canLoadBundles, bool isDeviceLanguage)
    {
        if (m_TranslateSystem is null)
        {
            PlatformLog.Error("no translate system : configuration problem");
            return;
        }
        ITranslateSystemObject? record = FindByDevice(deviceLanguage) ?? FindByQuenaroId(EnglishId);
        if (record is not null)
            SetLanguage(record, bundle, canLoadBundles, isDeviceLanguage);
    }

    public void SetLanguage(ITranslateSystemObject? translate, AssetBundle? bundle, bool canLoadBundles, bool isDeviceLanguageSelected)
    {
        if (translate is null)
            return;
        m_CurrentQuenaroSystemID = isDeviceLanguageSelected ? ID_DEVICE_LANGUAGE : translate.QuenaroIDSystem;
        Preferences.SetString(m_KeyInPlayerPref, m_CurrentQuenaroSystemID);
        m_CurrentCultureInfo = translate.CultureInfo;
        SetCurrentLanguage(translate.IDQuenaro, bundle, canLoadBundles);
        m_CurrentLanguageFont = translate.IDFont;
        PlatformLog.Info("=> SetLanguage: m_CurrentLanguage=" + m_CurrentLanguage + " / m_CurrentQuenaroSystemID=" + m_CurrentQuenaroSystemID
            + " (translate IDQuenaro=" + translate.IDQuenaro + " / QuenaroIDSystem=" + translate.QuenaroIDSystem + " / IDSystem=" + translate.IDSystem + ")");
    }

    public void SetCurrentLanguage(string language, AssetBundle? bundle, bool canLoadBundles)
    {
        // the code is current from the start, so a bundle that falls back to the built-in texts
        // reloads this language's table, not the one being left
        m_CurrentLanguage = language;
        if (language != m_CurrentLanguageDictionnariesLoaded)
        {
            m_Dictionaries.Clear();
            LoadResourceDictionaries(language);
        }
        LoadDictionariesFromBundle(bundle, canLoadBundles);
        LoadAdditionalDictionaries();
        m_CurrentDictionaries = m_Dictionaries.GetValueOrDefault(language) ?? m_Dictionaries.GetValueOrDefault(m_DefaultLanguage);
    }

    // --- dictionaries --------------------------------------------------------------------------

    public void LoadDictionary(string language, I18NDictionary dictionary)
    {
        if (!m_Dictionaries.TryGetValue(language, out List<I18NDictionary>? list))
            m_Dictionaries[language] = list = new List<I18NDictionary>();
        list.Add(dictionary);
    }

    /// <summary>Files a new empty list under the code; the old list keeps serving lookups until the language is set again.</summary>
    public void UnloadDictionaries(string language)
    {
        if (m_Dictionaries.TryGetValue(language, out List<I18NDictionary>? list) && list.Count > 0)
            m_Dictionaries[language] = new List<I18NDictionary>();
    }

    /// <summary>
    /// Finds the built-in files of the current culture, in file order, each a dictionary of <paramref name="language"/>;
    /// when there is none, the default language's, so a language without texts shows English rather than no text at all.
    /// </summary>
    public void ReloadDictionnariesFromResources(string language)
        => ReloadDictionnariesFromResources(language, m_CurrentCultureInfo);

    private void ReloadDictionnariesFromResources(string language, string culture)
    {
        m_DictionariesToLoad.Clear();
        string region = RegionOf(culture);
        foreach (LocalizationFiles file in s_Files)
        {
            string path = ResourcePath(file, culture);
            TextAsset? table = BuiltInAssets.Load<TextAsset>(path);
            I18NDictionaryObject? asset = table is null ? null : I18NDictionaryObject.FromJson(path, language, region, table.bytes);
            if (asset is null)
                PlatformLog.Error("I18N: asset " + path + " could not be loaded, switching back to base config ");
            else
                m_DictionariesToLoad.Add(asset);
        }
        if (m_DictionariesToLoad.Count > 0)
        {
            m_CurrentLanguageDictionnariesLoaded = language;
            return;
        }
        PlatformLog.Error("Cant find any dictionnary " + language + " " + culture);
        if (language != m_DefaultLanguage)
            ReloadDictionnariesFromResources(m_DefaultLanguage, DefaultCulture);
    }

    /// <summary>The built-in path of a text file of a culture: "I18N\Screens.en_US.i18n".</summary>
    public static string ResourcePath(LocalizationFiles file, string culture) => ResourceFolder + file + "." + culture.Replace("-", "_") + ".i18n";

    private static readonly LocalizationFiles[] s_Files = Enum.GetValues<LocalizationFiles>();

    /// <summary>
    /// Replaces every language's dictionaries by the bundle's files of the current culture, filed under the
    /// current code; at the first missing file the built-in table is added behind those already taken.
    /// </summary>
    public void LoadDictionariesFromBundle(AssetBundle? bundle, bool canLoadBundles)
    {
        if (bundle is null || !canLoadBundles)
            return;
        foreach (string language in m_Dictionaries.Keys.ToList())
            if (m_Dictionaries[language].Count > 0)
                m_Dictionaries[language] = new List<I18NDictionary>();

        string culture = m_CurrentCultureInfo.Replace("-", "_");
        foreach (LocalizationFiles file in s_Files)
        {
            string name = file + "." + culture + ".i18n.asset";
            I18NDictionaryObject? asset = bundle.Contains(name) && bundle.LoadAsset<TextAsset>(name) is { } table
                ? I18NDictionaryObject.FromJson(name, m_CurrentLanguage, RegionOf(m_CurrentCultureInfo), table.bytes)
                : null;
            if (asset is null)
            {
                PlatformLog.Error("I18N: asset " + name + " could not be loaded, switching back to base config");
                FallBackBaseConfig();
                return;
            }
            LoadDictionary(asset.m_Dictionary.m_Language, asset.m_Dictionary);
        }
    }

    /// <summary>Adds the built-in files of the current language, then the server texts.</summary>
    public void FallBackBaseConfig()
    {
        LoadResourceDictionaries(GetCurrentLanguage());
        LoadAdditionalDictionaries();
    }

    public void LoadAdditionalDictionaries()
    {
        foreach (KeyValuePair<string, I18NDictionary> custom in m_CustomDictionaries)
            LoadDictionary(custom.Key, custom.Value);
    }

    private void LoadResourceDictionaries(string language)
    {
        ReloadDictionnariesFromResources(language);
        foreach (I18NDictionaryObject asset in m_DictionariesToLoad)
            if (asset.m_Dictionary is not null)
                LoadDictionary(asset.m_Dictionary.m_Language, asset.m_Dictionary);
    }

    public void CreateCustomDictionnaries(IReadOnlyList<IServerText?>? serverTexts)
    {
        var texts = new Dictionary<string, Dictionary<string, string>>();
        foreach (IServerText? record in serverTexts ?? [])
        {
            if (record?.entries is null)
            {
                PlatformLog.Error("I18N > Invalid ServerI18NConfig object");
                continue;
            }
            foreach (IServerTextEntry? entry in record.entries)
            {
                if (entry?.language is null)
                    continue;
                if (!m_CustomDictionaries.ContainsKey(entry.language))
                    m_CustomDictionaries[entry.language] = new I18NDictionary(entry.language, entry.region ?? "");
                if (!texts.TryGetValue(entry.language, out Dictionary<string, string>? pairs))
                    texts[entry.language] = pairs = new Dictionary<string, string>();
                // one id twice for a language: the later text wins
                pairs[record.id ?? ""] = entry.value ?? "";
            }
        }
        foreach (KeyValuePair<string, Dictionary<string, string>> language in texts)
            m_CustomDictionaries[language.Key].UpdateEntries(language.Value);
    }

    public void LoadBundle(AssetBundle? bundle, bool canLoadBundle)
    {
        if (bundle is null || !canLoadBundle)
        {
            PlatformLog.Warning("GameConfigurationImpl> Could not load " + TranslateSystemAssetName + " asset bundle is null or version is inferior to current, staying on basic configuration");
            return;
        }
        I18NTranslateSystem? table = bundle.Contains(TranslateSystemAssetName) ? bundle.LoadAsset<I18NTranslateSystem>(TranslateSystemAssetName) : null;
        if (table is null)
        {
            PlatformLog.Warning("GameConfigurationImpl> Could not load asset " + TranslateSystemAssetName + " from " + bundle.name + ", staying on basic configuration");
            return;
        }
        m_TranslateSystem = table;
    }

    // --- current language ----------------------------------------------------------------------

    public string GetCurrentLanguage() => m_CurrentLanguage;

    public Font GetCurrentLanguageFont()
    {
        m_DefaultFont ??= Font.defaultFont;
        if (m_CurrentLanguageFont != AsianFontId)
            return m_DefaultFont;
        if (m_Font_Asia01 is not null)
            return m_Font_Asia01;
        PlatformLog.Error("Unable to find font for " + m_CurrentLanguageFont);
        return m_DefaultFont;
    }

    public bool GetCurrentLanguageFontStyleOverride() => m_CurrentLanguageFont == AsianFontId && m_Font_Asia01 is not null;

    public string GetCurrentCultureInfo() => m_CurrentCultureInfo;

    public string GetCurrentCultureInfoCleaned()
    {
        try
        {
            CultureInfo.GetCultureInfo(m_CurrentCultureInfo, predefinedOnly: true);
            return m_CurrentCultureInfo;
        }
        catch (Exception e) when (e is CultureNotFoundException or ArgumentNullException)
        {
            PlatformLog.Error("Invalid cultureInfo:" + m_CurrentCultureInfo);
            PlatformLog.Error("==> " + e.Message);
            return DefaultCulture;
        }
    }

    public string GetCurrentLanguageQuenaroSystemID() => m_CurrentQuenaroSystemID;

    public bool IsArabic() => m_CurrentLanguage == "ar";

    public ITranslateSystemObject? GetCurrentLanguageObject() => GetLanguageObject(m_CurrentQuenaroSystemID);

    public ITranslateSystemObject? GetLanguageObject(string id)
    {
        if (m_TranslateSystem is null)
            return null;
        return id == ID_DEVICE_LANGUAGE ? GetActualSystemLanguage() : m_TranslateSystem.GetFromID(id);
    }

    /// <summary>The device language's record; English's when that record is English or there is none.</summary>
    public ITranslateSystemObject? GetActualSystemLanguage()
    {
        ITranslateSystemObject? record = FindByDevice(DeviceLanguage.current);
        return record is null || record.IDQuenaro == "en" ? m_TranslateSystem?.GetFromID(EnglishId) : record;
    }

    public ITranslateSystemObject?[] GetAvailableLanguages()
    {
        ITranslateSystemObject[] records = m_TranslateSystem?.m_Dictionary ?? [];
        var offered = new ITranslateSystemObject?[records.Count(record => record is { Position: > 0 })];
        foreach (ITranslateSystemObject record in records)
        {
            if (record is not { Position: > 0 })
                continue;
            // positions must run from 1 to the count; one out of range is a table error, not a crash
            if (record.Position <= offered.Length)
                offered[record.Position - 1] = record;
            else
                PlatformLog.Error("I18N> language " + record.QuenaroIDSystem + " has position " + record.Position + " beyond the " + offered.Length + " offered");
        }
        return offered;
    }

    private ITranslateSystemObject? FindByDevice(SystemLanguage deviceLanguage)
    {
        string name = deviceLanguage.ToString();
        return m_TranslateSystem?.m_Dictionary.FirstOrDefault(record => record?.IDSystem == name);
    }

    private ITranslateSystemObject? FindByQuenaroId(string id)
        => m_TranslateSystem?.m_Dictionary.FirstOrDefault(record => record?.QuenaroIDSystem == id);

    private static string RegionOf(string culture)
    {
        string[] parts = culture.Split('-', '_');
        return parts.Length > 1 ? parts[^1] : "";
    }

    // --- host ----------------------------------------------------------------------------------

    /// <summary>The host's start: the stored or device language from the built-in tables.</summary>
    public void Start()
    {
        SetLanguageFromSaveOrSystem(null, false);
        FallBackBaseConfig();
    }

    /// <summary>The host's stop: every language's list is emptied.</summary>
    public void Stop()
    {
        foreach (string language in m_Dictionaries.Keys.ToList())
            UnloadDictionaries(language);
    }
}
