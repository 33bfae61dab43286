using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The match screens as the game holds them: the "Match" scene with the match and post-match screens, loaded
/// behind the loading screen by the match flow, which the router reaches for "/match/play" and "/match/gameover".
/// </summary>
public static class MatchScreens
{
    public const string MatchScene = "Match";
    public const string MatchLoadingRoute = "/loading/match";
    public const string PlayRoute = "/match/play";
    /// <summary>The bracket's and the world map's way into a tournament match: the pre-match screen, then the match screen.</summary>
    public const string TournamentPlayRoute = "/tournament/match/play";
    public const string GameOverRoute = "/match/gameover";

    /// <summary>The match screens' canvas lies over the hub's sections and under its popups.</summary>
    public const int CanvasOrder = 15;

    /// <summary>The popup offering to resume a match left unfinished, over the hub's popups.</summary>
    public static AntiCheatInMatchAppFlow AntiCheatPopup(GameObject shell, GameObject popups)
    {
        var flow = new GameObject("AntiCheatInMatch", shell).AddComponent<AntiCheatInMatchAppFlow>();
        AntiCheatInMatchAppFlowView.Build(popups);
        flow.m_UseInjection = true;
        flow.m_PathToView = "Popups/AntiCheatInMatch";
        return flow;
    }

    /// <summary>Registers the match scene and builds the match flow with its subflows under <paramref name="shell"/>.</summary>
    public static MatchFlow AddTo(GameObject shell, GameObject loadingCanvas, LoadingFlowView loadingView, int sceneIndex)
    {
        var simulation = new GameObject("MatchSimulation", shell).AddComponent<MatchSimulationFlow>();
        var postMatch = new GameObject("PostMatch", shell).AddComponent<PostMatchFlow>();
        PreMatchFlow preMatch = MatchDressingScreens.AddFlows(shell);
        simulation.m_DispatchRouteActionNext = postMatch.mainRoute;
        MatchTutorialScreens.AddTo(simulation);
        SceneManager.Register(MatchScene, sceneIndex, _ =>
        {
            GameObject canvas = UIBuilder.Canvas("MatchCanvas", CanvasOrder).gameObject;
            MatchSimulationFlowView matchView = MatchSimulationFlowView.Build(canvas);
            matchView.m_EnergyAppFlowView = PopupEnergyAppFlowView.BuildForMatch(canvas);
            matchView.gameObject.AddComponent<MatchGameplayMentalSkillsController>().m_SimulationRunner = matchView.runner;
            PostMatchFlowView postMatchView = PostMatchFlowView.Build(canvas, () => Router.DispatchTo(new _Router.Request(postMatch.mainRoute + postMatch.m_HashForNextAction), true),
                postMatch.OfferLevelUp, () => Router.DispatchTo(new _Router.Request(postMatch.mainRoute + postMatch.m_HashPostMatch), true));
            MatchDressingScreens.BuildViews(canvas, matchView, postMatchView);
            MatchTutorialScreens.BuildViews();
            if (matchView.runner is { } runner)
                RallyValueDisplayer.BuildPair(canvas, runner);
        });

        var loading = new GameObject("LoadMatch", shell).AddComponent<LoadingFlow>();
        loading.m_MainRoute = MatchLoadingRoute;
        loading.m_SceneToLoad = MatchScene;
        loading.m_PrefabView = loadingView;
        loading.m_GUIParent = loadingCanvas;

        MatchFlow flow = new GameObject("Match", shell).AddComponent<MatchFlow>();
        flow.m_MatchLoadingFlow = loading;
        flow.m_Subflows = [preMatch, simulation, postMatch];
        return flow;
    }
}
