using DataModel;
using QuenaroEngine;

/// <summary>Facade of the tournaments service.</summary>
public static class Tournaments
{
    private static readonly ServiceRegistration<_Tournaments.ITournaments> s_Registration = new("Tournaments");

    public static _Tournaments.ITournaments? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(_Tournaments.ITournaments value) => s_Registration.Register(value);
    public static void Unregister(_Tournaments.ITournaments? value = null) => s_Registration.Unregister(value);

    public static TournamentDefinition[]? GetTournaments(int season, int week) => s_Registration.ForResult()?.GetTournaments(season, week);

    public static int GetSeasonMaxWeek(int season) => s_Registration.ForResult()?.GetSeasonMaxWeek(season) ?? -1;

    public static TournamentDefinition? GetTournament(int season, string definitionId) =>
        s_Registration.ForResult()?.GetTournament(season, definitionId);

    public static TournamentCalendarSave? GetTournamentSave(int season, int week) => s_Registration.ForResult()?.GetTournamentSave(season, week);

    /// <summary>The tournament the managed player is playing in a game state (null: the current one), or null.</summary>
    public static Tournament? GetActiveTournament(GameState? gameState = null) => s_Registration.ForResult()?.GetActiveTournament(gameState);

    /// <summary>The kind of tournament of a category id.</summary>
    public static Tournament.TournamentType GetTournamentType(string? categoryId) => categoryId switch
    {
        "ID_TOURNAMENT_FINALS" => Tournament.TournamentType.FinalsNormal,
        "ID_TOURNAMENT_FINALS_NEXTGEN" => Tournament.TournamentType.FinalsNextGen,
        "ID_TOURNAMENT_EVENT" => Tournament.TournamentType.EventTournament,
        _ => Tournament.TournamentType.Normal,
    };
}
