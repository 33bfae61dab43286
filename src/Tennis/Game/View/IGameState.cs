namespace DataModelView;

/// <summary>The view over the current game state.</summary>
public interface IGameState
{
    IPlayerProfileDB? players { get; }
}
