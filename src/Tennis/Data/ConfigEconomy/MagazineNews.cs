namespace DataModel;

/// <summary>A news item of the magazine cover.</summary>
[ProtoRecord]
public partial class MagazineNews
{
    [ProtoField(1)] public partial string newsID { get; set; }
    [ProtoField(2)] public partial string newsTitle { get; set; }
    [ProtoField(3)] public partial string newsContent { get; set; }
}
