using QuenaroEngine;

namespace Tennis;

public sealed partial class GameEventSimulator
{
    /// <summary>The display definitions by group and the two curves that alter every display chance.</summary>
    public struct EventDefinitions
    {
        public StepCurve? m_RallyPointsBasicDisplayAlteration;
        public StepCurve? m_PointDifferenceBasicDisplayAlteration;
        public List<EventDisplayDefinition>? m_Serve;
        public List<EventDisplayDefinition>? m_PointsWon;

        /// <summary>Not used by event generation.</summary>
        public List<EventDisplayDefinition>? m_Misc;
        public List<EventDisplayDefinition>? m_Score;

        public readonly StepCurve? rallyPointsBasicDisplayAlteration => m_RallyPointsBasicDisplayAlteration;
        public readonly StepCurve? pointDifferenceBasicDisplayAlteration => m_PointDifferenceBasicDisplayAlteration;

        public readonly Event GenerateServeEvent(string name, MatchSimulator.StepLog steplog) => GenerateEvent(name, m_Serve, steplog);

        public readonly Event GeneratePointWonEvent(string name, MatchSimulator.StepLog steplog) => GenerateEvent(name, m_PointsWon, steplog);

        public readonly Event GenerateScoreEvent(string name, MatchSimulator.StepLog steplog) => GenerateEvent(name, m_Score, steplog);

        /// <summary>The event of the list's first definition of that name; <see cref="Event.Empty"/>, drawing nothing, when none has it.</summary>
        public readonly Event GenerateEvent(string name, List<EventDisplayDefinition>? definitions, MatchSimulator.StepLog steplog)
        {
            if (definitions is not null)
            {
                foreach (EventDisplayDefinition definition in definitions)
                {
                    if (definition.m_Name == name)
                        return definition.GenerateEvent(m_RallyPointsBasicDisplayAlteration, m_PointDifferenceBasicDisplayAlteration, steplog);
                }
            }
            return Event.Empty;
        }
    }
}
