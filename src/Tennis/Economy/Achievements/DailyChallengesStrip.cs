using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The home screen's column of today's challenges, one widget each; spare widgets hide. Each shows under its timer the
/// time left until the next day brings new ones.
/// </summary>
public sealed class DailyChallengesStrip : Component, IUpdatable
{
    private readonly List<DailyAchievementDisplayer> m_Widgets = [];
    private readonly CountdownText m_Countdown = new();
    private GameObject m_Column = null!;

    public IReadOnlyList<DailyAchievementDisplayer> widgets => m_Widgets;

    public static DailyChallengesStrip Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name);
        DailyChallengesStrip strip = root.gameObject.AddComponent<DailyChallengesStrip>();
        VerticalLayoutGroup column = root.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = Theme.Grid;
        column.childAlignment = TextAnchor.UpperLeft;
        column.childForceExpandHeight = false;
        strip.m_Column = root.gameObject;
        return strip;
    }

    public void Refresh()
    {
        List<AchievementDataDefinitionContainer> today = AchievementsManager.Instance.GetToDisplayDailyAchievement() ?? [];
        while (m_Widgets.Count < today.Count)
            m_Widgets.Add(DailyAchievementDisplayer.Build(m_Column, "Daily" + m_Widgets.Count));
        for (int i = 0; i < m_Widgets.Count; i++)
        {
            if (i < today.Count)
                m_Widgets[i].SetAchievement(today[i]);
            else
                m_Widgets[i].gameObject.SetActive(false);
        }
        ShowTimeLeft();
    }

    public void Update() => ShowTimeLeft();

    // today's challenges give way to new ones on the next calendar day of the device: the time until its midnight,
    // made again only when the countdown reads differently
    private void ShowTimeLeft()
    {
        if (m_Widgets.Count == 0 || !m_Column.activeInHierarchy)
            return;
        DateTime now = SystemClock.Now;
        string text = m_Countdown.Of(now.Date.AddDays(1) - now);
        for (int i = 0; i < m_Widgets.Count; i++)
        {
            Text shown = m_Widgets[i].timeLeft;
            if (!ReferenceEquals(text, shown.text))
                shown.text = text;
        }
    }
}
