using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// "/boot": the home screen when a game state exists, profile creation otherwise. Its own match always
/// refuses, so the router reaches it only by the exact route.
/// </summary>
public sealed class BootAppFlow : AppFlow
{
    public string m_BootRoute = "/home";
    public string m_ActionRoute_CreateProfile_Dispatch = "/createprofile";

    public BootAppFlow() => m_MainRoute = _GameConfiguration.LiveOpsUpdateManager.BootRoute;

    public override void Dispatch(Request request)
        => Router.DispatchTo(new Request(Game.currentGameState is not null ? m_BootRoute : m_ActionRoute_CreateProfile_Dispatch), true);

    public override void PrepareDispatch(Request request)
    {
    }

    public override bool Match(Request request) => false;

    public override void Dismiss()
    {
    }
}
