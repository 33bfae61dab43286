using System.Collections;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The container of one rewarded-video offer: hidden, loading, its watch button, or the bar counting down to the
/// next video of its unit. The screen that hosts it picks the state, wires <see cref="m_AdsUnitLauncher"/> and writes
/// the texts; the button inside (<see cref="AdsUnitButton"/> and its layouts) runs the launch action on click. Without
/// a loading part of its own, the loading state shows the button greyed with <see cref="LoadingCaption"/>.
/// </summary>
public sealed class AdsUnitLauncher : Component, IUpdatable
{
    public const string RewardSound = "ID_AUDIO_SFX_DAILY_REWARD_IN_POSITION";
    /// <summary>How long the reward pulse lasts before <see cref="m_OnRewardAnimationComplete"/> runs.</summary>
    public const float RewardSeconds = 0.6f;
    public const string LoadingCaption = "ID_ADS_UNIT_LOADING";

    /// <summary>The button's caption while a video is ready; set, a loading state on the button shows its own caption instead.</summary>
    public string m_ButtonCaption = "";

    public KitButton? m_Button;
    /// <summary>The lines the launcher writes itself when it holds no text-layout button.</summary>
    public Text? m_TopText;
    public Text? m_BottomText;
    public GameObject? m_LoadingRoot;
    public GameObject? m_ProgressRoot;
    public KitProgressBar? m_ProgressBar;
    private readonly CountdownText m_NextVideo = new();
    public Action? m_AdsUnitLauncher;
    public Action? m_OnRewardAnimationComplete;
    public Action? m_RefreshAnimation;

    private AdsUnitType m_ProgressType;
    private bool m_ProgressBound;
    private float m_RewardLeft;

    public AdsUnitOfferState state { get; private set; } = AdsUnitOfferState.Hidden;

    /// <summary>Whether the reward pulse is playing.</summary>
    public bool isRewarding => m_RewardLeft > 0f;

    protected override void Start()
    {
        base.Start();
        GetProgressBarAdsUnit();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ADS_UNIT_BANK_UPDATED, true);
    }

    protected override void OnDisable()
    {
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ADS_UNIT_BANK_UPDATED, true);
        base.OnDisable();
    }

    /// <summary>The watch-video state; any unit shows the same button.</summary>
    public void ShowButtonSpeedUp(AdsUnitType type) => SetState(AdsUnitOfferState.Watch);

    public void ShowProgressBarForNextVideo() => SetState(AdsUnitOfferState.Cooldown);

    public void ShowButtonRVLoading() => SetState(AdsUnitOfferState.Loading);

    public void Dismiss() => SetState(AdsUnitOfferState.Hidden);

    /// <summary>Puts the launcher in <paramref name="state"/>, its cooldown bar bound to the unit.</summary>
    public void Show(AdsUnitOfferState state, AdsUnitType type)
    {
        switch (state)
        {
            case AdsUnitOfferState.Watch:
                ShowButtonSpeedUp(type);
                break;
            case AdsUnitOfferState.Loading:
                ShowButtonRVLoading();
                break;
            case AdsUnitOfferState.Cooldown:
                ShowProgressBarForNextVideo();
                InitProgressBarAdsUnit(type);
                break;
            default:
                Dismiss();
                break;
        }
    }

    public IEnumerator ShowButtonSpeedUpDelayedOneFrame(AdsUnitType type) => AfterOneFrame(() => ShowButtonSpeedUp(type));

    public IEnumerator ShowButtonRVLoadingDelayedOneFrame() => AfterOneFrame(ShowButtonRVLoading);

    public IEnumerator DismissDelayedOneFrame() => AfterOneFrame(Dismiss);

    private static IEnumerator AfterOneFrame(Action action)
    {
        yield return null;
        action();
    }

    private void SetState(AdsUnitOfferState value)
    {
        state = value;
        bool loadingOnButton = value == AdsUnitOfferState.Loading && m_LoadingRoot is null;
        if (m_Button is not null)
        {
            m_Button.gameObject.SetActive(value == AdsUnitOfferState.Watch || loadingOnButton);
            m_Button.interactable = value == AdsUnitOfferState.Watch;
            if (m_ButtonCaption.Length > 0 && m_Button.label is { } label)
                label.text = ShellText.Get(value == AdsUnitOfferState.Watch ? m_ButtonCaption : LoadingCaption);
        }
        m_LoadingRoot?.SetActive(value == AdsUnitOfferState.Loading);
        m_ProgressRoot?.SetActive(value == AdsUnitOfferState.Cooldown);
    }

    /// <summary>The cooldown bar: the one set, else the first among the children, inactive ones included; kept once found.</summary>
    public KitProgressBar? GetProgressBarAdsUnit() => m_ProgressBar ??= GetComponentInChildren<KitProgressBar>(true);

    /// <summary>Binds the bar to the unit's cooldown, from its last video to its next one; nothing without a bar.</summary>
    public void InitProgressBarAdsUnit(AdsUnitType type)
    {
        if (GetProgressBarAdsUnit() is null)
            return;
        m_ProgressType = type;
        m_ProgressBound = true;
        ShowProgress();
    }

    /// <summary>The reward pulse and its sound; <see cref="m_OnRewardAnimationComplete"/> runs when it ends.</summary>
    public void GiveReward()
    {
        Audio.Play(RewardSound);
        m_RewardLeft = RewardSeconds;
    }

    public void LaunchAdsUnit() => m_AdsUnitLauncher?.Invoke();

    public void OnRewardAnimationComplete() => m_OnRewardAnimationComplete?.Invoke();

    public void RefreshAnimation() => m_RefreshAnimation?.Invoke();

    /// <summary>The main line of the <see cref="AdsUnitButton"/> inside; nothing without an id and its arguments.</summary>
    public void SetMainTextButton(string? mainLocaId, object?[]? argsLocaId)
    {
        if (string.IsNullOrEmpty(mainLocaId) || argsLocaId is null)
            return;
        AdsUnitButton? button = GetComponentInChildren<AdsUnitButton>(true);
        if (button?.m_MainText is { } text)
            text.text = ShellText.Get(mainLocaId, argsLocaId);
    }

    public void SetTextBankButton(string topTextLocaId, string botTextLocaId, object argBotText)
        => SetLines(GetComponentInChildren<AdsUnitButtonBank>(true), topTextLocaId, botTextLocaId, argBotText);

    public void SetTextEnergyButton(string topTextLocaId, string botTextLocaId, object argBotText)
        => SetLines(GetComponentInChildren<AdsUnitButtonEnergy>(true), topTextLocaId, botTextLocaId, argBotText);

    /// <summary>
    /// Writes the two lines on the layout button when there is one (it needs both its lines), else on the
    /// launcher's own lines.
    /// </summary>
    private void SetLines(AdsUnitTwoLineButton? button, string topTextLocaId, string botTextLocaId, object argBotText)
    {
        (Text? top, Text? bottom) = button is null ? (m_TopText, m_BottomText) : (button.m_TopText, button.m_BotText);
        if (top is null || bottom is null)
            return;
        top.text = ShellText.Get(topTextLocaId);
        bottom.text = ShellText.Get(botTextLocaId, argBotText);
    }

    public void Update()
    {
        if (m_RewardLeft > 0f)
        {
            m_RewardLeft -= Time.unscaledDeltaTime;
            float pulse = 1f + 0.12f * MathF.Sin(MathF.PI * Math.Clamp(1f - m_RewardLeft / RewardSeconds, 0f, 1f));
            if (gameObject.GetComponent<RectTransform>() is { } rect)
                rect.localScale = new System.Numerics.Vector3(pulse, pulse, 1f);
            if (m_RewardLeft <= 0f)
                OnRewardAnimationComplete();
        }
        if (state == AdsUnitOfferState.Cooldown && m_ProgressBound)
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
        m_ProgressBar.SetFraction(fraction, m_NextVideo.Of(left, "ID_ADS_UNIT_NEXT_VIDEO"));
    }
}
