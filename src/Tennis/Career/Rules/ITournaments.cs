using DataModel;

namespace _Tournaments;

/// <summary>The tournaments service: tournament definitions per season and week, and the tournaments in play.</summary>
public interface ITournaments
{
    /// <summary>The definitions of a week; null for an unknown season.</summary>
    TournamentDefinition[]? GetTournaments(int season, int week);

    /// <summary>The largest week number of the season's definitions; -1 when the season has none.</summary>
    int GetSeasonMaxWeek(int season);

    /// <summary>A definition by id; an empty definition when unknown.</summary>
    TournamentDefinition GetTournament(int season, string definitionId);

    /// <summary>The finished week saved for that season and week, or null.</summary>
    TournamentCalendarSave? GetTournamentSave(int season, int week);

    /// <summary>The tournament of the current tournament-in-progress type that the managed player is playing, or null.</summary>
    Tournament? GetActiveTournament(GameState? gameState);
}
