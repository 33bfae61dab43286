/*
 * Builds one staff category row and measures its layout in world rectangles before, during and
 * after a negotiation. The test hires a coach through the inventory, refreshes the row and steps
 * frames until the new layout stands, then speeds the hire up and does the same again. The idle
 * height has to be read before the hire, because the growth and the return to size are both judged
 * against it.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Progression;

/// <summary>A staff category's row on the staff screen: a negotiation's Finish button gets a full touch size under the ribbon's texts.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class StaffCategoryRowTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    private static Rect RectOf(GameObject root, string name) => root.Find(name)!.GetComponent<RectTransform>()!.GetWorldRect();

    [Fact]
    public void ANegotiationsFinishButtonStandsFullSizeUnderItsTextsInsideTheRow()
    {
        var canvas = UIBuilder.Canvas("Sections");
        RectTransform list = UIBuilder.Rect(canvas.gameObject, "List").Stretch();
        // Without forced expansion the row keeps the height it asks for; stretched over the list,
        // it could not show that it grows.
        list.gameObject.AddComponent<VerticalLayoutGroup>().childForceExpandHeight = false;
        InventoryStaffCategoryView row = InventoryStaffCategoryView.Build(list.gameObject, StaffCategory.TENNIS_COACH);
        // MinTouch is in canvas units while GetWorldRect gives scaled ones, so the canvas's scale
        // converts between them.
        float scale = canvas.GetComponent<RectTransform>()!.lossyScale.Y;
        m_Fixture.frames.Step(2);
        float idle = row.GetComponent<RectTransform>()!.GetWorldRect().height;

        // A reason other than None would mean there is no negotiation, and the measurements below
        // would be of an idle row.
        Assert.Equal(DataModelView.CanHireStaffResult.Reason.None, m_Fixture.inventory.HireStaff(m_Fixture.StaffClass("COACH_1")).reasons);
        row.RefreshStaff();
        m_Fixture.frames.Step(3);

        GameObject ribbon = row.gameObject.Find("Staff")!.Find("Ribbon0")!;
        GameObject button = ribbon.GetComponent<StaffRibbonView>()!.finishButton!;
        Rect finish = button.GetComponent<RectTransform>()!.GetWorldRect(), detail = RectOf(ribbon, "Detail"), title = RectOf(ribbon, "Title");
        Rect card = row.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(button.activeInHierarchy);
        Assert.True(finish.height >= Theme.MinTouch * scale - 0.01f, $"the Finish button {finish.height / scale} units tall");
        Assert.False(finish.Overlaps(detail) || finish.Overlaps(title) || detail.Overlaps(title), $"title {title}, detail {detail}, Finish {finish}");
        // The rectangles are upright, so holding two opposite corners means holding the whole
        // button.
        Assert.True(card.Contains(finish.min) && card.Contains(finish.max), $"the Finish button {finish} inside the row {card}");
        Assert.True(card.height > idle, "the row grows for the negotiation");
        // the ribbon's middle still opens the member's details
        Assert.False(finish.Contains(ribbon.GetComponent<RectTransform>()!.GetWorldRect().center), $"the Finish button {finish} over the ribbon's middle");

        m_Fixture.inventory.SpeedUpHireStaff(m_Fixture.inventory.GetStaffInstanceFromStaffClassID("COACH_1"));
        row.RefreshStaff();
        // the ribbon redraws each second
        m_Fixture.Advance(TimeSpan.FromSeconds(2));
        m_Fixture.frames.Step(3);

        Assert.Equal(StaffInstance.Status.Hired, m_Fixture.player.inventory.inventoryStaff.Single().status);
        Assert.False(button.activeInHierarchy);
        Assert.Equal(idle, row.GetComponent<RectTransform>()!.GetWorldRect().height, 0.01f);
    }
}
