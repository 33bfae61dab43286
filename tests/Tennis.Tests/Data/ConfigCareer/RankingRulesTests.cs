/*
 * Tests the table that maps a ranking place to its reference score. BuildReferenceScores fills it
 * from the configuration entries, and ReferenceOf reads it by place, with -1 for places it does
 * not hold.
 */
using Platform;
using DataModel;

namespace Tennis.Tests.Data.ConfigCareer;

public class RankingRulesTests
{
    private static RankingConfiguration Configuration(params (int rank, int[] points)[] entries)
    {
        var configuration = new RankingConfiguration();
        foreach (var (rank, points) in entries)
        {
            var entry = new RankingConfigurationEntry { rank = rank };
            entry.points.AddRange(points);
            configuration.entries.Add(entry);
        }
        return configuration;
    }

    [Fact]
    public void ThePlacesWithoutAnEntryHaveNoReferenceScore()
    {
        // The first points value counts, and the later entry for place 2 wins with 450. Place 3
        // has an entry without points and gives 0, place 4 has no entry and gives -1, and place 7
        // lies beyond the size of 4.
        var table = RankingRules.BuildReferenceScores(Configuration((1, [900, 5]), (3, []), (7, [1]), (2, [400]), (2, [450])), 4);
        Assert.Equal([900, 450, 0, -1], table);
        Assert.Equal(-1, RankingRules.ReferenceOf(table, 5));
        Assert.Equal(1000, RankingRules.BuildReferenceScores(null, 4).Length);
        Assert.All(RankingRules.BuildReferenceScores(Configuration((1, [9])), 0), v => Assert.Equal(-1, v));
    }
}
