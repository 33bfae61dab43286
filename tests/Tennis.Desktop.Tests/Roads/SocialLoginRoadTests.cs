using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The social network's login by taps: the local network answers with no internet on this machine.</summary>
public sealed class SocialLoginRoadTests
{
    [Fact]
    public void TheGameOptionsLoginSignsInPaysItsGemsAndMarksTheSettingsTabs()
    {
        using Road road = SettingsRoadTests.OpenSettings();
        Assert.False(PersistentData.Instance.InternetAvailability);
        GameState state = Game.currentGameState!;
        int gems = Game.currentGameState!.playerProfileDB.player!.currency.hardCurrency;
        GameObject row = GameObject.FindObjectsByType<SettingsPanel>().Single().m_GameOptionsLogin!.gameObject;
        GameObject connect = row.Find("Control/Connect")!, scroll = row.parent!.parent!.parent!.parent!;
        road.WaitUntil(() => connect.activeSelf, "the login row drawn");
        ScrollDown(road, scroll, connect);
        Assert.Equal("+" + PlayerHelpers.GetSocialFirstLoginReward() + " gems", row.Find("Caption/Reward")!.GetComponent<Text>()!.text);
        road.Tap(connect, "the login row's connect button");

        SignIn(road);

        Assert.True(FacebookManager.Instance.IsFacebookReady());
        Assert.True(state.socialInfo!.firstLoginHcRewardCollected);
        Assert.Equal(gems + PlayerHelpers.GetSocialFirstLoginReward(), Game.currentGameState!.playerProfileDB.player!.currency.hardCurrency);
        // the consent closed the settings: both tabs the connection opens are marked
        Assert.Equal(1, InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.FacebookLikeNotification));
        Assert.Equal(1, InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.FacebookAutosaveNotification));
        road.WaitFor("/home/settings");
        road.WaitForControl("Game"); // the cloud's look-up after a login covers the screen for a moment
        road.Tap("Game");
        road.WaitUntil(() => row.Find("Control/Logout")!.activeInHierarchy, "the login row's log-out button");
        Assert.Equal("Alex Moreau", row.Find("Caption/UserName")!.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// The save tab's connect: once the consent closes, the settings come back on the save tab and the first login
    /// marks the game options' page like, never the autosave on screen.
    /// </summary>
    [Fact]
    public void AFirstLoginFromTheSaveTabMarksOnlyTheTabNotOnScreen()
    {
        using Road road = SettingsRoadTests.OpenSettings();
        // the support tab seen, its badge does not take the settings back to it once the consent closes
        road.Tap("Support");
        road.Step(Road.SettleFrames);
        road.Tap("Save");
        road.Step(Road.SettleFrames);
        GameObject connect = GameObject.FindObjectsByType<SettingsPanel>().Single().m_FacebookDisconnected!.GetComponentsInChildren<KitButton>().Single().gameObject;
        road.Tap(connect, "the save tab's connect button");
        road.WaitUntil(() => road.Shows("I agree that my data is used as described above."), "the data-privacy consent");
        road.Tap(GameObject.FindObjectsByType<GDPRPopupAppFlowView>().Single().m_OptInBox!.gameObject, "the consent box");
        road.Tap("LoginButton");
        road.WaitUntil(() => road.Shows(SignInButton), "the sign-in window");
        road.Tap(SignInButton);
        road.WaitUntil(() => road.Shows("You are connected"), "the first-login popup");

        Assert.Equal(SettingsTab.GameSave, PersistentData.currentSettingsTab);
        Assert.Equal(1, InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.FacebookLikeNotification));
        Assert.Equal(0, InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.FacebookAutosaveNotification));
    }

    /// <summary>The data-privacy consent the settings' connect asks stands over the settings; the back key closes it onto them.</summary>
    [Fact]
    public void TheConsentAskedFromTheSettingsStandsOverThemAndTheBackKeyClosesItOntoThem()
    {
        using Road road = SettingsRoadTests.OpenSettings();
        GameObject row = GameObject.FindObjectsByType<SettingsPanel>().Single().m_GameOptionsLogin!.gameObject;
        GameObject connect = row.Find("Control/Connect")!, scroll = row.parent!.parent!.parent!.parent!;
        road.WaitUntil(() => connect.activeSelf, "the login row drawn");
        ScrollDown(road, scroll, connect);
        road.Tap(connect, "the login row's connect button");
        road.WaitUntil(() => road.Shows("I agree that my data is used as described above."), "the data-privacy consent");
        road.Step(Road.SettleFrames);
        Assert.True(LanguageChangeRoadTests.SettingsShown(road), "the settings under the consent");

        road.Back();
        road.WaitUntil(() => !road.Shows("I agree that my data is used as described above."), "the consent closed");
        road.WaitFor("/home/settings");
        road.Step(Road.SettleFrames);
        Assert.True(LanguageChangeRoadTests.SettingsShown(road), "the settings after the consent");
        Assert.False(FacebookManager.Instance.IsFacebookReady());
    }

    [Fact]
    public void TheGameOptionsOfferThePageLikeAndTheFollowUs()
    {
        using Road road = SettingsRoadTests.OpenSettings();
        SettingsPanel panel = GameObject.FindObjectsByType<SettingsPanel>().Single();
        GameObject like = panel.m_FacebookLike!.gameObject, follow = panel.m_InstagramFollow!.gameObject;
        GameObject firstLike = like.Find("Control/FirstLike")!, followButton = follow.Find("Control/Follow")!;
        road.WaitUntil(() => firstLike.activeSelf, "the like row drawn");
        ScrollDown(road, like.parent!.parent!.parent!.parent!, followButton);
        Assert.Equal("+" + PlayerHelpers.GetSocialFirstLikeReward() + " gems", like.Find("Caption/Reward")!.GetComponent<Text>()!.text);
        Assert.False(like.Find("Control/OpenPage")!.activeSelf);

        road.Tap(firstLike, "the first like");
        // the page opens outside the game; back from it, the popup is offered no more
        road.WaitUntil(() => Game.currentGameState!.socialInfo!.facebookLikePopupStatus!.neverAskAgain, "the return from the page");

        road.Tap(followButton, "the follow-us button");
        road.WaitFor(FUOIAppFlow.Route);
        Assert.True(road.Shows("Follow us"));
    }

    // the social rows lie below the frame's fold: the page scrolls up until the control takes taps
    private static void ScrollDown(Road road, GameObject scroll, GameObject control)
    {
        for (int i = 0; i < 4 && road.Blocker(control, Road.ClickTarget) is not null; i++)
        {
            road.Drag(scroll, road.Control("Game"), 20); // a slow drag up to the tabs: the rows follow the finger
            road.Step(30);
        }
    }

    private const string SignInButton = "Sign in with Facebook";

    /// <summary>
    /// Before the sign-in nobody is signed in: the network's window names no account and shows no one's picture (the
    /// account is known once the network answers).
    /// </summary>
    private static void AssertSignedOut(Road road)
    {
        GameObject window = GameObject.FindObjectsByType<SocialSignInWindow>().Single().gameObject;
        Assert.True(road.Shows("You are not signed in"));
        Assert.False(road.Shows("Alex Moreau"), "the network's account named before the sign-in");
        Assert.DoesNotContain(window.GetComponentsInChildren<ArtImage>(), a => a.gameObject.activeInHierarchy && a.art.StartsWith("social/", StringComparison.Ordinal));
    }

    /// <summary>A first sign-in once a connect button was tapped: the data-privacy consent, the network's sign-in window, the first-login popup.</summary>
    public static void SignIn(Road road)
    {
        road.WaitUntil(() => road.Shows("I agree that my data is used as described above."), "the data-privacy consent");
        road.Tap(GameObject.FindObjectsByType<GDPRPopupAppFlowView>().Single().m_OptInBox!.gameObject, "the consent box");
        road.Tap("LoginButton");
        road.WaitUntil(() => road.Shows(SignInButton), "the sign-in window");
        AssertSignedOut(road);
        road.Tap(SignInButton);
        road.WaitUntil(() => road.Shows("You are connected"), "the first-login popup");
        // the cloud's black filter dims the screen while the network's copy is looked up
        road.WaitUntil(() => road.Blocker(road.Control("Great"), Road.ClickTarget) is null, "the first-login popup free to tap");
        road.Tap("Great");
    }

    /// <summary>
    /// Signed in with no screen of the game, as a session the network kept from before: its sign-in window answered at
    /// once, then the player's details asked again as the game does for a session it finds.
    /// </summary>
    public static void SignedInAlready(Road road)
    {
        var network = (LocalSocialNetwork)FacebookManager.Instance.sdk;
        Action<SocialLoginConsent>? window = network.consentWindow;
        network.consentWindow = consent => consent.Answer(true, false);
        network.LogInWithReadPermissions([LocalSocialNetwork.ProfilePermission, LocalSocialNetwork.FriendsPermission], _ => { });
        network.consentWindow = window;
        road.WaitUntil(() => FacebookManager.Instance.IsFacebookReady(), "the social network's session");
        FacebookManager.Instance.RefreshUserInfos();
    }

    /// <summary>
    /// A session whose friends' permission the player took back outside the game: the next plain arrival at the world
    /// map asks the network again and shows the declined popup.
    /// </summary>
    [Fact]
    public void AnArrivalAtTheMapFindsAPermissionTakenBackAndSaysSo()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        SignedInAlready(road);
        road.Step(Road.SettleFrames);
        BaseAnimatorAppFlowView declined = FacebookManager.Instance.m_PermissionDeclinedAppFlowView!;
        Assert.False(declined.gameObject.activeInHierarchy, "the declined popup with every permission granted");

        // the friends' permission taken back in the network's own settings
        var network = (LocalSocialNetwork)FacebookManager.Instance.sdk;
        Action<SocialLoginConsent>? window = network.consentWindow;
        network.consentWindow = consent => consent.Answer(true, true);
        network.LogInWithReadPermissions([LocalSocialNetwork.ProfilePermission, LocalSocialNetwork.FriendsPermission], _ => { });
        network.consentWindow = window;
        road.Step(Road.SettleFrames);
        Assert.False(declined.gameObject.activeInHierarchy, "the declined popup before the game asked");

        road.Tap("Training");
        road.WaitFor("/home#training");
        road.Tap("World Tour");
        road.WaitFor("/home");
        road.WaitUntil(() => declined.gameObject.activeInHierarchy, "the declined popup over the map");
        Assert.False(FacebookManager.Instance.IsFacebookReady());
    }

    [Fact]
    public void TheBankOffersTheLoginWithItsFirstReward()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        road.Step(Road.SettleFrames);
        road.Tap("Gems");
        road.WaitUntil(() => GameObject.FindObjectsByType<BankMainPage>().Any(p => p.isShown), "the bank");
        GameObject strip = GameObject.FindObjectsByType<BankMainPage>().Single().gameObject.Find("FacebookLogin")!;
        road.WaitUntil(() => strip.Find("Buttons/Connect")!.activeInHierarchy, "the bank's connect button");
        Assert.True(road.Shows("Connect with Facebook"));
        road.Tap(strip.Find("Buttons/Connect")!, "the bank's connect button");
        SignIn(road);
        road.WaitUntil(() => strip.Find("Buttons/Logout")!.activeInHierarchy, "the bank's log-out button");
        Assert.True(GameObject.FindObjectsByType<BankMainPage>().Single().GetComponent<CanvasGroup>()!.blocksRaycasts, "the bank takes taps again");
    }

    [Fact]
    public void TheLoginFailureClosesByTheBackKeyEveryTimeItShows()
    {
        using Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            GameState state = UserData.LoadSavegame(ReviewOptions.SaveId)!;
            // the data-privacy consent given before: the club's connect goes straight to the sign-in window
            state.socialInfo!.gdprFacebookPopupAgreed = true;
            Assert.True(UserData.SaveSavegameNoFeedback(ReviewOptions.SaveId, state, null));
        });
        road.Step(Road.SettleFrames);
        road.Tap(GameObject.FindObjectsByType<WorldMapFlowView>().Single().m_TennisClubButton!.gameObject.Find("Button")!, "the world map's club");
        road.WaitFor(SocialTennisClubAppFlow.Route);
        GameObject failure = FacebookManager.Instance.m_LoginFailurePopupAppFlowView!.gameObject;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            road.WaitForControl("Connect");
            road.Tap("Connect");
            road.WaitUntil(() => road.Shows(SignInButton), "the sign-in window");
            road.Tap(GameObject.FindObjectsByType<SocialSignInWindow>().Single().gameObject.Find("Popup/Frame/TitleBand/Close/Button")!, "the sign-in's close button");
            road.WaitUntil(() => failure.activeInHierarchy, "the login failure");
            // the key rests a second after it closed a popup: a popup shown again takes it at once
            road.Step(20);
            road.Back();
            road.WaitUntil(() => !failure.activeInHierarchy, $"the login failure closed by the back key (attempt {attempt + 1})", 30);
            Assert.Equal(SocialTennisClubAppFlow.Route, road.route);
        }
    }
    /// <summary>
    /// The page-like popup asks one thing: its main action (the login while signed out), the never-again choice, and
    /// its close button as the one way out, which puts the next offer off by the later-choice weeks.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePageLikePopupHasOneMainActionTheNeverAgainChoiceAndOneWayOut(bool never)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        GameState.FacebookLikePopupStatus status = Game.currentGameState!.socialInfo!.facebookLikePopupStatus ??= new GameState.FacebookLikePopupStatus();
        Router.DispatchTo(new _Router.Request(FacebookLikePopupAppFlow.Route));
        FacebookLikePopupAppFlowView view = GameObject.FindObjectsByType<FacebookLikePopupAppFlowView>().Single();
        road.WaitUntil(() => view.m_Frame is { isShown: true }, "the page-like popup");
        road.Step(Road.SettleFrames);

        List<KitButton> buttons = [.. view.gameObject.GetComponentsInChildren<KitButton>().Where(b => b.gameObject.activeInHierarchy)];
        Assert.Equal(["Connect"], buttons.Where(b => b.style == ButtonStyle.Primary).Select(b => b.label!.text));
        Assert.Equal(["Don't ask again"], buttons.Where(b => b.style == ButtonStyle.Secondary && b.label is { text.Length: > 0 }).Select(b => b.label!.text));
        GameObject close = view.m_Frame!.gameObject.Find("Frame/TitleBand/Close/Button")!;
        Assert.Equal(3, buttons.Count);
        Assert.Contains(close, buttons.Select(b => b.gameObject));

        int weeks = PlayerHelpers.GetTotalNumberWeekPlayed();
        road.Tap(never ? road.Control("Don't ask again") : close, never ? "the never-again choice" : "the close button");
        road.WaitUntil(() => !view.m_Frame!.isShown, "the popup closed");
        road.WaitFor("/home");
        Assert.Equal(never, status.neverAskAgain);
        Assert.True(status.weekToWaitBeforeDisplay > weeks, "the next offer put off: " + status.weekToWaitBeforeDisplay);
    }

    /// <summary>
    /// Signed in, the page-like popup offers the like with the first like's gems; back from the page, its thanks names
    /// the same amount, and that is what the wallet gains.
    /// </summary>
    [Fact]
    public void TheLikesPopupAndItsThanksSayAndPayOneAmount()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        SignedInAlready(road);
        Game.currentGameState!.socialInfo!.facebookLikePopupStatus ??= new GameState.FacebookLikePopupStatus();
        Router.DispatchTo(new _Router.Request(FacebookLikePopupAppFlow.Route));
        FacebookLikePopupAppFlowView view = GameObject.FindObjectsByType<FacebookLikePopupAppFlowView>().Single();
        road.WaitUntil(() => view.m_Frame is { isShown: true } && view.currentLook == "FirstLike", "the like offered");
        road.Step(Road.SettleFrames);
        string promised = view.m_CurrencyRewardLike!.text;
        Assert.Matches("^\\+[1-9][0-9]* gems$", promised);
        int gems = Game.currentGameState!.playerProfileDB.player!.currency.hardCurrency;

        road.Tap("Like our page");
        road.WaitFor(FacebookLikeReward.SuccessPopupRoute);
        FacebookLikeSuccessPopupAppFlowView thanks = GameObject.FindObjectsByType<FacebookLikeSuccessPopupAppFlowView>().Single();
        road.WaitUntil(() => thanks.m_Frame is { isShown: true }, "the thanks");
        Assert.Equal(promised, thanks.m_currencyReward!.text);
        int paid = Game.currentGameState!.playerProfileDB.player!.currency.hardCurrency - gems;
        Assert.Equal(promised, "+" + paid + " gems");
        road.Tap("OK");
        road.WaitUntil(() => !thanks.m_Frame!.isShown, "the thanks closed");
    }
}
