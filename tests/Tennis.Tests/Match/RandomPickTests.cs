/*
 * Checks how an index is picked from a list of weights and how a weight is drawn from a band. The
 * pick tests seed the generator, take the draw themselves, then seed it again so that the helper
 * meets the same draw and its answer can be predicted.
 */
using Platform;
using Tennis;

namespace Tennis.Tests.MatchEngine;

/// <summary>Draws of the shared generator, so these run with the other tests that touch it.</summary>
[Collection("Game service")]
public sealed class RandomPickTests
{
    [Fact]
    public void DegenerateWeightsGiveFixedPicks()
    {
        // When all weights are zero the last index comes back, not the first. An empty or null
        // list gives −1, so a caller must check before indexing with the result.
        Assert.Equal(2, Helpers.RandomIn(new[] { 0f, 0f, 0f }));
        Assert.Equal(0, Helpers.RandomIn(new[] { 1f }));
        Assert.Equal(-1, Helpers.RandomIn(Array.Empty<float>()));
        Assert.Equal(-1, Helpers.RandomIn((float[]?)null));
        Assert.Equal(2, Helpers.RandomIn(new[] { 0, 0, 0 }));
        Assert.Equal(-1, Helpers.RandomIn(Array.Empty<int>()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(1234)]
    [InlineData(99999)]
    public void APickFollowsTheDrawAgainstTheRunningSums(int seed)
    {
        GlobalRandom.InitState(seed);
        float draw = GlobalRandom.Range(0f, 4f);
        GlobalRandom.InitState(seed);
        // The running sums are 1 and 4: a draw of 0.6 picks index 0, while 1 or more picks index
        // 1.
        Assert.Equal(draw < 1f ? 0 : 1, Helpers.RandomIn(new[] { 1f, 3f }));

        GlobalRandom.InitState(seed);
        int intDraw = GlobalRandom.Range(0, 4);
        GlobalRandom.InitState(seed);
        Assert.Equal(intDraw < 1 ? 0 : 1, Helpers.RandomIn(new List<int> { 1, 3 }));
    }

    [Fact]
    public void ABandIsDrawnBetweenItsBoundaries()
    {
        var band = new MinMaxRandom
        {
            m_Minimum = new() { m_Offset = 1f, m_Scale = 0.5f, m_InputScale = 0f },
            m_Maximum = new() { m_Offset = 2f, m_Scale = 0f, m_InputScale = 1f },
        };
        var report = new NumberTable();

        float value = band.CalculateWeight(6f, 4f, report);

        // min 1 + 0.5 × (6 − 4)² = 3; max 2 + 6 = 8
        Assert.Equal(3f, report.m_Root.m_Values["Min"]);
        Assert.Equal(8f, report.m_Root.m_Values["Max"]);
        Assert.InRange(value, 3f, 8f);
        Assert.Equal(value, report.m_Root.m_Values["Value"]);
    }
}
