namespace Tennis;

/// <summary>The lengths a redeem code may have, inclusive.</summary>
public sealed class CodeConfiguration
{
    public int nbCharactersMin { get; set; }
    public int nbCharactersMax { get; set; }
}
