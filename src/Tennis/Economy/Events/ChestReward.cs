using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A live-event chest: unlocked once the player's reputation in the event reaches its threshold, then opened once
/// into the bank chest it names for the player's rank.
/// </summary>
public sealed class ChestReward : LootPiece
{
    public ChestReward(PlayerProfile.Inventory.LootPieceHistory? history, LootPiecesConfiguration? configuration) : base(history, configuration)
    {
    }

    public override int GetPreviousCurrentProgression() => GetCurrentProgression() - 1;

    /// <summary>The reputation in the first current event when the chest is one of its pieces; -1 otherwise.</summary>
    public override int GetCurrentProgression()
    {
        InGameEventsManager? events = InGameEventsManager.Instance;
        if (events is null || !InGameEventsManager.DoesLootPieceBelongToEvent(events.GetFirstInGameEvent(), configuration?.lootPieceId))
            return -1;
        return events.GetPlayerCurrentReputationScore();
    }

    public override int GetTotalProgressionRequired() => configuration?.minimumReputationToUnlock ?? 0;

    public override bool CanCollectLootPiece()
        => configuration is not null && history is { lootPieceCollected: false } && GetCurrentProgression() >= GetTotalProgressionRequired();

    public override State GetCurrentState()
    {
        if (history is null)
            return State.Undefined;
        if (GetCurrentProgression() < GetTotalProgressionRequired())
            return State.Locked;
        return history.lootPieceOpened ? State.Owned : State.NotOwned;
    }

    public override bool IsUnlocked() => GetCurrentState() is State.NotOwned or State.Owned;

    public override void CreditLootPiecePart(int amount)
    {
        // a chest is unlocked by reputation, not by parts
    }

    public override void CollectLootPieceReward()
    {
        if (history is not null)
            history.lootPieceCollected = true;
    }

    /// <summary>Owned and not owned: the text alone; locked: "x" and the whole stars still needed.</summary>
    public override string GetBottomTextToDisplay()
    {
        if (configuration is null)
            return "";
        return GetCurrentState() switch
        {
            State.Owned => Translated(configuration.bottomTextOwnedItem),
            State.NotOwned => Translated(configuration.bottomTextNotOwnedItem),
            State.Locked => "x" + StarsNeeded(),
            _ => "",
        };
    }

    public override string GetAboveBottomTextToDisplay()
        => configuration is not null && GetCurrentState() == State.Locked ? Translated(configuration.aboveBottomTextLockedItem) : "";

    /// <summary>The whole stars that the chest's threshold stands for on the first current event's scale.</summary>
    public int StarsNeeded()
    {
        InGameEventReputationConfiguration? reputation = InGameEventsManager.Instance?.GetFirstReputationConfig();
        List<int> thresholds = reputation?.scoreThresholds ?? [];
        return (int)MathF.Floor(InGameEventsManager.GetNumberOfStarsForReputation(thresholds.Count, thresholds, GetTotalProgressionRequired()));
    }

    /// <summary>
    /// Opens an unlocked chest once: the bank chest for the player's rank is credited and its reveal opened.
    /// Nothing happens without the economy, a player or a chest id.
    /// </summary>
    public void OpenChest()
    {
        if ((GameConfiguration.isAvailable ? GameConfiguration.economicsConfigurationObject : null) is not { } economics
            || PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay is not { } gameplay || history is null
            || configuration?.unlockItemId is not { Count: > 0 } ids || string.IsNullOrEmpty(ids[0]))
            return;
        history.lootPieceOpened = true;
        string chestId = economics.GetChestIDAfterRank(ids[0], gameplay.rank);
        BankManager.Instance.CreditChest(chestId, false, null);
        BankManager.Instance.OpenChestShowPopup();
    }

    private static string Translated(string? id) => string.IsNullOrEmpty(id) ? "" : I18N.GetFormat(id) ?? "";
}
