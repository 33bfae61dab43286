namespace Tennis;

// The career's milestones: ranks reached at the end of a week, the ranking mode of a new career, a start over.
public static partial class AppAnalytics
{
    /// <summary>The rank milestones sent when the end of a week crosses them.</summary>
    public enum EventName
    {
        Rank1, Rank2, Rank3, Rank4, Rank5, Rank10, Rank15, Rank25, Rank50, Rank100, Rank200, Rank300, Rank400,
        Rank500, Rank600, Rank700, Rank800, Rank850, Rank900, Rank950,
    }

    public static void RankReachedEvent(EventName eventName, int rank) => Send("rankReached", eventName.ToString(), rank);

    public static void UpdateConversionValue(EventName eventName) => Send("updateConversionValue", eventName.ToString());

    /// <summary>How the ranking of a new career starts: "Original" or "Current".</summary>
    public static void RankingModeChosen(string mode) => Send("rankingModeChosen", mode);

    public static void CareerStartedOver() => Send("careerStartedOver");
}
