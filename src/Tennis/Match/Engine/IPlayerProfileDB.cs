using DataModel;

namespace Tennis;

/// <summary>The participants of a match by id.</summary>
public interface IPlayerProfileDB
{
    /// <summary>The participant with that id, or null.</summary>
    PlayerProfile? this[PlayerProfileId? playerId] { get; }
}
