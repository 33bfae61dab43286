using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The match test's round simulator: when its object starts, plays the matches between computer players of the
/// running tournament's last round (the managed player's match is left to him), then raises
/// <see cref="m_OnSimulationCompleted"/>. Without a game, an active tournament or a round it plays nothing.
/// </summary>
public sealed class Test_SimulateMatchTurn : Component
{
    public readonly EngineEvent m_OnSimulationCompleted = new();

    protected override void Start()
    {
        SimulateLastTurn();
        m_OnSimulationCompleted.Invoke();
    }

    /// <summary>Plays the last round's matches between computer players; false when there is nothing to play.</summary>
    public static bool SimulateLastTurn()
    {
        if (!Game.isAvailable || Game.currentGameState is not { } state || Tournaments.GetActiveTournament(state) is not { turns.Count: > 0 } tournament)
            return false;
        Tournaments.SimulateMatches(state.playerProfileDB, tournament.turns[^1], GameConfiguration.tennisRules, tournament, true, null, 0, false);
        PlatformLog.Info("Test_SimulateMatchTurn> Simulated the computer players' matches of round " + tournament.turns.Count);
        return true;
    }
}
