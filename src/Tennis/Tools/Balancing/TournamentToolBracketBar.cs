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
        // two rows a touch high: the runs' pager over the actions, so no control is squeezed
        RectTransform bar = UIBuilder.Rect(canvas, "TournamentToolBar").Place(new Vector2(0.5f, 0f), new Vector2(1080f - 2f * Theme.Margin, BarHeight),
            new Vector2(0f, Theme.NavigationHeight + Theme.MinTouch + 3f * Theme.Gutter), new Vector2(0.5f, 0f));
        Kit.Panel(bar.gameObject, "Back", raised: true);
        var holder = new GameObject("TournamentToolBarHolder", canvas);
        TournamentToolBracketBar component = holder.AddComponent<TournamentToolBracketBar>();
        component.m_Bar = bar.gameObject;
        GameObject pager = Row(bar, "Pager", true);
        Kit.IconButton(pager, "back", () => Step(true), "Previous").gameObject.AddComponent<LayoutElement>().preferredWidth = Theme.MinTouch;
        component.m_Count = Kit.Label(pager, "", TextRole.Header, TextAnchor.MiddleCenter, "Count");
        component.m_Count.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1f;
        Kit.IconButton(pager, "forward", () => Step(false), "Next").gameObject.AddComponent<LayoutElement>().preferredWidth = Theme.MinTouch;
        GameObject actions = Row(bar, "Buttons", false);
        Kit.SecondaryButton(actions, "Again", component.Restart, "Restart").gameObject.AddComponent<LayoutElement>().flexibleWidth = 1f;
        Kit.SecondaryButton(actions, "Results", () => Router.DispatchTo(new Request(TournamentSimulationToolResultsAppFlow.Route), true), "Results")
            .gameObject.AddComponent<LayoutElement>().flexibleWidth = 1f;
        Kit.IconButton(actions, "settings", () => Router.DispatchTo(new Request(TournamentSimulationToolAppFlow.Route), true), "Parameters")
            .gameObject.AddComponent<LayoutElement>().preferredWidth = Theme.MinTouch;
        bar.gameObject.SetActive(false);
        GlobalEvents.AddListener<TournamentMatch>(GlobalEventsIds.GEVENT_TOOL_TOURNAMENT_SIMULATION_POPUP, component.OpenMatchup);
        return component;
    }

    private const float BarHeight = 2f * Theme.MinTouch + 3f * Theme.Grid * 2f;

    // a row of the bar at its top or its foot, its controls side by side
    private static GameObject Row(RectTransform bar, string name, bool top)
    {
        RectTransform row = UIBuilder.Rect(bar.gameObject, name);
        if (top)
            row.TopBar(Theme.MinTouch, Theme.Grid * 2f);
        else
            row.BottomBar(Theme.MinTouch, Theme.Grid * 2f);
        row.sizeDelta = new Vector2(-2f * Theme.Gutter, Theme.MinTouch);
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = true;
        return row.gameObject;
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
            m_Matchup ??= GameObject.FindAnyObjectByType<MatchupDetailToolPopup>();
            // the match-up popup stands over the bracket alone: the bar waits under it until it closes
            shown = m_Bracket && m_Bracket!.gameObject.activeInHierarchy && !(m_Matchup is not null && m_Matchup.gameObject.activeInHierarchy);
        }
        if (m_Bar.activeSelf != shown)
            m_Bar.SetActive(shown);
        if (shown)
            m_Count.text = tool.isProcessingText.Length > 0 ? tool.isProcessingText : tool.GetNumeroCurrentTournamentString();
    }
}
