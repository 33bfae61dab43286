using Platform;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The world map's offerwall button on a game that is online.</summary>
public sealed class OfferwallButtonRoadTests
{
    [Fact]
    public void TheButtonComesOnTheMapsFirstShowingOnceTheProbeHasAnswered()
    {
        using Road road = Road.Boot(() =>
        {
            ServerSettings.current = new ServerSettings { internetProbeUrl = LoopbackProbe.url };
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
        });
        road.WaitFor("/home");
        int mapShowings = road.routes.Count(r => r == "/home");
        road.WaitUntil(() => PersistentData.Instance.InternetAvailability, "the internet probe answered");

        road.WaitUntil(() => GameObject.FindAnyObjectByType<OfferWallButtonView>() is { isShown: true }, "the offerwall button shown");
        Assert.Equal(mapShowings, road.routes.Count(r => r == "/home"));
    }
}
