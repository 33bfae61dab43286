using _GameConfiguration;
using AdsUnitType = DataModel.AdsUnitType;
using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The arrival sequence: the home screen's buttons, then at most one queued popup by a fixed priority. A candidate
// whose feature is missing is never due, so the chain goes on to the next one.
public sealed partial class WorldMapFlowView
{
    public const string BackupSaveRoute = "/home/backupsave";
    public const string SponsorsRoute = "/home/sponsors";
    public const string EndOfCareerRoute = "/home/endOfCareer";
    public const string NewCategoryRoute = "/home/newTournamentCategoryUnlocked";
    public const string StartEndOfCareerSection = "ID_START_END_OF_CAREER";
    public const string ForceEndOfCareerSection = "ID_FORCE_END_OF_CAREER";
    public const string GrindingButtonSection = "ID_GRINDING_BUTTON";

    /// <summary>Candidates tried before the simulation tool's own game state cuts the choice short.</summary>
    public static readonly WorldMapDisplayRedirection[] PriorityFirst = [WorldMapDisplayRedirection.InterstitialWorldMap];

    /// <summary>The queued popups, in the order they are tried.</summary>
    public static readonly WorldMapDisplayRedirection[] Priority =
    [
        WorldMapDisplayRedirection.LootPieceUnlock, WorldMapDisplayRedirection.BackupRestored, WorldMapDisplayRedirection.NewCategoryUnlocked,
        WorldMapDisplayRedirection.DailyReward, WorldMapDisplayRedirection.CommunityGift, WorldMapDisplayRedirection.SpecialOffer,
        WorldMapDisplayRedirection.EndOfCareer, WorldMapDisplayRedirection.AppRating, WorldMapDisplayRedirection.FacebookLikePopup,
        WorldMapDisplayRedirection.FacebookCloudAutosaveConflict, WorldMapDisplayRedirection.FUOIPopup,
    ];

    private int m_nbTimeDisplayed;
    private AppAnalytics.ScreenName m_ScreenBeforeArrival = AppAnalytics.ScreenName.Splash;
    private int m_numberOfPopupAboutToBeDisplayed = -1;
    // the arrival run again after an interstitial: it runs once, and skips the interstitial
    private bool m_RerunAfterInterstitial;

    public int nbTimeDisplayed => m_nbTimeDisplayed;

    /// <summary>Arrivals in a row that chose a popup, minus one; -1 after an arrival that found none.</summary>
    public int numberOfPopupAboutToBeDisplayed => m_numberOfPopupAboutToBeDisplayed;

    public override void Show()
    {
        m_ScreenBeforeArrival = PersistentData.Instance.m_PreviousScreenName;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.WorldMap);
        base.Show();
        if (AntiCheatMatchManager.HasMatchToLoad())
        {
            // the map under the match-in-progress popup draws only the buttons the player has
            ShowUnlockedButtons();
            HallOfFameButtonManager();
            AchievementsManager.Instance.AllowAchievementNotifications();
            return;
        }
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
        ParticleSystemManager.Instance?.DisplayParticles(ParticlesName);
    }

    /// <summary>The name the running event's particles are shown under while the map shows.</summary>
    public const string ParticlesName = "WorldMap";

    public WorldMapDisplayRedirection ChooseWorldMapRedirectionState()
    {
        m_numberOfPopupAboutToBeDisplayed++;
        foreach (WorldMapDisplayRedirection candidate in PriorityFirst)
        {
            if (NeedToDisplay(candidate))
                return candidate;
        }
        if (TournamentSimulationToolSimulator.Instance.m_ShouldUseToolGameState)
            return WorldMapDisplayRedirection.NormalWorldMapDisplay;
        foreach (WorldMapDisplayRedirection candidate in Priority)
        {
            if (!NeedToDisplay(candidate))
                continue;
            // the rating popup shows itself while it is chosen; the map goes on under it
            return candidate == WorldMapDisplayRedirection.AppRating ? WorldMapDisplayRedirection.NormalWorldMapDisplay : candidate;
        }
        m_numberOfPopupAboutToBeDisplayed = -1;
        return WorldMapDisplayRedirection.NormalWorldMapDisplay;
    }

    public bool NeedToDisplay(WorldMapDisplayRedirection redirection)
    {
        switch (redirection)
        {
            case WorldMapDisplayRedirection.InterstitialWorldMap:
                return !m_RerunAfterInterstitial && NeedToDisplayInterstitial();
            case WorldMapDisplayRedirection.FacebookCloudAutosaveConflict:
                return FacebookCloudManager.Instance is { m_AutoSaveConflictDetected: true };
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
            case WorldMapDisplayRedirection.CommunityGift:
                return CommunityGiftManager.exists && CommunityGiftManager.Instance?.GetToDisplayCommunityGiftId() is { Length: > 0 };
            default:
                PlatformLog.Warning("No WorldMapDisplayRedirection in the switch ! " + redirection);
                return false;
        }
    }

    private bool NeedToDisplayInterstitial()
    {
        if (!AdsUnitTimerManager.exists)
            return false;
        AdsUnitTimerManager ads = AdsUnitTimerManager.Instance;
        bool canSee = ads.PlayerCanSeeNextInterstitial(AdsUnitType.InterWorldMap);
        int needed = ads.GetWMDisplayNumberByIndex(AdsUnitType.InterWorldMap);
        if (PersistentData.m_IsTestDevice)
            PlatformLog.Info("<color=yellow>[Int]</color> WM: conditions 'Can See': " + canSee + " && NbTimes WM Displayed: " + m_nbTimeDisplayed + " >= " + needed);
        return canSee && m_nbTimeDisplayed >= needed;
    }

    /// <summary>
    /// After an interstitial tried before the map's first display, the arrival runs once more for the next popup or
    /// the map itself; an interstitial that could not show would otherwise be chosen again and again.
    /// </summary>
    private void ShowAfterInterstitial()
    {
        AdsUnitTimerManager.Instance.TryShowNextInterstitial(AdsUnitType.InterWorldMap);
        if (m_nbTimeDisplayed >= 1 || m_RerunAfterInterstitial)
            return;
        m_RerunAfterInterstitial = true;
        try
        {
            Show();
        }
        finally
        {
            m_RerunAfterInterstitial = false;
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
            case WorldMapDisplayRedirection.FacebookCloudAutosaveConflict:
                FacebookCloudManager.Instance?.AutoSaveConflictPopup();
                break;
            case WorldMapDisplayRedirection.InterstitialWorldMap:
                ShowAfterInterstitial();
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
        AchievementsManager.Instance.AllowAchievementNotifications();
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, this);
        // only the map itself refreshes the social login: an arrival that opens a popup leaves it for later
        try
        {
            FacebookManager.Instance.RefreshAccessToken();
            FacebookManager.Instance.CheckIfPermissionsAreDeclined();
        }
        catch (Exception e)
        {
            PlatformLog.Error("FacebookManager Exception: WorldMapFlowView.Show > NormalWorldMapDisplay : " + e.Message);
        }
        AchievementsManager.Instance.SendProgressOfAllAchievements();
    }

    /// <summary>The widgets refreshed on every arrival, in this order; each one skips what it lacks.</summary>
    public void RefreshButtons()
    {
        ShowUnlockedButtons();
        UpdateDailyAchievements();
        UpdateBankAdUnitsNotifications();
        UpdateBankExtraItems();
        UpdateBankChestCategoryNotification();
        HallOfFameButtonManager();
        DailyAchievementManager();
        PastilleApplySaveManager();
        UpdateOfferWall();
        UpdateOfferWallRewards();
        UpdateDiscount();
        UpdateDataPrivacy();
        m_ToInitializeButtonGrindingBestDealAnimationView?.Initialize();
        m_ToInitializeButtonInGameEventsWorldMapButton?.SetUp();
        m_TennisClubButton?.Initialize();
    }

    /// <summary>A new calendar day (on a trusted clock) draws the day's challenges; without a candidate the date stays, so the next arrival tries again.</summary>
    public static void UpdateDailyAchievements()
    {
        if (!Game.isAvailable || Game.currentGameState is not { } state || !WorldMapDailyReward.IsOneDayElapsed(state.dailyAchievementLastDate))
            return;
        if (!AchievementsManager.Instance.RefreshDailyAchievements())
            return;
        // written with the next save, as the home screen's other changes are
        state.dailyAchievementLastDate = SystemClock.Now.Ticks;
    }

    public void DailyAchievementManager() => m_DailyChallenges?.Refresh();

    public void UpdateOfferWall() => m_OfferWallButton?.ShowProgress();

    /// <summary>Asks the offerwall what it paid since, and credits it.</summary>
    public static void UpdateOfferWallRewards() => OfferWallManager.Instance.GetBalanceThenSpendCurrency();

    public void UpdateDiscount() => m_ButtonDiscountTop?.Refresh();

    public void HallOfFameButtonManager()
    {
        bool shown = Game.currentGameState is { currentCareer: > 1 };
        SetActive(m_HallOfFameButton, shown);
        SetActive(m_HallOfFamePastille, shown && !Game.currentGameState!.hallOfFameSeen);
    }

    /// <summary>The feature buttons that follow the unlock table.</summary>
    public void InitializeWorldMapButtons()
    {
        ReminderManager.Instance.CheckConditionForAllReminderOnWorldMapShow();
        SetActive(m_InterviewButton, InterviewButton.ShouldShow());
        ShowUnlockedButtons();
    }

    /// <summary>
    /// The practice and club buttons as the unlock table has them, on every arrival (one that opens a popup over the
    /// map included), so that a locked one never shows for a moment and an unlocked one is always there.
    /// </summary>
    private void ShowUnlockedButtons()
    {
        ShowWhenUnlocked(m_GrindingButton, GrindingButtonSection);
        ShowWhenUnlocked(m_TennisClubButton?.gameObject, TennisClubButtonSection);
    }

    public const string TennisClubButtonSection = "ID_TENNIS_CLUB_BUTTON";

    /// <summary>Shown unless the unlock table says the section is still locked (shown without a table).</summary>
    private static void ShowWhenUnlocked(GameObject? button, string section) =>
        SetActive(button, GameConfiguration.sectionUnlockPlaythrough is not { } unlocks || unlocks.IsUnlocked(section));

    private static void SetActive(GameObject? target, bool on)
    {
        if (target is not null && target.activeSelf != on)
            target.SetActive(on);
    }
}
