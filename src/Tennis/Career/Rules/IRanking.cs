namespace _Ranking;

/// <summary>The ranking service. Its operations are added by the career rules; the new-game generator only passes it along.</summary>
public interface IRanking
{
}
