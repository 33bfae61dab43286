namespace DataModel;

public partial class GameState
{
    /// <summary>An opponent the player met often in a finished career.</summary>
    [ProtoRecord]
    public partial class MostFacedOpponent
    {
        /// <summary>The opponent's profile when the career ended (a full copy).</summary>
        [ProtoField(1)] public partial PlayerProfile? opponent { get; set; }

        /// <summary>Matches the player won against this opponent.</summary>
        [ProtoField(2)] public partial int nbWin { get; set; }

        /// <summary>Matches the player lost against this opponent.</summary>
        [ProtoField(3)] public partial int nbLoss { get; set; }

        /// <summary>The opponent's ranking position when the career ended.</summary>
        [ProtoField(4)] public partial int rank { get; set; }
    }
}
