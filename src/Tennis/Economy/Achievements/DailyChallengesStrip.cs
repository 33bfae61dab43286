using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The home screen's column of today's challenges: a heading with the time left until the next day brings new ones,
/// then one widget each; spare widgets hide, and the heading with them when none is left to show.
/// </summary>
public sealed class DailyChallengesStrip : Component, IUpdatable
{
    public const string TimeLeftId = "ID_ACHIEVEMENT_DAILY_TIME_LEFT";
    /// <summary>The heading's height on the reference canvas.</summary>
    public const float HeadingHeight = 48f;

    private readonly List<DailyAchievementDisplayer> m_Widgets = [];
    private readonly CountdownText m_Countdown = new();
    private GameObject m_Column = null!;
    private Text m_TimeLeft = null!;

    public IReadOnlyList<DailyAchievementDisplayer> widgets => m_Widgets;

    /// <summary>The heading, shown above the challenges while one is on show.</summary>
    public Text timeLeft => m_TimeLeft;

    public static DailyChallengesStrip Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name);
        DailyChallengesStrip strip = root.gameObject.AddComponent<DailyChallengesStrip>();
        VerticalLayoutGroup column = root.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = Theme.Grid;
        column.childAlignment = TextAnchor.UpperLeft;
        column.childForceExpandHeight = false;
        strip.m_Column = root.gameObject;
        // a slim pill over the map, so the words read on land and sea alike
        RectTransform heading = UIBuilder.Rect(root.gameObject, "Heading");
        heading.Preferred(height: HeadingHeight, flexibleWidth: 1f);
        Kit.Sliced(heading.gameObject, "Back", KitArt.Pill, KitArt.PillBorder, Theme.WithAlpha(Theme.BackgroundTop, 0.85f), round: true).raycastTarget = false;
        Kit.Icon(UIBuilder.Rect(heading.gameObject, "Icon").Place(new System.Numerics.Vector2(0f, 0.5f), new System.Numerics.Vector2(32f, 32f),
            new System.Numerics.Vector2(Theme.Gutter + 16f, 0f), new System.Numerics.Vector2(0.5f, 0.5f)).gameObject, "timer", Theme.Accent);
        strip.m_TimeLeft = KitType.Tabular(Kit.Label(heading.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "TimeLeft"));
        strip.m_TimeLeft.rectTransform.Stretch(Theme.Gutter + 40f, Theme.Gutter, 0f, 0f);
        strip.m_TimeLeft.color = Theme.TextSecondary;
        heading.gameObject.SetActive(false);
        return strip;
    }

    public void Refresh()
    {
        List<AchievementDataDefinitionContainer> today = AchievementsManager.Instance.GetToDisplayDailyAchievement() ?? [];
        while (m_Widgets.Count < today.Count)
            m_Widgets.Add(DailyAchievementDisplayer.Build(m_Column, "Daily" + m_Widgets.Count));
        bool anyShown = false;
        for (int i = 0; i < m_Widgets.Count; i++)
        {
            if (i < today.Count)
                m_Widgets[i].SetAchievement(today[i]);
            else
                m_Widgets[i].gameObject.SetActive(false);
            anyShown |= m_Widgets[i].gameObject.activeSelf;
        }
        GameObject heading = m_TimeLeft.gameObject.parent!;
        if (heading.activeSelf != anyShown)
            heading.SetActive(anyShown);
        ShowTimeLeft();
    }

    public void Update() => ShowTimeLeft();

    // today's challenges give way to new ones on the next calendar day of the device: the time until its midnight,
    // written again only when the countdown reads differently
    private void ShowTimeLeft()
    {
        if (!m_TimeLeft.gameObject.activeInHierarchy)
            return;
        DateTime now = SystemClock.Now;
        string text = m_Countdown.Of(now.Date.AddDays(1) - now, TimeLeftId);
        if (!ReferenceEquals(text, m_TimeLeft.text))
            m_TimeLeft.text = text;
    }
}
