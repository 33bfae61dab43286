using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The world-map sponsor popup's rules: a video for hard currency, paid once per season and week. The result reported
/// follows whether the video was watched to its end, with the amount actually credited.
/// </summary>
public sealed class AdWorldMapSponsor
{
    public const string TriggerSource = "World Map";
    public const string HomeRoute = "/home";

    private bool m_RewardVideoCompleted;
    private bool m_CountdownStarted;
    private float m_CurrentTime;
    private bool m_Subscribed;

    /// <summary>Hard currency offered, written on the popup.</summary>
    public int offeredAmount { get; private set; }

    /// <summary>Hard currency this popup credited.</summary>
    public int creditedAmount { get; private set; }

    /// <summary>The popup closed: it leaves for "/home".</summary>
    public bool closed { get; private set; }

    /// <summary>Whether the world map's sponsor button shows now (its section unlock is the world map's own test).</summary>
    public static bool ButtonAvailable()
        => Game.currentGameState is { } state && !WatchedThisWeek(state)
            && AdsUnitTimerManager.Instance.PlayerCanSpeedUp(AdsUnitType.RVWorldMap) && AdsMediationManager.Instance.RewardVideoAvailable();

    /// <summary>A video was watched to its end in the current season and week.</summary>
    public static bool WatchedThisWeek(GameState state)
        => state.lastYearWorldMapAdCompleted == state.currentSeason && state.lastWeekWorldMapAdCompleted == state.currentWeek;

    public void Initialize()
    {
        offeredAmount = PlayerHelpers.GetHCRewardForAd();
        AppAnalytics.SponsoredVideoPopupDisplayed(TriggerSource, AdsUnitBankDisplayer.AdSource, -1, 0, 0, 0, "NA", 0, "NA", 0);
    }

    public void OnClickWatchVideo()
    {
        if (!AdsMediationManager.Instance.RewardVideoAvailable())
        {
            AppAnalytics.RewardedVideoFinished("Not available", TriggerSource, AdsUnitBankDisplayer.AdSource, -1, 0, 0, 0, "NA", 0, "NA", 0, -1);
            DismissPopup();
            return;
        }
        LaunchVideo();
    }

    public void LaunchVideo()
    {
        m_RewardVideoCompleted = false;
        m_CountdownStarted = false;
        m_CurrentTime = 0;
        AdsMediationManager ads = AdsMediationManager.Instance;
        if (!m_Subscribed)
        {
            ads.videoRewarded += OnVideoCompleted;
            ads.videoClosed += OnVideoClosed;
            m_Subscribed = true;
        }
        AppAnalytics.RewardedVideoStarted(TriggerSource, AdsUnitBankDisplayer.AdSource, -1, 0, 0, 0, "NA", 0, "NA", 0);
        Audio.instance?.PauseImmediatlyAllMusics();
        Audio.instance?.PauseImmediatlyAllSFXAmbiance();
        if (!ads.LaunchRewardedVideoPlacement(AdsMediationManager.PlacementNameValues[(int)AdsMediationManager.PlacementName.WorldMap]))
        {
            // no video after all: the sound comes back and the popup closes rather than waiting for nothing
            PlatformLog.Error("AdWorldMapFlowView> LaunchVideo() > error ");
            ResumeAudio();
            DismissPopup();
        }
    }

    public void OnVideoCompleted()
    {
        GameState? state = Game.currentGameState;
        if (state != null && !WatchedThisWeek(state))
        {
            state.lastYearWorldMapAdCompleted = state.currentSeason;
            state.lastWeekWorldMapAdCompleted = state.currentWeek;
            int amount = PlayerHelpers.GetHCRewardForAd();
            if (PlayerHelpers.GetManagedPlayerProfile()?.inventory.CreditHC(amount) == true)
                creditedAmount = amount;
            AdsUnitTimerManager.Instance.IncrementDailyCounter(AdsUnitType.RVWorldMap);
            Game.SaveGameState();
        }
        m_RewardVideoCompleted = true;
    }

    public void OnVideoClosed()
    {
        ResumeAudio();
        if (m_RewardVideoCompleted)
            HandleVideoCompleted();
        else
            m_CountdownStarted = true;
    }

    /// <summary>Runs the grace time of a video closed before its reward; called every frame.</summary>
    public void Update(float unscaledDeltaTime)
    {
        if (!m_CountdownStarted)
            return;
        m_CurrentTime += unscaledDeltaTime;
        if (m_CurrentTime > AdsMediationManager.RewardGraceSeconds)
            HandleVideoCompleted();
    }

    public void HandleVideoCompleted()
    {
        m_CountdownStarted = false;
        string result = m_RewardVideoCompleted ? "Viewed" : "Skipped";
        PersistentData.TopicTweetAdToDisplay = m_RewardVideoCompleted ? "ID_SPONSOR_AD_REWARDED" : "ID_SPONSOR_AD_CANCELED";
        AppAnalytics.RewardedVideoFinished(result, TriggerSource, AdsUnitBankDisplayer.AdSource, -1, 0, creditedAmount, 0, "NA", 0, "NA", 0, -1);
        DismissPopup();
    }

    public void DismissPopup()
    {
        if (m_Subscribed)
        {
            AdsMediationManager.Instance.videoRewarded -= OnVideoCompleted;
            AdsMediationManager.Instance.videoClosed -= OnVideoClosed;
            m_Subscribed = false;
        }
        if (closed)
            return;
        closed = true;
        Router.DispatchTo(new Request(HomeRoute));
    }

    private static void ResumeAudio()
    {
        Audio.instance?.ResumeImmediatlyAllSFXAmbiance();
        Audio.instance?.ResumeImmediatlyAllMusics();
    }
}
