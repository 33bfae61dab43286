using System.Globalization;
using System.Text.Json.Nodes;

namespace Tennis;

/// <summary>
/// The calendar as season assets: every season of a career plays the tournaments of the first one, each season's
/// asset carrying its own season number. The career lasts until the forced end of career, so the calendar holds that
/// many seasons: the last one is where the career stays, and winners are logged in every season before it.
/// </summary>
public static class CalendarSeasons
{
    public const string CalendarAssetName = "Default.tournamentCareer.asset";
    public const string ForcedEndOfCareerId = "ID_FORCE_END_OF_CAREER";

    public static string SeasonAssetName(int season) => "Season" + season.ToString(CultureInfo.InvariantCulture) + ".tournamentDefinition.asset";

    /// <summary>The number of seasons of a career: the season of the forced end of career; 0 without one.</summary>
    public static int CareerLength(SectionUnlockPlaythroughObject? unlocks) => Math.Max(0, unlocks?.GetById(ForcedEndOfCareerId)?.yearUnlock ?? 0);

    /// <summary>A copy of the first season's asset (JSON) whose definitions all carry the given season number.</summary>
    public static JsonNode SeasonFrom(JsonNode firstSeason, int season)
    {
        JsonNode copy = firstSeason.DeepClone();
        foreach (JsonNode? definition in copy["m_Definitions"]?.AsArray() ?? [])
        {
            if (definition is JsonObject record)
                record["_seasonNumber"] = season;
        }
        return copy;
    }

    /// <summary>The calendar asset (JSON) naming the season assets 1 to <paramref name="seasons"/> in order.</summary>
    public static JsonNode Calendar(int seasons)
        => new JsonObject { ["m_Definitions"] = new JsonArray(Enumerable.Range(1, seasons).Select(s => (JsonNode)SeasonAssetName(s)).ToArray()) };
}
