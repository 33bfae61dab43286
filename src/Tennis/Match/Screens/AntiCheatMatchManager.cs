using DataModel;

namespace Tennis;

/// <summary>The record of an unfinished match, kept by the match screens so that a match left mid-way can be resumed.</summary>
public static class AntiCheatMatchManager
{
    /// <summary>
    /// Called by the simulator after each game of a match the managed player plays. The record and its
    /// preference keys belong to the match screens, which are not part of the game yet: until they are,
    /// nothing is stored and a match left mid-way starts again.
    /// </summary>
    public static void SaveAtEachGameWonInPlayerPrefs(MatchLog matchLog, float playerEnergy, float opponentEnergy)
    {
    }

    /// <summary>Whether a match left mid-way waits to be resumed; none is recorded until the match screens exist.</summary>
    public static bool HasMatchToLoad() => false;

    /// <summary>Resumes the recorded match; none is recorded yet.</summary>
    public static void LaunchMatchAntiCheat()
    {
    }
}
