using Tennis;

namespace DataModelView;

/// <summary>The level and price of owning a number of hand slots, from the economics configuration.</summary>
public sealed class TacticSlotRequirements : DataModelViewBase<TacticSlotRequirements, DataModel.TacticSlotRequirements>
{
    public TacticSlotRequirements(DataModel.TacticSlotRequirements? source) : base(source)
    {
    }

    public int xpLevelRequired => m_Source?.xpLevelRequired ?? 0;

    public int scCost => m_Source?.scCost ?? 0;

    /// <summary>The highest configured slot count; 0 when none is configured.</summary>
    public static int totalSlotCount => Table() is { } table ? DataModel.TacticEconomyRules.MaxSlots(table) : 0;

    /// <summary>The requirements for owning <paramref name="slotCount"/> slots; null when that count is not configured.</summary>
    public static TacticSlotRequirements? GetById(int slotCount)
    {
        DataModel.TacticSlotRequirements? record = Table() is { } table ? Array.Find(table, s => s.slotCount == slotCount) : null;
        return record is null ? null : new TacticSlotRequirements(record);
    }

    private static DataModel.TacticSlotRequirements[]? Table()
        => GameConfiguration.isAvailable ? GameConfiguration.economicsConfigurationObject?.tacticSlotRequirements : null;
}
