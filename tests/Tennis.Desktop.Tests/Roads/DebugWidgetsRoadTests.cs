using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A tester's debug mode keeps the game playable: its tabs and readout leave the game's own controls usable.</summary>
public sealed class DebugWidgetsRoadTests
{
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
        road.WaitUntil(() => readout.isActiveAndEnabled && readout.text.Length > 0, "the frame-rate figures");

        RectTransform label = readout.rectTransform;
        Rect drawn = label.GetWorldRect();
        float scale = drawn.width / label.rect.width;
        float textRight = drawn.x + readout.preferredWidth * scale;
        Rect coins = GameObject.FindObjectsByType<RectTransform>().Single(r => r.gameObject.name == "Coins" && r.gameObject.activeInHierarchy).GetWorldRect();
        Assert.True(textRight < coins.x, $"the readout \"{readout.text}\" ends at {textRight}, the coin pill starts at {coins.x}");
    }
}
