using Platform;

namespace Tennis;

/// <summary>The profile's tabs: one content shown at a time, its button lit.</summary>
public sealed class PlayerProfileTabAnimator : Component
{
    public KitTabs? m_Buttons;
    /// <summary>Each tab's content, in the order of <see cref="PlayerPortraitState"/>.</summary>
    public readonly List<GameObject> m_Contents = new();
    public PlayerPortraitState m_CurrentState = PlayerPortraitState.None;
    /// <summary>The view whose handlers a tap on a tab's button runs.</summary>
    public PlayerProfileAppFlowView? m_View;

    public void TabClicked(PlayerPortraitState tab)
    {
        if (tab == PlayerPortraitState.None)
            return;
        for (int i = 0; i < m_Contents.Count; i++)
            m_Contents[i].SetActive(i == (int)tab);
        m_Buttons?.Select((int)tab);
        m_CurrentState = tab;
        AppAnalytics.ShowScreen(AppAnalytics.ScreenName.PlayerProfile, tab.ToString(), "", "");
    }

    /// <summary>After each opening: the achievements when one waits to be collected, else the configured first tab.</summary>
    public void TriggerDefaultCategory(bool runningCareer)
    {
        if (m_CurrentState == PlayerPortraitState.Achievement)
            return;
        m_CurrentState = PlayerPortraitState.None;
        if (AchievementsManager.Instance.HasPlayerAnAchievementToCollect() && runningCareer)
            Click(PlayerPortraitState.Achievement);
        else if (GameConfiguration.playerProfileParametersObject?.definition is { } parameters)
            Click(parameters.firstTab == DataModel.DefaultTab.STATS ? PlayerPortraitState.Statistics : PlayerPortraitState.Record);
    }

    // as a real tap: every handler of that button runs
    private void Click(PlayerPortraitState tab)
    {
        if (m_View is not null)
            m_View.OnTabButton(tab);
        else
            TabClicked(tab);
    }
}
