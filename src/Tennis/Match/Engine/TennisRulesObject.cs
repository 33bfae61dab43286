namespace Tennis;

/// <summary>A rule set as a configuration asset ("Razid Uvovur Rules.asset").</summary>
public sealed class TennisRulesObject
{
    public TennisRules m_Rules { get; set; }

    /// <summary>A copy of the rules.</summary>
    public TennisRules rules => m_Rules;
}
