using _I18N;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The loading caption of the boot screen, shown before the localisation service runs: the boot's own eight small
/// text files, "I18N\Boot\Loading.fr_FR.i18n" and the like, each holding "ID_LOADING" in its language.
/// </summary>
public static class BootLoadingCaption
{
    private const string Folder = "I18N\\Boot\\Loading.";

    /// <summary>Gives <paramref name="label"/> the boot's loading text in the stored or device language, English for any other.</summary>
    public static BootLocalization Attach(Text label)
    {
        BootLocalization boot = label.gameObject.AddComponent<BootLocalization>();
        boot.m_LocalizedText = label;
        boot.m_LocalizationEnglish = Read("en-US");
        boot.m_LocalizationFrench = Read("fr-FR");
        boot.m_LocalizationGerman = Read("de-DE");
        boot.m_LocalizationSpanish = Read("es-ES");
        boot.m_LocalizationItalian = Read("it-IT");
        boot.m_LocalizationPortuguese = Read("pt-BR");
        boot.m_LocalizationJapanese = Read("ja-JP");
        boot.m_LocalizationKorean = Read("ko-KR");
        return boot;
    }

    // a missing or broken file is logged by the reader; the component then logs its own line and shows nothing
    private static I18NDictionaryObject? Read(string culture)
    {
        string path = Folder + culture.Replace('-', '_') + ".i18n";
        string[] parts = culture.Split('-');
        return BuiltInAssets.Load<TextAsset>(path) is { } file ? I18NDictionaryObject.FromJson(path, parts[0], parts[1], file.bytes) : null;
    }
}
