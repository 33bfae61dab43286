using System.Text.Json.Serialization;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>The calendar: one season asset per season, in season order ("Default.tournamentCareer.asset").</summary>
public sealed class TournamentCareerObject
{
    /// <summary>The names of the season assets, as the asset file lists them.</summary>
    [JsonPropertyName("m_Definitions")]
    public string[] m_DefinitionNames { get; set; } = [];

    /// <summary>The season assets, resolved from their names by whoever loads the calendar.</summary>
    [JsonIgnore]
    public TournamentDefinitionObject[] definitions { get; set; } = [];

    /// <summary>
    /// Resolves every season name through the loader. A season that does not load (the loader logs why) refuses the
    /// whole calendar, null: leaving it out would move every later season one place up. The seasons are read as one
    /// read, so the ids every season repeats (categories, icons, surfaces, stadiums) are held once.
    /// </summary>
    public TournamentCareerObject? ResolveSeasons(Func<string, TournamentDefinitionObject?> load) => SharedTexts.Read(() => Resolve(load));

    private TournamentCareerObject? Resolve(Func<string, TournamentDefinitionObject?> load)
    {
        var seasons = new TournamentDefinitionObject[m_DefinitionNames.Length];
        for (int i = 0; i < seasons.Length; i++)
        {
            if (load(m_DefinitionNames[i]) is not { } season)
            {
                PlatformLog.Error("TournamentCareerObject> Calendar refused: season " + (i + 1) + " (" + m_DefinitionNames[i] + ") did not load");
                return null;
            }
            seasons[i] = season;
        }
        definitions = seasons;
        return this;
    }
}
