using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The home screen's column of today's challenges, one widget each (spare widgets hide), with how long is left until
/// the next day's challenges under them.
/// </summary>
public sealed class DailyChallengesStrip : Component, IUpdatable
{
    private readonly List<DailyAchievementDisplayer> m_Widgets = [];
    private GameObject m_Column = null!;
    private GameObject m_Resets = null!;
    private Text m_ResetsText = null!;
    private _UIUX.CountdownShown? m_Shown;

    /// <summary>The line under the challenges: how long until the next day's.</summary>
    public Text resetsText => m_ResetsText;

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
        RectTransform resets = UIBuilder.Rect(root.gameObject, "Resets");
        resets.Preferred(height: Theme.RowSmall * 0.5f, flexibleWidth: 1f);
        strip.m_Resets = resets.gameObject;
        Kit.Pill(resets.gameObject).raycastTarget = false;
        strip.m_ResetsText = KitType.Tabular(Kit.Label(resets.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Text"));
        strip.m_ResetsText.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, 0f, 0f);
        strip.m_ResetsText.color = Theme.PillText;
        return strip;
    }

    /// <summary>The time until the next calendar day, when the day's challenges are drawn again.</summary>
    public static TimeSpan LeftToday(DateTime now) => now.Date.AddDays(1) - now;

    public void Update()
    {
        if (!m_Resets.activeSelf)
            return;
        _UIUX.CountdownShown shown = Numbers.CountdownShown(LeftToday(SystemClock.Now));
        if (m_Shown is { } known && known.Equals(shown))
            return;
        m_Shown = shown;
        m_ResetsText.text = ShellText.Get("ID_ACHIEVEMENT_DAILY_RESETS", Numbers.Countdown(shown));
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
        // the time left stays last, under the challenges still shown; none shown, none told
        m_Resets.SetAsLastSibling();
        m_Resets.SetActive(m_Widgets.Any(w => w.gameObject.activeSelf));
        m_Shown = null;
        Update();
    }
}
