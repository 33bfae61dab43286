/*
 * Puts the career's current week on the home map and passes the player's tournament actions to the
 * flow that owns the view. SetSeasonTime fills the season line and the map, then one of the two
 * SetWorldMap methods stores the tournament ids and hands the map a mutator that gives a marker
 * its status and click route. The start and continue popups receive this view as their owner, and
 * StartTournament, PlayNextMatch and GoToBracket forward to m_Owner. The arrival sequence shares
 * the widget references held here, which may be null and are tested before use.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The home screen: the season line, the geo map with the week's tournaments and the two tournament popups. Each
/// time it is shown it runs the arrival sequence: it refreshes its buttons and opens at most one queued popup, by a
/// fixed priority, or completes a normal display of the map.
/// </summary>
public sealed partial class WorldMapFlowView : BaseAnimatorAppFlowView
{
    /// <summary>
    /// The numbers only identify the cases; the order in which popups are tried comes from
    /// PriorityFirst and Priority, so renumbering or reordering here does not change it. A new
    /// popup needs a place in one of those lists, a case in NeedToDisplay and one in Redirect,
    /// whose default is the normal display.
    /// </summary>
    public enum WorldMapDisplayRedirection
    {
        NormalWorldMapDisplay = 0,
        BackupRestored = 1,
        DailyReward = 2,
        CommunityGift = 3,
        SpecialOffer = 4,
        EndOfCareer = 5,
        FacebookLikePopup = 8,
        /// <summary>
        /// ChooseWorldMapRedirectionState returns NormalWorldMapDisplay in place of this value,
        /// because testing the candidate already shows the question; Redirect therefore has no case
        /// for it.
        /// </summary>
        AppRating = 9,
        NewCategoryUnlocked = 10,
        FacebookCloudAutosaveConflict = 11,
        LootPieceUnlock = 12,
        FUOIPopup = 13,
        InterstitialWorldMap = 14,
        HCDiscount = 15,
    }

    public SeasonTimeOneLineView? m_SeasonLineView;
    /// <summary>The running live event's banner across the season line, shown once its picture is on the device.</summary>
    public Image? m_TopOfSeasonEventImage;
    public WeekTournamentGeoMap? m_WeekTournamentGeoMap;
    public WorldMapStartTournamentPopupView? m_StartTournamentPopup;
    public WorldMapContinueTournamentPopupView? m_ContinueTournamentPopup;
    public GameObject? m_GrindingButton;
    public GameObject? m_HallOfFameButton;
    /// <summary>
    /// Lit only while the button itself is shown, that is from the second career on, and until the
    /// game state records the hall of fame as seen.
    /// </summary>
    public GameObject? m_HallOfFamePastille;
    public DailyChallengesStrip? m_DailyChallenges;
    public OfferWallButtonView? m_OfferWallButton;
    public HCDiscountNotificationButton? m_ButtonDiscountTop;
    public GrindingBestDealAnimationView? m_ToInitializeButtonGrindingBestDealAnimationView;
    public InGameEventsWorldMapButton? m_ToInitializeButtonInGameEventsWorldMapButton;
    public TennisClubWorldMapButtonView? m_TennisClubButton;
    public GameObject? m_InterviewButton;

    /// <summary>
    /// Empty means that no tournament is active. Both ids are written together; the in-progress
    /// mutator takes a marker's status from this one and its click route from
    /// m_TournamentInProgressId.
    /// </summary>
    private string m_ActiveTournamentId = "";
    private string m_TournamentInProgressId = "";
    private WorldMapFlow? m_Owner;

    /// <summary>
    /// Hides the inherited member instead of overriding it, so the owner has to be set through a
    /// WorldMapFlowView reference to reach m_Owner.
    /// </summary>
    public new WorldMapFlow? owner
    {
        get => m_Owner;
        set => m_Owner = value;
    }

    public string activeTournamentId => m_ActiveTournamentId;

    /// <summary>The boot has reached the first screen's making (the support desk reads how far a boot got).</summary>
    protected override void Start()
    {
        base.Start();
        SendSaveToQuenaro.Instance.SetPlayerPrefAsPointAttained(SendSaveToQuenaro.BootPointAchieved.FirstFlowInitialisationBegan);
    }

    /// <summary>Leaves with its animation, the running event's particles with it; the flow that drives it decides what comes next.</summary>
    public new void Dismiss()
    {
        // Uses the same name as the DisplayParticles call in Show, so the two must stay in step
        // for the effect to be found and hidden.
        ParticleSystemManager.Instance?.HideParticles(ParticlesName);
        DismissView();
    }

    public void SetSeasonTime(int currentSeason, int currentWeek)
    {
        if (m_SeasonLineView is not null)
        {
            m_SeasonLineView.seasonNumber = currentSeason;
            m_SeasonLineView.weekNumber = currentWeek;
        }
        if (m_WeekTournamentGeoMap is { } map)
        {
            map.seasonNumber = currentSeason;
            map.weekNumber = currentWeek;
            // the map's cards are laid out once the week's tournaments are on it
            _Rx.Rx.WaitForFrames(2).Subscribe(_ =>
            {
                // The callback runs two frames later, when the captured map may no longer be
                // alive; the reference is not null, so the object's own truth test is what
                // decides.
                if (map)
                    map.CalculateLayout();
            }, null, null);
        }
        // Without a running event or a configured picture the name is empty, and the call is still
        // made so that the banner is handled in that case too.
        string banner = InGameEventsManager.Instance?.GetFirstEventLayoutConfig()?.horizontalMediumAsset1 ?? "";
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_TopOfSeasonEventImage, banner, findChild: true);
    }

    public void StartPopupStartTournament(TournamentDefinition? definition, PlayerProfile? player)
    {
        if (m_StartTournamentPopup is null)
        {
            PlatformLog.Warning("Missing Start Tournament Popup");
            return;
        }
        m_StartTournamentPopup.owner = this;
        m_StartTournamentPopup.Initialize(definition, player);
        m_StartTournamentPopup.Show();
    }

    /// <summary>
    /// The popup gets the pair from PlayersOfNextMatch, not the profile passed in; when no next
    /// match can be resolved it is still shown, with both players null.
    /// </summary>
    public void StartPopupContinueTournament(Tournament? tournament, PlayerProfile? player)
    {
        if (m_ContinueTournamentPopup is null)
        {
            PlatformLog.Warning("Missing Continue Tournament Popup");
            return;
        }
        (PlayerProfile? first, PlayerProfile? second) = PlayersOfNextMatch(tournament, player);
        m_ContinueTournamentPopup.owner = this;
        m_ContinueTournamentPopup.Initialize(tournament, first, second);
        m_ContinueTournamentPopup.Show();
    }

    public void DismissPopupStartTournament()
    {
        if (m_StartTournamentPopup is null)
            PlatformLog.Warning("Missing Start Tournament Popup");
        else
            m_StartTournamentPopup.Dismiss();
    }

    public void DismissPopupContinueTournament()
    {
        if (m_ContinueTournamentPopup is null)
            PlatformLog.Warning("Missing Continue Tournament Popup");
        else
            m_ContinueTournamentPopup.Dismiss();
    }

    public void StartTournament(TournamentDefinition? definition)
    {
        if (m_Owner is null || definition is null)
            PlatformLog.Warning("Owner is missing or invalid tournament definition");
        else
            m_Owner.StartTournament(definition, false);
    }

    public void PlayNextMatch(Tournament? tournament)
    {
        if (m_Owner is null || tournament is null)
            PlatformLog.Warning("Owner is missin or invalid tournament");
        else
            m_Owner.PlayNextMatch(tournament, false);
    }

    public void GoToBracket(Tournament? tournament)
    {
        if (m_Owner is null || tournament is null)
            PlatformLog.Warning("Owner is missin or invalid tournament");
        else
            m_Owner.GoToBracket(tournament);
    }

    /// <summary>The week's choice: every marker active, opening its start popup.</summary>
    public void SetWorldMapSelectTournament()
    {
        // Cleared before the missing-map test, so activeTournamentId stops reporting an earlier
        // tournament even when there is no map to update.
        m_ActiveTournamentId = m_TournamentInProgressId = "";
        if (m_WeekTournamentGeoMap is null)
            return;
        m_WeekTournamentGeoMap.ApplyInstanceMutator(SelectTournamentMutator);
        m_WeekTournamentGeoMap.activeTournamentId = m_ActiveTournamentId;
    }

    /// <summary>A tournament under way: its marker is current and opens the continue popup; the others are inactive.</summary>
    public void SetWorldMapTournamentInProgress(Tournament? tournament)
    {
        if (tournament?.definition is not { } definition)
        {
            PlatformLog.Warning("Invalid argument");
            return;
        }
        // Stored before the mutator is handed over, because TournamentInProgressMutator compares
        // each marker with these fields.
        m_ActiveTournamentId = m_TournamentInProgressId = definition.tournamentDefinitionId;
        if (m_WeekTournamentGeoMap is null)
            return;
        m_WeekTournamentGeoMap.ApplyInstanceMutator(TournamentInProgressMutator);
        m_WeekTournamentGeoMap.activeTournamentId = m_ActiveTournamentId;
    }

    /// <summary>
    /// Makes the marker active but not current, whatever the stored ids; the category only decides
    /// the two finals flags.
    /// </summary>
    public void SelectTournamentMutator(GameObject instance)
    {
        if (Marker(instance) is not { } marker)
            return;
        Tournament.TournamentType type = Tournaments.GetTournamentType(marker.tournamentDefinition!.categoryId);
        marker.SetStatus(true, false, type == Tournament.TournamentType.FinalsNormal, type == Tournament.TournamentType.FinalsNextGen);
        marker.SetClickRoute(WorldMapFlow.URL_SHOWTOURNAMENT);
    }

    public void TournamentInProgressMutator(GameObject instance)
    {
        if (Marker(instance) is not { } marker)
            return;
        string id = marker.tournamentDefinition!.tournamentDefinitionId;
        Tournament.TournamentType type = Tournaments.GetTournamentType(marker.tournamentDefinition.categoryId);
        // With "A" active, marker A gets active and current, and marker B gets neither. With an
        // empty id each marker is active and none is current.
        marker.SetStatus(m_ActiveTournamentId.Length == 0 || m_ActiveTournamentId == id, m_ActiveTournamentId.Length > 0 && m_ActiveTournamentId == id,
            type == Tournament.TournamentType.FinalsNormal, type == Tournament.TournamentType.FinalsNextGen);
        // With "A" in progress, marker A leads to the tournament under way and B to the ordinary
        // tournament route; an empty id gives each marker the in-progress route.
        marker.SetClickRoute(m_TournamentInProgressId.Length == 0 || m_TournamentInProgressId == id ? WorldMapFlow.URL_SHOW_TOURNAMENT_IN_PROGRESS : WorldMapFlow.URL_SHOWTOURNAMENT);
    }

    /// <summary>
    /// A result that is not null carries a definition, which is what lets both mutators dereference
    /// it with "!"; otherwise a warning is logged and the instance is left as it was.
    /// </summary>
    private static SimpleTournamentDefinitionViewModel? Marker(GameObject instance)
    {
        if (instance.GetComponent<SimpleTournamentDefinitionViewModel>() is { tournamentDefinition: not null } marker)
            return marker;
        PlatformLog.Warning("Missing SimpleTournamentDefinitionViewModel in instance");
        return null;
    }

    /// <summary>The managed player and his opponent in his next match; both empty without one.</summary>
    public static (PlayerProfile? player, PlayerProfile? opponent) PlayersOfNextMatch(Tournament? tournament, PlayerProfile? player)
    {
        // The profile passed in only supplies the id for finding the match. A match with fewer
        // than two participants counts as none, since the opponent is not known yet.
        if (tournament is null || player?.id is not { } id || tournament.GetNextMatchToPlayFor(id) is not { } match || match.participants.Count <= 1
            || !Game.isAvailable || Game.currentGameState?.playerProfileDB is not { } players)
            return (null, null);
        PlayerProfile? first = null, second = null;
        foreach (TournamentMatch.Participant participant in match.participants)
        {
            PlayerProfile? profile = players.GetPlayerProfile(participant.profileId);
            // Sides are told apart by profile type, not by list order: a PLAYABLE participant
            // listed second still comes back as the player. Either side can be null if its profile
            // is not found.
            if (participant.profileId?.type == ProfileType.PLAYABLE)
                first = profile;
            else
                second = profile;
        }
        return (first, second);
    }
}
