/*
 * Checks when the home screen's map, header and footer are switched off under a covering page and
 * when they return. Each test starts from a career's home in the same week, holds on to the frame
 * or map objects, and opens and leaves pages by taps and the back key. Switching off is read from
 * activeSelf, the object's own switch, while the return is read from activeInHierarchy, which also
 * needs its parents on.
 */
using Platform;
using UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The home screen under the pages that cover it: its map switched off behind them, its frame around them.</summary>
public sealed class HomeBehindPagesRoadTests
{
    [Fact]
    public void TheMapSleepsBehindTheCalendarAndTheFrameHidesBehindTheProfileTillEachIsLeft()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        GameObject map = GameObject.FindByPath("Sections/WorldMap/Map")!;
        GameObject header = GameObject.FindByPath("Frame/MainMenu/Header")!, footer = GameObject.FindByPath("Frame/MainMenu/Navigation")!;

        road.Tap("SeasonLine");
        road.WaitFor(CalendarMainPageAppFlow.Route);
        // Waited for separately, since reaching the route does not mean that the map is already
        // off.
        road.WaitUntil(() => !map.activeSelf, "the map switched off once the calendar covers it");
        Assert.True(header.activeSelf && footer.activeSelf, "the calendar keeps the header and footer");
        road.Back();
        road.WaitFor("/home");
        road.WaitUntil(() => map.activeInHierarchy, "the map on again as the calendar leaves");

        road.Tap(header.Find("Left/Portrait")!, "the header's portrait");
        road.WaitFor("/home/playerprofile");
        // Unlike the calendar, the profile takes the whole screen, so the frame has to go as well.
        road.WaitUntil(() => !header.activeSelf && !footer.activeSelf, "the header and footer hidden under the profile");
        road.Back();
        road.WaitFor("/home");
        road.WaitUntil(() => header.activeInHierarchy && footer.activeInHierarchy && map.activeInHierarchy, "the header, footer and map back");
    }

    [Fact]
    public void TheMapSleepsBehindTheShopTillItCloses()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        GameObject map = GameObject.FindByPath("Sections/WorldMap/Map")!;
        road.Tap("Coins");
        road.WaitUntil(() => BankManager.Instance.BankMainPageIsActive(), "the shop");
        road.WaitUntil(() => !map.activeSelf, "the map switched off once the shop covers it");
        road.Back();
        road.WaitUntil(() => map.activeInHierarchy, "the map on again as the shop closes");
        // The map and the shop are waited for one after the other, so the test does not depend on
        // which changes first.
        road.WaitUntil(() => !BankManager.Instance.BankMainPageIsActive(), "the shop closed");
    }

    /// <summary>The shop opened over the calendar and closed again: the map stays asleep under both, and wakes as the calendar closes.</summary>
    [Fact]
    public void TheMapSleepsUnderTheShopOverTheCalendarTillTheCalendarCloses()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        GameObject map = GameObject.FindByPath("Sections/WorldMap/Map")!;
        // Looks at the map after every single frame, so that even a one-frame wake fails; a wait
        // or one check at the end would miss it.
        void Asleep(string when)
        {
            for (int frame = 0; frame < Road.SettleFrames; frame++)
            {
                road.Step();
                Assert.False(map.activeSelf, $"the map woke {when}, {frame} frames on");
            }
        }
        road.Tap("SeasonLine");
        road.WaitFor(CalendarMainPageAppFlow.Route);
        road.WaitUntil(() => !map.activeSelf, "the map switched off once the calendar covers it");

        road.Tap("Coins");
        // These frames also give the shop time to open, which the next line relies on.
        Asleep("as the shop opened over the calendar");
        Assert.True(BankManager.Instance.BankMainPageIsActive(), "the shop is open");
        road.Back();
        road.WaitUntil(() => !BankManager.Instance.BankMainPageIsActive(), "the shop closed");
        Asleep("as the shop closed over the calendar");
        // Closing the shop must uncover the calendar, not lead home, or the map would rightly be
        // awake.
        road.WaitFor(CalendarMainPageAppFlow.Route, 1);

        road.Back();
        road.WaitFor("/home");
        road.WaitUntil(() => map.activeInHierarchy, "the map on again as the calendar closes");
    }

    /// <summary>A week's details opened from the calendar, then the map's tab: the map shows again, though the calendar left for the details.</summary>
    [Fact]
    public void TheMapShowsAgainWhenItsTabLeavesAWeeksDetails()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        GameObject map = GameObject.FindByPath("Sections/WorldMap/Map")!;
        road.Tap("SeasonLine");
        road.WaitFor(CalendarMainPageAppFlow.Route);
        road.WaitUntil(() => !map.activeSelf, "the map switched off once the calendar covers it");
        // Takes the first row that is active and has nothing lying over its click target, as a row
        // covered or scrolled out of reach could not be tapped. First throws if no row qualifies.
        TournamentSimpleView week = GameObject.FindObjectsByType<TournamentSimpleView>()
            .First(row => row.gameObject.activeInHierarchy && road.Blocker(row.gameObject, Road.ClickTarget) is null);
        road.Tap(week.gameObject, "a week of the calendar");
        road.WaitFor(CalendarMainPageAppFlowView.DetailsRoute);
        road.Step(60);
        road.Tap("World Tour");
        road.WaitFor("/home");
        // The calendar was left for the details and not for home, so the map's return cannot hang
        // on the calendar closing straight to the map.
        road.WaitUntil(() => map.activeInHierarchy, "the map on again");
    }
}
