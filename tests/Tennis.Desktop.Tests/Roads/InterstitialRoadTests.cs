using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The interstitial advert met in week 2 as the settings are opened and closed from the map.</summary>
public sealed class InterstitialRoadTests
{
    /// <summary>An advert between two screens rewards nothing: its countdown says when it ends, not when a reward comes.</summary>
    [Fact]
    public void TheInterstitialsCountdownPromisesNoReward()
    {
        using Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 2), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.Step(Road.SettleFrames);
        // a while on the map after the week's matches: no advert comes in the first minutes of a sitting, nor before
        // some matches were played
        FrameDriver.DriveTheDate(SystemClock.UtcNow + TimeSpan.FromMinutes(15));
        Game.currentGameState!.adsUnitData!.matchToWaitBeforeNextInter = 10;
        road.Step(Road.SettleFrames);
        GameObject? cover = null;
        for (int attempt = 0; attempt < 30 && cover is null; attempt++)
        {
            for (int i = 0; i < 20 && TournamentWalk.CloseTheFeed(road); i++)
                road.Step(10);
            GameObject gear = GameObject.FindObjectsByType<KitButton>().Select(b => b.gameObject).First(g => g.parent is { name: "Settings", parent.name: "SeasonLine" });
            road.Tap(gear, "the settings gear");
            road.WaitForControl("Game");
            road.Back();
            road.WaitUntil(() => road.route == "/home" || GameObject.FindByPath("Adverts/Advert/Cover") is { activeInHierarchy: true }, "the settings closed");
            road.Step(30);
            cover = GameObject.FindByPath("Adverts/Advert/Cover") is { activeInHierarchy: true } shown ? shown : null;
        }
        Assert.True(cover is not null, "no interstitial came");
        string[] texts = [.. cover!.GetComponentsInChildren<Text>().Where(t => t.isActiveAndEnabled).Select(t => t.text)];
        Assert.DoesNotContain(texts, t => t.StartsWith("Reward in", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.StartsWith("Ends in ", StringComparison.Ordinal));
        TournamentWalk.CloseTheAdvert(road);
    }
}
