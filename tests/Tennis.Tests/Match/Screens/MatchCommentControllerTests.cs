/*
 * Checks when a MatchCommentController speaks and where its line goes. Each test builds a
 * controller over a started simulation runner and calls its handlers by hand, while a recording
 * callback fills m_Shown and the world's settable now serves as its clock. No real time passes, so
 * the cooldown moves only when a test sets now.
 */
using Xunit;

namespace Tennis.Tests.MatchScreens;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class MatchCommentControllerTests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();
    private readonly SimulationRunner m_Runner;
    private readonly List<(bool top, string text)> m_Shown = new();

    public MatchCommentControllerTests()
    {
        m_Runner = m_World.NewRunner();
        m_Runner.StartSimulation();
    }

    public void Dispose() => m_World.Dispose();

    private MatchCommentController NewController(params MatchCommentController.DominatingComment[] bands)
        => new(m_Runner, (top, text, _) => m_Shown.Add((top, text)), () => m_World.now, bands);

    [Fact]
    public void A_leader_and_band_are_commented_once_and_the_line_sits_over_the_half_it_is_about()
    {
        int player = m_Runner.playerIndex, opponent = m_Runner.opponentIndex;
        MatchCommentController controller = NewController(
            new(0.6f, [new("ABOUT_LEADER", MatchCommentController.CommentSide.Player)]),
            new(0.55f, [new("ABOUT_OTHER", MatchCommentController.CommentSide.Other)]));

        // The clock stands still through these five calls, yet three comments come: a direct call
        // does not wait for the cooldown. The repeated pair adds nothing, and neither does -1, -1,
        // which names no leader and no band.
        controller.OnPlayerDominate(player, 1);
        controller.OnPlayerDominate(player, 1);
        controller.OnPlayerDominate(opponent, 1);
        controller.OnPlayerDominate(opponent, 0);
        controller.OnPlayerDominate(-1, -1);

        // the bands are sorted by threshold: band 0 is 0.55 (about the other), band 1 is 0.6 (about the leader)
        // about the player at the bottom, about the opponent at the top
        Assert.Equal([("ABOUT_LEADER", false), ("ABOUT_LEADER", true), ("ABOUT_OTHER", false)], m_Shown.Select(s => (s.text, s.top)));
    }

    [Fact]
    public void No_comment_comes_while_the_last_one_cools_down()
    {
        MatchCommentController controller = NewController(new MatchCommentController.DominatingComment(0f, [new("ANY", MatchCommentController.CommentSide.Player)]));
        controller.OnPlayerDominate(0, 0);
        Assert.Single(m_Shown);

        m_World.now = 0.1f;
        // A new leader in the same band is commented at 0.1 although the last comment came at 0;
        // the step right after it adds nothing, so the count is 2.
        controller.OnPlayerDominate(1, 0);
        controller.OnStepSimulated(default);
        Assert.Equal(2, m_Shown.Count);

        m_World.now = 0.2f;
        controller.OnStepSimulated(default);
        Assert.Equal(2, m_Shown.Count);

        // once it has cooled down, the step's own leader (participant 0 at a threshold of 0) is commented
        m_World.now = 5f;
        controller.OnStepSimulated(default);
        Assert.Equal(3, m_Shown.Count);
    }
}
