using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Desktop.Tests.Roads;
using UI;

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
        Assert.Equal("Marc Delorme has joined your team!", Shown);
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

    // a banner over a screen of the hub: the screen comes down under it, so the banner covers nothing the screen shows
    // (the world map's season line, its daily challenges, its markers and buttons; the tennis level and the counters
    // of the equipment; the hand and the collection of the tactics; the tennis level, the tabs and their badges of the
    // training; the staff rows with their "+" and badges), and it leaves the header and its taps alone; the screen
    // goes back up after it
    [Theory]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_WORLDTOUR, "/home", 540, 960)]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_WORLDTOUR, "/home", 1080, 1920)]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_TACTICS, "/home#tactics", 540, 960)]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_TACTICS, "/home#tactics", 1080, 1920)]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_EQUIPMENT, "/home#equipment", 540, 960)]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_EQUIPMENT, "/home#equipment", 1080, 1920)]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_TRAINING, "/home#training", 540, 960)]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_TRAINING, "/home#training", 1080, 1920)]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_STAFF, "/home#staff", 540, 960)]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_STAFF, "/home#staff", 1080, 1920)]
    public void OnEveryScreenOfTheHubTheBannerHasARoomOfItsOwnUnderTheHeader(string button, string route, int width, int height)
    {
        using Road road = CareerRoads.Home(WriteCareerWithTwoUnlocks, width, height);
        road.WaitUntil(() => !PendingPopups(Game.currentGameState!) && Shown is null, "both banners shown and gone", 1800);
        road.Tap(button);
        road.WaitFor(route);
        AnswerTheScreensPopups(road);
        road.Step(Road.SettleFrames);
        NotificationBannerSlot slot = GameObject.FindObjectsByType<NotificationBannerSlot>().Single(s => s.gameObject.activeInHierarchy);
        GameObject screen = slot.gameObject;
        Dictionary<string, Rect> alone = ShownParts(screen);

        Game.currentGameState!.playerProfileDB.player!.inventory.inventoryTrainings[^1].justUnlockedPopup = true;
        road.WaitUntil(() => Shown is not null, "the banner over " + route, 300);
        road.WaitUntil(() => slot.shift == NotificationPopupView.SlotHeight, "the screen down under the banner", Road.SettleFrames);
        road.Step();
        Assert.NotNull(Shown);
        Rect banner = Banner.GetComponent<RectTransform>()!.GetWorldRect();
        foreach ((string part, Rect at) in ShownParts(screen))
            Assert.False(banner.Overlaps(at), $"the banner {banner} over {part} {at}");
        // and every control of the screen still takes its tap
        foreach (Selectable control in screen.GetComponentsInChildren<Selectable>().Where(c => c.isActiveAndEnabled && c.IsInteractable()))
        {
            if (Visible(control.gameObject))
                Assert.DoesNotContain("NotificationPopups", road.Blocker(control.gameObject, Road.ClickTarget) ?? "");
        }
        GameObject header = GameObject.FindAnyObjectByType<MainMenuFrameView>()!.gameObject.Find("Header")!;
        Assert.False(banner.Overlaps(header.GetComponent<RectTransform>()!.GetWorldRect()), "the banner over the header");
        foreach (Selectable control in header.GetComponentsInChildren<Selectable>().Where(c => c.isActiveAndEnabled))
            Assert.Null(road.Blocker(control.gameObject, Road.ClickTarget));
        // the screen keeps its parts: they come down together, none lost under the banner (a scrolling view shows less
        // of what it holds)
        Assert.Superset(Unscrolled(alone.Keys, screen), ShownParts(screen).Keys.ToHashSet());

        road.WaitUntil(() => Shown is null, "the banner gone", 600);
        road.WaitUntil(() => slot.shift == 0f, "the screen back up", Road.SettleFrames);
        road.Step();
        Assert.Equal(Still(alone, screen), Still(ShownParts(screen), screen));
    }

    // a countdown's bar shortens with the clock while the banner shows: of its fill, where it stands is compared
    private static Dictionary<string, Rect> Still(Dictionary<string, Rect> parts, GameObject screen)
    {
        string[] fills = screen.GetComponentsInChildren<TimeLimitProgressBar>().Where(b => b.m_ProgressRect is not null)
            .Select(b => Road.PathOf(b.m_ProgressRect!.gameObject)).ToArray();
        return parts.ToDictionary(p => p.Key, p => fills.Any(f => p.Key.StartsWith(f + "/", StringComparison.Ordinal) || p.Key.StartsWith(f + "#", StringComparison.Ordinal))
            ? new Rect(p.Value.x, p.Value.y, 0f, p.Value.height) : p.Value);
    }

    // where the words, pictures and controls of the screen show, each as far as the lists it lies in let it show (a
    // raised panel's soft shadow may spread under its neighbours)
    private static Dictionary<string, Rect> ShownParts(GameObject screen)
    {
        var parts = new Dictionary<string, Rect>();
        foreach (Graphic graphic in screen.GetComponentsInChildren<Graphic>().Where(g => g.isActiveAndEnabled && g.color.a > 0f && g.gameObject.name != "Shadow"))
        {
            Rect at = graphic.rectTransform.GetWorldRect();
            for (GameObject? up = graphic.gameObject.parent; up is not null; up = up.parent)
            {
                if (up.GetComponent<RectMask2D>() is { enabled: true } || up.GetComponent<Mask>() is { enabled: true })
                    at = at.Intersect(up.GetComponent<RectTransform>()!.GetWorldRect());
            }
            if (at.width > 0f && at.height > 0f)
                parts[Road.PathOf(graphic.gameObject) + "#" + graphic.GetType().Name] = at;
        }
        return parts;
    }

    // the popups a screen opens with (the tactics' cards just unlocked, one "Next" each) answered, as a player does
    // before the banner may come
    private static void AnswerTheScreensPopups(Road road)
    {
        road.Step(Road.SettleFrames);
        for (int card = 0; card < 100 && KitPopup.anyShown; card++)
        {
            road.Back();
            road.Step(30);
        }
        Assert.False(KitPopup.anyShown, "a popup over the screen");
    }

    // the parts outside the screen's scrolling views (a list, the map)
    private static HashSet<string> Unscrolled(IEnumerable<string> parts, GameObject screen)
    {
        string[] scrolls = screen.GetComponentsInChildren<ScrollRect>().Select(s => Road.PathOf(s.gameObject) + "/").ToArray();
        return parts.Where(p => !scrolls.Any(s => p.StartsWith(s, StringComparison.Ordinal))).ToHashSet();
    }

    private static bool Visible(GameObject drawn)
    {
        for (GameObject? at = drawn; at is not null; at = at.parent)
        {
            if (at.GetComponent<CanvasGroup>() is { alpha: <= 0f })
                return false;
        }
        return true;
    }

    /// <summary>
    /// With the banner over the world map, the map under it still turns by a drag, and a tournament's marker still
    /// opens its start popup by a tap; the banner makes way for the popup.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void UnderTheBannerTheMapStillTurnsAndATournamentStillOpens(int width, int height)
    {
        using Road road = CareerRoads.Home(WriteCareerWithTwoUnlocks, width, height);
        road.WaitUntil(() => Shown is not null, "the first banner");
        NotificationBannerSlot slot = GameObject.FindAnyObjectByType<WorldMapFlowView>()!.GetComponent<NotificationBannerSlot>()!;
        road.WaitUntil(() => slot.shift == NotificationPopupView.SlotHeight, "the map down under the banner", Road.SettleFrames);
        ScrollRect map = GameObject.FindAnyObjectByType<WorldMapFlowView>()!.GetComponentInChildren<ScrollRect>()!;
        float before = map.horizontalNormalizedPosition;

        road.Drag(map.gameObject, new Vector2(-width / 4f, 0f), 40);
        // it glides on after the finger leaves: what is tapped is tapped where it comes to rest
        float last = float.NaN;
        road.WaitUntil(() =>
        {
            (float moved, last) = (MathF.Abs(map.horizontalNormalizedPosition - last), map.horizontalNormalizedPosition);
            return moved < 1e-4f;
        }, "the map at rest after its glide", 180);
        Assert.True(map.horizontalNormalizedPosition > before + 0.01f, $"the map turned from {before} to {map.horizontalNormalizedPosition}");
        Assert.NotNull(Shown);
        // the banner's time starts again, so that the tap comes while it shows
        Banner.StartTimer();

        // a marker laid out in the map's view: its label in view, taking the tap
        road.WaitUntil(() => TappableMarker(road) is not null, "a tournament's marker to tap", 120);
        Assert.NotNull(Shown);
        road.Tap(TappableMarker(road)!);
        road.WaitUntil(() => WorldMapFlow.REGEX_URL_SHOWTOURNAMENT.IsMatch(road.route), "the tournament's start popup");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<WorldMapStartTournamentPopupView>()!.gameObject.activeInHierarchy && KitPopup.anyShown, "the popup shown");
        road.WaitUntil(() => Shown is null, "the banner making way for the popup", 10);
    }

    private static GameObject? TappableMarker(Road road) => GameObject.FindObjectsByType<SimpleTournamentDefinitionViewModel>()
        .Where(m => m.gameObject.activeInHierarchy && m.gameObject.Find("Ribbon/ItemRect") is not null)
        .Select(m => Road.ControlOf(m.gameObject.Find("Ribbon/ItemRect")!))
        .FirstOrDefault(c => c is not null && road.Blocker(c, Road.ClickTarget) is null);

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
