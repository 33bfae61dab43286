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
    /// French chosen after the tutorial: the counts written through a format (the free training slots, the trainings
    /// running on the equipment screen) read in French too.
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
        Assert.Contains(road.VisibleTexts(), t => t.text.StartsWith("Entraînements en cours (sur ", StringComparison.Ordinal));
        Assert.DoesNotContain(road.VisibleTexts(), t => t.text.StartsWith("Trainings running", StringComparison.Ordinal));
    }

    /// <summary>"Edit your player", opened from the profile's gear, goes back to the profile by the back key as by its close.</summary>
    [Fact]
    public void TheBackKeyLeavesEditYourPlayerForTheProfile()
    {
        using Road road = TutorialEnd.Boot();
        TournamentWalk.TapPastAChanceCover(road, "Portrait");
        road.WaitFor(PlayerProfileAppFlow.Route);
        road.Step(Road.SettleFrames);
        GameObject gear = GameObject.FindObjectsByType<PlayerProfileAppFlowView>().Single().gameObject.GetComponentsInChildren<RectTransform>()
            .First(r => r.gameObject.name == "Edit" && r.gameObject.activeInHierarchy).gameObject;
        road.Tap(Road.ControlOf(gear)!, "the profile's gear");
        road.WaitFor(CreateProfileFlowNEW.EditRoute);
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_EDITPROFILE_TITLE")), "Edit your player");
        road.Step(Road.SettleFrames);
        road.Back();
        road.WaitFor(PlayerProfileAppFlow.Route);
        road.Step(Road.SettleFrames);
        Assert.Equal(PlayerProfileAppFlow.Route, road.route);
    }
}
