namespace DataModelView;

/// <summary>The logs service of the current save id.</summary>
public interface IGameLogs
{
    DataModel.TournamentCalendarSave? GetPastTournamentFromLogs(int seasonNumber, int weekNumber);
}
