namespace Tennis;

/// <summary>The tournament balancing tool; while it works on its own copy of the save, the game ignores save requests.</summary>
public sealed class TournamentSimulationToolSimulator
{
    private static TournamentSimulationToolSimulator? s_Instance;

    public static TournamentSimulationToolSimulator Instance => s_Instance ??= new TournamentSimulationToolSimulator();

    public bool m_ShouldUseToolGameState;
}
