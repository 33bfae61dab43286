using Platform;
using QuenaroEngine;

namespace Tennis;

public sealed partial class GameEventSimulator
{
    /// <summary>How one display event is shown: its chance, delay, comments and icon.</summary>
    public struct EventDisplayDefinition
    {
        public string m_Name;

        /// <summary>Base display chance, percent.</summary>
        public float m_DisplayWeight;

        /// <summary>Range of the display delay, seconds.</summary>
        public float m_RealtimeDelayMin;
        public float m_RealtimeDelayMax;
        public bool m_ScoreDisplayed;
        public bool m_AdditionalCommentDisplayed;

        /// <summary>Chance of adding a comment, percent.</summary>
        public float m_PercentCommentDisplay;

        /// <summary>Chance of showing the icon, percent.</summary>
        public float m_PercentIconDisplay;
        public List<string>? m_CommentIDs;
        public Sprite? m_Icon;
        public int m_Priority;

        public readonly string name => m_Name;
        public readonly int priority => m_Priority;

        /// <summary>
        /// An event of this definition; its chance grows or shrinks with the game's points played and their
        /// difference. Draws, in order: the delay, the comment chance and choice, the icon chance.
        /// </summary>
        public readonly Event GenerateEvent(StepCurve? rallyDisplayAlteration, StepCurve? pointDifferenceDisplayAlteration, MatchSimulator.StepLog steplog)
        {
            int total = 0, difference = 0;
            if (steplog.gameLog?.teamGameScores is { } scores)
            {
                total = scores[0] + scores[1];
                difference = Math.Abs(scores[0] - scores[1]);
            }
            float percentage = m_DisplayWeight + (rallyDisplayAlteration?.Evaluate(total) ?? total) + (pointDifferenceDisplayAlteration?.Evaluate(difference) ?? difference);
            float delay = GlobalRandom.Range(m_RealtimeDelayMin, m_RealtimeDelayMax);
            string? comment = null;
            if (m_AdditionalCommentDisplayed && GlobalRandom.Range(0f, 100f) < m_PercentCommentDisplay && m_CommentIDs is { Count: > 0 } comments)
                comment = comments[GlobalRandom.Range(0, comments.Count)];
            Sprite? icon = GlobalRandom.Range(0f, 100f) < m_PercentIconDisplay ? m_Icon : null;
            return new Event
            {
                m_Name = m_Name,
                m_RealtimeDelay = delay,
                m_ScoreDisplayed = m_ScoreDisplayed,
                m_CommentID = comment,
                m_Icon = icon,
                m_Priority = m_Priority,
                m_DisplayPercentage = percentage,
                m_IssuedByPlayer = true,
            };
        }
    }
}
