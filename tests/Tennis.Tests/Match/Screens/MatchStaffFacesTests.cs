/*
 * Checks whose face a match pictures when a staff member gives a bonus or makes a comment. The
 * constructor loads the faces and texts and builds one MatchStaffBonusView on a bare canvas; each
 * test then shows members through that view and compares its panel with the member expected. Texts
 * are registered outside the instance, so Dispose must take them away again before another test
 * runs.
 */
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.MatchScreens;

/// <summary>The staff pictured in a match: the member of a bonus chip and of a comment wears his own face.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class MatchStaffFacesTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Match");
    private readonly MatchStaffBonusView m_View;

    public MatchStaffFacesTests()
    {
        StaffFaces.Load(m_Fixture.configuration);
        TestTexts.RegisterEnglish(new() { ["ID_COMMENT"] = "Well played", [MatchStaffBonusView.MomentValueId] = "+{0}", [MatchStaffBonusView.TacticValueId] = "+{0}%" });
        Text caption = Kit.Label(UIBuilder.Rect(m_Canvas.gameObject, "Level").gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Caption");
        m_View = MatchStaffBonusView.Build(caption, 40f, UIBuilder.Rect(m_Canvas.gameObject, "Events").gameObject, new MatchEventSlot());
    }

    public void Dispose()
    {
        // The comment is dismissed while its canvas still exists; destroying the canvas first
        // would leave it to act on destroyed objects.
        m_View.comment.Dismiss(false);
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        QuenaroEngine.I18N.Unregister(null);
        m_Fixture.Dispose();
    }

    private DataModel.StaffClass Member(string id) => m_Fixture.StaffClass(id)._source!;

    [Fact]
    public void Each_bonus_chip_shows_its_members_face_and_the_next_members_in_his_place()
    {
        m_View.ShowMoment(Member("COACH_1"), 2f);
        m_View.ShowTactic(Member("PSY_1"), 5);
        StaffFaces.AssertWears(m_View.momentPanel, Member("COACH_1"));
        StaffFaces.AssertWears(m_View.tacticPanel, Member("PSY_1"));

        // the moment changes hands: the chip draws the new member, not the one before
        m_View.ShowMoment(Member("DOCTOR_1"), 1f);
        StaffFaces.AssertWears(m_View.momentPanel, Member("DOCTOR_1"));
    }

    [Fact]
    public void A_members_comment_shows_his_face_and_the_default_comment_the_staff_icon()
    {
        DataModel.StaffClass psychologist = Member("PSY_1");
        // Show is given a portrait id, not the member, so this id is the link between the comment
        // and the face expected below.
        psychologist.portraitId = "ID_STAFF_PORTRAIT_PSY";

        m_View.comment.Show(psychologist.portraitId, "ID_COMMENT", 0f);
        m_View.comment.Update(1f);
        StaffFaces.AssertWears(m_View.comment.panel, psychologist);
        Assert.False(m_View.comment.icon.gameObject.activeSelf);

        m_View.comment.Show(DataModelView.TacticClass.DefaultCommentIcon, "ID_COMMENT", 1f);
        m_View.comment.Update(2f);
        Assert.True(m_View.comment.icon.gameObject.activeInHierarchy);
        // The search includes inactive objects, so a face slot may stay in the panel as long as it
        // is hidden; it fails only when one is visible beside the icon.
        Assert.False(m_View.comment.panel.GetComponentsInChildren<PlayerSlotIdentifier>(true).Any(slot => slot.gameObject.activeInHierarchy), "a face beside the staff icon");
    }
}
