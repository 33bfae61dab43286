using DataModel;

namespace Tennis;

/// <summary>
/// The player and app state the balancing rules read, answered by the running game: the tutorial flags and the
/// managed player's tennis level from the player helpers, the practice match from the app's run data.
/// </summary>
public sealed class GameMatchProgress : IMatchProgress
{
    public static readonly GameMatchProgress Instance = new();

    private GameMatchProgress()
    {
    }

    public bool WasFtuePerformed(int ftueSteps, bool watchWeeks)
        => PlayerHelpers.WasFtuePerformed((AppStatistics.FTUE.FTUEType)ftueSteps, watchWeeks);

    public bool GrindingMatchStarted => PersistentData.Instance.GrindingMatchStarted;

    /// <summary>0 without a game state or managed player.</summary>
    public float ManagedPlayerTennisLevel => PlayerHelpers.GetPlayersTennisLevel(PlayerHelpers.GetManagedPlayerProfileDB());
}
