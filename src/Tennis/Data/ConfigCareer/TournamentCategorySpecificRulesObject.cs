/*
 * Wraps the stored rule records in an array that starts empty and is exposed again without a
 * setter.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "Default.tournamentCategorySpecificRules", as stored.</summary>
public sealed class TournamentCategorySpecificRulesObject
{
    public TournamentCategorySpecificRules[] m_Definitions { get; set; } = [];

    public TournamentCategorySpecificRules[] definitions => m_Definitions;
}
