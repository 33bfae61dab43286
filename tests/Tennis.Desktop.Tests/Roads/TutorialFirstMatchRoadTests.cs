using Platform;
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
