namespace DataModel;

/// <summary>Which use a tennis-level modifier belongs to.</summary>
[ProtoEnum]
public enum TennisLevelModifierContext
{
    CONSTANT = 0,
    GAMEPOINT = 1,
}
