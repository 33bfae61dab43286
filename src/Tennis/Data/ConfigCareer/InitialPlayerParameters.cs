/*
 * Declares a new career's starting values as a record of numbered fields, with nested records for
 * owned tactic cards and skill values. The properties are partial, so their accessors are
 * implemented in another part of the class. AgeInSeason, in a further part, derives the player's
 * age from startAge.
 */
namespace DataModel;

/// <summary>What the managed player of a new career starts with.</summary>
[ProtoRecord]
public partial class InitialPlayerParameters
{
    [ProtoField(1)] public partial int playerSC { get; set; }
    [ProtoField(2)] public partial int playerHC { get; set; }
    [ProtoField(3)] public partial int xpLevel { get; set; }
    [ProtoField(4)] public partial int xp { get; set; }
    [ProtoField(5)] public partial int rankingPoints { get; set; }
    [ProtoField(6)] public partial int tacticHandSize { get; set; }
    /// <summary>
    /// The list properties have no setter, so entries are added to the existing list instead of
    /// assigning a new one.
    /// </summary>
    [ProtoField(7)] public partial List<InitialPlayerParameters.TacticInstance> inventoryTactics { get; }
    [ProtoField(8)] public partial List<string> equippedTactic { get; }
    [ProtoField(9)] public partial List<InitialPlayerParameters.SkillValue> skillValues { get; }
    /// <summary>
    /// This is the age in season 1: with 18 here, AgeInSeason(3) gives 3 + 18 - 1 = 20.
    /// </summary>
    [ProtoField(10)] public partial int startAge { get; set; }
    [ProtoField(11)] public partial int playerECAmount { get; set; }
    [ProtoField(12)] public partial string playerECId { get; set; }

    /// <summary>A tactic card class owned at start, with its copies.</summary>
    [ProtoRecord]
    public partial class TacticInstance
    {
        [ProtoField(1)] public partial string tacticClassId { get; set; }
        [ProtoField(2)] public partial int count { get; set; }
    }

    /// <summary>A starting skill value, in skill points.</summary>
    [ProtoRecord]
    public partial class SkillValue
    {
        [ProtoField(1, Default = SkillType.Serve)] public partial SkillType skillType { get; set; }
        [ProtoField(2)] public partial int value { get; set; }
    }
}
