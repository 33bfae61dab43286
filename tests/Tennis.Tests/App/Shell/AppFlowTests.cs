/*
 * Exercises how a request reaches a flow: finding injected views, matching routes, forwarding to
 * subflows, leaving a popup, and the router's choice of flow and transition. Most tests build
 * RecordingFlow objects through AppShellFixture, send URLs with Go, then compare each flow's
 * recorded calls with the router's currentAppFlow. The order of the rules handed to Router
 * matters, since several tests give two flows routes that match the same URL. Engine and router
 * state is static, so the class shares a collection with the other game service tests, which keeps
 * them from running in parallel.
 */
using Platform;
using _Router;
using Tennis.Tests.Game;

namespace Tennis.Tests.App.Shell;

[Collection(GameServiceCollection.Name)]
public sealed class AppFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each row of a theory starts with its own
    /// fixture.
    /// </summary>
    private readonly AppShellFixture m_Shell = new();

    public void Dispose() => m_Shell.Dispose();

    /// <summary>
    /// An empty component of its own type: finding it shows that the search went by component and
    /// not by object name alone.
    /// </summary>
    public sealed class PlacedView : Platform.Component
    {
    }

    // under an active "Popups": "Shown" (active, with the view), "Hidden" (inactive, with the view), "Bare" (no view)
    [Theory]
    [InlineData("Popups/Shown", true, "")]
    [InlineData("Popups/Hidden", true, "")]
    [InlineData("Popups/Bare", false, "SimplePrefabAppFlow> Error using injection, could not find prefab at : Shell Popups/Bare Bare")]
    [InlineData("Popups/Missing", false, "SimplePrefabAppFlow> Error using injection, could not find prefab at : Shell Popups/Missing Missing")]
    [InlineData("Elsewhere/Shown", false, "")]
    public void AnInjectedViewIsFoundByItsPathOrUnderItsParentAndAParentWithoutItIsLogged(string path, bool found, string error)
    {
        var popups = new Platform.GameObject("Popups");
        new Platform.GameObject("Shown", popups).AddComponent<PlacedView>();
        var hidden = new Platform.GameObject("Hidden", popups);
        hidden.AddComponent<PlacedView>();
        // An injected popup is usually closed when it is looked up, so the search must reach
        // inactive objects as well.
        hidden.SetActive(false);
        _ = new Platform.GameObject("Bare", popups);
        using var log = new LogCapture();

        // The prefix opens the logged text, followed by the path and its last segment: "Shell "
        // with "Popups/Bare" gives "Shell Popups/Bare Bare". Only a path whose parent exists is
        // logged; "Elsewhere/Shown" gives null in silence.
        PlacedView? view = InjectedView.Find<PlacedView>(path, "Shell ");

        Assert.Equal(found, view is not null);
        Assert.Equal(error.Length == 0 ? [] : [error], log.Messages(Platform.LogLevel.Error));
    }

    /// <summary>
    /// A plain route is compared with its case and without the URL's hash, and does not take longer
    /// paths. A regex may match anywhere in the URL unless anchored, as "home/" does in
    /// "/tournament/home/x". A whitelist can only narrow the match: ".*" with "/match" refuses
    /// "/home".
    /// </summary>
    [Theory]
    [InlineData("/home", false, "", "/home#ranking", true)]
    [InlineData("/home", false, "", "/home/grindingdetails", false)]
    [InlineData("/home", false, "", "/Home", false)]
    [InlineData("home/", true, "", "/tournament/home/x", true)]
    [InlineData("^/home$", true, "", "/tournament/home", false)]
    [InlineData(".*", true, "/match", "/match/play", true)]
    [InlineData(".*", true, "/match", "/home", false)]
    [InlineData("/home", false, "/home", "/home#staff", true)]
    public void RoutesWhitelistsAndHashesDecideTheMatch(string route, bool isRegex, string whitelist, string url, bool matches)
    {
        RecordingFlow flow = m_Shell.Flow<RecordingFlow>("flow", route);
        flow.m_IsMainRouteRegex = isRegex;
        if (whitelist.Length > 0)
            flow.m_WhiteListURL.Add(whitelist);
        Assert.Equal(matches, flow.BaseMatch(new Request(url)));
    }

    [Fact]
    public void ForwardingToAnotherSubflowDismissesTheFirstBeforeTheSecondIsDispatched()
    {
        RecordingFlow parent = m_Shell.Flow<RecordingFlow>("parent", "/p");
        RecordingFlow first = m_Shell.Flow<RecordingFlow>("first", "/a", parent.gameObject);
        RecordingFlow second = m_Shell.Flow<RecordingFlow>("second", "/a", parent.gameObject);
        parent.subflows.AddRange([first, second]);

        // Both subflows answer to "/a", so the one added first is chosen.
        Assert.Same(first, parent.GetSubflowForRequest(new Request("/a")));
        parent.ForwardToSubflow(first, new Request("/a"));
        // A further request for the subflow already showing is dispatched again, with no dismissal
        // in between.
        parent.ForwardToSubflow(first, new Request("/a#again"));
        Assert.Equal(["dispatch /a", "dispatch /a#again"], first.calls);

        // ForwardToSubflow goes by the flow it is given and does not check the route: second
        // answers to "/a" yet receives "/b".
        parent.ForwardToSubflow(second, new Request("/b"));
        Assert.Equal("dismiss", first.calls[^1]);
        Assert.Equal(["dispatch /b"], second.calls);
    }

    [Fact]
    public void ExitRaisesItsEventBeforeTheDefaultRouteWhichIsRecorded()
    {
        var popup = m_Shell.Flow<GenericPopupAppFlow>("popup", "/popup");
        popup.m_DefaultExitRoute = "/after";
        var heard = new List<string>();
        // The number of routes is read while the event runs, so 0 in the text proves that the
        // default route had not been sent yet.
        popup.onExit.AddListener(status => heard.Add("exit " + status + " routes " + m_Shell.routes.Count));

        popup.ExitFlow(true);

        Assert.Equal(["exit True routes 0"], heard);
        Assert.Equal(["/after"], m_Shell.routes);
    }

    [Fact]
    public void TheFlowOnScreenTakesItsRouteWithAnyHashWithoutATransition()
    {
        RecordingFlow home = m_Shell.Flow<RecordingFlow>("home", "/home");
        RecordingFlow other = m_Shell.Flow<RecordingFlow>("other", "/home");
        AppRouter router = m_Shell.Router(other, home);
        // Neither rule takes "/other", so the router stays without a current flow.
        AppShellFixture.Go("/other");
        Assert.Null(router.currentAppFlow);

        // Routes are read at each request, so changing this one now leaves "/home" to the second
        // rule.
        other.m_MainRoute = "/never";
        AppShellFixture.Go("/home");
        Assert.Same(home, router.currentAppFlow);
        AppShellFixture.Go("/home#ranking");

        // No "dismiss" stands between the two: a change of hash reaches the flow on screen without
        // leaving it.
        Assert.Equal(["dispatch /home", "dispatch /home#ranking"], home.calls);
        Assert.Empty(other.calls);
    }

    [Fact]
    public void ARuleThatNeverMatchesIsReachedByItsExactRouteOnly()
    {
        RecordingFlow boot = m_Shell.Flow<RecordingFlow>("boot", "/boot");
        // Match now refuses every request, yet "/boot" still arrives because it equals the main
        // route. "/boot#x" does not equal it and falls to the regex rule.
        boot.forcedMatch = false;
        RecordingFlow later = m_Shell.Flow<RecordingFlow>("later", "^/boot");
        later.m_IsMainRouteRegex = true;
        AppRouter router = m_Shell.Router(boot, later);

        AppShellFixture.Go("/boot");
        Assert.Same(boot, router.currentAppFlow);
        AppShellFixture.Go("/boot#x");
        Assert.Same(later, router.currentAppFlow);
        Assert.Equal(["dispatch /boot", "dismiss"], boot.calls);
        Assert.Equal(["dispatch /boot#x"], later.calls);
    }

    [Fact]
    public void AnAcceptingListTransitionBeatsTheDefaultAndARefusingOneKeepsTheFlow()
    {
        RecordingFlow a = m_Shell.Flow<RecordingFlow>("a", "/a");
        RecordingFlow b = m_Shell.Flow<RecordingFlow>("b", "/b");
        AppRouter router = m_Shell.Router(a, b);
        var paired = router.gameObject.AddComponent<SimpleAppFlowTransition>();
        // Nothing is on screen at the first request, so the flow being left is null and the pair
        // must say so.
        paired.m_FromAppFlow = null;
        paired.m_ToAppFlow = a;
        router.m_FlowTransitions = [paired];
        AppShellFixture.Go("/a");
        Assert.Same(a, router.currentAppFlow);

        // only the pair (a, b) is accepted by the default now: a change to a from b is refused
        var strict = router.gameObject.AddComponent<SimpleAppFlowTransition>();
        strict.m_FromAppFlow = a;
        strict.m_ToAppFlow = b;
        router.m_DefaultFlowTransition = strict;
        router.m_FlowTransitions = [];
        AppShellFixture.Go("/b");
        Assert.Same(b, router.currentAppFlow);

        // Capturing starts only now, so the error found below comes from the refused change.
        using var log = new LogCapture();
        AppShellFixture.Go("/a");
        Assert.Same(b, router.currentAppFlow);
        Assert.Contains("App Flow Transition Error: Cannot handle transition", log.Lines);
    }

    [Fact]
    public void ARequestNoRuleMatchesIsNotTakenAndLogsA404()
    {
        AppRouter router = m_Shell.Router(m_Shell.Flow<RecordingFlow>("a", "/a"));
        using var log = new LogCapture();
        Assert.False(router.OnURL(new Request("/nowhere")));
        AppShellFixture.Go("/nowhere");
        // a request no flow claims may be a popup's, taken by its own handler: the router's 404 reports it when none does
        Assert.Contains(AppRouter.NoTransitionLine, log.Messages(LogLevel.Info));
        // The warning level is kept for a flow that matched but had no transition to show it, as
        // in the next test.
        Assert.DoesNotContain(AppRouter.NoTransitionLine, log.Messages(LogLevel.Warning));
        Assert.Contains("404 : /nowhere", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AFlowReachedWithNoTransitionToShowItIsNotTakenAndWarns()
    {
        AppRouter router = m_Shell.Router(m_Shell.Flow<RecordingFlow>("a", "/a"));
        // With the list empty and no default, "/a" still matches its rule but nothing can bring
        // the flow on screen, so the same line is logged one level higher.
        router.m_FlowTransitions = [];
        router.m_DefaultFlowTransition = null;
        using var log = new LogCapture();
        Assert.False(router.OnURL(new Request("/a")));
        Assert.Null(router.currentAppFlow);
        Assert.Contains(AppRouter.NoTransitionLine, log.Messages(LogLevel.Warning));
    }
}
