using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Tests.App.Shell;

/// <summary>The black filter's cycle (fade in, its action once, fade out) and the header's way to the profile under it.</summary>
public sealed class BlackFilterTests : IDisposable
{
    private readonly RouterImpl m_Router = new();
    private readonly List<string> m_Sent = [];
    private readonly FrameDriver m_Frames;

    public BlackFilterTests()
    {
        Engine.Reset();
        m_Frames = new FrameDriver(1f / 60f);
        Router.Register(m_Router);
        m_Router.Register(new Recorder(m_Sent), false);
    }

    public void Dispose()
    {
        Router.Unregister((IRouter?)null);
        Engine.Reset();
    }

    private sealed class Recorder(List<string> sent) : IRouteHandler
    {
        public bool OnURL(Request request)
        {
            sent.Add(request.url);
            return true;
        }
    }

    /// <summary>A view whose show fails, as a broken filter would.</summary>
    private sealed class BrokenFilter : BaseAnimatorAppFlowView
    {
        public override void Show()
        {
            gameObject.SetActive(true);
            throw new InvalidOperationException("no animator");
        }
    }

    /// <summary>The home screen's filter manager with its filter view, as the game places it, started.</summary>
    private FilterSpriteOptiManager PlacedFilter()
    {
        GameObject canvas = UIBuilder.Canvas("BlackFilters", BlackFilterScreens.CanvasOrder).gameObject;
        FilterSpriteOptiManager manager = canvas.AddComponent<FilterSpriteOptiManager>();
        manager.m_BlackFilter = BlackFilterScreens.Filter(canvas, "FilterSpriteOpti");
        m_Frames.Step();
        return manager;
    }

    private static bool Up(ParentBlackScreenManager manager) => manager.m_BlackFilter!.gameObject.activeSelf;

    private static float Alpha(ParentBlackScreenManager manager) => manager.m_BlackFilter!.GetComponent<CanvasGroup>()!.alpha;

    [Fact]
    public void ShowRunsTheActionOnceWhenCoveredThenHideFadesTheFilterAway()
    {
        FilterSpriteOptiManager manager = PlacedFilter();
        Assert.False(Up(manager));
        var runs = 0;

        manager.DisplayBlackFilter(() => runs++);
        m_Frames.Step(3);
        Assert.True(Up(manager));
        Assert.Equal(0, runs);
        Assert.InRange(Alpha(manager), 0.01f, 0.99f);

        m_Frames.StepSeconds(ClipLibrary.FadeSeconds + 0.1f);
        Assert.Equal(1, runs);
        Assert.Equal(1f, Alpha(manager), 2);

        // it stays up, covering, until told to go; the action never runs again
        m_Frames.StepSeconds(1f);
        Assert.True(Up(manager));
        Assert.Equal(1, runs);

        manager.HideBlackFilter();
        m_Frames.Step(3);
        Assert.InRange(Alpha(manager), 0.01f, 0.99f);
        m_Frames.StepSeconds(0.5f);
        Assert.False(Up(manager));
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AHideBeforeTheActionRanIsLeftToTheAction()
    {
        // the home screen's show may end between a tap that shows the filter and the filter covering the screen
        FilterSpriteOptiManager manager = PlacedFilter();
        var ran = false;
        manager.DisplayBlackFilter(() => ran = true);
        m_Frames.Step(2);

        manager.HideBlackFilter();
        m_Frames.StepSeconds(ClipLibrary.FadeSeconds + 0.1f);

        Assert.True(ran);
        Assert.True(Up(manager));
    }

    [Fact]
    public void AFilterShownAndHiddenInOneStepGoesAtOnce()
    {
        FilterSpriteOptiManager manager = PlacedFilter();

        manager.DisplayBlackFilter();
        manager.HideBlackFilter();

        Assert.False(Up(manager));
        // a second hide, as two screens may send, changes nothing; a later show works again
        manager.HideBlackFilter();
        var ran = false;
        manager.DisplayBlackFilter(() => ran = true);
        m_Frames.StepSeconds(ClipLibrary.FadeSeconds + 0.1f);
        Assert.True(ran);
    }

    [Fact]
    public void AFilterThatFailsToShowIsDismissedAndItsActionNeverRuns()
    {
        using var log = new LogCapture();
        var manager = new GameObject("Filters").AddComponent<FilterSpriteOptiManager>();
        BrokenFilter broken = new GameObject("Broken").AddComponent<BrokenFilter>();
        BlackFilterActions actions = broken.gameObject.AddComponent<BlackFilterActions>();
        manager.m_BlackFilter = broken;
        m_Frames.Step();
        var ran = false;

        manager.DisplayBlackFilter(() => ran = true);
        // the show animation's end, should it still come, has nothing to run
        actions.BlackFilterHasBeenShown();
        m_Frames.StepSeconds(1f);

        Assert.False(ran);
        Assert.False(broken.gameObject.activeSelf);
        Assert.Contains(log.Messages(LogLevel.Error), line => line.StartsWith("exception System.InvalidOperationException: no animator") && line.EndsWith(", hiding filter"));
    }

    [Fact]
    public void TheProfileOpensUnderTheFilterAndNothingIsLeftUp()
    {
        // the recorder takes the route without showing a profile: the dispatch's end lifts the filter then
        FilterSpriteOptiManager manager = PlacedFilter();

        new HeaderActionBar().OpenBlackScreenThenPlayerProfile();
        m_Frames.Step();
        Assert.Empty(m_Sent);

        m_Frames.StepSeconds(ClipLibrary.FadeSeconds + 0.1f);
        Assert.Equal([HeaderActionBar.PlayerProfileRoute], m_Sent);
        m_Frames.StepSeconds(0.5f);
        Assert.False(Up(manager));
    }

    [Fact]
    public void WithoutAFilterTheProfileOpensAtOnceAndTheMissingManagerIsWarned()
    {
        using var log = new LogCapture();
        new HeaderActionBar().OpenBlackScreenThenPlayerProfile();

        Assert.Equal([HeaderActionBar.PlayerProfileRoute], m_Sent);
        Assert.Contains("FilterSpriteOptiManager> Cannot access FilterSpriteOptiManager, Not created yet.", log.Messages(LogLevel.Warning));
    }
}
