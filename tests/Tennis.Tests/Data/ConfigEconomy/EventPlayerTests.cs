/*
 * Checks how the tennis level of a computer player follows from the human player's level and a
 * strength. The level selects a range from the interval rows, and the strength selects a place
 * inside that range from the repartition rows. Both theories take a fresh table from Table() and
 * open a LogCapture before the call, because the logged lines are part of the expected result.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigEconomy;

/// <summary>Tennis levels of the computer players of a live-event draw (their seeds: the live-event tests).</summary>
public class EventPlayerTests
{
    /// <summary>
    /// Level 30 gives the range 24 to 38. Strength 7 lies between ranks 5 and 10 and gets weight 7,
    /// so the result is 24 + 14 * 7 / 10 = 33.8.
    /// </summary>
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

    /// <summary>
    /// Level 20 is halfway between the rows for 10 and 30, so its range is 16 to 27, and strength
    /// 10 takes the top.
    /// </summary>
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
        // A null line means that nothing at all may be logged.
        Assert.Equal(line == null ? Array.Empty<string>() : [line], log.Lines);
    }

    [Theory]
    // a table from a bundle with one of its lists empty: no crash, an error line and a level still given
    [InlineData(true, false, 30f, "NPCEventTennisLevel> No tennis level interval for EVENT")] // at the player's level
    [InlineData(false, true, 24f, "NPCEventTennisLevel> No tennis level repartition for EVENT")] // at the range's low end
    public void AnEmptyListOfATableGivesALevelWithAnErrorLine(bool noIntervals, bool noRepartition, float expected, string line)
    {
        NPCEventTennisLevel table = Table();
        if (noIntervals)
            table.npcTennisLevelInterval.Clear();
        if (noRepartition)
            table.npcEventTennisLevelRepartition.Clear();
        using var log = new LogCapture();

        // Strength comes before the player level here, the reverse of GetTennisLevel.
        Assert.Equal(expected, NPCEventTennisLevelObject.GetTennisLevelFromNPC(table, 7, 30f), 4);
        Assert.Equal([line], log.Lines);
    }
}
