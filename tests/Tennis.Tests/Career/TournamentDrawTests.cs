/*
 * Covers how a tournament's first round is drawn, from choosing the field to placing it in the
 * bracket. The lower-level tests call the static steps of TournamentsImpl directly:
 * PickNPCParticipants fills parallel lists of profiles and ranking entries,
 * InsertPlayerInParticipants adds the managed player, FillSeedDistribution gives the order of the
 * seeds, and GenerateMatches turns field and order into matches. The others draw a complete
 * tournament in a CareerWorld and inspect its only turn. Random draws are checked by counts,
 * distinct ids and seeded places, not by the exact position of unseeded players.
 */
using _Tournaments;
using DataModel;
using Platform;

namespace Tennis.Tests.Career;

/// <summary>
/// Tests here reseed the global random generator and build worlds on shared services; sharing one
/// xUnit collection keeps them from running in parallel with other classes that do the same.
/// </summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class TournamentDrawTests
{
    /// <summary>
    /// Each neighbouring pair is a first-round match whose seeds add up to the bracket size plus
    /// one: for 8 that is 1+8, 4+5, 6+3 and 7+2. Seed 1 opens the list and seed 2 closes it, so
    /// they can only meet in the final. A count that is no power of two uses the next lower
    /// bracket, so 20 gives the layout of 16, and 1 still gives a single pair.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1, 4, 3, 2 })]
    [InlineData(8, new[] { 1, 8, 4, 5, 6, 3, 7, 2 })]
    [InlineData(16, new[] { 1, 16, 8, 9, 4, 13, 5, 12, 11, 6, 14, 3, 10, 7, 15, 2 })]
    [InlineData(32, new[] { 1, 32, 16, 17, 8, 25, 9, 24, 4, 29, 13, 20, 5, 28, 12, 21, 22, 11, 27, 6, 19, 14, 30, 3, 23, 10, 26, 7, 18, 15, 31, 2 })]
    [InlineData(20, new[] { 1, 16, 8, 9, 4, 13, 5, 12, 11, 6, 14, 3, 10, 7, 15, 2 })]
    [InlineData(1, new[] { 1, 2 })]
    public void SeedLayoutOfTheBracket(int participants, int[] expected)
    {
        var layout = new List<int>();
        TournamentsImpl.FillSeedDistribution(participants, layout);
        Assert.Equal(expected, layout);
    }

    [Fact]
    public void DoublingFollowsEachSeedWithItsOpponent()
    {
        // Doubling two seeds makes a bracket of four, where opponents add up to 5: 1 is followed
        // by 4 and 2 by 3. The finished layout for four is 1, 4, 3, 2, so FillSeedDistribution
        // also turns pairs round to bring seed 2 to the end.
        var layout = new List<int> { 1, 2 };
        TournamentsImpl.CalculateMatchPositions(layout);
        Assert.Equal([1, 4, 2, 3], layout);
    }

    [Fact]
    public void BuiltInKnockOutSeedsTheBestEightInTheirQuarters()
    {
        using var world = new CareerWorld(playerRank: 500);
        TournamentDefinition definition = world.Definition("ID_CATEGORY_CONFIGURATION_A250");
        Tournament tournament = world.Draw(definition);

        // A full field plays the calendar's own definition object; a short field gets a different
        // one, as ShortFieldIsDrawnWithFewerRoundsAndLeavesTheCalendarAlone shows.
        Assert.Same(definition, tournament.definition);
        Assert.Equal(36, tournament.tournamentId.Length);
        List<TournamentMatch> matches = Assert.Single(tournament.turns).matches;
        Assert.Equal(16, matches.Count);
        var participants = matches.SelectMany(m => m.participants).ToList();
        // Sixteen matches have 32 places, so 32 distinct ids mean that nobody was entered twice
        // and no place is empty.
        Assert.Equal(32, participants.Select(p => p.profileId!.id).Distinct().Count());
        Assert.Contains(participants, p => p.profileId!.type == ProfileType.PLAYABLE);

        // the seeded places, in bracket order, and each seed is the field's s-th best
        var seeded = participants.Where(p => p.distributedSeed > 0).ToList();
        Assert.Equal([1, 8, 4, 5, 6, 3, 7, 2], seeded.Select(p => p.distributedSeed));
        // Seeds are relative to the field, not to the world ranking: the field's ranks are sorted,
        // and seed s must hold the entry at index s - 1. If the best entrant is ranked 40, say, he
        // is seed 1.
        var fieldByRank = participants.Select(p => world.state.ranking.GetRank(p.profileId)!.rank).Order().ToList();
        foreach (TournamentMatch.Participant seed in seeded)
            Assert.Equal(fieldByRank[seed.seed - 1], world.state.ranking.GetRank(seed.profileId)!.rank);
        // seed 1 opens against a drawn player, seed 2 closes the bracket
        Assert.Equal((1, 0), (matches[0].participants[0].seed, matches[0].participants[1].distributedSeed));
        Assert.Equal(2, matches[^1].participants[1].seed);
        // every NPC comes from the tournament's admitted ranks
        Assert.All(participants.Where(p => p.profileId!.type == ProfileType.NONPLAYABLE),
            p => Assert.InRange(world.state.ranking.GetRank(p.profileId)!.rank, 1, definition.minimumRankRequired));
    }

    /// <summary>A field of n NPCs ranked 1 to n with the managed player at playerRank, in list order.</summary>
    private static (List<DataModel.PlayerProfile> participants, List<RankingEntry> ranks) Field(int n, int playerRank)
    {
        // A playerRank outside 1 to n matches no entry, so passing 0 gives a field of NPCs only.
        // Both lists are filled in the same step, which keeps index i pointing at the same person
        // in each.
        var participants = new List<DataModel.PlayerProfile>();
        var ranks = new List<RankingEntry>();
        for (int rank = 1; rank <= n; rank++)
        {
            var profile = new DataModel.PlayerProfile();
            profile.id.id = rank == playerRank ? "player" : "p" + rank;
            profile.id.type = rank == playerRank ? ProfileType.PLAYABLE : ProfileType.NONPLAYABLE;
            participants.Add(profile);
            ranks.Add(new RankingEntry { rank = rank, profileId = profile.id });
        }
        return (participants, ranks);
    }

    /// <summary>
    /// Maps each seed number to the id holding it, skipping drawn players, whose distributedSeed is
    /// 0. ToDictionary throws on a repeated key, so two holders of one seed fail the test as well.
    /// </summary>
    private static Dictionary<int, string> SlotHolders(List<TournamentMatch> matches)
        => matches.SelectMany(m => m.participants).Where(p => p.distributedSeed > 0).ToDictionary(p => p.seed, p => p.profileId!.id);

    [Fact]
    public void ForcedSlotForAnUnseededPlayerPushesTheEighthSeedIntoTheDraw()
    {
        GlobalRandom.InitState(7);
        var (participants, ranks) = Field(32, playerRank: 12);
        var matches = new List<TournamentMatch>();
        // Eight seeds with slot 5 forced for a player ranked 12. He takes slot 5, p5 to p7 each
        // move down one, and p8 has no slot left.
        TournamentsImpl.GenerateMatches(8, 5, participants, ranks, matches);

        var slots = SlotHolders(matches);
        Assert.Equal(["p1", "p2", "p3", "p4", "player", "p5", "p6", "p7"], Enumerable.Range(1, 8).Select(s => slots[s]));
        var everyone = matches.SelectMany(m => m.participants).Select(p => p.profileId!.id).ToList();
        Assert.Equal(32, everyone.Distinct().Count());
        // Losing the slot must not cost p8 his place in the tournament: he is still among the 32,
        // as an unseeded player.
        Assert.Contains("p8", everyone);
    }

    [Fact]
    public void ForcedSlotForASeededPlayerShiftsTheSeedsBetween()
    {
        GlobalRandom.InitState(7);
        var (participants, ranks) = Field(32, playerRank: 6);
        var matches = new List<TournamentMatch>();
        // The player is already seed 6 and is forced up to slot 3, so only p3, p4 and p5 move
        // down, to 4, 5 and 6. They fill the gap he left, which is why p7 and p8 keep their slots
        // and no seed drops out.
        TournamentsImpl.GenerateMatches(8, 3, participants, ranks, matches);

        var slots = SlotHolders(matches);
        Assert.Equal(["p1", "p2", "player", "p3", "p4", "p5", "p7", "p8"], Enumerable.Range(1, 8).Select(s => slots[s]));
        Assert.Equal(32, matches.SelectMany(m => m.participants).Select(p => p.profileId!.id).Distinct().Count());
    }

    [Theory]
    [InlineData(32)] // the field size itself is no slot
    [InlineData(12)] // a slot outside the seeds counts as unseeded
    [InlineData(-1)]
    public void ForcedSlotOutsideTheSeedsIsIgnored(int forced)
    {
        GlobalRandom.InitState(3);
        var (participants, ranks) = Field(32, playerRank: 20);
        var matches = new List<TournamentMatch>();
        TournamentsImpl.GenerateMatches(8, forced, participants, ranks, matches);

        var everyone = matches.SelectMany(m => m.participants).ToList();
        Assert.Equal(32, everyone.Select(p => p.profileId!.id).Distinct().Count());
        // Ranked 20, the player is outside the eight seeds, so with the forced slot ignored he is
        // drawn like any unseeded player and p1 to p8 keep slots 1 to 8.
        Assert.Equal(0, everyone.Single(p => p.profileId!.id == "player").distributedSeed);
        Assert.Equal(Enumerable.Range(1, 8).Select(s => "p" + s), Enumerable.Range(1, 8).Select(s => SlotHolders(matches)[s]));
    }

    [Fact]
    public void TwentyPlayersFillASixteenBracket()
    {
        var (participants, ranks) = Field(20, playerRank: 0);
        var matches = new List<TournamentMatch>();
        // The bracket takes the largest power of two that fits, 16 of the 20, giving 8 matches and
        // leaving four players out.
        TournamentsImpl.GenerateMatches(4, 0, participants, ranks, matches);
        Assert.Equal(8, matches.Count);
        Assert.Equal(16, matches.SelectMany(m => m.participants).Select(p => p.profileId!.id).Distinct().Count());
    }

    /// <summary>
    /// At rank 3 the player owns that rank himself, so the seven NPCs are 1, 2 and 4 to 8, and he
    /// goes in at index 2, between ranks 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(3, false, new[] { 1, 2, 4, 5, 6, 7, 8 }, 2)]
    // a player below the best eight who plays anyway (a debug rank, a review career) takes the eighth place
    [InlineData(30, false, new[] { 1, 2, 3, 4, 5, 6, 7 }, 7)]
    // a field drawn without him keeps all eight
    [InlineData(30, true, new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, -1)]
    public void BestPlayersRuleKeepsRankOrderAroundThePlayerAndNeverOverfillsThePlaces(int playerRank, bool unplayed, int[] npcRanks, int playerIndex)
    {
        using var world = new CareerWorld(npcCount: 50, playerRank: playerRank);
        var definition = new TournamentDefinition { categoryId = "ID_TOURNAMENT_FINALS" };
        var participants = new List<DataModel.PlayerProfile>();
        var ranks = new List<RankingEntry>();
        var rules = world.configuration.tournamentCategorySpecificRulesObject;
        // The requested count of 99 does not widen the field: the category's rule limits it to
        // eight, and one of those places is left for the player unless the field is drawn without
        // him.
        TournamentsImpl.PickNPCParticipants(world.state.ranking, world.state.playerProfileDB, definition, 99, participants, ranks, unplayed, rules);
        Assert.Equal(npcRanks, ranks.Select(r => r.rank));
        if (unplayed)
            return;

        TournamentsImpl.InsertPlayerInParticipants(world.player, definition, participants, ranks, world.state.ranking, rules);
        Assert.Equal(playerIndex, participants.IndexOf(world.player));
        Assert.Equal(8, participants.Count);
        // Inserting the player has to update both lists at the same position; ranks that are still
        // ascending show his entry was not simply appended when he belongs further up.
        Assert.Equal(ranks.Select(r => r.rank).Order(), ranks.Select(r => r.rank));
    }

    [Fact]
    public void AgeRuleTakesTheBestOfTheAgeAfterTheTopPlayers()
    {
        using var world = new CareerWorld(npcCount: 200, playerRank: 150);
        var definition = new TournamentDefinition { categoryId = "YOUNG" };
        var rules = new TournamentCategorySpecificRulesObject
        {
            m_Definitions = [new TournamentCategorySpecificRules { tournamentCategoryId = "YOUNG", bestPlayersCount = 8, ageLimitForBestPlayers = 20, excludeOverallTopPlayers = true }],
        };
        var participants = new List<DataModel.PlayerProfile>();
        var ranks = new List<RankingEntry>();
        TournamentsImpl.PickNPCParticipants(world.state.ranking, world.state.playerProfileDB, definition, 99, participants, ranks, false, rules);

        // The rule asks for eight, and seven NPCs are picked because the player's place is kept
        // free. With excludeOverallTopPlayers set, nobody ranked 1 to 8 is taken even if he is
        // young enough, so the picks start at rank 9 or later.
        Assert.Equal(7, participants.Count);
        Assert.All(participants, p => Assert.InRange(p.personal.age, 0, 20));
        Assert.All(ranks, r => Assert.True(r.rank > 8));
        Assert.Equal(ranks.Select(r => r.rank).Order(), ranks.Select(r => r.rank));
    }

    [Fact]
    public void CertainRangeOffersTheRanksBelowTheMinimumRank()
    {
        using var world = new CareerWorld(npcCount: 1000, playerRank: 900);
        var definition = new TournamentDefinition { minimumRankRequired = 200 };
        definition.UpdateDistributionRanges([0, 100, 9, 100]);
        var participants = new List<DataModel.PlayerProfile>();
        var ranks = new List<RankingEntry>();
        TournamentsImpl.PickNPCParticipants(world.state.ranking, world.state.playerProfileDB, definition, 10, participants, ranks, false,
            world.configuration.tournamentCategorySpecificRulesObject);
        // Ten NPCs are asked for with a minimum rank of 200, so the picks run from 200 down to
        // 191, worst rank first. The order of the list is part of what is checked.
        Assert.Equal(Enumerable.Range(191, 10).Reverse(), ranks.Select(r => r.rank));
    }

    [Theory]
    [InlineData("NO_SUCH_TABLE", 1)] // a table named but missing is a configuration fault
    [InlineData("", 0)] // an event tournament names no difficulty table: nothing to look up
    public void WithoutRangesTheFieldFillsUpwardFromTheMinimumRank(string table, int errors)
    {
        using var world = new CareerWorld(npcCount: 100, playerRank: 100);
        // The capture starts after the world is built, so messages from its setup do not count
        // towards the expected number of errors.
        using var log = new LogCapture();
        var definition = new TournamentDefinition { minimumRankRequired = 50, dynamicDifficultyConfigurationID = table };
        var participants = new List<DataModel.PlayerProfile>();
        var ranks = new List<RankingEntry>();
        TournamentsImpl.PickNPCParticipants(world.state.ranking, world.state.playerProfileDB, definition, 5, participants, ranks, false,
            world.configuration.tournamentCategorySpecificRulesObject);
        // Both cases pick the same field, counting up from the minimum rank towards the better
        // ones; only the logged error tells them apart.
        Assert.Equal([50, 49, 48, 47, 46], ranks.Select(r => r.rank));
        Assert.Equal(errors, log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void ShortFieldIsDrawnWithFewerRoundsAndLeavesTheCalendarAlone()
    {
        using var world = new CareerWorld(npcCount: 20, playerRank: 21);
        using var log = new LogCapture();
        TournamentDefinition definition = world.Definition("ID_CATEGORY_CONFIGURATION_A250");
        Tournament tournament = world.Draw(definition);

        // Twenty NPCs and the player make 21 entrants, which fill a bracket of 16: 8 matches and 4
        // rounds instead of 5. The lower count must go on the tournament's own definition, since
        // changing the calendar's would shorten later draws from it.
        Assert.Equal(5, definition.turnCount);
        Assert.Equal(4, tournament.definition!.turnCount);
        Assert.Equal(8, tournament.turns[0].matches.Count);
        Assert.Contains(log.Messages(LogLevel.Warning), line => line.StartsWith("TournamentsImpl> Short field"));
    }

    [Fact]
    public void EmptyFieldGivesAFirstTurnWithoutMatches()
    {
        using var world = new CareerWorld(npcCount: 20, playerRank: 5);
        var definition = new TournamentDefinition { categoryId = "NOBODY", turnCount = 3 };
        var rules = new TournamentCategorySpecificRulesObject
        {
            m_Definitions = [new TournamentCategorySpecificRules { tournamentCategoryId = "NOBODY", bestPlayersCount = -1 }],
        };
        // With a bestPlayersCount of -1 nobody is entered, not even the player ranked 5. The
        // tournament is still created, with one turn and an empty match list, so callers may read
        // the first turn without checking for it.
        Tournament tournament = world.tournaments.CreateTournamentFrom(definition, world.state.ranking, world.state.playerProfileDB, 1, 1, rules, 0)!;
        Assert.Empty(Assert.Single(tournament.turns).matches);
    }
}
