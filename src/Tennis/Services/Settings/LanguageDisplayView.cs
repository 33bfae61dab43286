using DataModel;
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>A language's flag and name, as the settings row and the language popup show it.</summary>
public sealed class LanguageDisplayView : Component
{
    public const string ArabicId = "ID_Arabic";
    private const string FlagPrefix = "ID_FLAG_LANGUAGE_";

    // the flag drawn for each language's flag id: the country whose flag stands for it
    private static readonly Dictionary<string, string> s_FlagCountries = new(StringComparer.Ordinal)
    {
        ["EN"] = "GBR", ["FR"] = "FRA", ["DE"] = "DEU", ["ES"] = "ESP", ["IT"] = "ITA", ["PT"] = "PRT", ["RU"] = "RUS",
        ["JA"] = "JPN", ["KO"] = "KOR", ["ZH"] = "CHN", ["AR"] = "SAU", ["TR"] = "TUR", ["NL"] = "NLD", ["PL"] = "POL",
    };

    public Image? m_FlagImage;
    public Text? m_LanguageName;

    /// <summary>The language's own name, shaped right to left for Arabic.</summary>
    public static string NameOf(ITranslateSystemObject language)
        => PlayerHelpers.GetFormattedTranslation(language.Translation ?? "", language.QuenaroIDSystem == ArabicId);

    /// <summary>Shows a name and the flag of a flag id; a missing image or text is skipped.</summary>
    public void SetFlagAndTraducedName(string name, string? flagId)
    {
        if (m_FlagImage?.GetComponent<ArtImage>() is { } art)
        {
            string code = flagId is not null && flagId.StartsWith(FlagPrefix, StringComparison.Ordinal) ? flagId[FlagPrefix.Length..] : "";
            art.art = KitArt.Flag(s_FlagCountries.GetValueOrDefault(code, code.Length == 3 ? code : "GBR"));
        }
        m_LanguageName?.text = name;
    }

    public static LanguageDisplayView Build(GameObject parent, string name, TextRole role)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        LanguageDisplayView view = root.gameObject.AddComponent<LanguageDisplayView>();
        view.m_FlagImage = Kit.Flag(UIBuilder.Rect(root.gameObject, "FlagBox").Place(new Vector2(0f, 0.5f), new Vector2(96f, 64f), pivot: new Vector2(0f, 0.5f)).gameObject, "GBR");
        view.m_LanguageName = Kit.Label(root.gameObject, "", role, TextAnchor.MiddleLeft, "Name");
        view.m_LanguageName.rectTransform.Stretch(96f + Theme.Gutter);
        return view;
    }
}
