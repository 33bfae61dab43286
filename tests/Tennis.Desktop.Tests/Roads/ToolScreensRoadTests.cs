/*
 * Drives the development build's tool screens by simulated taps and drags, then measures the
 * rectangles they draw. A test starts a Road at the home screen, opens the debug menu, mostly
 * through DebugMenu, and goes on to a tool through OpenTool, which finds the row's button by its
 * caption. Taps take effect over frames, so a step or a wait stands between an action and the
 * reading of its result. Measurements are in screen pixels, with theme sizes brought to them by
 * scale, and the checks at the end of the class allow one pixel of rounding.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The development build's tool screens opened as a tester does, by taps from the debug tab: every control shown
/// takes taps over the touch size, nothing stands cut at a screen's or a list's edge, and a list that fits shows no
/// scroll bar.
/// </summary>
public sealed class ToolScreensRoadTests
{
    /// <summary>
    /// Turns theme lengths, set for a screen 1920 units high, into the pixels that GetWorldRect
    /// gives. On a screen 960 pixels high it is 0.5, so a length of 100 units is compared as 50
    /// pixels.
    /// </summary>
    private static float scale => DeviceInfo.screenHeight / 1920f;

    /// <summary>
    /// The caller owns the Road returned and disposes it, which is why the tests take it with
    /// using. The menu handed out is already shown and settled, so its rectangles can be measured
    /// at once.
    /// </summary>
    private static Road DebugMenu(out DebugMenuView menu)
    {
        Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("DebugEntry");
        // The view is looked up before the wait, so exactly one must exist as soon as the tap
        // returns; the wait is only for it to become active.
        DebugMenuView view = GameObject.FindObjectsByType<DebugMenuView>().Single();
        road.WaitUntil(() => view.gameObject.activeInHierarchy, "the debug menu");
        road.Step(Road.SettleFrames);
        // A lambda cannot capture an out parameter, so the wait above works on a local and the
        // result is handed out here.
        menu = view;
        return road;
    }

    [Fact]
    public void EveryTabOfTheDebugMenuFitsItsRowTakesTapsOverTheTouchSizeAndScrollsOnlyWhenLonger()
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        // The header stays a transform and is measured when used, while the strip and the footer
        // are measured once here. The loop below compares every tab with those first places, so
        // neither may move when the page changes.
        RectTransform header = menu.gameObject.Find("TopBar")!.GetComponent<RectTransform>()!;
        KitTabs tabs = menu.gameObject.GetComponentInChildren<KitTabs>()!;
        Rect strip = tabs.GetComponent<RectTransform>()!.GetWorldRect();
        Rect screen = new(0f, 0f, DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        Rect footer = menu.gameObject.Find("Status")!.GetComponent<RectTransform>()!.GetWorldRect();
        // the footer stands inside the screen's margins, the tab strip under the header
        Assert.True(footer.xMin >= Theme.Margin * scale - 1f && footer.xMax <= screen.xMax - Theme.Margin * scale + 1f, $"the status line {footer} runs into the screen's margins");
        Assert.False(strip.Overlaps(header.GetWorldRect()), $"the tabs {strip} run under the header {header.GetWorldRect()}");

        var overflowing = new List<string>();
        // The index does two jobs: it picks the caption to tap and is the value shownTab must then
        // have, so TabNames has to keep the order in which the menu numbers its pages.
        for (int tab = 0; tab < DebugMenuView.TabNames.Length; tab++)
        {
            string name = DebugMenuView.TabNames[tab];
            road.Tap(name);
            road.Step(3);
            Assert.Equal(tab, menu.shownTab);
            // each caption whole in its tab, at one size, and each tab whole on the strip
            foreach (Button segment in tabs.gameObject.GetComponentsInChildren<Button>(true))
            {
                Rect drawn = segment.GetComponent<RectTransform>()!.GetWorldRect();
                Text caption = segment.gameObject.GetComponentInChildren<Text>(true)!;
                Assert.True(Inside(drawn, strip), $"the tab \"{caption.text}\" {drawn} is cut by the strip {strip}");
                // The preferred width is taken at the set font size, in theme units, so it is
                // first shrunk by the best fit and then brought to pixels. A caption 200 units
                // wide, fitted from size 40 to 30 on a screen 960 pixels high, counts as 200 x
                // 0.75 x 0.5 = 75 pixels.
                Assert.True(caption.preferredWidth * FontScale(caption) * scale <= caption.rectTransform.GetWorldRect().width + 1f, $"the caption \"{caption.text}\" is wider than its tab");
                Assert.Equal(1, caption.lineCount);
            }

            ScrollRect list = ShownList(menu.gameObject);
            // Checked both ways: a list longer than its view must show its bar, and one that fits
            // must hide it.
            Assert.Equal(ToolScrollList.Overflows(list), list.verticalScrollbar!.gameObject.activeInHierarchy);
            if (ToolScrollList.Overflows(list))
                overflowing.Add(name);
            // This comes before the scroll to the end, so it measures the controls in view where
            // the tab opens.
            AssertTouchSized(road, list, $"the {name} tab");

            // scrolled to its end, the last row shows whole above the status line
            list.verticalNormalizedPosition = 0f;
            // The new scroll position reaches the rows' rectangles only after frames have run;
            // measured at once, the last row could still stand where it was before.
            road.Step(3);
            Rect view = list.viewport.GetWorldRect();
            // Hidden children are passed over, because an inactive row at the end of the content
            // would give a rectangle that nobody sees.
            Rect last = list.content!.gameObject.children.Last(c => c.activeSelf).GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(Inside(last, view), $"the {name} tab's last row {last} is cut by its list {view}");
            Assert.False(view.Overlaps(footer), $"the {name} tab's list {view} runs under the status line {footer}");
        }
        // the match switches fit on their page; the player's controls do not
        Assert.DoesNotContain("Match", overflowing);
        // Together with the line above, this proves that the loop met both a list that fits and
        // one that overflows; without the pair, the scroll bar check could pass having seen only
        // one of the two cases.
        Assert.Contains("Player", overflowing);
    }

    [Fact]
    public void TheSavesTabNamesTheSavesForATesterNotByTheirFiles()
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        road.Tap("Saves");
        road.Step(3);
        RectTransform files = menu.gameObject.Find("PageSaves")!.GetComponentInChildren<ScrollRect>()!.content!.gameObject.Find("SaveFiles")!.GetComponent<RectTransform>()!;
        string[] titles = files.gameObject.GetComponentsInChildren<Text>().Where(t => t.gameObject.name == "Title").Select(t => t.text).ToArray();
        Assert.Contains("The game's save", titles);
        // A title made from a file name would carry the save extension, so finding it in any title
        // means that a raw file name reached the tester.
        Assert.All(titles, t => Assert.DoesNotContain(UserData.SaveExtension, t));

        // a row chosen by a tap is marked as the one the load takes
        string other = titles.First(t => t != "The game's save");
        // The road must hold at least one save besides the game's own, or the First above throws
        // before any row is tapped.
        road.Tap(TitleRow(files, other), other);
        road.Step(2);
        // The row is looked up again after the tap instead of being kept from before, so the check
        // also holds if the list builds its rows anew when the choice changes.
        Assert.Equal("chosen", TitleRow(files, other).GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Detail").text);
    }

    /// <summary>
    /// Finds a row by its visible title and returns the title's direct parent, under which the
    /// Detail text also stands. Single makes two saves of the same title an error, since a tap
    /// could not tell them apart.
    /// </summary>
    private static GameObject TitleRow(RectTransform list, string title) =>
        list.gameObject.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Title" && t.text == title).gameObject.parent!;

    [Fact]
    public void TheTournamentToolHasAHeaderBandTouchSizedSlidersAndSaysWhyItsWinnersAreFew()
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        TournamentSimulationTooAppFlowView tool = OpenTool<TournamentSimulationTooAppFlowView>(road, menu, "Tournament simulation");

        Rect header = tool.gameObject.Find("TopBar")!.GetComponent<RectTransform>()!.GetWorldRect();
        Text title = tool.gameObject.Find("TopBar/Title")!.GetComponent<Text>()!;
        Assert.Equal(1, title.lineCount);
        Assert.True(Inside(title.rectTransform.GetWorldRect(), header), "the title stands off its band");
        ScrollRect list = tool.gameObject.GetComponentInChildren<ScrollRect>()!;
        Assert.False(list.viewport.GetWorldRect().Overlaps(header), "the choices run under the header band");
        // Guards against raw "name = value" lines: the screen has to speak in captions.
        Assert.DoesNotContain(tool.gameObject.GetComponentsInChildren<Text>(), t => t.text.Contains(" = ", StringComparison.Ordinal));

        // every slider takes the pointer over the touch size, as every button and switch shown
        list.verticalNormalizedPosition = 0f;
        road.Step(3);
        Slider[] sliders = list.content!.gameObject.GetComponentsInChildren<Slider>();
        Assert.NotEmpty(sliders);
        // Sliders are measured by their drawn height, because Controls leaves them out and
        // AssertTouchSized below therefore never sees them.
        Assert.All(sliders, s => Assert.True(s.GetComponent<RectTransform>()!.GetWorldRect().height >= Theme.MinTouch * scale - 1f, $"a slider {s.GetComponent<RectTransform>()!.GetWorldRect()} is under the touch size"));
        AssertTouchSized(road, list, "the tournament tool");

        // a category, a surface and a tournament picked by taps, then the winners: few, and the screen says why
        foreach (Func<GameObject> pick in new Func<GameObject>[]
                 {
                     () => list.content.gameObject.GetComponentsInChildren<ToolTournamentCategoryChoose>().First().gameObject,
                     () => list.content.gameObject.GetComponentsInChildren<ToolTournamentSurfaceChoose>().First().gameObject,
                     () => list.content.gameObject.GetComponentsInChildren<ToolTournamentTournamentChoose>().First().gameObject,
                 })
        {
            // Each pick starts from the top because ScrollTo only moves down; a row above the
            // present position would otherwise never come into view.
            list.verticalNormalizedPosition = 1f;
            road.Step(3);
            // The picks are functions, run only now, so that each row is looked up after the
            // choice before it has changed what the list holds.
            GameObject row = pick();
            ScrollTo(road, list, row);
            road.Tap(row, row.name);
            road.Step(2);
        }
        road.Tap("PreviousWinner");
        road.WaitUntil(() => road.Shows(TournamentSimulationTooAppFlowView.PreviousWinnerTitle), "the previous winners");
        road.Step(3);
        // The explanation is looked up only once the winners' title shows, since it belongs to
        // that result and not to the choices before it.
        Text why = list.content.gameObject.Find("WhyThisList")!.GetComponent<Text>()!;
        Assert.True(why.isActiveAndEnabled);
        Assert.Contains("season", why.text);
        Assert.DoesNotContain(tool.gameObject.GetComponentsInChildren<Text>(), t => t.text == "Before");
        Assert.False(list.verticalScrollbar!.gameObject.activeInHierarchy, "a scroll bar beside winners that fit");
    }

    [Fact]
    public void TheNpcToolsOpenFromTheToolsTabAtTheTouchSize()
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        NPCDisplayDebugAppFlowView tools = OpenTool<NPCDisplayDebugAppFlowView>(road, menu, "NPC browser");

        Assert.StartsWith(NPCDebugManager.LevelPrefix, tools.m_Manager!.m_NpcLevel!.text);
        AssertControlsTouchSized(road, tools.gameObject, "the NPC browser");

        road.Tap("Generator");
        road.WaitUntil(() => tools.m_Generator!.generated.Count > 0, "the generated players");
        // ID_ begins the keys that ShellText.Get turns into words, so finding it in a player's
        // text means that a key was shown untranslated.
        Assert.All(tools.m_Generator!.m_TextInfoPlayer, t => Assert.DoesNotContain("ID_", t.text));

        road.Tap("Starting field");
        road.Step(3);
        Slider slider = tools.m_Definitions!.gameObject.GetComponentInChildren<Slider>()!;
        Assert.True(slider.GetComponent<RectTransform>()!.GetWorldRect().height >= Theme.MinTouch * scale - 1f, "the starting field's slider is under the touch size");
    }

    // a tool opened by its Open under the debug menu's Tools tab, once it shows and has settled
    private static T OpenTool<T>(Road road, DebugMenuView menu, string entry) where T : Component
    {
        // The Tools tab has to be tapped first: ActionOf also finds buttons on hidden pages, and
        // such a button could be found but not tapped.
        road.Tap("Tools");
        road.Tap(ActionOf(menu.gameObject, entry), $"the Open of \"{entry}\"");
        // T must be a type with a single instance in the scene, already there when the tap
        // returns; a second one makes Single throw instead of letting the test measure the wrong
        // screen.
        T tool = GameObject.FindObjectsByType<T>().Single();
        road.WaitUntil(() => tool.gameObject.activeInHierarchy, $"\"{entry}\" shown");
        road.Step(Road.SettleFrames);
        return tool;
    }

    // the test scenes' list opened from the debug menu's tools
    private static TestScenesMenu TestScenes(Road road, DebugMenuView menu) => OpenTool<TestScenesMenu>(road, menu, "Test scenes");

    private static GeoMapListDataMockup GeoMap(Road road, TestScenesMenu scenes)
    {
        // Expects the test scenes' list to be open already, so callers pass the result of
        // TestScenes. The same ActionOf serves both screens, since their rows are both found by
        // the name of the button's grandparent.
        road.Tap(ActionOf(scenes.gameObject, "Geo-map markers"), "the geo-map's Open");
        GeoMapListDataMockup geo = GameObject.FindObjectsByType<GeoMapListDataMockup>().Single();
        // Being active is not enough: the wait also holds until there is one marker for each item,
        // because the tests go through the instances and would pass over any marker not yet made.
        road.WaitUntil(() => geo.gameObject.activeInHierarchy && geo.m_GeoMapList!.instances.Count == geo.m_Items.Count, "the geo-map markers");
        road.Step(Road.SettleFrames);
        return geo;
    }

    [Fact]
    public void TheGeoMapTestScenePutsEachMarkerOnItsCityOfTheDrawnMap()
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        TestScenesMenu scenes = TestScenes(road, menu);
        AssertTouchSized(road, scenes.gameObject.GetComponentInChildren<ScrollRect>()!, "the test scenes' list");
        Assert.False(scenes.gameObject.GetComponentInChildren<ScrollRect>()!.verticalScrollbar!.gameObject.activeInHierarchy, "a scroll bar beside the scenes that fit");
        GeoMapListDataMockup geo = GeoMap(road, scenes);

        // the picture is drawn over the whole map, so a place on the map is the same place on the picture
        Image world = geo.gameObject.GetComponentsInChildren<Image>().Single(i => i.gameObject.name == "World");
        // The sprite may come some frames after the scene, and the ratio below reads its size, so
        // going on too early would meet a null.
        road.WaitUntil(() => world.sprite is not null, "the map's picture");
        Rect map = world.rectTransform.GetWorldRect();
        float pictureRatio = world.sprite!.rect.size.X / world.sprite.rect.size.Y;
        // Equal to two decimals, so 2.001 and 2.004 agree. A picture stretched out of its own
        // ratio would carry the cities away from the fractions computed below.
        Assert.Equal(pictureRatio, map.width / map.height, 2);
        GameObject anchors = geo.gameObject.GetComponentsInChildren<GeoMap>().Single().gameObject;
        foreach (GameObject marker in geo.m_GeoMapList!.instances)
        {
            (float lon, float lat) = WorldMapCities.Locations[marker.name];
            // ToMap gives the place as fractions of the map's width and height, counted from its
            // lower left corner. A fraction of (0.5, 0.25) on a map 2000 by 1000 pixels starting
            // at the origin lands on (1000, 250).
            Vector2 fraction = WorldMapCities.ToMap(lon, lat);
            Vector2 onPicture = new(map.xMin + fraction.X * map.width, map.yMin + fraction.Y * map.height);
            Vector2 pin = marker.Find("Pin")!.GetComponent<RectTransform>()!.GetWorldRect().center;
            // The pin's centre is compared, not the marker's, whose rectangle may take in the
            // card; two pixels are left for rounding.
            Assert.True(Vector2.Distance(pin, onPicture) < 2f, $"{marker.name}'s pin at {pin} is off its city at {onPicture}");
            Assert.NotNull(anchors.Find(marker.name));
        }
    }

    [Fact]
    public void TheGeoMapTestSceneKeepsTheCardsShownApartAndInsideTheMapAsItScrolls()
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        GeoMapListDataMockup geo = GeoMap(road, TestScenes(road, menu));
        ScrollRect map = geo.gameObject.GetComponentInChildren<ScrollRect>()!;
        // Europe and North Africa's crowd first, then the map dragged towards Asia: the layout has each view's cards laid anew
        List<string> europe = AssertCardsApartInside(geo, map, "Europe in view");
        // Guards the check itself: with no card or one, nothing could overlap. Four cards give six
        // pairs to compare.
        Assert.True(europe.Count >= 4, $"only {string.Join(", ", europe)} show over Europe");
        float before = map.horizontalNormalizedPosition;
        // A drag to the left pulls the map's eastern part into view, so the normalized position
        // must grow. On a screen 1080 pixels wide the finger travels 432 pixels.
        road.Drag(map.gameObject, new Vector2(-DeviceInfo.screenWidth * 0.4f, 0f), 20);
        // the map glides on after the finger leaves: once it rests, the markers' next periodic pass lays its view anew
        road.WaitUntil(() => map.velocity.Length() < 1f, "the map at rest");
        road.Step(Road.SettleFrames);
        // The positions must differ by more than a twentieth of the scroll range, so a tiny drift
        // does not count as having scrolled.
        Assert.True(map.horizontalNormalizedPosition > before + 0.05f, $"the map did not scroll ({before} -> {map.horizontalNormalizedPosition})");
        List<string> east = AssertCardsApartInside(geo, map, "dragged east");
        // At least one card must be new. The same set of cities after the drag would mean that the
        // layout was not worked out again for the new view.
        Assert.NotEmpty(east.Except(europe));
    }

    [Fact]
    public void TheGeoMapTestScenesStatusLineCountsTheMarkersShownAsTheMapIsDragged()
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        GeoMapListDataMockup geo = GeoMap(road, TestScenes(road, menu));
        ScrollRect map = geo.gameObject.GetComponentInChildren<ScrollRect>()!;
        // over Europe the markers of Asia, Oceania and the Americas' far cities hide: the line counts those showing
        int europe = AssertStatusCountsShown(geo, "Europe in view");
        // Both bounds are inclusive: with 12 items, 1 to 11 pass. The lower one matters most, as
        // the helper alone would accept a line that rightly says 0 markers are shown.
        Assert.InRange(europe, 1, geo.m_Items.Count - 1);
        road.Drag(map.gameObject, new Vector2(-DeviceInfo.screenWidth * 0.4f, 0f), 20);
        road.WaitUntil(() => map.velocity.Length() < 1f, "the map at rest");
        road.Step(Road.SettleFrames);
        AssertStatusCountsShown(geo, "dragged east");
    }

    // the status line names the markers showing on the map, out of all the scene placed; their count
    private static int AssertStatusCountsShown(GeoMapListDataMockup geo, string when)
    {
        // A marker can be active yet faded out through its CanvasGroup, so both are looked at, and
        // an alpha above one half counts as showing. Every marker must have a CanvasGroup here, or
        // the count throws.
        int shown = geo.m_GeoMapList!.instances.Count(m => m.activeInHierarchy && m.GetComponent<CanvasGroup>()!.alpha > 0.5f);
        Assert.Equal($"{shown} of {geo.m_Items.Count} markers shown", geo.statusText);
        Assert.True(shown < geo.m_GeoMapList.instances.Count, $"every marker shows ({when}): the view holds too wide a map");
        return shown;
    }

    // the cards showing stand whole inside the map's view and clear of one another; a marker whose city lies outside the
    // view shows no card
    private static List<string> AssertCardsApartInside(GeoMapListDataMockup geo, ScrollRect map, string when)
    {
        // This is the viewport, the window that stays in place, and not the content that slides
        // beneath it; cards are cut at the window's edge.
        Rect view = map.viewport.GetWorldRect();
        var cards = new List<(string city, Rect rect)>();
        foreach (GameObject marker in geo.m_GeoMapList!.instances)
        {
            // A marker without a CanvasGroup counts as fully opaque, so it is judged by its active
            // state alone.
            bool showing = marker.activeInHierarchy && (marker.GetComponent<CanvasGroup>()?.alpha ?? 1f) > 0.5f;
            // The pin's centre stands for the city, because the card may be set away from it to
            // keep clear of its neighbours.
            Vector2 city = marker.Find("Pin")!.GetComponent<RectTransform>()!.GetWorldRect().center;
            if (!view.Contains(city))
                Assert.False(showing, $"{marker.name}'s card shows with its city {city} outside the map's view {view} ({when})");
            if (showing)
                cards.Add((marker.name, marker.Find(GeoMapMockupMarker.LabelName)!.GetComponent<RectTransform>()!.GetWorldRect()));
        }
        foreach ((string city, Rect rect) in cards)
            Assert.True(Inside(rect, view), $"{city}'s card {rect} is cut by the map's view {view} ({when})");
        // Starting b one past a compares each pair once and no card with itself: three cards give
        // 0-1, 0-2 and 1-2.
        for (int a = 0; a < cards.Count; a++)
        {
            for (int b = a + 1; b < cards.Count; b++)
                Assert.False(cards[a].rect.Overlaps(cards[b].rect), $"{cards[a].city}'s card {cards[a].rect} covers {cards[b].city}'s {cards[b].rect} ({when})");
        }
        return cards.Select(c => c.city).ToList();
    }

    [Fact]
    public void TheBracketFocusWalkLaysItsDebugRectangleOverTheMatchInFocus()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 5), rounds: 0, seed: 3);
        // The menu is opened step by step here because DebugMenu fixes its own season time, while
        // this walk needs a career with its own rounds and seed.
        road.Tap("DebugEntry");
        DebugMenuView menu = GameObject.FindObjectsByType<DebugMenuView>().Single();
        road.WaitUntil(() => menu.gameObject.activeInHierarchy, "the debug menu");
        TestScenesMenu scenes = TestScenes(road, menu);
        road.Tap(ActionOf(scenes.gameObject, "Bracket focus walk"), "the bracket focus's Open");
        TournamentFocusMatch_Test walk = GameObject.FindObjectsByType<TournamentFocusMatch_Test>().Single();
        road.WaitUntil(() => walk.lastFocused is not null, "the first match in focus");
        // Kept as the reference for the second half of the test, since lastFocused moves on by
        // itself while the road steps.
        RectTransform first = walk.lastFocused!;
        Image mark = DebugUI.GetDebugImage(TournamentFocusMatch_Test.FocusMark);
        // The rectangle is a child of the match in focus, so its parent tells which match it
        // marks, whatever its place on the screen.
        Assert.Same(first.gameObject, mark.gameObject.parent);
        Assert.True(mark.isActiveAndEnabled, "the focus's rectangle shown");
        Assert.True(mark.rectTransform.GetWorldRect().Contains(first.GetWorldRect().center));

        // the walk goes on to the next match: the rectangle goes with it
        road.WaitUntil(() => walk.lastFocused != first, "the next match in focus");
        // Looked up again by its key, so the check holds whether the walk moves the same rectangle
        // or makes another.
        Assert.Same(walk.lastFocused!.gameObject, DebugUI.GetDebugImage(TournamentFocusMatch_Test.FocusMark).gameObject.parent);
    }

    [Fact]
    public void TheDecksScenesTabsAndSlidersTakeTapsOverTheTouchSize()
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        TestScenesMenu scenes = TestScenes(road, menu);
        road.Tap(ActionOf(scenes.gameObject, "Synthetic career: decks and ranks"), "the decks scene's Open");
        global::Tests.SimulationMenuController decks = GameObject.FindObjectsByType<global::Tests.SimulationMenuController>().Single();
        road.WaitUntil(() => decks.gameObject.activeInHierarchy, "the decks scene");
        road.Step(Road.SettleFrames);

        MultipleChoicesButton[] sides = decks.gameObject.GetComponentsInChildren<MultipleChoicesButton>();
        // Besides the layout, this secures the indexes used below, where sides[0] is the player's
        // choice and sides[1] the computer's.
        Assert.Equal(2, sides.Length);
        AssertControlsTouchSized(road, decks.gameObject, "the decks scene");
        Assert.All(decks.gameObject.GetComponentsInChildren<Slider>(), s => Assert.True(s.GetComponent<RectTransform>()!.GetWorldRect().height >= Theme.MinTouch * scale - 1f,
            $"a rank slider {s.GetComponent<RectTransform>()!.GetWorldRect()} is under the touch size"));
        // a deck with cards is previewed; used, it stays shown on the player's choice, the computer's as it was
        road.Tap(sides[0].m_Buttons[2]!.gameObject, "the player's third deck");
        road.WaitForControl("Validate");
        road.Tap("Validate");
        // The button's place and the deck's index are different numbers: the third button, whose
        // value is 2, leaves m_PlayerDeckIndex at 4. The scene must also be active again, as the
        // preview stood in between.
        road.WaitUntil(() => decks.m_PlayerDeckIndex == 4 && decks.gameObject.activeInHierarchy, "the decks scene again");
        road.Step(2);
        Assert.Equal((2, 0), (sides[0].value, sides[1].value));
        Assert.Equal(Theme.Accent, sides[0].m_Buttons[2]!.gameObject.Find("Fill")!.GetComponent<Image>()!.color);
        // The first button is checked as well as the third, because a highlight given to the new
        // choice without being absent from the others would show two decks as chosen.
        Assert.Equal(Color32.clear, sides[0].m_Buttons[0]!.gameObject.Find("Fill")!.GetComponent<Image>()!.color);
        // the two sides and the buttons one under the other, none cut by the status line
        Rect footer = decks.gameObject.Find("Status")!.GetComponent<RectTransform>()!.GetWorldRect();
        foreach (string part in new[] { "Body/Player", "Body/Computer players", "Body/Actions" })
            Assert.False(decks.gameObject.Find(part)!.GetComponent<RectTransform>()!.GetWorldRect().Overlaps(footer), $"{part} runs under the status line");
    }

    [Fact]
    public void TheDecksScenesMatchShowsBothFlagsAndTheSpeedChoiceOfTheGamesMatches()
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        TestScenesMenu scenes = TestScenes(road, menu);
        // The try starts before the scene opens, so the synthetic career is reset even when a tap
        // or a check on the way to the match throws.
        try
        {
            road.Tap(ActionOf(scenes.gameObject, "Synthetic career: decks and ranks"), "the decks scene's Open");
            road.WaitForControl("Play");
            road.Step(Road.SettleFrames);
            road.Tap("Play");
            // One pattern covers both stages of the wait: it fails while there is no match view at
            // all, and also while there is one whose runner has not started.
            road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the decks scene's match started");
            road.Step(Road.SettleFrames);
            MatchSimulationFlowView match = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;

            // the synthetic player's line, as his opponent's, has its flag
            foreach (string side in new[] { "Near", "Far" })
            {
                GameObject line = match.gameObject.GetComponentsInChildren<UI.PlayerLineView>().Single(l => l.gameObject.name == side).gameObject;
                Image flag = line.Find("Flag")!.GetComponentInChildren<Image>()!;
                // The message is built even when the check passes, so the line must hold at least
                // one text that is not empty, or First throws.
                Assert.True(flag.isActiveAndEnabled, $"the {side} player's line ({line.GetComponentsInChildren<Text>().First(t => t.text.Length > 0).text}) has no flag");
            }
            Assert.Contains(match.gameObject.GetComponentsInChildren<Text>(), t => t.text == "T. Player" && t.isActiveAndEnabled);

            // the speed choice of the game's matches: a tap moves the match to the next speed
            DataModel.Settings settings = Game.currentGameState!.settings!;
            float before = settings.simulationSpeedMultiplier;
            // The button is found by the label of the speed in force, read from the same settings
            // the tap will change; when Current gives none, "x1" is looked for.
            string label = MatchSpeeds.Current(settings) is { } current ? MatchSpeeds.Label(current) : "x1";
            road.WaitForControl(label);
            road.Tap(label);
            Assert.NotEqual(before, settings.simulationSpeedMultiplier);
        }
        finally
        {
            // the synthetic career stays this road's: the next road's test scenes start without one to go back from
            global::Tests.Test_GameStateGenerator.ResetForNewRun();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRankingRestsOnWholeRowsWhereItOpensAndAtItsEndWithOrWithoutTheToolsBar(bool withTool)
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        if (withTool)
        {
            // the debug mode, by the title's hidden taps, brings the tool's bar onto the ranking
            GameObject title = menu.gameObject.Find("TopBar/Title")!;
            // Stops as soon as the mode is on, because a further tap on the title could act on a
            // mode already reached; seven taps is the most it tries.
            for (int i = 0; i < 7 && !DebugMode.debugModeActive; i++)
            {
                road.Tap(title, "the debug menu's title");
                road.Step(2);
            }
            Assert.True(DebugMode.debugModeActive, "seven taps on the title left the debug mode off");
        }
        road.Tap(menu.gameObject.Find("TopBar/Close")!.GetComponentInChildren<Button>()!.gameObject, "the debug menu's close");
        road.WaitUntil(() => !menu.gameObject.activeInHierarchy, "the debug menu closed");
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!, "the header's portrait");
        road.WaitForControl("RankButton");
        road.Tap("RankButton");
        RankingAppFlowView ranking = GameObject.FindObjectsByType<RankingAppFlowView>().Single();
        // Looked up in both cases, since the bar must exist even when it is hidden: without the
        // tool the test asserts that it is inactive, not that it is missing.
        GameObject bar = ranking.gameObject.Find("Frame/" + RankingTool.BarName)!;
        // The pattern needs an overlay that exists and is switched off, so a null overlay keeps
        // the wait going instead of passing for a loaded ranking.
        road.WaitUntil(() => ranking.gameObject.activeInHierarchy && ranking.m_LoadingOverlay is { activeSelf: false }, "the ranking");
        road.Step(Road.SettleFrames);
        Assert.Equal(withTool, bar.activeInHierarchy);

        Rect list = ranking.gameObject.Find("Frame/List")!.GetComponent<RectTransform>()!.GetWorldRect();
        if (withTool)
            Assert.False(list.Overlaps(bar.GetComponent<RectTransform>()!.GetWorldRect()), $"the list {list} runs under the tool's bar");
        AssertRowsWhole(ranking, list, "where it opens");

        // flung to its end, the list comes to rest on its last rank, whole at its foot
        UIPoolingList rows = ranking.m_PoolingList!;
        int count = rows.dataProvider!.GetDataCount();
        // Indexes count from zero, so with 1,000 rows the loop ends once index 999 is reached. The
        // bound of 300 drags keeps a list that never gets there from hanging the test.
        for (int i = 0; i < 300 && rows.lastItemDataIndex < count - 1; i++)
            road.Drag(rows.gameObject, new Vector2(0f, DeviceInfo.screenHeight * 0.5f), 4);
        road.WaitUntil(() => !rows.isSettling, "the list at rest at its end", 3_000);
        road.Step(Road.SettleFrames);
        List<RankingItemView> atEnd = AssertRowsWhole(ranking, list, "at its end");
        // the list's last place: the field's 1,000th, or the last rank of a shorter field
        int lastRank = Math.Min(ranking.m_DataProvider!.m_Data.Where(d => d is not null).Max(d => d!.rank), ranking.m_DataProvider.m_LadderSize);
        // The lowest row on the screen is the one with the smallest yMin, as y grows upwards. It
        // is chosen by place because the order of the components need not follow the ranks.
        Assert.Equal(lastRank, ((RankingAppFlow.RankingListData)atEnd.MinBy(r => r.GetComponent<RectTransform>()!.GetWorldRect().yMin)!.data!).rank);
    }

    // the ranking's rows showing in its list, each whole inside it: no row stands cut at its top or its foot
    private static List<RankingItemView> AssertRowsWhole(RankingAppFlowView ranking, Rect list, string when)
    {
        // Takes rows that overlap the list by more than a pixel, not just those wholly inside, so
        // that a cut row is caught below instead of being left out. With a list from 100 to 900, a
        // row from 60 to 140 is taken and then fails.
        List<RankingItemView> shown = ranking.m_PoolingList!.content!.gameObject.GetComponentsInChildren<RankingItemView>()
            .Where(r => r.GetComponent<RectTransform>()!.GetWorldRect() is var rect && rect.yMax > list.yMin + 1f && rect.yMin < list.yMax - 1f).ToList();
        Assert.True(shown.Count >= 5, $"only {shown.Count} rows show ({when})");
        Assert.All(shown, r => Assert.True(Inside(r.GetComponent<RectTransform>()!.GetWorldRect(), list), $"a row {r.GetComponent<RectTransform>()!.GetWorldRect()} is cut by the list's edge {list} ({when})"));
        return shown;
    }

    [Fact]
    public void TheListTestsMenuNamesItsSceneInWordsAndItsChoicesTakeTapsOverTheTouchSize()
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        TestScenesMenu scenes = TestScenes(road, menu);
        road.Tap(ActionOf(scenes.gameObject, "List tests"), "the list tests' Open");
        UI.Test.CanvasMenu_LoadList_Test lists = GameObject.FindObjectsByType<UI.Test.CanvasMenu_LoadList_Test>().Single();
        road.WaitUntil(() => lists.gameObject.activeInHierarchy, "the list tests");
        road.Step(Road.SettleFrames);

        road.Tap("Horizontal");
        road.Step(2);
        Assert.Equal("Loads: Horizontal · appended · forward", lists.statusText);
        // UIList_ would be part of a scene's internal name, which the menu has to put into words.
        Assert.DoesNotContain(road.VisibleTexts(), t => t.text.Contains("UIList_", StringComparison.Ordinal));
        AssertControlsTouchSized(road, lists.gameObject, "the list tests");
    }

    // --- checks -------------------------------------------------------------------------------------

    // every control shown whole in the list's view takes taps over the touch size
    private static void AssertTouchSized(Road road, ScrollRect list, string where)
    {
        Rect view = list.viewport.GetWorldRect();
        // A control partly scrolled out is left out, as the list's edge would cut its touch area
        // and make it seem too small.
        var shown = Controls(list.content!.gameObject).Where(c => Inside(c.GetComponent<RectTransform>()!.GetWorldRect(), view)).ToList();
        // Assert.All passes on an empty list, so a view with no control in it has to fail here.
        Assert.NotEmpty(shown);
        AssertTapSizes(road, shown, where);
    }

    private static void AssertControlsTouchSized(Road road, GameObject screen, string where) => AssertTapSizes(road, Controls(screen).ToList(), where);

    private static void AssertTapSizes(Road road, List<GameObject> controls, string where)
    {
        float least = Theme.MinTouch * scale - 1f;
        // Controls that something else covers at the click are passed over, since they take no tap
        // at this moment and their size cannot be judged.
        Assert.All(controls.Where(c => road.Blocker(c, Road.ClickTarget) is null), c =>
        {
            Vector2 size = Road.TouchSize(c);
            Assert.True(size.X >= least && size.Y >= least, $"{Road.PathOf(c)} on {where} takes taps over {size.X} x {size.Y}, under {Theme.MinTouch * scale}");
        });
    }

    // buttons, switches, tabs and fields shown under a root (sliders are dragged, scroll bars are the list's)
    private static IEnumerable<GameObject> Controls(GameObject root) =>
        root.GetComponentsInChildren<Selectable>().Where(s => s.isActiveAndEnabled && s is not Slider and not Scrollbar).Select(s => s.gameObject);

    // the game's own consent question from the services tab: a refusal asks again, an acceptance hands over to the
    // advertising consent (answered already on this road, so not asked again) and the map is back
    [Fact]
    public void TheServicesConsentPopupRunsTheGamesConsentSequence()
    {
        using Road road = DebugMenu(out DebugMenuView menu);
        road.Tap("Services");
        road.Step(3);
        GameObject show = ActionOf(menu.gameObject, "Consent popup");
        // The button's grandparent is the row, the same relation by which ActionOf found it. The
        // whole row is brought into view, so the button can be tapped.
        ScrollTo(road, ShownList(menu.gameObject), show.parent!.parent!);
        road.Tap(show, "the consent popup's Show");
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_NATIVE_CONSENT_POPUP_TTITLE")), "the game's consent question");
        road.Step(Road.SettleFrames);

        road.Tap(ShellText.Get("ID_ADS_CONSENT_DECLINE"));
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_NATIVE_REPETITIVE_CONSENT_POPUP_TITLE")), "the question asked again");
        road.Step(Road.SettleFrames);
        road.Tap(ShellText.Get("ID_ADS_CONSENT_ACCEPT"));

        // Waits on the popup itself, because the status and the route read below are settled only
        // once the sequence has closed it.
        road.WaitUntil(() => !CustomConsentManager.Instance.m_Popup!.gameObject.activeInHierarchy, "the consent question closed");
        Assert.Equal(CustomConsentManager.CustomConsentStatusType.Accepted, CustomConsentManager.Instance.CustomConsentStatus);
        Assert.Equal("/home", road.route);
    }

    /// <summary>
    /// Relies on the pages of the other tabs being inactive: two lists active at once, or none,
    /// make Single throw.
    /// </summary>
    private static ScrollRect ShownList(GameObject menu) =>
        menu.GetComponentsInChildren<ScrollRect>().Single(s => s.isActiveAndEnabled);

    // the button of the row of that caption
    private static GameObject ActionOf(GameObject screen, string caption) =>
        screen.GetComponentsInChildren<KitButton>(true).Single(b => b.gameObject.parent?.parent?.name == caption).gameObject;

    /// <summary>
    /// Goes down the list in steps of a twentieth of its range, so 20 steps cover it from top to
    /// bottom and 40 leave room to spare. It never goes up, and it returns without failing when the
    /// row is not reached, leaving that to the tap that follows.
    /// </summary>
    private static void ScrollTo(Road road, ScrollRect list, GameObject row)
    {
        for (int i = 0; i < 40 && !Inside(row.GetComponent<RectTransform>()!.GetWorldRect(), list.viewport.GetWorldRect()); i++)
        {
            // Held at 0, the list's end: from 0.03 the next step gives 0 and not -0.02.
            list.verticalNormalizedPosition = Math.Max(0f, list.verticalNormalizedPosition - 0.05f);
            road.Step();
        }
    }

    /// <summary>
    /// One pixel of slack on each side absorbs rounding: against an outer left edge at 0, an inner
    /// edge at -0.8 is inside and one at -1.5 is cut.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 1f && inner.xMax <= outer.xMax + 1f && inner.yMin >= outer.yMin - 1f && inner.yMax <= outer.yMax + 1f;

    // a caption's drawn size over its set size, its best fit included
    private static float FontScale(Text text) => text.fontSize > 0 ? (float)text.fontSizeUsedForBestFit / text.fontSize : 1f;
}
