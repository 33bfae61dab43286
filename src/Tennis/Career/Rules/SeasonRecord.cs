using DataModel;

namespace Tennis;

/// <summary>
/// The managed player's record of one season, from his finished weeks: the tournaments he played, his titles (weeks
/// whose last match he won) and his matches won and lost.
/// </summary>
public readonly record struct SeasonRecord(int tournaments, int titles, int won, int lost)
{
    public static SeasonRecord Of(GameState state, int season)
    {
        int tournaments = 0, titles = 0, won = 0, lost = 0;
        foreach (TournamentCalendarSave week in state.calendarTournaments)
        {
            if (week.seasonNumber != season || week.playerTournamentMatchs.Count == 0)
                continue;
            tournaments++;
            if (week.playerTournamentMatchs[^1].playerWon)
                titles++;
            foreach (TournamentMatchCalendarSave match in week.playerTournamentMatchs)
            {
                if (match.playerWon)
                    won++;
                else
                    lost++;
            }
        }
        return new SeasonRecord(tournaments, titles, won, lost);
    }
}
