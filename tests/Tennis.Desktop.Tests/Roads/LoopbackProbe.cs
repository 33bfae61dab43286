namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A page on this machine's loopback that always answers: the internet probe of a start that plays online (the game
/// counts itself offline with no probe address). Started once, it answers for the rest of the test run.
/// </summary>
internal static class LoopbackProbe
{
    private static readonly Lazy<string> s_Url = new(Start);

    public static string url => s_Url.Value;

    private static string Start() => LoopbackServer.Start((context, _) =>
    {
        context.Response.StatusCode = 200;
        context.Response.Close();
        return Task.CompletedTask;
    });
}
