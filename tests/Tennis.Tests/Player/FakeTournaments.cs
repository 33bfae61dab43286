/*
 * Answers the calendar lookups of TournamentsImpl from two in-memory dictionaries. A test fills
 * them through Season, Week and Save and registers the object with the Tournaments facade; the
 * lookups then give back what was put in. The active tournament is whatever the test assigned,
 * whatever type or state is asked for. Members left to the base class, such as the points table,
 * keep its behaviour.
 */
using _Tournaments;
using DataModel;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// A tournament calendar built by the test: one definition per (season, week), playable or a hole, of a category,
/// and the finished weeks saved by (season, week).
/// </summary>
public sealed class FakeTournaments : TournamentsImpl
{
    private readonly Dictionary<(int season, int week), TournamentDefinition> m_Weeks = new();
    private readonly Dictionary<(int season, int week), TournamentCalendarSave> m_Saves = new();

    public Tournament? activeTournament { get; set; }

    /// <summary>Weeks 1 to lastWeek of a season: every week playable and ordinary unless listed.</summary>
    public FakeTournaments Season(int season, int lastWeek, int[]? holes = null, int[]? finals = null)
    {
        for (int week = 1; week <= lastWeek; week++)
        {
            // A null list matches no week, because null == true is false. A week in both lists
            // becomes a finals week that cannot be played.
            bool hole = holes?.Contains(week) == true;
            bool isFinals = finals?.Contains(week) == true;
            Week(season, week, playable: !hole, category: isFinals ? "ID_TOURNAMENT_FINALS" : "ID_TOURNAMENT_250");
        }
        return this;
    }

    /// <summary>
    /// Replaces an earlier definition of the same week. The calendar keeps the returned instance
    /// itself, so a caller can go on setting its fields afterwards.
    /// </summary>
    public TournamentDefinition Week(int season, int week, bool playable = true, string category = "ID_TOURNAMENT_250", int stars = 1)
    {
        var definition = new TournamentDefinition
        {
            tournamentDefinitionId = $"T_{season}_{week}",
            seasonNumber = season,
            weekNumber = week,
            weekPlayable = playable ? 1 : 0,
            categoryId = category,
            starCount = stars,
        };
        m_Weeks[(season, week)] = definition;
        return definition;
    }

    public void Save(TournamentCalendarSave save) => m_Saves[(save.seasonNumber, save.weekNumber)] = save;

    /// <summary>
    /// An unknown id, or a known one asked for in another season, gives a blank definition instead
    /// of null: T_1_3 is not found in season 2.
    /// </summary>
    public override TournamentDefinition GetTournament(int season, string? tournamentDefinitionId) =>
        m_Weeks.Values.FirstOrDefault(d => d.seasonNumber == season && d.tournamentDefinitionId == tournamentDefinitionId) ?? new TournamentDefinition();

    /// <summary>
    /// A hole is still returned, with weekPlayable 0; a week that was not added gives an empty
    /// list.
    /// </summary>
    public override List<TournamentDefinition>? GetTournaments(int season, int week) =>
        m_Weeks.TryGetValue((season, week), out var definition) ? [definition] : [];

    /// <summary>
    /// Holes count too: ten weeks with a hole at 10 still give 10. A season without weeks gives -1.
    /// </summary>
    public override int GetSeasonMaxWeek(int season)
    {
        var weeks = m_Weeks.Keys.Where(k => k.season == season).Select(k => k.week).ToList();
        return weeks.Count == 0 ? -1 : weeks.Max();
    }

    public override TournamentCalendarSave? GetTournamentSave(int season, int week) => m_Saves.GetValueOrDefault((season, week));

    public override Tournament.TournamentType GetTournamentType(string? categoryId) => categoryId switch
    {
        "ID_TOURNAMENT_FINALS" => Tournament.TournamentType.FinalsNormal,
        "ID_TOURNAMENT_FINALS_NEXTGEN" => Tournament.TournamentType.FinalsNextGen,
        "ID_TOURNAMENT_EVENT" => Tournament.TournamentType.EventTournament,
        _ => Tournament.TournamentType.Normal,
    };

    public override Tournament? GetActiveTournament(GameState? gameState) => activeTournament;

    public override Tournament? GetActiveTournament(Tournament.TournamentType type, GameState? gameState) => activeTournament;

    public override void InitializeSavedData(bool clearData) { }
}
