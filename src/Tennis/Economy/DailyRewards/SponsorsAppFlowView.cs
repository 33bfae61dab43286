using System.Globalization;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The sponsors popup: the five days of the cycle, today's gift (already credited), tomorrow's preview and the
/// sports agent's bonus. Its steps: the gift comes in, it is credited on screen, then tomorrow (or the completed
/// cycle) is previewed; the last step closes the popup and goes home.
/// </summary>
public sealed class SponsorsAppFlowView : BaseAnimatorAppFlowView, IUpdatable
{
    public enum SponsorsState
    {
        InitialState = 0,
        RewardAnimation = 1,
        PreviewState = 2,
    }

    public const string HomeRoute = "/home";
    /// <summary>Seconds the credited gift stays before tomorrow is previewed.</summary>
    public const float CreditSeconds = 0.8f;
    /// <summary>Seconds tomorrow's gift takes from its appearance to its place.</summary>
    public const float NextSettleSeconds = 0.4f;
    private const float DayHeight = DailyRewardItemView.DayHeight, TitleHeight = 72f, TodayHeight = 300f, NextTitleHeight = 64f, TomorrowHeight = 220f, BonusHeight = 64f;
    private const float TodayTop = DayHeight + TitleHeight + Theme.Gutter * 1.5f;

    public string m_InitialStateTrigger = "InitialState", m_NextDayPreviewTrigger = "NextDayPreview", m_CompleteAllTrigger = "CompleteAll";
    public string m_RewardIdleTrigger = "Idle", m_RewardCreditTrigger = "Credit";

    public readonly List<DailyRewardItemView> m_DayContainer = [];
    public DailyRewardItemView m_CurrentDayReward = null!;
    public DailyRewardItemView m_NextDayReward = null!;
    public SponsorsState m_SponsorsState;
    public DailyRewardTweetView m_DailyRewardTweetView = null!;
    public DailyRewardItemCreditEvent m_CreditEvent = null!;

    private GameObject m_SponsorshipBonusContainer = null!;
    private Text m_SponsorshipBonusText = null!;
    private Image m_SponsorshipBonusImage = null!;
    // the sports agent's icon in the bank, for an agent whose purchase has no picture of its own
    private static readonly string BonusIcon = BankItemViews.IconOf(EffectTypes.SPORT_AGENT);
    private Text m_NextTitle = null!;
    private KitButton m_Button = null!;
    private float m_CreditTimer;
    // tomorrow's gift is on its way to its place: its "in position" sound is still to come
    private bool m_NextSettling;

    /// <summary>The popup's trigger of the last step: "InitialState", "NextDayPreview" or "CompleteAll".</summary>
    public string popupTrigger { get; private set; } = "";

    public bool bonusShown => m_SponsorshipBonusContainer.activeSelf;
    public string bonusText => m_SponsorshipBonusText.text;

    public static SponsorsAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        SponsorsAppFlowView view = root.gameObject.AddComponent<SponsorsAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup frame = Kit.PopupFrame(root.gameObject, ShellText.Get("ID_DAILY_REWARDS_TITLE"), KitPopup.FrameHeightFor(TodayTop + TodayHeight + Theme.MinTouch), null);
        view.m_Frame = frame;
        GameObject content = frame.content.gameObject;

        RectTransform days = UIBuilder.Rect(content, "Days").TopBar(DayHeight);
        HorizontalLayoutGroup row = days.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Grid * 2f;
        row.childForceExpandWidth = true;
        for (int day = 0; day < QuenaroConstants.DailyRewardsMaxDay; day++)
            view.m_DayContainer.Add(DailyRewardItemView.Build(days.gameObject, "Day" + (day + 1), DayHeight));

        Text today = Kit.Label(UIBuilder.Rect(content, "TodayTitle").TopBar(TitleHeight, DayHeight + Theme.Gutter).gameObject, ShellText.Get("ID_DAILY_REWARDS_TODAY"), TextRole.Header, TextAnchor.MiddleCenter);
        today.color = Theme.Accent;
        RectTransform current = UIBuilder.Rect(content, "Today").TopBar(TodayHeight, TodayTop).Inset(200f);
        view.m_CurrentDayReward = DailyRewardItemView.Build(current.gameObject, "TodayGift", TodayHeight, large: true);
        view.m_CurrentDayReward.GetComponent<RectTransform>()!.Stretch();
        view.m_CreditEvent = view.m_CurrentDayReward.gameObject.AddComponent<DailyRewardItemCreditEvent>();
        view.m_CreditEvent.m_SponsorsAppFlowView = view;

        // what follows today's gift is stacked by Layout, as each step shows or hides it
        view.m_NextTitle = Kit.Label(UIBuilder.Rect(content, "NextTitle").TopBar(NextTitleHeight).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        view.m_NextTitle.color = Theme.TextSecondary;
        RectTransform next = UIBuilder.Rect(content, "Tomorrow").TopBar(TomorrowHeight).Inset(280f);
        view.m_NextDayReward = DailyRewardItemView.Build(next.gameObject, "TomorrowGift", TomorrowHeight, large: true);
        view.m_NextDayReward.GetComponent<RectTransform>()!.Stretch();

        RectTransform bonus = UIBuilder.Rect(content, "SponsorshipBonus").TopBar(BonusHeight);
        view.m_SponsorshipBonusImage = Kit.Icon(UIBuilder.Rect(bonus.gameObject, "Icon").Place(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(56f, 56f),
            new System.Numerics.Vector2(-260f, 0f), new System.Numerics.Vector2(0.5f, 0.5f)).gameObject, BonusIcon, Theme.Warning);
        view.m_SponsorshipBonusText = Kit.Label(bonus.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Text");
        view.m_SponsorshipBonusContainer = bonus.gameObject;

        view.m_DailyRewardTweetView = SocialScreens.DailyRewardTweet(content);

        RectTransform button = UIBuilder.Rect(content, "Next").BottomBar(Theme.MinTouch).Inset(2f * Theme.Margin);
        view.m_Button = Kit.PrimaryButton(button.gameObject, "", view.OnNextState);
        frame.backKeyButton = view.m_Button;
        root.gameObject.SetActive(false);
        return view;
    }

    public void Initialize()
    {
        GameState.DailyRewardsInfo? info = Game.currentGameState?.dailyRewardsInfo;
        int today = info?.consecutiveDayCount ?? 0;
        for (int day = 0; day < m_DayContainer.Count; day++)
        {
            m_DayContainer[day].gameObject.SetActive(true);
            m_DayContainer[day].value = day;
        }
        m_CurrentDayReward.value = today;
        bool lastDay = today + 1 >= QuenaroConstants.DailyRewardsMaxDay;
        // on the last day of the cycle tomorrow's item keeps what it showed
        if (!lastDay)
            m_NextDayReward.value = today + 1;
        m_NextDayReward.gameObject.parent!.SetActive(false);
        m_NextTitle.text = "";
        popupTrigger = m_InitialStateTrigger;
        m_SponsorsState = SponsorsState.InitialState;
        m_Button.label!.text = ShellText.Get("ID_DAILY_REWARDS_COLLECT");
        AppAnalytics.DailyRewardsScreenDisplayed("World Map (auto)", today + 1, info?.ScDailyRewardValue ?? 0, info?.HcDailyRewardValue ?? 0);
        DataModelView.PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        float bonus = inventory?.GetNonConsumableSponsorshipBonus() ?? 1f;
        m_SponsorshipBonusContainer.SetActive(bonus > 1f);
        // the sports agent's own picture when his purchase has one
        string icon = (bonus > 1f ? BankItemViews.IconOfSprite(inventory?.GetNonConsumableSponsorshipBonusImage()) : null) ?? BonusIcon;
        if (m_SponsorshipBonusImage.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Icon(icon);
        m_SponsorshipBonusImage.color = Kit.IconTint(icon, Theme.Warning);
        m_SponsorshipBonusText.text = ShellText.Get("ID_DAILY_REWARDS_SPECIAL_AGENT_VALUE", Util.Round((bonus - 1f) * 100f).ToString(CultureInfo.InvariantCulture));
        m_DailyRewardTweetView.value = 0;
        m_DailyRewardTweetView.PerformUpdate();
        RefreshDays();
        Layout();
        PlaySoundAppears();
        PlaySoundBlockAppears();
        PlaySoundRewardAppears();
        PlaySoundSponsorZazededAppears();
    }

    /// <summary>
    /// Stacks what shows under today's gift (tomorrow's title and gift, the agent's bonus, the feed's post) and sizes the popup to it,
    /// the button at its foot: no empty band while tomorrow is not previewed yet.
    /// </summary>
    private void Layout()
    {
        // today's gift as high as the amounts it pays
        RectTransform today = m_CurrentDayReward.gameObject.parent!.GetComponent<RectTransform>()!;
        today.sizeDelta = new System.Numerics.Vector2(today.sizeDelta.X, Math.Min(TodayHeight, m_CurrentDayReward.contentHeight));
        float y = TodayTop + today.sizeDelta.Y + Theme.Gutter;
        y = Stack(m_NextTitle.gameObject.parent!.GetComponent<RectTransform>()!, m_NextTitle.text.Length > 0, NextTitleHeight, y);
        y = Stack(m_NextDayReward.gameObject.parent!.GetComponent<RectTransform>()!, m_NextDayReward.gameObject.parent!.activeSelf, TomorrowHeight, y);
        y = Stack(m_SponsorshipBonusContainer.GetComponent<RectTransform>()!, m_SponsorshipBonusContainer.activeSelf, BonusHeight, y);
        y = Stack(m_DailyRewardTweetView.GetComponent<RectTransform>()!, true, SocialScreens.DailyRewardTweetHeight, y);
        m_Frame?.FitContent(y + Theme.MinTouch);
    }

    private static float Stack(RectTransform part, bool shown, float height, float y)
    {
        if (!shown)
            return y;
        part.anchoredPosition = new System.Numerics.Vector2(part.anchoredPosition.X, -y);
        return y + height + Theme.Gutter;
    }

    // value views draw on the scheduler's next pass; the popup draws them at once so its first frame is complete
    private void RefreshDays()
    {
        foreach (DailyRewardItemView day in m_DayContainer)
            day.PerformUpdate();
        m_CurrentDayReward.PerformUpdate();
        m_NextDayReward.PerformUpdate();
    }

    /// <summary>The next step: credit the gift on screen, then preview tomorrow, then close and go home.</summary>
    public void OnNextState()
    {
        switch (m_SponsorsState)
        {
            case SponsorsState.InitialState:
                foreach (DailyRewardItemView day in m_DayContainer)
                    day.OnRewardCollected();
                PlaySoundRewardInPosition();
                PlaySoundBlockMoves();
                m_CreditEvent.PlaySoundRewardMoves();
                m_CreditTimer = 0f;
                m_Button.label!.text = ShellText.Get("ID_SHELL_CONTINUE");
                m_SponsorsState = SponsorsState.RewardAnimation;
                break;
            case SponsorsState.RewardAnimation:
                // the gift has landed in the purse
                if (Game.currentGameState?.dailyRewardsInfo is { } gift)
                {
                    if (gift.ScDailyRewardValue > 0)
                        m_CreditEvent.PlaySoundRewardMoveCompletedSC();
                    if (gift.HcDailyRewardValue > 0)
                        m_CreditEvent.PlaySoundRewardMoveCompletedHC();
                }
                PlaySoundBlockPositionned();
                bool complete = (Game.currentGameState?.dailyRewardsInfo?.consecutiveDayCount ?? 0) + 1 == QuenaroConstants.DailyRewardsMaxDay;
                popupTrigger = complete ? m_CompleteAllTrigger : m_NextDayPreviewTrigger;
                m_NextTitle.text = ShellText.Get(complete ? "ID_DAILY_REWARDS_COMPLETE_ALL" : "ID_DAILY_REWARDS_COME_TOMORROW");
                m_NextDayReward.gameObject.parent!.SetActive(!complete);
                // tomorrow's item was hidden when its day was written: drawn now, it holds its own sounds before they play
                m_NextDayReward.PerformUpdate();
                if (complete)
                    PlaySoundFiveDaysAppears();
                else
                {
                    PlaySoundComeTomorrowAppears();
                    PlaySoundRewardNextAppears();
                    m_NextSettling = true;
                    m_CreditTimer = 0f;
                }
                m_Button.label!.text = ShellText.Get("ID_DAILY_REWARDS_CLOSE");
                PlaySoundCloseAppears();
                m_SponsorsState = SponsorsState.PreviewState;
                Layout();
                break;
            default:
                FacebookCloudManager.Instance?.TryAutoSaveToCloud();
                PlaySoundDisappears();
                DismissView();
                Router.DispatchTo(new Request(HomeRoute), true);
                break;
        }
    }

    public void Update()
    {
        if (!gameObject.activeSelf)
            return;
        if (m_SponsorsState == SponsorsState.RewardAnimation)
        {
            m_CreditTimer += Time.unscaledDeltaTime;
            if (m_CreditTimer >= CreditSeconds)
                OnNextState();
        }
        else if (m_SponsorsState == SponsorsState.PreviewState && m_NextSettling)
        {
            m_CreditTimer += Time.unscaledDeltaTime;
            if (m_CreditTimer < NextSettleSeconds)
                return;
            m_NextSettling = false;
            PlaySoundRewardNextInPosition();
        }
    }

    public void PlaySoundRewardAppears() => m_CurrentDayReward.PlaySoundRewardAppears();
    public void PlaySoundRewardInPosition() => m_CurrentDayReward.PlaySoundRewardInPosition();
    public void PlaySoundRewardNextAppears() => m_NextDayReward.PlaySoundRewardNextAppears();
    public void PlaySoundRewardNextInPosition() => m_NextDayReward.PlaySoundRewardNextInPosition();
    public void PlaySoundComeTomorrowAppears() => Audio.Play("ID_AUDIO_DAILY_REWARD_COME_TOMORROW_APPEARS");
    public void PlaySoundFiveDaysAppears() => Audio.Play("ID_AUDIO_DAILY_REWARD_FIVE_DAYS_APPEARS");
    public void PlaySoundAppears() => Audio.Play("ID_AUDIO_DAILY_REWARD_APPEARS");
    public void PlaySoundDisappears() => Audio.Play("ID_AUDIO_DAILY_REWARD_DISAPPEARS");
    public void PlaySoundSponsorZazededAppears() => Audio.Play("ID_AUDIO_DAILY_REWARD_SPONSOR_ZAZEDED_APPEARS");
    public void PlaySoundCloseAppears() => Audio.Play("ID_AUDIO_DAILY_REWARD_CLOSE_APPEARS");
    public void PlaySoundBlockAppears() => Audio.Play("ID_AUDIO_DAILY_REWARD_BLOCK_APPEARS");
    public void PlaySoundBlockMoves() => Audio.Play("ID_AUDIO_DAILY_REWARD_BLOCK_MOVES");
    public void PlaySoundBlockPositionned() => Audio.Play("ID_AUDIO_DAILY_REWARD_BLOCK_POSITIONNED");
}
