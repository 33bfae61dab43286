/*
 * Checks the two decisions behind the page-like popup: whether it may be shown now (CanDisplay)
 * and with what chance (DisplayProbability). Popup() joins a one-row probability table to a fake
 * Game, which supplies the career calendar, the saved popup status, the rating and the login
 * state, and records the debug lines. The last test swaps the hand-made table for the real asset.
 */
using System.Text.Json;
using DataModel;

namespace Tennis.Tests.Data.ConfigEconomy;

/// <summary>When the page-like popup may be offered, and its chance.</summary>
public class FacebookLikePopupTests
{
    /// <summary>
    /// The defaults describe a first career in season 1, week 1, with a saved status that blocks
    /// nothing. A test therefore sets just the values that its case depends on.
    /// </summary>
    private sealed class Game : IFacebookLikePopupContext
    {
        public bool hasStatus = true;
        public bool neverAskAgain;
        public int weekToWait;
        public int? rating;
        public readonly List<string> logs = new();

        public int totalWeeksPlayed { get; set; }
        public int currentCareer { get; set; } = 1;
        public int currentSeason { get; set; } = 1;
        public int currentWeek { get; set; } = 1;
        public bool isFacebookReady { get; set; }

        public bool TryGetLikePopupStatus(out bool never, out int wait)
        {
            (never, wait) = (neverAskAgain, weekToWait);
            return hasStatus;
        }

        /// <summary>
        /// The return value separates "no rating yet" from a rating, so the 0 in stars means
        /// nothing when it is false.
        /// </summary>
        public bool TryGetUserRating(out int stars)
        {
            stars = rating ?? 0;
            return rating.HasValue;
        }

        public void DebugLog(string tag, string message) => logs.Add(tag + ": " + message);
    }

    /// <summary>
    /// Chances are whole percentages, and the calendar minimums are season 2 and week 10.
    /// </summary>
    private static FacebookLikePopupObject Popup(Game game)
    {
        var chances = new BaseFBLikePopupProbabilitiesObject();
        chances.definitions.Add(new BaseFBLikePopupProbability
        {
            baseProbabilityToDisplay = 20, fiveStarRatedProbabilityIncrease = 10, facebookLoginProbabilityIncrease = 15,
            minimumYearBeforeDisplay = 2, minimumWeekBeforeDisplay = 10,
        });
        return new FacebookLikePopupObject { baseFBLikePopupProbabilitiesObject = chances, context = game };
    }

    /// <summary>
    /// Five stars with the login give 20 + 10 + 15 = 45 percent. Four stars earn no rating
    /// increase, which leaves 20 + 15 = 35.
    /// </summary>
    [Theory]
    [InlineData(5, true, 0.45f)]
    [InlineData(4, true, 0.35f)]
    [InlineData(null, false, 0.2f)]
    public void DisplayProbabilityAddsTheIncreasesThatApply(int? rating, bool facebook, float expected)
    {
        var popup = Popup(new Game { rating = rating, isFacebookReady = facebook });
        Assert.Equal(expected, popup.DisplayProbability(), 4);
    }

    [Fact]
    public void WaitingWeeksHoldThePopupBack()
    {
        // weekToWait is compared with the total of weeks played, so it is a week to reach and not
        // a duration: 10 - 9 leaves 1 week. Season 3, week 12 already passes the calendar check,
        // so the wait alone decides.
        var game = new Game { weekToWait = 10, totalWeeksPlayed = 9, currentSeason = 3, currentWeek = 12 };
        var popup = Popup(game);

        Assert.False(popup.CanDisplay());
        game.totalWeeksPlayed = 10;
        Assert.True(popup.CanDisplay());
        Assert.Equal(["Facebook: FbLikePopup weeks to wait: 1", "Facebook: FbLikePopup weeks to wait: 0"], game.logs);
    }

    [Theory]
    [InlineData("season 3 week 2: a later season, before the minimum week", 1, 3, 2, false)]
    [InlineData("season 3 week 10", 1, 3, 10, true)]
    [InlineData("season 2 week 10", 1, 2, 10, true)]
    [InlineData("season 2 week 9", 1, 2, 9, false)]
    [InlineData("season 1 week 20", 1, 1, 20, false)]
    [InlineData("a second career skips the calendar", 2, 1, 1, true)]
    public void TheFirstCareerComparesTheWeekAndTheSeasonEachWithItsMinimum(string name, int career, int season, int week, bool expected)
    {
        var popup = Popup(new Game { currentCareer = career, currentSeason = season, currentWeek = week });
        Assert.True(expected == popup.CanDisplay(), name);
    }

    [Fact]
    public void NeverAskAgainAndAMissingStatusKeepThePopupAway()
    {
        // Career 2 skips the calendar check, so the refusal must come from the flag.
        var refused = new Game { neverAskAgain = true, currentCareer = 2 };
        Assert.False(Popup(refused).CanDisplay());

        var missing = new Game { hasStatus = false, currentCareer = 2 };
        Assert.False(Popup(missing).CanDisplay());
        // A missing status ends the check before the waiting weeks are logged.
        Assert.Empty(missing.logs);
        // Without tables and context the popup answers no and 0 instead of throwing.
        Assert.False(new FacebookLikePopupObject().CanDisplay());
        Assert.Equal(0f, new FacebookLikePopupObject().DisplayProbability());
    }

    [Fact]
    public void TheBuiltInAssetLoadsWithItsTwoTables()
    {
        string json = File.ReadAllText(Path.Combine(Assets.Folder, "FacebookLikePopupObject.asset.json"));
        var popup = JsonSerializer.Deserialize<FacebookLikePopupObject>(json)!;
        popup.context = new Game { rating = 5, isFacebookReady = true };

        var chances = popup.baseFBLikePopupProbabilitiesObject!.definitions[0];
        // The expected chance is computed from the asset's own numbers, so retuning the asset does
        // not break the test.
        float expected = (chances.baseProbabilityToDisplay + chances.fiveStarRatedProbabilityIncrease + chances.facebookLoginProbabilityIncrease) / 100f;
        Assert.Equal(expected, popup.DisplayProbability(), 4);
        Assert.NotEmpty(popup.laterChoiceFBLikeProbabilitiesObject!.definitions);
    }
}
