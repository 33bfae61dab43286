namespace DataModel;

public partial class InitialPlayerParameters
{
    /// <summary>The player's age in a season (from 1): season + startAge − 1.</summary>
    public int AgeInSeason(int season) => season + startAge - 1;
}
