using _Game;
using DataModel;

namespace Tennis.Tests.PlayerModel;

/// <summary>A game service over a fixed state that only counts the save requests and the careers ended.</summary>
public sealed class FakeGame(GameState state) : IGame
{
    public int saveRequests { get; private set; }

    public GameState? currentGameState => state;
    public DataModelView.IGameState? gameState { get; } = new DataModelView.GameState(state);
    /// <summary>None unless a test sets them.</summary>
    public DataModelView.IGameLogs? gameLogs { get; set; }
    public bool hasActiveTournament { get; set; }
    public bool isActiveTournamentOver => false;
    public bool hasOfficialActiveTournament { get; set; }
    public bool isOfficialActiveTournamentOver => false;
    public bool isSaveFailing => false;
    public void __SetGameState(string saveGameId, GameState? gameState, GameStateLogs? gameStateLogs) { }
    /// <summary>The fixed state stands for the new one.</summary>
    public bool NewGameState(string saveGameId, PlayerProfile? player) => true;
    public void ForceImmediatelySavePushNotifs() { }
    public void PrepareNewGameState() { }
    public bool LoadGameState(string? saveGameId) => false;
    public bool DeleteGameState(string saveGameId) => false;
    public void UpdateGameState() { }
    public void SaveGameState() => saveRequests++;
    public void ResetGameState() { }
    public int newCareers { get; private set; }
    public void CreateNewCareer() => newCareers++;
    public void SaveGameStateNoFeedback() => saveRequests++;
}
