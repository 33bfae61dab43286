using DataModel;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis;

/// <summary>What a finished match tells the achievements (wins in tournaments and on surfaces, better-ranked opponents, practice) and the chest recommendation's match count.</summary>
public static class PostMatchAchievements
{
    /// <summary>
    /// Reports the match of the managed player at <paramref name="playerIndex"/>: a practice match when one was
    /// started, else a match of <paramref name="tournament"/> (a live-event tournament counts for neither).
    /// </summary>
    public static void Report(TournamentMatch match, int playerIndex, Tournament? tournament)
    {
        if (playerIndex < 0 || playerIndex >= match.participants.Count || match.GetWinner() is not { } winner)
            return;
        PlayerProfileId? playerId = match.participants[playerIndex].profileId;
        PlayerProfileId? opponentId = match.participants.FirstOrDefault(p => p?.profileId is { } id && id.type != playerId?.type)?.profileId;
        bool won = winner.id == playerId?.id && winner.type == playerId?.type;
        AchievementsManager achievements = AchievementsManager.Instance;
        PersistentData data = PersistentData.Instance;
        bool eventTournament = !data.GrindingMatchStarted && Tournaments.IsEventTournament();
        DataModel.PlayerProfile? opponent = opponentId is null ? null : Game.currentGameState?.playerProfileDB?.GetPlayerProfile(opponentId);
        if (data.GrindingMatchStarted)
        {
            achievements.RefreshProgress(Group.PlayGrinding, 1);
            achievements.RefreshProgress(Group.PlayGrindingWithDifferentOpponents, [PlayerHelpers.GetFullName(opponent?.personal, true)], false);
        }
        else if (!eventTournament)
        {
            achievements.RefreshProgress(Group.BeatPlayerBeforeRetirement, [], [opponentId?.id ?? ""], won);
            PlayerHelpers.IncrementMatchPlayedForRecommendationEligibility();
            if (won)
                achievements.RefreshProgress(Group.WinTournamentMatches, 1);
        }
        if (!won || eventTournament)
            return;
        string surface = data.GrindingMatchStarted ? data.GetCurrentGrindingOpponent()?.TrainingSurfaceId ?? "" : tournament?.definition?.surfaceId ?? "";
        if (surface.Length > 0)
            achievements.RefreshProgress(Group.WinMatchesOnSurfaceType, [surface], false);
        int playerRank = PlayerHelpers.GetCurrentPlayerRank();
        if (opponent is { gameplay.rank: > 0 } && playerRank > 0 && opponent.gameplay.rank < playerRank)
            achievements.RefreshProgress(Group.BeatHigherRankedPlayer, 1);
    }
}
