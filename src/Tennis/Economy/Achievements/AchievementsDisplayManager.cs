using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The profile's achievements tab: every achievement to show, all rows at once, in the manager's order (to collect,
/// in progress, collected, failed). Rows are made as needed and hidden when not used. When a running event's reputation
/// is among them, the event's own pictures are loaded for its stars while the tab is shown, as the event's popup does.
/// </summary>
public sealed class AchievementsDisplayManager : Component
{
    private readonly List<AchievementItemDisplayer> m_Rows = [];
    private ScrollRect m_Scroll = null!;
    // the event whose pictures this tab loaded, to let go of when it is left; whether that load is under way
    private InGameEventConfiguration? m_EventLoaded;
    private bool m_EventLoading;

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
        LoadEventPictures();
    }

    // shown again (its tab picked again): the pictures let go of when it was hidden are loaded again
    protected override void OnEnable() => LoadEventPictures();

    protected override void OnDisable() => ReleaseEventPictures();

    // the stars of a running event's reputation wear its pictures: loaded unless the event's popup already has them
    private void LoadEventPictures()
    {
        if (m_EventLoaded is not null || m_EventLoading || LoadableAssetDictionnaryManager.Instance.IsEventLoaded || RunningEventShown() is not { } definition)
            return;
        m_EventLoading = true;
        InGameEventsManager.ChangeEventAssets(true, definition, () =>
        {
            m_EventLoading = false;
            m_EventLoaded = definition;
            if (isActiveAndEnabled)
                SetCurrentAchievements();
            else
                ReleaseEventPictures();
        });
    }

    private void ReleaseEventPictures()
    {
        if (m_EventLoading || m_EventLoaded is not { } definition)
            return;
        m_EventLoaded = null;
        InGameEventsManager.ChangeEventAssets(false, definition, () => { });
    }

    // the running event, its bundle on the device, whose reputation one of the rows shows
    private InGameEventConfiguration? RunningEventShown()
    {
        if (InGameEventsManager.Instance is not { } events)
            return null;
        foreach (AchievementItemDisplayer row in shownRows)
        {
            if (row.shownDefinition is not { displayType: VelmoraAchievement.DisplayType.Reputation } shown)
                continue;
            if (events.GetCurrentInGameEvents().Find(e => e.eventStatus != InGameEventStatus.ToBeDownloaded
                    && e.definition?.achievementsIDS.Contains(shown.achievementId ?? "") == true) is { definition: { } definition })
                return definition;
        }
        return null;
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
