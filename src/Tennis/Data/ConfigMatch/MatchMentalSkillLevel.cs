namespace DataModel;

/// <summary>One level of one mental skill: from which skill value it applies, its chance, cooldown and state changes.</summary>
[ProtoRecord]
public partial class MatchMentalSkillLevel
{
    [ProtoField(1)] public partial string mentalSkillLevelId { get; set; }
    [ProtoField(2, Default = SkillType.Serve)] public partial SkillType skillType { get; set; }
    [ProtoField(3)] public partial string iconId { get; set; }
    [ProtoField(4, Wire = ProtoWire.ZigZag)] public partial int level { get; set; }
    [ProtoField(5, Wire = ProtoWire.ZigZag)] public partial int cooldown { get; set; }
    [ProtoField(6)] public partial float probability { get; set; }
    [ProtoField(7)] public partial List<MatchMentalSkillLevel.StateImpact> playerStateImpacts { get; }
    [ProtoField(8)] public partial List<MatchMentalSkillLevel.StateImpact> opponentStateImpacts { get; }
    [ProtoField(9, Wire = ProtoWire.ZigZag)] public partial int requiredSkillValue { get; set; }
    [ProtoField(10)] public partial string titleId { get; set; }

    /// <summary>A change to one player state when a mental skill takes effect.</summary>
    [ProtoRecord]
    public partial class StateImpact
    {
        [ProtoField(1)] public partial string stateId { get; set; }
        [ProtoField(2, Wire = ProtoWire.ZigZag)] public partial int levelDelta { get; set; }
        [ProtoField(3)] public partial bool cancelImpact { get; set; }
    }
}
