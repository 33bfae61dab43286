using DataModel;

namespace _Ranking;

public partial class RankingImpl
{
    /// <summary>An NPC's points of one week from the save; score −1 while no result is known.</summary>
    public sealed class ScoreNPC
    {
        public string id = "";
        public int score = -1;
        public string tournamentCategoryID = "";
    }

    /// <summary>An NPC's points of this week last season (before) and this season (after); −1 where unknown.</summary>
    public sealed class ScoreNPCVariation
    {
        public string id = "";
        public int scoreBefore = -1;
        public int scoreAfter = -1;
        public string tournamentCategoryID = "";
    }

    /// <summary>A profile in the season change and in the allocation of potential ranks; current rank 0 for a newcomer.</summary>
    public sealed class PotentialRankForProfile
    {
        public PlayerProfileId profileId = new();
        public int potentialRank;
        public int score;
        public int age;
        public int currentRank;
    }
}
