using Platform;

namespace Tennis.Desktop;

/// <summary>The review option "--route": its URL is opened once the game has booted and settled.</summary>
public static class ReviewRoute
{
    public const int QuietFrames = QuietRouteDispatch.QuietFrames;

    /// <summary>
    /// Watches the router for the boot and then dispatches <paramref name="url"/>. With the generated career's
    /// <paramref name="seed"/>, what the route plays headless (matches, event tournaments) draws from that seed
    /// rather than from the start-up clock, so one seed gives the same screen on every run.
    /// </summary>
    public static QuietRouteDispatch Watch(string url, int? seed = null)
        => QuietRouteDispatch.Watch(() =>
        {
            if (seed is { } value)
                GlobalRandom.InitState(value);
            string route = ReviewCardsSeen.Prepare(ReviewBanner.Prepare(url));
            return ReviewTutorial.RequestFor(route) ?? ReviewMatch.RequestFor(route);
        }, true, "ReviewRoute> Opening " + url);
}
