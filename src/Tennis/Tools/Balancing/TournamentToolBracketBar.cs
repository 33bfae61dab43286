using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The tournament tool's controls over the bracket screen while the tool's tournaments are on it: the previous and
/// next run with "i/N" between them, a new run on the same choices, the results and the choice screen. A tap on a
/// match of the bracket opens its match-up popup.
/// </summary>
public sealed class TournamentToolBracketBar : Component, IUpdatable
{
    private GameObject m_Bar = null!;
    private Text m_Count = null!;
    private TournamentBracketAppFlowView? m_Bracket;
    private MatchupDetailToolPopup? m_Matchup;

    public static TournamentToolBracketBar Build(GameObject canvas)
    {
        RectTransform bar = UIBuilder.Rect(canvas, "TournamentToolBar").Place(new Vector2(0.5f, 0f), new Vector2(1080f - 2f * Theme.Margin, Theme.RowMedium),
            new Vector2(0f, Theme.NavigationHeight + Theme.MinTouch + 3f * Theme.Gutter), new Vector2(0.5f, 0f));
        Kit.Panel(bar.gameObject, "Back", raised: true);
        RectTransform row = UIBuilder.Rect(bar.gameObject, "Buttons").Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid * 2f, Theme.Grid * 2f);
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Grid;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        var holder = new GameObject("TournamentToolBarHolder", canvas);
        TournamentToolBracketBar component = holder.AddComponent<TournamentToolBracketBar>();
        component.m_Bar = bar.gameObject;
        Kit.IconButton(row.gameObject, "back", () => Step(true), "Previous");
        component.m_Count = Kit.Label(row.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Count");
        Kit.IconButton(row.gameObject, "forward", () => Step(false), "Next");
        // the two worded controls take a larger share of the bar than the icons
        Kit.SecondaryButton(row.gameObject, "Again", component.Restart, "Restart").gameObject.AddComponent<LayoutElement>().flexibleWidth = 1.5f;
        Kit.SecondaryButton(row.gameObject, "Results", () => Router.DispatchTo(new Request(TournamentSimulationToolResultsAppFlow.Route), true), "Results")
            .gameObject.AddComponent<LayoutElement>().flexibleWidth = 1.5f;
        Kit.IconButton(row.gameObject, "settings", () => Router.DispatchTo(new Request(TournamentSimulationToolAppFlow.Route), true), "Parameters");
        bar.gameObject.SetActive(false);
        GlobalEvents.AddListener<TournamentMatch>(GlobalEventsIds.GEVENT_TOOL_TOURNAMENT_SIMULATION_POPUP, component.OpenMatchup);
        return component;
    }

    protected override void OnDestroy() => GlobalEvents.RemoveListener<TournamentMatch>(GlobalEventsIds.GEVENT_TOOL_TOURNAMENT_SIMULATION_POPUP, OpenMatchup);

    /// <summary>The match-up of a tapped match, while the tool's runs are on the bracket.</summary>
    public void OpenMatchup(TournamentMatch match)
    {
        if (!TournamentSimulationToolSimulator.Instance.ToolInUse)
            return;
        m_Matchup ??= GameObject.FindAnyObjectByType<MatchupDetailToolPopup>();
        m_Matchup?.SetItems(match);
    }

    private static void Step(bool previous)
    {
        Router.DispatchTo(new Request("/home"), true);
        TournamentSimulationToolSimulator.Instance.GoToTournamentBracket(previous);
    }

    private void Restart() => StartRoutine(TournamentSimulationToolSimulator.Instance.ResimulateTournament());

    public void Update()
    {
        TournamentSimulationToolSimulator tool = TournamentSimulationToolSimulator.Instance;
        bool shown = false;
        if (tool.ToolInUse && tool.StockedResults.Count > 0)
        {
            m_Bracket ??= GameObject.FindAnyObjectByType<TournamentBracketAppFlowView>();
            shown = m_Bracket && m_Bracket!.gameObject.activeInHierarchy;
        }
        if (m_Bar.activeSelf != shown)
            m_Bar.SetActive(shown);
        if (shown)
            m_Count.text = tool.isProcessingText.Length > 0 ? tool.isProcessingText : tool.GetNumeroCurrentTournamentString();
    }
}
