/*
 * Drives the match screen by hand, without a running game loop: a flow receives a request that
 * carries the match, and calls to the view's Update stand for frames. Dispatch only prepares the
 * runner, and the first Update starts it, so a test that needs a running match must do both in
 * that order. The line tests skip the flow where they can and pass view models straight to OnLine,
 * then read the texts and colours of the one GameEventView. Cards and texts are registered
 * globally and are removed in Dispose.
 */
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Tests.MatchScreens;

/// <summary>The match screen: its flow prepares the match when asked for it, the screen starts it on its first frame, once, and shows each event line as a new row.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class MatchStartTests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();

    public void Dispose()
    {
        // Runs after each test, also after those that registered no texts or cards of their own,
        // so both calls must cope with having nothing to remove.
        I18N.Unregister(null);
        MatchTacticCard.Unregister();
        m_World.Dispose();
    }

    [Fact]
    public void TheMatchStartsOnTheScreensFirstFrameAndOnlyOnce()
    {
        MatchTacticCard.Register(new _MatchTacticCard.MatchTacticCardImpl());
        MatchSimulationFlowView view = MatchSimulationFlowView.Build(UIBuilder.Canvas("MatchCanvas").gameObject);
        SimulationRunner runner = view.runner!;
        int starts = 0;
        // Listening begins before the request is dispatched, so a start that came too early,
        // during the preparation, would be counted too.
        runner.onSimulationStart.AddListener(() => starts++);
        MatchSimulationFlow flow = new GameObject("Flow").AddComponent<MatchSimulationFlow>();

        flow.Dispatch(new Request(Tennis.MatchScreens.PlayRoute).SetPost(MatchSimulationFlow.MatchPostKey, m_World.match));
        // prepared: the players are on the screen, nothing is played yet and no hand is dealt
        Assert.Equal(m_World.match.participants.Count, runner.participants.Count);
        Assert.Equal((0, false), (starts, runner.isRunning));
        Assert.Null(view.cardPlay);

        view.Update();
        Assert.Equal((1, true), (starts, runner.isRunning));
        Assert.NotNull(view.cardPlay);

        // later frames and a second call do not start it again
        view.Update();
        // The direct call goes round the view's first-frame check and reaches the flow itself,
        // which must also leave a running match alone.
        flow.StartMatch();
        Assert.Equal(1, starts);
    }

    [Fact]
    public void AScreenLeftBeforeItsFirstFrameStartsNoMatch()
    {
        MatchTacticCard.Register(new _MatchTacticCard.MatchTacticCardImpl());
        MatchSimulationFlowView view = MatchSimulationFlowView.Build(UIBuilder.Canvas("MatchCanvas").gameObject);
        MatchSimulationFlow flow = new GameObject("Flow").AddComponent<MatchSimulationFlow>();

        flow.Dispatch(new Request(Tennis.MatchScreens.PlayRoute).SetPost(MatchSimulationFlow.MatchPostKey, m_World.match));
        // Dismissing comes between the preparation and the first frame, the only moment at which a
        // prepared match has not started yet. The Update that follows would otherwise start it, as
        // in the test above.
        flow.Dismiss();
        view.Update();

        Assert.False(view.runner!.isRunning);
    }

    [Fact]
    public void EachEventLineIsANewRowAndAGamesEndTakesTheSetCell()
    {
        MatchSimulationFlowView view = MatchSimulationFlowView.Build(UIBuilder.Canvas("MatchCanvas").gameObject);
        view.Show();
        GameEventView line = view.GetComponentInChildren<GameEventView>()!;
        GameObject setCell = view.gameObject.Find("Banner/EventLine/SetCell")!;
        // Read before any line is told, as the base for the row shades: the first line must change
        // it and the second must bring it back.
        Color32 first = line.m_LightBackgrounds[0].color;

        view.OnLine(new GameEventViewModel(1f, GameEventViewModel.Format.Normal, "Game Volley", "Games 3 - 2", null, Theme.Success, "Ace!", ""));
        Assert.True(setCell.activeSelf);
        Assert.Equal(("Game Volley", "Ace!"), (line.m_SetCellTitle!.text, line.m_MainCellFullTitle!.text));
        Color32 second = line.m_LightBackgrounds[0].color;
        // A changed shade is how the test sees that a line became a new row, since the same
        // GameEventView is reused for each line.
        Assert.NotEqual(first, second);

        // a point without a comment still says who won it, and leaves the set cell out
        view.OnLine(new GameEventViewModel(1f, GameEventViewModel.Format.Normal, "", "", null, Theme.Danger, "", ""));
        Assert.False(setCell.activeSelf);
        Assert.NotEqual("", line.m_MainCellFullTitle.text);
        Assert.Equal(Theme.Danger, line.m_Indicator!.color);
        // Two shades alternate, so after two lines the row has the starting colour again.
        Assert.Equal(first, line.m_LightBackgrounds[0].color);
    }

    [Fact]
    public void APointWithoutCommentNamesItsWinnersSideAndSayingItAgainMakesNothingNew()
    {
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_MATCH_POINT_FOR"] = "Point for {0}" });
        MatchTacticCard.Register(new _MatchTacticCard.MatchTacticCardImpl());
        MatchSimulationFlowView view = MatchSimulationFlowView.Build(UIBuilder.Canvas("MatchCanvas").gameObject);
        SimulationRunner runner = view.runner!;
        new GameObject("Flow").AddComponent<MatchSimulationFlow>()
            .Dispatch(new Request(Tennis.MatchScreens.PlayRoute).SetPost(MatchSimulationFlow.MatchPostKey, m_World.match));
        // The first frame starts the match, so the names below are written on the profiles that
        // the running match hands out.
        view.Update();
        (runner.GetPlayerProfile(runner.playerIndex)!.personal.firstName, runner.GetPlayerProfile(runner.playerIndex)!.personal.lastName) = ("Ana", "Lee");
        (runner.GetPlayerProfile(runner.opponentIndex)!.personal.firstName, runner.GetPlayerProfile(runner.opponentIndex)!.personal.lastName) = ("Bo", "Kim");
        GameEventView line = view.GetComponentInChildren<GameEventView>()!;
        var mine = new GameEventViewModel(1f, GameEventViewModel.Format.Normal, "", "", null, runner.m_MyPointColor, "", "");
        // The copy differs from the first line in its indicator colour alone, so that colour is
        // all the view has to tell whose point it was.
        var theirs = mine with { indicatorColor = runner.m_OtherPointColor };
        // Builds the expected name with the same helper for both sides; the second argument is
        // true for the opponent only.
        string Name(int index) => PlayerHelpers.GetFullShortName(runner.GetPlayerProfile(index)!.personal, index != runner.playerIndex);

        view.OnLine(mine);
        string myPoint = line.m_MainCellFullTitle!.text;
        view.OnLine(theirs);
        string theirPoint = line.m_MainCellFullTitle.text;
        Assert.Contains(Name(runner.playerIndex), myPoint);
        Assert.Contains(Name(runner.opponentIndex), theirPoint);
        Assert.DoesNotContain(Name(runner.playerIndex), theirPoint);

        // Both texts were made by the calls above, so this measures the repeat alone. The counter
        // covers the current thread, and nothing but the two OnLine calls may stand between its
        // two readings, or their allocations would count as well.
        long before = GC.GetAllocatedBytesForCurrentThread();
        view.OnLine(mine);
        view.OnLine(theirs);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Compares the reference, not the letters: the second telling must hand out the very
        // string made the first time.
        Assert.Same(theirPoint, line.m_MainCellFullTitle.text);
    }
}
