/*
 * Runs a SeasonWorld through three full seasons and checks that the population of the ranking
 * stays sound. After every played week the ranking must be complete and that week must be logged,
 * both for the player and for the tournaments. At the end the ages and ids are compared with a
 * snapshot taken before the first week, which separates those who stayed from retirees and
 * newcomers.
 */
using DataModel;

namespace Tennis.Tests.Career;

/// <summary>Whole seasons advanced week by week without screens, over the real services and configuration.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class HeadlessCareerTests
{
    private const int NpcCount = 300;

    [Fact]
    public void ThreeSeasonsKeepAWholeRankingAgeTheFieldAndReplaceEveryRetiree()
    {
        using var world = new SeasonWorld(NpcCount);
        GameState state = world.state;
        int ranked = state.ranking.entries.Count;
        var agesAtStart = state.playerProfileDB.npcs.ToDictionary(n => n.id.id, n => n.personal.age);
        int playerAge = state.playerProfileDB.player!.personal.age;

        var seasonsSeen = new HashSet<int>();
        // The limit of 240 weeks only ends a run in which the season no longer advances.
        for (int weeks = 0; state.currentSeason < 4 && weeks < 4 * 60; weeks++)
        {
            seasonsSeen.Add(state.currentSeason);
            // Season and week are copied first because PlayWeek moves the state on, while the logs
            // belong to the week just played.
            int season = state.currentSeason, week = state.currentWeek;
            world.PlayWeek();
            AssertWholeRanking(state, ranked);
            Assert.NotNull(state.ranking.GetRankingWeekLogFor(state.playerProfileDB.player!.id, season, week));
            Assert.Contains(state.tournamentLogsDB.weekLogs, log => log.seasonNumber == season && log.weekNumber == week);
        }

        Assert.Equal([1, 2, 3], seasonsSeen.Order());
        Assert.True(state.currentSeason == 4 || state.currentSeason == world.tournaments.maxSeason, "reached season " + state.currentSeason);
        Assert.Equal(playerAge + 3, state.playerProfileDB.player!.personal.age);
        // every starting NPC either aged one year per season change or retired on the way
        var ranking = state.ranking.entries.Select(e => e.profileId!.id).ToHashSet();
        foreach (var (id, age) in agesAtStart)
        {
            DataModel.PlayerProfile npc = state.playerProfileDB.GetPlayerProfile(id, ProfileType.NONPLAYABLE)!;
            // Three season changes make a ranked NPC three years older. A retiree stops ageing
            // when he leaves, so he gained two years at most; his profile stays in the database.
            if (ranking.Contains(id))
                Assert.Equal(age + 3, npc.personal.age);
            else
                Assert.InRange(npc.personal.age, age, age + 2);
        }
        // one newcomer for each retiree: the ranking holds as many NPCs as at the start, some of them new
        Assert.Equal(NpcCount, state.ranking.entries.Count(e => e.profileId!.type == ProfileType.NONPLAYABLE));
        Assert.Contains(state.ranking.entries, e => !agesAtStart.ContainsKey(e.profileId!.id) && e.profileId.type == ProfileType.NONPLAYABLE);
    }

    private static void AssertWholeRanking(GameState state, int count)
    {
        List<RankingEntry> entries = state.ranking.entries;
        Assert.Equal(count, entries.Count);
        // Comparing with 1 to count finds gaps and shared ranks, and also a list that is out of
        // rank order.
        Assert.Equal(Enumerable.Range(1, count), entries.Select(e => e.rank));
        Assert.Equal(count, entries.Select(e => e.profileId!.id).Distinct().Count());
        Assert.All(entries, e => Assert.True(e.score >= 0));
    }
}
