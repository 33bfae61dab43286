using BenchmarkDotNet.Attributes;
using Platform;

namespace Tennis.Benchmarks;

/// <summary>
/// The unfinished-match record saved after a game, as the match screen saves it, with the record of a whole best of 3
/// played with both hands (the largest a best of 3 writes): what the frame pays (the record's text written and the
/// preferences copied for the worker thread), and the same waited for until the file holds it (the worker builds
/// the file's text and replaces the file, flushed to the disk). The setup plays the match and fails unless it left
/// a finished match in the record and the record in the preferences file.
/// </summary>
[MemoryDiagnoser]
public class MatchRecordSaveBenchmarks
{
    private readonly BenchmarkMatchSimulation m_Matches = new();

    [GlobalSetup]
    public void Setup()
    {
        m_Matches.Setup();
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
        m_Matches.BestOfThreePointDepthBothHandsOnScreen();
        Preferences.Reload();
        string stored = Preferences.GetString(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos);
        if (AntiCheatMatchManager.infos.MatchLog is not { hasAWinner: true } || stored.Length == 0)
            throw new InvalidOperationException("the match as on screen left no record of a finished match");
        Console.WriteLine($"// the record: {System.Text.Encoding.UTF8.GetByteCount(stored)} bytes");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Preferences.WaitForPendingWrite();
        m_Matches.Cleanup();
    }

    /// <summary>The frame's part of the save after a game.</summary>
    [Benchmark]
    public void SaveAfterAGame() => AntiCheatMatchManager.SaveAnticheatMatchInfos();

    /// <summary>The save after a game, returning once the preferences file holds it.</summary>
    [Benchmark]
    public void SaveAfterAGameWritten()
    {
        AntiCheatMatchManager.SaveAnticheatMatchInfos();
        Preferences.WaitForPendingWrite();
    }
}
