using DataModel;

namespace Tennis;

/// <summary>The participants' contexts of a match by player id.</summary>
public interface IPlayerContextDB
{
    /// <summary>The context of the participant with that id, or null.</summary>
    PlayerContext? this[PlayerProfileId? playerId] { get; }
}
