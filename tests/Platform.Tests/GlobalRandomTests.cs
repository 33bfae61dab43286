/*
 * Checks that GlobalRandom repeats its sequence for a seed, keeps to its bounds and formats its
 * ids. The generator is static, so tests that depend on the values drawn call InitState first.
 */
using Platform;

namespace Platform.Tests;

public sealed class GlobalRandomTests : EngineTestBase
{
    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        static int[] Draw(int seed)
        {
            GlobalRandom.InitState(seed);
            return Enumerable.Range(0, 50).Select(_ => GlobalRandom.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }

    [Fact]
    public void FirstDrawsOfAKnownSeedAreFixed()
    {
        // pins the algorithm: a change here changes every seeded draw of the game
        GlobalRandom.InitState(1);
        var first = Enumerable.Range(0, 4).Select(_ => GlobalRandom.Range(0, 100)).ToArray();
        GlobalRandom.InitState(1);
        // Seeding again must restart the sequence; the next line then compares it with values
        // worked out apart from the engine.
        Assert.Equal(first, Enumerable.Range(0, 4).Select(_ => GlobalRandom.Range(0, 100)).ToArray());
        Assert.Equal(ExpectedFirstDraws(), first);
    }

    /// <summary>
    /// Gives the first four draws for seed 1. Each of the four state words comes from the one
    /// before it, and the products rely on uint arithmetic wrapping round.
    /// </summary>
    private static int[] ExpectedFirstDraws()
    {
        // xorshift128 written out independently of the engine
        uint x = 1, y = 1812433253u * x + 1, z = 1812433253u * y + 1, w = 1812433253u * z + 1;
        var result = new int[4];
        for (var i = 0; i < 4; i++)
        {
            var t = x ^ (x << 11);
            (x, y, z) = (y, z, w);
            // The tuple above has already moved the old w into z, so w can be replaced now.
            // Changing this order would lose a state word.
            w = w ^ (w >> 19) ^ t ^ (t >> 8);
            result[i] = (int)(w % 100);
        }
        return result;
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    public void IntegerRangeExcludesTheUpperBound(int min, int max)
    {
        GlobalRandom.InitState(7);
        // The widest row has six possible values, -3 to 2, so 2000 draws are ample to meet each
        // one. Comparing sets catches a missing value as well as one out of range.
        var seen = Enumerable.Range(0, 2000).Select(_ => GlobalRandom.Range(min, max)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void EqualIntegerBoundsGiveTheBound() => Assert.Equal(4, GlobalRandom.Range(4, 4));

    [Fact]
    public void FloatRangeStaysInsideBothBounds()
    {
        GlobalRandom.InitState(3);
        for (var i = 0; i < 5000; i++)
        {
            var drawn = GlobalRandom.Range(-1f, 2f);
            // Unlike the integer range, the upper bound itself is allowed here.
            Assert.InRange(drawn, -1f, 2f);
            Assert.InRange(GlobalRandom.value, 0f, 1f);
        }
    }

    [Fact]
    public void UuidIsLowerCaseHyphenated()
    {
        var uuid = GlobalRandom.NewUuid();
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", uuid);
        Assert.NotEqual(uuid, GlobalRandom.NewUuid());
    }
}
