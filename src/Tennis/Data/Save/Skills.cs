namespace DataModel;

/// <summary>Skill values by skill type.</summary>
[ProtoRecord]
public partial class Skills
{
    /// <summary>One entry per skill type in normal use.</summary>
    [ProtoField(1)] public partial List<Skill> skills { get; }
}
