/*
 * Splits access to the save state by subject, so that a caller depends only on the part it needs.
 * IGameState hands out the parts; GameState implements them all in one object, so they share one
 * record and one player index.
 */
namespace DataModelView;

public interface IAppStatistics
{
    double totalUpTime { get; }
    int totalTournamentCompleted { get; set; }
}

public interface IFlow
{
    bool HasSendNewWeekEventFor(int season, int week);
    void SetNewWeekEventSent(int season, int week);
}

public interface IPlayerProfileDB
{
    PlayerProfile? firstPlayer { get; }
    PlayerProfile? GetById(string profileId, DataModel.ProfileType type);
    PlayerProfile? GetById(PlayerProfile.Id? id);
    void ResetPlayerProfileDBView();
}

public interface IRanking
{
    /// <summary>
    /// Gives -1 when there is no rank; test for it before comparing, as it would sort ahead of rank
    /// 1.
    /// </summary>
    int GetRankOf(PlayerProfile.Id? id);
}

public interface ITime
{
    int seasonNb { get; }
    int weekNb { get; }
}

/// <summary>Used only as a type by its callers.</summary>
public interface ITournaments
{
}

public interface IGameState
{
    IPlayerProfileDB players { get; }
    ITournaments tournaments { get; }
    ITime time { get; }
    IFlow flow { get; }
    IRanking ranking { get; }
    IAppStatistics appStatistics { get; }
    /// <summary>Analytics name of the screen on show; in memory only.</summary>
    string screenName { get; set; }
    DataModel.GameStateLogs.Log? pendingLog { get; set; }
}
