using System.ComponentModel;
using System.Diagnostics;
using Platform;

namespace Tennis.Desktop;

/// <summary>Starts the game again as this run was started, once this run has let go of its data folder.</summary>
public static class GameRestart
{
    /// <summary>Starts the same executable with the same arguments; a start that fails is logged, and this run ends either way.</summary>
    public static void StartAgain()
    {
        (string? file, List<string> arguments) = Command(Environment.ProcessPath, Environment.GetCommandLineArgs());
        if (file is null)
        {
            PlatformLog.Error("GameRestart> The game's executable is not known: start it again by hand.");
            return;
        }
        try
        {
            var start = new ProcessStartInfo(file) { UseShellExecute = false };
            foreach (string argument in arguments)
                start.ArgumentList.Add(argument);
            Process.Start(start)?.Dispose();
            PlatformLog.Info("GameRestart> Started again: " + file);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            PlatformLog.Error("GameRestart> Cannot start the game again (" + e.Message + "): start it again by hand.");
        }
    }

    /// <summary>
    /// The executable and arguments of this run: the process's own file and the arguments after the program's name;
    /// a game run as a library by the "dotnet" host gives that host its library first.
    /// </summary>
    public static (string? file, List<string> arguments) Command(string? processPath, string[] commandLine)
    {
        List<string> arguments = [.. commandLine.Skip(1)];
        if (string.IsNullOrEmpty(processPath))
            return (null, arguments);
        if (Path.GetFileNameWithoutExtension(processPath).Equals("dotnet", StringComparison.OrdinalIgnoreCase) && commandLine.Length > 0)
            arguments.Insert(0, commandLine[0]);
        return (processPath, arguments);
    }
}
