/*
 * Checks which requests the energy popup's entry rule and its buttons send through the router. The
 * constructor registers a real RouterImpl as the shared Router, with a Recorder behind it that
 * accepts and keeps each request, so tests compare the recorded routes with the router's history.
 * Bracket and Button build the flow or the button under test below one root object. Dispose
 * destroys that root and takes the router out again, leaving the next test a clean start.
 */
using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using Xunit;

namespace Tennis.Tests.PlayerModel.EnergyPopup;

/// <summary>How the energy popup is reached: the bracket's rule before a match, and the popup's route buttons.</summary>
public sealed class EnergyPopupRoutesTests : IDisposable
{
    private readonly PlayerFixture m_Player = new();
    private readonly RouterImpl m_Router = new();
    private readonly Recorder m_Sent = new();
    private readonly GameObject m_Root = new("Flows");

    public EnergyPopupRoutesTests()
    {
        // The built-in thresholds supply the limit of 25 that the bracket's rule is tested
        // against.
        m_Player.configuration.m_EnergyThresholdsObject = BuiltInConfiguration.Load<EnergyThresholdsObject>("default.EnergyThresholds.asset");
        Router.Register(m_Router);
        m_Router.Register(m_Sent, false);
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Root);
        // The cast gives the null a type, which a bare null does not carry into the call.
        Router.Unregister((IRouter?)null);
        m_Player.Dispose();
    }

    /// <summary>Takes every request, so each stays in the router's history.</summary>
    private sealed class Recorder : IRouteHandler
    {
        public readonly List<Request> requests = [];

        public bool OnURL(Request request)
        {
            requests.Add(request);
            return true;
        }
    }

    /// <summary>
    /// Builds a bracket flow wired to its popup flow. Both hang under m_Root, so Dispose removes
    /// them together, and the popup's main route is the one expected among the recorded requests.
    /// </summary>
    private TournamentBracketAppFlow Bracket()
    {
        var bracket = new GameObject("Bracket", m_Root).AddComponent<TournamentBracketAppFlow>();
        var popup = new GameObject("PopupEnergy", m_Root).AddComponent<PopupEnergyAppFlow>();
        popup.m_MainRoute = EnergyPopupScreens.Route;
        bracket.m_PopupEnergyAppFlow = popup;
        return bracket;
    }

    // the popup comes before a match while the energy is under the second state's 25
    [Theory]
    [InlineData(24.9f, true)]
    [InlineData(25f, false)]
    [InlineData(80f, false)]
    public void The_bracket_puts_the_popup_in_front_of_a_match_of_a_tired_player(float energy, bool popup)
    {
        m_Player.player.gameplay.energy = energy;

        Assert.Equal(popup, Bracket().ApplyNotEnoughEnergyPopupRule());
        // The rule sends the popup's route itself as well as returning true: 24.9 leaves one
        // request, while 25 leaves none and the match can go ahead.
        Assert.Equal(popup ? [EnergyPopupScreens.Route] : [], m_Sent.requests.Select(r => r.url));
    }

    [Fact]
    public void The_bracket_answers_the_popup_route_and_a_missing_popup_never_blocks_a_match()
    {
        TournamentBracketAppFlow bracket = Bracket();
        Assert.Equal(TournamentBracketAppFlow.RequestMatch.Type.ShowNotEnoughEnergyPopup, bracket.ParseRequest(new Request(EnergyPopupScreens.Route)).type);

        // An energy of 5 would bring up the popup, so the false below can only come from the
        // missing popup flow.
        m_Player.player.gameplay.energy = 5f;
        bracket.m_PopupEnergyAppFlow = null;
        Assert.False(bracket.ApplyNotEnoughEnergyPopupRule());
        Assert.Empty(m_Sent.requests);
    }

    /// <summary>
    /// Puts the button and the view it dismisses on one object, as a button inside its own popup.
    /// The view is returned too, so a test can show it and see it close.
    /// </summary>
    private (RouteButtonEnergyPopup button, PopupEnergyAppFlowView view) Button(string url)
    {
        var holder = new GameObject("Popup", m_Root);
        PopupEnergyAppFlowView view = holder.AddComponent<PopupEnergyAppFlowView>();
        RouteButtonEnergyPopup button = holder.AddComponent<RouteButtonEnergyPopup>();
        button.m_URL = url;
        button.m_AppFlowViewToDismiss = view;
        return (button, view);
    }

    [Fact]
    public void A_button_dispatches_its_route_with_its_posted_values()
    {
        (RouteButtonEnergyPopup button, _) = Button("/tournament/bracket#startmatch");
        // Posted values come from two places, the button's key and value fields and SetPost, and
        // both must arrive in the one request. The value under an empty key is dropped.
        button.postKey1 = "FTUE";
        button.postValue1 = true;
        button.SetPost("tournament", "T1");
        button.SetPost<string?>("", "ignored");

        button.GoTo();

        Request sent = Assert.Single(m_Sent.requests);
        Assert.Equal("/tournament/bracket#startmatch", sent.url);
        Assert.True(sent.GetPost<bool>("FTUE"));
        Assert.Equal("T1", sent.GetPost<string>("tournament"));
        Assert.False(sent.HasPostValue<string>(""));
        Assert.Equal("T1", button.GetPost<string>("tournament"));
        // Reads are typed: "T1" was posted as a string, so asking for an int gives the default 0
        // instead of failing.
        Assert.Equal(0, button.GetPost<int>("tournament"));
        Assert.Same(sent, Router.history![^1]);
    }

    [Fact]
    public void During_a_match_a_button_only_closes_its_popup()
    {
        // Sending the play route first makes it the latest entry in the history, which puts the
        // button in the situation of a running match.
        Router.DispatchTo(new Request(Tennis.MatchScreens.PlayRoute), true);
        (RouteButtonEnergyPopup button, PopupEnergyAppFlowView view) = Button("/tournament/bracket");
        view.Show();
        Assert.True(view.gameObject.activeSelf);

        button.GoTo();

        // The only request is the one sent above as setup; the button's own route never reached
        // the handler.
        Assert.Equal([Tennis.MatchScreens.PlayRoute], m_Sent.requests.Select(r => r.url));
        // The popup does not have to vanish at once: four frames of 0.25 pass before the check
        // that it is hidden.
        new FrameDriver(0.25f).Step(4);
        Assert.False(view.gameObject.activeSelf);
    }

    [Fact]
    public void A_button_outside_the_history_records_nothing_when_told_so()
    {
        (RouteButtonEnergyPopup button, _) = Button("/tournament/bracket");
        button.recordInHistory = false;
        button.GoTo();

        // Leaving the history out does not stop the request: the handler still receives it, and
        // only the router's record stays empty.
        Assert.Equal(["/tournament/bracket"], m_Sent.requests.Select(r => r.url));
        Assert.Empty(Router.history!);
    }
}
