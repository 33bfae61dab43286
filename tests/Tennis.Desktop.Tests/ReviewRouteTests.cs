/*
 * Steps ReviewRoute.Watch frame by frame on a bare engine that has only a router host and a
 * recording handler. Each test starts the watcher, dispatches the boot route itself, steps past
 * the quiet frames, then reads the recorded URLs or the next random draw. Engine and Router are
 * static, so every test builds them up in the constructor and takes them down in Dispose.
 */
using _GameConfiguration;
using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests;

/// <summary>The review route goes once the boot's own road has been walked, whatever "/boot" leads to.</summary>
public sealed class ReviewRouteTests : IDisposable
{
    private readonly FrameDriver m_Frames;
    private readonly Recorder m_Recorder = new();

    public ReviewRouteTests()
    {
        Engine.Reset();
        m_Frames = new FrameDriver(1f / 60f);
        var services = new GameObject("Services");
        services.AddComponent<RouterHost>();
        Router.Register(m_Recorder);
    }

    public void Dispose()
    {
        Router.Unregister(m_Recorder);
        Engine.Reset();
    }

    /// <summary>Records every request and takes them all, as screens would.</summary>
    private sealed class Recorder : IRouteHandler
    {
        public readonly List<string> urls = new();
        /// <summary>
        /// Runs inside the boot's dispatch, after its URL is recorded, so whatever it triggers is
        /// listed behind "/boot". Its result is ignored.
        /// </summary>
        public Func<Request, bool>? onBoot;

        public bool OnURL(Request request)
        {
            urls.Add(request.url);
            if (request.url == LiveOpsUpdateManager.BootRoute)
                onBoot?.Invoke(request);
            return true;
        }
    }

    [Fact]
    public void TheRouteWaitsForTheBootAndGoesOnce()
    {
        QuietRouteDispatch watcher = ReviewRoute.Watch("/ranking");
        // Quiet frames before any boot must not count, or the route would go too early.
        m_Frames.Step(20);
        Assert.Empty(m_Recorder.urls);

        Router.DispatchTo(new Request(LiveOpsUpdateManager.BootRoute));
        m_Frames.Step(ReviewRoute.QuietFrames + 2);
        // A second boot followed by the same wait would add a fourth URL if the watcher were still
        // active.
        Router.DispatchTo(new Request(LiveOpsUpdateManager.BootRoute));
        m_Frames.Step(ReviewRoute.QuietFrames + 2);

        Assert.Equal(["/boot", "/ranking", "/boot"], m_Recorder.urls);
        Assert.True(watcher.dispatched);
    }

    [Fact]
    public void WithTheCareersSeedWhatTheRoutePlaysDrawsTheSameWhateverTheStartUpDrew()
    {
        // the draw the route's headless play would make first, after a start-up that drew from its own clock seed
        int RouteDraw(int startUpSeed, int? careerSeed)
        {
            // Stands in for the start-up's draws. A career seed must override this state before
            // the route goes; null leaves it in place.
            GlobalRandom.InitState(startUpSeed);
            QuietRouteDispatch watcher = ReviewRoute.Watch("/ranking", careerSeed);
            m_Frames.Step();
            Router.DispatchTo(new Request(LiveOpsUpdateManager.BootRoute));
            m_Frames.Step(ReviewRoute.QuietFrames + 2);
            Assert.True(watcher.dispatched);
            return GlobalRandom.Range(0, int.MaxValue);
        }

        int first = RouteDraw(1, 7), second = RouteDraw(2, 7);

        Assert.Equal(first, second);
        // The control case: without a career seed, start-up seeds 1 and 2 must show through, which
        // proves the equality above is not a constant draw.
        Assert.NotEqual(RouteDraw(1, null), RouteDraw(2, null));
    }

    [Fact]
    public void ABootThatLoadsASceneBeforeItsHomeIsFollowedToTheEnd()
    {
        // Loading the scene sends "/home" later than the boot request, so the watcher must not
        // take the load for the end of the boot.
        SceneManager.Register("Home", 1, _ => Router.DispatchTo(new Request("/home")));
        m_Recorder.onBoot = _ =>
        {
            SceneManager.LoadSceneAsync("Home", LoadSceneMode.Additive);
            return true;
        };
        ReviewRoute.Watch("/calendar");
        m_Frames.Step();

        Router.DispatchTo(new Request(LiveOpsUpdateManager.BootRoute));
        // Leaves time for the load and for a full quiet stretch after "/home".
        m_Frames.Step(ReviewRoute.QuietFrames * 3);

        Assert.Equal(["/boot", "/home", "/calendar"], m_Recorder.urls);
    }
}
