using DataModel;

namespace Tennis;

// What the career does when a match of the managed player ends: the rest of the round is played, the next round
// drawn (every remaining round when the player is out), the tournament scored when it is over, and the match's
// experience, prize money and staff salary written into its log as an earning the post-match screen collects.
public sealed partial class MatchSimulationFlow
{
    /// <summary>Moves the career on after <paramref name="match"/>, whose log holds the finished match; shows and saves nothing.</summary>
    public static void ApplyMatchOverRules(TournamentMatch match, GameState state) => ApplyMatchOverRules(match, state, true);

    private static void ApplyMatchOverRules(TournamentMatch match, GameState state, bool logEarnings)
    {
        Tournament? tournament = Tournaments.GetActiveTournament(state);
        if (tournament is null)
            return;
        int round = tournament.GetCurrentPlayerTurnIndex();
        if (ApplyMatchOverRulesOnTournament(match, state, round, false, false))
        {
            Ranking.OnTournamentScored(state, tournament, state.currentSeason, state.playerProfileDB.player, round + 1);
            state.appStatistics.totalTournamentCompleted++;
        }
        if (!logEarnings)
            return;
        if (state.playerProfileDB.player is { } player)
            LogMatchEarning(player, match, tournament, state.ranking.GetRank(player.id), PlayerHelpers.GetStaffSalaryPercent());
        state.appStatistics.playedMatchesCount++;
    }

    /// <summary>The tournament part: true when the tournament is over after the match.</summary>
    public static bool ApplyMatchOverRulesOnTournament(TournamentMatch match, GameState state, int roundIndex, bool forcePlayer, bool forceAll)
    {
        Tournament? tournament = Tournaments.GetActiveTournament(state);
        if (tournament?.definition is not { } definition || roundIndex < 0 || roundIndex >= tournament.turns.Count || match.matchLog is not { } log)
            return false;
        int winnerIndex = log.winningPlayerIndex;
        PlayerProfileId? winner = winnerIndex >= 0 && winnerIndex < match.participants.Count ? match.participants[winnerIndex].profileId : null;
        bool eligible = PlayerEligibleForBracket(tournament);
        bool playerOut = (winner?.type == ProfileType.NONPLAYABLE && eligible) || (tournament.turns.Count > definition.groupCount && !eligible);
        TennisRules rules = DataModelView.TournamentClass.GetById(state.currentSeason, definition).GetTennisRules();

        if (playerOut || forceAll)
        {
            Tournaments.SimulateMatches(state.playerProfileDB, tournament.turns[roundIndex], rules, tournament, true, null, roundIndex, forcePlayer);
            Tournaments.CreateNextTurn(tournament);
            int remaining = definition.turnCount + definition.groupCount - tournament.turns.Count + 1;
            for (int i = 0; i < remaining; i++)
            {
                Tournaments.SimulateMatches(state.playerProfileDB, tournament.turns[^1], rules, tournament, true, null, roundIndex, forcePlayer);
                Tournaments.CreateNextTurn(tournament);
            }
            return true;
        }
        Tournaments.SimulateMatches(state.playerProfileDB, tournament.turns[roundIndex], rules, tournament, true, null, roundIndex, forcePlayer);
        bool created = Tournaments.CreateNextTurn(tournament);
        if (tournament.turns.Count == definition.groupCount + 1 && !PlayerEligibleForBracket(tournament))
        {
            // out of the groups: the tournament is played to its end and scored; the match's earning and count
            // are the caller's, so they apply once
            ApplyMatchOverRules(match, state, false);
        }
        return !created;
    }

    /// <summary>Whether the managed player plays the knockout phase: always without groups, else once he is drawn in its first round.</summary>
    public static bool PlayerEligibleForBracket(Tournament tournament)
    {
        int groups = tournament.definition?.groupCount ?? 0;
        if (groups < 1)
            return true;
        if (tournament.turns.Count <= groups)
            return false;
        return tournament.turns[groups].matches.Exists(m => m.participants.Take(2).Any(p => p.profileId?.type == ProfileType.PLAYABLE));
    }

    /// <summary>
    /// The match's experience and prize money, logged once per match log, then the staff's share of the prize
    /// money as a negative entry: the total times <paramref name="staffShare"/>, rounded half to even.
    /// </summary>
    public static PlayerProfile.PlayerEarning? LogMatchEarning(PlayerProfile player, TournamentMatch match, Tournament tournament, RankingEntry? rank, float staffShare)
    {
        Economics.CalculateAndLogMatchExperience(player, match, tournament);
        Economics.CalculateAndLogMatchSoftCurrencyReward(rank, tournament, match);
        PlayerProfile.PlayerEarning? earning = match.matchLog?.GetEarning(player.id, true);
        if (earning is null || player.inventory is null)
            return earning;
        earning.AddSoftCurrencyEntry(EarningType.STAFF_SALARY, -StaffSalary(earning.GetSoftCurrency(), staffShare));
        return earning;
    }

    /// <summary>The staff's part of a match's prize money, to the nearest whole coin (halves to even).</summary>
    public static int StaffSalary(int total, float share) => (int)Math.Round(total * (double)share, MidpointRounding.ToEven);
}
