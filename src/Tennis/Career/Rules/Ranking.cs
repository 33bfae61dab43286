/*
 * Lets callers reach the ranking service through static methods, without holding the service
 * itself. RankingHost registers its service here when enabled and takes it out when disabled;
 * between the two, each method passes its arguments on unchanged. Outside that time callers see
 * different results: scoring, simulation, the week update and the allocation are dropped silently,
 * the two queries log a warning and give false, and CalculateNPCRetirements logs one too.
 */
using _Ranking;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>Facade of the ranking service; without a service the operations do nothing, the queries warn and give false.</summary>
public static class Ranking
{
    /// <summary>How a new career's ranking starts, chosen on the new-career screen.</summary>
    public enum NewCareerRankingMode
    {
        Unset = 0,
        OriginalRanking = 1,
        CurrentRanking = 2,
    }

    private const string Unavailable = "Access to unavailable service: Ranking";

    /// <summary>
    /// The instance and isAvailable properties ask this at each access, so a reference kept by a
    /// caller can outlive the registration.
    /// </summary>
    private static readonly ServiceRegistration<IRanking> s_Registration = new("Ranking");

    public static IRanking? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(IRanking value) => s_Registration.Register(value);
    public static void Unregister(IRanking? value) => s_Registration.Unregister(value);

    public static void OnTournamentScored(GameState? gameState, Tournament? tournament, int seasonNumber, PlayerProfile? scoringPlayer, int turnPassed)
        => instance?.OnTournamentScored(gameState, tournament, seasonNumber, scoringPlayer, turnPassed);

    public static void SimulateNPCRanking(RankingModel? ranking, PlayerProfileDB? playerProfileDB, int seasonNumber, int weekNumber,
        RankingSimulationConfiguration.Step[]? steps)
        => instance?.SimulateNPCRankingWithoutPlayerInterference(ranking, playerProfileDB, seasonNumber, weekNumber, steps);

    /// <summary>
    /// False has two meanings here: the week's ranking is not updated, or no service is registered.
    /// Only the logged warning or isAvailable tells them apart.
    /// </summary>
    public static bool IsRankingUpdatedForCurrentWeek(GameState? gameState)
    {
        if (instance is { } service)
            return service.IsRankingUpdatedForCurrentWeek(gameState);
        PlatformLog.Warning(Unavailable);
        return false;
    }

    public static bool IsLoggedTournamentCalendarSave(GameState? gameState)
    {
        if (instance is { } service)
            return service.IsLoggedTournamentCalendarSave(gameState);
        // the text players' logs have always shown for this query, name cut short
        PlatformLog.Warning("Access to unavailable service: Rankin");
        return false;
    }

    public static void CalculateAndUpdateWeekRanking(GameState? gameState, DataModelView.IGameState? mGameState, DataModelView.IGameLogs? mGameLogs)
        => instance?.CalculateAndUpdateWeekRanking(gameState, mGameState, mGameLogs);

    /// <summary>
    /// The ids of retirees and newcomers come back through the lists: RankingImpl empties and
    /// refills those two on a completed run, while without a service they keep what the caller put
    /// in.
    /// </summary>
    public static void CalculateNPCRetirements(GameState? gameState, List<string> retiredNPCs, List<string> newNPCs, List<string> newNPCsPotentials)
    {
        if (instance is { } service)
            service.CalculateNPCRetirements(gameState, retiredNPCs, newNPCs, newNPCsPotentials);
        else
            PlatformLog.Warning(Unavailable);
    }

    public static void AllocateCurrentPotentialRanks(List<RankingImpl.PotentialRankForProfile>? potentialRanks)
        => instance?.AllocateCurrentPotentialRanks(potentialRanks);
}
