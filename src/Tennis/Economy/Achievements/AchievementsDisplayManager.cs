using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The profile's achievements tab: every achievement to show, all rows at once, in the manager's order (to collect,
/// in progress, collected, failed). Rows are made as needed and hidden when not used.
/// </summary>
public sealed class AchievementsDisplayManager : Component
{
    private readonly List<AchievementItemDisplayer> m_Rows = [];
    private ScrollRect m_Scroll = null!;

    public IReadOnlyList<AchievementItemDisplayer> rows => m_Rows;

    /// <summary>The rows shown, in order.</summary>
    public IEnumerable<AchievementItemDisplayer> shownRows => m_Rows.Where(r => r.gameObject.activeSelf);

    public static AchievementsDisplayManager Build(GameObject parent)
    {
        AchievementsDisplayManager manager = parent.AddComponent<AchievementsDisplayManager>();
        manager.m_Scroll = Kit.ScrollList(parent, "Achievements");
        return manager;
    }

    /// <summary>Fills the rows from the manager's profile list and scrolls to the top.</summary>
    public void SetCurrentAchievements()
    {
        AchievementsManager achievements = AchievementsManager.Instance;
        int shown = 0;
        foreach (string id in achievements.GetToDisplayPlayerProfileAchievements())
        {
            if (achievements.GetAchievementData(id) is not { } data)
            {
                PlatformLog.Error("Cant find " + id);
                continue;
            }
            if (!data.achievementActive)
            {
                PlatformLog.Error("Problem : " + id + " inactive");
                continue;
            }
            if (AchievementsManager.Definition(id) is { } definition)
                SetAchievementToInstance(shown++, data, definition);
        }
        for (int i = shown; i < m_Rows.Count; i++)
            m_Rows[i].gameObject.SetActive(false);
        m_Scroll.verticalNormalizedPosition = 1f;
    }

    public void SetAchievementToInstance(int index, GameState.AchievementData data, VelmoraAchievement definition)
    {
        while (m_Rows.Count <= index)
            m_Rows.Add(AchievementItemDisplayer.Build(m_Scroll.content!.gameObject, "Achievement" + m_Rows.Count));
        AchievementItemDisplayer row = m_Rows[index];
        row.gameObject.SetActive(true);
        row.SetAchievementItemStateAndInfos(data, definition, false);
    }
}
