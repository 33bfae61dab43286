namespace DataModel;

public partial class AppStatistics
{
    public partial class FTUE
    {
        /// <summary>The tutorial steps done, as a bit set over <see cref="intPerformedFTUEs"/>.</summary>
        public FTUEType performedActions
        {
            get => (FTUEType)intPerformedFTUEs;
            set => intPerformedFTUEs = (int)value;
        }
    }
}
