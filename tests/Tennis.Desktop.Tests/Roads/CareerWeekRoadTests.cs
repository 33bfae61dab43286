using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>What a player meets every week, by taps: the end of the season finals, a week to come in the calendar, a won bracket.</summary>
public sealed class CareerWeekRoadTests
{
    private static DataModel.PlayerProfile player => Game.currentGameState!.playerProfileDB.player!;

    /// <summary>
    /// The rank whose skills the careers that play the finals play their season with: seed 7's player reaches the finals,
    /// the draw lists him second in his first group match, and he goes out in the groups.
    /// </summary>
    private const int FinalistRank = 150;

    [Fact]
    public void TheFinalsWeekEndsOnTheRankAndPointsThePlayerTookIntoIt()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 47), ReviewOptions.SaveId, rounds: 9, rank: FinalistRank));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/tournament/resolved");
        road.Tap("Continue");
        road.WaitFor("/endofweek");
        EndOfWeekAnimation animation = GameObject.FindAnyObjectByType<EndOfWeekAnimation>()!;
        road.WaitUntil(() => !animation.isPlaying, "the end of the week in place");

        // out in the group phase, he reads the place he ended on in his group, not the day he went out on
        Assert.Matches("^[1-4](st|nd|rd|th) in group$", GameObject.FindAnyObjectByType<EndOfWeekResultView>()!.m_Result!.text);
        // the finals move neither rank nor points
        string rank = "#" + player.gameplay.rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        EndOfWeekRankingView ranking = GameObject.FindAnyObjectByType<EndOfWeekAppFlowView>()!.m_RankingBlock!.GetComponent<EndOfWeekRankingView>()!;
        Assert.Equal((rank, rank), (ranking.m_Before!.text, ranking.m_After!.text));
        // points that did not move read alone, with no "(0)" after them
        Assert.DoesNotContain("(", ranking.m_Points!.text, StringComparison.Ordinal);
        Assert.All(new[] { animation.m_Tournament!, animation.m_Ranking!, animation.m_Chest! }, block => Assert.Equal(1f, block.alpha));
        EndOfWeekChestRoadTests.OpenTheChestAndGoOn(road);
    }

    /// <summary>The finals' popup of a player far down the ranking: the best eight in both groups with their flags, and the refusal.</summary>
    [Fact]
    public void TheFinalsStartPopupListsBothGroupsPlayersWithTheirFlags()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 47));
        WorldMapWalk.TapTheCity(road, "Turin");
        GroupTableView table = GameObject.FindAnyObjectByType<GroupTableView>()!;
        global::UI.PlayerLineView[] Lines() => table.gameObject.GetComponentsInChildren<global::UI.PlayerLineView>().Where(l => l.gameObject.activeInHierarchy).ToArray();
        road.WaitUntil(() => Lines().Length == 8, "both groups' players");
        road.Step(Road.SettleFrames);
        Assert.Equal(table.playersGroup1.Concat(table.playersGroup2).Select(p => PlayerHelpers.GetFullShortName(p!.personal, p.id.type != DataModel.ProfileType.PLAYABLE)),
            Lines().Select(l => l.m_DisplayName!.text));
        Assert.All(Lines(), l => Assert.NotNull(StaffUniqueBonusRewardView.ArtOf(l.m_FlagImage)));
        Assert.True(TournamentEntryRule.CurrentPlayerRank() > 8, "a player outside the best eight");
        Assert.Equal(Enumerable.Range(1, 8), table.playersGroup1.Concat(table.playersGroup2).Select(p => Game.currentGameState!.ranking.GetRank(p!.id)!.rank).Order());
        Assert.True(road.Shows(ShellText.Get("ID_WORLDMAP_REFUSED_RANK")), "the refusal");
        Assert.True(road.Shows(GroupPhaseResultsView.Title(GroupPhaseResultsView.GroupWordId, Theme.Accent, table.groupName1Id)), "group 1's title");
    }

    [Fact]
    public void TheFinalsPreMatchShowsThePlayerOnHisOwnSide()
    {
        using Road road = ToTheFinalsPreMatch();
        global::UI.PlayerLineView? Half(string side)
            => GameObject.FindAnyObjectByType<PreMatchFlowView>()?.gameObject.Find("Versus/" + side)?.GetComponent<global::UI.PlayerLineView>();
        road.WaitUntil(() => Half("Player")?.value is not null, "the players shown");
        road.Step(Road.SettleFrames);

        Assert.Equal(player.id, Half("Player")!.value!.id);
        Assert.NotEqual(player.id, Half("Opponent")!.value!.id);
        Assert.Equal(PlayerHelpers.GetFullShortName(player.personal, false), Half("Player")!.m_DisplayName!.text);
    }

    /// <summary>
    /// The finals' group match lists the player second: the match screen still shows him first on the board, on the
    /// near side with his energy on the left, and every point's score on his row is his team's.
    /// </summary>
    [Fact]
    public void TheFinalsMatchShowsThePlayerFirstWhenTheDrawListsHimSecond()
    {
        using Road road = ToTheFinalsPreMatch();
        road.WaitForControl("Play the match");
        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        SimulationRunner runner = view.runner!;
        Assert.Equal(1, runner.playerTeamIndex);

        GameObject board = view.gameObject.Find("Scoreboard")!;
        Assert.Equal(player.id, board.Find("Near")!.GetComponent<global::UI.PlayerLineView>()!.value!.id);
        Assert.NotEqual(player.id, board.Find("Far")!.GetComponent<global::UI.PlayerLineView>()!.value!.id);
        string name = PlayerHelpers.GetFullShortName(player.personal, false);
        Assert.Equal(name, board.Find("Near/Name")!.GetComponentInChildren<Text>()!.text);
        Assert.Equal(name, view.gameObject.Find("NearEnergy/Name")!.GetComponentInChildren<Text>()!.text);
        int points = 0;
        road.WaitUntil(() =>
        {
            if (runner.lastStepLog is not { gameLog: { hasAWinner: false } game } step || runner.simulatedStepDate == points)
                return false;
            points = runner.simulatedStepDate;
            (string mine, string theirs) = GameLogView.GetScoreFromLog(game, runner.playerTeamIndex);
            Assert.Equal((mine, theirs), (board.Find("Near/Points")!.GetComponentInChildren<Text>()!.text, board.Find("Far/Points")!.GetComponentInChildren<Text>()!.text));
            Assert.Equal(MatchSetScoreCell.For(step.setLog, runner.playerTeamIndex).Text(Theme.CaptionSize), board.Find("Near/Set" + (step.matchLog.setLogs.Count - 1))!
                .GetComponentInChildren<Text>()!.text);
            return points >= 8;
        }, "eight points on the board", 6_000);
    }

    // a career whose player has entered the finals, none of their rounds played: their popup on the map plays the next match
    private static Road ToTheFinalsPreMatch()
    {
        Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 47), ReviewOptions.SaveId, rounds: 0, rank: FinalistRank));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        WorldMapWalk.TapTheCity(road, "Turin");
        road.WaitForControl("Play");
        road.Tap("Play");
        road.WaitFor("/tournament/match/play");
        return road;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void StartingOverFromTheProfileShowsWhenTheCareerWasLastSavedAndWhichCareerItIs(int career)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Game.currentGameState!.currentCareer = career;
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        road.WaitForControl(ShellText.Get(PlayerProfileAppFlowView.StartOverId));
        road.Tap(ShellText.Get(PlayerProfileAppFlowView.StartOverId));
        road.WaitFor("/home/endOfCareer");
        string lead = ShellText.Get(EndOfCareerAppFlowView.LastSaveTextId, "");
        road.WaitUntil(() => road.VisibleTexts().Any(t => t.text.StartsWith(lead, StringComparison.Ordinal) && t.text.Length > lead.Length), "the date of the last save");
        road.Step(Road.SettleFrames);
        // the career's number on the player's row from the second career on, clear of his name; the first is not named
        Text? number = road.VisibleTexts().FirstOrDefault(t => t.text.StartsWith("Career ", StringComparison.Ordinal));
        if (career == 1)
        {
            Assert.Null(number);
            return;
        }
        Assert.Equal("Career 3", number?.text);
        Text name = number!.gameObject.parent!.parent!.GetComponent<UI.PlayerLineView>()!.m_DisplayName!;
        Assert.False(Tennis.Tests.Tools.DrawnText.Overlap(name.rectTransform, number.rectTransform), $"the career's number over the name \"{name.text}\"");
    }

    [Fact]
    public void AWeekToComeReadsAsOneFromTheCalendar()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Season 2 · Week 10");
        road.WaitForControl("Week 14");
        road.Tap("Week 14");
        road.WaitUntil(() => road.Shows("Week to come"), "the week's details");
        Assert.False(road.Shows("Enter one of this week's tournaments from the world map."));
        road.Tap("Close");
        road.WaitForControl("Week 14");
        Assert.False(road.Shows("Week to come"));
    }

    // seed 8 wins its Futures of week 11: the boot comes to its finished draw
    private static Road BootAtAWonBracket()
    {
        Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(8, new SeasonTime(1, 11), ReviewOptions.SaveId, rounds: 99));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/tournament/resolved");
        return road;
    }

    /// <summary>
    /// The victory tells what the title brings: the prize money of the player's matches in the tournament, and the
    /// title's ranking points as its category gives them.
    /// </summary>
    [Fact]
    public void AWonBracketsVictoryShowsThePrizeMoneyAndTheTitlesPoints()
    {
        using Road road = BootAtAWonBracket();
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() => bracket.m_VictoryScene is { activeInHierarchy: true }, "the victory");
        DataModel.Tournament tournament = bracket.tournament!;
        int prize = tournament.turns.SelectMany(turn => turn.matches)
            .Select(match => match.matchLog?.GetEarning(player.id, false)?.GetSoftCurrency() ?? 0).Sum();
        DataModel.TournamentCategory category = Tournaments.GetTournamentCategoryConfiguration(tournament.definition!)!;
        Assert.True(prize > 0, "the player's matches paid");
        Assert.Equal(("+" + prize.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-US")) + " coins", "+" + category.points[0] + " pts"),
            (bracket.m_VictoryPrize!.text, bracket.m_VictoryPoints!.text));
        Assert.True(bracket.m_VictoryPrize.isActiveAndEnabled && bracket.m_VictoryPoints.isActiveAndEnabled, "both shown");
    }

    [Fact]
    public void AWonBracketShowsTheWinnersFlagUnderTheTrophy()
    {
        using Road road = BootAtAWonBracket();
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        Assert.True(bracket.playerWon);
        // the title in sentence case after the player's name in capitals
        string last = player.personal.lastName.ToUpperInvariant(), title = bracket.m_VictoryText!.text;
        Assert.StartsWith(last + " ", title, StringComparison.Ordinal);
        Assert.Equal(title[last.Length..].ToLowerInvariant(), title[last.Length..]);
        // one popup over the hub's frame: the header and the navigation bar drawn under its dim, its own Continue
        // alone, the name said once
        road.Step(Road.SettleFrames);
        MainMenuFrameView frame = GameObject.FindAnyObjectByType<MainMenuFrameView>()!;
        GameObject header = frame.gameObject.Find("Header")!, navigation = frame.gameObject.Find("Navigation")!;
        Assert.True(header.activeInHierarchy && navigation.activeInHierarchy, "the header and the navigation bar under the victory");
        Assert.True(frame.gameObject.Find("Header/Left/Name")!.GetComponent<Text>()!.text.Length > 0, "the header's player");
        Rect dim = bracket.m_VictoryScene!.Find("Backdrop")!.GetComponent<RectTransform>()!.GetWorldRect();
        foreach (GameObject band in (GameObject[])[header, navigation])
        {
            Rect at = band.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(dim.xMin <= at.xMin + 1f && dim.xMax >= at.xMax - 1f && dim.yMin <= at.yMin + 1f && dim.yMax >= at.yMax - 1f,
                $"the victory's dim {dim} leaves part of {band.name} {at} undimmed");
        }
        Assert.Single(road.VisibleTexts(), t => t.text == "Continue");
        Assert.Single(bracket.m_VictoryScene!.GetComponentsInChildren<Text>(), t => t.isActiveAndEnabled && t.text.Contains(player.personal.lastName, StringComparison.OrdinalIgnoreCase));
        // the victory scene's own button, then the bracket's
        LeaveTheVictory(road, bracket);
        Assert.False(bracket.m_VictoryScene!.activeSelf);
        Assert.True(bracket.m_WinnerFlag!.gameObject.activeInHierarchy);
        Assert.Equal(KitArt.Flag(player.personal.countryCode), bracket.m_WinnerFlag.art);
        // the player's road to the trophy in the configured colour of the court
        string surface = bracket.tournament!.definition!.surfaceId;
        Color32 colour = GameConfiguration.tournamentBracketGUIParametersObject!.GetPlayerPathColor(surface);
        List<RectTransform> mine = bracket.matchItems.SelectMany(column => column).Where(cell => cell.gameObject.Find("MyMatch") is not null && cell.gameObject.Find("StubOut") is not null).ToList();
        Assert.NotEmpty(mine);
        Assert.All(mine, cell => Assert.Equal(colour, cell.gameObject.Find("StubOut/Fill")!.GetComponent<Image>()!.color));
        GoOnToTheEndOfTheWeek(road);
        // the frame leaves with the draw: the end of the week's only way on is its own Next
        road.WaitUntil(() => !frame.gameObject.activeInHierarchy, "the header and the navigation bar gone with the draw");
        Assert.True(road.CanTap("Next"), "the end of the week's Next");
    }

    /// <summary>
    /// The victory's ranking change, live until the week's update, starts from the rank the end of the week starts
    /// from and climbs as the week's change does. Its place after is the one the title's points take among the
    /// others' points as they stand; the week's update moves the others' points as well (their drift and the week's
    /// results), so the end of the week may land a few places from it, on either side.
    /// </summary>
    [Fact]
    public void AWonBracketsLiveRankingStartsFromTheWeeksRankAndClimbsWithIt()
    {
        using Road road = BootAtAWonBracket();
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() => bracket.m_VictoryScene is { activeInHierarchy: true }, "the victory");
        road.Step(Road.SettleFrames);
        EndOfWeekRankingView live = bracket.m_VictoryRanking!;
        Assert.True(live.m_After!.isActiveAndEnabled, "the ranking change shown");
        Assert.Equal("Live ranking", bracket.m_VictoryRankingTitle!.text);
        (string before, int liveAfter) = (live.m_Before!.text, Place(live.m_After.text));
        Assert.Equal("#" + player.gameplay.rank.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-US")), before);
        Assert.True(liveAfter < player.gameplay.rank, $"a title climbs: {before} › {live.m_After.text}");
        Assert.Equal(Theme.Success, live.m_After.color);

        LeaveTheVictory(road, bracket);
        GoOnToTheEndOfTheWeek(road);
        EndOfWeekAnimation animation = GameObject.FindAnyObjectByType<EndOfWeekAnimation>()!;
        road.WaitUntil(() => !animation.isPlaying, "the end of the week in place");
        EndOfWeekRankingView week = GameObject.FindAnyObjectByType<EndOfWeekAppFlowView>()!.m_RankingBlock!.GetComponent<EndOfWeekRankingView>()!;
        Assert.Equal(before, week.m_Before!.text);
        Assert.True(Place(week.m_After!.text) < Place(before), $"the week climbs too: {week.m_Before.text} › {week.m_After.text}");
        Assert.Equal(Theme.Success, week.m_After.color);
    }

    // "#1,234" as the number of its place
    private static int Place(string rank) => int.Parse(rank.TrimStart('#').Replace(",", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);

    // the victory scene's Continue; a post of the social feed may come over the bracket: closed as a player leaves it
    private static void LeaveTheVictory(Road road, TournamentBracketGUI bracket)
    {
        road.Tap(bracket.m_VictoryScene!.Find("Card/Continue")!.GetComponentInChildren<Button>()!.gameObject);
        road.WaitUntil(() =>
        {
            TournamentWalk.CloseTheFeed(road);
            return bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl;
        }, "the bracket in the player's hands");
    }

    // the finished bracket's own Continue, once the feed leaves it free
    private static void GoOnToTheEndOfTheWeek(Road road)
    {
        road.WaitUntil(() =>
        {
            if (road.CanTap("Continue"))
                return true;
            TournamentWalk.CloseTheFeed(road);
            return false;
        }, "a tappable \"Continue\"");
        road.Tap("Continue");
        road.WaitFor("/endofweek");
    }

    // the frame the finished draw brought, left by its navigation bar: the section it opens keeps it
    [Fact]
    public void AFinishedDrawLeftByTheNavigationBarLeavesTheFrameToTheSection()
    {
        using Road road = BootAtAWonBracket();
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.Step(Road.SettleFrames);
        // won or lost (the career's play may differ after other roads): the draw itself, its victory closed
        if (bracket.m_VictoryScene is { activeInHierarchy: true } victory)
            road.Tap(victory.Find("Card/Continue")!.GetComponentInChildren<Button>()!.gameObject);
        road.WaitUntil(() =>
        {
            TournamentWalk.CloseTheFeed(road);
            return bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl && road.CanTap("Training");
        }, "the draw in the player's hands");
        road.Tap("Training");
        road.WaitFor("/home#training");
        // past the frame's own hiding delay
        road.Step(2 * Road.SettleFrames);
        MainMenuFrameView frame = GameObject.FindAnyObjectByType<MainMenuFrameView>()!;
        Assert.True(frame.gameObject.Find("Header")!.activeInHierarchy && frame.gameObject.Find("Navigation")!.activeInHierarchy,
            "the training screen framed by the header and the navigation bar");
        Assert.True(road.CanTap("World Tour"), "the navigation bar takes taps");
    }

    [Fact]
    public void TheMapsLabelsLieApartAndTheOneNearTheDailyChallengesTakesATap()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 30));
        road.WaitForControl("Kitzbühel");
        // the map lays its labels out as it opens, then again while they glide to their places
        road.WaitUntil(() => Crossing(Labels()) is null, "the map's labels apart");
        Assert.True(Labels().Count >= 5, $"{Labels().Count} labels");
        road.Tap("Kitzbühel");
        road.WaitUntil(() => road.route == "tournament/show/ID_TOURNAMENT_KITZBUHEL", "Kitzbühel's popup");
    }

    private static List<Rect> Labels() => GameObject.FindObjectsByType<TournamentMarkerLook>()
        .Where(look => look.m_Label is { } label && label.gameObject.activeInHierarchy)
        .Select(look => look.m_Label!.GetWorldRect()).ToList();

    // two labels that cover each other (a shared edge is no overlap), or null
    private static string? Crossing(List<Rect> labels)
    {
        static Rect Inset(Rect rect) => new(rect.x + 0.5f, rect.y + 0.5f, rect.width - 1f, rect.height - 1f);
        for (int a = 0; a < labels.Count; a++)
            for (int b = a + 1; b < labels.Count; b++)
                if (Inset(labels[a]).Overlaps(Inset(labels[b])))
                    return $"{labels[a]} and {labels[b]}";
        return null;
    }
}
