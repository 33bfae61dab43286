namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A road of a whole season: it runs only when TENNIS_SEASON_ROAD=1, since a season played by taps takes far longer
/// than the rest of the suite (CI runs it in the background beside the crawl).
/// </summary>
public sealed class SeasonRoadFactAttribute : FactAttribute
{
    public const string Switch = "TENNIS_SEASON_ROAD";

    public SeasonRoadFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1")
            Skip = $"the whole-season road runs with {Switch}=1 (many minutes)";
    }
}
