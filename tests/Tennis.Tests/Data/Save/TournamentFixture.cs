/*
 * Test helpers meant to be chained: Tournament gives a definition without turns, and each WithTurn
 * call appends one turn of pairings made by Match. Turns keep the order of the calls, which tests
 * rely on when they index them. The turnCount goes into the definition and is not checked against
 * the turns added, so unfinished tournaments can be built.
 */
using DataModel;

namespace Tennis.Tests.Data.Save;

/// <summary>Small tournaments built in memory: a definition, turns of matches, winners set through match logs.</summary>
internal static class TournamentFixture
{
    public static Tournament Tournament(int groupCount, int turnCount, int seedCount = 0, string definitionId = "ID_OPEN")
        => new()
        {
            tournamentId = "3f2b6a90-1d4e-4c1a-9a77-5e0c2b7d8e11",
            season = 2,
            startWeek = 14,
            definition = new TournamentDefinition
            {
                tournamentDefinitionId = definitionId,
                groupCount = groupCount,
                turnCount = turnCount,
                seedCount = seedCount,
            },
        };

    /// <summary>
    /// Without a winner no log is attached and the match counts as unplayed. The index is not
    /// checked, so tests can pass one outside the two participants.
    /// </summary>
    public static TournamentMatch Match(PlayerProfileId a, PlayerProfileId b, int? winnerIndex = null)
    {
        var match = new TournamentMatch();
        match.AddParticipant(a, 0, 0, 0);
        match.AddParticipant(b, 1, 0, 0);
        // Both indexes are set, because a log with just the player index does not count as
        // decided.
        if (winnerIndex is int winner)
            match.matchLog = new MatchLog { winningPlayerIndex = winner, winningTeamIndex = winner };
        return match;
    }

    /// <summary>
    /// Changes the given tournament and returns that same object, not a copy.
    /// </summary>
    public static Tournament WithTurn(this Tournament tournament, bool isGroupTurn, params TournamentMatch[] matches)
    {
        var turn = new TournamentTurn { isGroupTurn = isGroupTurn };
        turn.matches.AddRange(matches);
        tournament.turns.Add(turn);
        return tournament;
    }
}
