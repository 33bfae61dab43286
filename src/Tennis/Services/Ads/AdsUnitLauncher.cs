using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The button of a rewarded-video offer: its watch state with two lines of text, its loading state while no video is
/// ready, or the bar counting down to the next video of its unit; <see cref="GiveReward"/> plays the reward's sound.
/// The screen that hosts it decides which state to show.
/// </summary>
public sealed class AdsUnitLauncher : Component, IUpdatable
{
    public const string RewardSound = "ID_AUDIO_SFX_DAILY_REWARD_IN_POSITION";
    public const string LoadingCaption = "ID_ADS_UNIT_LOADING";

    /// <summary>The button's caption while a video is ready; set, the loading state shows its own caption instead.</summary>
    public string m_ButtonCaption = "";

    public KitButton? m_Button;
    public Text? m_TopText;
    public Text? m_BottomText;
    public GameObject? m_ProgressRoot;
    public KitProgressBar? m_ProgressBar;

    private AdsUnitType m_ProgressType;

    public AdsUnitOfferState state { get; private set; } = AdsUnitOfferState.Hidden;

    public void ShowButtonSpeedUp(AdsUnitType type) => ShowButton(AdsUnitOfferState.Watch);

    /// <summary>The button waits, not pressable, for a video to be ready.</summary>
    public void ShowButtonRVLoading() => ShowButton(AdsUnitOfferState.Loading);

    /// <summary>Neither the button nor the bar.</summary>
    public void Dismiss()
    {
        state = AdsUnitOfferState.Hidden;
        m_Button?.gameObject.SetActive(false);
        m_ProgressRoot?.SetActive(false);
    }

    private void ShowButton(AdsUnitOfferState shown)
    {
        state = shown;
        if (m_Button is not null)
        {
            m_Button.gameObject.SetActive(true);
            m_Button.interactable = shown == AdsUnitOfferState.Watch;
            if (m_ButtonCaption.Length > 0 && m_Button.label is { } label)
                label.text = ShellText.Get(shown == AdsUnitOfferState.Watch ? m_ButtonCaption : LoadingCaption);
        }
        m_ProgressRoot?.SetActive(false);
    }

    public void SetTextEnergyButton(string topTextLocaId, string botTextLocaId, object argBotText)
    {
        if (m_TopText is not null)
            m_TopText.text = ShellText.Get(topTextLocaId);
        if (m_BottomText is not null)
            m_BottomText.text = ShellText.Get(botTextLocaId, argBotText);
    }

    public void ShowProgressBarForNextVideo()
    {
        state = AdsUnitOfferState.Cooldown;
        m_Button?.gameObject.SetActive(false);
        m_ProgressRoot?.SetActive(true);
    }

    /// <summary>The bar counts down from the unit's last video to its next one.</summary>
    public void InitProgressBarAdsUnit(AdsUnitType type)
    {
        m_ProgressType = type;
        ShowProgress();
    }

    public void GiveReward() => Audio.Play(RewardSound);

    public void Update()
    {
        if (state == AdsUnitOfferState.Cooldown)
            ShowProgress();
    }

    private void ShowProgress()
    {
        if (m_ProgressBar is null)
            return;
        AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
        DateTime start = pacing.GetStartTimerByType(m_ProgressType), end = pacing.GetTimerByType(m_ProgressType), now = SystemClock.Now;
        double total = (end - start).TotalSeconds;
        TimeSpan left = end > now ? end - now : TimeSpan.Zero;
        float fraction = total <= 0 ? 1f : (float)Math.Clamp((now - start).TotalSeconds / total, 0.0, 1.0);
        m_ProgressBar.SetFraction(fraction, ShellText.Get("ID_ADS_UNIT_NEXT_VIDEO", BankChestTile.TimeLeft(left)));
    }
}
