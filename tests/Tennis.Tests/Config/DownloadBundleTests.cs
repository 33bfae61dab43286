/*
 * Runs a DownloadBundle component against a loopback HTTP server and checks what ends up in
 * BundleCache under the bundle's URL and version. A test first registers a reply on the server,
 * then calls Place to attach the component, then steps frames until the cache or the error log
 * shows the outcome. Frames advance only when a test steps them, so every wait has to drive the
 * frame loop itself.
 */
using System.Diagnostics;
using System.Text;
using _GameConfiguration;
using Platform;
using Tennis.Tests.Game;
using Tennis.Tests.Services;

namespace Tennis.Tests.Config;

/// <summary>Pre-filling the versioned bundle cache from a content server on loopback.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class DownloadBundleTests : IDisposable
{
    private const int Version = 3;

    private readonly GameServiceFixture m_Fixture = new();
    private readonly LoopbackServer m_Server = new();

    public void Dispose()
    {
        m_Server.Dispose();
        m_Fixture.Dispose();
    }

    private static byte[] Bundle() => new AssetBundleWriter("sprites")
        .Add("hello", AssetTypes.TextKey, "hello.txt", Encoding.UTF8.GetBytes("hi"))
        .ToBytes();

    /// <summary>
    /// Must name the same path the tests register with the server; it is also half of the cache
    /// key, with Version.
    /// </summary>
    private string Url => m_Server.root + "bundles/sprites_ANDROID";

    // the server's reply crosses a real socket on another thread: frames go on until it is in, for up to ten seconds
    // of real time, however many frames a busy machine lets pass meanwhile
    private void StepUntilAnswered(Func<bool> reached, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!reached() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            m_Fixture.frames.Step();
            Thread.Sleep(1);
        }
        Assert.True(reached(), what);
    }

    /// <summary>
    /// The predicate runs repeatedly, so the null check keeps it to one component. An already
    /// cached version also ends the wait, since no request may ever come then.
    /// </summary>
    private void Place() => StepUntilAnswered(() =>
    {
        if (m_Fixture.services.GetComponent<DownloadBundle>() is null)
        {
            DownloadBundle component = m_Fixture.services.AddComponent<DownloadBundle>();
            component.BundleURL = Url;
            component.version = Version;
        }
        return m_Server.requests.Count > 0 || BundleCache.IsVersionCached(Url, Version);
    }, "the bundle asked for");

    [Fact]
    public void ABundleIsFetchedOnceAndThenServedFromTheCache()
    {
        m_Server.SetBytes("/bundles/sprites_ANDROID", Bundle());

        Place();
        StepUntilAnswered(() => BundleCache.IsVersionCached(Url, Version), "the bundle cached");

        Assert.Equal("hi", BundleCache.Get(Url, Version)!.LoadAsset<TextAsset>("hello")!.text);
        // The version is part of the key: storing 3 must not make 4 count as cached.
        Assert.False(BundleCache.IsVersionCached(Url, Version + 1));
        // a second component for the same version asks nothing more
        UnityLikeDestroy();
        // Place returns at once here because the version is cached, so the 30 extra frames give
        // the new component time to send a request if it were going to.
        int asked = m_Server.requests.Count;
        Place();
        m_Fixture.frames.Step(30);
        Assert.Equal(asked, m_Server.requests.Count);
    }

    public static TheoryData<string, LoopbackServer.Reply> BadReplies() => new()
    {
        { "missing", new LoopbackServer.Reply(404, "text/plain", Encoding.UTF8.GetBytes("no")) },
        { "not a bundle", new LoopbackServer.Reply(200, "application/octet-stream", Encoding.UTF8.GetBytes("<html>maintenance</html>")) },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void AFailedDownloadIsLoggedAndCachesNothing(string what, LoopbackServer.Reply reply)
    {
        m_Server.Set("/bundles/sprites_ANDROID", reply);
        // Capture starts before Place, whose frames may already log the error.
        var log = new LogCapture();

        Place();
        StepUntilAnswered(() => log.Messages(LogLevel.Error).Any(l => l.StartsWith("WWW download had an error:")), "the error logged");
        log.Dispose();

        // Checked only after the error is logged; earlier, an unfinished download would pass too.
        Assert.False(BundleCache.IsVersionCached(Url, Version), what);
    }

    /// <summary>
    /// Removal is immediate, so the next Place finds no component and adds a fresh one.
    /// </summary>
    private void UnityLikeDestroy() => GameObject.DestroyImmediate(m_Fixture.services.GetComponent<DownloadBundle>()!);
}
