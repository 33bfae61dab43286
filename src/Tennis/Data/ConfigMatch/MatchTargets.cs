namespace DataModel;

/// <summary>The player an effect or condition is about.</summary>
[ProtoEnum]
public enum MatchPlayerTarget
{
    Self = 1,
    Other = 2,
}

/// <summary>The key moments of a match.</summary>
[ProtoEnum]
public enum MatchKeyMoment
{
    TieBreak = 1,
    FinalSet = 2,
}
