using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The world map's offerwall button: hidden without a running campaign, else collected of maximum with the window's
/// time left; a click on an unready offerwall shows the loading cover, and its error after 15 seconds.
/// </summary>
public sealed class OfferWallDisplay
{
    public enum State
    {
        Hidden = 0,
        InProgress = 1,
        Maxed = 2,
    }

    public const float m_SecondsBeforeTimeout = 15f;

    private float m_LoadingSeconds;

    public State state { get; private set; }

    /// <summary>The running window's progress shown on the button.</summary>
    public GameState.OfferwallInSave? progress { get; private set; }

    /// <summary>Collected ÷ maximum, at most 1; 0 for a maximum of 0 or less.</summary>
    public float fill => progress is { maxCollected: > 0 } p ? Math.Min(1f, (float)p.currentCollected / p.maxCollected) : 0f;

    /// <summary>The running window from its start to its end, on the device's clock; none without a window.</summary>
    public TimeLimit timeLeft => progress is { } p && p.timeThisCampaignEnd > p.timeThisCampaignStarted
        ? new TimeLimit(OfferWallManager.FromOADate(p.timeThisCampaignStarted), OfferWallManager.FromOADate(p.timeThisCampaignEnd), 0)
        : default;

    public bool m_IsTryingToLoadOfferwall { get; private set; }

    /// <summary>The loading cover is up; <see cref="errorShown"/> when it shows its error.</summary>
    public bool coverShown { get; private set; }
    public bool errorShown { get; private set; }

    public void UpdateDisplay()
    {
        if (!OfferWallManager.IsThereAnyCampaign())
        {
            state = State.Hidden;
            progress = null;
            return;
        }
        GameState.OfferwallInSave running = OfferWallManager.GetOfferwallInProgress();
        if (Game.currentGameState is { } gameState)
            gameState.offerWallSaved = running;
        progress = running;
        state = running.currentCollected < running.maxCollected ? State.InProgress : State.Maxed;
    }

    public void OnClickShowOfferwall()
    {
        if (OfferwallSdkManager.Instance.IsPlacementReady())
        {
            OpenOfferwallSdkAd();
            return;
        }
        m_IsTryingToLoadOfferwall = true;
        m_LoadingSeconds = 0;
        AppAnalytics.offerwallLoadingDisplayed(CampaignId());
        coverShown = true;
        errorShown = false;
        OfferwallSdkManager.Instance.PreparePlacement(Callback);
    }

    public void Callback(bool error)
    {
        if (!m_IsTryingToLoadOfferwall)
            return;
        if (error)
            errorShown = true;
        else
            TryOpenOfferwall();
    }

    public void TryOpenOfferwall()
    {
        if (OfferwallSdkManager.Instance.IsPlacementReady())
        {
            coverShown = false;
            AppAnalytics.offerwallDisplayed(CampaignId(), m_LoadingSeconds);
            OpenOfferwallSdkAd();
        }
        else
            PlatformLog.Warning("Cant open offerwall even after prepared ?");
    }

    /// <summary>Counts the loading time; past the time-out the cover shows its error. Called every frame.</summary>
    public void Update(float unscaledDeltaTime)
    {
        if (!m_IsTryingToLoadOfferwall)
            return;
        m_LoadingSeconds += unscaledDeltaTime;
        if (m_LoadingSeconds > m_SecondsBeforeTimeout)
        {
            m_IsTryingToLoadOfferwall = false;
            errorShown = true;
        }
    }

    /// <summary>The error popup's button.</summary>
    public void ClosePopupError() => coverShown = errorShown = false;

    private void OpenOfferwallSdkAd()
    {
        m_IsTryingToLoadOfferwall = false;
        OfferwallSdkManager.Instance.DisplayPlacement();
    }

    private string CampaignId()
    {
        if (progress == null)
            PlatformLog.Warning("No offer but should show ?");
        return progress?.offerWallCampaignID ?? "";
    }
}
