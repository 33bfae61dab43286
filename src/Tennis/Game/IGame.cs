namespace _Game;

/// <summary>The game service: owner of the one current game state.</summary>
public interface IGame
{
    DataModel.GameState? currentGameState { get; }

    DataModelView.IGameState? gameState { get; }

    /// <summary>Asks for a save with the save indicator; written once on the next frame.</summary>
    void SaveGameState();
}
