using System.Collections;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The energy popup: the player's energy with the texts of its step, the energy purchases of the bank, and a
/// rewarded video that gives energy while the energy unit still has videos today. Over a running match it all but
/// stops the match's time while it is open.
/// </summary>
public sealed partial class PopupEnergyAppFlowView : BaseAnimatorAppFlowView
{
    /// <summary>The energy from which the video offer is no longer made.</summary>
    public const float FullEnergy = 100f;
    /// <summary>The time scale a match runs at under the popup.</summary>
    public const float PausedTimeScale = 0.001f;
    public const string TriggerSource = "EnergyPopup";

    public string m_AdUnitShow_TriggerAnimation = "AdUnitShow";
    public string m_AdUnitHide_TriggerAnimation = "AdUnitHide";
    public AdsUnitLauncher? m_AdsUnitLauncher;
    /// <summary>True while the view may start listening for the end of a video: it listens to one video at a time.</summary>
    public bool m_RegisterAdsUnitEvent = true;
    public TimeScale? m_TimeScale;
    public ScreenNameManager? m_Manager;
    public float m_RefreshDelay = 1f;
    public bool m_UseUnscalledTime;

    /// <summary>The parts bound to the player record.</summary>
    public EnergyPopupView? m_Texts;
    public EnergyPopupLayoutFiller? m_Purchases;
    public KitProgressBar? m_EnergyBar;
    /// <summary>The portrait of the hired staff member who looks after the player's energy (<see cref="EnergyStaff"/>), along the bar at the energy; hidden without one.</summary>
    public Platform.UI.RectTransform? m_StaffIcon;
    private StaffPortrait? m_StaffPortrait;
    /// <summary>The video offer's row, shown by "AdUnitShow" and hidden by "AdUnitHide".</summary>
    public GameObject? m_AdUnitOffer;
    public KitPopup? m_Popup;

    private readonly Action<bool> m_OnAdsUnit;
    private readonly Action<string> m_OnPurchase;
    private readonly Action<float> m_OnEnergyChanged;
    private Routine? m_Refresh;

    public PopupEnergyAppFlowView()
    {
        m_OnAdsUnit = GiveRewardAdsUnit;
        m_OnPurchase = _ => SetPlayerProfile(PlayerHelpers.GetManagedPlayerProfileDB());
        // the energy moves on every frame of a refill: the bar and texts follow it, the purchases don't depend on it
        m_OnEnergyChanged = _ => ShowEnergy(PlayerHelpers.GetManagedPlayerProfileDB());
    }

    /// <summary>Whether the video offer is on show.</summary>
    public bool adUnitShown => m_AdUnitOffer is { activeSelf: true };

    private static float energy => PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay?.energy ?? FullEnergy;

    /// <summary>Binds the player record to the popup's bar, texts and purchases.</summary>
    public void SetPlayerProfile(DataModel.PlayerProfile? profile)
    {
        ShowEnergy(profile);
        m_Purchases?.Fill();
    }

    private void ShowEnergy(DataModel.PlayerProfile? profile)
    {
        if (m_Texts is not null)
            m_Texts.playerProfile = profile;
        if (profile?.gameplay is not null)
        {
            StaffClass? recovery = EnergyStaff();
            m_StaffIcon?.gameObject.SetActive(recovery is not null);
            if (recovery is not null)
                m_StaffPortrait?.Show(recovery);
            // the popup's bar reads "Full" at full energy
            EnergyBarView.Show(m_EnergyBar, profile, activateMaxFormat: true, recovery is null ? null : m_StaffIcon);
        }
    }

    /// <summary>The hired staff member with the best recovery bonus, else the one who spares the most energy in matches; none without either.</summary>
    public static StaffClass? EnergyStaff()
        => UniqueBonusManager.Instance.GetBestContributionTo(UniqueBonusCategory.ENERGY_RECOVERY, false)
        ?? UniqueBonusManager.Instance.GetBestContributionTo(UniqueBonusCategory.ENERGY_LOSE_MATCHES, false);

    public override void Show()
    {
        base.Show();
        m_Popup?.Show();
        m_Manager?.SaveScreenName();
        Pause();
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        // a drink taken from the bank's confirmation over the popup shows at once, with the play button it may bring
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, m_OnEnergyChanged);
        SetAdUnit(false);
        if (energy < FullEnergy && AdsUnitTimerManager.Instance.PlayerCanSpeedUp(AdsUnitType.RVEnergy) && AdsMediationManager.Instance.RewardVideoAvailable())
        {
            SetAdUnit(true);
            PlayerCanSeeNextVideo();
        }
        m_Refresh ??= StartRoutine(RefreshOffer());
    }

    public override void DismissView()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, m_OnEnergyChanged);
        Reset();
        m_Popup?.Dismiss();
        base.DismissView();
        StopRoutine(m_Refresh);
        m_Refresh = null;
    }

    private IEnumerator RefreshOffer()
    {
        while (true)
        {
            if (!isActiveAndEnabled)
            {
                m_Refresh = null;
                yield break;
            }
            if (AdsMediationManager.Instance.RewardVideoAvailable())
                PlayerCanSeeNextVideo();
            yield return m_UseUnscalledTime ? new WaitRealSeconds(m_RefreshDelay) : new WaitSeconds(m_RefreshDelay);
        }
    }

    /// <summary>The video offer: its watch button with the energy of the next video, its cooldown bar, or hidden.</summary>
    public void PlayerCanSeeNextVideo()
    {
        AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
        if (!pacing.PlayerCanSpeedUp(AdsUnitType.RVEnergy) || energy >= FullEnergy)
        {
            SetAdUnit(false);
            return;
        }
        SetAdUnit(true);
        if (m_AdsUnitLauncher is null)
            return;
        if (pacing.PlayerCanSeeNextVideoOfThisType(AdsUnitType.RVEnergy) && !AdsMediationManager.Instance.RewardVideoAvailable())
            m_AdsUnitLauncher.ShowButtonRVLoading();
        else if (pacing.PlayerCanSeeNextVideoOfThisType(AdsUnitType.RVEnergy))
        {
            m_AdsUnitLauncher.ShowButtonSpeedUp(AdsUnitType.RVEnergy);
            m_AdsUnitLauncher.SetTextEnergyButton("ID_ADS_UNIT_WATCH_VIDEO", "ID_ADS_UNIT_GAIN_ENERGY", (float)pacing.GetEnergyGrantedForCurrentIndexVideo());
        }
        else
        {
            m_AdsUnitLauncher.ShowProgressBarForNextVideo();
            m_AdsUnitLauncher.InitProgressBarAdsUnit(AdsUnitType.RVEnergy);
        }
    }

    public void OnClickGiveEnergyWithAdUnit()
    {
        if (!AdsUnitTimerManager.Instance.PlayerCanSeeNextVideoOfThisType(AdsUnitType.RVEnergy))
        {
            m_AdsUnitLauncher?.ShowProgressBarForNextVideo();
            return;
        }
        AppAnalytics.RewardedVideoStarted(TriggerSource, AdsUnitBankDisplayer.AdSource, -1, 0, 0, 0, "NA", 0, "NA", 0);
        if (m_RegisterAdsUnitEvent)
        {
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_ADS_UNIT, m_OnAdsUnit);
            m_RegisterAdsUnitEvent = false;
        }
        AdsMediationManager.Instance.LaunchAdUnitRewardedVideo(AdsMediationManager.PlacementName.Energy);
    }

    /// <summary>The end of the video: watched to the end it credits its energy (up to full) and moves the unit on; skipped, nothing.</summary>
    public void GiveRewardAdsUnit(bool skipVideo)
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_ADS_UNIT, m_OnAdsUnit);
        m_RegisterAdsUnitEvent = true;
        AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
        int amount = pacing.GetEnergyGrantedForCurrentIndexVideo();
        int index = pacing.GetCurrentAdUnitIndex(AdsUnitType.RVEnergy);
        if (skipVideo)
        {
            AppAnalytics.RewardedVideoFinished("Skipped", TriggerSource, AdsUnitBankDisplayer.AdSource, -1, 0, 0, 0, "NA", 0, "NA", 0, index);
            return;
        }
        AppAnalytics.RewardedVideoFinished("Viewed", TriggerSource, AdsUnitBankDisplayer.AdSource, -1, 0, 0, amount, "NA", 0, "NA", 0, index);
        pacing.CreditEnergyVideo();
        m_AdsUnitLauncher?.GiveReward();
        SetPlayerProfile(PlayerHelpers.GetManagedPlayerProfileDB());
        PlayerCanSeeNextVideo();
    }

    /// <summary>Opened over a match, the popup all but stops the match's time.</summary>
    public void Pause()
    {
        if (m_TimeScale && m_Manager?.previousScreenName == AppAnalytics.ScreenName.Match)
            m_TimeScale!.SetTimeScale(PausedTimeScale);
    }

    public void Reset()
    {
        if (m_TimeScale)
            m_TimeScale!.SetTimeScale(1f);
    }

    private void SetAdUnit(bool show)
    {
        if (animator is { isActiveAndEnabled: true } current)
            current.SetTrigger(show ? m_AdUnitShow_TriggerAnimation : m_AdUnitHide_TriggerAnimation);
        m_AdUnitOffer?.SetActive(show);
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_ADS_UNIT, m_OnAdsUnit);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, m_OnEnergyChanged);
        base.OnDestroy();
    }
}
