/*
 * Describes one pop-up candidate that MatchStatRules.DrawStatistic weighs against the others,
 * using its id to recognise what was already shown.
 */
namespace DataModel;

/// <summary>One kind of in-match statistic pop-up.</summary>
[ProtoRecord]
public partial class MatchStatDefinition
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial int baseWeight { get; set; }
    /// <summary>
    /// Added to baseWeight once the id was shown in the match: 10 with a modifier of -4 weighs 6.
    /// </summary>
    [ProtoField(3)] public partial int alreadyTriggeredModifier { get; set; }
    [ProtoField(4)] public partial float timeToBeDisplayed { get; set; }
    [ProtoField(5)] public partial int endlessRallyBeingUsed { get; set; }
    [ProtoField(6)] public partial float cooldown { get; set; }
}
