using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>The profile of one career: the header, then the record, statistics and achievements tabs.</summary>
public sealed partial class PlayerProfileAppFlowView : BaseAnimatorAppFlowView
{
    public const string HallOfFameRoute = "/home/halloffame";
    public const string HomeRoute = "/home";

    public PlayerProfileCommonInformations? m_PlayerCommonInformations;
    public PlayerProfileRecordManager? m_PlayerRecordInformations;
    public PlayerProfileStatsManager? m_PlayerStatsInformations;
    public PlayerProfileTabAnimator? m_TabManager;
    /// <summary>Hidden while a past career is shown: the name edit, the portrait's way into the customisation and its badge.</summary>
    public readonly List<GameObject> m_ObjectsToDeactivateIfHallOfFame = new();
    public Text? m_AchievementsText;
    public AchievementsDisplayManager? m_AchievementsDisplay;
    public LeaderBoardDisplayManager? m_LeaderBoardDisplay;
    public bool m_OldCareerDisplayed;

    public void Initialize(PlayerProfileInfos snapshot, bool oldCareer)
    {
        PersistentData.Instance.EditPlayerFromPlayerProfile = false;
        if (Game.currentGameState is { hasSeenPlayerProfileForAchievement: false } state)
            state.hasSeenPlayerProfileForAchievement = true;
        SetAchievementsNotif();
        m_PlayerCommonInformations?.SetPlayerCommonInformations(snapshot.playerProfile, snapshot.currentTennisLevel);
        m_PlayerRecordInformations?.SetPlayerRecordInformations(snapshot.listTournamentDone, snapshot.careerNumber);
        m_PlayerStatsInformations?.SetPlayerStatsInformations(snapshot.listTournamentDone, snapshot.playerProfile, snapshot.mostFacedOpponents,
            snapshot.activeTournament, snapshot.matchFactsCarrer, snapshot.currentSeason, snapshot.currentWeek, snapshot.rankingEvolution, snapshot.careerNumber);
        m_LeaderBoardDisplay?.SetPlayerInformations(snapshot.careerNumber);
        m_OldCareerDisplayed = oldCareer;
        foreach (GameObject item in m_ObjectsToDeactivateIfHallOfFame)
        {
            if (item.activeSelf == oldCareer)
                item.SetActive(!oldCareer);
        }
        ShowRetirement(oldCareer);
        ShowCustomizationBadge();
        ShowAchievements();
        // a screen on its way here may have left the black filter up
        FilterSpriteOptiManager.Instance?.HideBlackFilter();
    }

    // the achievements are the player's, whichever career is shown: only a manager not yet started shows none
    private void ShowAchievements()
    {
        bool started = AchievementsManager.Instance.Initialized;
        m_AchievementsText?.gameObject.SetActive(!started);
        if (m_AchievementsDisplay is not { } display)
            return;
        display.gameObject.GetComponentInChildren<ScrollRect>()?.gameObject.SetActive(started);
        if (started)
            display.SetCurrentAchievements();
    }

    public void OnEditPlayerNameClicked()
    {
        PersistentData.Instance.EditPlayerFromPlayerProfile = true;
        Router.DispatchTo(new Request(CreateProfileFlowNEW.EditRoute), true);
    }

    /// <summary>Back to the hall of fame for a past career, home for the running one.</summary>
    public void OnClickBack()
    {
        PersistentData.Instance.playerInfosToDisplay = null;
        Router.DispatchTo(new Request(m_OldCareerDisplayed ? HallOfFameRoute : HomeRoute), true);
    }

    /// <summary>A tab's button: the tab shows, then that tab's own handler runs.</summary>
    public void OnTabButton(PlayerPortraitState tab)
    {
        m_TabManager?.TabClicked(tab);
        if (tab == PlayerPortraitState.Record)
            OnButtonRecordClicked();
        else if (tab == PlayerPortraitState.Achievement)
            OnButtonAchievementClicked();
        else if (tab == PlayerPortraitState.Statistics)
            OnButtonStatsClicked();
    }

    /// <summary>The statistics tab shows: the rank graph's labels play their entrance again.</summary>
    public void OnButtonStatsClicked() => m_PlayerStatsInformations?.OnStatsTabClicked();

    public void OnButtonRecordClicked() => m_PlayerRecordInformations?.UpdateRecord();

    public void OnButtonAchievementClicked()
    {
        if (Game.currentGameState is { hasSeenAchievementInPlayerProfile: false } state)
            state.hasSeenAchievementInPlayerProfile = true;
        SetAchievementsNotif();
        ShowAchievements();
    }
}
