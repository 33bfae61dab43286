using Platform;
using Platform.UI;
using Tennis;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The equipment screen reached by taps: it counts what runs and lists it, and its tiles open the screens they count for.</summary>
public sealed class EquipmentRoadTests
{
    private static EquipmentAppFlowView Screen() => GameObject.FindObjectsByType<EquipmentAppFlowView>().Single();

    private static bool Showing() => Screen().gameObject.activeInHierarchy;

    private static Text CountText(string tile) => Screen().gameObject.Find("List/Viewport/Content/" + tile + "/Count")!.GetComponent<Text>()!;

    private static string Count(string tile) => CountText(tile).text;

    [Fact]
    public void TheEquipmentScreenListsATrainingStartedByTapsAndItsTilesLeadToTheirScreens()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(60);

        road.Tap("Equipment");
        road.WaitUntil(() => Showing() && road.Shows("Nothing is running. Start a training or open talks with a staff member."), "the empty equipment screen");
        Assert.DoesNotContain(road.VisibleTexts(), t => t.text.Contains("not built yet", StringComparison.Ordinal));
        Assert.Equal("0", Count("Slots/Running"));
        Assert.Equal("2", Count("Slots/Free"));
        // an empty count stays quiet; one that holds something lights in its tile's colour (from the screen's next frame)
        road.Step(2);
        Assert.Equal(Theme.TextSecondary, CountText("Slots/Running").color);
        Assert.Equal(Theme.Info, CountText("Slots/Free").color);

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
        road.WaitUntil(() => Showing() && Screen().progressQueue!.rowCount == 1 && Count("Slots/Running") == "1", "the running training on the equipment screen");
        Assert.Equal("1", Count("Slots/Free"));
        road.Step(2);
        Assert.Equal(Theme.Accent, CountText("Slots/Running").color);
        Assert.False(road.Shows("Nothing is running. Start a training or open talks with a staff member."));
        Assert.True(road.Shows("Power"), "the queue's row names the training: " + string.Join(" | ", road.VisibleTexts().Select(t => t.text)));

        // its tiles open the screens they count for; the back key comes home
        road.Tap(Road.ControlOf(Screen().gameObject.Find("List/Viewport/Content/Slots/Running")!)!, "the running tile");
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
