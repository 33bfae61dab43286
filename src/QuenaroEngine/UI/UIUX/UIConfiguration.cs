namespace DataModel;

/// <summary>Encloses the countdown formats of the UI/UX service; it has no fields of its own.</summary>
public class UIConfiguration
{
    /// <summary>One countdown format: used for spans of its context up to <see cref="threshold"/> seconds.</summary>
    public class TimeDisplayConfiguration
    {
        /// <summary>The kind of duration a screen shows.</summary>
        public enum Context
        {
            None = 0,
            TimeLeft = 1,
            TimeLeftFull = 2,
            /// <summary>Hours are not wrapped into days: 2 days and 5 hours shows 53 hours.</summary>
            TimeLeftHoursMax = 3,
        }

        public Context context { get; set; }
        /// <summary>Seconds.</summary>
        public int threshold { get; set; }
        /// <summary>Text id whose translation is the format: {0} seconds, {1} minutes, {2} hours, {3} days.</summary>
        public string format { get; set; } = "";
    }
}
