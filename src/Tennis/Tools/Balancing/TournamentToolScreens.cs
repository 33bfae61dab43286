/*
 * Each screen is built as two halves: a view under the sections object, then a flow component on
 * its own new object under the shell, which the hub keeps. Flow receives no view instance, just a
 * path string, so both halves must be given the same name.
 */
using Platform;

namespace Tennis;

/// <summary>Puts the tournament simulation tool on the hub: its choice screen and its results screen with the match-up popup.</summary>
public static class TournamentToolScreens
{
    public static void Build(MainMenuAppFlow hub, GameObject shell, GameObject sections, GameObject popups)
    {
        const string choice = "TournamentSimulationTool", results = "TournamentSimulationToolResults";
        TournamentSimulationTooAppFlowView.Build(sections, choice);
        TournamentSimulationToolResultsAppFlowView.Build(sections, popups, results);
        hub.m_TournamentSimulationToolAppFlow = Flow<TournamentSimulationToolAppFlow, TournamentSimulationTooAppFlowView>(shell, sections, choice);
        hub.m_TournamentSimulationToolResultsAppFlow = Flow<TournamentSimulationToolResultsAppFlow, TournamentSimulationToolResultsAppFlowView>(shell, sections, results);
    }

    private static TFlow Flow<TFlow, TView>(GameObject shell, GameObject parent, string name)
        where TFlow : SimplePrefabAppFlow<bool, TView>, new() where TView : Component, ISimplePrefabAppFlowView
    {
        TFlow flow = new GameObject(name, shell).AddComponent<TFlow>();
        flow.m_UseInjection = true;
        // The parent's name is read once, here: under a parent named "Sections" the choice screen
        // gets "Sections/TournamentSimulationTool", and renaming that parent later would leave the
        // path stale.
        flow.m_PathToView = parent.name + "/" + name;
        return flow;
    }
}
