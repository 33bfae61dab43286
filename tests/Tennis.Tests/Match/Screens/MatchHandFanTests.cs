using System.Numerics;

namespace Tennis.Tests.MatchScreens;

/// <summary>The player's hand on the match screen: whatever it holds, a fan centred in its row that never leaves it.</summary>
public sealed class MatchHandFanTests
{
    /// <summary>The hand's row at the reference size: the screen less its margins.</summary>
    private const float RowWidth = 1080f - 2f * Theme.Margin;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    // a full hand, or three cards and the next one after them
    [InlineData(4)]
    public void TheCardsFanOutSymmetricallyInsideTheRowWithoutCovering(int count)
    {
        var places = Enumerable.Range(0, count).Select(i => MatchHandView.FanPlace(i, count)).ToArray();

        Assert.Equal(0f, places.Sum(p => p.position.X), 2);
        Assert.Equal(0f, places.Sum(p => p.degrees), 2);
        for (int i = 0; i < count; i++)
        {
            (Vector2 position, float degrees) = places[i];
            // the turned card's bounds: its corners swing out by the turn
            float radians = MathF.Abs(degrees) * MathF.PI / 180f;
            float halfWidth = (MatchHandView.CardSize.X * MathF.Cos(radians) + MatchHandView.CardSize.Y * MathF.Sin(radians)) / 2f;
            Assert.True(MathF.Abs(position.X) + halfWidth <= RowWidth / 2f, $"card {i} of {count} reaches {MathF.Abs(position.X) + halfWidth}");
            Assert.True(MathF.Abs(position.Y) + MatchHandView.CardSize.Y / 2f <= MatchSimulationFlowView.HandHeight / 2f + Theme.Grid,
                $"card {i} of {count} leaves the row's height");
            if (i > 0)
                Assert.True(position.X - places[i - 1].position.X >= MatchHandView.CardSize.X, $"card {i} of {count} covers the one before");
        }
    }

    [Fact]
    public void TheOuterCardsOfAFullHandSitLowerAndTurnOutwards()
    {
        var first = MatchHandView.FanPlace(0, 4);
        var inner = MatchHandView.FanPlace(1, 4);
        var last = MatchHandView.FanPlace(3, 4);

        Assert.True(first.position.Y < inner.position.Y);
        Assert.True(first.degrees > 0f && last.degrees < 0f, "the left card turns left, the right card right");
    }
}
