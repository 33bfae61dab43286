/*
 * Gives static access to whichever tournaments service is currently registered, so that callers
 * need no reference to it. TournamentsHost registers its service when enabled and unregisters it
 * when disabled; in between, calls are forwarded with their arguments unchanged. Methods that
 * return something go through ForResult and replace a missing service by null, 0, false, Normal or
 * an empty list, while void methods go through instance and are skipped silently. The registration
 * is the only state held here; tournaments, calendar and categories belong to the service.
 */
using _Tournaments;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Facade of the tournaments service. Without a registered service, operations with a result warn
/// "Access to unavailable service: Tournaments" and give the empty result; the others do nothing.
/// </summary>
public static class Tournaments
{
    /// <summary>
    /// The name given here is the one that appears in the warning about an unavailable service.
    /// </summary>
    private static readonly ServiceRegistration<ITournaments> s_Registration = new("Tournaments");

    /// <summary>
    /// Null while nothing is registered, and read without a warning, which suits callers that test
    /// for the service themselves, as TournamentSimulator.Builder does.
    /// </summary>
    public static ITournaments? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(ITournaments value) => s_Registration.Register(value);
    /// <summary>
    /// Takes the service to remove, so the host passes the same object it registered.
    /// </summary>
    public static void Unregister(ITournaments? value) => s_Registration.Unregister(value);

    /// <summary>
    /// 0 without the service, so a loop from season 1 up to this value makes no pass.
    /// </summary>
    public static int maxSeason => s_Registration.ForProperty()?.maxSeason ?? 0;

    public static void Initialize() => instance?.Initialize();

    public static void InitializeSavedData(bool clearData) => instance?.InitializeSavedData(clearData);

    public static void LoadBundle(AssetBundle? bundle) => instance?.LoadBundle(bundle);

    public static void LoadTournaments(AssetBundle? bundle) => instance?.LoadTournaments(bundle);

    /// <summary>
    /// Without the service the call returns normally and the matches stay unplayed; nothing tells
    /// the caller.
    /// </summary>
    public static void SimulateMatches(PlayerProfileDB? players, TournamentTurn? turn, TennisRules rules, Tournament tournament,
        bool nonPlayableOnly, MatchSimulator.Builder? builder, int turnIndex, bool forceSimulationPlayer)
        => instance?.SimulateMatches(players, turn, rules, tournament, nonPlayableOnly, builder, turnIndex, forceSimulationPlayer);

    /// <summary>
    /// Null without the service, so a caller has to check for a log before reading it.
    /// </summary>
    public static MatchLog? SimulateMatch(PlayerProfileDB? players, TournamentMatch? match, TennisRules rules, MatchSimulator.Builder? builder,
        TournamentDefinition? definition, MatchLog? matchLogToResume)
        => instance?.SimulateMatch(players, match, rules, builder, definition, matchLogToResume);

    /// <summary>0 without the service.</summary>
    public static int GetSeasonMaxWeek(int season) => s_Registration.ForResult()?.GetSeasonMaxWeek(season) ?? 0;

    /// <summary>0 without the service.</summary>
    public static int GetSeasonMaxWeekNoHole(int season) => s_Registration.ForResult()?.GetSeasonMaxWeekNoHole(season) ?? 0;

    /// <summary>
    /// Null, not an empty array, without the service; unlike the result of GetTournaments it needs
    /// a check before a loop. The two category arrays below behave the same way.
    /// </summary>
    public static TournamentDefinitionObject[]? GetAllTournaments() => s_Registration.ForResult()?.GetAllTournaments();

    public static DataModel.TournamentCategory[]? GetAllTournamentsCategory() => s_Registration.ForResult()?.GetAllTournamentsCategory();

    public static DataModel.TournamentCategory[]? GetAllBasicTournamentsCategory() => s_Registration.ForResult()?.GetAllBasicTournamentsCategory();

    /// <summary>
    /// TournamentWinnerSimulator comes here when it is given no service of its own, and draws no
    /// winner when the result is null.
    /// </summary>
    public static DataModel.TournamentCategory? GetTournamentCategoryConfiguration(TournamentDefinition? definition)
        => s_Registration.ForResult()?.GetTournamentCategoryConfiguration(definition);

    public static DataModel.TournamentCategory? GetTournamentCategory(string? categoryId) => s_Registration.ForResult()?.GetTournamentCategory(categoryId);

    /// <summary>An empty list without the service or a calendar, so that callers can always read it.</summary>
    public static List<TournamentDefinition> GetTournaments(int season, int week)
        => s_Registration.ForResult()?.GetTournaments(season, week) ?? new List<TournamentDefinition>();

    /// <summary>Null without the service.</summary>
    public static TournamentDefinition? GetTournament(int season, string? tournamentDefinitionId)
        => s_Registration.ForResult()?.GetTournament(season, tournamentDefinitionId);

    /// <summary>Null without the service.</summary>
    public static TournamentCalendarSave? GetTournamentSave(int season, int week) => s_Registration.ForResult()?.GetTournamentSave(season, week);

    /// <summary>
    /// True when a round was added. A missing service also gives false, which a caller such as a
    /// round-by-round loop cannot tell from the end of the tournament.
    /// </summary>
    public static bool CreateNextTurn(Tournament? tournament) => s_Registration.ForResult()?.CreateNextTurn(tournament) ?? false;

    /// <summary>
    /// In TournamentsImpl, groupNamesSeed matters only for a definition with groups; a pure
    /// knock-out ignores it. With playerEnters false the managed player is not inserted and the
    /// field consists of NPCs. Null comes back for a missing definition, ranking or players as well
    /// as for a missing service.
    /// </summary>
    public static Tournament? CreateTournamentFrom(TournamentDefinition? definition, RankingModel? ranking, PlayerProfileDB? players,
        int season, int startWeek, TournamentCategorySpecificRulesObject? rules, int groupNamesSeed, bool playerEnters = true)
        => s_Registration.ForResult()?.CreateTournamentFrom(definition, ranking, players, season, startWeek, rules, groupNamesSeed, playerEnters);

    /// <summary>
    /// The fallback 0 is not a real rank, since ranks start at 1; read as a threshold it would mean
    /// something else than "unknown".
    /// </summary>
    public static int GetRankToUnlockTournamentCategory(string? categoryId)
        => s_Registration.ForResult()?.GetRankToUnlockTournamentCategory(categoryId) ?? 0;

    public static int GetNumberStarsOfTournamentCategory(string? categoryId)
        => s_Registration.ForResult()?.GetNumberStarsOfTournamentCategory(categoryId) ?? 0;

    /// <summary>
    /// Normal is also the fallback, so this result alone does not prove that the category was
    /// found.
    /// </summary>
    public static Tournament.TournamentType GetTournamentType(string? categoryId)
        => s_Registration.ForResult()?.GetTournamentType(categoryId) ?? Tournament.TournamentType.Normal;

    /// <summary>
    /// Leaves the choice of tournament type to the service; the overload below takes the type from
    /// the caller.
    /// </summary>
    public static Tournament? GetActiveTournament(GameState? gameState = null)
        => s_Registration.ForResult()?.GetActiveTournament(gameState);

    public static Tournament? GetActiveTournament(Tournament.TournamentType type, GameState? gameState = null)
        => s_Registration.ForResult()?.GetActiveTournament(type, gameState);

    /// <summary>
    /// Dropped without a warning when no service is registered; GetActiveTournament then returns
    /// null as well.
    /// </summary>
    public static void SetActiveTournament(Tournament? tournament, Tournament.TournamentType type, GameState? gameState = null)
        => instance?.SetActiveTournament(tournament, type, gameState);

    /// <summary>
    /// Same pair of overloads as GetActiveTournament, but for the DataModelView object that views
    /// such as TournamentInstanceView2 display.
    /// </summary>
    public static DataModelView.TournamentInstance? GetActiveTournamentInstance(GameState? gameState = null)
        => s_Registration.ForResult()?.GetActiveTournamentInstance(gameState);

    public static DataModelView.TournamentInstance? GetActiveTournamentInstance(Tournament.TournamentType type, GameState? gameState = null)
        => s_Registration.ForResult()?.GetActiveTournamentInstance(type, gameState);

    public static string? GetSavedTournamentType(Tournament.TournamentType type) => s_Registration.ForResult()?.GetSavedTournamentType(type);

    /// <summary>
    /// Without the service both this and IsNormalTournament are false, so a false here does not
    /// imply a normal tournament.
    /// </summary>
    public static bool IsEventTournament() => s_Registration.ForResult()?.IsEventTournament() ?? false;

    public static bool IsNormalTournament() => s_Registration.ForResult()?.IsNormalTournament() ?? false;

    public static void SetCurrentActiveTournamentType(Tournament.TournamentType type) => instance?.SetCurrentActiveTournamentType(type);

    /// <summary>
    /// Falls back to Normal without the service, although IsNormalTournament gives false in that
    /// same state; code that must tell the two apart can check isAvailable first.
    /// </summary>
    public static Tournament.TournamentType GetCurrentActiveTournamentType()
        => s_Registration.ForResult()?.GetCurrentActiveTournamentType() ?? Tournament.TournamentType.Normal;
}
