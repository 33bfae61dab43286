using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The home map's daily challenges tell what each pays: a coin reward as its amount beside the coin, a chest as the
/// chest alone; each tells how long is left until the next day brings new ones.
/// </summary>
public sealed class DailyChallengesRoadTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void EachChallengeShowsItsReward(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), width: width, height: height);
        road.Step(Road.SettleFrames);

        DailyChallengesStrip strip = GameObject.FindAnyObjectByType<DailyChallengesStrip>()!;
        Assert.NotEmpty(strip.widgets.Where(w => w.gameObject.activeInHierarchy));

        // the rewards as the configuration gives them: "Practice day" pays 1,000 coins, "Tie-break hunter" a chest, drawn as the chests are
        foreach (DailyAchievementDisplayer row in strip.widgets.Where(w => w.gameObject.activeInHierarchy))
        {
            string title = row.gameObject.Find("Title")!.GetComponent<Text>()!.text;
            string amount = row.gameObject.Find("Reward/Amount")!.GetComponent<Text>()!.text;
            string icon = row.gameObject.Find("Reward/Icon")!.GetComponentInChildren<ArtImage>()!.art;
            (string expectedAmount, string expectedIcon) = title switch
            {
                "Practice day" => ("1,000", KitArt.Icon("coin")),
                "Winning day" => ("1,500", KitArt.Icon("coin")),
                "Tie-break hunter" => ("", KitArt.Chest(KitArt.Chests[0])),
                _ => throw new Xunit.Sdk.XunitException("an unknown challenge " + title),
            };
            Assert.Equal((expectedAmount, expectedIcon), (amount, icon));
        }
    }

    [Theory]
    [InlineData(18, 30, 0, "5h 30m")]
    [InlineData(23, 59, 30, "30s")]
    [InlineData(0, 0, 1, "23h 59m")]
    public void EachChallengeCountsDownToTheNextDaysChallenges(int hour, int minute, int second, string left)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Step(Road.SettleFrames);
        DailyChallengesStrip strip = GameObject.FindAnyObjectByType<DailyChallengesStrip>()!;
        try
        {
            // the device's own day, at that hour of it
            DateTime local = SystemClock.Now.Date.Add(new TimeSpan(hour, minute, second));
            SystemClock.Set(() => local.ToUniversalTime());
            road.Step(3);
            DailyAchievementDisplayer[] shown = [.. strip.widgets.Where(w => w.gameObject.activeInHierarchy)];
            Assert.NotEmpty(shown);
            foreach (DailyAchievementDisplayer row in shown)
            {
                Assert.Equal(left, row.timeLeft.text);
                Assert.Equal(1, row.timeLeft.lineCount);
                // under the row's timer, inside the row
                Rect time = row.timeLeft.rectTransform.GetWorldRect(), box = row.GetComponent<RectTransform>()!.GetWorldRect();
                Assert.True(box.Contains(time.min) && box.Contains(time.max), $"the time left {time} inside its row {box}");
            }
        }
        finally
        {
            SystemClock.Set(null);
        }
    }

    /// <summary>
    /// The week before Practice unlocks, the challenges drawn are ones the player can do: no "Practice day" while the
    /// map has no Practice button, whatever the career drew.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(11)]
    public void NoPracticeChallengeIsDrawnBeforePracticeUnlocks(int seed)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 3), seed: seed);
        road.Step(Road.SettleFrames);
        Assert.False(road.Shows(ShellText.Get("ID_NAV_PRACTICE")), "the Practice button in week 3");
        DailyChallengesStrip strip = GameObject.FindAnyObjectByType<DailyChallengesStrip>()!;
        List<string> titles = [.. strip.widgets.Where(w => w.gameObject.activeInHierarchy).Select(w => w.gameObject.Find("Title")!.GetComponent<Text>()!.text)];
        Assert.NotEmpty(titles);
        Assert.DoesNotContain(ShellText.Get("ID_ACHIEVEMENT_DAILY_PRACTICE_TITLE"), titles);
    }
}
