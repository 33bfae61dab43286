/*
 * Covers where NPCs come from and how their results are estimated. NPCGenerator either walks
 * through a fixed list of definitions or draws a newcomer from the registered configuration; the
 * templates supply entry ages and potential ranks, and the estimate table turns a rank into a
 * finishing position. Tests that draw set the shared generator first, so they repeat exactly.
 * ConfigurationScope supplies the registered configuration, to the deck tests as well.
 */
using _GameConfiguration;
using DataModel;
using Platform;

namespace Tennis.Tests.Career;

/// <summary>Starting NPCs, newcomers, their decks and the estimated results of unknown NPCs.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class NPCPopulationTests
{
    private static NPCDefinition Definition(string id) => new() { m_ID = id, m_MinRetirementAge = 33, m_MaxRetirementAge = 36, m_PotentialRank = 40 };

    [Fact]
    public void StartingNPCsComeInOrderEachWithItsOwnInventory()
    {
        var inventory = new PlayerProfile.Inventory();
        inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = "card", count = 1 });
        NPCGenerator generator = new NPCGenerator.Builder()
            .SetInitialPlayerDefinitions([Definition("a"), Definition("b"), Definition("c")])
            .SetDefaultInventory(inventory).Build();

        Assert.Equal((3, 0f), (generator.npcCount, generator.progress));
        var profiles = new List<PlayerProfile>();
        // Next hands out a profile together with its definition and moves currentIndex on, so
        // progress is 1/3 after the first of three. Past the end it returns false with both values
        // null, and the index stays at 3.
        while (generator.Next(out PlayerProfile? profile, out NPCDefinition? definition))
        {
            Assert.Equal(definition!.m_ID, profile!.id.id);
            Assert.Equal(generator.currentIndex / 3f, generator.progress);
            profiles.Add(profile);
        }
        Assert.False(generator.Next(out PlayerProfile? none, out NPCDefinition? noDefinition));
        Assert.Null(none);
        Assert.Null(noDefinition);
        Assert.Equal(3, generator.currentIndex);
        // The retirement age of 33 is the lower bound of the definition's 33 to 36, and the
        // potential rank of 40 also becomes the current one.
        Assert.All(profiles, p => Assert.Equal((33, 40, 40, ProfileType.NONPLAYABLE), (p.retirementAge, p.potentialRank, p.currentPotentialRank, p.id.type)));

        // one NPC's deck choice must not rewrite the others' hands
        profiles[0].inventory.tacticInstances[0].count = 5;
        Assert.Equal([5, 1, 1], profiles.Select(p => p.inventory.tacticInstances[0].count));
        Assert.Equal(1, inventory.tacticInstances[0].count);
    }

    [Fact]
    public void NewcomersAreDrawnFromTheConfigurationWithSeparateEmptyInventories()
    {
        // The scope comes first because GenerateNewPlayer reads the registered configuration.
        using var configuration = new ConfigurationScope();
        GlobalRandom.InitState(7);
        PlayerProfile first = NPCGenerator.GenerateNewPlayer("n1");
        PlayerProfile second = NPCGenerator.GenerateNewPlayer("n2");

        Assert.NotSame(first.inventory, second.inventory);
        Assert.Empty(first.inventory.tacticInstances);
        var templates = configuration.impl.npcConfiguration!.rankingPotentialsNPCObject!;
        foreach (PlayerProfile npc in new[] { first, second })
        {
            // First throws if the newcomer names a template that the configuration does not have,
            // so the age check always runs against his own template.
            RankingPotentialsNPC template = templates.definitions.First(t => t.id == npc.potentialRankTemplate);
            Assert.InRange(npc.personal.age, template.entryAgeMin, template.entryAgeMax);
            Assert.InRange(npc.retirementAge, 30, 39);
            Assert.Contains(configuration.impl.aiBehaviours!, b => b.aiID == npc.playStyle);
            Assert.Equal((100f, 0, 0, 0), (npc.gameplay.energy, npc.gameplay.score, npc.currentPotentialRank, npc.maxRankAttained));
            // a look from the portrait catalogue: one part per slot, the face first
            Assert.Equal(PlayerCustomizationManager.SlotCount, npc.personal.bodyPartsIds.Count);
            Assert.All(npc.personal.bodyPartsIds, id => Assert.NotNull(configuration.impl.playerPortraitObject!.GetBodyPartFromIDDico(id)));
            Assert.StartsWith("ID_PORTRAIT_FACE_", npc.personal.bodyPartsIds[0]);
        }
    }

    [Fact]
    public void PotentialRanksAreDrawnBetweenTheBoundsOfTheAgeAndFallBackWithoutTemplate()
    {
        var templates = new RankingPotentialsNPCObject();
        // Without any definitions the template falls back to "ID_TOP_1000" and the start age to
        // 16.
        Assert.Equal(("ID_TOP_1000", 16), (templates.GetRandomRankingTemplate(), templates.GetRandomStartAge("x")));
        var template = new RankingPotentialsNPC { id = "T", entryAgeMin = 18, entryAgeMax = 18 };
        // The minimum is the larger number here, 40 against 10, and the draw must accept bounds in
        // that order.
        template.potentialRanks.Add(new RankingPotentialsNPC.RankingPotentialsPerAge { age = 20, potentialRankMin = 40, potentialRankMax = 10 });
        templates.m_Definitions = [template];
        GlobalRandom.InitState(3);
        // There are 31 possible ranks, and 200 draws are enough for this seed to hit both ends,
        // which shows that both bounds are included.
        var drawn = Enumerable.Range(0, 200).Select(_ => templates.GeneratePotentialRank("T", 20)).ToList();
        Assert.All(drawn, rank => Assert.InRange(rank, 10, 40));
        Assert.Contains(10, drawn);
        Assert.Contains(40, drawn);
        // The template has a row for age 20 only; an age without a row gives -1.
        Assert.Equal(-1, templates.GeneratePotentialRank("T", 21));
        Assert.Equal(18, templates.GetRandomStartAge("T"));
    }

    /// <summary>
    /// Rank 100 has its own row and uses it unchanged. Rank 55 lies halfway between the rows for 10
    /// and 100, as (55 - 10) / 90 = 0.5, so 30, 40, 30 and 10, 30, 60 average to 20, 35, 45.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 10f, 30f, 60f })]
    [InlineData(55, new[] { 20f, 35f, 45f })]
    [InlineData(1000, new[] { 0f, 10f, 90f })]
    public void EstimatedResultsInterpolateBetweenTheRowsAroundTheRank(int rank, float[] weights)
    {
        var estimates = Estimates();
        // a draw just below each running sum lands on that position
        float sum = 0f;
        for (int position = 0; position < weights.Length; position++)
        {
            if (weights[position] == 0f)
                continue;
            sum += weights[position];
            // One draw is made for each of 4000 seeds, and the share that lands on this position
            // is compared with its weight. For independent draws the standard error is at most
            // about 0.008, so the margin of 0.04 is wide.
            int found = Enumerable.Range(0, 4000).Select(seed => { GlobalRandom.InitState(seed); return estimates.GetPositionFromRankAndCategory("C", rank); })
                .Count(p => p == position);
            Assert.InRange(found / 4000f, weights[position] / 100f - 0.04f, weights[position] / 100f + 0.04f);
        }
    }

    [Fact]
    public void AnNPCWithoutARowAtOrBelowItsRankHasNoEstimate()
    {
        using var log = new LogCapture();
        // The lowest row is for rank 1, so rank 0 has nothing at or below it and gets -1 with an
        // error in the log. An unknown category gives -1 as well.
        Assert.Equal(-1, Estimates().GetPositionFromRankAndCategory("C", 0));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Cant find 0 C"));
        Assert.Equal(-1, Estimates().GetPositionFromRankAndCategory("unknown", 10));
    }

    private static NPCResultsEstimObject Estimates()
    {
        var category = new SimulatePositionNPCTournament { tournamentCategoryId = "C" };
        // Rows run from the largest rank number to the smallest. The weights of a row are
        // percentages for positions 0, 1 and 2 and add up to 100.
        foreach (var (rank, results) in new[] { (1000, new[] { 0, 10, 90 }), (100, new[] { 10, 30, 60 }), (10, new[] { 30, 40, 30 }), (1, new[] { 60, 30, 10 }) })
        {
            var row = new SimulatePositionNPC { rank = rank };
            row.results.AddRange(results);
            category.item.Add(row);
        }
        return new NPCResultsEstimObject { m_Definitions = [category] };
    }

    /// <summary>The built-in configuration registered for one test.</summary>
    internal sealed class ConfigurationScope : IDisposable
    {
        public ConfigurationScope()
        {
            impl = new GameConfigurationImpl();
            // The sections are loaded before the registration, so the configuration is filled by
            // the time other code can reach it.
            GameConfigurationHost.LoadBuiltInSections(impl);
            GameConfiguration.Register(impl);
        }

        /// <summary>
        /// Open to tests so that they can replace a section, such as the AI decks, after the
        /// registration.
        /// </summary>
        public GameConfigurationImpl impl { get; }

        public void Dispose() => GameConfiguration.Unregister(null);
    }
}
