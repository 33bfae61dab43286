using Platform;

namespace DataModel;

public partial class InGameEventReputationConfiguration
{
    /// <summary>
    /// Reputation points of one event tournament result with <paramref name="roundsWon"/> rounds won, from the list
    /// that runs from the title down; 0, with an error line, for a result the list does not reach.
    /// </summary>
    public int GetResultScore(int roundsWon)
    {
        int position = scoreValues.Count - 1 - roundsWon;
        if (roundsWon < 0 || position < 0)
        {
            PlatformLog.Error("InGameEventReputationConfiguration> " + eventReputationConfigID + " has no score for " + roundsWon + " rounds won");
            return 0;
        }
        return scoreValues[position];
    }

    /// <summary>How full star <paramref name="star"/> (1 to 5) is at <paramref name="score"/>, from 0 to 1.</summary>
    public float GetStarFill(int score, int star)
    {
        if (star < 1 || star > scoreThresholds.Count)
        {
            return 0f;
        }
        int from = star == 1 ? 0 : scoreThresholds[star - 2];
        int to = scoreThresholds[star - 1];
        if (score >= to)
        {
            return 1f;
        }
        return to <= from ? 0f : Math.Clamp((float)(score - from) / (to - from), 0f, 1f);
    }
}
