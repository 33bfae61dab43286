using System.Numerics;
using System.Globalization;
using _Game;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The pre-match screen: the tournament and round (or the practice surface), both players face to face, how much
/// the hired staff add to the player's tennis level on this surface, the comparison of both players, both decks
/// (the opponent's cards all as wide as the narrowest), the speed choice once it is open, and the play button.
/// </summary>
public sealed partial class PreMatchFlowView : Component
{
    public const string StaffTrigger = "Staff";
    public const string NoStaffTrigger = "NoStaff";
    public const string IndoorSurface = "id_SURFACE_INDOOR";
    public const string IndoorPartnerSound = "ID_AUDIO_PREMATCH_HITTING_PARTNER_INDOOR";
    public const string OutdoorPartnerSound = "ID_AUDIO_PREMATCH_HITTING_PARTNER_OUTDOOR";
    /// <summary>The name the match's screens show a live event's particles under.</summary>
    public const string ParticlesName = "Match";


    private bool m_CurrentlyShown;
    private Image? m_BackgroundNormal, m_BackgroundEvent, m_BottomStrip, m_FooterBackground;
    private Text? m_SpeedTitle;
    /// <summary>Height of a live event's picture across the foot of each player's half.</summary>
    private const float PlayerEventFooterHeight = 96f;
    private float m_MinPreviewWidth = -1f;
    private bool m_DisplayedOpponentDeck;
    private readonly List<LayoutElement> m_PreviewedCardLayouts = new();
    private readonly List<MatchCardFace> m_InstantiatedPlayerCards = new();

    private StaffUniqueBonusPrematchFlowView? m_StaffPopup;

    public PreMatchFlow? owner { get; set; }

    public StaffUniqueBonusPrematchFlowView? staffPopup => m_StaffPopup;

    /// <summary>The trigger of the tennis-level display set by the last showing: "Staff" or "NoStaff".</summary>
    public string tennisLevelTrigger { get; private set; } = NoStaffTrigger;

    /// <summary>The staff bonus of the last showing, 0 without one.</summary>
    public float staffBonus { get; private set; }

    public bool currentlyShown => m_CurrentlyShown;

    public void Show()
    {
        bool practice = PersistentData.Instance.GrindingMatchStarted;
        PersistentData.Instance.ZevirizodOfficialMatchStarted = !practice && PlayerHelpers.ZevirizodIsTheActiveTournament();
        gameObject.SetActive(true);
        GameState? state = Game.currentGameState;
        string? surface = null;
        if (state is not null && !practice && Tournaments.GetActiveTournament(state) is { definition: { } definition })
        {
            DataModel.TournamentCategory? category = Tournaments.GetTournamentCategoryConfiguration(definition);
            if (!m_CurrentlyShown)
            {
                if (string.IsNullOrEmpty(category?.audioIDPreMatch))
                    PlatformLog.Error("Cant find audio " + definition.categoryConfigurationID + " " + category?.nameId);
                else
                    Audio.Play(category.audioIDPreMatch);
            }
            ShowLogo(!Tournaments.IsEventTournament());
            ShowCategory(Tournaments.GetTournamentType(definition.categoryId), definition);
            surface = definition.surfaceId;
        }
        else if (practice && PersistentData.Instance.GetCurrentGrindingOpponent() is { } partner)
        {
            surface = partner.TrainingSurfaceId;
            if (!m_CurrentlyShown)
                Audio.Play(partner.TrainingSurfaceId == IndoorSurface ? IndoorPartnerSound : OutdoorPartnerSound);
        }
        float bonus = surface is null ? 0f : UniqueBonusManager.Instance.GetTennisLevelBonusForSurfaceAndAllSurfaces(surface);
        (tennisLevelTrigger, staffBonus) = StaffBonusState(bonus);
        UniqueBonusManager.Instance.SetTennisLevelUniqueBonusToBaseTL(staffBonus);
        ShowStaffBonus(surface ?? "");
        ShowSpeedChoice();
        m_CurrentlyShown = true;
        PersistentData.Instance.StopLoadingScreenAnalytics();
    }

    public void DismissView()
    {
        gameObject.SetActive(false);
        m_CurrentlyShown = false;
    }

    /// <summary>
    /// The look of the tournament's kind: a live event's tournament brings the event's particles; the finals show
    /// their name and where they are played in the header.
    /// </summary>
    private void ShowCategory(Tournament.TournamentType type, TournamentDefinition definition)
    {
        if (type == Tournament.TournamentType.EventTournament)
            ParticleSystemManager.Instance?.DisplayParticles(ParticlesName);
        else if (TournamentHeaderText.IsFinals(type))
            UpdateVODFinalsElements(definition);
    }

    /// <summary>The finals' header: their localised name, and their city and country.</summary>
    public void UpdateVODFinalsElements(TournamentDefinition definition)
    {
        if (m_Parts is null)
            return;
        m_Parts.title.text = ShellText.Get(definition.nameId);
        m_Parts.subtitle.text = TournamentHeaderText.CityAndCountry(definition.cityId);
    }

    /// <summary>The tennis-level trigger and the bonus it shows: "Staff" above 0, else "NoStaff" with 0.</summary>
    public static (string trigger, float bonus) StaffBonusState(float bonus) => bonus > 0f ? (StaffTrigger, bonus) : (NoStaffTrigger, 0f);

    /// <summary>The header's category logo shown or hidden; the title and its line start after it, or at the margin without it.</summary>
    private void ShowLogo(bool shown)
    {
        if (m_Parts is null)
            return;
        m_Parts.logo.enabled = shown;
        float left = shown ? HeaderTextLeft : Theme.Margin;
        foreach (Text text in new[] { m_Parts.title, m_Parts.subtitle })
        {
            // the text fills its line's area in the header: the area moves
            RectTransform area = text.gameObject.parent!.GetComponent<RectTransform>()!;
            area.offsetMin = new Vector2(left, area.offsetMin.Y);
        }
    }

    /// <summary>The header: the tournament's name, round and category logo; a practice match shows its surface.</summary>
    public void SetTournament(Tournament? tournament)
    {
        if (m_Parts is null)
            return;
        if (tournament?.definition is not { } definition)
        {
            string surface = PersistentData.Instance.GetCurrentGrindingOpponent()?.TrainingSurfaceId ?? "";
            m_Parts.title.text = ShellText.Get("ID_PREMATCH_PRACTICE");
            m_Parts.subtitle.text = surface.Length > 0 ? ShellText.Get(surface) : "";
            ShowLogo(false);
            SetSurface(surface);
            EventTournamentLook.ShowHeader(this, null);
            ShowEventLook(null);
            return;
        }
        m_Parts.title.text = TournamentHeaderText.Title(tournament);
        m_Parts.subtitle.text = TournamentHeaderText.Description(tournament, forceRound: true);
        ShowLogo(true);
        if (m_Parts.logo.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Trophy(definition.categoryId);
        SetSurface(definition.surfaceId);
        EventTournamentLook.ShowHeader(this, definition);
        ShowEventLook(PersistentData.Instance.GrindingMatchStarted ? null : definition);
    }

    /// <summary>
    /// The live event's background, foot strip, picture behind the play button and pictures under both players for its
    /// tournament, once on the device, and the speed title in the event's colour; the normal background and colour
    /// otherwise.
    /// </summary>
    private void ShowEventLook(TournamentDefinition? definition)
    {
        InGameEventLayoutConfiguration? layout = InGameEventsManager.IsThisTournamentFromEvent(definition)
            ? InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(definition!.tournamentDefinitionId)
            : null;
        InGameEventsManager.ActivateImageForTournamentEvent(m_BackgroundNormal, m_BackgroundEvent, layout?.genericBackground, findChild: true);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_FooterBackground, layout?.startTournamentTitleBackground, findChild: true);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_BottomStrip, layout?.horizontalLargeAsset1Bot, findChild: true);
        if (m_Parts is not null)
        {
            foreach (PlayerCard player in m_Parts.players)
                InGameEventsManager.ActivateImageForTournamentEvent(null, player.eventFooter, layout?.horizontalMediumAsset1, findChild: true);
        }
        InGameEventsManager.SetTextColor(layout is not null, m_SpeedTitle, Theme.Text, layout?.matchSpeedTextColor);
    }

    /// <summary>The first (near) or second player's card: flag, name, rank and tennis level.</summary>
    public void DisplayPlayer(PlayerProfile profile, bool isFirst)
    {
        if (m_Parts is null)
            return;
        PlayerCard card = m_Parts.players[isFirst ? 0 : 1];
        card.profile = profile;
        card.line.value = profile;
        string country = profile.personal?.countryCode ?? "";
        card.flag.enabled = country.Length > 0;
        if (country.Length > 0 && card.flag.GetComponent<ArtImage>() is { } flag)
            flag.art = KitArt.Flag(country);
    }

    /// <summary>Shows a deck in its card area: the player's under "Your tactics", the opponent's under his, whatever their order in the match.</summary>
    public void DisplayPlayerDeck(List<string> deck, bool isPlayer)
    {
        if (m_Parts is null)
            return;
        int side = isPlayer ? 0 : 1;
        DisplayDeck(deck, m_Parts.decks[side], isPlayer);
        // a heading over nothing says the deck holds no card
        bool empty = isPlayer ? !m_InstantiatedPlayerCards.Exists(c => c.rect.gameObject.parent!.activeSelf) : m_PreviewedCardLayouts.Count == 0;
        m_Parts.emptyDecks[side].SetActive(empty);
    }

    /// <summary>
    /// The deck's cards in the area: the player's card views are reused by index; the opponent's cards are made
    /// once per screen, then made as wide as the narrowest.
    /// </summary>
    public void DisplayDeck(List<string>? deck, RectTransform? area, bool isPlayer)
    {
        if (deck is null || area is null)
            return;
        if (!isPlayer && m_DisplayedOpponentDeck)
            return;
        for (int i = 0; i < deck.Count; i++)
        {
            if (MatchTacticCard.GetTacticCardClass(deck[i]) is not { } card)
                continue;
            if (isPlayer && i < m_InstantiatedPlayerCards.Count)
            {
                m_InstantiatedPlayerCards[i].rect.gameObject.parent!.SetActive(true);
                m_InstantiatedPlayerCards[i].Show(card);
                continue;
            }
            MatchCardFace face = InstantiateCard(card, area);
            if (isPlayer)
                m_InstantiatedPlayerCards.Add(face);
            else
                m_PreviewedCardLayouts.Add(face.rect.gameObject.parent!.GetComponent<LayoutElement>()!);
        }
        if (isPlayer)
        {
            for (int i = deck.Count; i < m_InstantiatedPlayerCards.Count; i++)
                m_InstantiatedPlayerCards[i].rect.gameObject.parent!.SetActive(false);
        }
        else
        {
            m_DisplayedOpponentDeck = true;
            SetCardsPreferredWidth();
        }
    }

    /// <summary>Every opponent card takes the width of the narrowest one seen so far on this screen.</summary>
    public void SetCardsPreferredWidth()
    {
        m_MinPreviewWidth = NarrowestWidth(m_PreviewedCardLayouts.Select(l => l.preferredWidth), m_MinPreviewWidth);
        foreach (LayoutElement layout in m_PreviewedCardLayouts)
            layout.preferredWidth = m_MinPreviewWidth;
    }

    /// <summary>The smallest of the widths and the kept one (-1 for none kept yet); it never grows.</summary>
    public static float NarrowestWidth(IEnumerable<float> widths, float kept)
    {
        float narrowest = kept;
        foreach (float width in widths)
        {
            if (narrowest < 0f || width < narrowest)
                narrowest = width;
        }
        return narrowest;
    }

    public const string SkillsHeadingId = "ID_PREMATCH_SKILLS";

    /// <summary>The comparison of both players: the statistics from the save's history, then their skills and overall.</summary>
    public void DisplayComparison(GameState state, Tournament? tournament)
    {
        if (m_Parts is null || m_Parts.players[0].profile is not { } first || m_Parts.players[1].profile is not { } second)
            return;
        List<PreMatchStatistics.Line> lines = PreMatchStatistics.Statistics(state, first, second, tournament);
        List<PreMatchStatistics.Line> skills = PreMatchSkills.Lines(first, second);
        // the skills under a heading of their own, so that a skill does not read as one more statistic
        if (skills.Count > 0)
            lines.Add(new PreMatchStatistics.Line(SkillsHeadingId, null, null, true));
        lines.AddRange(skills);
        while (m_Parts.lines.Count < lines.Count)
            m_Parts.lines.Add(BuildLine(m_Parts.comparison.gameObject, m_Parts.lines.Count));
        for (int i = 0; i < m_Parts.lines.Count; i++)
            m_Parts.lines[i].Show(i < lines.Count ? lines[i] : null);
        m_Parts.comparison.anchoredPosition = new System.Numerics.Vector2(m_Parts.comparison.anchoredPosition.X, 0f);
    }

    /// <summary>The staff-bonus line: with a bonus on this surface it opens the popup of the staff who give it.</summary>
    public void OnStaffBonusClick()
    {
        if (tennisLevelTrigger == StaffTrigger)
            m_StaffPopup?.Show();
    }

    /// <summary>Starts the match (the play button).</summary>
    public void OnPlayClick()
    {
        if (owner is { } flow)
            Router.DispatchTo(new _Router.Request(PreMatchFlow.PreparationRoute + flow.m_HashActionNext), true);
    }

    /// <summary>The staff-bonus line: the match's surface by name, then what the staff add there, or that they add nothing (no bonus above 0).</summary>
    public static string StaffBonusText(string surfaceId, float bonus)
    {
        string surface = ShellText.Get(surfaceId);
        return bonus > 0f ? ShellText.Get("ID_PREMATCH_STAFF_BONUS", surface, bonus) : ShellText.Get("ID_PREMATCH_NO_STAFF_BONUS", surface);
    }

    private void ShowStaffBonus(string surfaceId)
    {
        if (m_Parts is null)
            return;
        bool staff = tennisLevelTrigger == StaffTrigger;
        m_Parts.staff.text = StaffBonusText(surfaceId, staffBonus);
        m_Parts.staff.color = staff ? Theme.Accent : Theme.TextSecondary;
        // without a bonus the line only says so: there is nothing to open
        if (m_Parts.staff.gameObject.GetComponentInParent<Button>() is { } line)
            line.interactable = staff;
        // the player's level now holds the staff bonus; the opponent's line keeps its balanced level
        foreach (PlayerCard card in m_Parts.players)
        {
            if (card.profile?.id?.type == ProfileType.PLAYABLE)
                card.line.UpdateTennisLevelDisplay(false);
        }
    }

    /// <summary>The configured speeds once their section is unlocked; before, the match runs at normal speed.</summary>
    private void ShowSpeedChoice()
    {
        Settings? settings = Game.currentGameState?.settings;
        bool open = MatchSpeeds.Open(settings);
        if (m_Parts is null)
            return;
        m_Parts.speed.SetActive(open && m_Parts.speedTabs.count > 0);
        m_Parts.speedTabs.Select(MatchSpeeds.IndexOf(settings));
    }

    private void ChooseSpeed(int index) => MatchSpeeds.Choose(Game.currentGameState?.settings, index);

    private void SetSurface(string? surfaceId)
    {
        if (m_Parts?.court.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Court(Theme.SurfaceOf(surfaceId));
    }
}
