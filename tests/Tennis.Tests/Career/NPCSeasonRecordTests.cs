using _Tournaments;
using DataModel;
using Platform;

namespace Tennis.Tests.Career;

/// <summary>
/// The computer players' matches won this season, as the pre-match comparison shows them: counted from the draws the
/// weekly turn plays out, kept in the save, and started again with each season.
/// </summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class NPCSeasonRecordTests
{
    private const int NpcCount = 300;

    /// <summary>Each computer player's decided matches in the given draws, counted from the draws themselves.</summary>
    private static Dictionary<string, (int won, int played)> Decided(params Tournament[] draws)
    {
        var counts = new Dictionary<string, (int won, int played)>();
        foreach (TournamentMatch match in draws.SelectMany(t => t.turns).SelectMany(t => t.matches))
        {
            if (match.participants.Count < 2 || match.GetWinner() is not { } winner)
                continue;
            foreach (PlayerProfileId id in match.participants.Select(p => p.profileId).Where(p => p.type == ProfileType.NONPLAYABLE))
            {
                (int won, int played) = counts.GetValueOrDefault(id.id);
                counts[id.id] = (won + (id == winner ? 1 : 0), played + 1);
            }
        }
        return counts;
    }

    /// <summary>The computer player's side of the pre-match's "matches won this season" line; null when it shows no figure.</summary>
    private static PreMatchStatistics.Figure? Share(GameState state, string npcId)
    {
        PlayerProfile npc = state.playerProfileDB.GetPlayerProfile(npcId, ProfileType.NONPLAYABLE)!;
        return PreMatchStatistics.Statistics(state, state.playerProfileDB.player!, npc, null)
            .Find(l => l.label == PreMatchStatistics.VictoryShareThisSeasonId)?.secondFigure;
    }

    private static void AssertShares(GameState state, Dictionary<string, (int won, int played)> expected)
    {
        Assert.NotEmpty(expected);
        foreach ((string id, (int won, int played)) in expected)
        {
            PreMatchStatistics.Figure? figure = Share(state, id);
            Assert.True(figure is not null, id + " shows no share");
            Assert.Equal(Math.Round(won * 100.0 / played, 1), figure.Value.value, 6);
        }
    }

    [Fact]
    public void AWeeksDrawGivesItsPlayersTheirShareWhichAddsUpOverTheWeeksAndSurvivesTheSave()
    {
        using var world = new SeasonWorld(NpcCount);
        GameState state = world.state;

        Tournament first = world.PlayTournament();
        EndOfWeekAppFlow.AutoEndOfWeek();
        Dictionary<string, (int won, int played)> afterFirst = Decided(first);
        AssertShares(state, afterFirst);
        // the finalist who lost won every match but the last
        TournamentMatch final = first.turns[^1].matches[0];
        PlayerProfileId runnerUp = final.participants.Select(p => p.profileId).First(p => p != final.GetWinner());
        if (runnerUp.type == ProfileType.NONPLAYABLE)
            Assert.Equal(first.turns.Count - 1, afterFirst[runnerUp.id].won);
        // nobody of the ranking outside the draw has played a match the game knows of
        string outside = state.ranking.entries.Select(e => e.profileId!).First(p => p.type == ProfileType.NONPLAYABLE && !afterFirst.ContainsKey(p.id)).id;
        Assert.Null(Share(state, outside));

        // the next week's draw counts while it is under way, and once finished, only once
        Tournament second = world.PlayTournament();
        Dictionary<string, (int won, int played)> both = Decided(first, second);
        AssertShares(state, both);
        EndOfWeekAppFlow.AutoEndOfWeek();
        AssertShares(state, both);

        GameState read = new ProtoSerializer().DeepClone(state);
        foreach ((string id, (int won, int played)) in both)
            Assert.Equal((won, played), NPCSeasonRecords.Of(read, new PlayerProfileId { id = id, type = ProfileType.NONPLAYABLE }));
    }

    [Fact]
    public void TheSeasonsTurnStartsTheCountAgain()
    {
        using var world = new SeasonWorld(NpcCount);
        GameState state = world.state;
        Dictionary<string, (int won, int played)> lastOfSeason = [];
        for (int weeks = 0; state.currentSeason == 1 && weeks < 60; weeks++)
        {
            lastOfSeason = Decided(world.PlayTournament());
            EndOfWeekAppFlow.AutoEndOfWeek();
        }
        Assert.Equal(2, state.currentSeason);
        // the players of the season's last draw who did not retire at its turn
        List<string> stayed = lastOfSeason.Keys.Where(id => state.playerProfileDB.GetPlayerProfile(id, ProfileType.NONPLAYABLE) is not null).ToList();
        Assert.NotEmpty(stayed);
        foreach (string id in stayed)
            Assert.Null(Share(state, id));

        Tournament opening = world.PlayTournament();
        EndOfWeekAppFlow.AutoEndOfWeek();
        AssertShares(state, Decided(opening));
    }
}
