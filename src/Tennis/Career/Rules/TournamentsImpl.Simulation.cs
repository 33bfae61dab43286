using DataModel;

namespace _Tournaments;

// the rounds after the first: the next knock-out round from the winners, or the knock-out after the groups
public partial class TournamentsImpl
{
    /// <summary>
    /// Adds the next round once the player's current one is decided: the first knock-out round from the group
    /// qualifiers, or the winners of each pair of matches. True while the tournament can go on (a round was added,
    /// or the group phase still runs); false when it is missing, has no round yet, or holds all its rounds.
    /// </summary>
    public virtual bool CreateNextTurn(Tournament? tournament)
    {
        TournamentDefinition? definition = tournament?.definition;
        if (tournament is null || definition is null || tournament.turns.Count == 0
            || tournament.turns.Count >= definition.turnCount + definition.groupCount)
            return false;
        TournamentTurn current = tournament.turns[CurrentTurnIndex(tournament)];
        var next = new TournamentTurn();
        if (current.isGroupTurn)
        {
            MatchLog? lastLog = current.matches.Count > 0 ? current.matches[^1].matchLog : null;
            if (lastLog is null || !lastLog.hasAWinner)
                return true;
            AddFirstKnockOutRound(tournament, next);
        }
        else
        {
            AddNextKnockOutRound(current, next);
        }
        tournament.turns.Add(next);
        return true;
    }

    /// <summary>The player's turn; a group phase without the managed player is followed through its last group.</summary>
    private static int CurrentTurnIndex(Tournament tournament)
    {
        int index = tournament.GetCurrentPlayerTurnIndex();
        return index >= 0 && index < tournament.turns.Count ? index : Math.Min(tournament.turns.Count, tournament.definition!.groupCount) - 1;
    }

    /// <summary>Qualifier i meets qualifier Q − 1 − i: with two groups, each group's winner meets the other's runner-up.</summary>
    private static void AddFirstKnockOutRound(Tournament tournament, TournamentTurn next)
    {
        int groupCount = tournament.definition!.groupCount;
        List<PlayerProfileId> qualified = GetGroupQualifiedProfileID(tournament, (int)KnockOutFieldSize(tournament.definition.turnCount - 1));
        int count = qualified.Count;
        for (int i = 0; i < count / 2; i++)
        {
            var match = new TournamentMatch();
            match.AddParticipant(qualified[i], 0, i % groupCount, i % groupCount);
            match.AddParticipant(qualified[count - 1 - i], 1, (count - 1 - i) % groupCount, (count - 1 - i) % groupCount);
            next.matches.Add(match);
        }
    }

    /// <summary>The winners of matches 2i and 2i + 1 meet in match i, keeping their seeds; a pair without both winners gives no match.</summary>
    private static void AddNextKnockOutRound(TournamentTurn current, TournamentTurn next)
    {
        for (int i = 0; i < current.matches.Count / 2; i++)
        {
            PlayerProfileId? first = GetWinnerProfileId(current.matches[2 * i], out int firstSeed, out int firstDistributed);
            PlayerProfileId? second = GetWinnerProfileId(current.matches[2 * i + 1], out int secondSeed, out int secondDistributed);
            if (first is null || second is null)
                continue;
            var match = new TournamentMatch();
            match.AddParticipant(first, 0, firstSeed, firstDistributed);
            match.AddParticipant(second, 1, secondSeed, secondDistributed);
            next.matches.Add(match);
        }
    }

    /// <summary>The winner's id with its two seeds; null with both seeds -1 while the match is undecided.</summary>
    public static PlayerProfileId? GetWinnerProfileId(TournamentMatch? match, out int seed, out int distributedSeed)
    {
        seed = -1;
        distributedSeed = -1;
        MatchLog? log = match?.matchLog;
        if (match is null || log is null || match.participants.Count < 2
            || log.winningPlayerIndex < 0 || log.winningPlayerIndex >= match.participants.Count)
            return null;
        TournamentMatch.Participant winner = match.participants[log.winningPlayerIndex];
        seed = winner.seed;
        distributedSeed = winner.distributedSeed;
        return winner.profileId;
    }

    /// <summary>True when no participant's profile is the managed player (participants without a profile do not count).</summary>
    public static bool IsNonPlayableOnly(PlayerProfileDB players, TournamentMatch match)
    {
        foreach (TournamentMatch.Participant participant in match.participants)
        {
            if (players.GetPlayerProfile(participant.profileId) is { } profile && profile.id.type == ProfileType.PLAYABLE)
                return false;
        }
        return true;
    }
}
