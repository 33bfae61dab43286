namespace Tennis;

/// <summary>
/// The numbers of a game, a tie-break, a set and a match. Advantage or sudden death and the server changes
/// inside a game follow from the values alone.
/// </summary>
public struct TennisRules
{
    public GameRule normalGame { get; set; }
    public GameRule tieBreakGame { get; set; }
    public SetRule set { get; set; }
    public MatchRule match { get; set; }

    public struct GameRule
    {
        /// <summary>Points a team needs at least to win the game.</summary>
        public int minPointToWin { get; set; }

        /// <summary>Lead in points needed to win: 2 for advantage scoring, 1 for sudden death.</summary>
        public int minPointDeltaToWin { get; set; }

        /// <summary>The server changes when the points played modulo <see cref="changeServerAfter"/> equal this; negative: never inside the game.</summary>
        public int changeServerEvery { get; set; }

        /// <summary>The divisor of the in-game server change; 0 compares the points played themselves; negative: never.</summary>
        public int changeServerAfter { get; set; }
    }

    public struct SetRule
    {
        /// <summary>Games a team needs at least to win a set.</summary>
        public int minGameToWin { get; set; }

        /// <summary>Lead in games needed to win a set below the limit.</summary>
        public int minGameDeltaToWin { get; set; }

        /// <summary>Games that win a set whatever the lead (the set after a tie-break); not in a deciding set without tie-break.</summary>
        public int gameWinLimit { get; set; }

        /// <summary>Games both teams must hold for the next game to be a tie-break.</summary>
        public int gameLimitForTieBreak { get; set; }
    }

    public struct MatchRule
    {
        /// <summary>Sets a team needs to win the match.</summary>
        public int minSetToWin { get; set; }
    }
}
