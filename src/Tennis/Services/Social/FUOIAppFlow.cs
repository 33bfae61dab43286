/*
 * Serves the two follow-us popup addresses: each flow ignores a request that does not match its
 * route, lets the base dispatch run, then gives itself to the view as owner.
 */
using _Router;

namespace Tennis;

/// <summary>"/home/FUOIPopup": the invitation to follow the game's photo-sharing account.</summary>
public sealed class FUOIAppFlow : SimplePrefabAppFlow<bool, FUOIPopupAppFlowView>
{
    public const string Route = "/home/FUOIPopup";

    public FUOIAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        // Initialize runs again on each matching dispatch, so it must bear repeats; the view's
        // m_Listening flag keeps its focus listener single.
        view.owner = this;
        view.Initialize();
    }
}

/// <summary>"/home/FUOINoConnectionPopup": following needs the internet.</summary>
public sealed class FUOINoConnectionAppFlow : SimplePrefabAppFlow<bool, FUOINoConnectionPopupAppFlowView>
{
    public const string Route = "/home/FUOINoConnectionPopup";

    public FUOINoConnectionAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        if (instance is { } view)
            view.owner = this;
    }
}
