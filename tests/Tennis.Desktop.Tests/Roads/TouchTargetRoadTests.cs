using System.Numerics;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// Controls drawn slimmer than the touch size still take taps over it on their real screens, and their touch areas
/// stop where a neighbour's control begins (the event system's topmost hit decides, as for a finger).
/// </summary>
public sealed class TouchTargetRoadTests
{
    [Fact]
    public void SlimControlsTakeTapsOverTheTouchSize()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30();
        // a gem discount advertised on the footer, its popup already seen
        Assert.True(ReviewShopReminders.RunDiscount(Game.currentGameState!, DiscountBankManager.NotificationBesideGoodDeal));
        DiscountBankManager.Instance.SavedHCDiscountPopUpHasBeenSeen();
        var sizes = new List<(string control, Vector2 size)>();

        road.Tap("Staff");
        road.WaitFor("/home#staff");
        InventoryStaffCategoryView coach = GameObject.FindObjectsByType<InventoryStaffCategoryView>().Single(r => r.category == DataModel.StaffCategory.TENNIS_COACH);
        GameObject add = coach.m_PlusButtonTransform!.GetComponentInChildren<KitButton>()!.gameObject;
        road.WaitUntil(() => road.Blocker(add, Road.ClickTarget) is null, "the coach row's \"+\" tappable");
        // the section's arrival at its full size
        road.Step(Road.SettleFrames);
        sizes.Add(("staff row's \"+\"", Road.TouchSize(add)));

        // the hiring popup's arrows, a small row high, between its level caption
        road.Tap(add, "the coach row's \"+\"");
        road.WaitUntil(() => GameObject.FindObjectsByType<StaffAddPopupAppFlowView>().SingleOrDefault() is { displayedClass: not null }, "the hiring popup");
        road.Step(Road.SettleFrames);
        GameObject hiring = GameObject.FindObjectsByType<StaffAddPopupAppFlowView>().Single().gameObject;
        sizes.Add(("hiring popup's next level arrow", Road.TouchSize(Road.ControlOf(hiring.Find("Popup/Frame/Content/Level/Forward")!)!)));
        road.Back();
        road.WaitUntil(() => GameObject.FindObjectsByType<KitPopup>().All(p => !p.isShown || !p.gameObject.activeInHierarchy), "the hiring popup closed");

        road.Tap("Training");
        road.WaitFor("/home#training");
        HCDiscountNotificationButton footer = GameObject.FindObjectsByType<HCDiscountNotificationButton>().Single(b => b.m_IsFooter);
        road.WaitUntil(() => footer.isShown, "the discount's footer pill");
        GameObject pill = footer.m_Content!.Find("Button/Buy")!;
        road.WaitUntil(() => road.Blocker(pill, Road.ClickTarget) is null, "the footer pill tappable");
        road.Step(Road.SettleFrames);
        sizes.Add(("discount footer pill", Road.TouchSize(pill)));

        road.Tap("World Tour");
        road.WaitFor("/home");
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS"));
        road.Step(Road.SettleFrames);
        sizes.Add(("pre-match \"Change\"", Road.TouchSize(road.Control(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS")))));

        Assert.All(sizes, s => Assert.True(s.size.X >= Theme.MinTouch && s.size.Y >= Theme.MinTouch,
            $"the {s.control} takes taps over {s.size.X} x {s.size.Y}, under {Theme.MinTouch}"));
    }
}
