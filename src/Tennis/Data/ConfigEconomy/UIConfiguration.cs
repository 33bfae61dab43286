namespace DataModel;

/// <summary>Encloses the duration formats; holds no field of its own.</summary>
[ProtoRecord]
public partial class UIConfiguration
{
    /// <summary>One duration format; the threshold is in whole seconds.</summary>
    [ProtoRecord]
    public partial class TimeDisplayConfiguration
    {
        [ProtoField(1)] public partial UIConfiguration.TimeDisplayConfiguration.Context context { get; set; }
        [ProtoField(2)] public partial int threshold { get; set; }
        [ProtoField(3)] public partial string format { get; set; }

        /// <summary>The kind of duration a screen shows.</summary>
        [ProtoEnum]
        public enum Context
        {
            None = 0,
            TimeLeft = 1,
            TimeLeftFull = 2,
            TimeLeftHoursMax = 3,
        }
    }
}
