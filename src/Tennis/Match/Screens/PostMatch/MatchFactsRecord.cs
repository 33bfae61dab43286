using System.Runtime.CompilerServices;
using DataModel;

namespace Tennis;

/// <summary>
/// The facts of a finished match, generated once per match and kept: every later table of the same match reads the
/// same record, and the saved history gets it once. A career match shown again in a later run finds its record in
/// the history by season, week and round.
/// </summary>
public static class MatchFactsRecord
{
    private static readonly ConditionalWeakTable<MatchLog, MatchFactsStats> s_Generated = new();

    /// <summary>The match's facts, generated and appended to the history the first time only.</summary>
    public static MatchFactsStats For(TournamentMatch match, MatchFactsHelpers helpers)
    {
        MatchLog log = match.matchLog ?? throw new ArgumentException("The match has no log", nameof(match));
        if (s_Generated.TryGetValue(log, out MatchFactsStats? kept))
            return kept;
        GameState? state = Game.currentGameState;
        bool grinding = PersistentData.Instance.GrindingMatchStarted;
        PlayerProfileId? me = state?.playerProfileDB.player?.id;
        int playerIndex = Math.Max(0, match.participants.FindIndex(p => p.profileId == me));
        int opponentIndex = MatchGameplayMentalSkillsController.CalculateOtherPlayer(playerIndex);
        PlayerProfile? opponent;
        string surface;
        int round = 0;
        Tournament? tournament = grinding ? null : Tournaments.GetActiveTournament(state);
        if (grinding || tournament is null)
        {
            PersistentData.GrindingOpponent? partner = PersistentData.Instance.GetCurrentGrindingOpponent();
            opponent = partner?.OpponentProfile;
            surface = partner?.TrainingSurfaceId ?? "";
            (playerIndex, opponentIndex) = (0, 1);
        }
        else
        {
            opponent = opponentIndex < match.participants.Count ? state?.playerProfileDB.GetPlayerProfile(match.participants[opponentIndex].profileId) : null;
            surface = tournament.definition?.surfaceId ?? "";
            round = tournament.turns.Count(turn => turn.matches.Exists(m => m.IsParticipant(me) && m.matchLog is { hasAWinner: true }));
            if (state?.matchFactsCareer.Find(f => f.seasonNumber == state.currentSeason && f.weekNumber == state.currentWeek && f.roundNumber == round) is { } saved)
            {
                s_Generated.AddOrUpdate(log, saved);
                return saved;
            }
        }
        Skills? skills = opponent is null ? null : GameConfiguration.skillInterpolation?.CreateSkillFor(opponent.gameplay.rank, true, false, opponent.isASpecialNPC);
        MatchFactsStats facts = helpers.CreateMatchFacts(surface, log, skills, opponent?.playStyle ?? "", state?.currentWeek ?? 0, state?.currentSeason ?? 0,
            round, grinding, playerIndex, opponentIndex);
        s_Generated.AddOrUpdate(log, facts);
        return facts;
    }
}
