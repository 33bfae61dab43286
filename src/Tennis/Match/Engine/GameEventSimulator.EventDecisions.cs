using DataModel;

namespace Tennis;

public sealed partial class GameEventSimulator
{
    /// <summary>One way of winning a rally point (a statistic name such as "WinnerForehand") and its skill weight.</summary>
    public struct EventDecision
    {
        public string m_Name;
        public SkillCalculationHelper.SkillWeightDefinition m_Weight;

        public readonly string name => m_Name;
        public readonly SkillCalculationHelper.SkillWeightDefinition weight => m_Weight;
    }

    /// <summary>The ways a rally point can be won; one is drawn by weight after each rally point.</summary>
    public sealed class EventDecisions
    {
        public List<EventDecision> m_EventDecisions = new();

        // each decision's name read as a statistic type, parsed on first use and again only when the name is replaced
        private PlayerStatistic.StatisticType[] m_StatisticTypes = [];
        private string?[] m_ParsedNames = [];

        // the players the decisions' tags name and their modifiers, looked up once per draw
        private readonly WeightReads m_Reads = new();

        public static implicit operator bool(EventDecisions? decisions) => decisions is not null;

        /// <summary>
        /// The name of a decision drawn in proportion to the weights computed with the given tags (the point's
        /// winner is tagged "Winner" and the loser "Loser"); empty without decisions.
        /// </summary>
        public string CalculateEventID(List<PlayerProfile> players, List<PlayerContext> playerContexts, List<HashSet<string>> playerTags,
            MatchSimulator.StepLog steplog, NumberTable? report, IReadOnlyList<string>? contextTags)
        {
            int index = CalculateEventIndex(players, playerContexts, playerTags, steplog, report, contextTags);
            return index < 0 ? string.Empty : m_EventDecisions[index].m_Name;
        }

        /// <summary>As <see cref="CalculateEventID"/>, the decision's position; -1 without decisions.</summary>
        public int CalculateEventIndex(List<PlayerProfile> players, List<PlayerContext> playerContexts, List<HashSet<string>> playerTags,
            MatchSimulator.StepLog steplog, NumberTable? report, IReadOnlyList<string>? contextTags)
        {
            if (m_EventDecisions.Count == 0)
                return -1;
            float[] weights = ScratchWeights.Get(m_EventDecisions.Count);
            WeightReads reads = m_Reads.Begin(playerTags, contextTags, null, PlayerContext.SkillWeightType.All);
            for (int i = 0; i < m_EventDecisions.Count; i++)
            {
                EventDecision decision = m_EventDecisions[i];
                if (report)
                    report!.PushPrefix(decision.m_Name);
                weights[i] = SkillCalculationHelper.CalculateSkillWeight(decision.m_Weight, players, playerContexts, report, null, reads);
                if (report)
                    report!.PopPrefix();
            }
            return Helpers.RandomIn(weights);
        }

        /// <summary>What the decision at that position counts in the statistics (see <see cref="PointWonStatistics.TypeOf"/>).</summary>
        public PlayerStatistic.StatisticType StatisticTypeOf(int index)
        {
            if (m_StatisticTypes.Length != m_EventDecisions.Count)
            {
                m_StatisticTypes = new PlayerStatistic.StatisticType[m_EventDecisions.Count];
                m_ParsedNames = new string?[m_EventDecisions.Count];
            }
            string name = m_EventDecisions[index].m_Name;
            if (!ReferenceEquals(m_ParsedNames[index], name))
            {
                m_StatisticTypes[index] = PointWonStatistics.TypeOf(name);
                m_ParsedNames[index] = name;
            }
            return m_StatisticTypes[index];
        }
    }
}
