using Platform;
using Platform.UI;
using QuenaroEngine;
using DataModel;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The tutorial's first match, as the screens after it find the career.</summary>
public sealed class TutorialFirstMatchRoadTests
{
    /// <summary>
    /// The congratulations come after the first match's post-match: the header's experience there is the one the
    /// post-match showed, the match's experience and prize money collected, not the experience from before it.
    /// </summary>
    [Fact]
    public void TheCongratulationsShowTheExperienceThePostMatchGave()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, SeasonTime.Origin, ReviewOptions.SaveId));
            ReviewRoute.Watch("/home#ftue(played)");
        });
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_FTUE_CONGRATS_TITLE")), "the congratulations");

        GameState state = Game.currentGameState!;
        PlayerProfile player = state.playerProfileDB.player!;
        Tournament tournament = Tournaments.GetActiveTournament(state)!;
        TournamentMatch first = tournament.turns[0].matches.Single(m => m.participants.Exists(p => p.profileId == player.id));
        PlayerProfile.PlayerEarning earning = first.matchLog!.GetEarning(player.id, false)!;
        Assert.True(earning.collected);
        Assert.True(earning.GetExperience() > 0);
        Assert.True(player.currency.experience >= earning.GetExperience(), $"{player.currency.experience} after a match worth {earning.GetExperience()}");
    }

    /// <summary>The card of the first opponent, "A rival on the tour", goes once his tournament is tapped: the first match opens clear of it.</summary>
    [Fact]
    public void TheRivalsCardGoesWhenTheFirstMatchOpens()
    {
        using Road road = Road.Boot();
        TutorialEnd.ToTheFirstMatch(road);
        road.WaitUntil(() => road.route.StartsWith(MatchScreens.PlayRoute, StringComparison.Ordinal), "the first match");
        road.Step(Road.SettleFrames);
        Assert.False(road.Shows(ShellText.Get("ID_FTUE_WM_FIRST_TOURNAMENT_SELECT_TITLE")), "the rival's card over the first match");
        Assert.DoesNotContain(GameObject.FindObjectsByType<TennisPlayerView>(), card => card.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The note that speeds the first match up asks for a tap: the match waits under it for that tap, and goes on,
    /// faster, once the note is tapped away.
    /// </summary>
    [Fact]
    public void TheSpeedUpNoteHoldsTheMatchUntilItIsTapped()
    {
        using Road road = Road.Boot();
        TutorialEnd.ToTheFirstMatch(road);
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the first match");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        MatchSimulationFlow flow = view.owner!;
        string note = ShellText.Get("ID_FTUE_MATCH_SPEED");
        // the notes before it tapped away and the cards handed dragged onto the court, as the player goes
        for (int frame = 0; frame < 30_000 && !road.Shows(note); frame++)
        {
            Assert.False(view.runner!.matchLog is { hasAWinner: true }, "the match ended before the speed-up note");
            if (flow.ftuePlayerCard is not null)
            {
                GameObject card = view.playerHand!.gameObject.children.First(c => c.activeInHierarchy && c.name.StartsWith("Card", StringComparison.Ordinal));
                road.Drag(card, view.gameObject.GetComponentInChildren<DropZone>()!.gameObject);
                road.WaitUntil(() => !flow.mustWaitForFTUETactic && flow.ftuePlayerCard is null, "the handed card played");
            }
            else if (TapArea() is { } tap)
                road.Tap(tap);
            road.Step();
        }
        Assert.True(road.Shows(note), "the speed-up note");
        Assert.True(road.Shows(ShellText.Get("ID_FTUE_MATCH_TAP")), "its tap to continue");

        int stepAtNote = view.runner!.simulatedStepDate;
        road.Step(600);
        Assert.True(road.Shows(note), "the note left untapped stays");
        Assert.Equal(stepAtNote, view.runner.simulatedStepDate);

        road.Tap(TapArea() ?? throw new Xunit.Sdk.XunitException("no tap area under the note"));
        road.WaitUntil(() => view.runner.simulatedStepDate > stepAtNote, "the match going on after the tap");
        Assert.False(road.Shows(note), "the note tapped away");
        Assert.True(Game.currentGameState!.settings!.simulationSpeedMultiplier < 1f, "the match runs faster after the note");
    }

    private static GameObject? TapArea() =>
        GameObject.FindByPath(MatchTutorialScreens.CanvasName + "/FTUEFirstMatch/TapArea") is { activeInHierarchy: true } tap ? tap : null;

    /// <summary>The tutorial's first match waits on its energy check like any other: a tired player choosing its tournament meets the energy popup.</summary>
    [Fact]
    public void ATiredPlayerChoosingTheFirstTournamentMeetsTheEnergyPopupNotTheMatch()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, SeasonTime.Origin, ReviewOptions.SaveId));
            ReviewRoute.Watch("/home#ftue(choose)");
        });
        GameObject city = FirstLaunchRoadTests.HandOn(road, "ItemRect");
        Game.currentGameState!.playerProfileDB.player!.gameplay!.energy = ReviewEnergy.TiredEnergy;
        FirstLaunchRoadTests.Tap(road, city);
        road.WaitUntil(() => road.route == WorldMapScreens.EnergyPopupRoute || road.route.StartsWith(MatchScreens.PlayRoute, StringComparison.Ordinal),
            "the energy popup or the match");
        Assert.Equal(WorldMapScreens.EnergyPopupRoute, road.route);
    }
}
