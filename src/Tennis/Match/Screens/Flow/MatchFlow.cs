using System.Collections;
using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The parent flow of the match screens: it takes every request one of them takes, loads the match scene
/// behind the loading screen when it is not loaded yet, then hands the request to that screen's flow.
/// </summary>
public sealed class MatchFlow : AppFlow
{
    public const string LoadingPrematchScreen = "LoadingPrematch";

    public sealed class RequestMatch
    {
        public enum Type
        {
            None = 0,
            ForwardTo = 1,
            LoadThenForwardTo = 2,
        }

        public Type type;
        public AppFlow? forwardTo;
    }

    public LoadingFlow? m_MatchLoadingFlow;
    /// <summary>The main menu's scene, which the home screen loads again when the match screens are left.</summary>
    public string m_MainMenuScene = "MainMenu";
    private Routine? m_EndTransition;

    public MatchFlow() => m_MainRoute = "/match";

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public RequestMatch ParseRequest(Request request)
    {
        AppFlow? subflow = GetSubflowForRequest(request);
        if (subflow is null)
            return new RequestMatch { type = RequestMatch.Type.None };
        bool loaded = !m_MatchLoadingFlow || m_MatchLoadingFlow!.isSceneLoaded;
        return new RequestMatch { type = loaded ? RequestMatch.Type.ForwardTo : RequestMatch.Type.LoadThenForwardTo, forwardTo = subflow };
    }

    public override void PrepareDispatch(Request request)
    {
        RequestMatch match = ParseRequest(request);
        if (match.type == RequestMatch.Type.ForwardTo)
            match.forwardTo!.PrepareDispatch(request);
        else if (match.type == RequestMatch.Type.LoadThenForwardTo)
            m_MatchLoadingFlow!.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch match = ParseRequest(request);
        switch (match.type)
        {
            case RequestMatch.Type.ForwardTo:
                ForwardToSubflow(match.forwardTo, request);
                break;
            case RequestMatch.Type.None:
                DismissSubflows();
                break;
            case RequestMatch.Type.LoadThenForwardTo:
                LoadThenForward(match.forwardTo!, request);
                break;
        }
    }

    /// <summary>
    /// Leaving the match screens: the match's loading flow brings the main menu's scene back behind the return's
    /// transition (once a load of its own under way has ended), and once it is there the end of the transition is announced.
    /// </summary>
    public override void Dismiss()
    {
        if (m_MatchLoadingFlow && m_EndTransition is null)
            m_EndTransition = StartRoutine(EndTransitionOnceMainMenuIsBack(m_MatchLoadingFlow!));
        base.Dismiss();
    }

    private IEnumerator EndTransitionOnceMainMenuIsBack(LoadingFlow loading)
    {
        while (loading.isLoading)
            yield return null;
        if (!MainMenuIsLoaded())
            loading.OverrideSceneThenDispatch(new Request(loading.mainRoute), m_MainMenuScene, null);
        while (!MainMenuIsLoaded())
            yield return null;
        m_EndTransition = null;
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_END_TRANSITION, true);
    }

    private bool MainMenuIsLoaded() => SceneManager.GetSceneByName(m_MainMenuScene) is { isLoaded: true };

    private void LoadThenForward(AppFlow subflow, Request request)
    {
        LoadingFlow loading = m_MatchLoadingFlow!;
        loading.HandOver(() =>
        {
            // the menu's music fades out over the match's loading screen
            Audio.StopFadingAllMusic(1);
            PlatformLog.Info("MatchFlow> Showing " + LoadingPrematchScreen);
            AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.LoadingPrematch);
            if (!PlayerHelpers.WasFtuePerformed(DataModel.AppStatistics.FTUE.FTUEType.MatchTacticUsed, true))
                AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftuePrematchLoadingStarted);
            loading.Dispatch(new Request(loading.mainRoute));
        }, _ => true, 2, _ =>
        {
            lastForwardedFlow = subflow;
            subflow.Dispatch(request);
        });
    }
}
