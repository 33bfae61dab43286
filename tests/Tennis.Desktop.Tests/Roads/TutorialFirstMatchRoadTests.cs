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
}
