using DataModel;

namespace Tennis;

/// <summary>Which tournaments the results screen reads, and which view of them it shows.</summary>
public enum TournamentSimulationToolResultsState
{
    ALL_SIMULATION = 0,
    CURRENT_SIMULATION = 1,
    DISTRIBUTION = 2,
    RESULTS = 3,
}

/// <summary>The players whose tournament ended in one round (or, past the last round, who won it), once per run.</summary>
public sealed class RoundDataTournamentSimulatorRaw
{
    public int numberRound = -1;
    public readonly List<PlayerProfileId> thisRoundPlayerEnded = new();
}

/// <summary>One player of a results panel: how many times he ended there, with his level.</summary>
public sealed class SavedInfosOpponent(PlayerProfile player, float tennisLevel)
{
    public PlayerProfile player { get; } = player;
    public float tennisLevel { get; } = tennisLevel;
    public int numberTime;
}

/// <summary>The players of one results panel, each once with a count, in first-seen order.</summary>
public sealed class RoundDataTournamentSimulator
{
    public int numberRound = -1;
    public readonly Dictionary<string, SavedInfosOpponent> thisRoundPlayerEndedNumberTime = new();

    /// <summary>Counts one more time for the player; a participant without a profile is left out.</summary>
    public void Count(PlayerProfile? profile, TournamentSimulationToolResults levels)
    {
        if (profile?.id is not { } id)
            return;
        if (!thisRoundPlayerEndedNumberTime.TryGetValue(id.id, out SavedInfosOpponent? info))
            thisRoundPlayerEndedNumberTime[id.id] = info = new SavedInfosOpponent(profile, levels.LevelOf(profile));
        info.numberTime++;
    }
}
