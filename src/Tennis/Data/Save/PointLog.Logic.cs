namespace DataModel;

public partial class PointLog
{
    /// <summary><see cref="pointTypeFlags"/> seen as a flag set.</summary>
    public PointType pointType
    {
        get => (PointType)pointTypeFlags;
        set => pointTypeFlags = (uint)value;
    }

    public bool hasAWinner => winningTeamIndex != -1;

    /// <summary>Diagnostic table the point simulator attaches while it runs; never saved.</summary>
    public object? report { get; set; }
}
