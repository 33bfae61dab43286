/*
 * Stores one crafting recipe, whose input count TacticEconomyRules.CraftsPossible reads.
 */
namespace DataModel;

/// <summary>Turning copies of one card into copies of another.</summary>
[ProtoRecord]
public partial class TacticsCraftingDefinition
{
    [ProtoField(1)] public partial int triggerNumber { get; set; }
    [ProtoField(2)] public partial string sourceTacticId { get; set; }
    /// <summary>
    /// Whole-number divisor of the owned copies: 7 copies at 3 give 2 crafts.
    /// </summary>
    [ProtoField(3)] public partial int inputNumber { get; set; }
    [ProtoField(4)] public partial string targetTacticId { get; set; }
    [ProtoField(5)] public partial int outputNumber { get; set; }
}
