/*
 * Counts a player's wins and losses per court surface and draws them as pairs of bars with texts.
 * SetPlayerWinInformations is the entry: ShouldInit decides whether to recount, InitListStatsRatio
 * fills m_ListStatsRatio from the finished tournaments and the active one, and DisplayValue writes
 * the result into m_Columns. List and columns are matched by index alone, so both must keep the
 * order clay, grass, hard, indoor, total.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>The matches won and lost per court surface and in total, as bars and counts.</summary>
public sealed class PlayerProfileWinRatioManager : Component
{
    public enum DisplayMode
    {
        /// <summary>Each surface's bars relative to that surface's own matches.</summary>
        RatioPerTotalSurfaceCategory = 0,
        /// <summary>All bars relative to all matches.</summary>
        RationPerTotalWinLose = 1,
    }

    /// <summary>
    /// These values are not list positions: Hard is 1 here but sits at index 2 of m_ListStatsRatio.
    /// Use GetIndexInList for an index and GetRatioByType to find an entry.
    /// </summary>
    public enum RatioType
    {
        Clay = 0,
        Hard = 1,
        Grass = 2,
        Indoor = 3,
        Total = 4,
        None = 5,
    }

    public sealed class WinRatio(int wins, int losses, RatioType type)
    {
        public RatioType m_RatioType = type;
        public int m_WinRatio = wins;
        public int m_LoseRatio = losses;
    }

    /// <summary>The bars and texts of one entry, in the list's order (Clay, Grass, Hard, Indoor, Total).</summary>
    public sealed class Column
    {
        public RectTransform? bar;
        public RectTransform? imageWin;
        public RectTransform? imageLose;
        public Text? textWin;
        public Text? textLose;
    }

    public readonly List<Column> m_Columns = new();
    public DisplayMode m_DisplayMode = DisplayMode.RationPerTotalWinLose;
    public bool m_InitWinRatio;
    public readonly List<WinRatio> m_ListStatsRatio = new();
    public int m_InitWeek;
    public int m_InitSeason;
    public int m_InitCareer;

    public void SetPlayerWinInformations(Tournament? active, IReadOnlyList<TournamentCalendarSave> tournamentsDone, DataModel.PlayerProfile? profile, int season, int week, int careerNumber)
    {
        if (ShouldInit(active, season, week, careerNumber))
            InitListStatsRatio(active, tournamentsDone, profile);
        if (m_InitWinRatio)
            DisplayValue();
        else
            DisplayNAValue();
    }

    private bool ShouldInit(Tournament? active, int season, int week, int career)
    {
        if (!m_InitWinRatio)
            return true;
        if (season != m_InitSeason || week != m_InitWeek || career != m_InitCareer)
        {
            (m_InitSeason, m_InitWeek, m_InitCareer) = (season, week, career);
            return true;
        }
        // An active tournament with turns forces a recount on each call, since its matches can
        // change the score while season, week and career stay the same.
        return active is { turns.Count: > 0 };
    }

    public void InitListStatsRatio(Tournament? active, IReadOnlyList<TournamentCalendarSave> tournamentsDone, DataModel.PlayerProfile? profile)
    {
        // The four surfaces must be added in the order of GetIndexInList, because Count uses its
        // result directly as an index into this list.
        m_ListStatsRatio.Clear();
        foreach (RatioType type in new[] { RatioType.Clay, RatioType.Grass, RatioType.Hard, RatioType.Indoor })
            m_ListStatsRatio.Add(new WinRatio(0, 0, type));
        foreach (TournamentCalendarSave save in tournamentsDone)
        {
            // A tournament that is not found or has an unknown surface gives -1, and its matches
            // are left out of the total as well.
            int index = GetIndexInList(Tournaments.GetTournament(save.seasonNumber, save.tournamentDefinitionId)?.surfaceId);
            if (index < 0)
                continue;
            foreach (TournamentMatchCalendarSave match in save.playerTournamentMatchs)
                Count(index, match.playerWon);
        }
        int activeIndex = GetIndexInList(active?.definition?.surfaceId);
        if (active is not null && activeIndex >= 0 && profile is not null)
        {
            foreach (TournamentTurn turn in active.turns)
            {
                foreach (TournamentMatch match in turn.matches)
                {
                    // Only the player's own matches that have a log are counted. One without a
                    // winner equal to the player's id, including one with no winner, counts as a
                    // loss.
                    if (match.IsParticipant(profile.id) && match.matchLog is not null)
                        Count(activeIndex, match.GetWinner() is { } winner && winner == profile.id);
                }
            }
        }
        // Added last so that the sums cover just the four surfaces and the total lands at index 4,
        // the fifth column.
        m_ListStatsRatio.Add(new WinRatio(m_ListStatsRatio.Sum(r => r.m_WinRatio), m_ListStatsRatio.Sum(r => r.m_LoseRatio), RatioType.Total));
        m_InitWinRatio = true;
    }

    private void Count(int index, bool won)
    {
        if (won)
            m_ListStatsRatio[index].m_WinRatio++;
        else
            m_ListStatsRatio[index].m_LoseRatio++;
    }

    /// <summary>The list index of a surface id: clay, grass, hard, indoor; -1 for any other.</summary>
    public static int GetIndexInList(string? surfaceId) => surfaceId switch
    {
        "id_SURFACE_CLAY" => 0,
        "id_SURFACE_GRASS" => 1,
        "id_SURFACE_HARD" => 2,
        "id_SURFACE_INDOOR" => 3,
        _ => -1,
    };

    /// <summary>
    /// Null until InitListStatsRatio has filled the list.
    /// </summary>
    public WinRatio? GetRatioByType(RatioType type) => m_ListStatsRatio.Find(r => r.m_RatioType == type);

    public void DisplayValue()
    {
        WinRatio? total = GetRatioByType(RatioType.Total);
        for (int i = 0; i < m_ListStatsRatio.Count && i < m_Columns.Count; i++)
        {
            WinRatio entry = m_ListStatsRatio[i];
            (float win, float lose) = m_DisplayMode == DisplayMode.RationPerTotalWinLose
                ? (GetRatioInPercentWithTotal(entry, total, true), GetRatioInPercentWithTotal(entry, total, false))
                : (GetRatioInPercent(entry, true), GetRatioInPercent(entry, false));
            // Stops at the shorter of list and columns. Example with 6 wins and 4 losses on clay
            // out of 40 matches: relative to all matches the values are 15 and 10, relative to the
            // surface 60 and 40.
            Column column = m_Columns[i];
            if (column.bar is not null)
            {
                // Turns the percentage into a height within the bar: 15 percent of a bar 200 high
                // is 30.
                win *= column.bar.sizeDelta.Y / 100f;
                lose *= column.bar.sizeDelta.Y / 100f;
            }
            if (column.imageWin is not null && column.imageLose is not null)
            {
                column.imageWin.sizeDelta = new Vector2(column.imageWin.sizeDelta.X, win);
                column.imageLose.sizeDelta = new Vector2(column.imageLose.sizeDelta.X, lose);
            }
            if (column.textWin is not null && column.textLose is not null)
            {
                // The text gives the percentage within the entry's own matches in both display
                // modes, so it can differ from the height of the bar beside it.
                column.textWin.text = ShellText.Get("ID_PLAYER_PROFILE_WIN_RATIO_PERCENT_DISPLAY", entry.m_WinRatio, Numbers.Fixed(GetRatioInPercent(entry, true), 1));
                column.textLose.text = ShellText.Get("ID_PLAYER_PROFILE_WIN_RATIO_PERCENT_DISPLAY", entry.m_LoseRatio, Numbers.Fixed(GetRatioInPercent(entry, false), 1));
            }
        }
    }

    /// <summary>
    /// Empties the texts and flattens the bars to height 0 while keeping their widths, which
    /// DisplayValue reads back later.
    /// </summary>
    public void DisplayNAValue()
    {
        foreach (Column column in m_Columns)
        {
            if (column.textWin is not null) column.textWin.text = "";
            if (column.textLose is not null) column.textLose.text = "";
            if (column.imageWin is not null) column.imageWin.sizeDelta = new Vector2(column.imageWin.sizeDelta.X, 0f);
            if (column.imageLose is not null) column.imageLose.sizeDelta = new Vector2(column.imageLose.sizeDelta.X, 0f);
        }
    }

    public static float GetRatioInPercent(WinRatio entry, bool win)
    {
        // An entry without matches gives 0 rather than a division by zero; 1 win and 2 losses give
        // 33.3 and 66.7.
        int matches = entry.m_WinRatio + entry.m_LoseRatio;
        return matches == 0 ? 0f : (win ? entry.m_WinRatio : entry.m_LoseRatio) * 100f / matches;
    }

    public static float GetRatioInPercentWithTotal(WinRatio entry, WinRatio? total, bool win)
    {
        // The divisor is the match count of the total entry, so the win and loss values of the
        // four surfaces together add up to 100. A missing or empty total gives 0.
        int matches = total is null ? 0 : total.m_WinRatio + total.m_LoseRatio;
        return matches == 0 ? 0f : (win ? entry.m_WinRatio : entry.m_LoseRatio) * 100f / matches;
    }
}
