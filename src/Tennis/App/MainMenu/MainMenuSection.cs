namespace Tennis;

/// <summary>One section of the main-menu hub: how a request reaches its flow, and which music it plays.</summary>
public sealed record MainMenuSection(
    string fragment,
    MainMenuAppFlow.RequestMatch.Type type,
    MainMenuAppFlow.State state,
    Func<MainMenuAppFlow, AppFlow?> flow,
    MainMenuSection.Mode mode,
    bool keepsMusic)
{
    public enum Mode
    {
        /// <summary>The section flow gets the request as received, then the state is set.</summary>
        Direct,
        /// <summary>A request on another base goes again on the flow's own route; on it, the flow is dispatched, then the state set.</summary>
        OwnRoute,
        /// <summary>As <see cref="OwnRoute"/>, the state set before the flow's dispatch.</summary>
        OwnRouteStateFirst,
    }
}
