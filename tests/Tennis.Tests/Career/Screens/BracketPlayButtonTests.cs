/*
 * Checks where the bracket puts its play button and which energy hint goes with it. A small helper
 * draws one round of two matches with the player in the second, and the tests compare the whole
 * record that Find returns.
 */
using DataModel;

namespace Tennis.Tests.Career.Screens;

public sealed class BracketPlayButtonTests
{
    private static readonly PlayerProfileId Player = new() { id = "player", type = ProfileType.PLAYABLE };

    /// <summary>
    /// Match 0 holds two computer players and match 1 the player on the given side, so a search
    /// that stopped at the first match would fail. Everyone is entered in the profile database that
    /// Find receives.
    /// </summary>
    private static (Tournament tournament, PlayerProfileDB players) Draw(int playerSide, bool played, bool groupTurn = false)
    {
        var players = new PlayerProfileDB();
        var tournament = new Tournament { definition = new TournamentDefinition { turnCount = 2 } };
        var turn = new TournamentTurn { isGroupTurn = groupTurn };
        for (int m = 0; m < 2; m++)
        {
            var match = new TournamentMatch();
            for (int side = 0; side < 2; side++)
            {
                PlayerProfileId id = m == 1 && side == playerSide ? Player : new PlayerProfileId { id = $"npc{m}{side}", type = ProfileType.NONPLAYABLE };
                var profile = new PlayerProfile();
                profile.id.id = id.id;
                profile.id.type = id.type;
                players.AddOrUpdateProfile(profile);
                match.participants.Add(new TournamentMatch.Participant { profileId = id, teamId = side });
            }
            // A played match needs a winner and a set in its log; the other match stays open
            // either way.
            if (played && m == 1)
            {
                match.matchLog = new MatchLog { winningPlayerIndex = 0 };
                match.matchLog.setLogs.Add(new SetLog());
            }
            turn.matches.Add(match);
        }
        tournament.turns.Add(turn);
        return (tournament, players);
    }

    /// <summary>
    /// The hint still shows at exactly 80 energy and is gone at 80.5. It sits on the player's side,
    /// except in the finals' group, where side 0 gets the bottom hint as well.
    /// </summary>
    [Theory]
    [InlineData(0, 80f, false, BracketPlayButton.EnergyTop)]
    [InlineData(1, 80f, false, BracketPlayButton.EnergyBot)]
    [InlineData(0, 80.5f, false, BracketPlayButton.NoEnergy)]
    [InlineData(0, 10f, true, BracketPlayButton.EnergyBot)]
    public void UnplayedMatchShowsThePlayButtonAndItsEnergyHint(int side, float energy, bool finalsGroup, string hint)
    {
        (Tournament tournament, PlayerProfileDB players) = Draw(side, played: false, groupTurn: finalsGroup);

        BracketPlayButton? button = BracketPlayButton.Find(tournament, new BracketLayout(0, 2, 0), players, energy, finals: finalsGroup);

        // Column 0, cell 1: the player's match is the second of the first round.
        Assert.Equal(new BracketPlayButton(0, 1, BracketPlayButton.PlayButton, hint), button);
    }

    /// <summary>
    /// An energy of 50 would bring a hint on an open match, so its absence here comes from the
    /// match having been played.
    /// </summary>
    [Fact]
    public void PlayedMatchHasNoButton()
    {
        (Tournament tournament, PlayerProfileDB players) = Draw(0, played: true);
        Assert.Equal(new BracketPlayButton(0, 1, BracketPlayButton.NoPlayButton, BracketPlayButton.NoEnergy),
            BracketPlayButton.Find(tournament, new BracketLayout(0, 2, 0), players, 50f, false));
    }
}
