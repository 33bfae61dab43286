/*
 * Exercises NPCEventGenerator, which fills an event draw with the player and NPCs from a
 * configured pool. Most tests describe a pool with Npc and pass it to Generate, which installs it
 * in the world's configuration and asks for a field of a given size. Two things carry over between
 * calls: the random state, which tests set through GlobalRandom.InitState, and lastUsedNPCsIDs,
 * which holds the NPCs of the last bracket. The remaining tests call the seed drawing, ordering
 * and logging helpers directly.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy.LiveEvents;

/// <summary>The generated field of an event tournament: seeds, rests, and the draws that cannot be made.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class EventBracketTests : IDisposable
{
    private readonly LiveEventWorld m_World = new(npcCount: 50);

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Both range ends are inclusive seeds: Npc("BOSS", 2, 2) can only be seed 2.
    /// </summary>
    private static NPCEventParameters Npc(string id, int from, int to, bool twice = true, bool boss = false, string eventId = "EVENT") =>
        new() { NPCConfigID = id, eventCampaignConfigID = eventId, rankParameter1 = from, rankParameter2 = to, canBePickedTwiceRow = twice, isABossOfEvent = boss };

    /// <summary>
    /// Replaces the whole pool on each call but leaves lastUsedNPCsIDs as the previous bracket left
    /// it. The result is null when no field can be made.
    /// </summary>
    private List<PlayerBracketEvent>? Generate(int size, params NPCEventParameters[] pool)
    {
        m_World.career.configuration.m_NPCEventObject = new NPCEventObject { m_Definitions = pool };
        return NPCEventGenerator.GenerateEventBracket("EVENT", m_World.state.playerProfileDB.player!, size, 30f);
    }

    [Fact]
    public void EverySeedGetsAPlayerOfItsRangeAndTheNarrowestChoiceGoesFirst()
    {
        for (int seed = 0; seed < 10; seed++)
        {
            GlobalRandom.InitState(seed);
            // Only BOSS covers seed 2, seeds 3 and 4 can go to A, B or C, and seeds 5 to 8 to C
            // through G, so eight NPCs compete for the seven places beside the player.
            List<PlayerBracketEvent> field = Generate(8, Npc("BOSS", 2, 2, boss: true), Npc("A", 3, 4), Npc("B", 3, 4), Npc("C", 3, 8), Npc("D", 5, 8),
                Npc("E", 5, 8), Npc("F", 5, 8), Npc("G", 5, 8))!;

            Assert.Equal(PlayerBracketEvent.EventPlayerType.PLAYER, field[0].type);
            Assert.Equal(1, field[0].playerProfile.overridingSeed);
            Assert.Equal(("BOSS", 2, PlayerBracketEvent.EventPlayerType.NPC_BOSS), (field[1].playerProfile.id.id, field[1].playerProfile.overridingSeed, field[1].type));
            Assert.Equal(Enumerable.Range(1, 8), field.Select(p => p.playerProfile.overridingSeed).Order());
            // The ranges are read back by id from the same configuration, so each drawn seed is
            // held against the record it came from.
            var parameters = m_World.career.configuration.NPCEventObject!.GetAllNPCsFromEvent("EVENT", true, false);
            Assert.All(field.Skip(1), p => Assert.InRange(p.playerProfile.overridingSeed, parameters[p.playerProfile.id.id].rankParameter1, parameters[p.playerProfile.id.id].rankParameter2));
            Assert.All(field.Skip(1), p => Assert.True(p.playerProfile.isASpecialNPC));
        }
    }

    [Fact]
    public void APlayerWhoMayNotComeTwiceSitsOutExactlyOneBracket()
    {
        // Four NPCs for three places. Both names below were in the last bracket, but only RESTS is
        // barred from returning at once, which leaves exactly STAYS, A and B.
        NPCEventParameters[] pool = [Npc("STAYS", 2, 4), Npc("RESTS", 2, 4, twice: false), Npc("A", 2, 4), Npc("B", 2, 4)];
        m_World.state.lastUsedNPCsIDs.AddRange(["STAYS", "RESTS"]);

        List<PlayerBracketEvent> rested = Generate(4, pool)!;
        Assert.DoesNotContain(rested, p => p.playerProfile.id.id == "RESTS");
        // Generating overwrites the list with the new field in seed-list order, without the
        // player, so RESTS is no longer on it and becomes eligible again.
        Assert.Equal(rested.Skip(1).Select(p => p.playerProfile.id.id), m_World.state.lastUsedNPCsIDs);

        // out of the last bracket, he may come back
        int back = 0;
        // Four eligible NPCs share three places, so over 20 seeds RESTS must appear at least once
        // and be left out at least once. The list is rebuilt in each round because Generate
        // overwrites it.
        for (int seed = 0; seed < 20; seed++)
        {
            GlobalRandom.InitState(seed);
            m_World.state.lastUsedNPCsIDs.Clear();
            m_World.state.lastUsedNPCsIDs.AddRange(["STAYS", "A", "B"]);
            back += Generate(4, pool)!.Count(p => p.playerProfile.id.id == "RESTS");
        }
        Assert.InRange(back, 1, 19);
    }

    [Fact]
    public void PlayersOfOtherEventsOrOfSeedsAboveTheDrawAreNeverDrawn()
    {
        for (int seed = 0; seed < 10; seed++)
        {
            GlobalRandom.InitState(seed);
            // Three of the five fit the three places: the range of FAR starts above a draw of 4,
            // and OTHER belongs to another event. Letting either in would push out A, B or C.
            List<PlayerBracketEvent> field = Generate(4, Npc("A", 2, 4), Npc("B", 2, 4), Npc("C", 2, 4), Npc("FAR", 9, 16), Npc("OTHER", 2, 4, eventId: "ELSEWHERE"))!;

            Assert.Equal(["A", "B", "C"], field.Skip(1).Select(p => p.playerProfile.id.id).Order());
        }
    }

    [Fact]
    public void EveryShippedEventHasEnoughPlayersForItsOwnDraw()
    {
        // The shipped data is loaded into its own object and only its NPC pool is moved into the
        // world, where the generator looks for it.
        var shipped = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(shipped);
        m_World.career.configuration.m_NPCEventObject = shipped.m_NPCEventObject;
        InGameEventConfiguration[] events = shipped.inGameEventConfigurationObject!.definitions;
        Assert.NotEmpty(events);
        foreach (InGameEventConfiguration edition in events)
        {
            // When an id occurs more than once the last record counts, and null records are
            // skipped. A definition with turnCount 3 and no group players asks for a field of 0 +
            // 8 = 8.
            TournamentDefinition? definition = Array.FindLast(shipped.m_EventTournamentsDefinitionsObject!.m_Definitions, d => d?.tournamentDefinitionId == edition.eventTournamentID);
            Assert.NotNull(definition);
            // the event tournament's draw: its group players and its knock-out field
            int size = definition.totalGroupParticipants + (1 << definition.turnCount);
            for (int seed = 0; seed < 5; seed++)
            {
                GlobalRandom.InitState(seed);
                // Without this, NPCs of the previous field who may not come twice would shrink the
                // pool for the next one.
                m_World.state.lastUsedNPCsIDs.Clear();
                List<PlayerBracketEvent>? field = NPCEventGenerator.GenerateEventBracket(edition.eventCampaignConfigID, m_World.state.playerProfileDB.player!, size, 30f);
                Assert.True(field?.Count == size, $"{edition.eventCampaignConfigID}: a field of {field?.Count} for a draw of {size}");
            }
        }
    }

    [Fact]
    public void TooSmallAPoolMakesNoField()
    {
        using var log = new LogCapture();

        // the second record of an id does not count
        Assert.Null(Generate(4, Npc("A", 2, 4), Npc("A", 2, 4), Npc("B", 2, 4)));
        // Two distinct ids remain, while a draw of 4 needs three beside the player.
        Assert.Equal(["Not enough NPCs EVENT 2 4"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AFieldThatCannotBeFilledGivesUpAfterItsAttempts()
    {
        using var log = new LogCapture();

        // Three distinct ids are enough in number, but all of them accept seed 2 only, so seeds 3
        // and 4 can never be filled. The failure shows during the drawing, not in the count check.
        Assert.Null(Generate(4, Npc("A", 2, 2), Npc("B", 2, 2), Npc("C", 2, 2)));
        // 103 logged failures pin how long the generator keeps trying before it returns null.
        Assert.Equal(4 + 100 - 1, log.Lines.Count(l => l == "Cant find any NPC"));
    }

    [Fact]
    public void TheFieldIsOrderedByTheDrawsSeedPositions()
    {
        GlobalRandom.InitState(3);
        List<PlayerBracketEvent> field = Generate(8, Enumerable.Range(0, 10).Select(i => Npc("N" + i, 2, 8)).ToArray())!;

        List<PlayerBracketEvent> ordered = NPCEventGenerator.OrderParticpantsWithOverridenSeeds(field);

        // Neighbours add up to 9 (1 and 8, 4 and 5, 6 and 3, 7 and 2), and seeds 1 and 2 stand at
        // opposite ends, so they can meet only in the final.
        Assert.Equal([1, 8, 4, 5, 6, 3, 7, 2], ordered.Select(p => p.playerProfile.overridingSeed));
    }

    [Fact]
    public void AnEventPlayerKeepsOneProfileAcrossBrackets()
    {
        // One seed per NPC makes both brackets identical. The profile count must therefore grow by
        // 3, not 6.
        NPCEventParameters[] pool = [Npc("A", 2, 2), Npc("B", 3, 3), Npc("C", 4, 4)];
        int before = m_World.state.playerProfileDB.npcCount;

        Generate(4, pool);
        Generate(4, pool);

        Assert.Equal(before + 3, m_World.state.playerProfileDB.npcCount);
        Assert.Equal(2, m_World.state.playerProfileDB.GetPlayerProfile("A", ProfileType.NONPLAYABLE)!.overridingSeed);
    }

    /// <summary>
    /// Each row gives the seeds already taken, the inclusive range and the full set of results that
    /// may come out.
    /// </summary>
    public static TheoryData<string, int[], int, int, int[]> FreeSeeds => new()
    {
        { "one seed left", [2, 3, 5], 2, 5, [4] },
        { "both bounds may be drawn", [], 7, 8, [7, 8] },
        { "a single seed range", [], 4, 4, [4] },
    };

    [Theory]
    [MemberData(nameof(FreeSeeds))]
    public void AFreeSeedIsDrawnFromTheRangeAmongThoseNotGiven(string name, int[] given, int min, int max, int[] possible)
    {
        var drawn = new HashSet<int>();
        // Forty seeded draws are collected in a set, so a value outside the range and a bound that
        // is never reached both fail the comparison.
        for (int seed = 0; seed < 40; seed++)
        {
            GlobalRandom.InitState(seed);
            drawn.Add(NPCEventGenerator.GetNumberOfSeed(given, min, max));
        }
        Assert.True(possible.Order().SequenceEqual(drawn.Order()), name + ": " + string.Join(",", drawn));
    }

    [Fact]
    public void NoFreeSeedGivesMinusOneAndSaysSo()
    {
        using var log = new LogCapture();

        Assert.Equal(-1, NPCEventGenerator.GetNumberOfSeed([3, 4], 3, 4));
        // A range whose start lies above its end holds no seed, so it ends like a range that is
        // fully taken.
        Assert.Equal(-1, NPCEventGenerator.GetNumberOfSeed([], 5, 4));
        Assert.Equal(["No seed available 3 4", "No seed available 5 4"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheFieldListingNamesEveryPlayerWithHisSeed()
    {
        List<PlayerBracketEvent> field = Generate(4, Npc("A", 2, 4), Npc("B", 2, 4), Npc("C", 2, 4))!;
        // Opened after the field is generated, so that only the listing itself can be the single
        // info message.
        using var log = new LogCapture();

        NPCEventGenerator.LogGeneratedNPCs(field);

        string listing = Assert.Single(log.Messages(LogLevel.Info));
        Assert.All(field, p => Assert.Contains("[" + p.playerProfile.id.id + "] ", listing));
        // Split returns one piece more than there are separators, so 4 means one separator for
        // each player, the human included.
        Assert.Equal(4, listing.Split("-------------------------").Length - 1);
        Assert.Contains(" Seed 1\n", listing);
    }
}
