using DataModel;

namespace Tennis.Tests.Data.ConfigEconomy;

/// <summary>Tennis levels and seeds of the computer players of a live-event draw.</summary>
public class EventPlayerTests
{
    private static NPCEventTennisLevel Table()
    {
        var table = new NPCEventTennisLevel { eventCampaignID = "EVENT" };
        foreach (var (min, player, max) in new[] { (8f, 10f, 16f), (24f, 30f, 38f), (42f, 50f, 60f) })
        {
            table.npcTennisLevelInterval.Add(new() { tennisLevelMin = min, tennisLevelPlayer = player, tennisLevelMax = max });
        }
        foreach (var (rank, weight) in new[] { (10, 10f), (5, 5f), (1, 0f) })
        {
            table.npcEventTennisLevelRepartition.Add(new() { ranking = rank, weight = weight });
        }
        return table;
    }

    [Theory]
    [InlineData("a row's own player level: its range", 30f, 10, 38f, null)]
    [InlineData("below the first row: the first row's range", 5f, 1, 8f, null)]
    [InlineData("between two rows: both ends interpolated", 20f, 10, 27f, null)]
    [InlineData("above the last row: the last range", 60f, 10, 60f, "Too high Player tennis level ? 60")]
    [InlineData("strength 7 sits at weight 7", 30f, 7, 33.8f, null)]
    [InlineData("strength above every row: the first weight", 30f, 12, 38f, null)]
    [InlineData("strength below every row: the last weight", 30f, 0, 24f, "Too high npc rank ? 30")]
    public void EventPlayerTennisLevel(string name, float playerLevel, int strength, float expected, string? line)
    {
        using var log = new LogCapture();

        float level = Table().GetTennisLevel(playerLevel, strength);

        Assert.True(Math.Abs(expected - level) < 1e-4f, name + ": " + level);
        Assert.Equal(line == null ? Array.Empty<string>() : [line], log.Lines);
    }

    private static NPCEventParameters Npc(string id, int from, int to, bool twice = true, string eventId = "EVENT") =>
        new() { NPCConfigID = id, eventCampaignConfigID = eventId, rankParameter1 = from, rankParameter2 = to, canBePickedTwiceRow = twice };

    private static Func<int, int, int> Seeded(int seed)
    {
        var random = new Random(seed);
        return random.Next;
    }

    [Fact]
    public void EverySeedGetsAPlayerOfItsRange()
    {
        var npcs = new List<NPCEventParameters> { Npc("BOSS", 2, 2), Npc("A", 3, 4), Npc("B", 3, 4), Npc("C", 3, 8), Npc("D", 5, 8), Npc("E", 5, 8), Npc("F", 5, 8), Npc("G", 5, 8) };

        var seeds = NPCEventDraw.DrawSeeds(npcs, "EVENT", 8, [], Seeded(4))!;

        Assert.Equal(7, seeds.Count);
        Assert.Equal("BOSS", seeds[0].NPCConfigID);
        for (int s = 0; s < seeds.Count; s++)
        {
            Assert.InRange(s + 2, seeds[s].rankParameter1, seeds[s].rankParameter2);
        }
        Assert.Equal(7, seeds.Select(n => n.NPCConfigID).Distinct().Count());
    }

    [Fact]
    public void TheSameSeedGivesTheSameDraw()
    {
        var npcs = Enumerable.Range(0, 20).Select(i => Npc("N" + i, 2, 16)).ToList();

        var first = NPCEventDraw.DrawSeeds(npcs, "EVENT", 16, [], Seeded(11))!.Select(n => n.NPCConfigID);
        var second = NPCEventDraw.DrawSeeds(npcs, "EVENT", 16, [], Seeded(11))!.Select(n => n.NPCConfigID);

        Assert.Equal(first, second);
    }

    [Fact]
    public void PlayersOfTheLastDrawWhoMayNotComeTwiceAreLeftOut()
    {
        var npcs = new List<NPCEventParameters> { Npc("STAYS", 2, 4, twice: true), Npc("RESTS", 2, 4, twice: false), Npc("A", 2, 4), Npc("B", 2, 4) };

        for (int seed = 0; seed < 20; seed++)
        {
            var seeds = NPCEventDraw.DrawSeeds(npcs, "EVENT", 4, ["STAYS", "RESTS"], Seeded(seed))!;
            Assert.DoesNotContain(seeds, n => n.NPCConfigID == "RESTS");
        }
    }

    [Fact]
    public void APlayerWhoseSeedsLieAboveTheDrawIsNeverDrawn()
    {
        var npcs = new List<NPCEventParameters> { Npc("A", 2, 4), Npc("B", 2, 4), Npc("C", 2, 4), Npc("FAR", 9, 16), Npc("OTHER EVENT", 2, 4, eventId: "ELSEWHERE") };

        for (int seed = 0; seed < 20; seed++)
        {
            var seeds = NPCEventDraw.DrawSeeds(npcs, "EVENT", 4, [], Seeded(seed))!;
            Assert.Equal(["A", "B", "C"], seeds.Select(n => n.NPCConfigID).Order());
        }
    }

    [Fact]
    public void TooFewEventPlayersMakeNoDraw()
    {
        // the second record of an id does not count
        var npcs = new List<NPCEventParameters> { Npc("A", 2, 4), Npc("A", 2, 4), Npc("B", 2, 4) };
        using var log = new LogCapture();

        Assert.Null(NPCEventDraw.DrawSeeds(npcs, "EVENT", 4, [], Seeded(1)));
        Assert.Equal(["Not enough NPCs EVENT 2 3"], log.Lines);
    }

    [Fact]
    public void ADrawThatCannotBeFilledGivesUpAfterItsAttempts()
    {
        var npcs = new List<NPCEventParameters> { Npc("A", 2, 2), Npc("B", 2, 2), Npc("C", 2, 2) };
        using var log = new LogCapture();

        Assert.Null(NPCEventDraw.DrawSeeds(npcs, "EVENT", 4, [], Seeded(1)));
        Assert.Equal(4 + 100, log.Lines.Count(l => l == "Cant find any NPC"));
    }
}
