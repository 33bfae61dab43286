namespace DataModel;

/// <summary>Rules of the tactic tables outside the match: crafts, hand slots.</summary>
public static class TacticEconomyRules
{
    /// <summary>How many crafts the owned copies allow; 0 without a definition or for an input below 1.</summary>
    public static int CraftsPossible(TacticsCraftingDefinition? definition, int ownedCopies) =>
        definition == null || definition.inputNumber < 1 ? 0 : ownedCopies / definition.inputNumber;

    /// <summary>The number of hand slots the game offers: the greatest slotCount, 0 for an empty table.</summary>
    public static int MaxSlots(IReadOnlyList<TacticSlotRequirements> table) => table.Count == 0 ? 0 : table.Max(s => s.slotCount);
}
