using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// "/matchtest/matchStart": the chooser's test match, posted under "matchTest", handed on to the match screens as
/// the match they play. The test route stays the one in the history.
/// </summary>
public sealed class MatchTestFlow : Component, IRouteHandler
{
    public const string Route = "/matchtest/matchStart";
    public const string MatchPostKey = "matchTest";

    protected override void OnEnable() => Router.Register(this);

    protected override void OnDisable() => Router.Unregister(this);

    public bool OnURL(Request request)
    {
        if (request.baseURL != Route)
            return false;
        if (request.GetPost<TournamentMatch?>(MatchPostKey, null) is not { } match)
        {
            PlatformLog.Warning("MatchTestFlow> No test match posted");
            return true;
        }
        // the decks shown on the chooser are the ones the match plays
        Router.DispatchTo(new Request(MatchScreens.PlayRoute).SetPost(MatchSimulationFlow.MatchPostKey, match).SetPost(PreMatchFlow.OpponentDeckChosenPostKey, true), false);
        return true;
    }
}
