/*
 * Checks when the app-rating question may appear, how its probability is put together, and what
 * its popups show and open. The constructor resets RatingPopupManager and installs a small
 * configuration whose numbers the data rows rely on. Tests then set the play time and the saved
 * popup status, fix the random draw through the static draw delegate, and ask the manager or its
 * static helpers. Because the delegate and the manager's run state outlive a test, Dispose puts
 * the random draw back and resets the run. The last two tests build the popup view and look at its
 * stars.
 */
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;
using Xunit;

namespace Tennis.Tests.Services.Ads;

/// <summary>When the rating question is asked, its probability's modifiers, and the never-ask-again choice.</summary>
public sealed class RatingPopupTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly AppRatingObject m_Config;
    /// <summary>
    /// The first and third numbers are hours of play: no question before 10 hours, then at least 3
    /// hours between two. Both match counts are 0, so matches do not hold the question back in
    /// these tests.
    /// </summary>
    private readonly BaseAppRatingProbability m_Base = new()
    {
        minimumCumulativeTimePlayed = 10, minimumNumberOfMatches = 0, minimumTimeBetweenTwoDisplays = 3,
        minimumNumberOfMatchesBetweenTwoDisplays = 0, baseProbabilityToDisplay = 40,
    };
    /// <summary>
    /// The limit of 2 acts as an upper bound in the test of the never-ask-again button: displays 1
    /// and 2 offer it, display 3 does not.
    /// </summary>
    private readonly DontAskAgainProbability m_DontAsk = new() { minNumberOfDisplay = 2 };

    public RatingPopupTests()
    {
        // Forgets what an earlier test left in the static manager, such as having already arrived
        // at the world map, before the configuration is put in place.
        RatingPopupManager.ResetForNewRun();
        m_Fixture.state.appStatistics ??= new AppStatistics();
        // One entry for each of five star counts, all at 0, and a single entry of 100 for the
        // number of displays.
        m_DontAsk.starsProbabilities.AddRange([0, 0, 0, 0, 0]);
        m_DontAsk.numberOfDisplayProbabilities.AddRange([100]);
        // The row for three-star tournaments. The list is indexed by rounds short of the title: 50
        // for a title, then 40, 30 and 20.
        var round = new TournamentRoundProbabilityModifier { numStarsTournament = 3 };
        round.probabilities.AddRange([50, 40, 30, 20]);
        // The player modifiers hold two rows, positive numbers for a won match and negative ones
        // for a lost match, so a test can tell from the sign which row was read. Star ratings 5
        // and 2 lead to different buttons, which the test of the rate button depends on.
        m_Config = new AppRatingObject
        {
            baseAppRatingProbabilitiesObject = new BaseAppRatingProbabilitiesObject { m_Definitions = [m_Base] },
            dontAskAgainProbabilitiesObject = new DontAskAgainProbabilitiesObject { m_Definitions = [m_DontAsk] },
            tournamentRoundProbabilityModifiersObject = new TournamentRoundProbabilityModifiersObject { m_Definitions = [round] },
            tournamentPlayerProbabilityModifiersObject = new TournamentPlayerProbabilityModifiersObject
            {
                m_Definitions =
                [
                    new TournamentPlayerProbabilityModifier { similarPlayer = 1, betterPlayer = 2, betterPlayerTL = 2, worsePlayer = 3, worsePlayerTL = 2 },
                    new TournamentPlayerProbabilityModifier { similarPlayer = -1, betterPlayer = -2, betterPlayerTL = 2, worsePlayer = -3, worsePlayerTL = 2 },
                ],
            },
            starRatingMatchingObject = new StarRatingMatchingObject
            {
                m_Definitions = [new StarRatingMatch { numStars = 5, buttonToDisplay = 1 }, new StarRatingMatch { numStars = 2, buttonToDisplay = 2 }],
            },
        };
        m_Fixture.configuration.m_AppRatingObject = m_Config;
    }

    /// <summary>
    /// The statistics count seconds as a float, while the configuration and the saved last display
    /// count hours. 10 hours become 36000.
    /// </summary>
    private void Hours(double hours) => m_Fixture.state.appStatistics!.totalUpTime = (float)(hours * 3600);

    /// <summary>
    /// Both limits are inclusive: exactly 10 hours is enough, and asked at 8 the next question may
    /// come at 11 (11 - 8 = 3) but not at 10 (10 - 8 = 2). The choice never to be asked again wins
    /// over any amount of play time.
    /// </summary>
    [Theory]
    [InlineData(10, false, 0, false, true)]    // the minimum reached, never asked
    [InlineData(9, false, 0, false, false)]
    [InlineData(10, true, 8, false, false)]    // asked at 8 h, spacing of 3 h
    [InlineData(11, true, 8, false, true)]
    [InlineData(50, false, 0, true, false)]    // never ask again
    public void CanDisplayPopup_follows_time_spacing_and_the_players_choice(double hours, bool asked, int lastHours, bool never, bool expected)
    {
        Hours(hours);
        m_Fixture.state.appRatingPopupStatus = new GameState.AppRatingPopupStatus
        {
            hasDisplayedAppRatingPopup = asked, lastDisplayTimeRatingPopup = lastHours, neverAskAgain = never,
        };

        Assert.Equal(expected, RatingPopupManager.Instance.CanDisplayPopup());
    }

    /// <summary>
    /// The comparison is drawn &lt;= probability, so a draw of 0 succeeds even at probability 0.
    /// Other tests use this: with the draw fixed at 0, chance cannot refuse and only the remaining
    /// rules decide.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(100, 99, true)]
    [InlineData(40, 40, true)]
    [InlineData(40, 41, false)]
    public void A_draw_succeeds_when_it_is_at_most_the_probability(int probability, int drawn, bool success)
    {
        RatingPopupManager.draw = () => drawn;

        Assert.Equal(success, RatingPopupManager.GetResultProbability(probability));
    }

    /// <summary>
    /// The rows fit turnCount - played + 1, with a won final as the exception that gives 0. Leaving
    /// in the first of five rounds gives 5 - 1 + 1 = 5, a lost final gives 1, and three rounds
    /// played with the last one won gives 3.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(5, 5, false, 1)]
    [InlineData(5, 1, false, 5)]
    [InlineData(5, 3, true, 3)]
    public void The_round_index_counts_rounds_short_of_the_title(int turnCount, int played, bool wonLast, int index)
        => Assert.Equal(index, RatingPopupManager.RoundIndex(turnCount, played, wonLast));

    /// <summary>
    /// The row holds four values, at indexes 0 to 3. Index 4 still takes the last one, 20, while 5
    /// and -1 add nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(3, 20)]
    [InlineData(4, 20)]     // one past the list: its last entry
    [InlineData(5, 0)]      // further out: logged, no modifier
    [InlineData(-1, 0)]
    public void The_round_modifier_reads_the_stars_row(int index, int modifier)
        => Assert.Equal(modifier, RatingPopupManager.RoundModifier(m_Config, 3, index));

    /// <summary>
    /// The difference is opponent minus player, and the threshold of 2 is inclusive on both sides:
    /// 8.0 against 10.0 is -2 and counts as worse, 8.1 is -1.9 and counts as similar. The last row
    /// has the same levels as the one before it, and only the lost match turns 2 into -2.
    /// </summary>
    [Theory]
    [InlineData(true, 8.0f, 10.0f, 3)]     // 2 below: worse player
    [InlineData(true, 8.1f, 10.0f, 1)]     // 1.9 below: similar
    [InlineData(true, 12.0f, 10.0f, 2)]    // 2 above: better
    [InlineData(false, 12.0f, 10.0f, -2)]  // a lost match reads the second row
    public void The_opponents_level_adds_its_modifier(bool won, float opponent, float player, int modifier)
        => Assert.Equal(modifier, RatingPopupManager.LevelModifier(m_Config, won, opponent, player));

    [Fact]
    public void The_question_is_asked_on_arrival_at_the_world_map_only()
    {
        Hours(20);
        // Makes each draw succeed, so a refusal below can only come from the rules about screens
        // and time.
        RatingPopupManager.draw = () => 0;
        RatingPopupManager manager = RatingPopupManager.Instance;
        var world = AppAnalytics.ScreenName.WorldMap;

        Assert.True(manager.AppRatingDisplay(AppAnalytics.ScreenName.Splash, world));   // the run's first arrival
        Assert.False(manager.AppRatingDisplay(world, world));                           // a refresh without leaving
        // Ten more hours take the spacing of 3 hours out of the question, so the second display
        // depends on coming from another screen, here the bank. The display count ends at 2
        // because the refused call adds nothing.
        Hours(30);
        Assert.True(manager.AppRatingDisplay(AppAnalytics.ScreenName.Bank, world));
        Assert.Equal(2, m_Fixture.state.appRatingPopupStatus!.numberOfDisplayTimes);
    }

    [Fact]
    public void Never_ask_again_is_offered_at_most_at_the_configured_number_of_displays()
    {
        // With a draw of 0 the probability cannot refuse, which leaves the number of displays to
        // decide whether the button is offered.
        RatingPopupManager.draw = () => 0;
        RatingPopupManager manager = RatingPopupManager.Instance;
        var offered = new List<bool>();
        for (int display = 1; display <= 3; display++)
        {
            // The saved status is replaced in each pass, so the display count is exactly the
            // loop's number and does not depend on what the previous pass may have added.
            m_Fixture.state.appRatingPopupStatus = new GameState.AppRatingPopupStatus { numberOfDisplayTimes = display };
            // The stars have to be chosen before the first popup is dismissed, since the dismissal
            // decides from them which buttons the second popup shows.
            manager.SetSelectedItemIndex(5);
            manager.DismissPreRatingAndShowRatingPopupRedirect();
            offered.Add(manager.neverAgainButtonShown);
        }

        Assert.Equal([true, true, false], offered);
        Assert.True(manager.rateButtonShown);
        // Five stars led to the rate button; two stars match the other configured entry, and the
        // same button must now be gone.
        manager.SetSelectedItemIndex(2);
        manager.DismissPreRatingAndShowRatingPopupRedirect();
        Assert.False(manager.rateButtonShown);
    }

    /// <summary>
    /// Only absolute http and https addresses pass. A local file, a script and a text with a
    /// command-line switch but no scheme are turned down.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app", true)]
    [InlineData("http://example.com/app", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com --new-window", false)]
    [InlineData("", false)]
    public void Only_web_addresses_open(string address, bool opened)
    {
        var seen = new List<string>();
        // The recorder takes the place of the system's opener, so the test starts no browser and
        // can count the addresses that get through. A refused address must not only return false,
        // it must also never reach the opener.
        SystemLinks.SetOpener(seen.Add);
        try
        {
            Assert.Equal(opened, ExternalLink.Open(address));
            Assert.Equal(opened ? 1 : 0, seen.Count);
        }
        finally
        {
            // The opener is static, so the recorder is removed even when an assertion fails.
            SystemLinks.SetOpener(null);
        }
    }

    public void Dispose()
    {
        // The tests replace this static delegate with fixed draws; without putting a random one
        // back, the next user of the manager would go on getting the last test's number.
        RatingPopupManager.draw = () => Platform.GlobalRandom.Range(0, 100);
        RatingPopupManager.ResetForNewRun();
        m_Fixture.Dispose();
    }

    // each star sits on a round back: its button as tall as wide
    [Fact]
    public void EveryStarOfTheQuestionIsAsTallAsItIsWide()
    {
        GameObject canvas = Platform.UI.UIBuilder.Canvas("Popups").gameObject;
        RatingPopupsView.Build(canvas);

        // The length is checked before the character at index 4 is read, so a shorter name cannot
        // raise an index error. The digit test keeps "Star1" and drops a name like "Stars", which
        // is also five characters long. Inactive objects are included, because the popup need not
        // be showing.
        List<Platform.UI.RectTransform> stars = canvas.GetComponentsInChildren<Platform.UI.RectTransform>(true)
            .Where(r => r.gameObject.name.StartsWith("Star", StringComparison.Ordinal) && r.gameObject.name.Length == 5 && char.IsDigit(r.gameObject.name[4])).ToList();

        // The count comes first because Assert.All passes on an empty list; a renamed star would
        // otherwise go unnoticed.
        Assert.Equal(RatingPopupsView.MaxStars, stars.Count);
        Assert.All(stars, star => Assert.Equal(star.rect.width, star.rect.height, 1));
    }

    // the stars picked are filled gold, the ones past the choice grey outlines
    [Fact]
    public void PickedStarsAreFilledGoldAndTheOthersGreyOutlines()
    {
        GameObject canvas = Platform.UI.UIBuilder.Canvas("Popups").gameObject;
        RatingPopupsView view = RatingPopupsView.Build(canvas);
        RatingPopupManager.Instance.SetSelectedItemIndex(3);
        // Called by hand since no frames run here; the view takes over the manager's choice in
        // Update.
        view.Update();

        (string art, Color32 color) LookOf(int star)
        {
            // Single makes the lookup strict: a missing star or two objects of the same name fail
            // the test here.
            GameObject slot = canvas.GetComponentsInChildren<Platform.UI.RectTransform>(true).Single(r => r.gameObject.name == "Star" + star).gameObject;
            Platform.UI.Image icon = slot.Find("Button/Icon")!.GetComponent<Platform.UI.Image>()!;
            return (icon.GetComponent<Platform.UI.ArtImage>()!.art, icon.color);
        }

        // Picture and colour are compared as a pair, so a gold outline or a grey filled star fails
        // as well. With 3 chosen, the third star still counts as picked.
        Assert.All([1, 2, 3], star => Assert.Equal((KitArt.Icon("star-filled"), Theme.Legendary), LookOf(star)));
        Assert.All([4, 5], star => Assert.Equal((KitArt.Icon("star"), Theme.TextDisabled), LookOf(star)));
    }
}
