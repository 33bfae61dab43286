namespace Tennis;

/// <summary>
/// The debug tools' tournament-chest test: while it is on, each new tournament earnings calculation gives the managed
/// player the next rank of a list, so every rank's chest is seen; after each pass over the list the round reached
/// moves on, and after the last round the winner's chest is tried as well.
/// </summary>
public static class TournamentChestTest
{
    public static readonly int[] Ranks = [900, 800, 500, 250, 150, 75, 25, 5];

    private static int s_Calculation;

    /// <summary>Forgets the test's progress (a new run, in tests).</summary>
    public static void Reset() => s_Calculation = 0;

    /// <summary>Writes the next test rank into the managed player's record; the round and winner flag of the earnings to draw.</summary>
    public static (int turn, bool won) Next(int turnCount)
    {
        int rank = Ranks[s_Calculation % Ranks.Length];
        int pass = s_Calculation / Ranks.Length;
        s_Calculation++;
        if (Game.currentGameState?.playerProfileDB?.player?.gameplay is { } gameplay)
            gameplay.rank = rank;
        int turns = Math.Max(1, turnCount);
        int step = pass % (turns + 1);
        // the passes go through every round lost, then the title
        return step < turns ? (step, false) : (turns - 1, true);
    }
}
