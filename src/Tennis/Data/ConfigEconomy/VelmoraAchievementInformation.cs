namespace DataModel;

/// <summary>A named achievement setting, as text.</summary>
[ProtoRecord]
public partial class VelmoraAchievementInformation
{
    [ProtoField(1)] public partial string achievementInformationId { get; set; }
    [ProtoField(2)] public partial string achievementInformationValue { get; set; }
}
