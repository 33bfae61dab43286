using _Router;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis;

/// <summary>
/// Once a run, on the first request it is offered with a game: the first catch whose two conditions hold on the
/// tutorial progress sends the player to its route (in place of the request); with none, it stays silent for the run.
/// </summary>
public sealed class FTUEFallbackAppFlow : AppFlow<bool>
{
    public readonly record struct FTUECatch(FTUECatch.Condition guard, FTUECatch.Condition check, string route)
    {
        /// <summary>Bits that must all be clear, and bits that must all be set.</summary>
        public readonly record struct Condition(FTUEType zeros, FTUEType isos)
        {
            public bool CheckAgainst(FTUEType bits) => (bits & zeros) == 0 && (bits & isos) == isos;
        }
    }

    public readonly record struct RequestMatch(RequestMatch.Type type, Request? request = null)
    {
        public enum Type
        {
            None = 0,
            ForwardToRequest = 1,
        }
    }

    public FTUECatch[] m_FTUECatchs = [];
    public bool m_Checked;

    public RequestMatch ParseRequest(Request request)
    {
        if (m_Checked || !FTUEHost.IsGameStateValid())
            return new RequestMatch(RequestMatch.Type.None);
        FTUEType performed = Game.currentGameState!.appStatistics!.ftue!.performedActions;
        foreach (FTUECatch caught in m_FTUECatchs)
        {
            if (caught.guard.CheckAgainst(performed) && caught.check.CheckAgainst(performed))
                return new RequestMatch(RequestMatch.Type.ForwardToRequest, new Request(caught.route));
        }
        m_Checked = true;
        return new RequestMatch(RequestMatch.Type.None);
    }

    public override bool Match(Request request) => ParseRequest(request).type == RequestMatch.Type.ForwardToRequest;

    public override void PrepareDispatch(Request request)
    {
    }

    public override void Dispatch(Request request)
    {
        if (ParseRequest(request) is not { type: RequestMatch.Type.ForwardToRequest, request: { } forwarded })
            return;
        m_Checked = true;
        Router.ForwardTo(forwarded);
    }
}
