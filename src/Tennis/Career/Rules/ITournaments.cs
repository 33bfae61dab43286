using DataModel;
using Platform;
using Tennis;

namespace _Tournaments;

/// <summary>
/// The tournaments service: calendar definitions per season and week, the tournaments in progress, draws and
/// simulation. Its members stand in the order of the service's slots.
/// </summary>
public interface ITournaments
{
    /// <summary>The number of seasons the calendar defines; later seasons repeat them from the first.</summary>
    int maxSeason { get; }

    /// <summary>Indexes the calendar by tournament id and season, by week, and the first rank and stars of each category.</summary>
    void Initialize();

    /// <summary>Indexes the current state's tournaments in progress and calendar records; clearData forgets the indexed weeks first.</summary>
    void InitializeSavedData(bool clearData);

    void LoadBundle(AssetBundle? bundle);

    /// <summary>The last week of a season, -1 when it has none.</summary>
    int GetSeasonMaxWeek(int season);

    /// <summary>The number of weeks of a season in which something can be played, -1 when it has none.</summary>
    int GetSeasonMaxWeekNoHole(int season);

    /// <summary>Simulates the turn's other matches (a group turn: one match day of every group) and stores their logs.</summary>
    void SimulateMatches(PlayerProfileDB? players, TournamentTurn? turn, TennisRules rules, Tournament tournament,
        bool nonPlayableOnly, MatchSimulator.Builder? builder, int turnIndex, bool forceSimulationPlayer);

    TournamentDefinitionObject[]? GetAllTournaments();

    DataModel.TournamentCategory[]? GetAllTournamentsCategory();

    /// <summary>The first configuration of each category.</summary>
    DataModel.TournamentCategory[]? GetAllBasicTournamentsCategory();

    DataModel.TournamentCategory? GetTournamentCategoryConfiguration(TournamentDefinition? definition);

    DataModel.TournamentCategory? GetTournamentCategory(string? categoryId);

    /// <summary>A new list of the definitions of one week, in calendar order; null without a calendar.</summary>
    List<TournamentDefinition>? GetTournaments(int season, int week);

    /// <summary>The definition of the id for that season; a new empty definition when the id is unknown.</summary>
    TournamentDefinition GetTournament(int season, string? tournamentDefinitionId);

    /// <summary>The finished week saved for that season and week, or null.</summary>
    TournamentCalendarSave? GetTournamentSave(int season, int week);

    /// <summary>Adds the next round once the current one is decided; false when the tournament cannot go on.</summary>
    bool CreateNextTurn(Tournament? tournament);

    /// <summary>
    /// Draws a tournament of the definition from the ranking; null without definition, ranking or players. Without
    /// <paramref name="playerEnters"/> the field is the one the tournament has without the managed player.
    /// </summary>
    Tournament? CreateTournamentFrom(TournamentDefinition? definition, RankingModel? ranking, PlayerProfileDB? players,
        int season, int startWeek, TournamentCategorySpecificRulesObject? rules, int groupNamesSeed, bool playerEnters = true);

    int GetRankToUnlockTournamentCategory(string? categoryId);

    int GetNumberStarsOfTournamentCategory(string? categoryId);

    /// <summary>The tournament type of a category id.</summary>
    Tournament.TournamentType GetTournamentType(string? categoryId);

    /// <summary>The tournament in progress of the current type for that state (the current state when null).</summary>
    Tournament? GetActiveTournament(GameState? gameState);

    /// <summary>The tournament in progress of that type for that state (the current state when null).</summary>
    Tournament? GetActiveTournament(Tournament.TournamentType type, GameState? gameState);

    void SetActiveTournament(Tournament? tournament, Tournament.TournamentType type, GameState? gameState);

    DataModelView.TournamentInstance? GetActiveTournamentInstance(GameState? gameState);

    DataModelView.TournamentInstance? GetActiveTournamentInstance(Tournament.TournamentType type, GameState? gameState);

    /// <summary>The saved slot key of a type: "ID_TOURNAMENT_EVENT" or "ID_TOURNAMENT_NORMAL".</summary>
    string GetSavedTournamentType(Tournament.TournamentType type);

    bool IsEventTournament();

    bool IsNormalTournament();

    void SetCurrentActiveTournamentType(Tournament.TournamentType type);

    Tournament.TournamentType GetCurrentActiveTournamentType();

    void LoadTournaments(AssetBundle? bundle);

    /// <summary>The finished log of a match played by the match engine, or null when it cannot be played.</summary>
    MatchLog? SimulateMatch(PlayerProfileDB? players, TournamentMatch? match, TennisRules rules, MatchSimulator.Builder? builder,
        TournamentDefinition? definition, MatchLog? matchLogToResume);
}
