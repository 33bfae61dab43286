using Platform;

namespace Tennis;

public sealed partial class GameEventSimulator
{
    /// <summary>One display event of a step.</summary>
    public struct Event
    {
        /// <summary>Every field empty, zero or false: an event without definition, which a display ignores.</summary>
        public static readonly Event Empty = default;

        public string? m_Name;

        /// <summary>Seconds before the event is shown.</summary>
        public float m_RealtimeDelay;
        public bool m_ScoreDisplayed;
        public string? m_CommentID;
        public Sprite? m_Icon;
        public int m_Priority;

        /// <summary>Chance of showing the event, in percent.</summary>
        public float m_DisplayPercentage;
        public bool m_IssuedByPlayer;

        public readonly string? name => m_Name;
        public readonly float realtimeDelay => m_RealtimeDelay;
        public readonly bool scoreDisplayed => m_ScoreDisplayed;
        public readonly string? commentId => m_CommentID;
        public readonly Sprite? icon => m_Icon;
        public readonly int priority => m_Priority;
        public readonly float displayPercentage => m_DisplayPercentage;

        public bool wonByPlayer
        {
            readonly get => m_IssuedByPlayer;
            set => m_IssuedByPlayer = value;
        }
    }
}
