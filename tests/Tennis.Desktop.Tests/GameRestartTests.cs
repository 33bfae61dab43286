namespace Tennis.Desktop.Tests;

/// <summary>The game started again as this run was: the same executable, through the same host, with the same arguments.</summary>
public sealed class GameRestartTests
{
    public static TheoryData<string?, string[], string?, string[]> Runs => new()
    {
        // the game's own executable: its arguments after its name
        { "/opt/tennis/Tennis.Desktop", ["/opt/tennis/Tennis.Desktop.dll", "--data", "/tmp/d", "--window", "540x960"], "/opt/tennis/Tennis.Desktop", ["--data", "/tmp/d", "--window", "540x960"] },
        // the library run by the host: the host again, the library first
        { "/usr/share/dotnet/dotnet", ["/opt/tennis/Tennis.Desktop.dll", "--data", "/tmp/d"], "/usr/share/dotnet/dotnet", ["/opt/tennis/Tennis.Desktop.dll", "--data", "/tmp/d"] },
        // an executable the process cannot name: nothing to start
        { null, ["Tennis.Desktop.dll", "--data", "/tmp/d"], null, ["--data", "/tmp/d"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheCommandStartsTheSameGameWithTheSameArguments(string? processPath, string[] commandLine, string? file, string[] arguments)
    {
        (string? startedFile, List<string> startedArguments) = GameRestart.Command(processPath, commandLine);
        Assert.Equal(file, startedFile);
        Assert.Equal(arguments, startedArguments);
    }
}
