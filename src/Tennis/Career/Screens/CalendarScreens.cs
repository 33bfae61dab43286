/*
 * Builds each calendar and ranking view under the sections object, then pairs it with a flow
 * component on a new object of its own. The flow is not given the view itself, only a path made of
 * object names, so view names and their place under the sections must stay in step with that path.
 * The finished flows are stored in fields of the hub and of the resolved-tournament flow.
 */
using Platform;

namespace Tennis;

/// <summary>Puts the calendar, its details page, the week's narration and the ranking together and hands them to the hub.</summary>
public static class CalendarScreens
{
    public static void Build(MainMenuAppFlow hub, ResolvedTournamentAppFlow resolved, GameObject shell, GameObject sections)
    {
        hub.m_CalendarMainPageAppFlow = Flow<CalendarMainPageAppFlow, CalendarMainPageAppFlowView>(shell, sections, CalendarMainPageAppFlowView.Build(sections, "CalendarMainPage"));
        hub.m_CalendarDetailsPageAppFlow = Flow<CalendarDetailsPageAppFlow, CalendarDetailsPageAppFlowView>(shell, sections, CalendarDetailsPageAppFlowView.Build(sections, "CalendarDetailsPage"));
        RankingAppFlowView ranking = RankingAppFlowView.Build(sections, "Ranking");
        RankingTool.AddTo(ranking);
        hub.m_RankingAppFlow = Flow<RankingAppFlow, RankingAppFlowView>(shell, sections, ranking);
        // Unlike the other three flows, this one is parented to the resolved-tournament flow's
        // object, though its view still sits among the sections.
        resolved.m_CalendarNarrationAppFlow = Flow<CalendarAnimationAppFlow, CalendarNarrationView>(resolved.gameObject, sections, CalendarNarrationView.Build(sections, "CalendarNarration"));
    }

    /// <summary>A flow showing a view built into the sections.</summary>
    public static TFlow Flow<TFlow, TView>(GameObject owner, GameObject sections, TView view)
        where TFlow : SimplePrefabAppFlow<bool, TView>, new() where TView : Component, ISimplePrefabAppFlowView
    {
        TFlow flow = new GameObject(view.gameObject.name, owner).AddComponent<TFlow>();
        flow.m_UseInjection = true;
        // With sections named "Sections", the ranking's path is "Sections/Ranking"; it has just
        // two levels, so the view must be a direct child of the sections.
        flow.m_PathToView = sections.name + "/" + view.gameObject.name;
        return flow;
    }
}
