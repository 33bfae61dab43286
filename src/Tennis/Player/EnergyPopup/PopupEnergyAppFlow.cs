using _Router;

namespace Tennis;

/// <summary>
/// The energy popup's flow: a request on its route shows the popup bound to the managed player; dismissing the flow
/// closes it. The tournament bracket puts it in front of a match when the player is too tired to start one.
/// </summary>
public sealed class PopupEnergyAppFlow : SimplePrefabAppFlow<bool, PopupEnergyAppFlowView>
{
    public override void Dispatch(Request request)
    {
        base.Dispatch(request);
        if (Game.isAvailable && Game.currentGameState?.playerProfileDB?.player is { } player && instance is { } view)
            view.SetPlayerProfile(player);
    }
}
