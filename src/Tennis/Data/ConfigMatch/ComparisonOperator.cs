namespace DataModel;

/// <summary>How a condition's tested value compares with its value.</summary>
[ProtoEnum]
public enum ComparisonOperator
{
    None = 0,
    GreaterThan = 1,
    GreaterOrEqual = 2,
    Equal = 3,
    LesserOrEqual = 4,
    LesserThan = 5,
}
