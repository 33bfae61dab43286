namespace Tennis;

/// <summary>The managed player's rank and ranking points before and after a tournament.</summary>
public class RankingChangesOnTournament
{
    public int rankBeforeTournament;
    public int rankAfterTournament;
    public int pointsBeforeTournament;
    public int pointsAfterTournament;
}
