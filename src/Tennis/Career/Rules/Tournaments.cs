using _Tournaments;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>Facade of the tournaments service.</summary>
public static class Tournaments
{
    private static readonly ServiceRegistration<ITournaments> s_Registration = new("Tournaments");

    public static ITournaments? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(ITournaments value) => s_Registration.Register(value);
    public static void Unregister(ITournaments? value) => s_Registration.Unregister(value);

    /// <summary>Null without the service.</summary>
    public static TournamentDefinition? GetTournament(int season, string tournamentDefinitionId)
        => instance?.GetTournament(season, tournamentDefinitionId);

    /// <summary>Empty without the service.</summary>
    public static List<TournamentDefinition> GetTournaments(int season, int week)
        => instance?.GetTournaments(season, week) ?? new List<TournamentDefinition>();

    /// <summary>-1 without the service.</summary>
    public static int GetSeasonMaxWeek(int season) => instance?.GetSeasonMaxWeek(season) ?? -1;

    public static Tournament.TournamentType GetTournamentType(string categoryId)
        => instance?.GetTournamentType(categoryId) ?? Tournament.TournamentType.Normal;

    public static Tournament? GetActiveTournament(GameState? gameState = null)
        => s_Registration.ForResult()?.GetActiveTournament(gameState);

    public static Tournament? GetActiveTournament(Tournament.TournamentType type, GameState? gameState = null)
        => s_Registration.ForResult()?.GetActiveTournament(type, gameState);

    public static void InitializeSavedData(bool clearData) => instance?.InitializeSavedData(clearData);
}
