/*
 * Holds the fastest-serve records in one settable array, empty until filled, and exposes the same
 * array under a second, get-only name.
 */
namespace DataModel;

/// <summary>The configuration asset "default.FastestServeComputationVariable.asset", as stored.</summary>
public sealed class FastestServeComputationVariableObject
{
    public FastestServeComputationVariable[] m_Definitions { get; set; } = [];

    public FastestServeComputationVariable[] definitions => m_Definitions;
}
