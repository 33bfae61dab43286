/*
 * Tests the page-like offer, its thanks and the follow-us offer, with the rules that time them.
 * The constructor loads a save, fills the configuration tables and sets the manager's Instance
 * before any view is built. Tests of a whole popup build its view and a flow that finds it by
 * path, register the flow with a small router, open the route with Go, step some frames and call
 * the view's handlers; m_Shell.routes tells where the player ended up. Rewards are read after
 * OnApplicationFocus(true), the return from the outside page. The follow-us rules are tested on
 * the configuration object alone.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.App.Kit;
using Tennis.Tests.App.Shell;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services.Social;

[Collection(GameServiceCollection.Name)]
public sealed class SocialPopupsTests : IDisposable
{
    private readonly AppShellFixture m_Shell = new();
    private readonly ScriptedSocialNetwork m_Network = new();
    private readonly FacebookManager m_Manager;
    private readonly GameConfigurationImpl m_Configuration;

    public SocialPopupsTests()
    {
        // Season 2, week 5 lies exactly on the minimum in Rules(), so a test that leaves the date
        // alone passes that part of the follow-us gate.
        GameState state = GameServiceFixture.PlayedState(season: 2, week: 5);
        state.socialInfo = new GameState.SocialInfo { instagramPopupStatus = new GameState.InstagramPopupStatus(), facebookLikePopupStatus = new GameState.FacebookLikePopupStatus() };
        state.appRatingPopupStatus = new GameState.AppRatingPopupStatus();
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        m_Configuration = m_Shell.game.services.GetComponent<GameConfigurationHost>()!.service;
        var later = new LaterChoiceFBLikeProbabilitiesObject();
        // The rows go by how often the offer was shown: 1 waits 2 weeks, 2 waits 4, 3 waits 8, and
        // a higher count, such as the 5 tested below, gets the last row's 8.
        later.definitions.AddRange([new() { numPopupDisplayed = 1, weeksToWait = 2 }, new() { numPopupDisplayed = 2, weeksToWait = 4 }, new() { numPopupDisplayed = 3, weeksToWait = 8 }]);
        m_Configuration.m_facebookLikePopupObject = new FacebookLikePopupObject { laterChoiceFBLikeProbabilitiesObject = later };
        m_Configuration.m_SocialRewardsObject = new SocialRewardsObject { m_Definitions = [new SocialRewardsDefinition { socialRewardsRank = 1, socialFirstLikeRewardHC = 20 }] };
        m_Configuration.m_baseFUOIPopupProbabilitiesObject = new BaseFUOIPopupProbabilitiesObject { m_Definitions = [Rules()] };
        m_Configuration.m_FUOILayoutObject = new FUOILayoutObject { m_Definitions = [new FUOILayout { instagramAccountID = "tennis career", firstFollowHCAmount = 25, instagramPackageName = "com.example.photos" }] };
        m_Manager = new FacebookManager(m_Network) { m_checkFacebookUserLike = false };
        FacebookManager.Instance = m_Manager;
    }

    public void Dispose()
    {
        FacebookManager.Instance = null;
        m_Shell.Dispose();
    }

    /// <summary>
    /// The minimums feed CanDisplay, the base chance and the decreases feed DisplayProbability in
    /// percentage points, and the weeks after a failed display feed UpdateWeekToWaiBeforeDisplay.
    /// The expected values in the tests below are worked out from these numbers, so changing one
    /// here means working them out again.
    /// </summary>
    private static BaseFUOIPopupProbability Rules() => new()
    {
        minimumCarreerBeforeDisplay = 1, minimumYearBeforeDisplay = 2, minimumWeekBeforeDisplay = 5, minimumNbTimeFbPopupDisplayed = 1,
        minimumNbMatchPlayedSinceLastFbPopup = 3, minimumNbWeekPlayedSinceLastFUOI = 6, baseProbabilityToDisplay = 50,
        userHasNotSeenRatingPopupDecrease = 10, userHasNotRatedDecrease = 5, lessThanFiveStarsRatedProbabilityDecrease = 7,
        lessThanFourStarsRatedProbabilityDecrease = 3, otherPopupAboutToBeDisplayedDecrease = 10, minimumNbOfWeeksToWaitIfDisplayFailed = 2,
        minimumNbOfDisplayBeforeNeverAskAgainButtonIsAvailable = 2,
    };

    private GameState state => Tennis.Game.currentGameState!;
    private GameState.InstagramPopupStatus follow => state.socialInfo!.instagramPopupStatus!;
    private int hardCurrency => state.playerProfileDB.player!.currency.hardCurrency;

    /// <summary>
    /// Opens nothing yet. The flow finds its view by m_PathToView, so the canvas must be called
    /// Popups as in that path. The home and settings flows give the player somewhere to return to
    /// or move on to.
    /// </summary>
    private (FacebookLikePopupAppFlowView view, FacebookLikePopupAppFlow flow) LikePopup()
    {
        FacebookLikePopupAppFlowView view = SocialScreens.BuildLikePopup(Platform.UI.UIBuilder.Canvas("Popups").gameObject);
        FacebookLikePopupAppFlow flow = m_Shell.Flow<FacebookLikePopupAppFlow>("Like", FacebookLikePopupAppFlow.Route);
        flow.m_UseInjection = true;
        flow.m_PathToView = "Popups/FacebookLikePopup";
        m_Shell.Router(flow, m_Shell.Flow<RecordingFlow>("Home", "/home"), m_Shell.Flow<RecordingFlow>("Settings", "/home/settings"));
        return (view, flow);
    }

    [Theory]
    [InlineData(2, 4)]
    [InlineData(5, 8)]
    public void ClosingTheLikePopupWaitsTheWeeksOfItsOfferRow(int offers, int weeks)
    {
        (FacebookLikePopupAppFlowView view, _) = LikePopup();
        state.socialInfo!.facebookLikePopupStatus!.numberOfDisplayTimes = offers;
        AppShellFixture.Go(FacebookLikePopupAppFlow.Route);
        m_Shell.frames.Step(2);
        view.DismissView();

        // For the page-like offer the field holds a coming week: total weeks played plus the wait.
        // The follow-us field of the same name instead counts up towards its minimum of 6.
        Assert.Equal(PlayerHelpers.GetTotalNumberWeekPlayed() + weeks, state.socialInfo.facebookLikePopupStatus.weekToWaitBeforeDisplay);
        Assert.Equal("/home", m_Shell.routes[^1]);
    }

    /// <summary>The page-like popup sized to the look it shows: with its reward while unpaid, without it after.</summary>
    [Theory]
    [InlineData(false, "FirstLogin")]
    [InlineData(true, "NormalLogin")]
    public void TheLikePopupFitsTheLookItShows(bool loginPaid, string look)
    {
        (FacebookLikePopupAppFlowView view, _) = LikePopup();
        state.socialInfo!.firstLoginHcRewardCollected = loginPaid;
        AppShellFixture.Go(FacebookLikePopupAppFlow.Route);
        m_Shell.frames.Step(20);

        Assert.Equal(look, view.currentLook);
        PopupBands.AssertFitted(view.m_Frame!);
    }

    [Fact]
    public void ALoginThroughTheConsentScreenDoesNotSendThePlayerHome()
    {
        (FacebookLikePopupAppFlowView view, _) = LikePopup();
        // With the consent popup enabled, a login request goes to the consent route. The like
        // popup's usual return to home must not come after it, so the consent route has to be the
        // last one.
        m_Configuration.m_GDPRPopupsObject = new GDPRPopupsObject { m_Definitions = [new GDPRPopups { gdprPopupEnable = true }] };
        AppShellFixture.Go(FacebookLikePopupAppFlow.Route);
        m_Shell.frames.Step(2);
        view.OnFacebookLoginRequest();
        Assert.Equal(PlayerHelpers.GDPRPopupRoute, m_Shell.routes[^1]);
    }

    [Fact]
    public void ThePopupClosedByTheHubForAnotherScreenLeavesThePlayerThere()
    {
        (FacebookLikePopupAppFlowView view, FacebookLikePopupAppFlow flow) = LikePopup();
        AppShellFixture.Go(FacebookLikePopupAppFlow.Route);
        m_Shell.frames.Step(2);
        AppShellFixture.Go("/home/settings");
        // The player has already moved to the settings when the flow is dismissed, so closing must
        // not route him again. The check on "/home" compares whole routes, so "/home/settings"
        // does not trip it.
        flow.Dismiss();
        Assert.Equal("/home/settings", m_Shell.routes[^1]);
        Assert.DoesNotContain("/home", m_Shell.routes);
    }

    [Fact]
    public void TheFirstLikeIsPaidOnceAndOnlyWhenThePageIsReallyLiked()
    {
        (FacebookLikePopupAppFlowView view, _) = LikePopup();
        m_Manager.m_checkFacebookUserLike = true;
        // Signs the player in by setting the state directly, not through SendFacebookLogin, so no
        // login reward can slip into the balance compared below.
        m_Network.IsLoggedIn = true;
        m_Manager.m_PermissionChecked = true;
        PersistentData.Instance.InternetAvailability = true;
        m_Network.GrantAll();
        int before = hardCurrency;

        AppShellFixture.Go(FacebookLikePopupAppFlow.Route);
        m_Shell.frames.Step(2);
        m_Network.answers["me/likes/" + m_Manager.m_FacebookVelmoraPageId] = () => ScriptedSocialNetwork.Json("{\"data\":[]}");
        view.OnFacebookFirstLikeRequest();
        // The like is checked when focus returns. The scripted reply comes at once, so the balance
        // can be read on the next line; an empty data list means not liked and leaves the reward
        // open for the second try.
        view.OnApplicationFocus(true);
        Assert.Equal(before, hardCurrency);
        Assert.False(state.socialInfo!.firstLikeHcRewardCollected);

        AppShellFixture.Go(FacebookLikePopupAppFlow.Route);
        m_Shell.frames.Step(2);
        m_Network.answers["me/likes/" + m_Manager.m_FacebookVelmoraPageId] = () => ScriptedSocialNetwork.Json("{\"data\":[{\"id\":\"1\"}]}");
        view.OnFacebookFirstLikeRequest();
        view.OnApplicationFocus(true);
        Assert.Equal(before + 20, hardCurrency);
        Assert.True(state.socialInfo.firstLikeHcRewardCollected);
        Assert.Equal(FacebookLikeReward.SuccessPopupRoute, m_Shell.routes[^1]);

        FacebookLikeReward.OnReturnFromPage();
        Assert.Equal(before + 20, hardCurrency);
    }

    // the like's thanks, routed beside a home screen and not yet opened
    private FacebookLikeSuccessPopupAppFlowView LikeThanks()
    {
        FacebookLikeSuccessPopupAppFlowView view = SocialScreens.BuildLikeSuccessPopup(Platform.UI.UIBuilder.Canvas("Popups").gameObject);
        FacebookLikeSuccessPopupAppFlow flow = m_Shell.Flow<FacebookLikeSuccessPopupAppFlow>("Thanks", FacebookLikeReward.SuccessPopupRoute);
        flow.m_UseInjection = true;
        flow.m_PathToView = "Popups/FacebookLikeSuccessPopup";
        m_Shell.Router(flow, m_Shell.Flow<RecordingFlow>("Home", "/home"));
        return view;
    }

    /// <summary>
    /// The like's thanks name the player by the network's answer to his details: opened before any answer (signed out,
    /// or the answer still on its way) they thank him without a name and leave no empty slot, and the name comes in
    /// when the answer lands while they show. Both languages have both texts.
    /// </summary>
    [Fact]
    public void TheLikesThanksNameThePlayerOnceTheNetworkAnswersAndNeverShowAnEmptySlot()
    {
        FacebookLikeSuccessPopupAppFlowView view = LikeThanks();
        Assert.Equal("", m_Manager.FacebookName);

        AppShellFixture.Go(FacebookLikeReward.SuccessPopupRoute);
        m_Shell.frames.Step(2);
        Assert.Equal(ShellText.Get(FacebookLikeSuccessPopupAppFlowView.NoNameId), view.m_nameField!.text);

        m_Manager.FacebookName = "Alex Moreau";
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, m_Manager);
        Assert.Equal(ShellText.Get(FacebookLikeSuccessPopupAppFlowView.NameFieldId, "Alex Moreau"), view.m_nameField.text);
        Assert.Equal(ShellText.Get(FacebookLikeSuccessPopupAppFlowView.NoNameId), FacebookLikeSuccessPopupAppFlowView.ThanksText("  "));

        foreach (string language in new[] { "en", "fr" })
        {
            Dictionary<string, string> texts = TestTexts.Shipped(language);
            // The named text needs the slot for the name, while the nameless one may hold no
            // opening brace at all, since nothing would fill it.
            Assert.Contains("{0}", texts[FacebookLikeSuccessPopupAppFlowView.NameFieldId]);
            Assert.DoesNotContain("{", texts[FacebookLikeSuccessPopupAppFlowView.NoNameId]);
        }
    }

    /// <summary>The thanks' reward, a short amount filled as the popup opens, stands centred with its icon.</summary>
    [Fact]
    public void TheLikesThanksCentreTheirRewardWithItsIcon()
    {
        FacebookLikeSuccessPopupAppFlowView view = LikeThanks();
        // A text of the test's own fixes the wording, so the expected "+20" depends only on the 20
        // in the rewards table. Texts are registered statically, hence the Unregister in the
        // finally block.
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_FACEBOOK_LIKE_SUCCESS_REWARD_SYMBOL"] = "+{0}" });
        try
        {
            AppShellFixture.Go(FacebookLikeReward.SuccessPopupRoute);
            m_Shell.frames.Step(2);

            Assert.Equal("+20", view.m_currencyReward!.text);
            AssertCentredWithItsIcon(view.m_currencyReward);
        }
        finally
        {
            I18N.Unregister(null);
        }
    }

    /// <summary>The follow's reward, a sentence longer than a bare amount, stands centred with its icon too.</summary>
    [Fact]
    public void TheFollowPopupCentresItsRewardLineWithItsIcon()
    {
        FUOIPopupAppFlowView view = SocialScreens.BuildFollowUsPopup(Platform.UI.UIBuilder.Canvas("Popups").gameObject);
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_INSTAGRAM_SETTING_FIRST_FOLLOW_BUTTON"] = "Follow us: {0} gems" });
        try
        {
            view.gameObject.SetActive(true);
            view.m_Frame!.Show();
            view.Initialize();

            Assert.Equal("Follow us: 25 gems", view.m_CurrencyRewardFollow!.text);
            AssertCentredWithItsIcon(view.m_CurrencyRewardFollow);
        }
        finally
        {
            I18N.Unregister(null);
        }
    }

    // the icon's left edge and the drawn text's right edge lie as far from the centre of the row's parent
    private static void AssertCentredWithItsIcon(Platform.UI.Text amount)
    {
        GameObject row = amount.gameObject.parent!;
        Rect icon = row.Find("Icon")!.GetComponent<Platform.UI.RectTransform>()!.GetWorldRect();
        // The amount's box can be wider than its text, so the text's end is measured from the
        // box's left edge: 60 units drawn in a rect 100 units wide that covers 200 pixels end 120
        // pixels along. This holds for text drawn from the left of its box.
        Rect box = amount.rectTransform.GetWorldRect(), content = row.parent!.GetComponent<Platform.UI.RectTransform>()!.GetWorldRect();
        // the drawn width is in the canvas' units, the world rects in the window's pixels
        float end = box.xMin + Tools.DrawnText.Size(amount).width * box.width / amount.rectTransform.rect.width;
        // Half the sum of the outer edges is the middle of icon and text together. With the icon
        // starting at 100 and the text ending at 200 it is 150, which may differ from the parent's
        // centre by 2 pixels at most.
        Assert.InRange((icon.xMin + end) / 2f - content.center.X, -2f, 2f);
    }

    [Fact]
    public void ComingBackWithoutPressingALikeButtonChangesNothing()
    {
        (FacebookLikePopupAppFlowView view, _) = LikePopup();
        AppShellFixture.Go(FacebookLikePopupAppFlow.Route);
        m_Shell.frames.Step(2);
        // Focus leaves and returns as it would for any switch to another application; without a
        // pressed like button the popup must not take the return for a visit to the page.
        OutsideApps.SetFocus(false);
        OutsideApps.SetFocus(true);
        Assert.True(view.gameObject.activeSelf);
        Assert.False(state.socialInfo!.firstLikeHcRewardCollected);
    }

    /// <summary>
    /// Career is compared first, then season, then week, and the first difference decides. Career 2
    /// passes in season 1, week 1, although both are below the minimum, while week 40 cannot make
    /// up for season 1 in career 1.
    /// </summary>
    [Theory]
    [InlineData("the minimum week of the minimum season", 1, 2, 5, true)]
    [InlineData("a week short", 1, 2, 4, false)]
    [InlineData("any week of a later season", 1, 3, 1, true)]
    [InlineData("an earlier season", 1, 1, 40, false)]
    [InlineData("a later career", 2, 1, 1, true)]
    public void TheFollowUsGateComparesCareerSeasonAndWeekInOrder(string name, int career, int season, int week, bool expected)
    {
        (state.currentCareer, state.currentSeason, state.currentWeek) = (career, season, week);
        (follow.weekToWaitBeforeDisplay, follow.matchToWaitBeforeDisplay) = (6, 3);
        state.socialInfo!.facebookLikePopupStatus!.numberOfDisplayTimes = 1;
        Assert.True(expected == m_Configuration.m_baseFUOIPopupProbabilitiesObject!.CanDisplay(), name);
    }

    /// <summary>
    /// Too few matches (2 of 3) refuse the second row, and a missing page-like offer refuses the
    /// third. A page already liked makes up for the missing offer in the fourth.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1, false, true)]
    [InlineData(6, 2, 1, false, false)]
    [InlineData(6, 3, 0, false, false)]
    [InlineData(6, 3, 0, true, true)]
    public void FollowUsWaitsForWeeksMatchesAndPageLikeOffers(int weeks, int matches, int likeOffers, bool liked, bool expected)
    {
        (follow.weekToWaitBeforeDisplay, follow.matchToWaitBeforeDisplay) = (weeks, matches);
        state.socialInfo!.facebookLikePopupStatus!.numberOfDisplayTimes = likeOffers;
        m_Manager.UserLikedPage = liked;
        // The wait of 6 weeks is applied here too: the first row says true, but its 5 weeks make
        // the expected result false.
        Assert.Equal(expected && weeks >= 6, m_Configuration.m_baseFUOIPopupProbabilitiesObject!.CanDisplay());
    }

    /// <summary>
    /// Starts from 50 and subtracts points: 10 if the rating popup was not seen, 5 if seen but not
    /// rated, 7 for fewer than five stars and a further 3 for fewer than four. So 3 stars give 50 -
    /// 7 - 3 = 40, or 0.40. Two popups before take 2 x 10 off, giving 0.30; a negative count adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0.40f)]
    [InlineData(true, 0, 0, 0.45f)]
    [InlineData(true, 5, 0, 0.50f)]
    [InlineData(true, 4, 0, 0.43f)]
    [InlineData(true, 3, 0, 0.40f)]
    [InlineData(true, 5, 2, 0.30f)]
    [InlineData(true, 5, -1, 0.50f)]
    public void TheFollowUsChanceLosesTheRatingsDecreasesAndTenPercentPerPopupShown(bool seen, int rating, int popupsBefore, float chance)
    {
        (state.appRatingPopupStatus!.hasDisplayedAppRatingPopup, state.appRatingPopupStatus.userRating) = (seen, rating);
        Assert.Equal(chance, m_Configuration.m_baseFUOIPopupProbabilitiesObject!.DisplayProbability(popupsBefore), 4);
    }

    [Fact]
    public void ALostDrawBringsTheNextTryTheFailedWeeksLater()
    {
        follow.weekToWaitBeforeDisplay = 9;
        m_Configuration.m_baseFUOIPopupProbabilitiesObject!.UpdateWeekToWaiBeforeDisplay(false);
        // Weeks are counted up to the minimum of 6. A lost draw sets the count to 6 - 2 = 4, so
        // two more weeks must pass; a won draw sets it to 0, for the full wait.
        Assert.Equal(4, follow.weekToWaitBeforeDisplay);
        m_Configuration.m_baseFUOIPopupProbabilitiesObject.UpdateWeekToWaiBeforeDisplay(true);
        Assert.Equal(0, follow.weekToWaitBeforeDisplay);
    }

    /// <summary>
    /// The history runs from oldest to newest, and the popup's own route is passed over, even when
    /// it comes twice. In the second row that leaves the match screen, which is not part of the
    /// hub, so the answer is "/home", as it is when nothing is left.
    /// </summary>
    [Theory]
    [InlineData(new[] { "/home", "/home/settings", "/home/FUOIPopup" }, "/home/settings")]
    [InlineData(new[] { "/tournament/match/play", "/home/FUOIPopup", "/home/FUOIPopup" }, "/home")]
    [InlineData(new[] { "/home/FUOIPopup" }, "/home")]
    public void TheFollowUsPopupReturnsToTheHubScreenBeforeIt(string[] history, string previous)
    {
        List<_Router.Request> requests = history.Select(url => new _Router.Request(url)).ToList();
        Assert.Equal(previous, FUOIPopupAppFlowView.PreviousScreen(requests, [FUOIAppFlow.Route]));
        Assert.Equal("/home", FUOIPopupAppFlowView.PreviousScreen([], [FUOIAppFlow.Route]));
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    public void TheFollowPopupFitsItsRewardItsFollowButtonAndTheNeverAgainOne(int timesShown, bool followed, bool never)
    {
        follow.numberOfTimeDisplayed = timesShown;
        follow.instagramFollowed = followed;
        FUOIPopupAppFlowView view = SocialScreens.BuildFollowUsPopup(Platform.UI.UIBuilder.Canvas("Popups").gameObject);
        view.gameObject.SetActive(true);
        view.m_Frame!.Show();

        view.Initialize();

        // The never-again button is there once the popup has been shown 2 times, the minimum in
        // Rules(); the reward shows only while the account has not been followed.
        Assert.Equal((never, !followed), (view.m_Never!.activeSelf, view.m_Reward!.activeSelf));
        PopupBands.AssertFitted(view.m_Frame);
    }

    [Fact]
    public void TheFirstFollowPaysItsGemsOnceAndEndsTheOffers()
    {
        FUOIPopupAppFlowView view = SocialScreens.BuildFollowUsPopup(Platform.UI.UIBuilder.Canvas("Popups").gameObject);
        FUOIAppFlow flow = m_Shell.Flow<FUOIAppFlow>("Follow", FUOIAppFlow.Route);
        flow.m_UseInjection = true;
        flow.m_PathToView = "Popups/FUOIPopup";
        var opened = new List<string>();
        // Catches the addresses in a list, so the test can compare them and no browser is started;
        // the opener is static and is reset in the finally block.
        SystemLinks.SetOpener(opened.Add);
        try
        {
            m_Shell.Router(flow, m_Shell.Flow<RecordingFlow>("Home", "/home"), m_Shell.Flow<RecordingFlow>("NoConnection", FUOINoConnectionAppFlow.Route));
            int before = hardCurrency;
            AppShellFixture.Go(FUOIAppFlow.Route);
            m_Shell.frames.Step(2);

            view.OnFollowButtonPressed();
            Assert.Equal(FUOINoConnectionAppFlow.Route, m_Shell.routes[^1]);
            Assert.Empty(opened);

            PersistentData.Instance.InternetAvailability = true;
            AppShellFixture.Go(FUOIAppFlow.Route);
            m_Shell.frames.Step(2);
            view.OnFollowButtonPressed();
            // no application on this machine: the web profile, with the account name encoded
            Assert.Equal(["https://www.instagram.com/tennis%20career"], opened);
            view.OnApplicationFocus(true);
            Assert.Equal(before + 25, hardCurrency);
            Assert.True(follow.instagramFollowed && follow.neverAskAgain);

            AppShellFixture.Go(FUOIAppFlow.Route);
            m_Shell.frames.Step(2);
            // The popup can still be routed to, and the press and the return run as before, but
            // the follow is already recorded, so no gems are added.
            view.OnFollowButtonPressed();
            view.OnApplicationFocus(true);
            Assert.Equal(before + 25, hardCurrency);
        }
        finally
        {
            SystemLinks.SetOpener(null);
        }
    }

    /// <summary>
    /// The rows that pass use the https, fb and instagram schemes; plain http, file and javascript
    /// are refused, and so is text that is no address. A refusal returns false and must not reach
    /// the opener, which the count checks.
    /// </summary>
    [Theory]
    [InlineData("https://www.facebook.com/1", true)]
    [InlineData("fb://page/1", true)]
    [InlineData("instagram://user?username=a", true)]
    [InlineData("http://example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not an address", false)]
    public void OnlyTheSocialSchemesOpen(string address, bool opens)
    {
        var opened = new List<string>();
        SystemLinks.SetOpener(opened.Add);
        try
        {
            Assert.Equal(opens, OutsideApps.Open(address));
            Assert.Equal(opens ? 1 : 0, opened.Count);
        }
        finally
        {
            SystemLinks.SetOpener(null);
        }
    }
}
