/*
 * Lists the tournament categories as rows and counts the titles a career won in each. Categories
 * builds the ordered category list and a map from category id to row index, in which two ids can
 * share the finals' row. SetPlayerProfileTitlesWonInformations first makes sure there are enough
 * rows, then labels and resets them, then adds one trophy per won tournament through that map, and
 * only at the end has the rows write their counts.
 */
using DataModel;
using Platform;
using Tennis;

namespace UI;

/// <summary>The titles of a career: a row per tournament category (both finals on one row) and the number won.</summary>
public sealed class PlayerProfileTitlesWonManager : Component
{
    public readonly List<PlayerProfileCategoryItem> m_CategoryContainer = new();
    public int m_NbTotalTrophiesWon;
    /// <summary>How many rows the layout holds.</summary>
    public int m_ItemCapacity;
    /// <summary>Makes a row; the layout then holds a row per category listed.</summary>
    public Func<PlayerProfileCategoryItem>? m_RowFactory;

    public void SetPlayerProfileTitlesWonInformations(IReadOnlyList<TournamentCalendarSave>? tournamentsDone, int careerNumber)
    {
        (List<TournamentCategory> categories, Dictionary<string, int> rowOf) = Categories();
        if (m_RowFactory is not null)
        {
            // With a factory the capacity follows the categories and missing rows are made. Rows
            // are never removed, so a shorter list later leaves the surplus in the container,
            // where Take passes over them.
            m_ItemCapacity = categories.Count;
            while (m_CategoryContainer.Count < m_ItemCapacity)
                m_CategoryContainer.Add(m_RowFactory());
        }
        List<PlayerProfileCategoryItem> rows = m_CategoryContainer.Take(m_ItemCapacity).ToList();
        if (rows.Count < m_ItemCapacity)
        {
            PlatformLog.Error("Problem : not enough datas " + rows.Count + " " + m_ItemCapacity);
            return;
        }
        // Rows and categories are paired by index, so labels are written only when the counts
        // agree; the counting below still runs on a mismatch.
        if (rows.Count != categories.Count)
        {
            PlatformLog.Error("Problem : not enough categories " + rows.Count + " " + categories.Count);
        }
        else
        {
            for (int k = 0; k < rows.Count; k++)
            {
                rows[k].SetColorBackground(k % 2 + 1);
                rows[k].SetPlayerProfileCategoryItem(categories[k]);
                rows[k].ResetTrophies();
            }
        }
        // A null list leaves the total from the previous call in place.
        if (tournamentsDone is not null)
        {
            m_NbTotalTrophiesWon = 0;
            foreach (TournamentCalendarSave save in tournamentsDone)
            {
                TournamentDefinition? definition = Tournaments.GetTournament(save.seasonNumber, save.tournamentDefinitionId);
                if (definition is null || !PlayerHelpers.HasPlayerWonTheTournament(save, definition))
                    continue;
                // A win whose category has no row, such as an event, is left out of both the row
                // and the total. The bound on the row index matters when there are fewer rows than
                // categories.
                if (rowOf.TryGetValue(definition.categoryId ?? "", out int row) && row < rows.Count)
                {
                    rows[row].AddTrophyWon(definition.categoryId);
                    m_NbTotalTrophiesWon++;
                }
            }
        }
        foreach (PlayerProfileCategoryItem row in rows)
            row.SetTextNumberTournamentWon();
    }

    /// <summary>The basic categories in order, events left out and the next-gen finals on the finals' row.</summary>
    public static (List<TournamentCategory> categories, Dictionary<string, int> rowOf) Categories()
    {
        var rowOf = new Dictionary<string, int>(StringComparer.Ordinal);
        var categories = new List<TournamentCategory>();
        string? nextGenId = null;
        int finalsRow = -1;
        foreach (TournamentCategory category in Tournaments.GetAllBasicTournamentsCategory() ?? [])
        {
            string id = category.tournamentCategoryId ?? "";
            Tournament.TournamentType type = Tournaments.GetTournamentType(id);
            if (type == Tournament.TournamentType.EventTournament)
                continue;
            if (type == Tournament.TournamentType.FinalsNextGen)
            {
                // Held back until the loop ends, because the finals' row may not be known yet at
                // this point.
                nextGenId = id;
                continue;
            }
            if (rowOf.ContainsKey(id))
                continue;
            // The index is taken before the category is added, so it equals the category's
            // position in the list. For the order A, next-gen finals, finals, event, the list is
            // A, finals and the map gives A 0, finals 1, next-gen finals 1.
            rowOf[id] = categories.Count;
            if (type == Tournament.TournamentType.FinalsNormal)
                finalsRow = categories.Count;
            categories.Add(category);
        }
        if (finalsRow < 0 || nextGenId is null || rowOf.ContainsKey(nextGenId))
            PlatformLog.Error("Problem : VOD Finals or VOD Finals next gen category name not found");
        else
            rowOf[nextGenId] = finalsRow;
        return (categories, rowOf);
    }
}
