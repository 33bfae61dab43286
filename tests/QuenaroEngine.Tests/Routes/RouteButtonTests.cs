/*
 * Checks that route buttons and route toggles turn a press or a value change into a router request
 * with the right URL and posted values. The constructor registers a recorder that accepts what it
 * is offered, so m_Requests lists what was sent, in order. The button tests build an object with
 * OnButton, adjust it, call Press and read that list; the toggle tests build their own object.
 * Requests arrive during the press itself, so no frame is stepped here.
 */
using _Router;
using Platform;
using Platform.UI;

namespace QuenaroEngine.Tests.Routes;

public sealed class RouteButtonTests : IDisposable
{
    private readonly RouteFixture m_Routes = new();
    private readonly List<Request> m_Requests = new();

    public RouteButtonTests()
    {
        m_Routes.router.Register(new Recorder(m_Requests), false);
    }

    public void Dispose() => m_Routes.Dispose();

    private sealed class Recorder(List<Request> requests) : IRouteHandler
    {
        public bool OnURL(Request request)
        {
            requests.Add(request);
            // Taking the request matters for the history check below: the router keeps accepted
            // requests, so an empty history then comes from the button's setting and not from a
            // refusal.
            return true;
        }
    }

    private static T OnButton<T>(string url) where T : RouteButton, new()
    {
        var holder = new GameObject("Button");
        holder.AddComponent<RectTransform>();
        holder.AddComponent<Button>();
        T routeButton = holder.AddComponent<T>();
        // Set after the component was added to an active object, so the URL has to be read at
        // press time.
        routeButton.URL = url;
        return routeButton;
    }

    private static void Press(Component component) => component.GetComponent<Button>()!.Press();

    [Fact]
    public void APressSendsTheURLWithItsPostedValues()
    {
        RouteButton button = OnButton<RouteButton>("/shop/pack");
        button.postKey1 = "pack";
        button.postValue1 = "starter";
        button.SetPost("price", 199);
        // An empty key is dropped without an error: only "pack" and "price" appear among the sent
        // keys.
        button.SetPost("", 5);
        button.recordInHistory = false;
        Press(button);

        Request sent = Assert.Single(m_Requests);
        Assert.Equal("/shop/pack", sent.url);
        Assert.Equal("starter", sent.GetPost<string>("pack"));
        Assert.Equal(199, sent.GetPost<int>("price"));
        Assert.Equal(["pack", "price"], sent.ToDictionary()!.Keys);
        Assert.Empty(m_Routes.router.history);
    }

    [Fact]
    public void PostedValuesReadBackByTheirType()
    {
        RouteButton button = OnButton<RouteButton>("/a");
        button.SetPost("count", 3);
        button.SetPost("count", 4);
        // A stored null and a missing key both read back as null, so GetPost alone cannot tell
        // them apart.
        button.SetPost<string?>("name", null);
        Assert.Equal(4, button.GetPost<int>("count"));
        Assert.Null(button.GetPost<string>("name"));
        Assert.Null(button.GetPost<string>("absent"));
    }

    [Fact]
    public void ASpamBlockedButtonSendsOnceBetweenTwoEnables()
    {
        RouteButton button = OnButton<RouteButton>("/match/play");
        button.enableSpamBlock = true;
        Press(button);
        Press(button);
        Assert.Single(m_Requests);

        // Disabling and enabling again re-arms the button, so four presses give two requests in
        // total.
        button.enabled = false;
        button.enabled = true;
        Press(button);
        Press(button);
        Assert.Equal(2, m_Requests.Count);
    }

    [Fact]
    public void AnEmptyURLIsStillRequested()
    {
        Press(OnButton<RouteButton>(""));
        Assert.Equal("", Assert.Single(m_Requests).url);
    }

    [Fact]
    public void WithoutARouterAPressSendsNothing()
    {
        RouteButton button = OnButton<RouteButton>("/home");
        // The cast gives the null a type, which selects the overload taking an IRouter. With no
        // router left, the press must not throw either.
        Router.Unregister((IRouter?)null);
        Press(button);
        Assert.Empty(m_Requests);
    }

    [Fact]
    public void TheSpamProtectedButtonSwitchesItsButtonOff()
    {
        RouteButtonWithSpamProtection button = OnButton<RouteButtonWithSpamProtection>("/home");
        Press(button);
        // The first press has already disabled the Button component, so this one sends nothing.
        Press(button);
        Assert.Single(m_Requests);
        Assert.False(button.GetComponent<Button>()!.enabled);
    }

    /// <summary>
    /// The URL for the new value wins; when it is empty, the one for any change is used. With "/on"
    /// and "", switching to false finds no URL of its own and sends "/changed".
    /// </summary>
    [Theory]
    [InlineData("", "", true, "/changed")]
    [InlineData("", "", false, "/changed")]
    [InlineData("/on", "", true, "/on")]
    [InlineData("/on", "", false, "/changed")]
    [InlineData("/on", "/off", false, "/off")]
    public void AToggleSendsTheURLOfItsNewValueOrOfAnyChange(string onTrue, string onFalse, bool value, string expected)
    {
        var holder = new GameObject("Toggle");
        holder.AddComponent<RectTransform>();
        Toggle toggle = holder.AddComponent<Toggle>();
        // Starts from the opposite value without raising the event, so the assignment to isOn
        // further down is a real change and yields exactly one request.
        toggle.SetIsOnWithoutNotify(!value);
        ToggleRouteButton routeToggle = holder.AddComponent<ToggleRouteButton>();
        routeToggle.m_OnTrue = new ToggleRouteButton.ActionDefinition { url = onTrue, recordInHistory = true };
        routeToggle.m_OnFalse = new ToggleRouteButton.ActionDefinition { url = onFalse, recordInHistory = true };
        routeToggle.m_OnChanged = new ToggleRouteButton.ActionDefinition { url = "/changed", recordInHistory = true };

        toggle.isOn = value;
        Assert.Equal(expected, Assert.Single(m_Requests).url);
    }

    [Fact]
    public void AToggleWithNoURLForTheChangeSendsNothing()
    {
        var holder = new GameObject("Toggle");
        holder.AddComponent<RectTransform>();
        holder.AddComponent<Toggle>();
        // No definition is filled in, so there is no URL to fall back on. Unlike RouteButton,
        // which requests even an empty URL, the toggle then stays silent.
        holder.AddComponent<ToggleRouteButton>().GoTo(true);
        Assert.Empty(m_Requests);
    }
}
