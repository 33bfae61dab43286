/*
 * Checks that markup tags are stripped from log text for the console only: listeners on the
 * received event still get the message as written, and text that merely resembles a tag is left
 * alone.
 */
namespace Platform.Tests;

public sealed class PlatformLogTests : EngineTestBase
{
    [Theory]
    [InlineData("<color=#FF0000> Router</color> : 404", " Router : 404")]
    [InlineData("<size=30>big</size> <b>bold</b> <i>it</i>", "big bold it")]
    [InlineData("a < b and <colour> stay", "a < b and <colour> stay")]
    [InlineData("", "")]
    public void PlainTextTakesOutTheMarkupTagsOnly(string written, string plain) =>
        Assert.Equal(plain, PlatformLog.PlainText(written));

    [Fact]
    public void TheConsoleGetsPlainTextAndListenersTheMessageAsWritten()
    {
        var console = new StringWriter();
        TextWriter before = Console.Out;
        string? heard = null;
        PlatformLog.received += (_, message) => heard = message;
        // Console.Out is shared by the whole process, so the finally below puts the earlier writer
        // back even if logging throws.
        Console.SetOut(console);
        try { PlatformLog.Info("<color=#00FF00> Save</color> : saved"); }
        finally { Console.SetOut(before); }
        Assert.Equal(" Save : saved" + Environment.NewLine, console.ToString());
        Assert.Equal("<color=#00FF00> Save</color> : saved", heard);
    }
}
