using Platform;

namespace DataModel;

/// <summary>Rules of the tactic tables outside the match: redeem-code levels, crafting, hand slots.</summary>
public static class TacticEconomyRules
{
    private static readonly string[] s_Roman = ["", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    /// <summary>The level of a family given by a redeem code: j + 1 for the first threshold j the player's rank reaches or passes; 1 without a record or a threshold.</summary>
    public static int LevelForRank(IReadOnlyList<TacticsByRank> table, string familyId, int playerRank)
    {
        var record = table.FirstOrDefault(t => t.tacticFamilyID == familyId);
        if (record == null)
            return 1;
        var j = record.rankByLevel.FindIndex(threshold => playerRank >= threshold);
        return j < 0 ? 1 : j + 1;
    }

    /// <summary>The card class of a family at a level: the family id for level 1, else the id, "_" and the level in Roman numerals ("_III").</summary>
    public static string ClassIdOfLevel(string familyId, int level) =>
        level <= 1 ? familyId : familyId + "_" + (level < s_Roman.Length ? s_Roman[level] : level.ToString(System.Globalization.CultureInfo.InvariantCulture));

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
