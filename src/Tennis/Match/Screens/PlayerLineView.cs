using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// One player as a line or a card: display name (with seed and rank when asked), three-letter name, flag,
/// country, rank, experience level, age, tennis level and portrait. Each screen chooses which parts it has.
/// </summary>
public sealed class PlayerLineView : ValueViewBase<PlayerProfile?>
{
    public Text? m_DisplayName;
    public Text? m_ThreeLettersName;
    public Image? m_FlagImage;
    public Text? m_CountryName;
    public Text? m_RankText;
    /// <summary>The rank written as a line of its own, "Rank 980", where no caption stands beside it.</summary>
    public bool m_RankAsLine;
    public Text? m_ExperienceLevelText;
    public Text? m_AgeText;
    public string m_AgeFormatId = "";
    public Text? m_TennisLevelText;
    public string m_TennisLevelFormat = "{0}";
    public bool m_ApplyAutoBalancingRule;
    public bool m_DisplaySeed;
    public bool m_DisplayRank;
    /// <summary>The portrait: the managed player's saved look, a computer player's own (or his live-event picture).</summary>
    public PortraitCreation? playerPortrait;
    /// <summary>The body under the portrait, when the line shows the player's figure.</summary>
    public PlayerBodyCreation? m_PlayerBody;
    private bool m_Subscribed;

    /// <summary>Gives the line a portrait filling <paramref name="area"/>, with the picture a live-event opponent may have instead.</summary>
    public PortraitCreation AddPortrait(GameObject area)
    {
        playerPortrait = PortraitCreation.Build(area);
        Image alternative = Kit.Art(area, "", "AlternativePortrait");
        alternative.gameObject.SetActive(false);
        playerPortrait.m_AlternativeImage = alternative;
        return playerPortrait;
    }

    /// <summary>Gives the line a body filling <paramref name="area"/>; its portrait goes on top of it.</summary>
    public PlayerBodyCreation AddBody(GameObject area) => m_PlayerBody = PlayerBodyCreation.Build(area);

    protected override void Start()
    {
        if (!m_Subscribed)
        {
            GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_TRAINING_COMPLETE, UpdateTennisLevelDisplay);
            m_Subscribed = true;
        }
        base.Start();
    }

    protected override void OnDestroy()
    {
        if (m_Subscribed)
            GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_TRAINING_COMPLETE, UpdateTennisLevelDisplay);
        base.OnDestroy();
    }

    /// <summary>Rewrites the tennis level alone, as a plain number (after a training completes).</summary>
    public void UpdateTennisLevelDisplay(bool _)
    {
        if (m_Value is { } profile && m_TennisLevelText)
            m_TennisLevelText!.text = Numbers.Decimal(Round(PlayerHelpers.GetPlayersTennisLevel(profile)), 1);
    }

    // the kit's flag art when the image draws art, else the sprite service's flag when it runs
    private void ShowFlag(string countryCode)
    {
        if (!m_FlagImage)
            return;
        if (m_FlagImage!.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Flag(countryCode);
        else if (Tennis.SpriteLookup.Optional(countryCode) is { } flag)
            m_FlagImage.sprite = flag;
    }

    /// <summary>A forced seed counts in the balancing tool and in a live event's tournament, whose field is seeded by the event.</summary>
    private static bool CanSeedBeOverriden()
        => TournamentSimulationToolSimulator.Instance.m_ShouldUseToolGameState
            || InGameEventsManager.IsThisTournamentFromEvent(Tournaments.GetActiveTournament()?.definition);

    protected override void DoPerformUpdate()
    {
        string name = "", threeLetters = "", country = "", rank = "", age = "", tennisLevel = "";
        PlayerProfile? profile = m_Value;
        if (profile is not null)
        {
            if (GameConfiguration.playerProfileConfiguration is not null && m_TennisLevelText)
                tennisLevel = FormatTennisLevel(TennisLevelShown(profile));
            if (profile.personal is { } personal)
            {
                name = m_DisplaySeed
                    ? PlayerHelpers.GetNameToDisplayWithSeed(profile, CanSeedBeOverriden())
                    : PlayerHelpers.GetFullShortName(personal, profile.id.type == ProfileType.NONPLAYABLE);
                if (m_DisplayRank)
                    name += " r:" + profile.gameplay.rank.ToString(CultureInfo.InvariantCulture);
                threeLetters = personal.threeLettersName ?? "";
                if (!string.IsNullOrEmpty(personal.countryCode))
                {
                    ShowFlag(personal.countryCode);
                    country = PlayerHelpers.GetCountryNameLocalized(personal.countryCode);
                }
                rank = m_RankAsLine ? Numbers.RankLine(profile.gameplay.rank) : Numbers.Place(profile.gameplay.rank);
                if (m_AgeFormatId.Length > 0 && m_AgeText && I18N.GetFormat(m_AgeFormatId) is { Length: > 0 } format)
                    age = string.Format(CultureInfo.InvariantCulture, format, personal.age);
            }
            if (profile.currency is { } currency && m_ExperienceLevelText)
                m_ExperienceLevelText!.text = currency.experienceLevel.ToString(CultureInfo.InvariantCulture);
        }
        UpdatePortraits();
        Write(m_DisplayName, name);
        Write(m_ThreeLettersName, threeLetters);
        Write(m_CountryName, country);
        Write(m_RankText, rank);
        Write(m_AgeText, age);
        Write(m_TennisLevelText, tennisLevel);
    }

    /// <summary>
    /// Draws the profile in the portrait and the body: his saved body parts for the managed player, a computer player's
    /// look; hidden for neither. A live-event opponent's own picture shows without the body.
    /// </summary>
    public void UpdatePortraits()
    {
        if (m_Value is not { } profile || !playerPortrait)
            return;
        ProfileType type = profile.id?.type ?? ProfileType.NONE;
        playerPortrait!.gameObject.SetActive(type != ProfileType.NONE);
        if (type == ProfileType.NONPLAYABLE)
            playerPortrait.SetNewSpritesNPC(profile.id!.id ?? "");
        else if (type == ProfileType.PLAYABLE)
            playerPortrait.LoadSavedSprites(profile.personal?.bodyPartsIds, false, false);
        if (!m_PlayerBody)
            return;
        bool ownPicture = playerPortrait.m_AlternativeImage is { } alternative && alternative.gameObject.activeSelf;
        m_PlayerBody!.gameObject.SetActive(type != ProfileType.NONE && !ownPicture);
        if (m_PlayerBody.gameObject.activeSelf)
            m_PlayerBody.SetPlayerBodySprites(profile.id!);
    }

    /// <summary>The profile's tennis level, balanced against the managed player's when asked and the profile is no special opponent.</summary>
    private float TennisLevelShown(PlayerProfile profile)
    {
        float level = PlayerHelpers.GetPlayersTennisLevel(profile);
        if (!m_ApplyAutoBalancingRule || profile.isASpecialNPC || GameConfiguration.autoBalancingAITennisLevelObject is not { } balancing)
            return level;
        float playerLevel = PlayerHelpers.GetPlayersTennisLevel(PlayerHelpers.GetManagedPlayerProfileDB());
        if (playerLevel <= 0f)
            return level;
        float modifier = balancing.GetAutoBalancingAITennisLevelForDifference((level - playerLevel) * 100f / playerLevel);
        float balanced = level + modifier / 100f * level;
        LogManager.DebugLog("AutoBalancing> Previous TL : " + level + " / New TL : " + balanced + " (Used Modifier : " + modifier + ")", "Match");
        return balanced;
    }

    private string FormatTennisLevel(float level)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, m_TennisLevelFormat, Numbers.Decimal(Round(level), 1));
        }
        catch (FormatException)
        {
            return Numbers.Decimal(Round(level), 1);
        }
    }

    private static double Round(float level) => Math.Round(level, 1, MidpointRounding.ToEven);

    private static void Write(Text? text, string value)
    {
        if (text)
            text!.text = value;
    }
}
