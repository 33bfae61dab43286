namespace Tennis;

/// <summary>The winner shown for a tournament in the season before the first.</summary>
public sealed class TournamentFirstSeasonPreviousWinner
{
    public string tournamentDefinitionId { get; set; } = "";
    public string previousWinnerID { get; set; } = "";
}
