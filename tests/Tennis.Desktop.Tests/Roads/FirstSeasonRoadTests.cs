using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The first season's road from the tutorial's end, by taps: what a new player meets on his way.</summary>
public sealed class FirstSeasonRoadTests
{
    /// <summary>
    /// After the tutorial, whose steps lit the World Tour button, that button still brings the world map back from
    /// every other tab.
    /// </summary>
    [Fact]
    public void WorldTourLeadsHomeFromEveryTabAfterTheTutorial()
    {
        using Road road = TutorialEnd.Boot();
        NavigationTabs.EachAnswers(road);
    }

    /// <summary>
    /// The tutorial's scripted match is played once, started by the world map: back in its tournament, the bracket
    /// points at nothing, its Play leads to an ordinary match (no tutorial in it), and the social feed over the bracket
    /// closes by its Close.
    /// </summary>
    [Fact]
    public void TheTutorialsTournamentGoesOnWithAnOrdinaryMatch()
    {
        using Road road = TutorialEnd.Boot();
        WorldMapWalk.TapTheCity(road, "Monastir");
        road.WaitForControl("Bracket");
        road.Tap("Bracket");
        road.WaitFor("/tournament/bracket");
        road.Step(60);
        Assert.False(road.Shows(ShellText.Get("ID_FTUE_STEP_BRACKET")), "the tutorial's hint on the bracket");
        Assert.Empty(FirstLaunchRoadTests.Hands());
        TournamentWalk.TapPastAChanceCover(road, "Play");
        road.WaitFor(MatchScreens.TournamentPlayRoute);
        road.WaitForControl("Play the match");
        TournamentWalk.TapPastAChanceCover(road, "Play the match");
        road.WaitUntil(() => road.route.StartsWith(MatchScreens.PlayRoute, StringComparison.Ordinal), "the match");
        Assert.False(Router.history![^1].GetPost("FTUE", false), "the second match started as the tutorial's");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        road.Step(120);
        Assert.False(road.Shows(ShellText.Get("ID_FTUE_MATCH_WELCOME")), "the tutorial's welcome over the second match");
    }

    /// <summary>
    /// A player who pays nothing plays the first week's tournament on from the tutorial's end to its end within an
    /// hour, without leaving the game once to wait for his energy: whenever the energy popup comes, a drink he holds
    /// or an energy video gets him past it.
    /// </summary>
    [Fact]
    public void TheFirstWeeksTournamentPlaysToItsEndWithinAnHourWithoutWaitingForEnergy()
    {
        using Road road = TutorialEnd.Boot();
        var answers = new List<string>();
        var walk = new TournamentWalk(road) { recoverEnergy = () => TournamentWalk.AnswerTheEnergyPopup(road, answers.Add) };
        DateTime start = SystemClock.UtcNow;

        walk.PlayToTheEnd("Monastir");

        TimeSpan took = SystemClock.UtcNow - start;
        Assert.Null(MatchSimulationFlow.PendingPlayerMatch(Game.currentGameState!));
        Assert.True(walk.matches >= 1, "a match played");
        Assert.DoesNotContain(answers, a => a.StartsWith("rested", StringComparison.Ordinal));
        Assert.True(took <= TimeSpan.FromHours(1), $"{walk.matches} matches took {took}: " + string.Join("; ", answers));
    }

    /// <summary>
    /// The first week's chest, left closed, is not credited unseen: "Next week" opens it first, its reveal shows what it
    /// holds and credits it once, and the next "Next week" moves the week on.
    /// </summary>
    [Fact]
    public void NextWeekRevealsTheChestLeftClosedBeforeTheWeekMovesOn()
    {
        using Road road = TutorialEnd.Boot();
        var walk = new TournamentWalk(road) { recoverEnergy = () => TournamentWalk.AnswerTheEnergyPopup(road) };
        walk.PlayToTheEnd("Monastir");
        walk.LeaveForTheEndOfTheWeek();
        road.WaitForControl("Tap to open");
        EndOfWeekAppFlowView screen = GameObject.FindAnyObjectByType<EndOfWeekAppFlowView>()!;
        DataModelView.ChestInstance.Earnings contents = screen.m_ChestOpener!.earnings!;
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        int week = Game.currentGameState!.currentWeek, coins = player.currency.softCurrency;

        road.Tap("Next week");
        road.WaitUntil(() => screen.m_Reveal!.isShown, "the chest's reveal");
        Assert.Equal(week, Game.currentGameState!.currentWeek);
        EndOfWeekChestRoadTests.CollectTheReveal(road, screen);
        Assert.Equal(coins + contents.scAmount + contents.scAmmountBonusStaff, player.currency.softCurrency);
        road.Tap("Next week");
        road.WaitUntil(() => Game.currentGameState!.currentWeek != week, "the next week");
        Assert.Equal(coins + contents.scAmount + contents.scAmmountBonusStaff, player.currency.softCurrency);
    }

    /// <summary>
    /// The feed's posts end their sentences on the last word, a match's score right before the full stop: those the
    /// feed showed over the bracket as the first tournament went on (it comes by chance), and every post the feed can
    /// write with a score, written as the tournament's last match leaves them.
    /// </summary>
    [Fact]
    public void TheFeedsPostsOfTheFirstTournamentPutNoSpaceBeforeTheirFullStop()
    {
        using Road road = TutorialEnd.Boot();
        var walk = new TournamentWalk(road) { recoverEnergy = () => TournamentWalk.AnswerTheEnergyPopup(road) };
        walk.PlayToTheEnd("Monastir");
        List<string> written = GameConfiguration.zazededObject!.tweetsObject!.definitions
            .Where(format => format.values.Contains("[MatchScore]"))
            .Select(format => ZazededManager.FormatTweet(format, new TweetInstance())).ToList();
        Assert.NotEmpty(written);
        Assert.All(written, text => Assert.Matches(@"\d", text));
        Assert.DoesNotContain(walk.postsRead.Concat(written), text => text.Contains(" .", StringComparison.Ordinal) || text.Contains(" ,", StringComparison.Ordinal));
    }

    /// <summary>Before his first ranking the new player reads "Unranked" both in the header and on his profile.</summary>
    [Fact]
    public void TheHeaderAndTheProfileWordTheRankAlikeBeforeTheFirstRanking()
    {
        using Road road = TutorialEnd.Boot();
        string unranked = ShellText.Get("ID_SHELL_UNRANKED");
        Assert.True(road.Shows(unranked), "the header's rank");
        TournamentWalk.TapPastAChanceCover(road, "Portrait");
        road.WaitFor("/home/playerprofile");
        road.Step(Road.SettleFrames);
        Text rank = GameObject.FindAnyObjectByType<UI.PlayerProfileCommonInformations>()!.m_PlayerRank!;
        Assert.Equal(unranked, rank.text);
        Assert.True(rank.isActiveAndEnabled);
    }

    /// <summary>The header's rank opens the world ranking list, and the back key brings the map back.</summary>
    [Fact]
    public void TheHeadersRankOpensTheWorldRanking()
    {
        using Road road = TutorialEnd.Boot();
        TournamentWalk.TapPastAChanceCover(road, ShellText.Get("ID_SHELL_UNRANKED"));
        RankingAppFlowView ranking = GameObject.FindObjectsByType<RankingAppFlowView>().Single();
        road.WaitUntil(() => ranking.gameObject.activeInHierarchy && ranking.m_LoadingOverlay is { activeSelf: false }, "the world ranking");
        Assert.StartsWith("/home/ranking", road.route, StringComparison.Ordinal);
        road.Step(Road.SettleFrames);
        road.Back();
        road.WaitUntil(() => road.route == "/home", "the map again");
    }

    /// <summary>
    /// French chosen after the tutorial: the counts written through a format (the free training slots, on the trainings
    /// and on the equipment screen) read in French too.
    /// </summary>
    [Fact]
    public void TheCountsWrittenThroughAFormatSpeakTheLanguageChosen()
    {
        using Road road = TutorialEnd.Boot();
        CareerRoads.ChooseFrench(road);
        TournamentWalk.TapPastAChanceCover(road, MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.WaitUntil(() => road.route == "/home#training", "the trainings");
        road.Step(Road.SettleFrames);
        Assert.Contains(road.VisibleTexts(), t => t.text.EndsWith(" libre(s)", StringComparison.Ordinal));
        Assert.DoesNotContain(road.VisibleTexts(), t => t.text.EndsWith(" free", StringComparison.Ordinal));
        TournamentWalk.TapPastAChanceCover(road, MainMenuAppFlowView.NAVBUTTON_EQUIPMENT);
        road.WaitUntil(() => road.route == "/home#equipment", "the equipment");
        road.Step(Road.SettleFrames);
        Text free = GameObject.FindObjectsByType<EquipmentAppFlowView>().Single().gameObject.Find("List/Viewport/Content/Slots/Free")!.GetComponent<Text>()!;
        Assert.EndsWith(" libre(s)", free.text, StringComparison.Ordinal);
    }

    /// <summary>"Edit your player", opened from the profile's gear, goes back to the profile by the back key as by its close.</summary>
    [Fact]
    public void TheBackKeyLeavesEditYourPlayerForTheProfile()
    {
        using Road road = TutorialEnd.Boot();
        OpenEditYourPlayer(road);
        road.Back();
        road.WaitFor(PlayerProfileAppFlow.Route);
        road.Step(Road.SettleFrames);
        Assert.Equal(PlayerProfileAppFlow.Route, road.route);
    }

    /// <summary>From home after the tutorial: the portrait opens the profile, its gear "Edit your player".</summary>
    internal static void OpenEditYourPlayer(Road road)
    {
        TournamentWalk.TapPastAChanceCover(road, "Portrait");
        road.WaitFor(PlayerProfileAppFlow.Route);
        road.Step(Road.SettleFrames);
        GameObject gear = GameObject.FindObjectsByType<PlayerProfileAppFlowView>().Single().gameObject.GetComponentsInChildren<RectTransform>()
            .First(r => r.gameObject.name == "Edit" && r.gameObject.activeInHierarchy).gameObject;
        road.Tap(Road.ControlOf(gear)!, "the profile's gear");
        road.WaitFor(CreateProfileFlowNEW.EditRoute);
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_EDITPROFILE_TITLE")), "Edit your player");
        road.Step(Road.SettleFrames);
    }
}
