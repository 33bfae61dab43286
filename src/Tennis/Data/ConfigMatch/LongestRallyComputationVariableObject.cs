/*
 * Holds the longest-rally records in one settable array, empty until filled, and exposes the same
 * array under a get-only name.
 */
namespace DataModel;

/// <summary>The configuration asset "default.LongestRallyComputationVariable.asset", as stored.</summary>
public sealed class LongestRallyComputationVariableObject
{
    public LongestRallyComputationVariable[] m_Definitions { get; set; } = [];

    public LongestRallyComputationVariable[] definitions => m_Definitions;
}
