using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The training, staff and test-store popups with one way out, used as a player uses them: the one control that only
/// leaves is tapped, then the back key is pressed on the popup opened again; each time it closes over the screen it was
/// opened from, its own action untaken. A second control that only leaves fails the road.
/// </summary>
public sealed class ProgressionPopupWaysOutRoadTests
{
    private const string Serve = "ID_TRAINING_SERVE";

    private static bool TrainingScreenStays(Road road)
        => road.route.StartsWith(TrainingScreens.TrainingRoute, StringComparison.Ordinal) && GameObject.FindByPath("Sections/Training") is { activeInHierarchy: true };

    private static bool StaffScreenStays(Road road)
        => road.route.StartsWith(StaffScreens.StaffRoute, StringComparison.Ordinal) && GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true };

    private static Platform.UI.Text? Label(GameObject button) => button.GetComponentInChildren<Platform.UI.Text>();

    /// <summary>A training's details: "Close" beside the main action is their one way out, back to the training list.</summary>
    [Fact]
    public void TheTrainingDetailsLeaveByCloseAloneBackToTheList()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        TrainingDetailPopupAppFlowView view = GameObject.FindObjectsByType<TrainingDetailPopupAppFlowView>().Single();
        Router.DispatchTo(new Request(TrainingScreens.TrainingRoute + "/" + TrainingCategory.Technical), true);
        road.WaitUntil(() => TrainingScreenStays(road), "the training list");
        PopupWaysOutRoadTests.LeaveByTapThenByKey(road, "the training details", () =>
        {
            Router.DispatchTo(new Request(string.Format(TrainingScreens.DetailsRoute, Serve)), true);
            return view.popup!.frame;
        }, () => TrainingScreenStays(road), popup =>
        {
            Assert.Equal(ShellText.Get("ID_TRAINING_CLOSE"), Label(PopupWaysOutRoadTests.TheWayOut(popup, "the training details"))!.text);
            Assert.True(view.popup!.primary.gameObject.activeInHierarchy, "the details' main action");
        });
    }

    /// <summary>
    /// A training refused as a player meets it on the technical trainings: a start the coins do not cover, asked from
    /// the training's details and confirmed, or a finish the gems do not cover, asked from its row and confirmed. OK is
    /// the refusal's one way out, the back key's too, and closes the refusal alone onto the technical list the player
    /// was on, nothing over it (it used to go a step further back, to the world map or to another list); the bank is
    /// its other button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATrainingsRefusalLeavesByOkAloneOntoTheListItWasMetOn(bool start)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        DataModelView.PlayerProfile player = Game.gameState!.players.firstPlayer!;
        if (start)
        {
            Assert.True(player.inventory.DebitSC(player.inventory.softCurrency - 100));
        }
        else
        {
            Assert.True(player.inventory.DebitHC(player.inventory.hardCurrency));
            player.inventory.StartTraining(DataModelView.TrainingClass.GetByTypeAndLevel(Serve, 1), disableCheck: true);
        }
        TrainingPaymentRoadTests.ToTheTechnicalTrainings(road);
        TrainingAppFlowView list = GameObject.FindObjectsByType<TrainingAppFlowView>().Single();
        TrainingDetailPopupAppFlowView details = GameObject.FindObjectsByType<TrainingDetailPopupAppFlowView>().Single();
        BaseAnimatorAppFlowView refusal = start ? GameObject.FindObjectsByType<CannotStartTrainingAppFlowView>().Single() : GameObject.FindObjectsByType<CannotSpeedUpTrainingAppFlowView>().Single();
        string listRoute = TrainingScreens.TrainingRoute + "/" + TrainingCategory.Technical;
        PopupWaysOutRoadTests.LeaveByTapThenByKey(road, "the training's refusal", () =>
        {
            PlayerTrainingTypeView serve = GameObject.FindObjectsByType<PlayerTrainingTypeView>().Single(r => r.gameObject.activeInHierarchy && r.value.trainingType == Serve);
            road.Tap(serve.actionButton!, "Serve's row");
            if (start)
            {
                road.WaitUntil(() => details.popup!.frame.isShown, "Serve's details");
                road.Step(Road.SettleFrames);
                road.Tap(details.popup!.primary.gameObject, "the details' Train");
            }
            road.WaitFor(start ? TrainingScreens.StartConfirmRoute : TrainingScreens.FinishConfirmRoute);
            road.Step(Road.SettleFrames);
            road.Tap(ShellText.Get("ID_PROGRESSION_CONFIRM"));
            road.WaitUntil(() => refusal.gameObject.activeInHierarchy, "the refusal");
            return refusal.gameObject.GetComponentInChildren<KitPopup>()!;
        }, () => road.route == listRoute && list.m_DisplayedCategory == TrainingCategory.Technical && TrainingScreenStays(road) && !KitPopup.anyShown, popup =>
        {
            Assert.Equal(ShellText.Get("ID_PROGRESSION_OK"), Label(PopupWaysOutRoadTests.TheWayOut(popup, "the training's refusal"))!.text);
            Assert.True(road.CanTap(ShellText.Get("ID_PROGRESSION_BANK")), "the way to the bank");
        });
    }

    /// <summary>
    /// A staff member's details: during his negotiation "Close" is their one way out (the title band's close button
    /// would repeat it); hired, with "Extend" and "Terminate" as the buttons, the close button is; hired on a contract
    /// that cannot change (a coach bought in the shop), "Close" alone, with no "OK" beside it that leaves too.
    /// </summary>
    [Theory]
    [InlineData(StaffInstance.Status.HiringInProcess, null, "ID_TRAINING_FINISH")]
    [InlineData(StaffInstance.Status.Hired, null, "ID_STAFF_EXTEND")]
    [InlineData(StaffInstance.Status.Hired, ReviewStaff.BoughtCoachId, null)]
    public void TheStaffDetailsHaveOneWayOutInEachState(StaffInstance.Status status, string? classId, string? mainActionId)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        StaffInstance coach = ReviewStaff.HireCoach(status)!;
        string catalogueClass = coach.staffClassId!;
        if (classId is not null)
            coach.staffClassId = classId;
        Router.DispatchTo(new Request(StaffScreens.StaffRoute), true);
        road.WaitUntil(() => StaffScreenStays(road), "the staff screen");
        StaffDetailPopupAppFlowView view = GameObject.FindObjectsByType<StaffDetailPopupAppFlowView>().Single();
        KitPopup OpenDetails()
        {
            Router.DispatchTo(new Request(StaffScreens.StaffRoute + "#staffDetails").SetPost(StaffRibbonView.StaffInstanceKey, coach), true);
            road.WaitUntil(() => view.gameObject.activeInHierarchy, "the staff details");
            return view.gameObject.GetComponentInChildren<KitPopup>()!;
        }
        PopupWaysOutRoadTests.LeaveByTapThenByKey(road, $"the staff details ({status}, {classId})", OpenDetails, () => StaffScreenStays(road), popup =>
        {
            GameObject way = PopupWaysOutRoadTests.TheWayOut(popup, "the staff details");
            GameObject primary = popup.content.gameObject.Find("Buttons/Primary")!;
            if (mainActionId is null)
            {
                Assert.Equal(ShellText.Get("ID_TRAINING_CLOSE"), Label(way)!.text);
                Assert.False(primary.activeInHierarchy, "a second button beside Close");
                return;
            }
            if (status == StaffInstance.Status.Hired)
                Assert.Contains("/TitleBand/", Road.PathOf(way), StringComparison.Ordinal);
            else
                Assert.Equal(ShellText.Get("ID_TRAINING_CLOSE"), Label(way)!.text);
            string main = ShellText.Get(mainActionId, 0).Split(' ')[0];
            Assert.StartsWith(main, Label(primary)!.text, StringComparison.Ordinal);
        });
        if (classId is null)
            return;
        // the same popup then shows a member whose contract may change: his Extend comes back beside Terminate
        coach.staffClassId = catalogueClass;
        OpenDetails();
        road.WaitUntil(() => road.CanTap(ShellText.Get("ID_STAFF_EXTEND")) && road.CanTap(ShellText.Get("ID_STAFF_TERMINATE")), "Extend and Terminate");
    }

    /// <summary>
    /// Extending or terminating a contract, asked from the member's details: "Cancel" is the confirmation's one way
    /// out, back to his details, and leaves the contract as it was.
    /// </summary>
    [Fact]
    public void TheContractConfirmationsLeaveByCancelAloneBackToTheDetails()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        StaffInstance coach = ReviewStaff.HireCoach(StaffInstance.Status.Hired)!;
        int weeks = coach.simulatedWeekLeft;
        int coins = PlayerHelpers.GetManagedPlayerProfileDB()!.currency.softCurrency;
        Router.DispatchTo(new Request(StaffScreens.StaffRoute), true);
        road.WaitUntil(() => StaffScreenStays(road), "the staff screen");
        StaffDetailPopupAppFlowView details = GameObject.FindObjectsByType<StaffDetailPopupAppFlowView>().Single();
        Router.DispatchTo(new Request(StaffScreens.StaffRoute + "#staffDetails").SetPost(StaffRibbonView.StaffInstanceKey, coach), true);
        road.WaitUntil(() => details.gameObject.activeInHierarchy, "the staff details");
        road.Step(Road.SettleFrames);
        foreach ((string action, string popupName) in new[] { ("ID_STAFF_EXTEND", "ExtendContract"), ("ID_STAFF_TERMINATE", "TerminateContract") })
        {
            PopupWaysOutRoadTests.LeaveByTapThenByKey(road, popupName, () =>
            {
                road.Tap(ShellText.Get(action));
                road.WaitUntil(() => GameObject.FindByPath("Popups/" + popupName) is { activeInHierarchy: true }, popupName);
                return GameObject.FindByPath("Popups/" + popupName)!.GetComponentInChildren<KitPopup>()!;
            }, () => StaffScreenStays(road) && details.gameObject.activeInHierarchy, popup =>
            {
                Assert.Equal(ShellText.Get("ID_PROGRESSION_CANCEL"), Label(PopupWaysOutRoadTests.TheWayOut(popup, popupName))!.text);
                Assert.True(road.CanTap(ShellText.Get("ID_PROGRESSION_CONFIRM")), "the confirmation's own button");
            });
        }
        StaffInstance kept = PlayerHelpers.GetManagedPlayerProfileDB()!.inventory.inventoryStaff.Single(s => s.staffInstanceId == coach.staffInstanceId);
        Assert.Equal((StaffInstance.Status.Hired, weeks), (kept.status, kept.simulatedWeekLeft));
        Assert.Equal(coins, PlayerHelpers.GetManagedPlayerProfileDB()!.currency.softCurrency);
    }

    /// <summary>The store's purchase confirmation: "Cancel" is its one way out, back to the bank, nothing bought.</summary>
    [Fact]
    public void TheStoresPurchaseConfirmationLeavesByCancelAloneBackToTheBank()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        BankScreens bank = GameObject.FindAnyObjectByType<BankScreens>()!;
        int gems = PlayerHelpers.GetManagedPlayerProfileDB()!.currency.hardCurrency;
        PopupWaysOutRoadTests.LeaveByTapThenByKey(road, "the store's confirmation", () =>
        {
            Router.DispatchTo(new Request(BankScreens.BankRoute + "#product(ID_PACK_HC_3)"), true);
            return bank.store.popup!;
        }, () => bank.page.isShown, popup =>
        {
            Assert.Equal(ShellText.Get("ID_PROGRESSION_CANCEL"), Label(PopupWaysOutRoadTests.TheWayOut(popup, "the store's confirmation"))!.text);
            Assert.True(road.CanTap(ShellText.Get("ID_STORE_PURCHASE_CONFIRM")), "the purchase button");
        });
        Assert.Equal(gems, PlayerHelpers.GetManagedPlayerProfileDB()!.currency.hardCurrency);
    }
}
