/*
 * Checks the calendar's screens against a career whose played weeks are written into the saved
 * state: the week rows, the details page with its results and points tab, and the main page. A
 * test saves weeks, sets the current week, hands tournaments over through the shared
 * PersistentData, builds a view and reads its texts, triggers and rectangles. Positions can be
 * read once a layout rebuild has been forced or engine frames have run. The hand-over, the
 * registered texts and the window size outlive a single view, so they are put back after use.
 */
using System.Text.Json;
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Progression;

namespace Tennis.Tests.Career.Screens;

/// <summary>The calendar's week rows, the details page and its points tab on a career with saved weeks.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class CalendarScreensTests : IDisposable
{
    private readonly CareerWorld m_World = new(npcCount: 100, playerRank: 50);
    private readonly FakeRouter m_Router = new();
    private readonly GameObject m_Root = new("Calendar");

    public CalendarScreensTests()
    {
        // The hand-over object is shared between tests, so it is cleared before a test as well as
        // after it.
        ResetHandOver();
        // Short patterns take the place of the game's sentences, so the tests can expect literal
        // strings such as "+180 pts". They have to be registered before a view asks for a text.
        TestTexts.RegisterEnglish(new()
        {
            ["ID_CALENDAR_MAIN_ADD_PT"] = "+{0} pt", ["ID_CALENDAR_MAIN_ADD_PTS"] = "+{0} pts", ["ID_CALENDAR_MAIN_MINUS_PT"] = "-{0} pt",
            ["ID_CALENDAR_MAIN_MINUS_PTS"] = "-{0} pts", ["ID_CALENDAR_MAIN_PT"] = "{0} pt", ["ID_CALENDAR_MAIN_PTS"] = "{0} pts",
            ["ID_CALENDAR_NEXT_AVAILABLE"] = "opens in {0}", ["ID_CALENDAR_DETAILS_FINALS_RULE"] = "best {0}",
            ["ID_CALENDAR_MAIN_RANK_POINTS"] = "{0} · {1} points", ["ID_SHELL_RANK"] = "Rank {0}", ["ID_SHELL_UNRANKED"] = "Unranked",
        });
    }

    /// <summary>
    /// The views are destroyed while the router and the world still exist; the world is disposed of
    /// last.
    /// </summary>
    public void Dispose()
    {
        ResetHandOver();
        QuenaroEngine.I18N.Unregister(null);
        GameObject.DestroyImmediate(m_Root);
        m_Router.Dispose();
        m_World.Dispose();
    }

    private static void ResetHandOver()
    {
        // Puts back the "nothing seen, nothing handed over" state: -1 for season and week, and no
        // list. A list left behind would be taken by the next details page as its tournaments.
        PersistentData data = PersistentData.Instance;
        (data.lastSeasonSeen, data.lastWeekSeen, data.m_TournamentsListToDetails, data.forceActualTournamentEnded) = (-1, -1, null, false);
    }

    /// <summary>
    /// Seasons count from 1 and the array from 0. A season outside the calendar throws.
    /// </summary>
    private TournamentDefinition[] Season(int season) => m_World.tournaments.GetAllTournaments()![season - 1].CompletedDefinitions(m_World.tournaments);

    /// <summary>The first open tournament of a week with no groups.</summary>
    private TournamentDefinition KnockOut(int season) => Season(season).First(d => d.weekPlayable != 0 && d.groupCount == 0 && d.turnCount == 5 && d.weekNumber > 1);

    /// <summary>A saved week in which the player played <paramref name="played"/> matches, the last one won or lost.</summary>
    private TournamentCalendarSave Save(TournamentDefinition definition, int played, bool lastWon, params (int player, int npc)[] sets)
    {
        // The save carries the definition's season, week and id, which tie it to that tournament.
        var save = new TournamentCalendarSave { seasonNumber = definition.seasonNumber, weekNumber = definition.weekNumber, tournamentDefinitionId = definition.tournamentDefinitionId };
        for (int i = 0; i < played; i++)
        {
            // Every match but the last counts as won, as the player would otherwise have been out.
            // With played = 3 and lastWon = false the results are won, won, lost.
            var match = new TournamentMatchCalendarSave { player = m_World.player.id, npc = new PlayerProfileId { id = "npc" + (i + 1), type = ProfileType.NONPLAYABLE }, playerWon = i < played - 1 || lastWon };
            // The same sets go into each match, whoever won it; without sets the match has no
            // score at all.
            foreach ((int p, int n) in sets)
            {
                match.playerScore.Add(p);
                match.npcScore.Add(n);
            }
            save.playerTournamentMatchs.Add(match);
        }
        m_World.state.calendarTournaments.Add(save);
        // Runs after the save has been added, so that the tournaments take it in. Tests set the
        // current week separately, normally to one past the saved week.
        m_World.tournaments.InitializeSavedData(false);
        return save;
    }

    /// <summary>
    /// A plain row for tests that read texts, icons and triggers; those that measure positions
    /// build theirs on a canvas.
    /// </summary>
    private TournamentSimpleView Row() => TournamentSimpleView.Build(m_Root, 900f, null);

    /// <summary>
    /// The amount is passed without its sign, which belongs to the text pattern: -10 reads "-10
    /// pts". One point and zero take the singular, and zero has no sign and its own icon.
    /// </summary>
    [Theory]
    [InlineData(180, "+180 pts", true, false, false)]
    [InlineData(1, "+1 pt", true, false, false)]
    [InlineData(-10, "-10 pts", false, true, false)]
    [InlineData(-1, "-1 pt", false, true, false)]
    [InlineData(0, "0 pt", false, false, true)]
    public void TheRowsPointsLineShowsOneIconAndTheSignedDifference(int delta, string text, bool won, bool lost, bool same)
    {
        TournamentSimpleView row = Row();

        row.SetResult(delta);

        Assert.Equal(text, row.m_PointsEarned!.text);
        Assert.Equal((won, lost, same), (row.m_ImagePointsWon!.activeSelf, row.m_ImagePointsLost!.activeSelf, row.m_ImagePointsStatic!.activeSelf));
    }

    /// <summary>
    /// Week 20 lies ahead of current week 2, so the row shows logos and leaves the name of a single
    /// tournament empty.
    /// </summary>
    [Fact]
    public void AFutureWeekShowsEachTournamentOnceAsALogo()
    {
        m_World.state.currentWeek = 2;
        TournamentDefinition[] week = Season(1).Where(d => d.weekNumber == 20 && d.weekPlayable != 0).Take(2).ToArray();
        TournamentSimpleView row = Row();
        // A row gathers the tournaments it is given, so it is emptied before a week is bound to
        // it.
        row.Reset();

        // The first tournament is given twice; the second time must add neither an entry nor a
        // logo.
        foreach (TournamentDefinition definition in week.Append(week[0]))
            row.SetTournament(definition, false);

        Assert.Equal(week.Length, row.m_ThisWeekTournamentsNotPlayed.Count);
        Assert.Equal(week.Length, row.m_ParentLogosOfTheWeek.Count(l => l.isSet));
        Assert.Equal("", row.m_TournamentName!.text);
        Assert.Contains("Available", row.triggers);
        Assert.DoesNotContain("NotAvailable", row.triggers);
    }

    /// <summary>The first <paramref name="count"/> open tournaments of a later week of season 1 that holds that many.</summary>
    private TournamentDefinition[] WeekOf(int count) => Season(1).Where(d => d.weekPlayable != 0 && d.weekNumber > 2).GroupBy(d => d.weekNumber)
        .Select(g => g.ToArray()).First(w => w.Length >= count)[..count];

    /// <summary>
    /// World rectangles let items with different parents be compared directly.
    /// </summary>
    private static Rect WorldRect(Component item) => item.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>
    /// The counts run from a lone logo to a crowded week, where both the logos and the line of
    /// cities have to share the width.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void AWeeksLogosStandApartInsideTheRowLeftOfItsStatusOverTheirCities(int count)
    {
        m_World.state.currentWeek = 2;
        // the calendar's own row: the screen's width less its margins, on a screen (y up)
        TournamentSimpleView row = TournamentSimpleView.Build(UIBuilder.Canvas("Calendar").gameObject, 1080f - 2f * Theme.Margin, null);
        row.Reset();
        TournamentDefinition[] week = WeekOf(count);

        foreach (TournamentDefinition definition in week)
            row.SetTournament(definition, false);
        // No frame runs in this test, so the logos get their places from this forced rebuild;
        // measured earlier, they would not yet be laid out.
        LayoutRebuilder.ForceRebuildLayoutImmediate(row.m_ParentLogosOfTheWeek[0].gameObject.parent!.GetComponent<RectTransform>()!);

        Rect[] logos = row.m_ParentLogosOfTheWeek.Where(l => l.isSet).Select(WorldRect).ToArray();
        Rect card = WorldRect(row.m_WeekFace!.GetComponent<RectTransform>()!);
        Rect status = WorldRect(row.m_WeekStatus!);
        Rect names = WorldRect(row.m_WeekNames!);
        Assert.Equal(count, logos.Length);
        // On a screen with y up, a logo has to lie above the top of the cities' line, below the
        // card's top edge and left of the status.
        Assert.All(logos, logo => Assert.True(logo.xMin >= card.xMin && logo.xMax <= status.xMin && logo.yMin >= names.yMax && logo.yMax <= card.yMax,
            $"{logo} leaves the row {card}, reaches its status {status} or its cities {names}"));
        // Compares each pair once, as overlapping works both ways.
        for (int i = 0; i < logos.Length; i++)
            for (int j = i + 1; j < logos.Length; j++)
                Assert.False(logos[i].Overlaps(logos[j]), $"logos {i} and {j} overlap");
        // the cities in the order of the logos above them (the first tournament's logo stands last), the first ones
        // and the count of the others, left of the status
        string[] cities = week.Reverse().Select(d => ShellText.Get(GameConfiguration.GetCity(d.cityId!)!.nameID)).ToArray();
        string text = row.m_WeekNames!.text;
        // Builds every allowed wording and accepts any of them, because how many cities fit
        // depends on their names. For five cities, naming two gives "A, B, +3 more" and naming all
        // five gives the plain list. At least one city has to be named.
        Assert.Contains(text, Enumerable.Range(1, count).Select(n => string.Join(", ", cities[..n]) + (n < count ? ", +" + (count - n) + " more" : "")));
        // the cities' line runs under the logos to the row's end, below the status
        Assert.True(names.xMin >= card.xMin && names.xMax <= card.xMax && names.yMin >= card.yMin && !names.Overlaps(status), $"the cities {names} leave the row {card} or reach its status {status}");
        AssertNamesReadOnOneLine(row, "a week of " + count);
    }

    /// <summary>
    /// Every week of the first seasons names its cities under its logos on one line at the caption's size or more,
    /// inside its box: a crowded week names the first ones and counts the others.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryWeeksCitiesReadOnOneLineAtTheCaptionsSize(int season)
    {
        // One row serves the whole season, so a text or size left over from a crowded week would
        // show up in the next one.
        TournamentSimpleView row = TournamentSimpleView.Build(UIBuilder.Canvas("Calendar").gameObject, 1080f - 2f * Theme.Margin, null);
        foreach (IGrouping<int, TournamentDefinition> week in Season(season).GroupBy(d => d.weekNumber))
        {
            row.Reset();
            foreach (TournamentDefinition definition in week)
                row.SetTournament(definition, false);
            AssertNamesReadOnOneLine(row, $"season {season} week {week.Key}");
        }
    }

    /// <summary>
    /// A week without cities passes at once, as there is nothing to read.
    /// </summary>
    private static void AssertNamesReadOnOneLine(TournamentSimpleView row, string week)
    {
        Text names = row.m_WeekNames!;
        if (names.text.Length == 0)
            return;
        int size = names.fontSizeUsedForBestFit;
        Assert.True(size >= Theme.CaptionSize, $"{week}: \"{names.text}\" drawn at {size}");
        // The preferred width belongs to the full font size, so it is scaled to the size really
        // drawn: 1000 wide at size 40 is 750 at size 30. Half a unit is allowed for rounding.
        Assert.True(names.lineCount == 1 && names.preferredWidth * size / names.fontSize <= names.rectTransform.rect.width + 0.5f,
            $"{week}: \"{names.text}\" on {names.lineCount} lines, {names.preferredWidth} wide in {names.rectTransform.rect.width}");
    }

    /// <summary>
    /// No SetTournament call follows for an empty week, so Reset alone has to clear the line of
    /// cities.
    /// </summary>
    [Fact]
    public void AWeekEmptiedAgainNamesNoCity()
    {
        m_World.state.currentWeek = 2;
        TournamentSimpleView row = Row();
        row.Reset();
        foreach (TournamentDefinition definition in WeekOf(3))
            row.SetTournament(definition, false);

        // a pooled row bound to a week without tournaments
        row.Reset();

        Assert.Equal("", row.m_WeekNames!.text);
    }

    /// <summary>
    /// A pooled row bound to a week not played after a played one shows nothing of the played week: no points, no
    /// result, no arrow, no name or city, even though its played face would be shown again by the next played week.
    /// </summary>
    [Fact]
    public void ARowReusedFromAPlayedWeekForAWeekNotPlayedKeepsNoneOfItsPointsOrResult()
    {
        // Two matches with the last one lost, seen from the week after: the row first takes on its
        // played face with points and a result.
        TournamentDefinition played = KnockOut(1);
        Save(played, 2, false, (6, 3));
        m_World.state.currentWeek = played.weekNumber + 1;
        TournamentSimpleView row = Row();
        row.Reset();
        row.SetTournamentWeek(played.weekNumber);
        row.SetTournament(played, false);
        // Makes sure the played week really filled the line; otherwise the empty texts expected
        // below would prove nothing.
        Assert.NotEqual("", row.m_PointsEarned!.text);

        row.Reset();
        // Three weeks after the played one is two weeks after the current one, so this week cannot
        // have been played.
        row.SetTournamentWeek(played.weekNumber + 3);
        foreach (TournamentDefinition definition in Season(1).Where(d => d.weekNumber == played.weekNumber + 3))
            row.SetTournament(definition, false);

        Assert.False(row.m_PlayedFace!.activeSelf);
        Assert.Equal(("", "", "", "", ""), (row.m_PointsEarned.text, row.m_TextResult!.text, row.m_TextResultHeader!.text, row.m_TournamentName!.text, row.m_TournamentLocation!.text));
        Assert.All([row.m_ImagePointsWon!, row.m_ImagePointsLost!, row.m_ImagePointsStatic!], arrow => Assert.False(arrow.activeSelf));
    }

    [Fact]
    public void AWeekNotPlayedNamesEachOfItsTournamentsAboveTheFinalsRules()
    {
        m_World.state.currentWeek = 2;
        TournamentDefinition[] week = WeekOf(7);
        // The details page takes its tournaments from this list, so it has to be filled before
        // Initialize.
        PersistentData.Instance.m_TournamentsListToDetails = [.. week];
        PersistentData.Instance.lastSeasonSeen = 1;
        CalendarDetailsPageAppFlowView view = CalendarDetailsPageAppFlowView.Build(UIBuilder.Canvas("Calendar").gameObject, "Details");
        view.gameObject.SetActive(true);

        view.Initialize();
        CalendarNotAvailableDetails details = view.m_NotAvailableDetails!;
        // The lines get their places from this rebuild, since the test runs no frame before
        // measuring them.
        LayoutRebuilder.ForceRebuildLayoutImmediate(details.m_ListTournamentsLogo[0].gameObject.parent!.GetComponent<RectTransform>()!);

        List<CalendarWeekTournamentLine> lines = details.m_ListTournamentsLogo.Where(l => l.gameObject.activeSelf).ToList();
        // The page lists the week from its last tournament to its first. Lines that are switched
        // off were left out above, so a crowded or stale list fails here.
        Assert.Equal(week.Reverse().Select(d => ShellText.Get(d.nameId!)), lines.Select(l => l.m_Name!.text));
        Assert.All(lines, l => Assert.NotEqual("", l.m_City!.text));
        Rect rules = WorldRect(details.m_NotAvailableVODFinalsText!);
        Rect text = WorldRect(details.m_mainText!);
        // on a screen, y up: the lines lie under the text and over the rules
        Assert.All(lines.Select(WorldRect), line => Assert.True(line.yMin >= rules.yMax && line.yMax <= text.yMin,
            $"{line} is not between the text {text} and the finals rules {rules}"));
        // the rules follow the last line, with no empty band between them
        float gap = lines.Select(WorldRect).Min(line => line.yMin) - rules.yMax;
        // The gap runs from the foot of the lowest line to the top of the rules. It may not be
        // negative, which would be an overlap, nor more than two gutters.
        Assert.InRange(gap, 0f, 2f * Theme.Gutter);
        // and the frame ends under the last rule, with no empty band at its foot
        Rect frame = view.m_GlobalArea!.GetWorldRect();
        Assert.InRange(WorldRect(details.m_NotAvailableVODFinalsNextGenText!).yMin - frame.yMin, 0f, 2f * Theme.Margin);
    }

    [Fact]
    public void ALockedWeekSaysInWhichSeasonItsTournamentOpens()
    {
        // a tournament closed in seasons 1 and 2 that opens in season 3
        TournamentDefinition locked = Season(1).First(d => d.weekPlayable != 0 && d.weekNumber == 20);
        // A weekPlayable of 0 closes the tournament for that season. Season 3 is left as it is,
        // which makes it the first one open and gives the number expected in the text.
        foreach (int season in new[] { 1, 2 })
            Season(season).First(d => d.tournamentDefinitionId == locked.tournamentDefinitionId).weekPlayable = 0;
        const int opens = 3;
        TournamentSimpleView row = Row();
        row.Reset();

        row.SetTournament(locked, false);

        Assert.Contains("NotAvailable", row.triggers);
        Assert.Equal("opens in " + opens, row.m_TextNextUnlock!.text);
    }

    /// <summary>
    /// Winning all five matches of a five-round draw wins the tournament, so the row fires its
    /// "won" trigger and shows the trophy.
    /// </summary>
    [Fact]
    public void APlayedWeekShowsItsResultAndTappingItHandsTheTournamentOver()
    {
        TournamentDefinition definition = KnockOut(1);
        Save(definition, 5, true);
        m_World.state.currentWeek = definition.weekNumber + 1;
        TournamentSimpleView row = Row();
        row.Reset();

        row.SetTournament(definition, false);
        // Copies the row's tournament, season and week into PersistentData, where the details page
        // picks them up.
        row.SendDatasToPersistant();

        Assert.Contains("TournementEndedWon", row.triggers);
        Assert.True(row.m_Trophy!.gameObject.activeSelf);
        Assert.Equal([definition], PersistentData.Instance.m_TournamentsListToDetails!);
        Assert.Equal((1, definition.weekNumber), (PersistentData.Instance.lastSeasonSeen, PersistentData.Instance.lastWeekSeen));
    }

    /// <summary>A text's words in a language of the game, as its file gives them.</summary>
    private static string Word(string language, string id)
        => TestTexts.Shipped(language)[id];

    /// <summary>
    /// A played week's result column reads at the body size, each of its texts whole on its line: the longest round
    /// names of each language (out in the first round, "Seizièmes de finale"; in the third, "Quarter-finals"), a won week
    /// with its trophy, and a four-figure loss of points; none of them runs under the name, the city, the stars or the
    /// trophy, in the window's two sizes.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "en", 1, false)]
    [InlineData(540, 960, "en", 3, false)]
    [InlineData(540, 960, "fr", 1, false)]
    [InlineData(540, 960, "fr", 5, true)]
    [InlineData(1080, 1920, "en", 3, false)]
    [InlineData(1080, 1920, "en", 5, true)]
    [InlineData(1080, 1920, "fr", 1, false)]
    [InlineData(1080, 1920, "fr", 2, false)]
    public void APlayedWeeksResultAndPointsReadWholeAtTheBodySizeBesideItsNameAndCity(int width, int height, string language, int played, bool won)
    {
        // Gathers the texts the result column can show: its two headings, the loss of points, the
        // winner's result and the five round names.
        string[] ids = ["ID_CALENDAR_MAIN_RESULT", "ID_CALENDAR_MAIN_RESULT_WINNER", "ID_CALENDAR_MAIN_MINUS_PTS", "ID_TOURNAMENT_FINALRESULT_7",
            .. Enumerable.Range(1, 5).Select(round => "ID_TOURNAMENT_ROUNDNAME_5_" + round)];
        // The chosen language's words are registered in the place of the English ones, so the
        // views show French without a change of language.
        TestTexts.RegisterEnglish(ids.ToDictionary(id => id, id => Word(language, id)));
        TournamentDefinition definition = KnockOut(1);
        Save(definition, played, won, (6, 3));
        m_World.state.currentWeek = definition.weekNumber + 1;
        GameObject canvas = UIBuilder.Canvas("Calendar").gameObject;
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        // The window's size is global, so it is put back in the finally block even when a check
        // fails; later tests would otherwise lay out in the wrong window.
        try
        {
            // the canvas takes the window's scale, as the game's does before any screen is built
            Engine.RunFrame(1f / 60f);
            TournamentSimpleView row = TournamentSimpleView.Build(canvas, 1080f - 2f * Theme.Margin, null);
            row.Reset();
            row.SetTournament(definition, false);
            // Comes after SetTournament, so the four-figure loss replaces the difference worked
            // out from the save and stands as the widest text to fit.
            row.SetResult(-1250);
            // a frame fits the column to its texts, the next one has them share their size
            Engine.RunFrame(1f / 60f);
            Engine.RunFrame(1f / 60f);

            Text header = row.m_TextResultHeader!, result = row.m_TextResult!, points = row.m_PointsEarned!;
            // Confirms that the texts measured below are the chosen language's words and the long
            // number, not shorter ones that would fit easily.
            Assert.Equal((Word(language, "ID_CALENDAR_MAIN_RESULT"), ShellText.Get("ID_CALENDAR_MAIN_MINUS_PTS", 1250)), (header.text, points.text));
            Assert.Equal(won, row.m_Trophy!.gameObject.activeSelf);
            foreach (Text text in new[] { header, result, points })
            {
                // Best fit shrinks a text that is too long for its box, so a drawn size equal to
                // the body size means that nothing had to shrink.
                Assert.True(text.fontSizeUsedForBestFit == Theme.BodySize, $"\"{text.text}\" drawn at {text.fontSizeUsedForBestFit}");
                Tennis.Tests.Tools.DrawnText.AssertOneLineInside(text);
            }
            Rect face = WorldRect(row.m_PlayedFace!.GetComponent<RectTransform>()!);
            RectTransform arrow = row.m_ImagePointsLost!.GetComponent<RectTransform>()!;
            RectTransform stars = row.m_ParentStars[0].parent!.GetComponent<RectTransform>()!;
            RectTransform[] column = [header.rectTransform, result.rectTransform, points.rectTransform, arrow];
            // The trophy counts as a neighbour in a won week alone, since it is hidden after a
            // loss.
            RectTransform[] beside = [row.m_TournamentName!.rectTransform, row.m_TournamentLocation!.rectTransform, stars, .. won ? [row.m_Trophy.GetComponent<RectTransform>()!] : Array.Empty<RectTransform>()];
            foreach (RectTransform part in column)
            {
                Rect at = part.GetWorldRect();
                Assert.True(at.xMin >= face.xMin && at.xMax <= face.xMax + 0.5f && at.yMin >= face.yMin && at.yMax <= face.yMax, $"{part.gameObject.name} {at} leaves the row {face}");
                // The points line joins the neighbours, so the header, the result and the arrow
                // are also held clear of it; the filter keeps it from being compared with itself.
                foreach (RectTransform other in beside.Append(points.rectTransform).Where(o => o != part))
                    Assert.False(Tennis.Tests.Tools.DrawnText.Overlap(part, other), $"{part.gameObject.name} {at} over {other.gameObject.name} {other.GetWorldRect()}");
            }
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
            GameObject.DestroyImmediate(canvas);
        }
    }

    /// <summary>
    /// The points tab reads at the body size as the rest of the page: the seasons over their columns, the labels of the
    /// points and rank lines and the tip; texts side by side share one size, each stands whole inside its panel, clear
    /// of the others, with the longest round names of each language, a season with and without last season's week, and
    /// the running week's tip, in the window's two sizes.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "en", 1, false)]
    [InlineData(540, 960, "fr", 2, false)]
    [InlineData(540, 960, "fr", 2, true)]
    [InlineData(1080, 1920, "en", 2, true)]
    [InlineData(1080, 1920, "fr", 1, false)]
    [InlineData(1080, 1920, "fr", 2, false)]
    public void ThePointsTabReadsAtTheBodySizeItsTextsWholeAndClearOfOneAnother(int width, int height, string language, int season, bool running)
    {
        // Registers the language's whole file, because every visible text of the tab is measured
        // and not a chosen few.
        TestTexts.RegisterEnglish(TestTexts.Shipped(language));
        TournamentDefinition definition = KnockOut(season);
        // out in the first round: the longest round name
        Save(definition, 1, false, (3, 6));
        TournamentDefinition? lastSeason = null;
        if (season > 1)
        {
            // Takes the same week one season earlier, an open knock-out tournament; a season
            // without one throws here. Its save reaches the third match, so the two columns show
            // different rounds.
            lastSeason = Season(season - 1).First(d => d.weekNumber == definition.weekNumber && d.weekPlayable != 0 && d.groupCount == 0);
            Save(lastSeason, 3, false, (6, 3));
        }
        (m_World.state.currentSeason, m_World.state.currentWeek) = (season, definition.weekNumber + 1);
        GameObject canvas = UIBuilder.Canvas("Calendar").gameObject;
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        try
        {
            Engine.RunFrame(1f / 60f);
            CalendarDetailsPageAppFlowView view = CalendarDetailsPageAppFlowView.Build(canvas, "Details");
            view.gameObject.SetActive(true);
            PersistentData.Instance.m_TournamentsListToDetails = [definition];
            view.Initialize();
            // The page opens on its results, so the points tab has to be brought up before its
            // texts are active and can be measured.
            view.EventShowRankingPointsDetails();
            CalendarRankingPointsDetails points = view.m_RankingPointsDetails!;
            // Fills the tab a second time with the running flag set, as Initialize treated the
            // saved week as finished. In the first season lastSeason stays null and there is no
            // earlier column.
            if (running)
                points.SetRankingPointsDetails(lastSeason, definition, true);
            // a frame lays the tab out, the next one has its texts share their sizes
            Engine.RunFrame(1f / 60f);
            Engine.RunFrame(1f / 60f);

            Assert.Equal(season > 1, points.m_PreviousBracketPosition!.gameObject.activeInHierarchy);
            Assert.Equal(running, points.m_TipsText!.gameObject.activeInHierarchy);
            // Hidden and empty texts are left out, as they take no place that a player could see.
            Text[] texts = points.gameObject.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0).ToArray();
            foreach (Text text in texts)
            {
                // The points won and their difference are figures with sizes of their own, so the
                // body-size rule leaves these two names out.
                if (text.gameObject.name is not ("PointsWon" or "Difference"))
                    Assert.True(text.fontSizeUsedForBestFit == Theme.BodySize, $"\"{text.text}\" drawn at {text.fontSizeUsedForBestFit}");
                // The tip may break onto several lines, so its drawn height is measured against
                // its box; the other texts have to stay on one.
                if (text != points.m_TipsText)
                    Tennis.Tests.Tools.DrawnText.AssertOneLineInside(text);
                else
                    Assert.True(Tennis.Tests.Tools.DrawnText.Size(text).height <= text.rectTransform.rect.height + 1f, $"the tip breaks onto {text.lineCount} lines");
                // A text's direct parent counts as its panel, with half a unit allowed for
                // rounding.
                Rect panel = WorldRect(text.gameObject.parent!.GetComponent<RectTransform>()!), at = text.rectTransform.GetWorldRect();
                Assert.True(at.xMin >= panel.xMin - 0.5f && at.xMax <= panel.xMax + 0.5f && at.yMin >= panel.yMin - 0.5f && at.yMax <= panel.yMax + 0.5f,
                    $"\"{text.text}\" {at} leaves its panel {panel}");
                foreach (Text other in texts.Where(o => o != text))
                    Assert.False(Tennis.Tests.Tools.DrawnText.Overlap(text.rectTransform, other.rectTransform), $"\"{text.text}\" {at} over \"{other.text}\" {other.rectTransform.GetWorldRect()}");
            }
            // The two figures stand side by side, so a long one that shrinks has to take the other
            // down with it.
            Assert.Equal(points.m_PreviousPointsWon!.fontSizeUsedForBestFit, points.m_CurrentPointsWon!.fontSizeUsedForBestFit);
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
            GameObject.DestroyImmediate(canvas);
        }
    }

    /// <summary>
    /// A finished week's points tab has no tip: its lines close up under the difference and the panel ends under them;
    /// the running week's tip stands between the difference and the lines.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, true)]
    public void ThePointsTabsPanelFitsWhatShowsWithTheTipOnlyForTheRunningWeek(int width, int height, bool running)
    {
        TournamentDefinition definition = KnockOut(1);
        Save(definition, 2, false, (6, 3));
        m_World.state.currentWeek = definition.weekNumber + 1;
        GameObject canvas = UIBuilder.Canvas("Calendar").gameObject;
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        try
        {
            Engine.RunFrame(1f / 60f);
            CalendarDetailsPageAppFlowView view = CalendarDetailsPageAppFlowView.Build(canvas, "Details");
            view.gameObject.SetActive(true);
            view.gameObject.AddComponent<Animator>();
            PersistentData.Instance.m_TournamentsListToDetails = [definition];
            view.Initialize();
            CalendarRankingPointsDetails points = view.m_RankingPointsDetails!;
            // The running flag is set before the tab is shown here, so the panel takes its height
            // with the tip already in place.
            if (running)
                points.SetRankingPointsDetails(null, definition, true);
            view.EventShowRankingPointsDetails();
            Engine.RunFrame(1f / 60f);

            Rect panel = view.m_GlobalArea!.GetWorldRect();
            // World units per layout unit, which differs between the two window sizes. Dividing by
            // it lets distances be compared with the theme's gutter in both.
            float scale = panel.height / view.m_GlobalArea.rect.height;
            Rect difference = points.m_PointsWonVariationBetweenYears!.rectTransform.GetWorldRect(), tip = points.m_TipsText!.rectTransform.GetWorldRect();
            Rect pointsLine = points.m_TotalPointsVariation!.gameObject.parent!.GetComponent<RectTransform>()!.GetWorldRect();
            Rect rankLine = points.m_RankVariation!.gameObject.parent!.GetComponent<RectTransform>()!.GetWorldRect();
            // With y up, the gap runs from the foot of the difference down to the top of the
            // points line, and the foot from the rank line down to the panel's edge.
            float gap = (difference.yMin - pointsLine.yMax) / scale, foot = (rankLine.yMin - panel.yMin) / scale;

            Assert.Equal(running, points.m_TipsText.gameObject.activeInHierarchy);
            if (running)
                Assert.True(tip.yMax <= difference.yMin + 0.5f && tip.yMin >= pointsLine.yMax - 0.5f, $"the tip {tip} is not between {difference} and {pointsLine}");
            else
                Assert.True(gap is >= 0f and <= Theme.Gutter, $"{gap} between the difference and the points line");
            // Holds with and without the tip: the panel has to reach down to the rank line in both
            // cases.
            Assert.True(rankLine.yMin >= panel.yMin - 0.5f, $"the rank line {rankLine} leaves the panel {panel}");
            if (!running)
                Assert.True(foot <= 2f * Theme.Gutter, $"{foot} of empty panel under the rank line");
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
            GameObject.DestroyImmediate(canvas);
        }
    }

    /// <summary>
    /// Matches are saved first round first and shown last round first, so three matches read 3, 2,
    /// 1. The page also fires one of the two outcome triggers, and the other must stay out.
    /// </summary>
    [Theory]
    [InlineData(5, true, "LostTournament", new[] { 5, 4, 3, 2, 1 }, "WonTournament")]
    [InlineData(3, false, "WonTournament", new[] { 3, 2, 1 }, "LostTournament")]
    public void TheDetailsListTheMatchesLatestOnTopWithTheirRounds(int played, bool won, string absent, int[] rounds, string trigger)
    {
        TournamentDefinition definition = KnockOut(1);
        Save(definition, played, won, (6, 3), (7, 6));
        m_World.state.currentWeek = definition.weekNumber + 1;
        PersistentData.Instance.m_TournamentsListToDetails = [definition];
        CalendarDetailsPageAppFlowView view = CalendarDetailsPageAppFlowView.Build(m_Root, "Details");
        view.gameObject.SetActive(true);

        view.Initialize();

        // Inactive children of the list are skipped, so what is counted is the rows on show.
        List<CalendarTemplateMatchResult> shown = view.m_MatchResultDetails!.m_ContentTemplateMatch!.children
            .Where(c => c.activeSelf).Select(c => c.GetComponent<CalendarTemplateMatchResult>()!).ToList();
        Assert.Equal(rounds.Select(r => ShellText.Get("ID_TOURNAMENT_ROUNDNAME_5_" + r)), shown.Select(r => r.m_RoundPosition!.text));
        Assert.Contains(trigger, view.triggers);
        Assert.DoesNotContain(absent, view.triggers);
        Assert.Equal(won, view.m_Trophy!.gameObject.activeSelf);
    }

    /// <summary>
    /// Reads the number between the brackets of "#week(...)". Zero, text that is not a number,
    /// missing brackets and a missing fragment all give null, so no week is named.
    /// </summary>
    [Theory]
    [InlineData("#week(9)", 9)]
    [InlineData("#week(0)", null)]
    [InlineData("#week(x)", null)]
    [InlineData("#week9", null)]
    [InlineData(null, null)]
    public void AWeekLinkNamesAWeekOfTheCurrentSeason(string? hash, int? week) => Assert.Equal(week, CalendarDetailsPageAppFlow.WeekOf(hash));

    /// <summary>
    /// The third entry, 100007 against 5, is dropped from both sides. The player lost, so the
    /// opponent's games come first: 6 against 4 in the player's list reads "4-6", then "6-3" and
    /// "6-4".
    /// </summary>
    [Fact]
    public void TieBreakEntriesAreLeftOutOfTheScore()
    {
        var match = new TournamentMatchCalendarSave { playerWon = false };
        match.playerScore.AddRange([6, 3, 100007, 4]);
        match.npcScore.AddRange([4, 6, 5, 6]);

        Assert.Equal("4-6 6-3 6-4", CalendarTemplateMatchResult.ScoreText(match, "{0}-{1}"));
    }

    [Fact]
    public void APlayedWeeksPanelFitsTheTabOnShowAndAWeekNotPlayedFitsItsOwnTournaments()
    {
        TournamentDefinition definition = KnockOut(1);
        Save(definition, 2, false, (6, 3));
        m_World.state.currentWeek = definition.weekNumber + 1;
        GameObject canvas = UIBuilder.Canvas("Calendar").gameObject;
        CalendarDetailsPageAppFlowView view = CalendarDetailsPageAppFlowView.Build(canvas, "Details");
        view.gameObject.SetActive(true);
        // Takes the panel's height as built, before Initialize fits it to its contents; the later
        // heights are compared with this one.
        float screen = view.GetComponent<RectTransform>()!.rect.height, full = view.m_GlobalArea!.rect.height;
        try
        {
            PersistentData.Instance.m_TournamentsListToDetails = [definition];
            view.Initialize();
            float results = view.m_GlobalArea.rect.height;
            // the two results end the panel: no empty band under them
            Assert.Equal(2 * CalendarTemplateMatchResult.Height + Theme.Gutter, view.m_ResultsArea!.rect.height, 1f);
            Assert.True(results < full - 2f * CalendarTemplateMatchResult.Height);

            view.gameObject.AddComponent<Animator>();
            // Switching tabs fits the panel again, this time to the points tab, which is taller
            // than two results.
            view.EventShowRankingPointsDetails();
            float points = view.m_GlobalArea.rect.height;
            Assert.True(points > results && points <= full);

            // the week's lines, not the played week's results, set the panel's height
            List<TournamentDefinition> week = Season(1).Where(d => d.weekNumber == 20).ToList();
            PersistentData.Instance.m_TournamentsListToDetails = week;
            view.Initialize();
            float notPlayed = view.m_GlobalArea.rect.height;
            // The panel must have grown by more than one line for each tournament beyond two. A
            // height kept from the two results of the played week would fall short.
            Assert.True(notPlayed < full && notPlayed > results + (week.Count - 2) * CalendarWeekTournamentLine.Height, $"{notPlayed} for {week.Count} tournaments");
            Assert.True(screen > full);
        }
        finally
        {
            GameObject.DestroyImmediate(canvas);
        }
    }

    [Fact]
    public void AWeekNotPlayedShowsItsLogosLastFirstAndWhetherItCouldBePlayed()
    {
        m_World.state.currentWeek = 2;
        // Closed tournaments of the week are included here, since no filter on weekPlayable is
        // applied.
        List<TournamentDefinition> week = Season(1).Where(d => d.weekNumber == 20).ToList();
        PersistentData.Instance.m_TournamentsListToDetails = week;
        PersistentData.Instance.lastSeasonSeen = 1;
        CalendarDetailsPageAppFlowView view = CalendarDetailsPageAppFlowView.Build(m_Root, "Details");
        view.gameObject.SetActive(true);

        view.Initialize();

        CalendarNotAvailableDetails details = view.m_NotAvailableDetails!;
        // A logo line keeps the picture and not the category, so each picture is traced back to
        // the first category of the week that uses it. The order expected is the reverse of the
        // list.
        Assert.Equal(week.AsEnumerable().Reverse().Select(d => d.categoryId),
            details.m_ListTournamentsLogo.Take(week.Count).Select(l => l.m_Logo!.m_Cup!.art).Select(art => week.First(d => KitArt.Trophy(d.categoryId) == art).categoryId));
        // The trigger depends on whether the week holds a tournament that can be played, so the
        // test asks the same helper instead of assuming an answer for week 20.
        Assert.Contains(PlayerHelpers.IsPlayableWeek(week) ? "NANormalWeek" : "NALockedWeek", view.triggers);
        Assert.False(view.m_Body!.activeSelf);
    }

    /// <summary>
    /// The first number is how far the current week lies past the week shown: 0 is the current
    /// week, -1 a week still to come and 1 a week gone by. The past week shares its header with the
    /// current one but has its own text and the plain trigger.
    /// </summary>
    [Theory]
    [InlineData(0, "NACurrentWeek", "ID_CALENDAR_DETAILS_NOT_PLAYED_HEADER", "ID_CALENDAR_DETAILS_NOT_PLAYED_TEXT")]
    [InlineData(-1, "NANormalWeek", "ID_CALENDAR_DETAILS_COMING_HEADER", "ID_CALENDAR_DETAILS_COMING_TEXT")]
    [InlineData(1, "NANormalWeek", "ID_CALENDAR_DETAILS_NOT_PLAYED_HEADER", "ID_CALENDAR_DETAILS_PAST_TEXT")]
    public void OnlyTheCurrentWeekNotPlayedInvitesThePlayerToEnterIt(int currentWeekAfterShown, string trigger, string header, string text)
    {
        // Weeks 1 and 2 are skipped, so the current week is still at least 2 when it is set one
        // before the week shown.
        List<TournamentDefinition> week = Season(1).GroupBy(d => d.weekNumber).Select(g => g.ToList())
            .First(w => w[0].weekNumber > 2 && PlayerHelpers.IsPlayableWeek(w));
        m_World.state.currentWeek = week[0].weekNumber + currentWeekAfterShown;
        PersistentData.Instance.m_TournamentsListToDetails = week;
        PersistentData.Instance.lastSeasonSeen = 1;
        PersistentData.Instance.forceActualTournamentEnded = false;
        CalendarDetailsPageAppFlowView view = CalendarDetailsPageAppFlowView.Build(m_Root, "Details");
        view.gameObject.SetActive(true);

        view.Initialize();

        CalendarNotAvailableDetails details = view.m_NotAvailableDetails!;
        Assert.Contains(trigger, view.triggers);
        Assert.Equal(ShellText.Get(header), details.m_HeaderText!.text);
        // The week and season numbers are offered to each of the three texts, as the page may name
        // them in its sentence.
        Assert.Equal(ShellText.Get(text, week[0].weekNumber, week[0].seasonNumber), details.m_mainText!.text);
    }

    /// <summary>
    /// With the list of rules emptied there is no number of players to read, and the description
    /// falls back to 8, put into the "best {0}" pattern registered for this class.
    /// </summary>
    [Fact]
    public void WithoutRulesTheFinalsTextSaysEightPlayers()
    {
        m_World.configuration.tournamentCategorySpecificRulesObject!.m_Definitions = [];

        Assert.Equal("best 8", CalendarNotAvailableDetails.GetVODFinalsDescription("ID_CALENDAR_DETAILS_FINALS_RULE", "ID_TOURNAMENT_FINALS"));
    }

    /// <summary>
    /// A smaller rank is a better one, so the change is before minus after: 12 to 9 gives 3, shown
    /// as "(+3)" with the arrow at 90 degrees, and 9 to 12 gives "(-3)" at -90.
    /// </summary>
    [Theory]
    [InlineData(12, 9, "(+3)", 90f)]
    [InlineData(9, 12, "(-3)", -90f)]
    public void TheRankLineShowsTheChangeWithItsArrowTurned(int before, int after, string text, float degrees)
    {
        TournamentDefinition definition = KnockOut(1);
        Save(definition, 2, false);
        // the rank before is the week's own log, the rank after the next playable week's
        m_World.state.ranking.LogRankingWeekScore(m_World.player.id, 1, PlayerHelpers.GetPrevWeekJumpHole(1, definition.weekNumber), 500, 40);
        // Three logs are written, and the one for the week before holds rank 40 as a decoy. If it
        // were read as the rank before, 12 to 9 would come out as 40 - 12 = 28 and not as 3.
        m_World.state.ranking.LogRankingWeekScore(m_World.player.id, 1, definition.weekNumber, 600, before);
        m_World.state.ranking.LogRankingWeekScore(m_World.player.id, 1, PlayerHelpers.GetNextWeekJumpHole(1, definition.weekNumber), 600, after);
        CalendarDetailsPageAppFlowView view = CalendarDetailsPageAppFlowView.Build(m_Root, "Details");
        CalendarRankingPointsDetails points = view.m_RankingPointsDetails!;

        points.SetRankingPointsDetails(null, definition, false);

        Assert.Equal(text, points.m_RankVariationDelta!.text);
        // Angles are read back between 0 and 360, so the expected -90 is turned into 270 before
        // comparing.
        Assert.Equal((degrees + 360f) % 360f, points.m_RankVariationArrow!.rectTransform.localEulerAngles.Z, 0.01f);
        // The sign for an unchanged rank must be hidden whenever the arrow shows a change.
        Assert.False(points.m_NoRankVariationArrow!.gameObject.activeSelf);
    }

    /// <summary>
    /// Covers a plain rank, a score with its thousands separated, and a rank of 1001, which is
    /// written as "Unranked" instead of a number.
    /// </summary>
    [Theory]
    [InlineData(723, 35, "Rank 723 · 35 points")]
    [InlineData(12, 1500, "Rank 12 · 1,500 points")]
    // a new career stands behind the whole field: no place to show yet
    [InlineData(1001, 0, "Unranked · 0 points")]
    public void TheLineUnderTheSeasonTitleReadsTheRankAsTheHeaderDoes(int rank, int points, string shown)
    {
        (m_World.player.gameplay.rank, m_World.player.gameplay.score) = (rank, points);
        CalendarMainPageAppFlowView view = CalendarMainPageAppFlowView.Build(m_Root, "Calendar");

        // The line is filled here from the player's rank and score, so both are set beforehand.
        view.Initialize();

        Assert.Equal(shown, view.m_RankPointsText!.text);
    }

    [Fact]
    public void TheCalendarTellsTheScreensBehindOnceShownAndAsItLeavesUnlessForItsDetailsPage()
    {
        var told = new List<string>();
        // The listeners are kept in variables because the finally block has to remove the very
        // same delegates. The events are global, and a listener left behind would go on hearing
        // later tests.
        Action<bool> shown = _ => told.Add("shown"), leaving = _ => told.Add("leaving");
        QuenaroEngine.GlobalEvents.AddListener(QuenaroEngine.GlobalEventsIds.GEVENT_SHOW_COMPLETE_REQUEST_DEACTIVATE, shown);
        QuenaroEngine.GlobalEvents.AddListener(QuenaroEngine.GlobalEventsIds.GEVENT_HIDE_STARTED_REQUEST_ACTIVATE, leaving);
        var frames = new FrameDriver(1f / 60f);
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Screens");
        try
        {
            CalendarMainPageAppFlowView view = CalendarMainPageAppFlowView.Build(canvas.gameObject, "Calendar");
            view.Show();
            // Show alone tells nobody; the event waits for the opening clip, so the screens behind
            // stay on while the calendar is still coming in.
            Assert.Empty(told);
            frames.StepSeconds(ClipLibrary.ShowSeconds + 0.1f);
            Assert.Equal(["shown"], told);

            // the details page opens over it: the screens behind stay as they are
            PersistentData.Instance.m_TournamentsListToDetails = [KnockOut(1)];
            // A list handed over means that the details page is next, so this dismissal sends no
            // "leaving" event.
            view.DismissView();
            Assert.Equal(["shown"], told);
            // Lets the hiding run for half a second before the calendar is shown again.
            frames.StepSeconds(0.5f);

            view.Show();
            frames.StepSeconds(ClipLibrary.ShowSeconds + 0.1f);
            // With no list handed over, the same dismissal counts as leaving the calendar.
            PersistentData.Instance.m_TournamentsListToDetails = null;
            view.DismissView();
            // No frame is stepped after the dismissal, so "leaving" has to be sent as the hiding
            // begins and not when it ends.
            Assert.Equal(["shown", "shown", "leaving"], told);
        }
        finally
        {
            QuenaroEngine.GlobalEvents.RemoveListener(QuenaroEngine.GlobalEventsIds.GEVENT_SHOW_COMPLETE_REQUEST_DEACTIVATE, shown);
            QuenaroEngine.GlobalEvents.RemoveListener(QuenaroEngine.GlobalEventsIds.GEVENT_HIDE_STARTED_REQUEST_ACTIVATE, leaving);
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }
}
