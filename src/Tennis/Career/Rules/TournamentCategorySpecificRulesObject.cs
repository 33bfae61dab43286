using DataModel;

namespace Tennis;

/// <summary>The special draw rules of some categories, such as the finals ("Default.tournamentCategorySpecificRules").</summary>
public sealed class TournamentCategorySpecificRulesObject
{
    public TournamentCategorySpecificRules[] m_Definitions { get; set; } = [];

    /// <summary>The first rules of that category, or null.</summary>
    public TournamentCategorySpecificRules? GetDefinition(string? categoryId)
        => Array.Find(m_Definitions, rules => rules.tournamentCategoryId == categoryId);
}
