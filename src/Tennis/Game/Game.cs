using QuenaroEngine;

/// <summary>Facade of the game service.</summary>
public static class Game
{
    private static readonly ServiceRegistration<_Game.IGame> s_Registration = new("Game");

    public static _Game.IGame? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(_Game.IGame value) => s_Registration.Register(value);
    public static void Unregister(_Game.IGame? value) => s_Registration.Unregister(value);

    public static DataModel.GameState? currentGameState => s_Registration.ForProperty()?.currentGameState;

    public static DataModelView.IGameState? gameState => s_Registration.ForProperty()?.gameState;

    public static void SaveGameState() => instance?.SaveGameState();
}
