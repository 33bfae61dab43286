using DataModel;

namespace Tennis;

/// <summary>
/// The computer players' matches of the season: each finished draw of the player's tournaments adds its decided
/// matches (the other tournaments of a week only draw a winner, so they add nothing). The count starts again with
/// the first draw of each season, and a count of another season than the current one reads as none.
/// </summary>
public static class NPCSeasonRecords
{
    /// <summary>Adds the decided matches of a finished tournament; one of a season before the counted one adds nothing.</summary>
    public static void Count(GameState state, Tournament tournament)
    {
        if (tournament.season < state.npcSeasonRecordsSeason)
            return;
        if (tournament.season > state.npcSeasonRecordsSeason)
            Restart(state, tournament.season);
        List<GameState.NPCSeasonRecord> records = state.npcSeasonRecords;
        foreach (TournamentTurn turn in tournament.turns)
        {
            foreach (TournamentMatch match in turn.matches)
            {
                if (WinnerOf(match) is not { } winner)
                    continue;
                foreach (TournamentMatch.Participant participant in match.participants)
                {
                    if (participant.profileId is not { type: ProfileType.NONPLAYABLE, id: { Length: > 0 } id })
                        continue;
                    GameState.NPCSeasonRecord record = Find(records, id, true)!;
                    record.matchesPlayed++;
                    if (participant.profileId == winner)
                        record.matchesWon++;
                }
            }
        }
    }

    // the winner of a match played to a result between two players, else null
    private static PlayerProfileId? WinnerOf(TournamentMatch match) => match.participants.Count < 2 ? null : match.GetWinner();

    // the season's turn: nobody has played a match of the new season yet
    private static void Restart(GameState state, int season)
    {
        state.npcSeasonRecords.Clear();
        state.npcSeasonRecordsSeason = season;
    }

    /// <summary>
    /// The matches won and played this season by a computer player: in the finished draws, and the decided matches of
    /// the tournament under way (counted with the finished ones once it ends); none when he played none.
    /// </summary>
    public static (int won, int played)? Of(GameState state, PlayerProfileId profile)
    {
        int won = 0, played = 0;
        if (profile is { type: ProfileType.NONPLAYABLE, id: { Length: > 0 } id } && state.npcSeasonRecordsSeason == state.currentSeason
            && Find(state.npcSeasonRecords, id, false) is { } record)
            (won, played) = (Math.Min(record.matchesWon, record.matchesPlayed), record.matchesPlayed);
        if (Tournaments.GetActiveTournament(state) is { } active && active.season == state.currentSeason)
        {
            foreach (TournamentTurn turn in active.turns)
            {
                foreach (TournamentMatch match in turn.matches)
                {
                    if (WinnerOf(match) is not { } winner || !match.IsParticipant(profile))
                        continue;
                    played++;
                    if (winner == profile)
                        won++;
                }
            }
        }
        return played > 0 ? (won, played) : null;
    }

    // binary search over the ids in ordinal order; a missing id is inserted at its place when asked
    private static GameState.NPCSeasonRecord? Find(List<GameState.NPCSeasonRecord> records, string id, bool add)
    {
        int low = 0, high = records.Count - 1;
        while (low <= high)
        {
            int middle = (low + high) >> 1;
            int order = string.CompareOrdinal(records[middle].profileId, id);
            if (order == 0)
                return records[middle];
            if (order < 0)
                low = middle + 1;
            else
                high = middle - 1;
        }
        if (!add)
            return null;
        var record = new GameState.NPCSeasonRecord { profileId = id };
        records.Insert(low, record);
        return record;
    }
}
