using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Desktop.Tests.Roads;

namespace Tennis.Desktop.Tests;

/// <summary>
/// The "just unlocked" banner at the top, in the game as the window starts it, headless: each unlock is announced
/// once, in words, and never over a match.
/// </summary>
public sealed class TopBannerTests
{
    private const string CoachClass = "ID_STAFF_COACH_1_1";

    private static NotificationPopupView Banner => GameObject.FindAnyObjectByType<NotificationPopupView>()!;

    private static string? Shown => Banner.gameObject.activeInHierarchy ? Banner.m_Text?.text : null;

    // a career past its tutorial whose save holds a finished serve training and a hired coach, both still to announce
    private static Road BootWithTwoUnlocks() => CareerRoads.Home(WriteCareerWithTwoUnlocks);

    private static void WriteCareerWithTwoUnlocks()
    {
        Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 10), ReviewOptions.SaveId));
        GameState state = UserData.LoadSavegame(ReviewOptions.SaveId)!;
        PlayerProfile.Inventory inventory = state.playerProfileDB.player!.inventory;
        inventory.inventoryTrainings.Add(new TrainingInstance
        {
            trainingInstanceId = Guid.NewGuid().ToString(), trainingClassId = "ID_TRAINING_SERVE_01",
            status = TrainingInstance.Status.Available, category = TrainingCategory.Technical, justUnlocked = true, justUnlockedPopup = true,
        });
        inventory.inventoryStaff.RemoveAll(staff => staff.staffClassId == CoachClass);
        inventory.inventoryStaff.Add(new StaffInstance
        {
            staffInstanceId = Guid.NewGuid().ToString(), staffClassId = CoachClass, status = StaffInstance.Status.Hired,
            simulatedWeekLeft = 4, justUnlocked = true, justUnlockedPopup = true,
        });
        Assert.True(UserData.SaveSavegameNoFeedback(ReviewOptions.SaveId, state, null));
    }

    private static bool PendingPopups(GameState state)
        => state.playerProfileDB.player!.inventory.inventoryTrainings.Exists(t => t.justUnlockedPopup)
           || state.playerProfileDB.player.inventory.inventoryStaff.Exists(s => s.justUnlockedPopup);

    [Fact]
    public void EachUnlockIsAnnouncedOnceByNameThenTheBannerStaysAway()
    {
        using Road road = BootWithTwoUnlocks();

        road.WaitUntil(() => Shown is not null, "the first banner");
        Assert.Equal("New Serve training unlocked!", Shown);
        road.WaitUntil(() => Shown?.Contains("join", StringComparison.Ordinal) == true, "the coach's banner", 600);
        Assert.Equal("Marc Delorme can now join your team!", Shown);
        road.WaitUntil(() => Shown is null, "the banners gone", 600);

        // neither comes back, on this run or the next: their saved flags are cleared
        var seen = new List<string>();
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            road.Step();
            if (Shown is { } text)
                seen.Add(text);
        }
        Assert.Empty(seen);
        Assert.False(PendingPopups(Game.currentGameState!));
    }

    // a banner over the training screen: the screen comes down under it, so the banner covers neither the tennis level
    // nor the tabs and their badges, and it leaves the header and its taps alone; the screen goes back up after it
    [Fact]
    public void OnTheTrainingScreenTheBannerHasARoomOfItsOwnUnderTheHeader()
    {
        using Road road = BootWithTwoUnlocks();
        road.WaitUntil(() => !PendingPopups(Game.currentGameState!) && Shown is null, "both banners shown and gone", 1800);
        road.Tap("Training");
        road.WaitFor("/home#training");
        road.Step(Road.SettleFrames);
        GameObject screen = GameObject.FindAnyObjectByType<TrainingAppFlowView>()!.gameObject;
        Rect At(GameObject part) => part.GetComponent<RectTransform>()!.GetWorldRect();
        Rect alone = At(screen.Find("TennisLevel")!);

        Game.currentGameState!.playerProfileDB.player!.inventory.inventoryTrainings[^1].justUnlockedPopup = true;
        road.WaitUntil(() => Shown is not null, "the banner over the training screen", 300);
        // the screen's move down, well within the banner's time
        road.Step(Road.SettleFrames / 2);
        Assert.NotNull(Shown);
        Rect banner = At(Banner.gameObject);
        GameObject frame = GameObject.FindAnyObjectByType<MainMenuFrameView>()!.gameObject;
        GameObject[] kept = [frame.Find("Header")!, screen.Find("TennisLevel")!, screen.Find("Tabs")!,
            .. Enumerable.Range(0, 3).Select(i => screen.Find("Tabs/NewBadge" + i)!)];
        foreach (GameObject part in kept)
            Assert.False(banner.Overlaps(At(part)), $"the banner {banner} over {Road.PathOf(part)} {At(part)}");
        GameObject portrait = frame.Find("Header/Left/Portrait")!;
        Assert.Null(road.Blocker(portrait, Road.ClickTarget));

        road.WaitUntil(() => Shown is null, "the banner gone", 600);
        road.Step(Road.SettleFrames / 2);
        Assert.Equal(alone, At(screen.Find("TennisLevel")!));
    }

    [Fact]
    public void NoBannerShowsOverAMatch()
    {
        using Road road = BootWithTwoUnlocks();
        road.WaitUntil(() => !PendingPopups(Game.currentGameState!) && Shown is null, "both banners shown and gone", 1800);

        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        road.WaitUntil(() => SceneManager.activeScene?.name == MatchScreens.MatchScene, "the match scene", 3000);
        // even with the banners allowed, a new unlock waits for the match to end
        PersistentData.Instance.AllowTopNotificationDisplay = true;
        Game.currentGameState!.playerProfileDB.player!.inventory.inventoryTrainings[^1].justUnlockedPopup = true;
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            road.Step();
            Assert.True(Shown is null, $"{frame} {SceneManager.activeScene?.name} {Router.history?[^1].url}");
        }
    }
}
