/*
 * Checks tag filtering, the on-screen buffer and the assembled match log. LogManager and
 * IOSLogHelper hold static state, so the constructor installs a known tag table and resets the
 * buffer, and Dispose clears both again. A LogCapture shows what reaches the engine log, while the
 * static strings show what was only buffered.
 */
using Platform;

namespace QuenaroEngine.Tests;

public sealed class LogManagerTests : IDisposable
{
    private readonly LogCapture m_Log = new();

    public LogManagerTests()
    {
        // The table holds three usable tags, one inactive and one with an empty name. "Match" and
        // "MatchDetails" also give the match log its two colours.
        LogManager.Configure(true,
        [
            new LogManager.Tag { name = "Router", color = new Color32(255, 0, 0), active = true },
            new LogManager.Tag { name = "Match", color = new Color32(0, 128, 255), active = true },
            new LogManager.Tag { name = "MatchDetails", color = new Color32(0, 255, 0, 51), active = true },
            new LogManager.Tag { name = "Quiet", color = Color32.white, active = false },
            new LogManager.Tag { name = "", color = Color32.white, active = true },
        ]);
        IOSLogHelper.Reset();
    }

    public void Dispose()
    {
        m_Log.Dispose();
        LogManager.Configure(true, new List<LogManager.Tag>());
        IOSLogHelper.Reset();
    }

    /// <summary>
    /// With the switch on, Normal follows the build type. ForceActiveOnRelease gives true in both
    /// builds, and ForceDeactiveOnDebug inverts Normal: false in a debug build, true otherwise.
    /// </summary>
    [Theory]
    [InlineData(LogManager.DebugState.Normal, true, true)]
    [InlineData(LogManager.DebugState.Normal, false, false)]
    [InlineData(LogManager.DebugState.ForceActiveOnRelease, true, true)]
    [InlineData(LogManager.DebugState.ForceActiveOnRelease, false, true)]
    [InlineData(LogManager.DebugState.ForceDeactiveOnDebug, true, false)]
    [InlineData(LogManager.DebugState.ForceDeactiveOnDebug, false, true)]
    public void ThePolicyStartsFromAnActiveSwitch(LogManager.DebugState state, bool debugBuild, bool expected)
        => Assert.Equal(expected, LogManager.ApplyPolicy(state, debugBuild, true));

    [Fact]
    public void ATaggedMessageCarriesTheTagColourAndName()
    {
        LogManager.DebugLog("opened /home", "Router");
        Assert.Equal(["<color=#FF0000> Router</color> : opened /home"], m_Log.Messages(LogLevel.Info));
        // Without the on-screen argument the message goes to the engine log alone, so the buffer's
        // line count stays at zero.
        Assert.Equal(0, IOSLogHelper.m_CurrentLines);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Quiet")]
    [InlineData("")]
    public void UnknownInactiveOrNamelessTagsWriteNothing(string tagName)
    {
        // Passing true asks for the on-screen buffer as well, so the check covers all three
        // outputs: engine log, match log and buffer.
        LogManager.DebugLog("text", tagName, true);
        LogManager.DebugLogMatch("text", tagName);
        Assert.Empty(m_Log.lines);
        Assert.Equal("", LogManager.m_MatchLogs);
        Assert.Equal("START\n", IOSLogHelper.m_Log);
    }

    [Fact]
    public void NothingIsWrittenWhileTheSwitchIsOff()
    {
        // The tag is active here, so only the global switch can be what stops the message.
        LogManager.Configure(false, [new LogManager.Tag { name = "Router", active = true }]);
        LogManager.DebugLog("text", "Router");
        Assert.Empty(m_Log.lines);
    }

    [Fact]
    public void OnScreenMessagesAlsoGoToTheBuffer()
    {
        LogManager.DebugLog("shown", "Router", true);
        Assert.Equal("START\n<color=#FF0000> Router</color> : shown\n", IOSLogHelper.m_Log);
    }

    /// <summary>
    /// Match messages gather in m_MatchLogs until the print call, which sends them as one Info line
    /// and empties the string.
    /// </summary>
    [Fact]
    public void MatchLogsAreAssembledAndPrintedInOnePiece()
    {
        LogManager.DebugLogMatchCategory(true, "SET 1");
        LogManager.DebugLogMatchDetail(2, "rally");
        LogManager.DebugLogMatchCategory(false, "SET 1");
        // Detail level 2 is indented by 18 spaces after the tag's leading one. The detail colour
        // has alpha 51, yet its markup is plain 00FF00.
        string expected =
            "<color=#0080FF> ******  SET 1  ******</color>\n" +
            "<color=#00FF00> " + new string(' ', 18) + "// rally</color>\n" +
            "<color=#0080FF> -----  END SET 1  -----</color>\n";
        Assert.Equal(expected, LogManager.m_MatchLogs);

        LogManager.DebugLogMatchPrint();
        Assert.Equal([expected], m_Log.Messages(LogLevel.Info));
        Assert.Equal("", LogManager.m_MatchLogs);
    }

    /// <summary>
    /// Each channel takes two upper-case digits, so 1 becomes "01" and 171, 205, 239 become
    /// "ABCDEF". The alpha of 7 must not appear.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "000000")]
    [InlineData(255, 128, 1, "FF8001")]
    [InlineData(171, 205, 239, "ABCDEF")]
    public void ColorToHexWritesRedGreenBlue(byte r, byte g, byte b, string expected)
        => Assert.Equal(expected, LogManager.ColorToHex(new Color32(r, g, b, 7)));

    [Fact]
    public void TheOnScreenBufferRestartsAfterThirtyLines()
    {
        for (int i = 1; i <= 30; i++)
            IOSLogHelper.DebugLog("line" + i);
        Assert.StartsWith("START\nline1\n", IOSLogHelper.m_Log);
        Assert.EndsWith("line30\n", IOSLogHelper.m_Log);

        // The thirtieth line still fits. The next one discards the earlier text and starts under a
        // new header, which is not counted: the line count is 1.
        IOSLogHelper.DebugLog("line31");
        Assert.Equal("RESET LOGS\nline31\n", IOSLogHelper.m_Log);
        Assert.Equal(1, IOSLogHelper.m_CurrentLines);
    }
}
