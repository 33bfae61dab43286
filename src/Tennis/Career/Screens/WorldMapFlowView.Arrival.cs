using _GameConfiguration;
using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The arrival sequence: the home screen's buttons, then at most one queued popup by a fixed priority. The popups
// of features this game does not have yet (cloud conflicts) are never due, so the chain goes on to the next candidate.
public sealed partial class WorldMapFlowView
{
    public const string BackupSaveRoute = "/home/backupsave";
    public const string SponsorsRoute = "/home/sponsors";
    public const string EndOfCareerRoute = "/home/endOfCareer";
    public const string NewCategoryRoute = "/home/newTournamentCategoryUnlocked";
    public const string StartEndOfCareerSection = "ID_START_END_OF_CAREER";
    public const string ForceEndOfCareerSection = "ID_FORCE_END_OF_CAREER";
    public const string GrindingButtonSection = "ID_GRINDING_BUTTON";

    /// <summary>Candidates in the order they are tried.</summary>
    public static readonly WorldMapDisplayRedirection[] Priority =
    [
        WorldMapDisplayRedirection.BackupRestored, WorldMapDisplayRedirection.NewCategoryUnlocked, WorldMapDisplayRedirection.DailyReward,
        WorldMapDisplayRedirection.CommunityGift, WorldMapDisplayRedirection.SpecialOffer, WorldMapDisplayRedirection.EndOfCareer, WorldMapDisplayRedirection.FacebookLikePopup,
        WorldMapDisplayRedirection.LootPieceUnlock, WorldMapDisplayRedirection.FUOIPopup, WorldMapDisplayRedirection.AppRating,
        WorldMapDisplayRedirection.InterstitialWorldMap,
    ];

    private int m_nbTimeDisplayed;
    private AppAnalytics.ScreenName m_ScreenBeforeArrival = AppAnalytics.ScreenName.Splash;
    private int m_numberOfPopupAboutToBeDisplayed = -1;

    public int nbTimeDisplayed => m_nbTimeDisplayed;

    /// <summary>Arrivals in a row that chose a popup, minus one; -1 after an arrival that found none.</summary>
    public int numberOfPopupAboutToBeDisplayed => m_numberOfPopupAboutToBeDisplayed;

    public override void Show()
    {
        m_ScreenBeforeArrival = PersistentData.Instance.m_PreviousScreenName;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.WorldMap);
        base.Show();
        AchievementsManager.Instance.AllowAchievementNotifications();
        if (AntiCheatMatchManager.HasMatchToLoad())
            return;
        try
        {
            RefreshButtons();
            Redirect(ChooseWorldMapRedirectionState());
            PersistentData.Instance.StopLoadingScreenAnalytics();
        }
        catch (Exception e)
        {
            PlatformLog.Error("WorldmapFlowView Force Worldmap Display due to Exception : " + e + "\n");
            PersistentData.Instance.AllowTopNotificationDisplay = true;
            InitializeWorldMapButtons();
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, this);
        }
        PersistentData.Instance.FirstFlowIsDisplayed();
    }

    public WorldMapDisplayRedirection ChooseWorldMapRedirectionState()
    {
        m_numberOfPopupAboutToBeDisplayed++;
        foreach (WorldMapDisplayRedirection candidate in Priority)
        {
            if (NeedToDisplay(candidate))
                return candidate;
        }
        m_numberOfPopupAboutToBeDisplayed = -1;
        return WorldMapDisplayRedirection.NormalWorldMapDisplay;
    }

    public bool NeedToDisplay(WorldMapDisplayRedirection redirection)
    {
        switch (redirection)
        {
            case WorldMapDisplayRedirection.BackupRestored:
                return PersistentData.BackupPopupToShow && !PersistentData.BackupPopupShown;
            case WorldMapDisplayRedirection.DailyReward:
                return WorldMapDailyReward.NeedToDisplay();
            case WorldMapDisplayRedirection.NewCategoryUnlocked:
                return !string.IsNullOrEmpty(Game.currentGameState?.newUnlockedTournamentCategory);
            case WorldMapDisplayRedirection.EndOfCareer:
                return NeedToDisplayEndOfCareer();
            case WorldMapDisplayRedirection.LootPieceUnlock:
                return !string.IsNullOrEmpty(PlayerHelpers.GetManagedPlayerProfile()?.inventory.GetToDisplayUnlockLootPieceId());
            case WorldMapDisplayRedirection.FacebookLikePopup:
                return SocialWorldMapPopups.NeedToDisplayFacebookLikePopup();
            case WorldMapDisplayRedirection.FUOIPopup:
                return SocialWorldMapPopups.NeedToDisplayFUOIPopup(m_numberOfPopupAboutToBeDisplayed);
            case WorldMapDisplayRedirection.SpecialOffer:
                return WorldMapOfferPopups.PopupRoute() != null;
            case WorldMapDisplayRedirection.AppRating:
                // asking shows the question: the answer is whether it was shown
                return RatingPopupManager.Instance.AppRatingDisplay(m_ScreenBeforeArrival, AppAnalytics.ScreenName.WorldMap);
            case WorldMapDisplayRedirection.InterstitialWorldMap:
                return AdsUnitTimerManager.Instance.PlayerCanSeeNextInterstitial(DataModel.AdsUnitType.InterWorldMap)
                    && m_nbTimeDisplayed >= AdsUnitTimerManager.Instance.GetWMDisplayNumberByIndex(DataModel.AdsUnitType.InterWorldMap);
            case WorldMapDisplayRedirection.CommunityGift:
                return CommunityGiftManager.exists && CommunityGiftManager.Instance?.GetToDisplayCommunityGiftId() is { Length: > 0 };
            default:
                PlatformLog.Warning("No WorldMapDisplayRedirection in the switch ! " + redirection);
                return false;
        }
    }

    /// <summary>The forced retirement warns on every arrival; the optional one once a season.</summary>
    private static bool NeedToDisplayEndOfCareer()
    {
        if (!Game.isAvailable || PlayerHelpers.GetManagedPlayerProfile() is null || Game.currentGameState is not { } state
            || GameConfiguration.sectionUnlockPlaythrough is not { } unlocks)
            return false;
        PersistentData data = PersistentData.Instance;
        if (unlocks.IsUnlocked(ForceEndOfCareerSection))
            data.EndOfCareerRequestedStatus = PersistentData.EndOfCareerStatus.MustRetire;
        else if (unlocks.IsUnlocked(StartEndOfCareerSection) && state.lastYearEndOfCareerWarningDisplayed < state.currentSeason)
            data.EndOfCareerRequestedStatus = PersistentData.EndOfCareerStatus.CanRetire;
        else
            return false;
        data.RetirementOpenFromPlayerProfile = false;
        state.lastYearEndOfCareerWarningDisplayed = state.currentSeason;
        return true;
    }

    private void Redirect(WorldMapDisplayRedirection redirection)
    {
        switch (redirection)
        {
            case WorldMapDisplayRedirection.BackupRestored:
                Router.DispatchTo(new Request(BackupSaveRoute), true);
                break;
            case WorldMapDisplayRedirection.DailyReward:
                WorldMapDailyReward.CreditRewards();
                PersistentData.Instance.DebugForceTestDailyRewards = false;
                Router.DispatchTo(new Request(SponsorsRoute), true);
                break;
            case WorldMapDisplayRedirection.EndOfCareer:
                PlayerHelpers.GetManagedPlayerProfile()?.inventory.UpdateTrainingsEndOfCareer();
                PerformanceOptimizer.Instance.ResetTennisLevelCached();
                Game.currentGameState!.endOfCareerNotificationCount = 1;
                AppAnalytics.EndOfCareerScreenDisplayed("EndOfSeason", PersistentData.Instance.EndOfCareerRequestedStatus.ToString());
                Router.DispatchTo(new Request(EndOfCareerRoute), true);
                break;
            case WorldMapDisplayRedirection.NewCategoryUnlocked:
                Router.DispatchTo(new Request(NewCategoryRoute), true);
                break;
            case WorldMapDisplayRedirection.LootPieceUnlock:
                RedirectToLootPieceUnlock();
                break;
            case WorldMapDisplayRedirection.FacebookLikePopup:
                SocialWorldMapPopups.ShowFacebookLikePopup();
                break;
            case WorldMapDisplayRedirection.FUOIPopup:
                SocialWorldMapPopups.ShowFUOIPopup();
                break;
            case WorldMapDisplayRedirection.CommunityGift:
                Router.DispatchTo(new Request(CommunityGiftAppFlow.Route), true);
                break;
            case WorldMapDisplayRedirection.SpecialOffer when WorldMapOfferPopups.PopupRoute() is { } route:
                Router.DispatchTo(new Request(route), true);
                break;
            case WorldMapDisplayRedirection.InterstitialWorldMap:
                // the advert plays over the map, which sets itself up as on any arrival
                AdsUnitTimerManager.Instance.TryShowNextInterstitial(DataModel.AdsUnitType.InterWorldMap);
                NormalDisplay();
                break;
            case WorldMapDisplayRedirection.AppRating:
                NormalDisplay();
                break;
            default:
                NormalDisplay();
                break;
        }
    }

    /// <summary>
    /// A piece of the first current event is announced once its assets are loaded; a piece of no current event is
    /// collected at once and the home screen shown again.
    /// </summary>
    private static void RedirectToLootPieceUnlock()
    {
        DataModelView.PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        string? piece = inventory?.GetToDisplayUnlockLootPieceId();
        DataModel.InGameEvent? current = InGameEventsManager.Instance?.GetFirstInGameEvent();
        if (piece is not null && (current is null || !InGameEventsManager.DoesLootPieceBelongToEvent(current, piece)))
        {
            inventory!.CollectLootPieceReward(piece);
            Router.DispatchTo(new Request("/home"), true);
            return;
        }
        InGameEventsManager.ChangeEventAssets(true, current?.definition, () => Router.DispatchTo(new Request(LootPieceUnlockedAppFlow.Route), true));
    }

    private void NormalDisplay()
    {
        m_nbTimeDisplayed++;
        PersistentData.Instance.InitTimeFirstWorldmapDisplay();
        PersistentData.Instance.AllowTopNotificationDisplay = true;
        InitializeWorldMapButtons();
        AchievementsManager.Instance.SendProgressOfAllAchievements();
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, this);
    }

    /// <summary>The widgets refreshed on every arrival: the day's challenges, the hall of fame from the second career on, the practice deals.</summary>
    public void RefreshButtons()
    {
        AchievementsManager.Instance.RunDailyUpdate();
        m_DailyChallenges?.Refresh();
        HallOfFameButtonManager();
        m_ToInitializeButtonGrindingBestDealAnimationView?.Initialize();
        m_TennisClubButton?.Initialize();
        FacebookManager.Instance.RefreshAccessToken();
        ReminderManager.InitReminderInGameState();
        ReminderManager.Instance.CheckConditionForAllReminderOnWorldMapShow();
    }

    public void HallOfFameButtonManager()
    {
        bool shown = Game.currentGameState is { currentCareer: > 1 };
        SetActive(m_HallOfFameButton, shown);
        SetActive(m_HallOfFamePastille, shown && !Game.currentGameState!.hallOfFameSeen);
    }

    /// <summary>The feature buttons that follow the unlock table.</summary>
    public void InitializeWorldMapButtons()
    {
        SetActive(m_InterviewButton, InterviewButton.ShouldShow());
        if (m_GrindingButton is null)
            return;
        m_GrindingButton.SetActive(true);
        if (GameConfiguration.sectionUnlockPlaythrough is { } unlocks)
            m_GrindingButton.SetActive(unlocks.IsUnlocked(GrindingButtonSection));
    }

    private static void SetActive(GameObject? target, bool on)
    {
        if (target is not null && target.activeSelf != on)
            target.SetActive(on);
    }
}
