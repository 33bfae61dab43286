/*
 * Fills a fixed set of child rows with the player's matches and returns how many rows it switched
 * on. A running tournament is read from its live turns, a finished or past one from the week's
 * save; both paths leave out the group phase. Each row is handed to its own
 * CalendarTemplateMatchResult, which receives the match, its one-based position and a total. Rows
 * are reused, so each call must set the active state of every child.
 */
using DataModel;
using Platform;

namespace Tennis;

/// <summary>The match rows of the details page, the latest match at the top.</summary>
public sealed class CalendarMatchResultDetails : Component
{
    /// <summary>The parent of the rows; child c sits at position (child count - 1 - c), so positions grow upward.</summary>
    public GameObject? m_ContentTemplateMatch;

    /// <summary>Fills the rows from the running tournament or the week's save; the number shown.</summary>
    public int SetMatchResults(TournamentDefinition definition, TournamentCalendarSave? save, bool isActive)
    {
        if (m_ContentTemplateMatch is null)
            return 0;
        int groupMatches = PlayerHelpers.GetGroupMatchesPerPlayer(definition);
        int total = groupMatches + definition.turnCount;
        IReadOnlyList<GameObject> rows = m_ContentTemplateMatch.children;
        int shown = 0;
        if (isActive)
        {
            Tournament? running = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal);
            List<TournamentTurn> turns = running?.turns ?? [];
            int groups = running?.definition?.groupCount ?? 0;
            for (int c = 0; c < rows.Count; c++)
            {
                int p = rows.Count - 1 - c;
                // The first turns, one per group, are skipped. With 5 rows, 3 turns and no groups,
                // p = 4 and 3 are hidden and p = 2, 1, 0 show turns 2, 1, 0. Without a running
                // tournament the list is empty and every row is hidden.
                bool show = p < turns.Count - groups;
                rows[c].SetActive(show);
                if (!show)
                    continue;
                SetTemplateMatchAtPositionForCurrentTournament(definition, turns[p + groups], rows[c], p + 1, total, false);
                shown++;
            }
            return shown;
        }
        List<TournamentMatchCalendarSave> matches = save?.playerTournamentMatchs ?? [];
        bool won = PlayerHelpers.HasPlayerWonTheTournament(save, definition);
        // Stays null until the first visible row, whose p is the highest, so all rows share one
        // total. With turnCount 5 and no group matches, a loss in the third match gives 5, while a
        // title won in four matches gives 4.
        int? fixedTotal = null;
        for (int c = 0; c < rows.Count; c++)
        {
            int p = rows.Count - 1 - c;
            // Rows run from the latest match down, so when the save holds more matches than
            // turnCount the cap drops the earliest ones.
            bool show = groupMatches + p < matches.Count && shown < definition.turnCount;
            rows[c].SetActive(show);
            if (!show)
                continue;
            // the total is fixed on the top row shown
            fixedTotal ??= won ? (p + 1 == definition.turnCount ? total : p + 1) : (p + 1 > definition.turnCount ? p + 1 : total);
            SetTemplateMatchAtPosition(definition, matches[groupMatches + p], rows[c], p + 1, fixedTotal.Value);
            shown++;
        }
        return shown;
    }

    public void SetTemplateMatchAtPosition(TournamentDefinition definition, TournamentMatchCalendarSave match, GameObject row, int position, int total)
        => row.GetComponent<CalendarTemplateMatchResult>()?.SetTemplateMatchResult(definition, match, position, total);

    /// <summary>
    /// Finds the player's match by scanning the turn backwards. Every hit writes the same row, so
    /// the lowest index wins; in the group phase only matches without a log count.
    /// </summary>
    public void SetTemplateMatchAtPositionForCurrentTournament(TournamentDefinition definition, TournamentTurn turn, GameObject? row, int position, int total, bool isGroupPhase)
    {
        PlayerProfileId? player = Game.currentGameState?.playerProfileDB?.player?.id;
        for (int i = turn.matches.Count - 1; i >= 0; i--)
        {
            TournamentMatch match = turn.matches[i];
            if (match.IsParticipant(player) && (!isGroupPhase || match.matchLog is null) && row is not null)
                row.GetComponent<CalendarTemplateMatchResult>()?.SetTemplateMatchResultCurrentTournament(definition, match, position, total);
        }
    }
}
