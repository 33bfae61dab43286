/*
 * Holds the practice partners' offset ranges in an array, empty by default, that definitions
 * returns uncopied.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.GrindingOpponentsRandom.asset", as stored.</summary>
public sealed class GrindingOpponentsRandomObject
{
    public GrindingOpponentsRandomDefinition[] m_Definitions { get; set; } = [];

    public GrindingOpponentsRandomDefinition[] definitions => m_Definitions;
}
