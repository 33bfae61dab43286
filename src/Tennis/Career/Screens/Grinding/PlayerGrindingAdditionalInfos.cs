/*
 * Turns one practice opponent into the texts and icons of a match summary, both for a list row and
 * for the details page. Each update looks up the opponent's entry in the energy table, works out
 * whether it is a deal, plays the deal's sound if it is new, then fills whichever fields the
 * screen's builder has set. Icons are moved beside their texts only after the texts are written,
 * since their place depends on the text's width.
 */
using System.Numerics;
using _GameConfiguration;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using GrindingOpponent = Tennis.PersistentData.GrindingOpponent;

namespace Tennis;

/// <summary>What a practice match against this opponent is: surface, effort, rewards, whether tactic cards are used, and the one-match deal.</summary>
public sealed class PlayerGrindingAdditionalInfos : ValueViewBase<GrindingOpponent?>
{
    public const string DealSound = "ID_AUDIO_GRINDING_DETAILS_ONE_MATCH_DEAL";

    public Text? m_TrainingSurfaceText;
    public Image? m_SurfaceIcon;
    /// <summary>On the details screen, whose surface icon is the context icon; the list's rows show the court.</summary>
    public bool m_Details;
    public Text? m_EffortText;
    /// <summary>
    /// Read with EnergyLossIndex, so its order must follow the energy table. The list rows leave it
    /// empty, and the effort text is then skipped.
    /// </summary>
    public List<string> m_EffortTextI18NFormat = new();
    public Image? m_EffortIcon;
    /// <summary>The icon of each entry of the energy table, in its order.</summary>
    public List<string> m_EffortIconSpriteNames = new();
    public Text? m_VictorySCText;
    public string m_VictorySCI18NFormat = "";
    public Text? m_DefeatSCText;
    public string m_DefeatSCI18NFormat = "";
    public Text? m_XPText;
    public string m_XPI18NFormat = "";
    public Text? m_TacticsText;
    public string m_TacticsI18NFormatIfUsed = "";
    public string m_TacticsI18NFormatIfNotUsed = "";
    public Text? m_SpecialMatchText;
    public string m_SpecialMatchI18NId = "";
    public GameObject? m_SpecialMatchBadge;

    /// <summary>
    /// With no opponent set it returns at once and leaves the previous contents in place.
    /// </summary>
    protected override void DoPerformUpdate()
    {
        if (m_Value is not { } opponent)
            return;
        GrindingEnergyUsageDefinition[] usage = GameConfiguration.grindingEnergyUsage ?? [];
        // An index outside the table gives null instead of throwing, and the match then counts as
        // ordinary.
        GrindingEnergyUsageDefinition? entry = opponent.EnergyLossIndex >= 0 && opponent.EnergyLossIndex < usage.Length ? usage[opponent.EnergyLossIndex] : null;
        bool deal = GrindingOpponents.IsDeal(usage, opponent.EnergyLossIndex);
        AnnounceDeal(opponent, deal);
        if (m_SurfaceIcon?.GetComponent<ArtImage>() is { } surface)
            surface.art = KitArt.OfSurfaceSprite(m_Details ? PlayerHelpers.GetSurfaceIcon(opponent.TrainingSurfaceId) : PlayerHelpers.GetSurfaceIconGrinding(opponent.TrainingSurfaceId)) ?? "";
        if (m_EffortIcon?.GetComponent<ArtImage>() is { } effort && opponent.EnergyLossIndex >= 0 && opponent.EnergyLossIndex < m_EffortIconSpriteNames.Count)
            effort.art = KitArt.Icon(m_EffortIconSpriteNames[opponent.EnergyLossIndex]);
        Set(m_TrainingSurfaceText, ShellText.Get(opponent.TrainingSurfaceId));
        // The loss factor is shown as a whole percentage: 0.5 becomes 50, and a missing entry 0.
        if (opponent.EnergyLossIndex >= 0 && opponent.EnergyLossIndex < m_EffortTextI18NFormat.Count)
            Set(m_EffortText, ShellText.Get(m_EffortTextI18NFormat[opponent.EnergyLossIndex], (int)MathF.Round((entry?.grindingEnergyLossFactor ?? 0f) * 100f)));
        LeadLine(m_EffortIcon, m_EffortText);
        LeadLine(m_SurfaceIcon, m_TrainingSurfaceText);
        // a community gift may raise the coins of every match
        float bonus = CommunityGiftManager.MatchScBonus();
        // The gift's factor multiplies the coins for winning and losing, but not the experience.
        Set(m_VictorySCText, Format(m_VictorySCI18NFormat, bonus * opponent.RewardVictorySC));
        Set(m_DefeatSCText, Format(m_DefeatSCI18NFormat, bonus * opponent.RewardDefeatSC));
        Set(m_XPText, Format(m_XPI18NFormat, opponent.RewardXP));
        GrindingTactics? tactics = GameConfiguration.grindingTactics?.definitions.FirstOrDefault();
        // Deals and ordinary matches have separate switches. Without a tactics definition the
        // comparison with 1 is false, so the text says that none are used.
        bool usesTactics = deal ? tactics?.grindingTacticsUseOneMatchDeal == 1 : tactics?.grindingTacticsUseNormaMatch == 1;
        Set(m_TacticsText, ShellText.Get(usesTactics ? m_TacticsI18NFormatIfUsed : m_TacticsI18NFormatIfNotUsed));
        m_SpecialMatchBadge?.SetActive(deal);
        // Reward factors are shown as the gain over an ordinary match: 1.5 becomes 50 and 2
        // becomes 100. Rounding comes before the cast because the cast alone would cut 49.99 down
        // to 49.
        if (deal && entry is not null && m_SpecialMatchI18NId.Length > 0)
            Set(m_SpecialMatchText, ShellText.Get(m_SpecialMatchI18NId, (int)MathF.Round((entry.grindingSCRewardFactor - 1f) * 100f), (int)MathF.Round((entry.grindingXPRewardFactor - 1f) * 100f)));
    }

    /// <summary>A deal is announced with its sound once, until the opponent offers an ordinary match again.</summary>
    private static void AnnounceDeal(GrindingOpponent opponent, bool deal)
    {
        string id = opponent.OpponentProfile?.id?.id ?? "";
        // List rows and the details page share this record, so whichever shows a deal first plays
        // its sound and the other stays silent.
        List<string> announced = PersistentData.Instance.LastGrindingOpponent;
        if (!deal)
        {
            announced.Remove(id);
            return;
        }
        if (announced.Contains(id))
            return;
        announced.Add(id);
        Audio.Play(DealSound);
    }

    private static string Format(string formatId, float value) => formatId.Length == 0 ? Numbers.Decimal(value) : ShellText.Get(formatId, value);

    /// <summary>The effort icon leads its centred line, a small gap before the first word, whatever the line's length.</summary>
    private static void LeadLine(Image? icon, Text? line)
    {
        if (icon is null || line is null)
            return;
        // The text is centred, so its first word starts half its width left of the middle. A text
        // 300 wide puts the icon at -(150 + Grid); one wider than its box counts only as wide as
        // the box.
        float run = MathF.Min(line.preferredWidth, line.rectTransform.rect.width);
        icon.rectTransform.anchoredPosition = new Vector2(-(run / 2f + Theme.Grid), 0f);
    }

    /// <summary>
    /// Lets each screen leave out the texts it does not show.
    /// </summary>
    private static void Set(Text? target, string text)
    {
        if (target is not null)
            target.text = text;
    }
}
