/*
 * Parses command lines through DesktopOptions.TryParse and checks the window size that comes out:
 * a width and height joined by "x", an error for a malformed or out-of-range size, or null when
 * the option is absent.
 */
using Platform.Desktop;

namespace Tennis.Desktop.Tests;

public sealed class WindowOptionTests
{
    [Theory]
    [InlineData("1080x1920", 1080, 1920)]
    [InlineData("540x960", 540, 960)]
    [InlineData("1x8192", 1, 8192)]
    public void TheWindowOpensAtTheSizeAskedFor(string size, int width, int height)
    {
        Assert.True(DesktopOptions.TryParse(["--window", size], out DesktopOptions options, out string error), error);
        Assert.Equal((width, height), options.windowSize);
    }

    /// <summary>
    /// The bounds show in the two tests' data: 1 and 8192 are accepted, 0 and 9000 refused.
    /// </summary>
    [Theory]
    [InlineData("0x960")]
    [InlineData("540x")]
    [InlineData("540x960x2")]
    [InlineData("wide")]
    [InlineData("-540x960")]
    [InlineData("9000x960")]
    public void SizesThatCannotBeAWindowAreRefused(string size)
    {
        Assert.False(DesktopOptions.TryParse(["--window", size], out _, out string error));
        Assert.StartsWith("--window needs a value", error);
    }

    [Fact]
    public void WithoutTheOptionTheWindowKeepsItsDefaultSize()
    {
        Assert.True(DesktopOptions.TryParse(["--frames", "3"], out DesktopOptions options, out _));
        Assert.Null(options.windowSize);
    }
}
