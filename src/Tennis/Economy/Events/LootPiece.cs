using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A live-event reward gathered in pieces: its saved progress and its configuration, either of which may be missing.
/// Each kind of reward answers how far the player is, whether it can be collected and what collecting gives; the
/// texts of its state come from the configuration.
/// </summary>
public abstract class LootPiece
{
    public enum State
    {
        Undefined = 0,
        Locked = 1,
        NotOwned = 2,
        Owned = 3,
    }

    protected LootPiece(PlayerProfile.Inventory.LootPieceHistory? history, LootPiecesConfiguration? configuration)
    {
        this.history = history;
        this.configuration = configuration;
    }

    public PlayerProfile.Inventory.LootPieceHistory? history { get; set; }
    public LootPiecesConfiguration? configuration { get; }

    public abstract int GetPreviousCurrentProgression();

    public abstract int GetCurrentProgression();

    public abstract int GetTotalProgressionRequired();

    public abstract bool CanCollectLootPiece();

    public abstract State GetCurrentState();

    public abstract bool IsUnlocked();

    public abstract void CreditLootPiecePart(int amount);

    public abstract void CollectLootPieceReward();

    /// <summary>The bottom text of the state, with the progress and the total.</summary>
    public virtual string GetBottomTextToDisplay()
    {
        string id = TextOfState(c => c.bottomTextLockedItem, c => c.bottomTextNotOwnedItem, c => c.bottomTextOwnedItem);
        return id.Length == 0 ? "" : I18N.Format(id, GetCurrentProgression(), GetTotalProgressionRequired()) ?? "";
    }

    public virtual string GetAboveBottomTextToDisplay() => "";

    public virtual string GetTopTextToDisplay() => Translated(TextOfState(c => c.topTextLockedItem, c => c.topTextNotOwnedItem, c => c.topTextOwnedItem));

    public virtual string GetTooltipTextToDisplay() => Translated(TextOfState(c => c.tooltipTextLockedItem, c => c.tooltipTextNotOwnedItem, c => c.tooltipTextOwnedItem));

    private static string Translated(string id) => id.Length == 0 ? "" : I18N.GetFormat(id) ?? "";

    private string TextOfState(Func<LootPiecesConfiguration, string> locked, Func<LootPiecesConfiguration, string> notOwned, Func<LootPiecesConfiguration, string> owned)
    {
        if (configuration is not { } config)
            return "";
        return GetCurrentState() switch
        {
            State.Locked => locked(config),
            State.NotOwned => notOwned(config),
            State.Owned => owned(config),
            _ => "",
        } ?? "";
    }
}
