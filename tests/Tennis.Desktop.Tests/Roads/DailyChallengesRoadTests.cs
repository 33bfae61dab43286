using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The home map's daily challenges tell what each pays and how long is left until the next day's: a coin reward as its
/// amount beside the coin, a chest as the chest alone, and one line under them counting down to midnight.
/// </summary>
public sealed class DailyChallengesRoadTests : IDisposable
{
    public void Dispose() => SystemClock.Set(null);

    [Theory]
    [InlineData(15, 9, 30, "New challenges in 8h 50m")]
    [InlineData(23, 30, 0, "New challenges in 30m 0s")]
    public void EachChallengeShowsItsRewardAndTheStripTheTimeLeftToday(int hour, int minute, int second, string left)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), width: 540, height: 960);
        // the day's challenges last until the player's own midnight
        DateTime now = DateTime.SpecifyKind(SystemClock.Now.Date.AddHours(hour).AddMinutes(minute).AddSeconds(second), DateTimeKind.Local).ToUniversalTime();
        SystemClock.Set(() => now);
        road.Step(Road.SettleFrames);

        DailyChallengesStrip strip = GameObject.FindAnyObjectByType<DailyChallengesStrip>()!;
        Assert.Equal(left, strip.resetsText.text);
        Assert.True(strip.resetsText.isActiveAndEnabled, "the time left shown");

        // the rewards as the configuration gives them: "Practice day" pays 1,000 coins, "Tie-break hunter" a chest
        foreach (DailyAchievementDisplayer row in strip.widgets.Where(w => w.gameObject.activeInHierarchy))
        {
            string title = row.gameObject.Find("Title")!.GetComponent<Text>()!.text;
            string amount = row.gameObject.Find("Reward/Amount")!.GetComponent<Text>()!.text;
            string icon = row.gameObject.Find("Reward/Icon")!.GetComponentInChildren<ArtImage>()!.art;
            (string expectedAmount, string expectedIcon) = title switch
            {
                "Practice day" => ("1,000", KitArt.Icon("coin")),
                "Winning day" => ("1,500", KitArt.Icon("coin")),
                "Tie-break hunter" => ("", KitArt.Icon("chest")),
                _ => throw new Xunit.Sdk.XunitException("an unknown challenge " + title),
            };
            Assert.Equal((expectedAmount, expectedIcon), (amount, icon));
        }
    }
}
