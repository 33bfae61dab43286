using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// One day of the sponsors' cycle (its value is the day index, 0 to 4): its title, its coins and gems at the
/// player's rank and bonus, and whether it is done, today or to come.
/// </summary>
public sealed class DailyRewardItemView : ValueViewBase<int>
{
    public const string DefaultSound = "DEFAULTSOUNDBUG";
    private const float TitleHeight = 56f;
    /// <summary>A day of the row as high as its title over its two amounts.</summary>
    public const float DayHeight = Theme.Grid + TitleHeight + 2f * LineHeight + 3f * Theme.Grid;
    private const float LineHeight = 56f, LargeLineHeight = 88f;

    public string m_NormalDayTrigger = "NormalDay", m_NormalDayDoneTrigger = "NormalDayDone", m_CurrentDayTrigger = "CurrentDay", m_CheckCurrentDayTrigger = "CheckCurrentDay";
    public string m_SoundWhenAppears = DefaultSound, m_SoundWhenInPosition = DefaultSound, m_SoundWhenNextAppears = DefaultSound, m_SoundWhenNextInPosition = DefaultSound;

    private Image m_Panel = null!;
    private Text m_TitleText = null!;
    private Text m_RewardScText = null!;
    private Text m_RewardHcText = null!;
    private GameObject m_Check = null!;

    /// <summary>The day trigger last set: done, today or to come (then "CheckCurrentDay" once collected).</summary>
    public string dayTrigger { get; private set; } = "";

    public string coinsText => m_RewardScText.gameObject.parent!.activeSelf ? m_RewardScText.text : "";
    public string gemsText => m_RewardHcText.gameObject.parent!.activeSelf ? m_RewardHcText.text : "";

    /// <summary>A day of the row, or (<paramref name="large"/>) today's or tomorrow's gift with its amounts centred and bigger.</summary>
    public static DailyRewardItemView Build(GameObject parent, string name, float height, bool large = false)
    {
        RectTransform root = UIBuilder.Rect(parent, name);
        root.Preferred(height: height, flexibleWidth: 1f);
        DailyRewardItemView view = root.gameObject.AddComponent<DailyRewardItemView>();
        view.m_Panel = Kit.Panel(root.gameObject, "Panel", raised: true);
        view.m_TitleText = Kit.Label(root.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Title");
        view.m_TitleText.rectTransform.TopBar(TitleHeight, Theme.Grid);
        view.m_RewardScText = Line(root.gameObject, "Coins", "coin", large);
        view.m_RewardHcText = Line(root.gameObject, "Gems", "gem", large);
        RectTransform check = UIBuilder.Rect(root.gameObject, "Done").Place(Vector2.One, new Vector2(48f, 48f), new Vector2(-Theme.Grid - 24f, -Theme.Grid - 24f), new Vector2(0.5f, 0.5f));
        Kit.Icon(check.gameObject, "check", Theme.Success);
        view.m_Check = check.gameObject;
        return view;
    }

    // an icon and its amount at a height of the item: across the item, or centred in a box of its own
    private static Text Line(GameObject parent, string name, string icon, bool large)
    {
        RectTransform line = UIBuilder.Rect(parent, name);
        float height = large ? LargeLineHeight : LineHeight, iconSize = large ? 72f : 44f;
        line.anchorMin = new Vector2(large ? 0.5f : 0f, 0.5f);
        line.anchorMax = new Vector2(large ? 0.5f : 1f, 0.5f);
        line.pivot = new Vector2(0.5f, 1f);
        line.sizeDelta = new Vector2(large ? 300f : 0f, height);
        Kit.Icon(UIBuilder.Rect(line.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(Theme.Grid + iconSize / 2f, 0f), new Vector2(0.5f, 0.5f)).gameObject, icon);
        Text amount = Kit.Label(line.gameObject, "", large ? TextRole.Title : TextRole.Body, TextAnchor.MiddleLeft, "Amount");
        amount.rectTransform.Stretch(iconSize + 2f * Theme.Grid, Theme.Grid, 0f, 0f);
        amount.fontStyle = FontStyle.Bold;
        return amount;
    }

    protected override void DoPerformUpdate()
    {
        if (Game.currentGameState is not { } state)
            return;
        int day = m_Value;
        m_TitleText.text = ShellText.Get("ID_DAILY_REWARDS_DAY_TITLE", day + 1);
        int sc = 0, hc = 0;
        if (PlayerHelpers.GetManagedPlayerProfile() is not null && state.dailyRewardsInfo is not null && GameConfiguration.dailyRewardsObject is { } rewards)
        {
            int rank = TournamentEntryRule.CurrentPlayerRank();
            sc = rewards.GetDailyRewardSc(day, rank);
            hc = rewards.GetDailyRewardHc(day, rank);
            SetSounds(rewards, day, rank);
        }
        m_RewardScText.text = Numbers.Count(sc);
        m_RewardHcText.text = Numbers.Count(hc);
        m_RewardScText.gameObject.parent!.SetActive(sc > 0);
        m_RewardHcText.gameObject.parent!.SetActive(hc > 0);
        PlaceAmounts();
        int current = state.dailyRewardsInfo?.consecutiveDayCount ?? 0;
        dayTrigger = day < current ? m_NormalDayDoneTrigger : day == current ? m_CurrentDayTrigger : m_NormalDayTrigger;
        m_Panel.color = day == current ? Theme.WithAlpha(Theme.Accent, 0.35f) : day < current ? Theme.Panel : Theme.PanelRaised;
        m_Check.SetActive(day < current);
    }

    // the amounts shown one under the other, centred in the room under the title: a day of coins only has no empty line
    private void PlaceAmounts()
    {
        RectTransform[] shown = ShownAmounts();
        // from the item's middle: the room runs from under the title down to a grid step above the foot
        float y = -TitleHeight / 2f + AmountsHeight(shown) / 2f;
        foreach (RectTransform line in shown)
        {
            line.anchoredPosition = new Vector2(line.anchoredPosition.X, y);
            y -= line.sizeDelta.Y + Theme.Grid;
        }
    }

    private RectTransform[] ShownAmounts() => [.. new[] { m_RewardScText, m_RewardHcText }.Select(t => t.gameObject.parent!).Where(l => l.activeSelf)
        .Select(l => l.GetComponent<RectTransform>()!)];

    private static float AmountsHeight(RectTransform[] shown) => shown.Sum(l => l.sizeDelta.Y) + Math.Max(0, shown.Length - 1) * Theme.Grid;

    /// <summary>How high the item stands to hold its title over the amounts it shows, a grid step around them.</summary>
    public float contentHeight => 2f * Theme.Grid + TitleHeight + AmountsHeight(ShownAmounts()) + 2f * Theme.Grid;

    private void SetSounds(DailyRewardsClassObject rewards, int day, int rank)
    {
        (int anchor, int previous) = rewards.FindDefinitionIndexPerRank(rank);
        if (anchor < 0)
            anchor = rewards.definitions.Length - 1;
        if (anchor < 0 || rewards.definitions[anchor] is not { } definition || day >= definition.audioIDAppears.Count)
            return;
        m_SoundWhenAppears = definition.audioIDAppears[day];
        m_SoundWhenInPosition = day < definition.audioIDInPosition.Count ? definition.audioIDInPosition[day] : DefaultSound;
        if (day <= 0)
            return;
        m_SoundWhenNextAppears = day - 1 < definition.audioIDNextAppears.Count ? definition.audioIDNextAppears[day - 1] : DefaultSound;
        m_SoundWhenNextInPosition = day - 1 < definition.audioIDNextInPosition.Count ? definition.audioIDNextInPosition[day - 1] : DefaultSound;
    }

    /// <summary>Today's gift has been taken: the day shows its check.</summary>
    public void OnRewardCollected()
    {
        if (dayTrigger == m_CurrentDayTrigger)
        {
            dayTrigger = m_CheckCurrentDayTrigger;
            m_Check.SetActive(true);
        }
    }

    public void PlaySoundRewardAppears() => Audio.Play(m_SoundWhenAppears);
    public void PlaySoundRewardNextAppears() => Audio.Play(m_SoundWhenNextAppears);
    public void PlaySoundRewardInPosition() => Audio.Play(m_SoundWhenInPosition);
    public void PlaySoundRewardNextInPosition() => Audio.Play(m_SoundWhenNextInPosition);
}
