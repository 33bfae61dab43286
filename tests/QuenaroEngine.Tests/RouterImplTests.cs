/*
 * Checks how the router dispatches requests to handlers, keeps its history and carries out "#"
 * actions such as back and lockAt. The RecordingHandler notes which URLs it is offered and can
 * refuse some, so tests compare what was offered with what the history keeps. Dispatch records its
 * requests, and tests that must leave the history alone call DispatchTo with false. A further
 * class covers the typed values a request carries. The router is an instance field, so no state
 * passes between tests.
 */
using _Router;
using Platform;

namespace QuenaroEngine.Tests;

public sealed class RouterImplTests
{
    private readonly RouterImpl m_Router = new();
    private readonly RecordingHandler m_Handler = new();

    public RouterImplTests()
    {
        // False means no replay of an earlier request on registration.
        m_Router.Register(m_Handler, false);
    }

    /// <summary>Takes every URL except those it is told to refuse; remembers what it was offered.</summary>
    private sealed class RecordingHandler : IRouteHandler
    {
        public readonly List<string> offered = new();
        public readonly HashSet<string> refused = new();
        /// <summary>
        /// Called after the URL is noted and before the answer is given, so nested dispatches
        /// appear after their outer request.
        /// </summary>
        public Action<Request>? onURL;

        public bool OnURL(Request request)
        {
            offered.Add(request.url);
            onURL?.Invoke(request);
            return !refused.Contains(request.url);
        }
    }

    private void Dispatch(params string[] urls)
    {
        foreach (string url in urls)
            m_Router.DispatchTo(new Request(url), true);
    }

    private string[] History() => m_Router.history.Select(request => request.url).ToArray();

    /// <summary>
    /// The hash part runs from the first "#" to the end, so "/a#b#c" gives "#b#c". Without a base
    /// ("#back(1)") or with nothing after the "#" ("/home#"), both parts are empty.
    /// </summary>
    [Theory]
    [InlineData("/endofweek#Next", "/endofweek", "#Next")]
    [InlineData("/staff/#addpopup({0})", "/staff/", "#addpopup({0})")]
    [InlineData("/home", "/home", "")]
    [InlineData("/a#b#c", "/a", "#b#c")]
    [InlineData("#back(1)", "", "")]
    [InlineData("/home#", "", "")]
    [InlineData("", "", "")]
    public void RequestsSplitAtTheFirstHash(string url, string expectedBase, string expectedHash)
    {
        var request = new Request(url);
        Assert.Equal(expectedBase, request.baseURL);
        Assert.Equal(expectedHash, request.hash);

        // a second request for the same URL comes from the cache and agrees
        request.url = "/other";
        // Leaving the URL and coming back forces a new split, so both parts must follow the
        // setter.
        request.url = url;
        Assert.Equal(expectedBase, request.baseURL);
        Assert.Equal(expectedHash, request.hash);
    }

    /// <summary>
    /// back(n) drops n entries and dispatches the new last one: from /a, /b, /c, back(1) leaves /a,
    /// /b. It stops at the oldest entry, even for a number too large for an int, and back(0) only
    /// dispatches /c again.
    /// </summary>
    [Theory]
    [InlineData("#back(1)", new[] { "/a", "/b" }, "/b")]
    [InlineData("#back(5)", new[] { "/a" }, "/a")]
    [InlineData("#back(0)", new[] { "/a", "/b", "/c" }, "/c")]
    [InlineData("#back(99999999999)", new[] { "/a" }, "/a")]
    public void BackCutsTheHistoryAndDispatchesTheEntryAgain(string action, string[] expectedHistory, string redispatched)
    {
        Dispatch("/a", "/b", "/c");
        // This is the entry that will be last after the cut. Its post value shows that the same
        // request object is dispatched again, not a new one made from the URL.
        Request kept = m_Router.history[expectedHistory.Length - 1].SetPost("match", 7);
        m_Handler.offered.Clear();

        Dispatch(action);

        Assert.Equal(expectedHistory, History());
        Assert.Equal([redispatched], m_Handler.offered);
        Assert.Same(kept, m_Router.history[^1]);
        Assert.Equal(7, kept.GetPost("match", 0));
    }

    [Fact]
    public void BackWithAnEmptyHistoryDoesNothing()
    {
        Dispatch("#back(1)");
        Assert.Empty(m_Handler.offered);
        Assert.Empty(m_Router.history);
    }

    /// <summary>
    /// Without a non-negative whole number in parentheses the text is not an action, and handlers
    /// are offered it unchanged.
    /// </summary>
    [Theory]
    [InlineData("#back")]
    [InlineData("#back(x)")]
    [InlineData("#back(-1)")]
    public void MalformedBackFormsAreOrdinaryUrls(string url)
    {
        m_Router.DispatchTo(new Request(url), false);
        Assert.Equal([url], m_Handler.offered);
    }

    /// <summary>
    /// The history holds 20 entries, so adding /screen21 pushes out /screen1.
    /// </summary>
    [Fact]
    public void TheTwentyFirstRecordedRequestDropsTheOldest()
    {
        for (int i = 1; i <= 21; i++)
            Dispatch("/screen" + i);

        Assert.Equal(20, m_Router.history.Count);
        Assert.Equal("/screen2", m_Router.history[0].url);
        Assert.Equal("/screen21", m_Router.history[^1].url);
    }

    /// <summary>
    /// On an empty history there is nothing to replace, so /a is simply recorded. Later /c takes
    /// the place of /b, and the history does not grow.
    /// </summary>
    [Fact]
    public void ForwardToRecordsIntoAnEmptyHistoryAndOtherwiseReplacesTheLastEntry()
    {
        m_Router.ForwardTo(new Request("/a"));
        Assert.Equal(["/a"], History());

        Dispatch("/b");
        m_Router.ForwardTo(new Request("/c"));
        Assert.Equal(["/a", "/c"], History());
    }

    /// <summary>
    /// A refused request must not stay in the history, or a later back would return to a screen
    /// that no handler shows.
    /// </summary>
    [Fact]
    public void AnUnhandledRequestIsLoggedAndLeavesTheHistory()
    {
        using var log = new LogCapture();
        m_Handler.refused.Add("/nowhere");
        Dispatch("/home", "/nowhere");

        Assert.Equal(["/home"], History());
        Assert.Contains("404 : /nowhere", log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The 404 route takes the failed URL's place in the history, so only /home remains.
    /// </summary>
    [Fact]
    public void AnUnhandledRequestGoesToThe404RouteWhenOneIsSet()
    {
        using var log = new LogCapture();
        m_Router.route404 = "/home";
        m_Handler.refused.Add("/nowhere");
        Dispatch("/nowhere");

        Assert.Equal(["/nowhere", "/home"], m_Handler.offered);
        Assert.Equal(["/home"], History());
    }

    /// <summary>
    /// /home is both the refused URL and the 404 route. It is offered once only; otherwise the
    /// router would dispatch it to itself endlessly.
    /// </summary>
    [Fact]
    public void AnUnhandled404RouteIsNotRetriedForever()
    {
        using var log = new LogCapture();
        m_Router.route404 = "/home";
        m_Handler.refused.Add("/home");
        Dispatch("/home");

        Assert.Equal(["/home"], m_Handler.offered);
        Assert.Empty(m_Router.history);
    }

    [Fact]
    public void WhileLockedOnlyActionsWork()
    {
        // lockAt dispatches its argument and records it before the lock takes effect, so
        // /match/play still reaches the handler.
        Dispatch("/a", "#lockAt(/match/play)");
        Assert.True(m_Router.isLocked);
        Assert.Equal(["/a", "/match/play"], m_Handler.offered);
        m_Handler.offered.Clear();

        Dispatch("/home");
        Assert.Empty(m_Handler.offered);
        Assert.Equal(["/a", "/match/play"], History());

        // back still cuts the history, but the redispatch is dropped too
        Dispatch("#back(1)");
        Assert.Equal(["/a"], History());
        Assert.Empty(m_Handler.offered);

        // ForwardTo removes the last entry first, and the lock then drops the new request. The
        // history goes from /a to empty.
        m_Router.ForwardTo(new Request("/b"));
        Assert.Empty(m_Router.history);

        // The lock opens before the argument is dispatched, so /home is both offered and recorded.
        Dispatch("#unlockTo(/home)");
        Assert.False(m_Router.isLocked);
        Assert.Equal(["/home"], m_Handler.offered);
        Assert.Equal(["/home"], History());
    }

    /// <summary>
    /// The argument runs to the outer closing parenthesis. Stopping at the first one would cut it
    /// to "/staff/#addpopup(2".
    /// </summary>
    [Fact]
    public void DeeplinkOrDispatchesItsArgumentWithNestedParentheses()
    {
        Dispatch("#deeplinkOr(/staff/#addpopup(2))");
        Assert.Equal(["/staff/#addpopup(2)"], m_Handler.offered);
        Assert.Equal(["/staff/#addpopup(2)"], History());
    }

    /// <summary>
    /// With no current page "$" is replaced by nothing: "$#next" becomes "#next". A doubled dollar
    /// keeps one, so "$$x" becomes "$x".
    /// </summary>
    [Theory]
    [InlineData("$#next", "#next")]
    [InlineData("$$x", "$x")]
    public void DollarWithAnEmptyHistoryBecomesNothing(string url, string expected)
    {
        var request = new Request(url);
        m_Router.DispatchTo(request, false);
        Assert.Equal(expected, request.url);
    }

    [Fact]
    public void DollarStandsForTheCurrentBaseAndDoubleDollarKeepsOne()
    {
        Dispatch("/endofweek#intro");
        var next = new Request("$#next");
        var doubled = new Request("$$");
        // Neither dispatch is recorded, so both requests resolve against /endofweek. Its "#intro"
        // is not carried over, as "$" stands for the base alone.
        m_Router.DispatchTo(next, false);
        m_Router.DispatchTo(doubled, false);

        Assert.Equal("/endofweek#next", next.url);
        // The router rewrites the request's own URL, and the base must be split again from the
        // result.
        Assert.Equal("/endofweek", next.baseURL);
        Assert.Equal("$/endofweek", doubled.url);
    }

    /// <summary>
    /// A handler that returns true does not end the walk; its answer only counts towards whether
    /// the request was handled.
    /// </summary>
    [Fact]
    public void EveryHandlerIsOfferedEveryRequestEvenAfterOneTookIt()
    {
        var second = new RecordingHandler();
        m_Router.Register(second, false);
        Dispatch("/home");

        Assert.Equal(["/home"], m_Handler.offered);
        Assert.Equal(["/home"], second.offered);
    }

    /// <summary>
    /// The walk picks up handlers added while it runs, so late gets /home in the same dispatch that
    /// registered it.
    /// </summary>
    [Fact]
    public void HandlersRegisteredDuringAWalkAreOfferedTheSameRequest()
    {
        var late = new RecordingHandler();
        m_Handler.onURL = _ => m_Router.Register(late, false);
        Dispatch("/home");
        Assert.Equal(["/home"], late.offered);
    }

    /// <summary>
    /// The first registration replays /home to the new handler. The second is ignored completely:
    /// no second replay, and /next arrives once. After Unregister, /gone leaves the count at 2.
    /// </summary>
    [Fact]
    public void RegisteringTwiceKeepsOneRegistrationAndReplaysOnce()
    {
        Dispatch("/home");
        var replayed = new RecordingHandler();
        m_Router.Register(replayed, true);
        m_Router.Register(replayed, true);
        Assert.Equal(["/home"], replayed.offered);

        Dispatch("/next");
        Assert.Equal(["/home", "/next"], replayed.offered);

        m_Router.Unregister(replayed);
        Dispatch("/gone");
        Assert.Equal(2, replayed.offered.Count);
    }

    /// <summary>
    /// /boot comes first in the history although /home is dispatched from inside its handler, so a
    /// request is recorded before handlers run.
    /// </summary>
    [Fact]
    public void NestedDispatchesFinishInsideTheOuterOne()
    {
        m_Handler.onURL = request =>
        {
            if (request.url == "/boot")
                m_Router.DispatchTo(new Request("/home"), true);
        };
        Dispatch("/boot");
        Assert.Equal(["/boot", "/home"], m_Handler.offered);
        Assert.Equal(["/boot", "/home"], History());
    }
}

/// <summary>
/// Covers values attached to a request by key: the types they can be read as, missing keys and
/// merging between requests.
/// </summary>
public sealed class RequestPostValuesTests
{
    [Fact]
    public void TypedGetPostGivesTheDefaultWithoutValues()
    {
        var request = new Request("/home");
        Assert.Equal(7, request.GetPost("count", 7));
        // The dictionary is null, not empty, until a value is set.
        Assert.Null(request.ToDictionary());
    }

    /// <summary>
    /// The stored value's runtime type decides, not the type it was set with: "x" set as object
    /// also counts as string. A null value matches nothing.
    /// </summary>
    [Fact]
    public void HasPostValueIsFalseForNullAndForOtherTypes()
    {
        var request = new Request("/home").SetPost<string?>("empty", null).SetPost("count", 3).SetPost<object>("text", "x");
        Assert.False(request.HasPostValue<string>("empty"));
        Assert.True(request.HasPostValue<int>("count"));
        Assert.False(request.HasPostValue<string>("count"));
        Assert.True(request.HasPostValue<object>("text"));
        Assert.True(request.HasPostValue(typeof(string), "text"));
        Assert.False(request.HasPostValue<int>("missing"));

        request.SetPost<Exception>("failure", new ArgumentException("derived"));
        // ArgumentException derives from SystemException, so the base type matches, while its
        // sibling InvalidOperationException does not.
        Assert.True(request.HasPostValue<SystemException>("failure"));
        Assert.False(request.HasPostValue<InvalidOperationException>("failure"));
    }

    /// <summary>
    /// The source wins for "shared" (2 replaces 1), and "own" survives. The target itself is
    /// returned for chaining.
    /// </summary>
    [Fact]
    public void AddPostValuesFromReplacesEqualKeysAndKeepsTheRest()
    {
        var source = new Request("/a").SetPost("shared", 2).SetPost("new", true);
        var target = new Request("/b").SetPost("shared", 1).SetPost("own", 1.5f);

        Assert.Same(target, target.AddPostValuesFrom(source));
        Assert.Equal(2, target.GetPost("shared", 0));
        Assert.True(target.GetPost("new", false));
        Assert.Equal(1.5f, target.GetPost("own", 0f));
        // A source without any values is accepted and changes nothing about the return value.
        Assert.Same(target, target.AddPostValuesFrom(new Request("/c")));
    }
}
