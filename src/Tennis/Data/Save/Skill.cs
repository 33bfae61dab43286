namespace DataModel;

/// <summary>One skill value.</summary>
[ProtoRecord]
public partial class Skill
{
    /// <summary>Which skill. Omitted when Serve.</summary>
    [ProtoField(1, Default = SkillType.Serve)] public partial SkillType name { get; set; }

    /// <summary>The skill's value.</summary>
    [ProtoField(2)] public partial float value { get; set; }
}
