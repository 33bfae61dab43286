/*
 * Holds the category configurations in one array, empty until assigned, which the read-only
 * property returns uncopied.
 */
namespace Tennis;

/// <summary>Every tournament category configuration ("Default.tournamentCategory.asset").</summary>
public sealed class TournamentCategoryObject
{
    public DataModel.TournamentCategory[] m_Definitions { get; set; } = [];

    public DataModel.TournamentCategory[] definitions => m_Definitions;
}
