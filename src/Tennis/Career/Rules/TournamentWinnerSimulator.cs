using _Tournaments;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The winner of a tournament the player does not enter, drawn from the ranking without playing a match: the
/// category's winner curve gives each rank a weight bound, and ranks below the tournament's minimum rank never win.
/// </summary>
public static class TournamentWinnerSimulator
{
    /// <summary>
    /// Draws the winner among the entries (ascending rank, so position c stands for about rank c + 1), removes him
    /// from the entries and his rank from the reference list, and returns his id; null without definition, entries
    /// or category.
    /// </summary>
    public static PlayerProfileId? SimulateWinner(TournamentDefinition? definition, List<RankingEntry>? entries, ITournaments? tournaments,
        List<RankingEntry>? referenceEntries)
    {
        if (definition is null || entries is null || entries.Count == 0)
            return null;
        DataModel.TournamentCategory? category = tournaments is null
            ? Tournaments.GetTournamentCategoryConfiguration(definition)
            : tournaments.GetTournamentCategoryConfiguration(definition);
        if (category is null)
            return null;

        var curve = new StepCurve(category.winnerSimulationConfiguration);
        int bottom = (int)curve.GetBottomInputValue();
        float top = curve.GetTopInputValue();
        int first = Math.Max(bottom - 1, 0);
        var weights = new float[(int)(top - bottom) + 1];
        for (int i = 0; ; i++)
        {
            int position = first + i;
            if (position >= Math.Max(top - 1, 0) || position >= entries.Count || i >= weights.Length)
                break;
            RankingEntry entry = entries[position];
            if (entry.rank >= definition.minimumRankRequired)
                continue;
            int step = curve.EvaluateStepIndex(entry.rank);
            weights[i] = DrawBetween(curve.GetStepValue(step + 1), curve.GetStepValue(step));
        }
        int pick = Helpers.RandomIn(weights);
        int winnerPosition = Math.Min(first + pick, entries.Count - 1);
        RankingEntry winner = entries[winnerPosition];
        if (referenceEntries is not null)
        {
            int reference = referenceEntries.FindIndex(other => other.rank == winner.rank);
            if (reference >= 0)
                referenceEntries.RemoveAt(reference);
        }
        entries.RemoveAt(winnerPosition);
        return winner.profileId;
    }

    private static float DrawBetween(float a, float b) => Platform.GlobalRandom.Range(Math.Min(a, b), Math.Max(a, b));
}
