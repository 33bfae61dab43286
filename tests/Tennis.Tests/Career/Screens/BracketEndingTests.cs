/*
 * Tests of the tournament bracket screen, run without a game loop: each test draws a tournament in
 * a small career world, builds the view on a canvas and hands the draw to Initialize. From there a
 * test reads the cells, headers and scroll the view made, or moves its ending on by stepping the
 * frame clock and calling the bracket's Update by hand. WonTournament supplies a draw the player
 * has won, Settle runs the ending until the user has control, and WholeColumnsInView measures what
 * the viewport shows. Static state, such as the last animated tournament, the active tournament
 * and the boot flags, outlives a test, so the tests and Dispose put it back.
 */
using _Tournaments;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis.Tests.Career.Screens;

/// <summary>The bracket screen built as the game builds it, on a tournament played out.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class BracketEndingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the world, the canvas and the
    /// clock below start fresh and a test may change the player or the configuration freely.
    /// </summary>
    private readonly CareerWorld m_World = new(npcCount: 200, playerRank: 100);
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Screens");
    /// <summary>
    /// One Step stands for a sixtieth of a second, so the frame limits in the loops below read as
    /// time: 60 frames are one second, 600 are ten.
    /// </summary>
    private readonly FrameDriver m_Frames = new(1f / 60f);

    public BracketEndingTests()
    {
        // The bracket remembers statically which tournament it last animated and does not play a
        // victory twice. Without this call an earlier test could decide whether the scene plays
        // here.
        TournamentBracketGUI.ForgetLastAnimated();
        // The tests compare whole strings, so the formats are fixed here: a seeded name reads
        // "name (1)", the victory line "NAME wins" and the hint "Energy 62".
        TestTexts.RegisterEnglish(new() { [TournamentBracketGUI.VictoryTournamentId] = "{0} wins", ["ID_SEED_DISPLAYER"] = "{0} ({1})", ["ID_BRACKET_ENERGY"] = "Energy {0}" });
    }

    public void Dispose()
    {
        // DestroyImmediate takes the views down at once, while the world they were built on still
        // exists; the world goes last.
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        QuenaroEngine.I18N.Unregister(null);
        TournamentBracketGUI.ForgetLastAnimated();
        m_World.Dispose();
    }

    /// <summary>A finished A250 whose final the player won.</summary>
    private Tournament WonTournament()
    {
        // The draw is played out first because only then does the final have its participants and
        // a match log to rewrite.
        Tournament tournament = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        m_World.PlayOut(tournament);
        // The last turn holds the final as its first match.
        TournamentMatch final = tournament.turns[^1].matches[0];
        // The player is written over the first finalist, and index 0 is then made the winner; the
        // two lines must agree. Earlier rounds keep their real results, so the player may have
        // lost one of them and still stand in the final.
        final.participants[0].profileId = m_World.player.id;
        final.matchLog!.winningPlayerIndex = 0;
        return tournament;
    }

    /// <summary>
    /// Seeds go by rank within the draw, not by world rank: the best-ranked player drawn is seed 1,
    /// and seedCount says how many players carry a number.
    /// </summary>
    [Fact]
    public void TheDrawsBestRankedPlayersCarryTheirSeedAndTheOthersTheirNameAlone()
    {
        Tournament tournament = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        // The active tournament and its type are static, and are set with the season before the
        // view is built, so that the names are made with this draw as the current one.
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, m_World.state);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        m_World.state.currentSeason = 2;
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");

        view.Initialize(tournament, m_World.player, false);

        // The first round holds the whole field, so flattening its matches gives every player
        // drawn. Sorted by rank, index 0 is seed 1 and index seeds - 1 is the last seed.
        List<DataModel.PlayerProfile> drawn = tournament.turns[0].matches.SelectMany(m => m.participants)
            .Select(p => m_World.state.playerProfileDB.GetPlayerProfile(p.profileId)!).OrderBy(p => p.gameplay.rank).ToList();
        // Inactive children are included, so a name counts wherever it stands in the bracket,
        // shown or not.
        List<string> names = view.m_TournamentBracketGUI!.m_Content!.gameObject.GetComponentsInChildren<Text>(true).Select(t => t.text).ToList();
        // The expected name comes from the same helper whatever the profile, with its flag set for
        // non-playable ones, so that only the seed suffix is under test.
        string Plain(DataModel.PlayerProfile p) => PlayerHelpers.GetFullShortName(p.personal, p.id.type == ProfileType.NONPLAYABLE);
        int seeds = tournament.definition!.seedCount;
        // With no seeds, drawn[seeds - 1] below would index -1.
        Assert.True(seeds > 0);
        Assert.Contains(Plain(drawn[0]) + " (1)", names);
        Assert.Contains(Plain(drawn[seeds - 1]) + " (" + seeds + ")", names);
        // Contains on a list compares whole strings, so this player, the first without a seed,
        // fails the test if a number follows the name.
        Assert.Contains(Plain(drawn[seeds]), names);
        // The active tournament is static and would otherwise be seen by the next test.
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.Normal, m_World.state);
    }

    /// <summary>
    /// The colours are six hex digits without a leading sign, two for each of red, green and blue.
    /// Only clay can be changed by the caller, which lets a test pass a text that does not parse.
    /// </summary>
    private static TournamentBracketGUIParametersObject RouteColours(string clay = "E2725B") => new()
    {
        m_Definition = new TournamentBracketGUIParameters { colorPlayerPathClay = clay, colorPlayerPathHard = "4FC3F7", colorPlayerPathGrass = "9CCC65", colorPlayerPathIndoor = "B0BEC5" },
    };

    /// <summary>
    /// Each row spells the configured text as bytes: "4FC3F7" for hard is 0x4F, 0xC3, 0xF7. Alpha
    /// is 255 in all of them, as the text carries none.
    /// </summary>
    [Theory]
    [InlineData("id_SURFACE_CLAY", 0xE2, 0x72, 0x5B)]
    [InlineData("id_SURFACE_HARD", 0x4F, 0xC3, 0xF7)]
    [InlineData("id_SURFACE_GRASS", 0x9C, 0xCC, 0x65)]
    [InlineData("id_SURFACE_INDOOR", 0xB0, 0xBE, 0xC5)]
    // no id, or an id of no surface, is clay
    [InlineData("id_SURFACE_CARPET", 0xE2, 0x72, 0x5B)]
    [InlineData(null, 0xE2, 0x72, 0x5B)]
    public void ThePlayersRouteTakesTheConfiguredColourOfTheSurface(string? surface, int r, int g, int b)
        => Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, 255), RouteColours().GetPlayerPathColor(surface));

    /// <summary>
    /// A leading "#" is enough to make the text unreadable. The fallback is a visible white rather
    /// than an exception, and the logged error quotes the text so that it can be found in the
    /// configuration.
    /// </summary>
    [Fact]
    public void ARouteColourThatDoesNotReadIsWhiteAndSaysSo()
    {
        // The capture must be open before the colour is asked for, since the error is logged
        // during that call.
        using var log = new LogCapture();
        Assert.Equal(Color32.white, RouteColours("#E2725B").GetPlayerPathColor("id_SURFACE_CLAY"));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("#E2725B", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBracketDrawsThePlayersRouteInTheConfiguredColour()
    {
        TournamentDefinition definition = m_World.Definition("ID_CATEGORY_CONFIGURATION_A250");
        // The colours go into the configuration before the view is built and initialised, because
        // the route is coloured while the cells are made.
        m_World.configuration.m_tournamentBracketGUIParametersObject = RouteColours();
        Tournament tournament = m_World.Draw(definition);
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        view.Initialize(tournament, m_World.player, false);

        // A second RouteColours gives equal values, so the expected colour can be worked out apart
        // from the view, for whatever surface the definition has.
        Color32 expected = RouteColours().GetPlayerPathColor(definition.surfaceId);
        // The cell with a "MyMatch" child is the player's own. In a fresh draw he stands in the
        // first round, hence column 0.
        RectTransform mine = view.m_TournamentBracketGUI!.matchItems[0].First(cell => cell.gameObject.Find("MyMatch") is not null);
        // The stub leading out of the player's cell is the first piece of his route; its fill
        // carries the colour.
        Assert.Equal(expected, mine.gameObject.Find("StubOut/Fill")!.GetComponent<Image>()!.color);
    }

    // a knock-out draw and the finals' groups, as they open and scrolled across and down
    [Theory]
    [InlineData("ID_CATEGORY_CONFIGURATION_A250", 0f, 0f)]
    [InlineData("ID_CATEGORY_CONFIGURATION_A250", -300f, 600f)]
    [InlineData("ID_CATEGORY_CONFIGURATION_FIN", 0f, 0f)]
    [InlineData("ID_CATEGORY_CONFIGURATION_FIN", -300f, 600f)]
    public void ColumnHeadersStandOverTheViewOfTheDrawAndFollowItsColumnsSideways(string category, float x, float y)
    {
        Tournament tournament = m_World.Draw(m_World.Definition(category));
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        view.Initialize(tournament, m_World.player, false);
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;
        // Setting the position directly stands in for a drag. The headers lie outside the scrolled
        // content, so they move only when Update has run.
        gui.m_Content!.anchoredPosition = new System.Numerics.Vector2(x, y);
        gui.Update();

        // World rectangles are compared throughout, as headers and cells have different parents. Y
        // grows upwards: yMax is the top edge of the view.
        Rect area = gui.m_BracketScrollRect!.viewport!.GetWorldRect();
        // The trophy's column has a header as well, so there is one header for each column of the
        // layout.
        Assert.Equal(gui.layout!.columnCount, gui.headers.Count);
        for (int k = 0; k < gui.headers.Count; k++)
        {
            Rect header = gui.headers[k].GetWorldRect();
            // nothing of the draw shows under a header: the view of the cells starts below them
            Assert.True(header.yMin >= area.yMax - 0.5f, $"header {k} {header} over the view {area}");
            // The trophy's column has no match cells, so matchItems[k][0] would be out of range
            // there.
            if (k == gui.layout.trophyColumn)
                continue;
            // Cells of one column share their left and right edges, so the first one stands for
            // the whole column.
            Rect cell = gui.matchItems[k][0].GetWorldRect();
            Assert.Equal(cell.xMin, header.xMin, 0.5f);
            Assert.Equal(cell.xMax, header.xMax, 0.5f);
        }
        // as it opens, each column's first card and the group's standings stand whole in the view
        if (y == 0f)
        {
            // Columns without cells are passed over before the first cell is taken. Only the
            // unscrolled cases get here: moved 600 up, the first cards are meant to leave the
            // view.
            foreach (RectTransform first in gui.matchItems.Where(cells => cells.Length > 0).Select(cells => cells[0]))
                Assert.True(first.GetWorldRect().yMax <= area.yMax + 0.5f, $"{first.gameObject.name} above the view {area}");
            foreach (GroupPhaseResultsView table in gui.m_Content.gameObject.GetComponentsInChildren<GroupPhaseResultsView>())
                Assert.True(table.GetComponent<RectTransform>()!.GetWorldRect().yMax <= area.yMax + 0.5f, "the standings above the view");
        }
    }

    // the match cells, and in the finals the group standings too
    [Theory]
    [InlineData("ID_CATEGORY_CONFIGURATION_A250")]
    [InlineData("ID_CATEGORY_CONFIGURATION_FIN")]
    public void EveryFlagStandsClearOfTheNameBesideIt(string category)
    {
        Tournament tournament = m_World.Draw(m_World.Definition(category));
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        view.Initialize(tournament, m_World.player, false);
        RectTransform bracket = view.m_TournamentBracketGUI!.m_Content!;
        GameObject content = bracket.gameObject;
        // World units for one canvas unit, taken from the content itself, so that the gap below
        // can be measured in the units the theme uses.
        float scale = bracket.GetWorldRect().width / bracket.rect.width;

        // A flag counts when its parent also has a "Name" child, which finds match cells and
        // standings rows alike without knowing how either is built. Inactive ones are measured
        // too.
        List<(GameObject flag, GameObject name)> pairs = content.GetComponentsInChildren<RectTransform>(true)
            .Where(rect => rect.gameObject.name == "Flag" && rect.gameObject.parent?.Find("Name") is not null)
            .Select(rect => (rect.gameObject, rect.gameObject.parent!.Find("Name")!)).ToList();
        // Without this the loop would pass on an empty list, for example if the objects were
        // renamed.
        Assert.NotEmpty(pairs);
        foreach ((GameObject flag, GameObject name) in pairs)
        {
            // From the flag's right edge to the name's left edge; an overlap comes out negative
            // and fails.
            float gap = (name.GetComponent<RectTransform>()!.GetWorldRect().xMin - flag.GetComponent<RectTransform>()!.GetWorldRect().xMax) / scale;
            // Two grid steps are the least room allowed; the 0.01 only takes up rounding from the
            // division by the scale.
            Assert.True(gap >= 2f * Theme.Grid - 0.01f, $"{gap} between {flag.parent!.name}'s flag and name");
        }
    }

    // scrolled so that one column stands whole, the next half in view and the rest beyond the edge
    [Theory]
    [InlineData(0f)]
    [InlineData(-300f)]
    [InlineData(-900f)]
    public void AColumnsTitleStaysInsideTheViewWhereverTheBracketScrollsSideways(float scrolled)
    {
        Tournament tournament = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        view.Initialize(tournament, m_World.player, false);
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;
        // The position is set by hand, so Update has to run before the titles are measured against
        // the new scroll.
        gui.m_Content!.anchoredPosition = new System.Numerics.Vector2(scrolled, 0f);
        gui.Update();

        Rect shown = gui.m_BracketScrollRect!.viewport!.GetWorldRect();
        int whole = 0;
        foreach (RectTransform header in gui.headers)
        {
            Rect column = header.GetWorldRect(), title = TournamentBracketGUI.TitleOf(header)!.rectTransform.GetWorldRect();
            // The overlap of two spans: the lesser right edge minus the greater left edge, held at
            // 0 when they do not meet. A column from 0 to 300 in a view from 100 to 900 has 200 in
            // view.
            float inView = Math.Max(0f, Math.Min(column.xMax, shown.xMax) - Math.Max(column.xMin, shown.xMin));
            // the title keeps clear of its band's edges by the same room on either side
            float inset = Math.Min(inView / 2f, TournamentBracketGUI.HeaderInset * column.width / header.rect.width);
            // The title fills what is left of the visible part after both insets. When that part
            // is narrower than two insets, the inset is half of it and the expected width is 0,
            // never negative.
            Assert.Equal(inView - 2f * inset, title.width, 0.5f);
            if (inView > 0f)
                Assert.True(title.xMin >= shown.xMin - 0.5f && title.xMax <= shown.xMax + 0.5f, $"title {title} outside the view {shown}");
            // a column wholly out of view shows no title
            Assert.True((inView > 0f) == TournamentBracketGUI.TitleOf(header)!.gameObject.activeSelf, $"{header.name}'s title shown with {inView} of its column in view");
            // Counts columns wholly in view, so that the last assertion can show that the scroll
            // used still left a column to measure at full width.
            whole += inView >= column.width - 0.5f ? 1 : 0;
        }
        Assert.True(whole >= 1, "a whole column in view");
    }

    // a draw under way and one played out (the player beaten), with and without a group phase
    [Theory]
    [InlineData("ID_CATEGORY_CONFIGURATION_A250", false)]
    [InlineData("ID_CATEGORY_CONFIGURATION_A250", true)]
    [InlineData("ID_CATEGORY_CONFIGURATION_FIN", false)]
    [InlineData("ID_CATEGORY_CONFIGURATION_FIN", true)]
    public void TheBracketOpensOnWholeColumnsThePlayersRoundOrTheFinalAmongThem(string category, bool playedOut)
    {
        Tournament tournament = m_World.Draw(m_World.Definition(category));
        if (playedOut)
            m_World.PlayOut(tournament);
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;

        // Initialize chooses where the bracket opens, from the state the draw is in by now; the
        // playing out above must therefore come first.
        view.Initialize(tournament, m_World.player, false);
        // The columns are measured only once the ending is over and the scroll has come to rest.
        Settle(gui);

        // The trophy's column comes straight after the final's.
        int final = gui.layout!.trophyColumn - 1;
        List<int> shown = WholeColumnsInView(gui);
        // The view is two columns wide at rest. WholeColumnsInView fails by itself if a third is
        // partly showing.
        Assert.Equal(2, shown.Count);
        // While the draw runs the player's current round has to be there; once it is over, the
        // final's, even though he was beaten earlier.
        Assert.Contains(playedOut ? final : tournament.GetCurrentPlayerTurnIndex(), shown);
        if (playedOut)
        {
            Assert.Contains(gui.layout.trophyColumn, shown);
            // The final's cell sits part of the way down a tall draw, so whole columns alone do
            // not prove that it can be seen; the vertical scroll has to reach it too.
            Rect cell = gui.matchItems[final][0].GetWorldRect(), area = gui.m_BracketScrollRect!.viewport!.GetWorldRect();
            Assert.True(cell.yMin >= area.yMin && cell.yMax <= area.yMax, $"the final's cell {cell} out of the view {area}");
        }
    }

    // a bracket let go between two columns comes to rest on the nearer one's edge, or at its end
    [Theory]
    [InlineData(-100f, 0)]
    [InlineData(-300f, 1)]
    [InlineData(-2100f, 4)]
    public void AReleasedBracketSettlesOnAColumnsEdge(float released, int column)
    {
        Tournament tournament = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;
        view.Initialize(tournament, m_World.player, false);
        // The opening scroll must have ended first, or it would go on moving the content after the
        // release below.
        Settle(gui);

        // Only X is changed; the height the bracket opened at is kept.
        gui.m_Content!.anchoredPosition = new System.Numerics.Vector2(released, gui.m_Content.anchoredPosition.Y);
        // Two seconds of frames, run in full rather than until the bracket stops, so that a
        // bracket which reaches the edge and drifts off again also fails.
        for (int frame = 0; frame < 120; frame++)
        {
            m_Frames.Step();
            gui.Update();
        }

        // Content moves left as the bracket scrolls right, so column n rests at minus n pitches.
        // The last case ends at 4: of six columns two are in view, so the scroll can go no further
        // than columns 4 and 5.
        Assert.Equal(-column * TournamentBracketGUI.ColumnPitch, gui.m_Content.anchoredPosition.X, 0.01f);
        Assert.Equal(2, WholeColumnsInView(gui).Count);
    }

    // the bracket's ending played out, in the player's hands
    private void Settle(TournamentBracketGUI gui)
    {
        // The clock is stepped before Update so that Update sees the new frame's time. Ten seconds
        // is the limit, after which an ending that hangs fails on the assertion instead of looping
        // for ever.
        for (int frame = 0; frame < 600 && gui.state != TournamentBracketGUI.TournamentBracketState.UserInputControl; frame++)
        {
            m_Frames.Step();
            gui.Update();
        }
        Assert.Equal(TournamentBracketGUI.TournamentBracketState.UserInputControl, gui.state);
    }

    // the columns in the view, each of which must show whole
    private static List<int> WholeColumnsInView(TournamentBracketGUI gui)
    {
        // Callers settle the bracket first: a column caught halfway in a scroll fails the
        // assertion in the loop.
        Rect view = gui.m_BracketScrollRect!.viewport!.GetWorldRect();
        var shown = new List<int>();
        for (int k = 0; k < gui.headers.Count; k++)
        {
            Rect column = gui.headers[k].GetWorldRect();
            float inView = Math.Max(0f, Math.Min(column.xMax, view.xMax) - Math.Max(column.xMin, view.xMin));
            // A sliver of up to half a unit is taken as rounding at the view's edge, not as a
            // column showing.
            if (inView <= 0.5f)
                continue;
            // A column must be wholly in or wholly out, so a partial one fails here instead of
            // being left out of the result.
            Assert.True(inView >= column.width - 0.5f, $"column {k} at {column} is cut by the view {view}");
            shown.Add(k);
        }
        return shown;
    }

    [Fact]
    public void VictoryPlaysOnceWithTheWinnersLastNameInCapitalsAndNoMarkup()
    {
        // Recording starts before Initialize, since the scene's first sound comes with the opening
        // of the scene.
        using var audio = new Tennis.Tests.App.RecordingAudio();
        // A name is free text and may hold what looks like a tag. It has to be drawn letter for
        // letter.
        m_World.player.personal.lastName = "<color=red>Volley";
        Tournament tournament = WonTournament();
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;

        view.Initialize(tournament, m_World.player, false);

        // Initialize itself starts the scene; no Update has run yet.
        Assert.Equal(TournamentBracketGUI.TournamentBracketState.VictoryAnimationPlaying, gui.state);
        Assert.True(gui.playerWon);
        Assert.True(gui.m_VictoryScene!.activeSelf);
        // The tag is put in capitals along with the name, which shows that nothing was stripped or
        // interpreted on the way.
        Assert.Equal("<COLOR=RED>VOLLEY wins", gui.m_VictoryText!.text);
        // With rich text off the tag is drawn as plain characters and colours nothing.
        Assert.False(gui.m_VictoryText.supportRichText);
        Assert.True(view.m_NextButton!.activeSelf);
        Assert.False(view.m_HomeButton!.activeSelf);

        int stars = tournament.definition!.starCount;
        // The trophies are indexed by star count: for a tournament of two stars, only the trophy
        // at index 2 would be active.
        Assert.All(gui.m_VictoryTrophies.Select((trophy, i) => (trophy, i)), t => Assert.Equal(t.i == stars, t.trophy!.activeSelf));
        Assert.False(gui.m_VictoryTrophyEvent!.activeSelf);
        Assert.DoesNotContain("ID_TOURNAMENT_VICTORY_TROPHY_PHOTO_FLASH", audio.played);

        // the scene fades out, then the trophy's photo flash and stars sound
        gui.RequestDismissVictoryAnimation();
        // The state is read after one Update following the request. It is then fading and not yet
        // done, which is why the flash must still be missing from the sounds.
        gui.Update();
        Assert.Equal(TournamentBracketGUI.TournamentBracketState.VictoryAnimationDismiss, gui.state);
        Assert.DoesNotContain("ID_TOURNAMENT_VICTORY_TROPHY_PHOTO_FLASH", audio.played);
        // The fade has one second to finish; the loop stops early when control goes to the user.
        for (int frame = 0; frame < 60 && gui.state != TournamentBracketGUI.TournamentBracketState.UserInputControl; frame++)
        {
            m_Frames.Step();
            gui.Update();
        }
        Assert.Equal(TournamentBracketGUI.TournamentBracketState.UserInputControl, gui.state);
        Assert.False(gui.m_VictoryScene.activeSelf);
        // Compared as a whole sequence, so order and number both count: the scene's own star
        // sound, then the flash, then the trophy's stars, each once. Other sounds are filtered out
        // by the prefix.
        Assert.Equal(["ID_TOURNAMENT_VICTORY_ANIMATION_STAR_" + stars, "ID_TOURNAMENT_VICTORY_TROPHY_PHOTO_FLASH", "ID_TOURNAMENT_VICTORY_TROPHY_STAR_" + stars],
            audio.played.Where(id => id.StartsWith("ID_TOURNAMENT_VICTORY_", StringComparison.Ordinal)));

        // the same tournament again: shown at its end, without the scene
        view.Initialize(tournament, m_World.player, false);
        // BracketError is also the state of a won tournament that has already had its scene, so
        // here it marks a replay skipped rather than a failure.
        Assert.Equal(TournamentBracketGUI.TournamentBracketState.BracketError, gui.state);
        Assert.False(gui.m_VictoryScene.activeSelf);
    }

    // the ranking change as the end of the week shows it, from the place the player takes into the week; the end of
    // a live event's week shows none
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheVictoryShowsTheRankingChangeUnlessTheTournamentIsALiveEvents(bool isEvent)
    {
        Tournament tournament = WonTournament();
        // The category is changed only after the draw has been played out as an A250. It must be
        // done before Initialize, which picks the trophy and the ranking from it.
        if (isEvent)
            tournament.definition!.categoryId = TournamentsImpl.m_TournamentEventId;
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;

        view.Initialize(tournament, m_World.player, false);

        Assert.True(gui.m_VictoryScene!.activeSelf);
        // A live event has a trophy of its own, shown in place of the ranking change.
        Assert.Equal(isEvent, gui.m_VictoryTrophyEvent!.activeSelf);
        Assert.Equal(!isEvent, gui.m_VictoryRanking!.gameObject.activeSelf);
        // For a live event no ranking value is set at all, so the conditional access gives null.
        // Otherwise it holds the rank the player has now.
        Assert.Equal(isEvent ? null : m_World.player.gameplay.rank, gui.m_VictoryRanking.value?.rankBeforeTournament);
    }

    [Fact]
    public void FiveRoundDrawBuildsItsColumnsAndPutsThePlayButtonOnThePlayersMatch()
    {
        Tournament tournament = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        // At 50 the player is short of full energy, which brings up the hint asserted at the end.
        m_World.player.gameplay.energy = 50f;
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;

        view.Initialize(tournament, m_World.player, false);

        // Sixteen first-round matches, halved down to the final, then the trophy's column with no
        // cell: five rounds make six columns.
        Assert.Equal([16, 8, 4, 2, 1, 0], gui.matchItems.Select(c => c.Length));
        // The draw places the player anywhere in the first round, so the expected cell is looked
        // up rather than fixed.
        int cell = tournament.turns[0].matches.FindIndex(m => m.participants.Exists(p => p.profileId == m_World.player.id));
        Assert.Equal(0, gui.playButton!.column);
        Assert.Equal(cell, gui.playButton.cell);
        Assert.Equal(BracketPlayButton.PlayButton, gui.playButton.playTrigger);
        Assert.True(gui.m_PlayButton!.gameObject.activeSelf);
        Assert.True(gui.m_EnergyHint!.gameObject.activeSelf);
    }

    /// <summary>
    /// The setting starts a match only when it is on and the draw still has one to play: off,
    /// nothing is sent; on with the draw over, nothing either.
    /// </summary>
    [DebugBuildTheory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void AutoMatchStartsThePlayersNextMatchOnceTheBracketIsShown(bool autoMatch, bool over, bool started)
    {
        var router = new _Router.RouterImpl();
        var sent = new List<string>();
        QuenaroEngine.Router.Register(router);
        // The recorder is registered before the view is built, so that no route sent during
        // Initialize is missed.
        router.Register(new Recorder(sent), false);
        PersistentData.Instance.AutoLaunchMatch = autoMatch;
        try
        {
            Tournament tournament = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
            if (over)
                m_World.PlayOut(tournament);
            TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
            view.Initialize(tournament, m_World.player, false);
            // A few updates are enough, as a draw without a victory scene soon hands over control.
            // The clock is not stepped. A start sent by Initialize or by an Update counts alike.
            for (int frame = 0; frame < 4 && view.m_TournamentBracketGUI!.state != TournamentBracketGUI.TournamentBracketState.UserInputControl; frame++)
                view.m_TournamentBracketGUI.Update();

            Assert.Equal(started, sent.Contains(TournamentBracketAppFlowView.StartMatchRoute));
        }
        finally
        {
            // Both the setting and the router are global. They are put back even when the
            // assertion fails, so that later tests do not start matches.
            PersistentData.Instance.AutoLaunchMatch = false;
            QuenaroEngine.Router.Unregister((_Router.IRouter?)null);
        }
    }

    /// <summary>
    /// Keeps the address of each request it is shown in the list the test passed in, and returns
    /// false for all of them.
    /// </summary>
    private sealed class Recorder(List<string> sent) : _Router.IRouteHandler
    {
        public bool OnURL(_Router.Request request)
        {
            sent.Add(request.url);
            return false;
        }
    }

    [Fact]
    public void ThePlayersCellAndTheScrollOfAColumnOrACellAreFoundInTheBracket()
    {
        Tournament tournament = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;

        view.Initialize(tournament, m_World.player, false);

        List<TournamentMatch> first = tournament.turns[0].matches;
        Assert.Equal(first.FindIndex(m => m.participants.Exists(p => p.profileId == m_World.player.id)), gui.GetPlayerMatchIndex());
        // Includes the trophy's column, so this is one more than the rounds.
        int columns = gui.layout!.columnCount;
        // Columns count from 1 here, and the result is a normalised scroll: the last column lies
        // at the far end, 1.
        Assert.Equal(1f, gui.GetBracketHorizontalPosition(columns, columns));
        Assert.True(gui.GetBracketHorizontalPosition(1, columns) < gui.GetBracketHorizontalPosition(2, columns));
        // no cell outside the rounds built; down the first round the scroll goes from the top towards the bottom
        Assert.False(gui.GetBracketVerticalPosition(0, 0, out _));
        // Rounds count from 1 as well, so 0 above and one past the last column are both refused.
        // The method returns false rather than clamping.
        Assert.False(gui.GetBracketVerticalPosition(0, gui.matchItems.Count + 1, out _));
        Assert.True(gui.GetBracketVerticalPosition(0, 1, out float top));
        Assert.True(gui.GetBracketVerticalPosition(first.Count - 1, 1, out float bottom));
        // A vertical scroll of 1 is the top and 0 the bottom, so the first match has the greater
        // value.
        Assert.True(top > bottom, top + " above " + bottom);

        // a cell by its round and match, counted from 0, and none outside; a match brought into view by both scrolls
        Assert.Same(gui.matchItems[0][first.Count - 1], gui.GetMatchItem(0, first.Count - 1));
        // GetMatchItem counts both round and match from 0, unlike the scroll methods, whose rounds
        // start at 1. One past the end gives null, not an exception.
        Assert.Null(gui.GetMatchItem(0, first.Count));
        Assert.Null(gui.GetMatchItem(-1, 0));
        Assert.Null(gui.GetMatchItem(gui.matchItems.Count, 0));
        ScrollRect scroll = gui.m_BracketScrollRect!;
        // TeleportToMatch takes the round from 1 and the match from 0, and sets both scrolls at
        // once, to the values the two position methods give.
        gui.TeleportToMatch(1, first.Count - 1);
        Assert.Equal((gui.GetBracketHorizontalPosition(1, columns), bottom), (scroll.horizontalNormalizedPosition, scroll.verticalNormalizedPosition));
        // The horizontal scroll is held at its end. The vertical one finds no cell and keeps the
        // value the teleport before it left.
        gui.TeleportToMatch(columns + 1, 0);
        // past the last round: the end across, and no cell there to scroll down to
        Assert.Equal((1f, bottom), (scroll.horizontalNormalizedPosition, scroll.verticalNormalizedPosition));
        // The arguments run the other way round from TeleportToMatch: match first, then round, as
        // in GetBracketVerticalPosition.
        gui.FocusOnMatch(0, 1);
        Assert.Equal(top, scroll.verticalNormalizedPosition);
    }

    // wherever the bracket scrolls down to a match, that match shows whole, and the view's top edge under the column
    // headers cuts no cell of its round nor of the next one, at the draw's foot too; there no more than two pitches lie
    // empty under its cells
    [Theory]
    [InlineData("ID_CATEGORY_CONFIGURATION_A250", 1)]
    [InlineData("ID_CATEGORY_CONFIGURATION_A250", 2)]
    // a group's matches, the next group or the first knock-out round beside them
    [InlineData("ID_CATEGORY_CONFIGURATION_FIN", 1)]
    [InlineData("ID_CATEGORY_CONFIGURATION_FIN", 2)]
    public void AMatchScrolledToRestsWholeWithNoCellCutUnderTheHeaders(string category, int round)
    {
        Tournament tournament = m_World.Draw(m_World.Definition(category));
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        // The view is made active before it is initialised and measured.
        view.gameObject.SetActive(true);
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;
        view.Initialize(tournament, m_World.player, false);
        ScrollRect scroll = gui.m_BracketScrollRect!;
        // Measured once, since a scroll moves the content and leaves the viewport where it is.
        Rect viewRect = scroll.viewport!.GetWorldRect();
        // World units for one design unit: the height a cell has on screen over the height the
        // theme gives it. The allowance at the draw's foot is scaled by it.
        float unit = gui.matchItems[0][0].GetWorldRect().height / Theme.BracketCellHeight;
        // Faults are collected instead of asserted one by one, so a single run tells which matches
        // rest badly; the message shows the first six.
        var faults = new List<string>();
        for (int match = 0; match < gui.matchItems[round - 1].Length; match++)
        {
            gui.TeleportToMatch(round, match);
            Rect cell = gui.matchItems[round - 1][match].GetWorldRect();
            if (cell.yMin < viewRect.yMin - 0.5f || cell.yMax > viewRect.yMax + 0.5f)
                faults.Add($"match {match}: its cell {cell} out of the view {viewRect}");
            // The round scrolled to and the one after it, the two columns that stand side by side
            // in the view.
            foreach (RectTransform other in gui.matchItems.Skip(round - 1).Take(2).SelectMany(cells => cells))
            {
                Rect at = other.GetWorldRect();
                // A cell is cut when it lies on both sides of the view's top edge: its foot below
                // the edge and its top above, each by more than half a unit. One wholly above is
                // merely scrolled away.
                if (at.yMin < viewRect.yMax - 0.5f && at.yMax > viewRect.yMax + 0.5f)
                    faults.Add($"match {match}: {other.name} cut under the headers");
            }
            // Taken over all the columns, because the lowest cell need not belong to the round
            // scrolled to.
            float lowest = gui.matchItems.SelectMany(cells => cells).Min(other => other.GetWorldRect().yMin);
            if (lowest - viewRect.yMin > (2f * TournamentBracketGUI.CellPitch + Theme.Margin) * unit + 0.5f)
                faults.Add($"match {match}: the draw ends {lowest - viewRect.yMin} above the view's foot");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults.Take(6)));
        // the first match keeps the draw at its top, the room above its cell in view
        gui.TeleportToMatch(1, 0);
        // Exactly 1, the top of the scroll: aligning to the first cell's own edge would hide the
        // room above it.
        Assert.Equal(1f, scroll.verticalNormalizedPosition);
    }

    // a weary player's hint stands on his side of his cell, beside the button, on one line at the caption's size, clear
    // of the names, and in view where the bracket opens: in the draw's first row as in its last, under the headers
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void AWearyPlayersEnergyHintStandsOnOneLineInHisCellBesideThePlayButton(int side, bool lastRow)
    {
        Tournament tournament = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        List<TournamentMatch> first = tournament.turns[0].matches;
        int row = lastRow ? first.Count - 1 : 0;
        // The player's match changes places with the one in the wanted row, so the first or last
        // row can be tested wherever the draw put him.
        int mine = first.FindIndex(m => m.participants.Exists(p => p.profileId == m_World.player.id));
        (first[mine], first[row]) = (first[row], first[mine]);
        List<TournamentMatch.Participant> sides = first[row].participants;
        // Reversing the two participants moves the player to the other half of the cell, unless he
        // is there already.
        if (sides.FindIndex(p => p.profileId == m_World.player.id) != side)
            sides.Reverse();
        // The team ids are written again in the new order, so that a participant's id still equals
        // his place in the list.
        for (int team = 0; team < sides.Count; team++)
            sides[team].teamId = team;
        m_World.player.gameplay.energy = 62f;
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        view.gameObject.SetActive(true);
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;

        view.Initialize(tournament, m_World.player, false);

        // The hint's trigger follows the player's half of the cell: the first participant is the
        // top one.
        Assert.Equal(side == 0 ? BracketPlayButton.EnergyTop : BracketPlayButton.EnergyBot, gui.playButton!.energyTrigger);
        Text hint = gui.m_EnergyHint!;
        Assert.True(hint.gameObject.activeInHierarchy);
        Assert.Equal("Energy 62", hint.text);
        Tennis.Tests.Tools.DrawnText.AssertOneLineInside(hint);
        // Best fit may shrink a text to make it fit, so standing on one line is not enough; the
        // size it ended at is checked as well.
        Assert.True(hint.fontSizeUsedForBestFit >= Theme.CaptionSize, $"the hint drawn at {hint.fontSizeUsedForBestFit}");
        RectTransform cell = gui.matchItems[0][row];
        Rect box = hint.rectTransform.GetWorldRect(), at = cell.GetWorldRect(), seen = gui.m_BracketScrollRect!.viewport!.GetWorldRect();
        Assert.True(Within(box, at), $"the hint {box} out of its cell {at}");
        // Y grows upwards, so the top half is the one with the greater Y. The hint's centre is
        // compared with the cell's.
        Assert.True(side == 0 ? box.center.Y > at.center.Y : box.center.Y < at.center.Y, $"the hint {box} away from the player's side of {at}");
        // Nothing has been scrolled since Initialize, so this holds the opening position to
        // account, in the last row too.
        Assert.True(Within(at, seen), $"the player's cell {at} out of the view {seen}");
        Assert.False(Tennis.Tests.Tools.DrawnText.Overlap(hint.rectTransform, gui.m_PlayPress!), "the hint under the button");
        foreach (string line in new[] { "Top/Name", "Bottom/Name" })
            Assert.False(Tennis.Tests.Tools.DrawnText.Overlap(hint.rectTransform, cell.gameObject.Find(line)!.GetComponent<RectTransform>()!), "the hint over a name: " + line);
    }

    // a seeded player with a long name keeps it on one line in its slot, as every other name of the draw
    [Fact]
    public void ALongNameWithItsSeedStandsOnOneLineInItsCell()
    {
        Tournament tournament = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, m_World.state);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        m_World.state.currentSeason = 2;
        // The best-ranked player other than the managed one is certain to be among the first two
        // of the draw, and so to carry a seed.
        DataModel.PlayerProfile seeded = tournament.turns[0].matches.SelectMany(m => m.participants)
            .Select(p => m_World.state.playerProfileDB.GetPlayerProfile(p.profileId)!).Where(p => p.id.type != ProfileType.PLAYABLE).MinBy(p => p.gameplay.rank)!;
        (seeded.personal.firstName, seeded.personal.lastName) = ("Stefanos", "Nikolaidis");
        // The long name is written before the view is built, so the cells are made with it.
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");

        view.Initialize(tournament, m_World.player, false);

        // Both halves of each first-round cell are looked up by path. A label that is missing
        // gives null, which OfType then drops.
        List<Text> names = view.m_TournamentBracketGUI!.matchItems[0].SelectMany(cell => new[] { "Top/Name/Label", "Bottom/Name/Label" }.Select(n => cell.gameObject.Find(n)?.GetComponent<Text>()))
            .OfType<Text>().ToList();
        // The number after the bracket is left open: it is 1, or 2 if the managed player is ranked
        // higher. This also proves that the long name is in the list checked below.
        Assert.Contains(names, name => name.text.StartsWith("S. Nikolaidis (", StringComparison.Ordinal));
        foreach (Text name in names)
            Tennis.Tests.Tools.DrawnText.AssertOneLineInside(name);
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.Normal, m_World.state);
    }

    /// <summary>
    /// Half a unit is allowed on each of the four sides for rounding in the layout; touching edges
    /// count as inside.
    /// </summary>
    private static bool Within(Rect inner, Rect outer)
        => inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;

    [Fact]
    public void LostTournamentScrollsToTheEndAfterThePause()
    {
        Tournament tournament = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        m_World.PlayOut(tournament);
        // The world plays the matches, so the test first makes sure that the player did not win; a
        // victory would take another path.
        Assert.NotEqual(ProfileType.PLAYABLE, tournament.GetWinner()?.type);
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;

        view.Initialize(tournament, m_World.player, false);

        // the feed's message comes first, from the lost match; then the scroll
        Assert.Equal(TournamentBracketGUI.TournamentBracketState.MustDisplayZazededMessage, gui.state);
        // One Update is enough to pass from the message to the defeat; the clock has not moved.
        gui.Update();
        Assert.Equal(TournamentBracketGUI.TournamentBracketState.DefeatAnimationPlaying, gui.state);
        // A scroll position worked out by dividing by an empty range would be NaN, and would still
        // pass the state checks above.
        Assert.False(float.IsNaN(gui.m_BracketScrollRect!.normalizedPosition.X) || float.IsNaN(gui.m_BracketScrollRect.normalizedPosition.Y));
    }

    public enum DrawState { Fresh, LostBeforeTheFinal, Won }

    // the header names the round the managed player stands in: the one he plays while the draw runs, and once it is
    // over the one he went out in, or the final he won; never the final of a draw he left before it
    [Theory]
    [InlineData(DrawState.Fresh)]
    [InlineData(DrawState.LostBeforeTheFinal)]
    [InlineData(DrawState.Won)]
    public void TheHeaderNamesTheRoundThePlayerReached(DrawState state)
    {
        DataModel.TournamentDefinition definition = m_World.Definition("ID_CATEGORY_CONFIGURATION_A250");
        // The number of rounds is part of the text key, so the names below are registered for a
        // draw of this length.
        int rounds = definition.turnCount;
        var names = new Dictionary<string, string>();
        // Rounds count from 1 in the keys: for five rounds, the third is
        // ID_TOURNAMENT_ROUNDNAME_5_3 and reads "Round named 3".
        for (int round = 1; round <= rounds; round++)
            names[$"ID_TOURNAMENT_ROUNDNAME_{rounds}_{round}"] = "Round named " + round;
        TestTexts.RegisterEnglish(names);
        Tournament tournament = state == DrawState.Won ? WonTournament() : m_World.Draw(definition);
        if (state == DrawState.LostBeforeTheFinal)
            m_World.PlayOut(tournament);
        // the rounds of the draw in which the player has a match
        int reached = tournament.turns.Count(turn => turn.matches.Any(m => m.participants.Any(p => p.profileId == m_World.player.id)));
        // The count above does not hold for a won draw, because WonTournament puts the player into
        // the final alone. Beaten in round one, he would have two matches and count as reaching
        // round 2 instead of 5.
        if (state == DrawState.Won)
            reached = rounds;
        // Checks the set-up, not the screen: if the player had reached the final, the case could
        // not tell his round from the last one.
        Assert.True(state != DrawState.LostBeforeTheFinal || (tournament.isOver && reached < rounds), "the player out before the final of a finished draw");

        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        view.gameObject.SetActive(true);
        view.Initialize(tournament, m_World.player, false);
        // The header is refreshed by hand, as no game loop runs here to do it.
        view.m_TournamentView!.PerformUpdate();

        // Only the end of the text is compared, so whatever stands before the round is free to
        // change.
        Assert.EndsWith(" - Round named " + reached, view.m_TournamentView.m_TournamentDescriptionText!.text);
    }

    [Fact]
    public void TheWinnersFlagShowsUnderTheTrophyOnceTheFinalIsPlayed()
    {
        // The country is set before the bracket is built, so the flag under the trophy can be
        // known in advance.
        m_World.player.personal.countryCode = "ES";
        Tournament tournament = WonTournament();
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");

        view.Initialize(tournament, m_World.player, false);

        // the header carries the tournament's trophy and stars
        view.gameObject.SetActive(true);
        view.m_TournamentView!.PerformUpdate();
        Assert.Equal(tournament.definition!.starCount, view.m_TournamentView.m_Stars!.m_Stars!.value);
        // The icon is chosen by the category, as the expected art is.
        Assert.Equal(KitArt.Trophy(tournament.definition.categoryId), view.m_TournamentView.m_TournamentDefinitionIconImage[0].art);
        ArtImage flag = view.m_TournamentBracketGUI!.m_WinnerFlag!;
        Assert.True(flag.gameObject.activeSelf);
        Assert.Equal(KitArt.Flag("ES"), flag.art);

        // The same view is given a second tournament, still running. The winner's flag has to go
        // with the old bracket.
        Tournament running = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        view.Initialize(running, m_World.player, false);
        // The reference itself is null, so code that uses the flag has to check for it while a
        // draw has no winner.
        Assert.Null(view.m_TournamentBracketGUI.m_WinnerFlag);
    }

    [Fact]
    public void ABootThatOpensOnTheBracketEndsThereWithItsBootPoints()
    {
        // The boot points reached are kept statically, so the run is started anew before one of
        // them is set.
        SendSaveToQuenaro.ResetForNewRun();
        // Puts the boot just past its live operations step, from which opening the bracket is to
        // finish it.
        SendSaveToQuenaro.Instance.SetPlayerPrefAsPointAttained(SendSaveToQuenaro.BootPointAchieved.EndLiveOps);
        PersistentData.BootEnded = false;
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        try
        {
            view.Initialize(m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250")), m_World.player, false);
            // Initialize fills the screen; the end of the boot is checked after Show.
            view.Show();

            Assert.True(PersistentData.BootEnded);
            // The point is read back from the saved preferences, so it is shown to be stored and
            // not only held in memory.
            Assert.Equal((int)SendSaveToQuenaro.BootPointAchieved.FirstFlowInitialisationFinished, Preferences.GetInt(SendSaveToQuenaro.BootPointKey));
        }
        finally
        {
            // The preference would outlast the test, so the key is removed as well as the state in
            // memory.
            Preferences.DeleteKey(SendSaveToQuenaro.BootPointKey);
            SendSaveToQuenaro.ResetForNewRun();
        }
    }

    /// <summary>
    /// In numbers: 5 rounds less turn 0 leave 5, the last index of six sounds; less turn 4 they
    /// leave 1, and 0 for the winner. With 9 rounds the 9 left are cut to 5. Without points the
    /// result is -1, which is no index.
    /// </summary>
    [Theory]
    // a five-round draw whose category gives six sounds: the rounds left from the player's turn
    [InlineData(5, 6, 0, false, 5)]
    [InlineData(5, 6, 4, false, 1)]
    // the winner stands at the final's turn: one lower after the clamp
    [InlineData(5, 6, 4, true, 0)]
    // more rounds left than the category has sounds: its last sound
    [InlineData(9, 6, 0, false, 5)]
    // a category without points: nothing to play (the screen logs it)
    [InlineData(5, 0, 0, true, -1)]
    public void TheBracketSoundFollowsTheRoundsLeft(int turnCount, int pointsCount, int playerTurn, bool won, int expected)
        => Assert.Equal(expected, TournamentBracketAppFlowView.BracketSoundIndex(turnCount, pointsCount, playerTurn, won));

    /// <summary>
    /// The victory's fade normally ends by raising a feed message. Leaving the screen midway must
    /// end the fade without that, or the message would appear over whatever screen comes next.
    /// </summary>
    [Fact]
    public void LeavingDuringTheVictorysFadeAsksNoFeedMessageOverTheNextScreen()
    {
        Tournament tournament = WonTournament();
        TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(m_Canvas.gameObject, "Bracket");
        TournamentBracketGUI gui = view.m_TournamentBracketGUI!;
        view.Initialize(tournament, m_World.player, false);
        gui.RequestDismissVictoryAnimation();
        gui.Update();
        // Makes sure the fade is really under way; otherwise StopEnding would have nothing to
        // interrupt.
        Assert.Equal(TournamentBracketGUI.TournamentBracketState.VictoryAnimationDismiss, gui.state);

        gui.StopEnding();
        // Half a second of further updates gives anything left over from the fade the chance to
        // show itself.
        for (int frame = 0; frame < 30; frame++)
        {
            m_Frames.Step();
            gui.Update();
        }

        Assert.Equal(TournamentBracketGUI.TournamentBracketState.UserInputControl, gui.state);
        // The request is a flag in the persistent data, which is how it could reach another screen
        // after this one is gone.
        Assert.False(PersistentData.Instance.TournamentBracketMustDisplayZazededMessage);
        // The scene is hidden too, so a fade cut short does not leave it standing half faded.
        Assert.False(gui.m_VictoryScene!.activeSelf);
    }
}
