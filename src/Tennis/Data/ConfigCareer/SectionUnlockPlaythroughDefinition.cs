namespace DataModel;

/// <summary>The career point from which a section of the game opens.</summary>
[ProtoRecord]
public partial class SectionUnlockPlaythroughDefinition
{
    [ProtoField(1)] public partial string sectionUnlockId { get; set; }
    [ProtoField(2)] public partial int yearUnlock { get; set; }
    [ProtoField(3)] public partial int weekUnlock { get; set; }
    [ProtoField(4)] public partial int careerUnlock { get; set; }
}
