using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Tools;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The bracket's columns on the screen, at both sizes: whole where it opens, and whole again once dragged sideways, each
/// title showing only on its own header on the way; its view of the draw down to its button, the last row whole once
/// scrolled to, and no cell cut under the headers where it opens, on a match at the draw's foot too, with the worn
/// player's energy beside its button.
/// </summary>
public sealed class BracketColumnsRoadTests
{
    // Kassel's bracket, opened from the world map, once the player may drag it
    private static TournamentBracketGUI InThePlayersHands(Road road)
    {
        CareerRoads.ToTheBracket(road, "Kassel");
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() => bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl, "the bracket in the player's hands");
        return bracket;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheBracketOpensOnWholeColumnsAndADragTurnsItByAWholeColumn(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 30), width: width, height: height);
        TournamentBracketGUI bracket = InThePlayersHands(road);
        // the round the player plays and the next one
        Assert.Equal([0, 1], WholeColumnsOnScreen(bracket));

        // a swipe to the left: the bracket runs on as far as the swipe flings it, then comes to rest on a column
        RectTransform content = bracket.m_Content!;
        float pitch = TournamentBracketGUI.ColumnPitch * width / 1080f;
        road.Drag(Road.DragTarget(bracket.matchItems[1][0].gameObject)!, new Vector2(-0.8f * pitch, 0f));
        road.WaitUntil(() => content.anchoredPosition.X < -1f && bracket.m_BracketScrollRect!.velocity == Vector2.Zero && AtColumn(content.anchoredPosition.X), "the bracket at rest on a column");
        List<int> shown = WholeColumnsOnScreen(bracket);
        Assert.Equal(2, shown.Count);
        Assert.True(shown[0] >= 1, $"columns {string.Join(", ", shown)} after a swipe to the left");
        // the column brought into view from beyond the edge shows its title again
        Assert.All(shown, k => Assert.True(TournamentBracketGUI.TitleOf(bracket.headers[k])!.gameObject.activeInHierarchy, $"column {k}'s title hidden"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void WhileTheColumnsAreDraggedEveryTitleShowsOnlyInsideItsOwnHeader(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 30), width: width, height: height);
        TournamentBracketGUI bracket = InThePlayersHands(road);
        float unit = width / 1080f;

        // slowly across almost a whole column: the first one shrinks to a sliver at the left edge while the third one
        // comes in from the right
        RectTransform content = bracket.m_Content!;
        float furthest = 0f;
        road.Drag(Road.DragTarget(bracket.matchItems[1][0].gameObject)!, new Vector2(-0.95f * TournamentBracketGUI.ColumnPitch * unit, 0f), 60, () =>
        {
            for (int k = 0; k < bracket.headers.Count; k++)
            {
                Text title = TournamentBracketGUI.TitleOf(bracket.headers[k])!;
                if (!title.gameObject.activeInHierarchy || TitleShown(title, unit) is not { } shown)
                    continue;
                Rect header = bracket.headers[k].GetWorldRect();
                Assert.True(shown.xMin >= header.xMin - 0.5f && shown.xMax <= header.xMax + 0.5f,
                    $"column {k}'s title shows at {shown}, out of its header {header}, the draw dragged to {content.anchoredPosition.X}");
            }
            furthest = MathF.Max(furthest, -content.anchoredPosition.X);
        });
        // the drag went far enough to leave the first column a sliver narrower than its title
        Assert.True(furthest > 0.85f * TournamentBracketGUI.ColumnPitch, $"the draw dragged only to {furthest}");
    }

    // the part of a title that shows on the screen, none when nothing does: its line as wide as it is drawn, centred in its
    // box as the titles are, cut by every clip over it
    private static Rect? TitleShown(Text title, float unit)
    {
        Rect box = title.rectTransform.GetWorldRect();
        float half = DrawnText.Size(title).width * unit / 2f;
        Rect shown = Rect.MinMax(box.center.X - half, box.yMin, box.center.X + half, box.yMax);
        for (GameObject? at = title.gameObject; at is not null; at = at.parent)
        {
            if (at.GetComponent<RectMask2D>() is not { enabled: true } clip)
                continue;
            Rect by = clip.rectTransform.GetWorldRect();
            if (!shown.Overlaps(by))
                return null;
            shown = shown.Intersect(by);
        }
        return shown;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheDrawsViewRunsDownToItsButtonAndItsLastRowScrollsWholeIntoView(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 30), width: width, height: height);
        TournamentBracketGUI bracket = InThePlayersHands(road);
        Rect view = ViewAtRest(road, bracket);
        Rect home = road.Control("Back to home").GetComponent<RectTransform>()!.GetWorldRect();
        // no band left empty over the button: the view ends a gutter above it
        float gutter = Theme.Gutter * width / 1080f;
        Assert.InRange(view.yMin - home.yMax, -0.5f, gutter + 1f);

        ScrollToTheEnd(road, bracket);
        foreach (int column in WholeColumnsOnScreen(bracket))
            AssertWholeInView(bracket.matchItems[column][^1], view);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheFinalsOpenOnThePlayersGroupWithItsFirstCellInViewWholeUnderTheHeader(int width, int height)
    {
        // seed 7's finals of week 47 for a player who played his season with the skills of rank 6, two of their rounds played: his last group match to come
        using Road road = CareerRoads.Home(new SeasonTime(1, 47), rounds: 2, width: width, height: height, rank: 6);
        Router.DispatchTo(new _Router.Request(TournamentBracketAppFlowView.BracketRoute), true);
        road.WaitFor(TournamentBracketAppFlowView.BracketRoute);
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() => bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl, "the bracket in the player's hands");
        int group = bracket.tournament!.GetCurrentPlayerTurnIndex();
        Assert.True(bracket.layout!.IsGroupColumn(group), $"the player in column {group}, no group");
        Rect view = ViewAtRest(road, bracket);
        List<int> columns = WholeColumnsOnScreen(bracket);
        Assert.Contains(group, columns);

        // the topmost cell showing in each column starts below its header: none lies cut under it
        foreach (int column in columns)
        {
            if (bracket.matchItems[column].FirstOrDefault(cell => cell.GetWorldRect().yMin < view.yMax) is not { } first)
                continue;
            Rect header = bracket.headers[column].GetWorldRect(), top = first.GetWorldRect();
            Assert.True(top.yMax <= header.yMin + 0.5f, $"column {column}'s first cell in view {top} cut under its header {header}");
        }
        // the player's match, with its Play button, whole in view
        AssertWholeInView(bracket.matchItems[bracket.playButton!.column][bracket.playButton.cell], view);

        ScrollToTheEnd(road, bracket);
        AssertWholeInView(bracket.matchItems[group][^1], view);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void APlayerOutOfADrawUnderWaySeesHisLastMatchWholeWhereTheBracketOpens(int width, int height)
    {
        // seed 7's Futures of week 20, two of its rounds played: the player lost his first match, the draw goes on
        using Road road = CareerRoads.Home(new SeasonTime(1, 20), rounds: 2, width: width, height: height);
        Router.DispatchTo(new _Router.Request(TournamentBracketAppFlowView.BracketRoute), true);
        road.WaitFor(TournamentBracketAppFlowView.BracketRoute);
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() => bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl, "the bracket in the player's hands");
        DataModel.Tournament tournament = bracket.tournament!;
        int last = tournament.GetLastTurnOf(Game.currentGameState!.playerProfileDB.player!.id!, false);
        Assert.False(tournament.isOver);
        Assert.True(last > 0 && last < tournament.turns.Count, $"the player's last round {last} of {tournament.turns.Count} under way");

        Rect view = ViewAtRest(road, bracket);
        Assert.Contains(last - 1, WholeColumnsOnScreen(bracket));
        AssertWholeInView(bracket.matchItems[last - 1][bracket.GetPlayerMatchIndex()], view);
    }

    /// <summary>
    /// A player who loses his Futures by taps comes back to a draw played out to its end: it opens on the match he lost,
    /// whole in view, and the feed weighs its burst about that defeat before the draw scrolls on to the final.
    /// </summary>
    [Fact]
    public void APlayerWhoLosesByTapsComesBackToHisLostMatchAndTheFeedWeighsItsBurst()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 20), width: 540, height: 960);
        DataModel.GameState state = Game.currentGameState!;
        DataModel.PlayerProfile player = state.playerProfileDB.player!;
        player.inventory.energyDrinkCount = Math.Max(player.inventory.energyDrinkCount, 3);
        CareerRoads.ToTheBracket(road, "Antalya");
        new TournamentWalk(road).PlayToTheEnd("Antalya");
        DataModel.Tournament tournament = Tournaments.GetActiveTournament(DataModel.Tournament.TournamentType.Normal, state)!;
        Assert.True(tournament.isOver, "the draw played out once the player is out");
        int lost = tournament.GetLastTurnOf(player.id, false);
        Assert.False(tournament.GetWinner() == player.id, "the player lost a match of the draw");

        TournamentBracketGUI? bracket = null;
        road.WaitUntil(() =>
        {
            if (road.route.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal))
                TournamentWalk.TapPastAChanceCover(road, road.Shows("Continue") ? "Continue" : TournamentWalk.BackToTheBracket);
            bracket = GameObject.FindObjectsByType<TournamentBracketGUI>().FirstOrDefault(b => b.isActiveAndEnabled
                && b.state is TournamentBracketGUI.TournamentBracketState.ZazededMessageDisplaying or TournamentBracketGUI.TournamentBracketState.DefeatAnimationPlaying);
            return bracket is not null;
        }, "the draw back after the defeat");
        Rect view = bracket!.m_BracketScrollRect!.viewport!.GetWorldRect();
        AssertWholeInView(bracket.matchItems[lost - 1][bracket.GetPlayerMatchIndex()], view);
        // the burst about the defeat was drawn for his place in the draw: the feed found whom he lost to
        Assert.Equal((state.currentSeason, state.currentWeek, lost + 1), (state.lastYearTweetDisplayed, state.lastWeekTweetDisplayed, state.lastRoundTweetDisplayed));

        road.WaitUntil(() =>
        {
            TournamentWalk.CloseTheFeed(road);
            return bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl;
        }, "the defeat's scroll over");
        Assert.Contains(bracket.layout!.trophyColumn, WholeColumnsOnScreen(bracket));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AWornPlayersMatchAtTheDrawsFootOpensWholeWithItsEnergyOnOneLineAndNoCellCutUnderTheHeaders(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 3), rounds: 0, width: width, height: height, seed: 1);
        Assert.True(ReviewEnergy.ToTheDrawsFoot(), "the player in his first round");
        PlayerHelpers.GetManagedPlayerProfileDB()!.gameplay!.energy = ReviewEnergy.WearyEnergy;
        Router.DispatchTo(new _Router.Request(TournamentBracketAppFlowView.BracketRoute), true);
        road.WaitFor(TournamentBracketAppFlowView.BracketRoute);
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() => bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl, "the bracket in the player's hands");
        Rect view = ViewAtRest(road, bracket);
        BracketPlayButton play = bracket.playButton!;
        RectTransform[] round = bracket.matchItems[play.column];
        Assert.True(play.cell == round.Length - 1, $"the player in match {play.cell} of {round.Length}, not at the draw's foot");

        RectTransform cell = round[play.cell];
        AssertWholeInView(cell, view);
        // the top of the view runs between two cells of his round and between two of the next one, and the draw's foot
        // leaves no band wider than two pitches empty under its last cell
        foreach (RectTransform other in round.Concat(bracket.matchItems[play.column + 1]))
        {
            Rect at = other.GetWorldRect();
            Assert.False(at.yMin < view.yMax - 0.5f && at.yMax > view.yMax + 0.5f, $"{other.gameObject.name} at {at} cut at the view's top {view}");
        }
        float unit = width / 1080f;
        Assert.InRange(cell.GetWorldRect().yMin - view.yMin, 0f, (2f * TournamentBracketGUI.CellPitch + Theme.Margin) * unit + 0.5f);
        // the hint: one line at the caption's size, inside the cell, beside its button
        Text hint = bracket.m_EnergyHint!;
        Assert.True(hint.gameObject.activeInHierarchy && hint.text.StartsWith("Energy ", StringComparison.Ordinal), $"the hint \"{hint.text}\"");
        Assert.Equal(1, hint.lineCount);
        Assert.True(hint.fontSizeUsedForBestFit >= Theme.CaptionSize, $"the hint drawn at {hint.fontSizeUsedForBestFit}");
        Rect box = hint.rectTransform.GetWorldRect(), inside = cell.GetWorldRect(), button = bracket.m_PlayPress!.GetWorldRect();
        Assert.True(box.xMin >= inside.xMin - 0.5f && box.xMax <= inside.xMax + 0.5f && box.yMin >= inside.yMin - 0.5f && box.yMax <= inside.yMax + 0.5f,
            $"the hint {box} out of its cell {inside}");
        Assert.False(Rect.MinMax(box.xMin + 0.5f, box.yMin + 0.5f, box.xMax - 0.5f, box.yMax - 0.5f).Overlaps(button), $"the hint {box} under the button {button}");
    }

    // the view once the screen's show animation has played out
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void EveryMatchOfTheQuarterFinalsCanBeScrolledIntoView(int width, int height)
    {
        // seed 8's Futures of week 11, its first two rounds won
        using Road road = CareerRoads.Home(new SeasonTime(1, 11), rounds: 2, width: width, height: height, seed: 8);
        WorldMapWalk.TapTheCity(road, "Nakhon Si Thammarat");
        road.WaitForControl("Bracket");
        road.Tap("Bracket");
        road.WaitFor("/tournament/bracket");
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() => TournamentWalk.CloseTheFeed(road) || bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl, "the bracket in the player's hands");
        TournamentWalk.CloseTheFeed(road);
        road.WaitUntil(() => bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl, "the bracket in the player's hands");
        int round = bracket.tournament!.GetCurrentPlayerTurnIndex();
        Assert.Equal(2, round);
        Rect view = ViewAtRest(road, bracket);
        RectTransform content = bracket.m_Content!;
        // the thumb drags the draw down to its top, then up to its foot: each match of the round, its two players named,
        // passes whole through the view
        var seen = new HashSet<int>();
        void Look()
        {
            for (int m = 0; m < bracket.matchItems[round].Length; m++)
            {
                Rect cell = bracket.matchItems[round][m].GetWorldRect();
                if (cell.yMin >= view.yMin - 0.5f && cell.yMax <= view.yMax + 0.5f && Named(bracket.matchItems[round][m]) == 2)
                    seen.Add(m);
            }
        }
        GameObject thumb = Road.DragTarget(bracket.matchItems[round][0].gameObject)!;
        for (float before = float.NaN; before != content.anchoredPosition.Y;)
        {
            before = content.anchoredPosition.Y;
            road.Drag(thumb, new Vector2(0f, -view.height * 0.4f));
            road.WaitUntil(() => bracket.m_BracketScrollRect!.velocity == Vector2.Zero, "the draw at rest");
        }
        Look();
        for (float before = float.NaN; before != content.anchoredPosition.Y;)
        {
            before = content.anchoredPosition.Y;
            road.Drag(thumb, new Vector2(0f, view.height * 0.4f), 12, Look);
            road.WaitUntil(() =>
            {
                Look();
                return bracket.m_BracketScrollRect!.velocity == Vector2.Zero;
            }, "the draw at rest");
        }
        Assert.Equal(Enumerable.Range(0, bracket.matchItems[round].Length), seen.Order());
    }

    // how many player names a match's cell shows
    private static int Named(RectTransform cell)
        => cell.gameObject.GetComponentsInChildren<Text>().Count(t => t.gameObject.activeInHierarchy && t.text.Contains(". ", StringComparison.Ordinal));

    private static Rect ViewAtRest(Road road, TournamentBracketGUI bracket)
    {
        RectTransform viewport = bracket.m_BracketScrollRect!.viewport!;
        Rect last = default;
        road.WaitUntil(() =>
        {
            Rect now = viewport.GetWorldRect();
            bool still = now.Equals(last);
            last = now;
            return still;
        }, "the bracket's view at rest");
        return last;
    }

    // drags the draw up, as a thumb does, until it goes no further
    private static void ScrollToTheEnd(Road road, TournamentBracketGUI bracket)
    {
        RectTransform content = bracket.m_Content!;
        Rect view = bracket.m_BracketScrollRect!.viewport!.GetWorldRect();
        for (float before = float.NaN; before != content.anchoredPosition.Y;)
        {
            before = content.anchoredPosition.Y;
            // from the view's middle, as the cells there pass a drag on to it
            road.Drag(Road.DragTarget(bracket.matchItems[0][0].gameObject)!, new Vector2(0f, view.height * 0.4f));
            road.WaitUntil(() => bracket.m_BracketScrollRect.velocity == Vector2.Zero, "the draw at rest");
        }
    }

    private static void AssertWholeInView(RectTransform cell, Rect view)
    {
        Rect rect = cell.GetWorldRect();
        Assert.True(rect.yMin >= view.yMin - 0.5f && rect.yMax <= view.yMax + 0.5f, $"{cell.gameObject.name} at {rect} not whole in the view {view}");
    }

    private static bool AtColumn(float x)
    {
        float columns = -x / TournamentBracketGUI.ColumnPitch;
        return MathF.Abs(columns - MathF.Round(columns)) * TournamentBracketGUI.ColumnPitch < 0.01f;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AFinishedBracketRestsOnItsFinalAndTheTrophyWhole(int width, int height)
    {
        using Road road = CareerRoads.LostFuturesBracket(width, height, out TournamentBracketGUI bracket);
        int trophy = bracket.layout!.trophyColumn;
        Assert.Equal([trophy - 1, trophy], WholeColumnsOnScreen(bracket));
        Rect final = bracket.matchItems[trophy - 1][0].GetWorldRect();
        Assert.True(final.yMin >= 0f && final.yMax <= DeviceInfo.screenHeight, $"the final's cell {final} off the screen");
        road.Tap("Continue");
        road.WaitFor("/endofweek");
    }

    // the columns in the bracket's view, failing on one it cuts
    private static List<int> WholeColumnsOnScreen(TournamentBracketGUI bracket)
    {
        Rect view = bracket.m_BracketScrollRect!.viewport!.GetWorldRect();
        var whole = new List<int>();
        for (int k = 0; k < bracket.headers.Count; k++)
        {
            Rect column = bracket.headers[k].GetWorldRect();
            float inView = Math.Max(0f, Math.Min(column.xMax, view.xMax) - Math.Max(column.xMin, view.xMin));
            if (inView > 0.5f && inView < column.width - 0.5f)
                return [-1];
            if (inView > 0.5f)
                whole.Add(k);
        }
        return whole;
    }
}
