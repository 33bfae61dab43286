using DataModel;

namespace Tennis;

/// <summary>The chests sold in the bank. Only the weekly stock of the regular chests is answered so far.</summary>
public sealed class ChestInBankManager
{
    /// <summary>The manager; null while the bank is not set up.</summary>
    public static ChestInBankManager? Instance { get; set; }

    /// <summary>The chests shown in the bank.</summary>
    public List<ChestInBank> m_ChestsInBank { get; } = new();

    /// <summary>
    /// Whether a regular chest shown in the bank still has purchases left this week for the managed player: bought
    /// fewer times than its weekly limit, and the player ranked within its minimum rank.
    /// </summary>
    public bool HasWeeklyChestRemaining()
    {
        GameState? state = Game.currentGameState;
        PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        if (state == null || player?.gameplay == null)
            return false;
        return m_ChestsInBank.Exists(chest => chest.isChestNormal
            && chest.minimumRank >= player.gameplay.rank
            && TimesBought(state, chest) < chest.maxNumberPurchasable);
    }

    private static int TimesBought(GameState state, ChestInBank chest)
        => state.listChestsBought.Find(bought => bought.chestID == chest.chestGlobalID)?.numberOfTimeThisChestBought ?? 0;
}
