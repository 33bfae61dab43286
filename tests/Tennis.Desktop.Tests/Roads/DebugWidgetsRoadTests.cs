/*
 * Plays the game through a Road to check that a tester's debug widgets leave the game's controls
 * reachable and that the debug menu acts as its rows say. Two tests start from HomeInDebugMode,
 * which sets the debug preference in the setup callback. The other two start from a plain career
 * home and open the menu with MenuOnTab, then find a row's button with RowButton. Each test
 * disposes its own Road.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A tester's debug mode keeps the game playable: its tabs and readout leave the game's own controls usable. The debug
/// menu switches the mode and its widgets, and starts the game over from nothing once asked twice.
/// </summary>
public sealed class DebugWidgetsRoadTests
{
    /// <summary>
    /// The waits matter as much as the setup: the mode must be active and the bar's tab present
    /// before the settle frames run, or callers would measure covers and text while the widgets are
    /// still arriving.
    /// </summary>
    private static Road HomeInDebugMode()
    {
        Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            Preferences.SetInt(_DebugMode.DebugModeImpl.DEBUG_MODE_KEY, 1);
            Preferences.Save();
        });
        road.WaitUntil(() => DebugMode.debugModeActive, "the debug mode");
        road.WaitForControl("BarTab");
        road.Step(Road.SettleFrames);
        return road;
    }

    [Fact]
    public void TheWorldMapsClubAndPracticeTakeTapsUntilTheWidgetBarIsUnfolded()
    {
        using Road road = HomeInDebugMode();
        GameObject club = road.Control("TennisClub"), practice = road.Control("Practice");
        // Blocker gives what covers a control at its click target, so null means a tap reaches it.
        // Both checks run with the bar still folded, which gives the baseline for the unfolded
        // case below.
        Assert.Null(road.Blocker(club, Road.ClickTarget));
        Assert.Null(road.Blocker(practice, Road.ClickTarget));

        // unfolded on a tester's demand, the bar lies over the screen's foot; folded again, the foot is the game's
        road.Tap("BarTab");
        road.Step();
        Assert.NotNull(road.Blocker(practice, Road.ClickTarget));
        road.Tap("BarTab");
        road.Step();
        Assert.Null(road.Blocker(practice, Road.ClickTarget));

        road.Tap(club, "the club button");
        road.WaitFor(SocialTennisClubAppFlow.Route);
        road.WaitForControl("Connect");
        Assert.True(road.CanTap("Connect"), "the club's Connect under the debug widgets");
    }

    [Fact]
    public void TheFrameRateReadoutEndsLeftOfTheCoinPill()
    {
        using Road road = HomeInDebugMode();
        Text readout = GameObject.FindObjectsByType<FpsDisplay>().Single().GetComponentInChildren<Text>(true)!;
        // Empty text has no width worth measuring and would pass the comparison trivially, so the
        // figures must be there first.
        road.WaitUntil(() => readout.isActiveAndEnabled && readout.text.Length > 0, "the frame-rate figures");

        RectTransform label = readout.rectTransform;
        Rect drawn = label.GetWorldRect();
        // preferredWidth is in the label's own units while the drawn rectangle is in world units,
        // so their ratio converts one to the other. A label 200 wide drawn at 100 gives 0.5, and
        // text preferring 120 then ends 60 right of the label's left edge.
        float scale = drawn.width / label.rect.width;
        float textRight = drawn.x + readout.preferredWidth * scale;
        Rect coins = GameObject.FindObjectsByType<RectTransform>().Single(r => r.gameObject.name == "Coins" && r.gameObject.activeInHierarchy).GetWorldRect();
        Assert.True(textRight < coins.x, $"the readout \"{readout.text}\" ends at {textRight}, the coin pill starts at {coins.x}");
    }

    /// <summary>
    /// Opens the menu by its entry control and selects a tab, with settle frames last so that
    /// callers look up rows on a page at rest.
    /// </summary>
    private static DebugMenuView MenuOnTab(Road road, string tab)
    {
        road.Tap("DebugEntry");
        DebugMenuView menu = GameObject.FindObjectsByType<DebugMenuView>().Single();
        road.WaitUntil(() => menu.gameObject.activeInHierarchy, "the debug menu");
        road.Tap(tab);
        road.Step(Road.SettleFrames);
        return menu;
    }

    /// <summary>
    /// A row is known by the name of its button's grandparent object. Inactive buttons count too,
    /// and Single throws when no row or more than one bears the name, so a renamed row fails here
    /// rather than at a later tap.
    /// </summary>
    private static GameObject RowButton(DebugMenuView menu, string row) =>
        menu.gameObject.GetComponentsInChildren<KitButton>(true).Single(b => b.gameObject.parent?.parent?.name == row).gameObject;

    [Fact]
    public void TheDebugMenusSwitchTurnsTheDebugModeAndItsWidgetsOnAndOff()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        // The overlay is inactive while the mode is off, as the next assertion shows, so the
        // search has to include inactive objects.
        GameObject widgets = GameObject.FindObjectsByType<DebugWidgetsOverlay>(FindObjectsInactive.Include).Single().gameObject;
        Assert.False(widgets.activeInHierarchy);
        DebugMenuView menu = MenuOnTab(road, "Tools");
        GameObject toggle = RowButton(menu, "Debug mode: the widgets over the screens");

        road.Tap(toggle, "the debug mode's switch");
        Assert.True(DebugMode.debugModeActive);
        Assert.Equal("Debug mode on", menu.status);
        Assert.True(widgets.activeInHierarchy, "the widgets in debug mode");

        road.Tap(toggle, "the debug mode's switch");
        Assert.False(DebugMode.debugModeActive);
        Assert.Equal("Debug mode off", menu.status);
        Assert.False(widgets.activeInHierarchy, "the widgets out of debug mode");
    }

    [Fact]
    public void StartingOverAsksFirstThenDeletesTheSaveAndStartsTheGameAgain()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        // Both paths are taken while the game runs and both files must exist at the start,
        // otherwise their absence at the end would prove nothing.
        string save = UserData.GetSavegamePath(BootGame.savegameId), backup = UserData.GetSavegamePath(QuenaroConstants.BackupCommonFileName);
        Assert.True(File.Exists(save));
        // the weekly backup, which a start without the save would go on from
        Assert.True(File.Exists(backup));
        DebugMenuView menu = MenuOnTab(road, "Saves");
        Assert.False(road.Shows(DebugMenuView.ResetConfirmCaption));

        // the row near the page's foot, as a tester's finger brings it up
        GameObject list = menu.gameObject.Find("PageSaves/List")!;
        // Each drag moves by 0.3 of the screen's height, so eight cover at most 2.4 heights. The
        // loop ends as soon as the row can be tapped, and the settle frames let the list come to
        // rest before that is asked again.
        for (int drag = 0; drag < 8 && !road.CanTap("Start over"); drag++)
        {
            road.Drag(list, new Vector2(0f, DeviceInfo.screenHeight * 0.3f), 20);
            road.Step(Road.SettleFrames);
        }
        road.Tap("Start over");
        road.Step();
        Assert.True(File.Exists(save), "the save deleted before the tester confirmed");
        Assert.False(Engine.restartRequested);
        road.WaitForControl(DebugMenuView.ResetConfirmCaption);

        // The confirmation is built like a menu row, its caption naming the button's grandparent,
        // so RowButton finds its Delete as well.
        road.Tap(RowButton(menu, DebugMenuView.ResetConfirmCaption), "the confirmation's Delete");
        Assert.False(File.Exists(save));
        Assert.False(File.Exists(backup));
        Assert.True(Engine.restartRequested);
        // nothing of the running game writes the save back while the window closes
        road.Step(10);
        Assert.False(File.Exists(save));
        Assert.False(File.Exists(backup));
    }
}
