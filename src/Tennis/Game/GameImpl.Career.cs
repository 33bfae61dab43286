using DataModel;
using Tennis;

namespace _Game;

public sealed partial class GameImpl
{
    /// <summary>What the career that just ended leaves for the next one.</summary>
    public sealed class EndOfCareerDataTransfer
    {
        public float EndTennisLevel;
        public List<int> RankEvolution = new();
    }

    /// <summary>The ended career waiting for the next new game; null when none.</summary>
    public GameState? oldCareerGameState => m_OldCareerGameState;

    /// <summary>Ends the current career: backs it up, keeps it for the carry-over, and leaves no state current.</summary>
    public void CreateNewCareer()
    {
        if (m_CurrentGameState is null)
            return;
        UserData.BackupOldCareer(m_CurrentGameState);
        m_OldCareerGameState = m_CurrentGameState;
        m_EndOfCareerDataTransfer = new EndOfCareerDataTransfer
        {
            EndTennisLevel = PlayerHelpers.GetTennisLevel(),
            RankEvolution = PlayerHelpers.GetRankEvolution(),
        };
        Game.ResetGameState();
    }
}
