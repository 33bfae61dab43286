/*
 * Checks when a CommentFX panel is visible. Each test gets a fresh comment on its own canvas from
 * the constructor, calls Show with a start time, then drives the clock by hand through Update, so
 * no real time passes. A comment either hides itself after ShownSeconds or waits for the global
 * context-out event. Dispose removes the canvas and the text registration, which would otherwise
 * last into the next test.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.MatchScreens;

/// <summary>The staff's comment comes up after its delay and goes on its own, or, when told to stay, with the cards' contexts.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class CommentFXTests : IDisposable
{
    private const string ContextOut = GlobalEventsIds.GEVENT_FTUE_MATCH_TRIGGER_TACTIC_CONTEXT_OUT;
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Match");
    private readonly CommentFX m_Comment;

    public CommentFXTests()
    {
        Engine.Reset();
        TestTexts.RegisterEnglish(new() { ["ID_COMMENT"] = "Well played" });
        m_Comment = CommentFX.Build(m_Canvas.gameObject, new MatchEventSlot(), 40f);
    }

    public void Dispose()
    {
        m_Comment.Dismiss(false);
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        I18N.Unregister(null);
    }

    [Theory]
    // seconds after Show -> up, for a comment that hides on its own and for one that stays
    [InlineData(true, 0.4f, false)]
    [InlineData(true, 0.5f, true)]
    [InlineData(true, 0.5f + CommentFX.ShownSeconds - 0.01f, true)]
    [InlineData(true, 0.5f + CommentFX.ShownSeconds, false)]
    [InlineData(false, 0.4f, false)]
    [InlineData(false, 0.5f, true)]
    [InlineData(false, 600f, true)]
    public void The_comment_comes_up_after_its_delay_and_goes_after_its_seconds_only_when_it_hides_on_its_own(bool hideAutomatically, float after, bool up)
    {
        m_Comment.hideAutomatically = hideAutomatically;
        // Show takes the current time, here 10, so the delay must count from that moment and not
        // from zero: with after at 0.5 the panel is up at 10.5.
        m_Comment.Show(DataModelView.TacticClass.DefaultCommentIcon, "ID_COMMENT", 10f);

        // every frame in between runs, as on the screen
        for (float now = 10f; now < 10f + after; now += 0.1f)
            m_Comment.Update(now);
        // The loop's 0.1 steps may stop short of the moment under test, so one last update is made
        // at exactly that time.
        m_Comment.Update(10f + after);

        Assert.Equal(up, m_Comment.panel.activeSelf);
        Assert.Equal("Well played", m_Comment.text.text);
    }

    [Fact]
    public void A_comment_kept_up_goes_when_the_cards_contexts_go_and_stops_listening()
    {
        // The event is global and may already have listeners, so the final count is compared with
        // this starting number rather than with zero.
        int listeners = GlobalEvents.GetEvent<bool>(ContextOut).listenerCount;
        m_Comment.hideAutomatically = false;
        m_Comment.Show(DataModelView.TacticClass.DefaultCommentIcon, "ID_COMMENT", 0f);
        // shown twice before it goes: it listens once
        m_Comment.Show(DataModelView.TacticClass.DefaultCommentIcon, "ID_COMMENT", 0f);
        m_Comment.Update(1f);
        Assert.True(m_Comment.panel.activeSelf);

        GlobalEvents.PushEvent(ContextOut, true);
        Assert.False(m_Comment.panel.activeSelf);
        Assert.Equal(listeners, GlobalEvents.GetEvent<bool>(ContextOut).listenerCount);
    }

    [Fact]
    public void The_contexts_going_leave_a_comment_that_hides_on_its_own_alone()
    {
        // hideAutomatically is left untouched, so this test also relies on self-hiding being the
        // initial setting.
        m_Comment.Show(DataModelView.TacticClass.DefaultCommentIcon, "ID_COMMENT", 0f);
        m_Comment.Update(1f);

        GlobalEvents.PushEvent(ContextOut, true);

        Assert.True(m_Comment.panel.activeSelf);
    }

    [Fact]
    public void A_comment_dismissed_before_its_delay_never_comes_up()
    {
        m_Comment.Show(DataModelView.TacticClass.DefaultCommentIcon, "ID_COMMENT", 0f);
        m_Comment.Dismiss(false);
        // One second is past the half-second delay, so a comment still pending would show here.
        m_Comment.Update(1f);

        Assert.False(m_Comment.panel.activeSelf);
    }
}
