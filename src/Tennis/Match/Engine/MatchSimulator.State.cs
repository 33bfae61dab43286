using DataModel;

namespace Tennis;

public sealed partial class MatchSimulator
{
    /// <summary>The mutable scoreboard of one match: who plays, who serves, and the game, set and match scores.</summary>
    public sealed class State
    {
        /// <summary>Participants in order of addition; the index is the player index.</summary>
        public List<PlayerProfile> players = new();

        /// <summary>One context per player, same order.</summary>
        public List<PlayerContext> playerContexts = new();

        /// <summary>Team index of each player.</summary>
        public List<int> playerTeams = new();

        /// <summary>One tag set per player: "Server"/"Receiver", "Winner"/"Loser", "Current"/"Other" while a weight is computed.</summary>
        public List<HashSet<string>> playerTags = new();

        /// <summary>Whether the deciding set can end in a tie-break.</summary>
        public bool tieBreakEnabledLastSet = true;

        public int serverIndex = -1;
        public int receiverIndex = -1;

        /// <summary>Points of each team in the current game.</summary>
        public TeamScores teamGameScores = new();

        // the game score's entries of the games before, handed out again by the rules (the score is never shared)
        internal readonly List<TeamScore> spareScores = new(2);

        /// <summary>Games of each team in the current set.</summary>
        public TeamScores teamSetScores = new();

        /// <summary>Sets won by each team.</summary>
        public TeamScores teamMatchScores = new();

        public SimulationStatus status;

        /// <summary>The tennis-level modifier of the latest lookup, reused by every point of the match; valid until the next lookup.</summary>
        public readonly TennisLevelModifier tennisLevelModifier = new();

        // one view per player for his energy loss when the game holds none of its own (tools, benchmarks): made at his
        // first point and kept for the match, so that a point builds no view of his inventory
        private DataModelView.PlayerProfile?[] m_EnergyViews = [];

        /// <summary>A slot per player for the view <see cref="EnergySimulator"/> reads his energy loss through.</summary>
        internal DataModelView.PlayerProfile?[] EnergyViews()
        {
            if (m_EnergyViews.Length != players.Count)
                m_EnergyViews = new DataModelView.PlayerProfile?[players.Count];
            return m_EnergyViews;
        }

        /// <summary>Only from <see cref="SimulationStatus.None"/>: two players in teams 0 and 1 start the match with player 0 serving; anything else is invalid.</summary>
        public void Initialize()
        {
            if (status != SimulationStatus.None)
                return;
            if (players.Count != 2 || playerTeams.Count != 2 || HighestTeam() != 1)
            {
                status = SimulationStatus.InvalidState;
                return;
            }
            m_EnergyViews = [];
            teamGameScores = new TeamScores();
            teamSetScores = new TeamScores();
            teamMatchScores = new TeamScores();
            SetServerIndex(0);
            SetReceiverIndex(1);
            status = SimulationStatus.Running;
        }

        /// <summary>Moves the "Server" tag to the new server; a negative index only clears it.</summary>
        public void SetServerIndex(int index)
        {
            MoveTag(serverIndex, index, SimulationProperties.TAG_SERVER);
            serverIndex = index;
        }

        /// <summary>Moves the "Receiver" tag to the new receiver; a negative index only clears it.</summary>
        public void SetReceiverIndex(int index)
        {
            MoveTag(receiverIndex, index, SimulationProperties.TAG_RECEIVER);
            receiverIndex = index;
        }

        public void SwapServerAndReceiver()
        {
            int server = serverIndex;
            int receiver = receiverIndex;
            SetServerIndex(receiver);
            SetReceiverIndex(server);
        }

        private void MoveTag(int from, int to, string tag)
        {
            if (from >= 0 && from < playerTags.Count)
                playerTags[from].Remove(tag);
            if (to >= 0 && to < playerTags.Count)
                playerTags[to].Add(tag);
        }

        private int HighestTeam()
        {
            int highest = -1;
            foreach (int team in playerTeams)
                highest = Math.Max(highest, team);
            return highest;
        }
    }
}
