/*
 * Carries the NPC tables together as one record, with a list per table and a single
 * characteristics entry. NpcTraitTables draws from rows of these types.
 */
namespace DataModel;

/// <summary>All NPC generation tables in one record.</summary>
[ProtoRecord]
public partial class NPCGeneration
{
    /// <summary>
    /// Passed to DrawRetirementAge, an empty list gives the default age of 35.
    /// </summary>
    [ProtoField(1)] public partial List<RetirementAge> retirementAges { get; }
    [ProtoField(2)] public partial List<RankingPotentialsNPC> potentialRankTemplates { get; }
    [ProtoField(3)] public partial List<ProfileCountry> countries { get; }
    [ProtoField(4)] public partial List<ProfileEthnicGroupsPerCountry> ethnicGroups { get; }
    [ProtoField(5)] public partial List<ProfileEthnicCharacteristic> ethnicCharacteristics { get; }
    [ProtoField(6)] public partial List<ProfileNames> names { get; }
    [ProtoField(7)] public partial List<ProfileHeight> heights { get; }
    [ProtoField(8)] public partial List<ProfileWeight> weights { get; }
    /// <summary>
    /// May be null; the hand and backhand draws then use weights of 0, giving Right and TwoHanded.
    /// </summary>
    [ProtoField(9)] public partial ProfileCharacteristics? characteristics { get; set; }
}
