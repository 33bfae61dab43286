namespace DataModel;

public partial class GameState
{
    /// <summary>Results of the live-event tournaments the player finished.</summary>
    [ProtoRecord]
    public partial class InGameEventTournamentResults
    {
        /// <summary>One entry per live-event tournament the player finished, in the order they ended.</summary>
        [ProtoField(1)] public partial List<GameState.InGameEventTournamentResult> values { get; }
    }
}
