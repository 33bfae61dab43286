/*
 * Fills a two-sided card from two player profiles. SetNPCs runs one setter per side; both pass
 * their own widgets to Fill for the shared details, then write the line that differs: a best rank
 * for the retiring player, a potential label for the newcomer. Text and image widgets are checked
 * before use, so a card may leave some unbound.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>One card of the retirement screen: a retiring player beside a newcomer, each with portrait, flag, name and age.</summary>
public sealed class RetiringAndNewcommerNPC : Component
{
    public const string DefaultTemplateLabel = "ID_POTENTIALRANK_ID_TOP_1000";

    public Text? m_NPCRetiringName;
    public Text? m_NPCRetiringAge;
    public Text? m_NPCRetiringRank;
    public Image? m_NPCRetiringFlag;
    public GameObject? m_NPCRetiringPortrait;
    public Text? m_NPCNewcommerName;
    public Text? m_NPCNewcommerAge;
    public Text? m_NPCNewcommerLabel;
    public Image? m_NPCNewcommerFlag;
    public GameObject? m_NPCNewcommerPortrait;

    public void SetNPCs(PlayerProfile npcRetiring, PlayerProfile npcNewcommer)
    {
        SetRetiringNPCInfos(npcRetiring);
        SetNewcommerNPCInfos(npcNewcommer);
    }

    public void SetRetiringNPCInfos(PlayerProfile profile)
    {
        Fill(profile, m_NPCRetiringName, m_NPCRetiringAge, m_NPCRetiringFlag, m_NPCRetiringPortrait);
        // BestRank counts anything below 1 as no record: a best of 0 with a current rank of 320
        // shows 320, while a best of 12 shows 12.
        if (m_NPCRetiringRank)
            m_NPCRetiringRank!.text = Numbers.Count(BestRank(profile));
    }

    public void SetNewcommerNPCInfos(PlayerProfile profile)
    {
        Fill(profile, m_NPCNewcommerName, m_NPCNewcommerAge, m_NPCNewcommerFlag, m_NPCNewcommerPortrait);
        // The newcomer gets wording for the potential template in place of a rank number.
        if (m_NPCNewcommerLabel)
            m_NPCNewcommerLabel!.text = ShellText.Get(GetTemplateLabel(profile.potentialRankTemplate));
    }

    /// <summary>The best rank ever reached, or the current rank for a player who never reached one.</summary>
    public static int BestRank(PlayerProfile profile) => profile.maxRankAttained < 1 ? profile.gameplay.rank : profile.maxRankAttained;

    /// <summary>The label of a potential template; the journeyman's without the NPC configuration or for an unknown id.</summary>
    public static string GetTemplateLabel(string? templateId)
    {
        if (GameConfiguration.npcConfiguration is not { } configuration)
            return DefaultTemplateLabel;
        // A null definitions list is searched as an empty one, and the first matching id wins. No
        // match leaves template null, which falls back to the default below, as does a template
        // whose label is null or empty.
        RankingPotentialsNPC? template = Array.Find(configuration.rankingPotentialsNPCObject?.definitions ?? [], t => t.id == templateId);
        return string.IsNullOrEmpty(template?.labelId) ? DefaultTemplateLabel : template.labelId;
    }

    private static void Fill(PlayerProfile profile, Text? name, Text? age, Image? flag, GameObject? portrait)
    {
        if (name)
            name!.text = PlayerHelpers.GetFullName(profile.personal, profile.id.type == ProfileType.NONPLAYABLE);
        if (age)
            age!.text = ShellText.Get("ID_RETIREMENT_NPC_AGE", profile.personal.age);
        // The flag is drawn through the ArtImage on the image's own object; without one the flag
        // stays as it was. A null country code is passed as an empty string.
        if (flag && flag!.gameObject.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Flag(profile.personal.countryCode ?? "");
        // The portrait is built from the profile's id alone, by a component looked up under the
        // portrait object.
        if (portrait?.GetComponentInChildren<PortraitCreation>() is { } creation)
            creation.SetNewSpritesNPC(profile.id.id);
    }
}
