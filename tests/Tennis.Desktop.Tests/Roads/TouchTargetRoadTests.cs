using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// Controls drawn slimmer than the touch size still take taps over it on their real screens, and their touch areas
/// stop where a neighbour's control begins (the event system's topmost hit decides, as for a finger); a slim button
/// still stands clear of the control under it.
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
        // coaches for three pages of the row: on the middle one both page arrows show beside the "+"
        DataModel.PlayerProfile record = Game.currentGameState!.playerProfileDB.player!;
        for (int i = 0; i < 7; i++)
            Assert.NotNull(ReviewStaff.AddStaff(record, DataModel.StaffCategory.TENNIS_COACH, DataModel.StaffInstance.Status.Hired, "coach" + i));
        PlayerHelpers.GetManagedPlayerProfile()!.inventory.InitializeStaff();

        road.Tap("Staff");
        road.WaitFor("/home#staff");
        InventoryStaffCategoryView coach = GameObject.FindObjectsByType<InventoryStaffCategoryView>().Single(r => r.category == DataModel.StaffCategory.TENNIS_COACH);
        GameObject add = coach.m_PlusButtonTransform!.GetComponentInChildren<KitButton>()!.gameObject;
        road.WaitUntil(() => road.Blocker(add, Road.ClickTarget) is null, "the coach row's \"+\" tappable");
        // the section's arrival at its full size
        road.Step(Road.SettleFrames);
        GameObject Arrow(string name) => coach.gameObject.Find("Head/" + name)!.GetComponentInChildren<KitButton>()!.gameObject;
        road.Tap(Arrow("Next"), "the coach row's next page");
        road.WaitUntil(() => coach.page == 1, "the row's second page");
        road.Step(Road.SettleFrames);
        sizes.Add(("staff row's \"+\"", Road.TouchSize(add)));
        sizes.Add(("staff row's next page arrow", Road.TouchSize(Arrow("Next"))));
        sizes.Add(("staff row's previous page arrow", Road.TouchSize(Arrow("Previous"))));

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
        // a chest recommended: its tile stands at the end of the player's cards, under the "Change" button
        ReviewShopReminders.RequestFor(new _Router.Request("/home" + ReviewShopReminders.RecommendationHash));
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS"));
        road.Step(Road.SettleFrames);
        GameObject change = road.Control(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS"));
        sizes.Add(("pre-match \"Change\"", Road.TouchSize(change)));
        GameObject tile = GameObject.FindObjectsByType<RegChestRecommendationPrematch>().Single().m_BankButtonObject!;
        Assert.True(tile.activeInHierarchy, "the recommended chest's tile");
        Rect drawn = change.GetComponent<RectTransform>()!.GetWorldRect(), chest = tile.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(drawn.height >= Theme.RowSmall * 2f / 3f, $"the \"Change\" button is drawn {drawn.height} high");
        Assert.True(drawn.yMin - chest.yMax >= Theme.Grid, $"the \"Change\" button {drawn} is not clear of the chest tile {chest}");

        Assert.All(sizes, s => Assert.True(s.size.X >= Theme.MinTouch && s.size.Y >= Theme.MinTouch,
            $"the {s.control} takes taps over {s.size.X} x {s.size.Y}, under {Theme.MinTouch}"));
    }
}
