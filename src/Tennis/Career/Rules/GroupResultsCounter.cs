using DataModel;

namespace _Tournaments;

/// <summary>
/// Adds one group match's score to the rows of its two players, and orders a group table. A score list holds
/// an entry only for a side that scored, so a side without an entry is credited from its opponent's entry.
/// </summary>
internal static class GroupResultsCounter
{
    public static void Add(GroupPlayerResults table, TournamentMatch match, int setsToWin)
    {
        MatchLog log = match.matchLog!;
        List<TeamScore>? matchScores = log.teamMatchScores?.scoreEntries;
        if (matchScores is { Count: > 0 })
        {
            TeamScore first = matchScores[0];
            GroupPlayerResult? firstRow = RowOfTeam(table, match, first.teamNumber);
            if (firstRow is not null)
            {
                firstRow.setsWon += first.score;
                CountMatch(firstRow, first.score == setsToWin);
            }
            if (matchScores.Count > 1)
            {
                TeamScore second = matchScores[1];
                if (RowOfTeam(table, match, second.teamNumber) is { } secondRow)
                {
                    secondRow.setsLost += first.score;
                    secondRow.setsWon += second.score;
                    CountMatch(secondRow, second.score == setsToWin);
                }
                if (firstRow is not null)
                    firstRow.setsLost += second.score;
            }
            else if (RowOfTeam(table, match, OtherTeam(first.teamNumber)) is { } otherRow)
            {
                otherRow.setsLost += first.score;
            }
        }
        foreach (SetLog set in log.setLogs)
        {
            List<TeamScore>? games = set.teamSetScores?.scoreEntries;
            if (games is not { Count: > 0 })
                continue;
            TeamScore first = games[0];
            GroupPlayerResult? firstRow = RowOfTeam(table, match, first.teamNumber);
            if (firstRow is not null)
                firstRow.gamesWon += first.score;
            if (games.Count > 1)
            {
                TeamScore second = games[1];
                if (RowOfTeam(table, match, second.teamNumber) is { } secondRow)
                {
                    secondRow.gamesLost += first.score;
                    secondRow.gamesWon += second.score;
                }
                if (firstRow is not null)
                    firstRow.gamesLost += second.score;
            }
            else if (RowOfTeam(table, match, OtherTeam(first.teamNumber)) is { } otherRow)
            {
                otherRow.gamesLost += first.score;
            }
        }
    }

    // matchesLost counted here is set again from the day count once the day's matches are in
    private static void CountMatch(GroupPlayerResult row, bool won)
    {
        if (won)
            row.matchesWon++;
        else
            row.matchesLost++;
    }

    private static int OtherTeam(int team) => team == 0 ? 1 : 0;

    private static GroupPlayerResult? RowOfTeam(GroupPlayerResults table, TournamentMatch match, int team)
    {
        foreach (TournamentMatch.Participant participant in match.participants)
        {
            if (participant.teamId == team)
                return _Tournaments.TournamentsImpl.RowOf(table, participant.profileId);
        }
        return null;
    }

    /// <summary>Stable: more matches won first, then the higher share of sets won, then of games won; a share of nothing played decides nothing.</summary>
    public static void Sort(List<GroupPlayerResult> rows)
    {
        // insertion sort: a handful of rows, and rows that compare equal keep their order
        for (int i = 1; i < rows.Count; i++)
        {
            GroupPlayerResult row = rows[i];
            int j = i - 1;
            while (j >= 0 && Compare(rows[j], row) > 0)
            {
                rows[j + 1] = rows[j];
                j--;
            }
            rows[j + 1] = row;
        }
    }

    /// <summary>Positive when a stands below b.</summary>
    private static int Compare(GroupPlayerResult a, GroupPlayerResult b)
    {
        if (a.matchesWon != b.matchesWon)
            return b.matchesWon.CompareTo(a.matchesWon);
        int bySets = CompareShares(a.setsWon, a.setsLost, b.setsWon, b.setsLost);
        if (bySets != 0)
            return bySets;
        return CompareShares(a.gamesWon, a.gamesLost, b.gamesWon, b.gamesLost);
    }

    private static int CompareShares(int aWon, int aLost, int bWon, int bLost)
    {
        if (aWon + aLost == 0 || bWon + bLost == 0)
            return 0;
        float aShare = (float)aWon / (aWon + aLost);
        float bShare = (float)bWon / (bWon + bLost);
        return bShare.CompareTo(aShare);
    }
}
