using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The commentator: after every point it compares both players' tennis levels in the rallies and, when one of
/// them holds a large enough share, shows one line of the highest band reached, about the opponent at the top of
/// the court and about the player at the bottom. A leader and band already commented stay quiet until they change.
/// </summary>
public sealed class MatchCommentController
{
    public enum CommentSide
    {
        /// <summary>The line is about the leader.</summary>
        Player = 0,
        /// <summary>The line is about the other player.</summary>
        Other = 1,
    }

    public readonly record struct Comment(string m_CommentId, CommentSide m_Side);

    /// <summary>A band of lines, reached when the leader's share of both levels is at least the threshold.</summary>
    public sealed record DominatingComment(float m_PercentThreshold, IReadOnlyList<Comment> m_Comments);

    /// <summary>The levels compared are those of the rallies.</summary>
    public static readonly string[] CONTEXT_TAGS_TENNISLEVEL = SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY;

    /// <summary>The lines of the game, from the clearest domination down.</summary>
    public static readonly DominatingComment[] DefaultComments =
    [
        new(0.6f, [new("ID_MATCH_COMMENT_DOMINATES", CommentSide.Player), new("ID_MATCH_COMMENT_OUTCLASSED", CommentSide.Other)]),
        new(0.55f, [new("ID_MATCH_COMMENT_TAKES_OVER", CommentSide.Player), new("ID_MATCH_COMMENT_UNDER_PRESSURE", CommentSide.Other)]),
    ];

    public float m_DurationMin = 0.5f;
    public float m_DurationMax = 1f;
    public float m_ColldownDuration = 1.5f;

    private readonly SimulationRunner m_SimulationRunner;
    private readonly Action<bool, string, float> m_Display;
    private readonly Func<float> m_Clock;
    private readonly DominatingComment[] m_DominatingComments;
    private int m_CurrentDominatingPlayerIndex = -1;
    private int m_LastDominatingCommentIndex = -1;
    private float m_CommentNextCooldownDate = float.MinValue;

    /// <param name="display">Shows a line: at the top or not, its text, seconds it stays.</param>
    public MatchCommentController(SimulationRunner runner, Action<bool, string, float> display, Func<float> clock, DominatingComment[]? comments = null)
    {
        m_SimulationRunner = runner;
        m_Display = display;
        m_Clock = clock;
        m_DominatingComments = (comments ?? DefaultComments).OrderBy(band => band.m_PercentThreshold).ToArray();
    }

    public void Enable()
    {
        Disable();
        m_SimulationRunner.onStepSimulated.AddListener(OnStepSimulated);
    }

    public void Disable() => m_SimulationRunner.onStepSimulated.RemoveListener(OnStepSimulated);

    public void OnStepSimulated(MatchSimulator.StepLog _)
    {
        if (m_SimulationRunner.playerCount != 2 || m_Clock() < m_CommentNextCooldownDate)
            return;
        float first = RallyLevel(0), second = RallyLevel(1);
        if (first + second <= 0f)
            return;
        float share = first / (first + second);
        int leader = -1, band = -1;
        for (int i = m_DominatingComments.Length - 1; i >= 0 && leader < 0; i--)
        {
            if (share >= m_DominatingComments[i].m_PercentThreshold)
                (leader, band) = (0, i);
            else if (1f - share >= m_DominatingComments[i].m_PercentThreshold)
                (leader, band) = (1, i);
        }
        OnPlayerDominate(leader, band);
    }

    private float RallyLevel(int index)
        => m_SimulationRunner.GetPlayerProfile(index) is { } profile
            ? Players.CalculateTennisLevel(m_SimulationRunner.GetSimulatedProfile(profile.id) ?? profile, m_SimulationRunner.GetPlayerContext(index), CONTEXT_TAGS_TENNISLEVEL)
            : 0f;

    /// <summary>A new leader or band is commented once: a line of the band, drawn at random, with both names.</summary>
    public void OnPlayerDominate(int leaderIndex, int bandIndex)
    {
        if (leaderIndex == m_CurrentDominatingPlayerIndex && bandIndex == m_LastDominatingCommentIndex)
            return;
        m_CurrentDominatingPlayerIndex = leaderIndex;
        m_LastDominatingCommentIndex = bandIndex;
        if (leaderIndex < 0 || bandIndex < 0 || m_DominatingComments[bandIndex].m_Comments is not { Count: > 0 } comments)
            return;
        PlayerProfile? leader = m_SimulationRunner.GetPlayerProfile(leaderIndex);
        PlayerProfile? other = m_SimulationRunner.GetPlayerProfile((leaderIndex + 1) % 2);
        if (leader is null || other is null)
            return;
        Comment comment = comments[GlobalRandom.Range(0, comments.Count)];
        string text = ShellText.Get(comment.m_CommentId, PlayerHelpers.GetFullShortName(leader.personal, leader.id?.type == ProfileType.NONPLAYABLE),
            PlayerHelpers.GetFullShortName(other.personal, other.id?.type == ProfileType.NONPLAYABLE));
        bool leaderIsPlayer = leader.id?.type == ProfileType.PLAYABLE;
        bool aboutOpponent = comment.m_Side == CommentSide.Player ? !leaderIsPlayer : leaderIsPlayer;
        float duration = GlobalRandom.Range(m_DurationMin, m_DurationMax);
        m_CommentNextCooldownDate = m_Clock() + duration + m_ColldownDuration;
        m_Display(aboutOpponent, text, duration);
    }
}
