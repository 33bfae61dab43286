using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Draws new NPCs of a chosen country, one per portrait: look, name, age and potential. They are only shown,
/// never added to the career.
/// </summary>
public sealed class NPCGeneratorTool : Component
{
    public const string DefaultCountryCode = "JPN";

    // a potential with no colour of its own: the secondary text's, readable on the card
    private const string UnknownMarker = "#A9B8CCFF";

    private static readonly Dictionary<string, string> s_Markers = new()
    {
        ["ID_NUMBER_1"] = "#0000FFFF",
        ["ID_TOP_3"] = "#00FF00FF",
        ["ID_TOP_50"] = "#FF9900FF",
        ["ID_TOP_100"] = "#FF3300FF",
        ["ID_TOP_500"] = "#FF0000FF",
        ["ID_TOP_1000"] = "#660000FF",
    };

    public GameObject? m_Flow;
    public List<PortraitCreation> m_PortraitContener = new();
    public List<Text> m_TextInfoPlayer = new();
    public string m_countryCode = DefaultCountryCode;

    /// <summary>The players drawn by the last <see cref="Generate"/>, portrait by portrait.</summary>
    public List<PlayerProfile> generated { get; } = new();

    public void ShowFlow() => m_Flow?.SetActive(true);

    public void QuitFlow() => m_Flow?.SetActive(false);

    /// <summary>Takes a code of exactly three characters; any other is ignored.</summary>
    public void SetCountryCode(string code)
    {
        if (code is { Length: 3 })
            m_countryCode = code;
    }

    public void Generate()
    {
        generated.Clear();
        NPCConfigurationObject? configuration = GameConfiguration.npcConfiguration;
        for (int i = 0; i < m_PortraitContener.Count; i++)
        {
            PlayerProfile npc = NPCGenerator.GenerateNewPlayer(GlobalRandom.Range(0f, 1000f).ToString(CultureInfo.InvariantCulture));
            npc.personal.countryCode = m_countryCode;
            int ethnicGroup = configuration?.profileEthnicGroupsPerCountryObject?.GetRandomEthnicGroup(m_countryCode) ?? 0;
            npc.personal.bodyPartsIds.Clear();
            foreach (PlayerBodyPart part in GameConfiguration.playerPortraitObject?.GetRandomBodyParts(ethnicGroup).OfType<PlayerBodyPart>() ?? [])
                npc.personal.bodyPartsIds.Add(part.playerPortraitId);
            if (configuration?.profileNameObject is { } names)
            {
                npc.personal.firstName = names.GetRandomFirstName(m_countryCode, ethnicGroup);
                npc.personal.lastName = names.GetRandomLastName(m_countryCode, ethnicGroup);
            }
            generated.Add(npc);
            m_PortraitContener[i].LoadSavedSprites(npc.personal.bodyPartsIds);
            if (i < m_TextInfoPlayer.Count)
                m_TextInfoPlayer[i].text = Describe(npc);
        }
    }

    /// <summary>Name, age, country, potential and the potential's coloured marker.</summary>
    public static string Describe(PlayerProfile npc)
    {
        string name = npc.personal.firstName + " " + npc.personal.lastName;
        string template = npc.potentialRankTemplate ?? "";
        // the template's own label names it
        string label = RetiringAndNewcommerNPC.GetTemplateLabel(template);
        return string.Format(CultureInfo.InvariantCulture, "{0}\n{1} years old\n", name, npc.personal.age)
            + string.Format(CultureInfo.InvariantCulture, "{0}\nPotential rank: {1}\n", npc.personal.countryCode, I18N.GetFormat(label) is { Length: > 0 } translated ? translated : template)
            + "<color=" + s_Markers.GetValueOrDefault(template, UnknownMarker) + "> ▮TOP </color>";
    }
}

/// <summary>The NPC testing scene's own component: it does nothing by itself.</summary>
public sealed class NPCTestingToolAppFlow : Component
{
}
