using _I18N;
using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>
/// The loading text of the boot screen, shown before the localisation service runs: taken from one of
/// eight small dictionaries of its own by the stored or device language, English for any other.
/// </summary>
public class BootLocalization : Component
{
    public const string LoadingId = "ID_LOADING";

    public Text? m_LocalizedText;
    public I18NDictionaryObject? m_LocalizationEnglish;
    public I18NDictionaryObject? m_LocalizationFrench;
    public I18NDictionaryObject? m_LocalizationGerman;
    public I18NDictionaryObject? m_LocalizationSpanish;
    public I18NDictionaryObject? m_LocalizationItalian;
    public I18NDictionaryObject? m_LocalizationPortuguese;
    public I18NDictionaryObject? m_LocalizationJapanese;
    public I18NDictionaryObject? m_LocalizationKorean;

    protected override void Start()
    {
        if (m_LocalizedText is null)
            return;
        I18NDictionaryObject?[] all = [m_LocalizationEnglish, m_LocalizationFrench, m_LocalizationGerman, m_LocalizationSpanish,
            m_LocalizationItalian, m_LocalizationPortuguese, m_LocalizationJapanese, m_LocalizationKorean];
        if (all.Any(dictionary => dictionary?.m_Dictionary is null))
        {
            PlatformLog.Error("Null dictionnary for boot I18N");
            return;
        }
        I18NDictionary chosen = (TranslateToDevice.GetApplicationLanguageSystem() switch
        {
            SystemLanguage.French => m_LocalizationFrench,
            SystemLanguage.German => m_LocalizationGerman,
            SystemLanguage.Italian => m_LocalizationItalian,
            SystemLanguage.Japanese => m_LocalizationJapanese,
            SystemLanguage.Korean => m_LocalizationKorean,
            SystemLanguage.Portuguese => m_LocalizationPortuguese,
            SystemLanguage.Spanish => m_LocalizationSpanish,
            _ => m_LocalizationEnglish,
        })!.m_Dictionary;
        // each of the eight must hold the loading text: a table without it shows nothing rather than failing
        m_LocalizedText.text = chosen.ContainsKey(LoadingId) ? chosen[LoadingId] : "";
    }
}
