/*
 * Forwards static calls to the one IGame that GameHost registers on enable and unregisters on
 * disable. It keeps only the registration: the state, logs and pending saves live in the service,
 * so they are back once it registers again. Reads fall back to null or false, so such an answer
 * can also mean that no service is there.
 */
using _Game;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>Facade of the game service. Without a registered service the operations without a result do nothing.</summary>
public static class Game
{
    private static readonly ServiceRegistration<IGame> s_Registration = new("Game");

    public static IGame? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(IGame value) => s_Registration.Register(value);

    /// <summary>Clears the registration whatever instance is passed.</summary>
    public static void Unregister(IGame? value) => s_Registration.Unregister(value);

    public static GameState? currentGameState => s_Registration.ForProperty()?.currentGameState;
    public static DataModelView.IGameState? gameState => s_Registration.ForProperty()?.gameState;
    public static DataModelView.IGameLogs? gameLogs => s_Registration.ForProperty()?.gameLogs;
    public static bool hasActiveTournament => s_Registration.ForProperty()?.hasActiveTournament ?? false;
    /// <summary>
    /// False also when no tournament is active, so it does not by itself mean one is still running.
    /// </summary>
    public static bool isActiveTournamentOver => s_Registration.ForProperty()?.isActiveTournamentOver ?? false;
    public static bool hasOfficialActiveTournament => s_Registration.ForProperty()?.hasOfficialActiveTournament ?? false;
    public static bool isOfficialActiveTournamentOver => s_Registration.ForProperty()?.isOfficialActiveTournamentOver ?? false;
    public static bool isSaveFailing => s_Registration.ForProperty()?.isSaveFailing ?? false;

    public static void __SetGameState(string saveGameId, GameState? gameState, GameStateLogs? gameStateLogs)
        => instance?.__SetGameState(saveGameId, gameState, gameStateLogs);

    /// <summary>
    /// Blocks until the worker thread started by PrepareNewGameState ends; after a failed
    /// generation it returns false and may be called again.
    /// </summary>
    public static bool NewGameState(string saveGameId, PlayerProfile? player) => instance?.NewGameState(saveGameId, player) ?? false;
    public static void ForceImmediatelySavePushNotifs() => instance?.ForceImmediatelySavePushNotifs();
    public static void PrepareNewGameState() => instance?.PrepareNewGameState();
    /// <summary>
    /// A null id reloads the current save id; on false the previous state stays current.
    /// </summary>
    public static bool LoadGameState(string? saveGameId) => s_Registration.ForResult()?.LoadGameState(saveGameId) ?? false;
    public static bool DeleteGameState(string saveGameId) => s_Registration.ForResult()?.DeleteGameState(saveGameId) ?? false;
    public static void UpdateGameState() => instance?.UpdateGameState();
    /// <summary>
    /// Only flags the request: the write runs on a later frame, from the state as it is then.
    /// </summary>
    public static void SaveGameState() => instance?.SaveGameState();
    public static void ResetGameState() => instance?.ResetGameState();
    /// <summary>
    /// Leaves currentGameState null; the next NewGameState applies the carry-over from the ended
    /// career.
    /// </summary>
    public static void CreateNewCareer() => instance?.CreateNewCareer();
    public static void SaveGameStateNoFeedback() => instance?.SaveGameStateNoFeedback();
}
