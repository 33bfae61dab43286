using _Router;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// "/home/levelup": the level-up popup for a level reached outside a match (a training started at once). It shows
/// the level posted under "playerEarnings" (already credited), or takes the level the experience has reached; each
/// close offers the next level while there is one, then the request posted under "requestOverride" goes on (home
/// without one). Left any other way, the level's energy refill is still given in full.
/// </summary>
public sealed class LevelUpMainMenuAppFlow : SimplePrefabAppFlow<bool, LevelUpMainMenuFlowView>
{
    public const string Route = "/home/levelup";

    public string m_PostKeyPlayerEarnings = "playerEarnings";
    public string m_PostKeyRequestOverride = "requestOverride";
    public string m_DispatchRouteWithoutOverride = "/home";

    private Request? m_Next;

    public LevelUpMainMenuAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        PlayerProfile? player = Game.currentGameState?.playerProfileDB?.player;
        PlayerProfile.PlayerEarning? reward = request.GetPost<PlayerProfile.PlayerEarning?>(m_PostKeyPlayerEarnings)
            ?? (Economics.CanLevelUp(player) ? Economics.LevelUp(player) : null);
        m_Next = request.GetPost<Request?>(m_PostKeyRequestOverride);
        if (player is null || reward is null)
        {
            GoOn();
            return;
        }
        base.Dispatch(request);
        instance?.Present(player, reward);
    }

    public override void Dismiss()
    {
        instance?.popup?.CompleteRefill();
        base.Dismiss();
    }

    /// <summary>The popup was closed: the next level reached, or on.</summary>
    public void OnPopupClosed()
    {
        PlayerProfile? player = Game.currentGameState?.playerProfileDB?.player;
        if (player is not null && Economics.CanLevelUp(player) && Economics.LevelUp(player) is { } reward)
        {
            instance?.Present(player, reward);
            return;
        }
        Dismiss();
        GoOn();
    }

    private void GoOn()
    {
        Request next = m_Next ?? new Request(m_DispatchRouteWithoutOverride);
        m_Next = null;
        Router.DispatchTo(next);
    }
}
