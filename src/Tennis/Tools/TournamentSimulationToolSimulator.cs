/// <summary>The balancing tool that simulates whole tournaments.</summary>
public class TournamentSimulationToolSimulator
{
    /// <summary>The running tool; null when the tool is not running.</summary>
    public static TournamentSimulationToolSimulator? Instance { get; set; }

    /// <summary>The tool runs on its own game state instead of the current one.</summary>
    public bool m_ShouldUseToolGameState;
}
