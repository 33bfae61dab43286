namespace Tennis;

/// <summary>What the maker's server says of its cloud copy of a Facebook player's save.</summary>
public sealed class CloudInfoBase
{
    public DataModel.PlayerProfile? CloudPlayerProfile;
    public string FacebookId = "";
    public string Name = "";
    public int XpLevel;
    public int Rank;
    public float TennisLevel;
    public int Career;
    public int Season;
    public int Week;
    /// <summary>The copy's edition time, Unix seconds.</summary>
    public long LastEditionDate;
    /// <summary>Where the copy is downloaded from.</summary>
    public string CloudFileUrl = "";
}
