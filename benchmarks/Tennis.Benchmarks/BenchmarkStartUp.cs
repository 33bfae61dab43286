using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using RunStrategy = BenchmarkDotNet.Engines.RunStrategy;
using Tennis.Desktop;

namespace Tennis.Benchmarks;

/// <summary>
/// The game's start as a player meets it: each launch is a new process of the built game, timed from its start
/// to its first frame, to the start-up loader's end and to the screen the loading gives way to. Two cases: a new
/// career (an empty data folder: the loader makes the career and its 1,000 computer players, and the profile
/// creation opens) and an existing career save of 1,000 computer players (made in the setup; home opens). Each
/// launch has its own temporary data folder copied from the case's, never the player's; the list of methods the
/// last launch compiled is carried to the next, as between a player's starts (the warm-up launch makes it).
/// </summary>
/// <remarks>
/// The game opens its window: run under a display, e.g. <c>xvfb-run -a -s "-screen 0 1280x2000x24" dotnet run -c
/// Release --project benchmarks/Tennis.Benchmarks -- --filter *StartUp*</c>. It launches the build that
/// <c>dotnet run -c Release --project src/Tennis.Desktop</c> makes (built with this benchmark), or the executable
/// named by TENNIS_GAME (the Debug build, a published one).
/// A launch fails when its mark is not reached, when the loading gives way to another screen than the case's, or
/// when the existing case's save is not the one loaded.
/// </remarks>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 6, invocationCount: 1)]
public class BenchmarkStartUp
{
    public enum Career { New, Existing }

    /// <summary>The environment variable naming the game's executable to launch instead of the normal build.</summary>
    public const string GameVariable = "TENNIS_GAME";

    private const int ReviewSeed = 7;
    private const string HomeRoute = "/home", NewCareerRoute = GameShell.CreateProfileRoute;
    private static readonly TimeSpan s_LaunchTimeout = TimeSpan.FromSeconds(60);

    [Params(Career.New, Career.Existing)]
    public Career career;

    private string m_Game = "";
    private string m_CaseFolder = "";
    private string m_LaunchFolder = "";
    private Process? m_Process;
    private readonly List<string> m_Marks = [];
    private readonly List<string> m_Errors = [];

    [GlobalSetup]
    public void FindGameAndMakeCareer()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("the game opens a window: run the start-up benchmark under a display (xvfb-run)");
        m_Game = Environment.GetEnvironmentVariable(GameVariable) is { Length: > 0 } named ? Path.GetFullPath(named) : NormalBuild();
        if (!File.Exists(m_Game))
            throw new InvalidOperationException($"no game executable at {m_Game}: build it (dotnet build -c Release src/Tennis.Desktop) or name one with {GameVariable}");
        m_CaseFolder = Path.Combine(Path.GetTempPath(), "tennis-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_CaseFolder);
        if (career == Career.New)
            return;
        // the review career is written before the window opens: without a display the game stops right after
        using Process writer = Launch(m_CaseFolder, withDisplay: false, "--new-career", ReviewSeed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        writer.StandardOutput.ReadToEnd();
        if (!writer.WaitForExit(s_LaunchTimeout) || !File.Exists(SavePath(m_CaseFolder)))
            throw new InvalidOperationException($"the career save of the existing case was not written into {m_CaseFolder} ({LastErrors()})");
        // the writing run's own list of compiled methods is not a start's
        File.Delete(Path.Combine(m_CaseFolder, StartUpCompilation.ProfileFile));
    }

    [GlobalCleanup]
    public void RemoveCaseFolder()
    {
        if (m_CaseFolder.Length > 0 && Directory.Exists(m_CaseFolder))
            Directory.Delete(m_CaseFolder, true);
    }

    [IterationSetup]
    public void CopyCaseFolder()
    {
        m_LaunchFolder = m_CaseFolder + "-launch";
        CopyFolder(m_CaseFolder, m_LaunchFolder);
        m_Marks.Clear();
        lock (m_Errors)
            m_Errors.Clear();
    }

    [IterationCleanup]
    public void EndLaunch()
    {
        Process process = m_Process ?? throw new InvalidOperationException("no launch ran");
        m_Process = null;
        // the game leaves by itself once the loading has given way; its list of compiled methods is written then
        while (process.StandardOutput.ReadLine() is { } line)
            Note(line);
        bool exited = process.WaitForExit(s_LaunchTimeout);
        if (!exited)
            process.Kill(true);
        process.Dispose();
        string profile = Path.Combine(m_LaunchFolder, StartUpCompilation.ProfileFile);
        if (exited && File.Exists(profile))
            File.Copy(profile, Path.Combine(m_CaseFolder, StartUpCompilation.ProfileFile), true);
        string expected = career == Career.New ? NewCareerRoute : HomeRoute;
        string? home = m_Marks.FirstOrDefault(mark => mark.StartsWith(StartUpMarks.Home + " ", StringComparison.Ordinal));
        bool saveKept = career == Career.New || File.Exists(SavePath(m_LaunchFolder));
        Directory.Delete(m_LaunchFolder, true);
        if (!exited)
            throw new InvalidOperationException($"the game did not leave after its start ({string.Join("; ", m_Marks)})");
        if (home is null || home.Split(' ') is not [_, _, var route] || !route.StartsWith(expected, StringComparison.Ordinal))
            throw new InvalidOperationException($"the loading did not give way to {expected} ({string.Join("; ", m_Marks)})");
        if (!saveKept)
            throw new InvalidOperationException("the existing career's save is gone: it was not the one loaded");
    }

    /// <summary>Process start to the first frame presented (the loading screen).</summary>
    [Benchmark]
    public void FirstFrame() => LaunchUntil(StartUpMarks.FirstFrame);

    /// <summary>Process start to the start-up loader's end (configuration read, save loaded or made, "/boot" sent).</summary>
    [Benchmark]
    public void LoaderEnd() => LaunchUntil(StartUpMarks.LoaderEnd);

    /// <summary>Process start to the loading screen giving way: home with the existing save, the profile creation for a new career.</summary>
    [Benchmark]
    public void Home() => LaunchUntil(StartUpMarks.Home);

    private void LaunchUntil(string mark)
    {
        m_Process = Launch(m_LaunchFolder, withDisplay: true, "--frames", "3000");
        while (m_Process.StandardOutput.ReadLine() is { } line)
        {
            if (Note(line) is { } reached && reached.StartsWith(mark, StringComparison.Ordinal))
                return;
        }
        m_Process.WaitForExit(s_LaunchTimeout);
        throw new InvalidOperationException($"the game ended before \"{mark}\" with exit code {m_Process.ExitCode} (marks: {string.Join("; ", m_Marks)}; {LastErrors()})");
    }

    private string? Note(string line)
    {
        if (!line.StartsWith(StartUpMarks.Prefix, StringComparison.Ordinal))
            return null;
        string mark = line[StartUpMarks.Prefix.Length..];
        m_Marks.Add(mark);
        return mark;
    }

    private Process Launch(string dataFolder, bool withDisplay, params string[] options)
    {
        var start = new ProcessStartInfo(m_Game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(dataFolder);
        foreach (string option in options)
            start.ArgumentList.Add(option);
        start.Environment[StartUpMarks.Variable] = "1";
        if (!withDisplay)
            start.Environment.Remove("DISPLAY");
        Process process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {m_Game}");
        // the game's errors are kept for the message of a launch that fails
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } error)
                lock (m_Errors)
                    m_Errors.Add(error);
        };
        process.BeginErrorReadLine();
        return process;
    }

    private string LastErrors()
    {
        lock (m_Errors)
            return "last errors: " + string.Join(" | ", m_Errors.TakeLast(5));
    }

    private static string SavePath(string dataFolder) => Path.Combine(dataFolder, "Savegames", ReviewOptions.SaveId + ".save");

    /// <summary>The build of <c>dotnet run -c Release --project src/Tennis.Desktop</c>, found from the repository's root above this benchmark.</summary>
    private static string NormalBuild()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tennis.slnx")))
                return Path.Combine(folder.FullName, "src", "Tennis.Desktop", "bin", "Release", "net10.0", "Tennis.Desktop");
        }
        throw new InvalidOperationException($"the repository's root (Tennis.slnx) is not above {AppContext.BaseDirectory}: name the game with {GameVariable}");
    }

    private static void CopyFolder(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, true);
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
