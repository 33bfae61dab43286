using DataModel;

namespace _Tournaments;

/// <summary>The tournaments service: calendar definitions per season and week, and the tournaments in progress.</summary>
public interface ITournaments
{
    /// <summary>The definition of the id for that season; a new empty definition when the id is unknown.</summary>
    TournamentDefinition GetTournament(int season, string tournamentDefinitionId);

    /// <summary>The definitions of one week, in calendar order; empty when the week has none.</summary>
    List<TournamentDefinition> GetTournaments(int season, int week);

    /// <summary>The last week of a season, -1 when it has none.</summary>
    int GetSeasonMaxWeek(int season);

    /// <summary>The tournament type of a category id.</summary>
    Tournament.TournamentType GetTournamentType(string categoryId);

    /// <summary>The tournament in progress of the current type for that state (the current state when null).</summary>
    Tournament? GetActiveTournament(GameState? gameState);

    /// <summary>The tournament in progress of that type for that state (the current state when null).</summary>
    Tournament? GetActiveTournament(Tournament.TournamentType type, GameState? gameState);

    /// <summary>Indexes the current state's tournaments in progress and calendar records; clearData forgets the previous index first.</summary>
    void InitializeSavedData(bool clearData);
}
