using Platform;

namespace Tennis;

/// <summary>
/// Puts the screens that end a week, a season and a career together: the end of week, the season counter and the
/// retirements under the resolved-tournament flow; the end of career, its closing interview and the new career's
/// pages as sections of the hub. The flows find their views by path.
/// </summary>
public static class CareerEndScreens
{
    public static void Build(GameObject shell, GameObject sections, MainMenuAppFlow hub, ResolvedTournamentAppFlow resolved)
    {
        resolved.m_EndOfWeekAppFlow = Flow<EndOfWeekAppFlow, EndOfWeekAppFlow.ExitStatus, EndOfWeekAppFlowView>(resolved.gameObject, EndOfWeekAppFlowView.Build(sections, "EndOfWeek"));
        resolved.m_EndOfSeasonAppFlow = Flow<EndOfSeasonAppFlow, bool, EndOfSeasonAppFlowView>(resolved.gameObject, EndOfSeasonAppFlowView.Build(sections, "EndOfSeason"));
        resolved.m_NPCRetirementAppFlow = Flow<NPCRetirementAppFlow, bool, NPCRetirementAppFlowView>(resolved.gameObject, NPCRetirementAppFlowView.Build(sections, "NPCRetirement"));

        hub.m_EndOfCareerAppFlow = Flow<EndOfCareerAppFlow, bool, EndOfCareerAppFlowView>(shell, EndOfCareerAppFlowView.Build(sections, "EndOfCareer"));
        hub.m_ShareImageAppFlow = SocialScreens.BuildInterview(shell, sections);
        hub.m_NewCareerFTUE_PreCreationAppFlow = Flow<NewCareerFTUE_PreCreationAppFlow, bool, NewCareerFTUE_PreCreationAppFlowView>(shell,
            NewCareerFTUE_PreCreationAppFlowView.Build(sections, "NewCareerPre"));
        hub.m_NewCareerFTUE_PostCreationAppFlow = Flow<NewCareerFTUE_PostCreationAppFlow, bool, NewCareerFTUE_PostCreationAppFlowView>(shell,
            NewCareerFTUE_PostCreationAppFlowView.Build(sections, "NewCareerPost"));
    }

    private static TFlow Flow<TFlow, TExit, TView>(GameObject parent, TView view)
        where TFlow : SimplePrefabAppFlow<TExit, TView>, new() where TView : Component, ISimplePrefabAppFlowView
    {
        TFlow flow = new GameObject(view.gameObject.name, parent).AddComponent<TFlow>();
        flow.m_UseInjection = true;
        flow.m_PathToView = view.gameObject.parent!.name + "/" + view.gameObject.name;
        return flow;
    }
}
