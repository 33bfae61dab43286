namespace DataModel;

public partial class TeamScore
{
    /// <summary>A new score belongs to team 0, so its team number is written; a stored -1 reads back as 0.</summary>
    public TeamScore()
    {
        teamNumber = 0;
        score = 0;
    }

    public TeamScore(TeamScore other)
    {
        teamNumber = other.teamNumber;
        score = other.score;
    }
}
