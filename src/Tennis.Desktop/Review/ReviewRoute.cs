namespace Tennis.Desktop;

/// <summary>The review option "--route": its URL is opened once the game has booted and settled.</summary>
public static class ReviewRoute
{
    public const int QuietFrames = QuietRouteDispatch.QuietFrames;

    /// <summary>Watches the router for the boot and then dispatches <paramref name="url"/>.</summary>
    public static QuietRouteDispatch Watch(string url)
        => QuietRouteDispatch.Watch(() => ReviewTutorial.RequestFor(url) ?? ReviewMatch.RequestFor(url), true, "ReviewRoute> Opening " + url);
}
