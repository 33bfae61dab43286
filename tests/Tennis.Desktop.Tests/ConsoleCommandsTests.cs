/*
 * Runs the console commands inside the test process, with string writers in place of the console,
 * and checks the exit code and the text they leave. The codes tell the outcomes apart: 0 for a
 * command that did its work, 1 for one that failed while doing it, 2 for arguments it refuses, and
 * null when the arguments name no console command. Tests that need a folder on disk make a
 * temporary one and delete it in a finally block, so a failed assertion leaves nothing behind.
 */
namespace Tennis.Desktop.Tests;

public sealed class ConsoleCommandsTests
{
    private static (int? code, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int? code = ConsoleCommands.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Theory]
    [InlineData("x", "The seed \"x\" is not a whole number.")]
    [InlineData("1 0", "The rank \"0\" is not a position of the ranking (1 to 1000).")]
    [InlineData("1 20 1001", "The rank \"1001\" is not a position of the ranking (1 to 1000).")]
    [InlineData("1 -3", "The rank \"-3\" is not a position of the ranking (1 to 1000).")]
    [InlineData("1 20 60 extra", "--simulate-match takes a seed and two ranks at most; \"extra\" is one word too many.")]
    public void AMatchWithArgumentsItCannotUseIsRefused(string arguments, string message)
    {
        // The words are split as a shell would pass them: "1 20 60 extra" arrives as four
        // arguments after the option.
        var (code, output, errors) = Run(["--simulate-match", .. arguments.Split(' ')]);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // The line break after the message pins the whole first line, while further text may
        // follow it.
        Assert.StartsWith(message + Environment.NewLine, errors);
    }

    /// <summary>
    /// The message must quote the word that was refused, not the first one: "2 -1" passes its 2 and
    /// stops at -1, and "1 1 1 1" is refused for its fourth word, though 1 is a valid number in the
    /// places before.
    /// </summary>
    [Theory]
    [InlineData("x", "x")]
    [InlineData("0", "0")]
    [InlineData("2 -1", "-1")]
    [InlineData("1 1 1 1", "1")]
    public void ACareerMeasureWithArgumentsItCannotUseIsRefused(string arguments, string refused)
    {
        var (code, output, errors) = Run(["--career-economy", .. arguments.Split(' ')]);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.StartsWith($"--career-economy takes a number of seeds, a number of seasons and a first seed, whole numbers from 1; not \"{refused}\".", errors);
    }

    /// <summary>
    /// Words left out keep their defaults: none gives seed 1 with ranks 20 and 60, and "-7" changes
    /// the seed alone, which may be negative. Ranks 1 and 1000 are both ends of the accepted range.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1, 20, 60)]
    [InlineData(new[] { "-7" }, -7, 20, 60)]
    [InlineData(new[] { "3", "1", "1000" }, 3, 1, 1000)]
    public void TheArgumentsAMatchCanUse(string[] arguments, int seed, int first, int second)
    {
        Assert.True(MatchSimulationCommand.TryParse(["--simulate-match", .. arguments], out int parsedSeed, out int[] ranks, out _));
        Assert.Equal((seed, first, second), (parsedSeed, ranks[0], ranks[1]));
    }

    [Fact]
    public void TheHelpListsEveryWindowOptionSceneAndConsoleCommand()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        foreach (string expected in new[] { "--frames N", "--screenshot PATH", "--scene NAME", "--window WxH", "ui-demo", "ui-kit", "media-demo", "engine-demo", "--data DIR", "--new-career SEED", "--week S:W", "--route URL", "--simulate-match", "--generate-world", "--career-economy", "--help" })
            Assert.Contains(expected, output);
    }

    [Fact]
    public void WindowOptionsAreNoConsoleCommand() => Assert.Null(Run("--frames", "5").code);

    [Fact]
    public void AFolderWithoutAConfigurationIsSaidInOneLine()
    {
        string folder = Directory.CreateTempSubdirectory("no-config-").FullName;
        try
        {
            var (code, _, errors) = Run("--generate-world", folder);
            Assert.Equal(1, code);
            // The last line break is trimmed first, as it would count as a second, empty line; a
            // printed stack trace would make more than one.
            Assert.Single(errors.TrimEnd().Split('\n'));
            Assert.Contains("holds no game configuration", errors);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void AnUnwritableTargetEndsInOneLineAndExitCodeOne()
    {
        string folder = Directory.CreateTempSubdirectory("world-").FullName;
        try
        {
            // A complete configuration is copied first, so that the command gets past the check
            // for one and fails at the writing.
            foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "config")))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            // a folder where the computer players' file should go: it cannot be written
            string target = Path.Combine(folder, WorldAssetsCommand.NPCDefinitionAssetName + ".json");
            // The file has to go before the folder is made: a directory cannot be created where a
            // file has the same path.
            File.Delete(target);
            Directory.CreateDirectory(target);
            var (code, _, errors) = Run("--generate-world", folder);
            Assert.Equal(1, code);
            Assert.StartsWith("Cannot write the world into", errors);
            Assert.Single(errors.TrimEnd().Split('\n'));
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// The count of folders decides here: code 2, where a single folder without a configuration
    /// gives 1.
    /// </summary>
    [Fact]
    public void MoreThanOneFolderIsRefused() => Assert.Equal(2, Run("--generate-world", "a", "b").code);
}
