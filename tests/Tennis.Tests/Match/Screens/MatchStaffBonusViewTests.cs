/*
 * Tests the view that shows staff bonuses over the tennis level's caption, in one panel for a
 * moment and one for cards, with a comment line for the moment. The constructor registers the
 * texts and builds the view on a bare canvas; the tests then call ShowMoment and ShowTactic, where
 * a null staff member means no bonus.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.MatchScreens;

/// <summary>The staff's bonuses take the tennis level's caption while they hold; a moment's line comes up once as the moment begins.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class MatchStaffBonusViewTests : IDisposable
{
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Match");
    private readonly Text m_Caption;
    private readonly MatchStaffBonusView m_View;
    private readonly StaffClass m_Staff = new() { staffClassId = "PSY", uniqueBonusType = UniqueBonusCategory.TENNIS_LEVEL_FINAL_SET, uniqueBonusMatchDescription = "ID_FRESH" };

    public MatchStaffBonusViewTests()
    {
        Engine.Reset();
        TestTexts.RegisterEnglish(new()
        {
            ["ID_FRESH"] = "Kept fresh for the final set",
            [MatchStaffBonusView.MomentValueId] = "+{0}",
            [MatchStaffBonusView.TacticValueId] = "+{0}% on your cards",
        });
        m_Caption = Kit.Label(UIBuilder.Rect(m_Canvas.gameObject, "Caption").Stretch().gameObject, "Tennis level", TextRole.Caption);
        m_View = MatchStaffBonusView.Build(m_Caption, 40f, UIBuilder.Rect(m_Canvas.gameObject, "Banner").Stretch().gameObject, new MatchEventSlot());
        // Without a delay, the line can show at the first update in CommentUp, with no need to
        // move the clock.
        m_View.comment.m_DelayBeforeAnimation = 0f;
    }

    public void Dispose()
    {
        m_View.comment.Dismiss(false);
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        I18N.Unregister(null);
    }

    /// <summary>
    /// More than a read: it runs one comment update first, since a requested line only becomes
    /// visible through Update.
    /// </summary>
    private bool CommentUp()
    {
        m_View.comment.Update(Time.time);
        return m_View.comment.panel.activeSelf;
    }

    [Fact]
    public void A_moments_line_comes_up_as_it_begins_not_at_each_point_of_it_and_again_at_the_next_moment()
    {
        m_View.ShowMoment(m_Staff, 1.5f);
        Assert.True(CommentUp());
        Assert.Equal("Kept fresh for the final set", m_View.comment.text.text);
        Assert.Equal("+1.5", m_View.moment.valueGiven!.text);

        // the next points of the same moment
        m_View.comment.Dismiss(false);
        // The line was dismissed just before, so if it were visible now, this repeated call would
        // have raised it.
        m_View.ShowMoment(m_Staff, 1.5f);
        Assert.False(CommentUp());

        // Null ends the moment; that makes the same staff member and value count as a new one on
        // the next call.
        m_View.ShowMoment(null, 0f);
        m_View.ShowMoment(m_Staff, 1.5f);
        Assert.True(CommentUp());
    }

    [Theory]
    // a moment's bonus, a bonus on the cards -> the caption shows
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void The_caption_gives_way_to_the_bonuses_shown_and_comes_back_when_they_go(bool moment, bool tactic, bool caption)
    {
        // The values stay 1.5 and 5 even when the staff member is null, so it is the null that
        // must hide a panel, not a zero.
        m_View.ShowMoment(moment ? m_Staff : null, 1.5f);
        m_View.ShowTactic(tactic ? m_Staff : null, 5);

        Assert.Equal((moment, tactic, caption), (m_View.momentPanel.activeSelf, m_View.tacticPanel.activeSelf, m_Caption.enabled));
        m_View.ShowMoment(null, 0f);
        m_View.ShowTactic(null, 0);
        Assert.True(m_Caption.enabled);
    }
}
