using Platform;

namespace DataModel;

/// <summary>Rules of the tactic tables outside the match: crafting, hand slots.</summary>
public static class TacticEconomyRules
{
    /// <summary>The crafting definition of a source card class: the first with that id; null (and a log line) for an empty or unknown id.</summary>
    public static TacticsCraftingDefinition? FindCrafting(IReadOnlyList<TacticsCraftingDefinition> table, string sourceClassId)
    {
        if (string.IsNullOrEmpty(sourceClassId))
        {
            PlatformLog.Error("TacticsCraftingDefinition> Invalid argument");
            return null;
        }
        var found = table.FirstOrDefault(c => c.sourceTacticId == sourceClassId);
        if (found == null)
            PlatformLog.Warning("TacticsCraftingDefinition> Unknown TacticsCraftingDefinition for " + sourceClassId);
        return found;
    }

    /// <summary>How many crafts the owned copies allow; 0 without a definition or for an input below 1.</summary>
    public static int CraftsPossible(TacticsCraftingDefinition? definition, int ownedCopies) =>
        definition == null || definition.inputNumber < 1 ? 0 : ownedCopies / definition.inputNumber;

    /// <summary>The record of the hand slot at zero-based position <paramref name="position"/> (slotCount position + 1), or null: that slot cannot be bought.</summary>
    public static TacticSlotRequirements? SlotAt(IReadOnlyList<TacticSlotRequirements> table, int position) =>
        table.FirstOrDefault(s => s.slotCount == position + 1);

    /// <summary>The number of hand slots the game offers: the greatest slotCount, 0 for an empty table.</summary>
    public static int MaxSlots(IReadOnlyList<TacticSlotRequirements> table) => table.Count == 0 ? 0 : table.Max(s => s.slotCount);
}
