/*
 * Wraps the stored chest weights; definitions exposes the same array, empty until one is set.
 */
namespace Tennis;

/// <summary>The configuration asset "default.ChestRemainingScore.asset".</summary>
public sealed class ChestRemainingScoreObject
{
    public ChestRemainingScore[] m_Definitions { get; set; } = [];
    public ChestRemainingScore[] definitions => m_Definitions;
}
