/*
 * Tracks how many pieces of a reward the player holds and pays it out a single time.
 * CreditLootPiecePart raises the count kept in the history, the progression getters compare it
 * with the configured total, and CollectLootPieceReward unlocks the configured parts once
 * CanCollectLootPiece agrees. History and configuration may each be null, which the getters report
 * as negative numbers.
 */
using DataModel;
using Platform;

namespace Tennis;

/// <summary>A live-event reward whose pieces, once all gathered, unlock portrait parts for the customization screen.</summary>
public sealed class PlayerCustomizationReward : LootPiece
{
    public PlayerCustomizationReward(PlayerProfile.Inventory.LootPieceHistory? history, LootPiecesConfiguration? configuration) : base(history, configuration)
    {
    }

    public override int GetPreviousCurrentProgression()
    {
        if (history is null)
        {
            PlatformLog.Error("Error LootPieceHistory is null for a lootPiece. Returning -2 as previous actual progression.");
            return -2;
        }
        return history.lootPieceCountPrevious;
    }

    public override int GetCurrentProgression()
    {
        if (history is null)
        {
            PlatformLog.Error("Error LootPieceHistory is null for a lootPiece. Returning -2 as actual progression.");
            return -2;
        }
        return history.lootPieceCount;
    }

    public override int GetTotalProgressionRequired()
    {
        if (configuration is null)
        {
            PlatformLog.Error("Error LootPieceConfiguration is null for a lootPiece. Returning -1 as total progression required.");
            return -1;
        }
        return configuration.numberOfPieces;
    }

    /// <summary>
    /// Configuration is tested first because its missing total of -1 would be met by a count of 0.
    /// </summary>
    public override bool CanCollectLootPiece()
        => configuration is not null && history is { lootPieceCollected: false } && GetCurrentProgression() >= GetTotalProgressionRequired();

    public override State GetCurrentState()
    {
        if (history is null)
            return State.Undefined;
        // Tested before the total, so a count of 0 is Locked even if no pieces are required. With
        // 5 required, 1 to 4 give NotOwned and 5 gives Owned.
        if (GetCurrentProgression() < 1)
            return State.Locked;
        return GetCurrentProgression() >= GetTotalProgressionRequired() ? State.Owned : State.NotOwned;
    }

    public override bool IsUnlocked() => GetCurrentState() == State.Owned;

    public override void CreditLootPiecePart(int amount)
    {
        if (history is null)
            return;
        // Must precede the addition: crediting 2 onto 3 leaves previous 3 and current 5. The sum
        // isn't capped at the total.
        history.lootPieceCountPrevious = history.lootPieceCount;
        history.lootPieceCount += amount;
    }

    /// <summary>Unlocks the reward's parts, the first one marked unseen so that it badges its slot, then marks the reward collected and opened.</summary>
    public override void CollectLootPieceReward()
    {
        if (!CanCollectLootPiece())
            return;
        for (int i = 0; i < configuration!.unlockItemId.Count; i++)
            PlayerCustomizationManager.UnlockPlayerBodyPart(configuration.unlockItemId[i], i == 0);
        // Set after the loop, so an exception while unlocking leaves the reward collectable; once
        // set, further calls return at the guard.
        history!.lootPieceCollected = true;
        history.lootPieceOpened = true;
    }
}
