/*
 * Tables of inputs and expected results for the static helpers, the version number, the two-way
 * map, enum parsing and list resizing. The calls are plain, with no frames or game objects behind
 * them. Many rows sit on an edge, such as halves, reversed bounds, overflow or unreadable text,
 * because callers may depend on exactly that outcome. Where a helper reports bad input, a log
 * capture is opened before the call and its lines are checked along with the returned fallback.
 */
using Platform;

namespace QuenaroEngine.Tests;

public sealed class UtilTests
{
    /// <summary>
    /// Halves go towards positive infinity, as floor(value + 0.5) does: -2.5 gives -2 and -2.6
    /// gives -3. Math.Round would by default take 2.5 to the even 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(-0.5f, 0)]
    [InlineData(1.49f, 1)]
    [InlineData(2.5f, 3)]
    [InlineData(-2.5f, -2)]
    [InlineData(-2.6f, -3)]
    public void RoundSendsHalvesUp(float value, int expected) => Assert.Equal(expected, Util.Round(value));

    /// <summary>
    /// A nearest of 0 returns the number unchanged, with no division by zero. Halves go up, so 15
    /// gives 20 and -15 gives -10. The negative rows between two multiples go to the upper one, -19
    /// to -10, while -20 is a multiple and stays.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 25)]
    [InlineData(25, 10, 30)]
    [InlineData(24, 10, 20)]
    [InlineData(14, 10, 10)]
    [InlineData(15, 10, 20)]
    [InlineData(-25, 10, -20)]
    [InlineData(-15, 10, -10)]
    [InlineData(-19, 10, -10)]
    [InlineData(-20, 10, -20)]
    public void RoundToNearestPicksTheCloserMultiple(int toRound, int nearest, int expected)
        => Assert.Equal(expected, Util.RoundToNearest(toRound, nearest));

    /// <summary>
    /// The results may run downwards: 5 of 0 to 10 between 100 and 0 gives 50, and 15 stops at 0,
    /// the result belonging to max.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 0f, 50f)]
    [InlineData(15f, 0f, 10f, 100f, 0f, 0f)]
    [InlineData(-5f, 0f, 10f, 0f, 100f, 0f)]
    [InlineData(3f, 3f, 3f, 10f, 20f, 20f)]    // min = max: the larger result at the bound
    [InlineData(4f, 3f, 3f, 10f, 20f, 20f)]
    [InlineData(2f, 3f, 3f, 10f, 20f, 10f)]
    [InlineData(3f, 3f, 3f, 7f, 7f, 7f)]
    public void LerpClampedStaysBetweenTheResults(float value, float min, float max, float minResult, float maxResult, float expected)
        => Assert.Equal(expected, Util.LerpClamped(value, min, max, minResult, maxResult));

    /// <summary>
    /// 15 is one and a half times the way from 0 to 10, so the result is 100 - 1.5 * 100 = -50.
    /// </summary>
    [Fact]
    public void LerpIsNotClamped() => Assert.Equal(-50f, Util.Lerp(15f, 0f, 10f, 100f, 0f));

    /// <summary>
    /// The first row has its bounds reversed, which shows the order: 5 is cut to the upper bound 0,
    /// then raised to the lower bound 10. The other order would end at 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 0f, 10f)]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    public void ClampAppliesTheUpperBoundFirst(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, Util.Clamp(value, min, max));
        Assert.Equal((int)expected, Util.Clamp((int)value, (int)min, (int)max));
    }

    /// <summary>
    /// A range whose end lies before its begin is empty and sums to 0; equal ends count once.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 10)]
    [InlineData(5, 4, 0)]
    [InlineData(-2, 2, 0)]
    [InlineData(3, 3, 3)]
    public void SumRangeAddsBothEnds(int begin, int end, int expected) => Assert.Equal(expected, Util.SumRange(begin, end));

    [Fact]
    public void FactorielOfANegativeValueLogsAndGivesZero()
    {
        using var log = new LogCapture();
        Assert.Equal(0, Util.Factoriel(-1));
        Assert.Equal(["Factoriel of negative value"], log.Messages(LogLevel.Error));
        Assert.Equal(1, Util.Factoriel(0));
        Assert.Equal(120, Util.Factoriel(5));
        // 12! is 479001600 and still fits an int. 13! is 6227020800 and wraps to 1932053504;
        // unchecked is needed because the compiler rejects a constant that overflows.
        Assert.Equal(unchecked(479001600 * 13), Util.Factoriel(13));
    }

    /// <summary>
    /// 1994 is taken apart as M, CM, XC, IV, with the subtractive pairs acting as symbols of their
    /// own. Nothing larger than M exists, so 4000 repeats it.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(4000, "MMMM")]
    [InlineData(49, "XLIX")]
    [InlineData(3, "III")]
    [InlineData(-5, "")]
    public void ConvertToRomanTakesTheLargestSymbolFirst(int number, string expected)
        => Assert.Equal(expected, Util.ConvertToRoman(number));

    /// <summary>
    /// Zeros fill up to three digits, and a longer number is not cut.
    /// </summary>
    [Theory]
    [InlineData(5, "005")]
    [InlineData(42, "042")]
    [InlineData(199, "199")]
    [InlineData(250, "250")]
    [InlineData(999, "999")]
    [InlineData(1234, "1234")]
    public void NumbersUnderAThousandHaveThreeDigits(int value, string expected)
        => Assert.Equal(expected, Util.FastConvertNumberToString(value));

    /// <summary>
    /// The pairs are red, green, blue and an optional alpha: 80 is 128, and six digits give a full
    /// 255. The prefixes "#", "0x" and both together are skipped.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("0xFF0000", 255, 0, 0, 255)]
    [InlineData("#0x00FF00", 0, 255, 0, 255)]
    [InlineData("336699", 0x33, 0x66, 0x99, 255)]
    public void HexColoursReadTheirPairs(string text, byte r, byte g, byte b, byte a)
        => Assert.Equal(new Color32(r, g, b, a), Util.GetColorFromStringHexa(text));

    [Theory]
    [InlineData("#FFF", "FFF FFF is not a valid color string.")]
    [InlineData("#GG0000", "GG0000 ")]
    public void BadHexColoursLogAndGiveBlack(string text, string expectedLogStart)
    {
        using var log = new LogCapture();
        Assert.Equal(Color32.black, Util.GetColorFromStringHexa(text));
        // Single returns the one error it finds, so a second error would fail here too. The logged
        // text is without the "#".
        Assert.StartsWith(expectedLogStart, Assert.Single(log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void TheEmptyColourTextGivesBlackSilently()
    {
        using var log = new LogCapture();
        Assert.Equal(Color32.black, Util.GetColorFromStringHexa(""));
        // Looks at the whole log, not just its errors, so a warning would fail as well.
        Assert.Empty(log.lines);
    }

    [Fact]
    public void UnixSecondsBecomeLocalTime()
    {
        DateTime local = Util.UnixTimeStampToDateTime(86400.5);
        Assert.Equal(DateTimeKind.Local, local.Kind);
        // 86400.5 is one day and half a second. Converting back to UTC makes the check independent
        // of the time zone of the machine.
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, 500, DateTimeKind.Utc), local.ToUniversalTime());
    }

    [Fact]
    public void GetInfoGivesTheValueOrTheDefault()
    {
        // Whole numbers are stored as long, so count is asked for as long.
        var json = new Dictionary<string, object?> { ["ok"] = true, ["count"] = 42L, ["name"] = "Ana" };
        Assert.True(Util.GetInfo<bool>("ok", json));
        Assert.Equal(42L, Util.GetInfo<long>("count", json));
        Assert.Null(Util.GetInfo<string>("missing", json));
        Assert.Equal(0L, Util.GetInfo<long>("count", null));

        using var log = new LogCapture();
        // A text cannot be given as an int: the caller gets the default and one error is logged.
        Assert.Equal(0, Util.GetInfo<int>("name", json));
        Assert.Single(log.Messages(LogLevel.Error));
    }
}

public sealed class VersionIdTests
{
    [Theory]
    [InlineData("1.2.3")]
    [InlineData("1.2.3.4.5")]
    [InlineData("")]
    public void OnlyFourPartsAreAVersion(string text)
        => Assert.Equal("Bad version Format", Assert.Throws<FormatException>(() => new VersionId(text)).Message);

    [Fact]
    public void AVersionTextGivesItsCodesAndTexts()
    {
        var version = new VersionId("1.2.3.4");
        // Each part weighs a thousand times the next: 1 * 1000000000 + 2 * 1000000 + 3 * 1000 + 4.
        Assert.Equal(1_002_003_004L, version.confVersionCode);
        Assert.Equal(1_002_003_004, version.androidVersionCode);
        Assert.Equal("1.2.3", version.shortVersion);
        Assert.Equal("Doe 1.2.3 (4)", version.fullVersion);
    }

    [Fact]
    public void VersionsFromThreeUpwardCompareAboveOlderOnes()
    {
        var old = new VersionId("2.147.0.0");
        var newer = new VersionId("3.0.0.0");
        Assert.True(newer.androidVersionCode < 0);   // the store code wraps
        Assert.True(newer.confVersionCode > old.confVersionCode);
        Assert.True(newer.CompareTo(old) > 0);
        // By the weights both versions come to 1002004000, so the comparison has to go part by
        // part to tell them apart.
        Assert.True(new VersionId("1.2.3.1000").CompareTo(new VersionId("1.2.4.0")) < 0);
    }
}

public sealed class MapTests
{
    [Fact]
    public void BothDirectionsAnswerAndWritesStayOnOneSide()
    {
        var map = new Map<string, int>();
        map.Add("one", 1);
        map.Add("two", 2);

        Assert.Equal(2, map.Count);
        // The argument's type picks the direction: a string is looked up on the first side, an int
        // on the second.
        Assert.True(map.ContainsKey("one"));
        Assert.True(map.ContainsKey(2));
        Assert.Equal(1, map.Forward["one"]);
        Assert.Equal("two", map.Reverse[2]);

        // A write through Forward changes that side alone, so 9 cannot be found from the other
        // side.
        map.Forward["one"] = 9;
        Assert.Equal(9, map.Forward["one"]);
        Assert.False(map.ContainsKey(9));
        Assert.Throws<KeyNotFoundException>(() => map.Reverse[3]);
    }

    [Fact]
    public void ARepeatedSecondValueFailsAfterTheForwardPair()
    {
        var map = new Map<string, int>();
        map.Add("one", 1);
        // The forward pair is stored before the reverse one fails on the repeated 1, so "uno"
        // stays behind after the exception.
        Assert.Throws<ArgumentException>(() => map.Add("uno", 1));
        Assert.True(map.ContainsKey("uno"));
    }
}

public sealed class EnumHelperTests
{
    [Flags]
    public enum Seen
    {
        None = 0,
        Seen = 1,
        SeenFx = 2,
    }

    /// <summary>
    /// Names are case-sensitive and may be joined by commas. A number is accepted even when no
    /// member has it, as with 8, and a failed parse leaves the zero member.
    /// </summary>
    [Theory]
    [InlineData("Seen", true, Seen.Seen)]
    [InlineData("Seen, SeenFx", true, Seen.Seen | Seen.SeenFx)]
    [InlineData("8", true, (Seen)8)]
    [InlineData("seen", false, Seen.None)]
    [InlineData("Other", false, Seen.None)]
    [InlineData(null, false, Seen.None)]
    public void TryParseEnumReadsNamesAndNumbers(string? text, bool ok, Seen expected)
    {
        Assert.Equal(ok, EnumHelper.TryParseEnum(text, out Seen value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void ANonEnumTypeNeverParses()
    {
        Assert.False(EnumHelper.TryParseEnum("3", out int value));
        Assert.Equal(0, value);
    }
}

public sealed class ListExtensionsTests
{
    [Fact]
    public void ResizeGrowsWithTheSameObjectAndCutsFromTheEnd()
    {
        var filler = new object();
        var list = new List<object> { "a", "b", "c" };
        list.Resize(5, filler);
        Assert.Equal(5, list.Count);
        // The new places share one reference, so changing a mutable filler would show in all of
        // them.
        Assert.Same(filler, list[3]);
        Assert.Same(filler, list[4]);

        list.Resize(1, filler);
        Assert.Equal(["a"], list);

        var numbers = new List<int> { 4 };
        // Without a filler the new places get the type's default, 0 for int.
        numbers.Resize(3);
        Assert.Equal([4, 0, 0], numbers);
    }
}
