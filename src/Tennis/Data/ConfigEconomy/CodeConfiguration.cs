namespace Tennis;

/// <summary>Redeem codes: the lengths the code field accepts, and the largest amount one reward may give.</summary>
public sealed class CodeConfiguration
{
    public const long DefaultMaxRewardAmount = 1_000_000;

    public int nbCharactersMin { get; set; }
    public int nbCharactersMax { get; set; }
    /// <summary>Amounts a server reply may grant in one content, from 1 to this.</summary>
    public long maxRewardAmount { get; set; } = DefaultMaxRewardAmount;
}
