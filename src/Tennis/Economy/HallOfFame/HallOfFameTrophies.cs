using DataModel;
using Platform;

namespace Tennis;

/// <summary>A past career's titles per tournament category, as its hall-of-fame card shows them.</summary>
public static class HallOfFameTrophies
{
    /// <summary>
    /// The categories shown (every basic one but the next-generation finals and event tournaments), in reverse
    /// configuration order, each with the number of its tournaments the player won; a next-generation finals win
    /// counts as a finals title.
    /// </summary>
    public static List<(TournamentCategory category, int count)> Count(IEnumerable<TournamentCalendarSave?> tournaments)
    {
        TournamentCategory[] categories = Tournaments.GetAllBasicTournamentsCategory() ?? [];
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        var shown = new List<TournamentCategory>();
        string? finals = null;
        foreach (TournamentCategory category in categories)
        {
            string id = category.tournamentCategoryId ?? "";
            counts.TryAdd(id, 0);
            Tournament.TournamentType type = Tournaments.GetTournamentType(id);
            if (type == Tournament.TournamentType.FinalsNormal)
                finals ??= id;
            if (type is not (Tournament.TournamentType.FinalsNextGen or Tournament.TournamentType.EventTournament))
                shown.Add(category);
        }
        foreach (TournamentCalendarSave? saved in tournaments)
        {
            if (saved is null || Tournaments.GetTournament(saved.seasonNumber, saved.tournamentDefinitionId) is not { } definition
                || !PlayerHelpers.HasPlayerWonTheTournament(saved, definition))
                continue;
            string categoryId = definition.categoryId ?? "";
            if (!counts.ContainsKey(categoryId))
            {
                PlatformLog.Error("HallOfFame> Unknown category " + categoryId);
                continue;
            }
            if (Tournaments.GetTournamentType(categoryId) == Tournament.TournamentType.FinalsNextGen && finals is not null)
                categoryId = finals;
            counts[categoryId]++;
        }
        shown.Reverse();
        return shown.Select(c => (c, counts[c.tournamentCategoryId ?? ""])).ToList();
    }
}
