using DataModel;

namespace _Game;

/// <summary>The game service: owner of the one current game state.</summary>
public interface IGame
{
    GameState? currentGameState { get; }
    DataModelView.IGameState? gameState { get; }
    DataModelView.IGameLogs? gameLogs { get; }
    bool hasActiveTournament { get; }
    bool isActiveTournamentOver { get; }
    bool hasOfficialActiveTournament { get; }
    bool isOfficialActiveTournamentOver { get; }
    /// <summary>The last save write failed; it is being tried again.</summary>
    bool isSaveFailing { get; }
    void __SetGameState(string saveGameId, GameState? gameState, GameStateLogs? gameStateLogs);
    /// <summary>A new world for that player becomes the current state; false (logged) when it could not be generated, the current state then unchanged.</summary>
    bool NewGameState(string saveGameId, PlayerProfile? player);
    void ForceImmediatelySavePushNotifs();
    void PrepareNewGameState();
    bool LoadGameState(string? saveGameId);
    bool DeleteGameState(string saveGameId);
    void UpdateGameState();
    void SaveGameState();
    void ResetGameState();
    void CreateNewCareer();
    void SaveGameStateNoFeedback();
}
