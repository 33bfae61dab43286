/*
 * Tests the popup that lists which staff members add to the tennis level. The ordering is checked
 * on plain staff classes, without a screen. The other tests hire staff in a progression fixture,
 * build the view on a canvas, show it and inspect the rows it created. Hiring comes before
 * showing, since the rows are made from the staff the player has by then.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.MatchScreens;

/// <summary>The staff-bonus popup of the pre-match screen: its order, its height that follows its rows, and each member's face.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class StaffUniqueBonusPrematchTests
{
    /// <summary>
    /// Equal bonuses swap their input order: 2, 2, 1 gives S1, S0, S2, whereas a stable descending
    /// sort would give S0, S1, S2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 3f, 2f }, new[] { "S1", "S2", "S0" })]
    [InlineData(new[] { 2f, 2f, 1f }, new[] { "S1", "S0", "S2" })]
    [InlineData(new[] { 0.5f }, new[] { "S0" })]
    [InlineData(new float[0], new string[0])]
    public void Staff_come_largest_bonus_first_and_equal_ones_reversed(float[] bonuses, string[] expected)
    {
        // The id carries the input position, so the expected names show where each member came
        // from.
        List<StaffClass> listed = bonuses.Select((value, i) => new StaffClass { staffClassId = "S" + i, uniqueBonusValue = value }).ToList();
        Assert.Equal(expected, StaffUniqueBonusPrematchFlowView.Ordered(listed).Select(s => s.staffClassId));
    }

    // with no match under way only the bonuses on every court count: one member, then three
    [Theory]
    [InlineData("DOCTOR_1")]
    [InlineData("DOCTOR_1 COACH_1 COACH_3")]
    public void The_popup_is_as_high_as_its_rows(string staff)
    {
        string[] hired = staff.Split(' ');
        using var fixture = new ProgressionFixture();
        StaffFaces.Load(fixture.configuration);
        // Gives the player coins to hire with.
        fixture.player.currency.softCurrency = 5000;
        foreach (string id in hired)
        {
            fixture.StaffClass(id)._source!.uniqueBonusType = UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS;
            fixture.inventory.HireStaff(fixture.StaffClass(id), fixture.now.AddHours(-1));
        }
        GameObject screen = UIBuilder.Canvas("PreMatch").gameObject;
        StaffUniqueBonusPrematchFlowView view = StaffUniqueBonusPrematchFlowView.Build(screen);

        view.Show();

        Assert.Equal(hired.Length, screen.GetComponentsInChildren<StaffBonusDisplayer>().Length);
        KitPopup popup = screen.GetComponentInChildren<KitPopup>()!;
        PopupBands.AssertFitted(popup);
        // the total, as long as it comes, keeps a grid step from the close button
        RectTransform frame = popup.gameObject.Find("Frame")!.GetComponent<RectTransform>()!;
        // World height over layout height gives the canvas scale, which turns the grid step into
        // the world units the two rectangles are measured in.
        float scale = frame.GetWorldRect().height / frame.sizeDelta.Y;
        Rect title = popup.title.rectTransform.GetWorldRect(), close = popup.gameObject.Find("Frame/TitleBand/Close")!.GetComponent<RectTransform>()!.GetWorldRect();
        // The half unit absorbs rounding in the layout.
        Assert.True(close.xMin - title.xMax >= Theme.Grid * scale - 0.5f, $"the title {title} runs up to the close button {close}");
        GameObject.DestroyImmediate(screen);
    }

    [Fact]
    public void Each_member_wears_his_own_face_in_place_of_his_categorys_icon()
    {
        using var fixture = new ProgressionFixture();
        StaffFaces.Load(fixture.configuration);
        fixture.player.currency.softCurrency = 5000;
        // the coach's bonus is the larger: he comes first
        fixture.StaffClass("COACH_1")._source!.uniqueBonusType = UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS;
        // Listed in the order the popup is expected to show, because the loop below pairs row i
        // with member i.
        string[] members = ["COACH_1", "DOCTOR_1"];
        foreach (string id in members)
            fixture.inventory.HireStaff(fixture.StaffClass(id), fixture.now.AddHours(-1));
        GameObject screen = UIBuilder.Canvas("PreMatch").gameObject;
        StaffUniqueBonusPrematchFlowView view = StaffUniqueBonusPrematchFlowView.Build(screen);

        view.Show();

        StaffBonusDisplayer[] rows = screen.GetComponentsInChildren<StaffBonusDisplayer>();
        List<string> faces = [];
        for (int i = 0; i < members.Length; i++)
        {
            DataModel.StaffClass member = fixture.StaffClass(members[i])._source!;
            StaffFaces.AssertWears(rows[i].m_Portrait!.gameObject, member);
            faces.Add(string.Join(",", StaffLook.Of(member)));
        }
        // Comparing each row with its own member would still pass if both members had the same
        // look, so the looks must differ too.
        Assert.Equal(faces.Count, faces.Distinct().Count());
        GameObject.DestroyImmediate(screen);
    }
}
