/*
 * Works out what the bank shows for its two videos, starts a video on a click and pays for it when
 * it closes. The constructor's listeners and OnShowEvent lead to RefreshAdsUnitDisplay, which
 * recomputes both states and then raises changed. A click checks the pacing again, notes the unit
 * in m_LaunchedType and listens for the ad-unit event; that event reaches GiveRewardAdsUnit, which
 * stops listening, credits the amount and moves the series on. Cooldowns and positions live in
 * AdsUnitTimerManager, so its timers must be loaded before an offer can appear.
 */
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The bank's two video offers (hard and soft currency): what each shows, the launch, and the reward credited at the
/// series position of the video watched. The bank page draws <see cref="StateOf"/> and redraws on <see cref="changed"/>.
/// </summary>
public sealed class AdsUnitBankDisplayer : IDisposable
{
    public const string AdSource = "TBD : rewardedVideoAdSource";

    /// <summary>
    /// Both delegates are kept in fields because RemoveListener must get the same delegate that
    /// AddListener got; a lambda written again in Dispose would be another object.
    /// </summary>
    private readonly Action<bool> m_OnAdsUnitUpdated;
    private readonly Action<bool> m_OnAdsUnit;
    private AdsUnitOfferState m_HardCurrencyState;
    private AdsUnitOfferState m_SoftCurrencyState;
    /// <summary>The unit whose reward the next ad-unit event pays; none between launches.</summary>
    private AdsUnitType? m_LaunchedType;

    public bool m_DisplayAdsUnit { get; init; } = true;
    public bool m_DisplayAdsUnitHardCurrency { get; init; } = true;
    public bool m_DisplayAdsUnitSoftCurrency { get; init; } = true;

    /// <summary>The offer's state or reward changed; the bank page redraws.</summary>
    public event Action? changed;

    /// <summary>A reward was credited: the unit and the amount, for the reward animation.</summary>
    public event Action<AdsUnitType, int>? rewarded;

    public AdsUnitBankDisplayer()
    {
        m_OnAdsUnitUpdated = _ => RefreshAdsUnitDisplay(false);
        m_OnAdsUnit = OnAdsUnitEvent;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_ADS_UNIT_UPDATED, m_OnAdsUnitUpdated);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_RV_FETCHED, m_OnAdsUnitUpdated);
    }

    public AdsUnitOfferState StateOf(AdsUnitType type) => type switch
    {
        AdsUnitType.RVHardCurrency => m_HardCurrencyState,
        AdsUnitType.RVSoftCurrency => m_SoftCurrencyState,
        _ => AdsUnitOfferState.Hidden,
    };

    public void OnShowEvent() => RefreshAdsUnitDisplay(false);

    public void RefreshAdsUnitDisplay(bool refresh)
    {
        // With the whole feature off, both states stay as they are and changed is not raised; only
        // the bank event goes out.
        if (!m_DisplayAdsUnit)
        {
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ADS_UNIT_BANK_UPDATED, true);
            return;
        }
        // Both states are written before changed fires, so a handler that reads StateOf for either
        // offer gets the new pair.
        DisplayAdsUnit(AdsUnitType.RVHardCurrency);
        DisplayAdsUnit(AdsUnitType.RVSoftCurrency);
        changed?.Invoke();
    }

    public void DisplayAdsUnit(AdsUnitType type)
    {
        bool enabled = type switch
        {
            AdsUnitType.RVHardCurrency => m_DisplayAdsUnitHardCurrency,
            AdsUnitType.RVSoftCurrency => m_DisplayAdsUnitSoftCurrency,
            _ => false,
        };
        // Other units stop here, because SetState would store their state as the soft-currency
        // one.
        if (type is AdsUnitType.RVHardCurrency or AdsUnitType.RVSoftCurrency)
            SetState(type, enabled ? OfferState(type) : AdsUnitOfferState.Hidden);
    }

    private static AdsUnitOfferState OfferState(AdsUnitType type)
    {
        AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
        // PlayerCanSpeedUp runs first because it also starts a new day's counts, which the
        // cooldown check below reads. An amount below 1 covers both a zero grant and the -1 of a
        // missing table.
        if (!pacing.PlayerCanSpeedUp(type) || !PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true)
            || GetCurrencyGranted(type) < 1)
            return AdsUnitOfferState.Hidden;
        // Tested before the connection, so a running countdown stays visible offline while a watch
        // button would be hidden.
        if (!pacing.PlayerCanSeeNextVideoOfThisType(type))
            return AdsUnitOfferState.Cooldown;
        if (!PersistentData.Instance.InternetAvailability)
            return AdsUnitOfferState.Hidden;
        return AdsMediationManager.Instance.RewardVideoAvailable() ? AdsUnitOfferState.Watch : AdsUnitOfferState.Loading;
    }

    private void SetState(AdsUnitType type, AdsUnitOfferState state)
    {
        if (type == AdsUnitType.RVHardCurrency)
            m_HardCurrencyState = state;
        else
            m_SoftCurrencyState = state;
    }

    public void OnClickShowAdsUnitHardCurrency() => OnClickShowAdsUnit(AdsUnitType.RVHardCurrency);

    public void OnClickShowAdsUnitSoftCurrency() => OnClickShowAdsUnit(AdsUnitType.RVSoftCurrency);

    public void OnClickShowAdsUnit(AdsUnitType type)
    {
        if (type is not (AdsUnitType.RVHardCurrency or AdsUnitType.RVSoftCurrency))
            return;
        // The state on screen dates from the last refresh, so the pacing is asked again at the
        // click; a refusal turns the offer into its countdown and launches nothing.
        if (!AdsUnitTimerManager.Instance.PlayerCanSeeNextVideoOfThisType(type))
        {
            SetState(type, AdsUnitOfferState.Cooldown);
            changed?.Invoke();
            return;
        }
        AppAnalytics.RewardedVideoStarted(TriggerSource(type), AdSource, -1, 0, 0, 0, "NA", 0, "NA", 0);
        // one handler per launch, for this launch's currency: a soft-currency video never pays hard currency
        if (m_LaunchedType == null)
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_ADS_UNIT, m_OnAdsUnit);
        // Set before the launch, so an event raised during that call already finds its unit. A
        // second launch before the event replaces the unit without adding a second listener.
        m_LaunchedType = type;
        AdsMediationManager.Instance.LaunchAdUnitRewardedVideo(
            type == AdsUnitType.RVHardCurrency ? AdsMediationManager.PlacementName.BankHC : AdsMediationManager.PlacementName.BankSC);
    }

    private void OnAdsUnitEvent(bool skipVideo)
    {
        if (m_LaunchedType is { } type)
            GiveRewardAdsUnit(type, skipVideo);
    }

    /// <summary>Credits the video just closed; a video closed before its end pays nothing and leaves the pacing alone.</summary>
    public void GiveRewardAdsUnit(AdsUnitType type, bool skipVideo)
    {
        // Cleared before anything is paid, so a repeated ad-unit event finds no launched unit and
        // credits nothing. The test also lets the method be called without a launch.
        if (m_LaunchedType != null)
        {
            m_LaunchedType = null;
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_ADS_UNIT, m_OnAdsUnit);
        }
        AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
        // Read before ShowNextVideo moves it: a video watched at position 2 is reported as 2
        // although the series then stands at 3.
        int index = pacing.GetCurrentAdUnitIndex(type);
        if (skipVideo)
        {
            AppAnalytics.RewardedVideoFinished("Skipped", TriggerSource(type), AdSource, -1, 0, 0, 0, "NA", 0, "NA", 0, index);
            RefreshAdsUnitDisplay(false);
            return;
        }
        // A missing table gives -1, which becomes 0 here: nothing is added, but the video still
        // counts in the pacing.
        int amount = Math.Max(0, GetCurrencyGranted(type));
        bool hard = type == AdsUnitType.RVHardCurrency;
        AppAnalytics.RewardedVideoFinished("Viewed", TriggerSource(type), AdSource, -1, hard ? 0 : amount, hard ? amount : 0, 0, "NA", 0, "NA", 0, index);
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (hard)
            player?.inventory.CreditHC(amount);
        else
            player?.inventory.CreditSC(amount);
        // Has to follow the amount, which depends on the current position. When the series
        // advances, GEVENT_ADS_UNIT_UPDATED is pushed and our own listener refreshes the offers,
        // so only the skipped branch refreshes by hand.
        pacing.ShowNextVideo(type);
        pacing.SaveAllTimers();
        rewarded?.Invoke(type, amount);
    }

    private static string TriggerSource(AdsUnitType type) => type == AdsUnitType.RVHardCurrency ? "BankHC" : "BankSC";

    /// <summary>The amount of the unit's next video for the managed player's rank; -1 when the configuration cannot give one.</summary>
    public static int GetCurrencyGranted(AdsUnitType type)
    {
        AdsUnitCurrencyGranted? entry = GameConfiguration.adsUnitObject?.GetConfigCurrencyGranted(type);
        // There must be at least one rank and a grant row for each: 3 ranks with 2 rows give -1,
        // which OfferState shows as Hidden.
        if (entry == null || entry.playerRank.Count == 0 || entry.currencyGranted.Count < entry.playerRank.Count)
        {
            PlatformLog.Warning("AdsUnitBankDisplayer> no currency table for " + type);
            return -1;
        }
        return entry.GetAmount(PlayerHelpers.GetCurrentPlayerRank(), AdsUnitTimerManager.Instance.GetIndexByType(type));
    }

    /// <summary>
    /// Until this runs, the global events keep calling this object. With a video still open, its
    /// closing event no longer pays through this displayer.
    /// </summary>
    public void Dispose()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_ADS_UNIT_UPDATED, m_OnAdsUnitUpdated);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_RV_FETCHED, m_OnAdsUnitUpdated);
        if (m_LaunchedType != null)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_ADS_UNIT, m_OnAdsUnit);
    }
}
