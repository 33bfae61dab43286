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

    public const string ShowTrigger = "Show";
    public const string InstantShowTrigger = "InstantShow";

    /// <summary>The first tab after the screen opens, or the current one again, shows at once; a change of tab slides in.</summary>
    public void TabClicked(PlayerPortraitState tab)
    {
        if (tab == PlayerPortraitState.None)
            return;
        bool animated = m_CurrentState != PlayerPortraitState.None && tab != m_CurrentState;
        for (int i = 0; i < m_Contents.Count; i++)
            m_Contents[i].SetActive(i == (int)tab);
        if ((int)tab < m_Contents.Count && m_Contents[(int)tab].GetComponent<Animator>() is { } content)
        {
            content.ResetTrigger(animated ? InstantShowTrigger : ShowTrigger);
            content.SetTrigger(animated ? ShowTrigger : InstantShowTrigger);
        }
        m_Buttons?.Select((int)tab);
        m_CurrentState = tab;
        AppAnalytics.ShowScreen(AppAnalytics.ScreenName.PlayerProfile, tab.ToString(), "", "");
    }

    /// <summary>After each opening: the achievements when one waits to be collected, else the configured first tab; nothing while the achievements show.</summary>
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

    /// <summary>A tab content's motion: resting shown, "Show" slides and fades it in, "InstantShow" puts it back at rest.</summary>
    public static AnimatorController ContentController()
    {
        var controller = new AnimatorController("ProfileTab")
            .AddParameter(ShowTrigger, AnimatorControllerParameterType.Trigger)
            .AddParameter(InstantShowTrigger, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer();
        AnimatorState rest = layer.AddState("Shown", new AnimationClip("Shown").Add(AnimationTrack.Curve(AnimatedProperty.Alpha, AnimationCurve.Constant(1f))));
        AnimatorState show = layer.AddState(ShowTrigger, ClipLibrary.SlideIn(AnimationChannel.PositionX, SlideOffset)
            .Add(AnimationTrack.Tween(AnimatedProperty.Alpha, 0f, 1f, ClipLibrary.SlideSeconds)));
        layer.AddAnyStateTransition(show).When(ShowTrigger);
        layer.AddAnyStateTransition(rest).When(InstantShowTrigger);
        return controller;
    }

    private const float SlideOffset = 80f;

    // as a real tap: every handler of that button runs
    private void Click(PlayerPortraitState tab)
    {
        if (m_View is not null)
            m_View.OnTabButton(tab);
        else
            TabClicked(tab);
    }
}
