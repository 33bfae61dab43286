using Platform;
using Platform.UI;
using Tennis;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The equipment screen reached by taps: it lights a slot for what runs and lists it, and its parts open the screens they count for.</summary>
public sealed class EquipmentRoadTests
{
    private static EquipmentAppFlowView Screen() => GameObject.FindObjectsByType<EquipmentAppFlowView>().Single();

    private static bool Showing() => Screen().gameObject.activeInHierarchy;

    private static Text CountText(string tile) => Screen().gameObject.Find("List/Viewport/Content/" + tile + "/Count")!.GetComponent<Text>()!;

    private static string Count(string tile) => CountText(tile).text;

    // the slots a row of the training slots draws: every slot in grey, one lit over it per training running
    private static int SlotsDrawn(string row) => Screen().gameObject.Find("List/Viewport/Content/Slots/" + row)!.GetComponent<UI.Meter>()!
        .m_ItemInstances.Count(slot => slot.gameObject.activeInHierarchy);

    private static string FreeSlots() => Screen().gameObject.Find("List/Viewport/Content/Slots/Free")!.GetComponent<Text>()!.text;

    [Fact]
    public void TheEquipmentScreenListsATrainingStartedByTapsAndItsTilesLeadToTheirScreens()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(60);

        road.Tap("Equipment");
        road.WaitUntil(() => Showing() && road.Shows("Nothing is running. Start a training or open talks with a staff member.") && SlotsDrawn("Capacity") > 0,
            "the empty equipment screen");
        Assert.DoesNotContain(road.VisibleTexts(), t => t.text.Contains("not built yet", StringComparison.Ordinal));
        Assert.Equal((2, 0, "2 free"), (SlotsDrawn("Capacity"), SlotsDrawn("Running"), FreeSlots()));
        // an empty count stays quiet (from the screen's next frame)
        road.Step(2);
        Assert.Equal(Theme.TextSecondary, CountText("Notices/Contracts").color);

        // a training started from the training list shows in the queue, its slot counted
        road.Tap("Training");
        road.WaitUntil(() => GameObject.FindObjectsByType<PlayerTrainingTypeView>().Any(r => r.gameObject.activeInHierarchy), "the training list");
        road.Tap(GameObject.FindObjectsByType<PlayerTrainingTypeView>().First(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_POWER").actionButton!, "Power");
        road.WaitUntil(() => road.VisibleTexts().Any(t => t.text.StartsWith("Tennis level ", StringComparison.Ordinal) && t.text.Contains('→')), "the Power popup");
        road.Tap("Train");
        road.WaitForControl("Confirm");
        road.Tap("Confirm");
        road.WaitUntil(() => Game.gameState?.players.firstPlayer?.inventory.inProgressTrainingCount == 1, "the training started");
        road.Back();
        road.WaitUntil(() => GameObject.FindObjectsByType<KitPopup>().All(p => !p.isShown || !p.gameObject.activeInHierarchy), "the popup closed");

        road.Tap("Equipment");
        road.WaitUntil(() => Showing() && Screen().progressQueue!.rowCount == 1 && SlotsDrawn("Running") == 1, "the running training on the equipment screen");
        Assert.Equal((2, "1 free"), (SlotsDrawn("Capacity"), FreeSlots()));
        Assert.False(road.Shows("Nothing is running. Start a training or open talks with a staff member."));
        Assert.True(road.Shows("Power"), "the queue's row names the training: " + string.Join(" | ", road.VisibleTexts().Select(t => t.text)));

        // its tiles open the screens they count for; the back key comes home
        road.Tap(Road.ControlOf(Screen().gameObject.Find("List/Viewport/Content/Slots")!)!, "the training slots");
        road.WaitUntil(() => !Showing() && GameObject.FindByPath("Sections/Training") is { activeInHierarchy: true }, "the training screen");
        road.Tap("Equipment");
        road.WaitUntil(Showing, "the equipment screen again");
        road.Tap(Road.ControlOf(Screen().gameObject.Find("List/Viewport/Content/Notices/Contracts")!)!, "the contracts tile");
        road.WaitFor("/home#staff");
        road.Tap("Equipment");
        road.WaitUntil(Showing, "the equipment screen once more");
        road.Back();
        road.WaitUntil(() => !Showing() && road.route == "/home", "home by the back key");
    }
}
