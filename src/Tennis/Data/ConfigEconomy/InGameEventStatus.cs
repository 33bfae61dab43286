namespace DataModel;

/// <summary>Status of a running live event.</summary>
[ProtoEnum]
public enum InGameEventStatus
{
    Disappeared = 0,
    Active = 1,
    ToBeDownloaded = 2,
    Downloaded = 3,
    Finished = 4,
    TournamentStarted = 5,
}
