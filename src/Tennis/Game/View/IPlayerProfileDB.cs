namespace DataModelView;

/// <summary>The profile views of a game state, one per record.</summary>
public interface IPlayerProfileDB
{
    /// <summary>The managed player's view.</summary>
    PlayerProfile? firstPlayer { get; }
}
