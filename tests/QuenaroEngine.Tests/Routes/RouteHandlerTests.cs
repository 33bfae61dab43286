/*
 * Exercises how a RouteHandler matches URLs, raises its events and opens, parents, hides and
 * destroys its view. Tests configure an inactive handler from the fixture, activate it with
 * Enabled and dispatch URLs. Handler and view listeners write to one shared list, said, so the
 * order of events across both can be asserted. Matching and parameter events happen during the
 * dispatch, while the first show, the move to the final parent and the destruction need frames to
 * be stepped.
 */
using System.Numerics;
using _Router;
using Platform;
using Platform.UI;

namespace QuenaroEngine.Tests.Routes;

public sealed class RouteHandlerTests : IDisposable
{
    private readonly RouteFixture m_Routes = new();
    private List<string> said => m_Routes.said;

    public void Dispose() => m_Routes.Dispose();

    private RouteHandler Enabled(RouteHandler handler)
    {
        handler.gameObject.SetActive(true);
        return handler;
    }

    private RouteHandler WithView(params string[] patterns)
    {
        RouteHandler handler = m_Routes.Handler(patterns);
        // Set before activation, because enabling a handler can already handle the router's
        // previous URL and open the view.
        handler.m_ViewTemplate = m_Routes.template;
        return Enabled(handler);
    }

    [Fact]
    public void TheFirstMatchingPatternAloneIsApplied()
    {
        // Both patterns match "/home/staff", but the first one wins and has no "tab" group, so the
        // named event stays silent. Group 0 is the matched text "/home", not the whole URL.
        RouteHandler handler = m_Routes.Handler("^/home", "^/home/(?<tab>staff)$");
        handler.onURLHandled.Add(m_Routes.Saying("group 0"));
        handler.onURLGroupHandled.Add(new RouteNamedGroup { namedGroup = "tab", onTrigger = m_Routes.Saying("tab") });
        Enabled(handler);

        m_Routes.Dispatch("/home/staff");
        Assert.Equal(["group 0 /home"], said);
    }

    [Fact]
    public void OnlyTheEventsThatHaveAGroupAreRaised()
    {
        RouteHandler handler = m_Routes.Handler(@"^/tournament/(\w+)$");
        // The position in onURLHandled is the group number: 0 is the whole match, 1 the first
        // capture. The pattern has no group 2, so the third event is not raised.
        foreach (string label in new[] { "0", "1", "2" })
            handler.onURLHandled.Add(m_Routes.Saying(label));
        handler.onURLGroupHandled.Add(new RouteNamedGroup { namedGroup = "missing", onTrigger = m_Routes.Saying("missing") });
        Enabled(handler);

        m_Routes.Dispatch("/tournament/paris");
        Assert.Equal(["0 /tournament/paris", "1 paris"], said);
    }

    [Fact]
    public void ANamedGroupThatTookNoPartRaisesNothing()
    {
        // The section is optional. "/home" matches without it, and the group event is then skipped
        // instead of being raised with an empty string.
        RouteHandler handler = m_Routes.Handler(@"^/home(/(?<section>\w+))?$");
        handler.onURLGroupHandled.Add(new RouteNamedGroup { namedGroup = "section", onTrigger = m_Routes.Saying("section") });
        Enabled(handler);

        m_Routes.Dispatch("/home");
        m_Routes.Dispatch("/home/staff");
        Assert.Equal(["section staff"], said);
    }

    [Fact]
    public void AFirstRequestOpensTheViewInOrderAndShowsItAtTheEndOfTheFrame()
    {
        RouteHandler handler = m_Routes.Handler(@"^/home/(?<tab>\w+)$");
        handler.m_ViewTemplate = m_Routes.template;
        handler.onURLHandled.Add(m_Routes.Saying("handler"));
        Enabled(handler);

        Router.DispatchTo(new Request("/home/staff").SetPost("coins", 10), true);
        RouteView view = handler.view!;
        Assert.Equal("Panel (view)", view.gameObject.name);
        Assert.Same(handler.gameObject, view.gameObject.parent);
        // The view gets its captured groups first, then its posted values, and the handler's own
        // events come last. A listener on the handler can therefore rely on a view that is already
        // filled.
        Assert.Equal(["awake", "parameter 0 /home/staff", "parameter 1 staff", "trigger complete", "posted coins", "handler /home/staff"], said);
        // The view exists but is not shown yet; the animator parameter changes only when the frame
        // is stepped.
        Assert.False(view.m_Animator!.GetBool(RouteView.ShowParameter));

        m_Routes.frames.Step();
        Assert.Equal("show", said[^1]);
        Assert.True(view.m_Animator.GetBool(RouteView.ShowParameter));
        Assert.False(view.isHidden);
    }

    [Fact]
    public void ARequestWithoutPostedValuesLeavesTheViewWithNone()
    {
        RouteHandler handler = WithView("^/home");
        m_Routes.Dispatch("/home");
        // The value is null, not an empty dictionary, so readers of PostParameters must allow for
        // it.
        Assert.Null(handler.view!.PostParameters);
    }

    [Fact]
    public void ANewViewFillsItsParent()
    {
        RouteHandler handler = WithView("^/home");
        m_Routes.Dispatch("/home");
        var rect = handler.view!.GetComponent<RectTransform>()!;
        // Anchors from (0,0) to (1,1) with a zero sizeDelta give the rectangle exactly its
        // parent's size, whatever size the template had.
        Assert.Equal(Vector2.Zero, rect.anchorMin);
        Assert.Equal(Vector2.One, rect.anchorMax);
        Assert.Equal(Vector2.Zero, rect.sizeDelta);
        Assert.Equal(Vector3.One, rect.localScale);
    }

    [Fact]
    public void AViewWaitsUnderItsTemporaryParentForOneFrame()
    {
        // Both objects are found through their names as paths, so they have to exist before the
        // dispatch.
        var screens = new GameObject("Screens");
        var staging = new GameObject("Staging");
        RouteHandler handler = m_Routes.Handler("^/home");
        handler.m_ViewTemplate = m_Routes.template;
        handler.m_ParentPath = "Screens";
        handler.m_TemporaryParentPath = "Staging";
        Enabled(handler);

        m_Routes.Dispatch("/home");
        Assert.Same(staging, handler.view!.gameObject.parent);
        m_Routes.frames.Step();
        Assert.Same(screens, handler.view.gameObject.parent);
    }

    [Fact]
    public void AMissingParentPathFallsBackToTheHandler()
    {
        RouteHandler handler = m_Routes.Handler("^/home");
        handler.m_ViewTemplate = m_Routes.template;
        // Nothing exists at this path, so the view goes under the handler's own object instead of
        // being lost or left without a parent.
        handler.m_ParentPath = "Nowhere/AtAll";
        Enabled(handler);
        m_Routes.Dispatch("/home");
        Assert.Same(handler.gameObject, handler.view!.gameObject.parent);
    }

    [Fact]
    public void ANonMatchingRequestClosesTheViewOnceItsTransitionOutEnds()
    {
        RouteHandler handler = WithView("^/home");
        m_Routes.Dispatch("/home");
        // Gives the view time to be shown, so that closing starts from a visible view.
        m_Routes.frames.StepSeconds(0.5f);
        RouteView view = handler.view!;

        said.Clear();
        m_Routes.Dispatch("/bank");
        // A view about to be destroyed does not raise its hide event; only the handler reports the
        // mismatch. The list was cleared just before, so the opening events do not count.
        Assert.Equal("no url", Assert.Single(said));
        Assert.False(view.m_Animator!.GetBool(RouteView.ShowParameter));
        m_Routes.frames.Step();
        Assert.True(view); // still leaving
        m_Routes.frames.StepSeconds(0.5f);
        // The view converts to false once destroyed, even though this variable still refers to it.
        // The handler must also have let go of its own reference.
        Assert.False(view);
        Assert.Null(handler.view);
    }

    [Fact]
    public void AClosingViewIsDestroyedEvenWhenItsURLComesBack()
    {
        RouteHandler handler = WithView("^/home$");
        m_Routes.Dispatch("/home");
        m_Routes.frames.StepSeconds(0.5f);
        RouteView view = handler.view!;

        m_Routes.Dispatch("/bank");
        // The URL returns while the old view is still leaving. This does not cancel the closing,
        // so the view is gone after the half second.
        m_Routes.Dispatch("/home");
        m_Routes.frames.StepSeconds(0.5f);
        Assert.False(view);

        // the next matching request opens a new view
        m_Routes.Dispatch("/home");
        Assert.True(handler.view);
        Assert.NotSame(view, handler.view);
    }

    [Fact]
    public void AViewKeptOnNonMatchingRequestsHidesAndShowsAgainBeforeItsParameters()
    {
        RouteHandler handler = m_Routes.Handler(@"^/home/(\w+)$");
        handler.m_ViewTemplate = m_Routes.template;
        // With this set, a mismatch hides the view and keeps it for reuse instead of destroying
        // it.
        handler.m_DoNotDestroy = true;
        Enabled(handler);
        m_Routes.Dispatch("/home/bank");
        m_Routes.frames.Step();
        RouteView view = handler.view!;
        said.Clear();

        m_Routes.Dispatch("/profile");
        m_Routes.Dispatch("/calendar");
        // Each mismatch raises hide again, even on a view that is already hidden, so its listeners
        // must bear repeated calls.
        Assert.Equal(["hide", "no url", "hide", "no url"], said);
        Assert.True(view.isHidden);
        Assert.False(view.m_Animator!.GetBool(RouteView.ShowParameter));

        said.Clear();
        m_Routes.Dispatch("/home/staff");
        // The kept view is reused, so "awake" is missing. Here show comes at once and before the
        // parameters, whereas a newly created view is shown only at the end of the frame.
        Assert.Equal(["show", "parameter 0 /home/staff", "parameter 1 staff", "trigger complete"], said);
        Assert.True(view.m_Animator.GetBool(RouteView.ShowParameter));
        m_Routes.frames.StepSeconds(1f);
        Assert.True(view);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AHandlerEnabledOnItsScreenOpensItsViewAtOnceUnlessToldNotTo(bool replay, bool opened)
    {
        // Something has to accept "/home" first, as only then does the router keep it for the
        // handler enabled later to pick up.
        m_Routes.TakeEveryRequest();
        m_Routes.Dispatch("/home");
        RouteHandler handler = m_Routes.Handler("^/home");
        handler.m_ViewTemplate = m_Routes.template;
        handler.m_HandlePreviousURLOnEnable = replay;
        Enabled(handler);

        Assert.Equal(opened, handler.view is not null);
    }

    [Fact]
    public void AHandlerWithoutATemplateOnlyRaisesItsEvents()
    {
        RouteHandler handler = m_Routes.Handler("^/home");
        handler.onURLHandled.Add(m_Routes.Saying("handled"));
        Enabled(handler);
        m_Routes.Dispatch("/home");
        Assert.Equal(["handled /home"], said);
        Assert.Null(handler.view);
    }

    [Fact]
    public void AnInvalidPatternIsReportedAndNeverMatches()
    {
        using var log = new LogCapture();
        // The unclosed parenthesis makes the first pattern an invalid regular expression. It is
        // reported and skipped, and the second one is still tried.
        RouteHandler handler = m_Routes.Handler("^/home(", "^/home");
        handler.onURLHandled.Add(m_Routes.Saying("handled"));
        Enabled(handler);
        m_Routes.Dispatch("/home");

        Assert.Equal(["handled /home"], said);
        Assert.Contains(log.Messages(LogLevel.Error), message => message.StartsWith("RouteHandler> invalid pattern \"^/home(\""));
    }

    [Fact]
    public void ADisabledHandlerIsOfferedNothing()
    {
        RouteHandler handler = Enabled(m_Routes.Handler("^/home"));
        handler.onURLHandled.Add(m_Routes.Saying("handled"));
        // Disabled after having been active, so this covers leaving the router and not merely
        // never joining it. The empty list also shows that "no url" is not raised.
        handler.enabled = false;
        m_Routes.Dispatch("/home");
        Assert.Empty(said);
    }
}
