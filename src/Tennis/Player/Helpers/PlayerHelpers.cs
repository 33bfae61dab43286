namespace Tennis;

/// <summary>
/// Small functions over the managed player and the current career, used by nearly every screen, manager and
/// analytics call. Grouped by theme in the partial files of this class; every one of them is safe to call
/// before a game state exists and then gives a neutral result.
/// </summary>
public static partial class PlayerHelpers
{
    /// <summary>The view of the managed player; null without a game state or player database.</summary>
    public static DataModelView.PlayerProfile? GetManagedPlayerProfile() => Game.gameState?.players?.firstPlayer;

    /// <summary>The managed player's record (the first of the playable list); null without a game state or player database.</summary>
    public static DataModel.PlayerProfile? GetManagedPlayerProfileDB() => Game.currentGameState?.playerProfileDB?.player;
}
