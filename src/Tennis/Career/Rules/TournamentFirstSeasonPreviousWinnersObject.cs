/*
 * Pairs tournament ids with previous winners' ids in an array that starts empty.
 */
namespace Tennis;

public sealed class TournamentFirstSeasonPreviousWinnersObject
{
    public TournamentFirstSeasonPreviousWinner[] m_Definitions { get; set; } = [];
}
