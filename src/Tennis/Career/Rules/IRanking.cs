using DataModel;

namespace _Ranking;

/// <summary>The ranking service: tournament points, the weekly ranking update and the NPC side of the ranking.</summary>
public interface IRanking
{
    /// <summary>Logs the points of a profile for a finished tournament; turnPassed is the number from 1 of its last turn.</summary>
    void OnTournamentScored(GameState? gameState, Tournament? tournament, int seasonNumber, PlayerProfile? scoringPlayer, int turnPassed);

    /// <summary>Varies the score of every NPC entry once, in place, without rebuilding the order.</summary>
    void SimulateNPCRankingWithoutPlayerInterference(RankingModel? ranking, PlayerProfileDB? playerProfileDB, int seasonNumber, int weekNumber,
        RankingSimulationConfiguration.Step[]? steps);

    /// <summary>The managed player has a week log of the current season and week.</summary>
    bool IsRankingUpdatedForCurrentWeek(GameState? gameState);

    /// <summary>The week of the active normal tournament is already in the calendar (used in finals weeks).</summary>
    bool IsLoggedTournamentCalendarSave(GameState? gameState);

    void CalculateAndUpdateWeekRanking(GameState? gameState, DataModelView.IGameState? mGameState, DataModelView.IGameLogs? mGameLogs);

    /// <summary>The season change: ageing, retirements, one newcomer per retiree, scores fitted to potentials.</summary>
    void CalculateNPCRetirements(GameState? gameState, List<string> retiredNPCs, List<string> newNPCs, List<string> newNPCsPotentials);

    /// <summary>Allocates the current potential ranks of the best NPCs; the list is not read.</summary>
    void AllocateCurrentPotentialRanks(List<RankingImpl.PotentialRankForProfile>? potentialRanks);
}
