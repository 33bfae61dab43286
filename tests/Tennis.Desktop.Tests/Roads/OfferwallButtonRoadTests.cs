/*
 * Checks the offerwall button against the world map's showings: that it appears without a second
 * showing once the internet probe has answered, and that repeated returns to the map log no
 * "Already" warning. The first test counts home routes; the second counts the map's own event
 * while capturing the log.
 */
using Platform;
using Tennis.Tests;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The world map's offerwall button on a game that is online.</summary>
public sealed class OfferwallButtonRoadTests
{
    [Fact]
    public void TheButtonComesOnTheMapsFirstShowingOnceTheProbeHasAnswered()
    {
        using Road road = Road.Boot(() =>
        {
            // Set inside the boot action, so the probe's address is in place before the road waits
            // for the home screen.
            ServerSettings.current = new ServerSettings { internetProbeUrl = LoopbackProbe.url };
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
        });
        road.WaitFor("/home");
        // Taken before the probe's answer is awaited; the same count once the button shows proves
        // that it did not need the map to be shown again.
        int mapShowings = road.routes.Count(r => r == "/home");
        road.WaitUntil(() => PersistentData.Instance.InternetAvailability, "the internet probe answered");

        road.WaitUntil(() => GameObject.FindAnyObjectByType<OfferWallButtonView>() is { isShown: true }, "the offerwall button shown");
        Assert.Equal(mapShowings, road.routes.Count(r => r == "/home"));
        // under it, the window's time left counts down
        road.WaitUntil(() => GameObject.FindAnyObjectByType<OfferWallButtonView>() is { m_TimeLeft: { activeInHierarchy: true } timeLeft }
            && timeLeft.Find("Value")?.GetComponent<Platform.UI.Text>() is { text.Length: > 0 }, "the campaign's time left shown");
    }

    // each showing of the map asks the offerwall's balance: none may stay pending for the next
    [Fact]
    public void ReturningToTheWorldMapAsksTheBalanceAgainWithoutAWarning()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.WaitForControl(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        int shown = 0;
        Action<WorldMapFlowView> count = _ => shown++;
        QuenaroEngine.GlobalEvents.AddListener(QuenaroEngine.GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, count);
        using var log = new LogCapture();
        try
        {
            // Three round trips, because a request left pending by one showing could only clash
            // with a later one.
            for (int visit = 0; visit < 3; visit++)
            {
                road.Tap(MainMenuAppFlowView.NAVBUTTON_TRAINING);
                road.Step(Road.SettleFrames);
                road.Tap(MainMenuAppFlowView.NAVBUTTON_WORLDTOUR);
                road.Step(Road.SettleFrames);
            }
        }
        finally
        {
            // The listener list is static, so the counter is taken off even when a tap fails.
            QuenaroEngine.GlobalEvents.RemoveListener(QuenaroEngine.GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, count);
        }
        // Without this, a map that never came back would pass the warning check below for want of
        // any request.
        Assert.True(shown >= 3, "the world map shown again at each return");
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), line => line.Contains("Already", StringComparison.Ordinal));
    }
}
