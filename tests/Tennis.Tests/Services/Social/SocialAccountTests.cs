/*
 * Runs FacebookManager through sign-in, permissions, user details, friends, requests and log-out
 * against a ScriptedSocialNetwork. xUnit builds a new instance for each case, so the constructor
 * gives each one a fresh save, manager, set of hidden popups and network that grants everything. A
 * test then changes the replies it cares about, calls the manager and reads Shown() for the
 * popups, m_Network.calls for the requests and LastEvent for the analytics. The save, the
 * manager's Instance and PersistentData are reached statically, so what a test leaves in them
 * lasts until Dispose or the next constructor replaces it.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services.Social;

[Collection(GameServiceCollection.Name)]
public sealed class SocialAccountTests : IDisposable
{
    private const int FirstLoginReward = 50;

    private readonly GameServiceFixture m_Game = new();
    private readonly AnalyticsSink.Capture m_Calls = AnalyticsSink.CaptureCalls();
    private readonly ScriptedSocialNetwork m_Network = new();
    private readonly FacebookManager m_Manager;
    private readonly Dictionary<string, BaseAnimatorAppFlowView> m_Popups = [];

    public SocialAccountTests()
    {
        GameState state = GameServiceFixture.PlayedState();
        // A new SocialInfo means no reward has been collected yet, which the first sign-in test
        // needs for its payment.
        state.socialInfo = new GameState.SocialInfo();
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        m_Game.services.GetComponent<GameConfigurationHost>()!.service.m_SocialRewardsObject = new SocialRewardsObject
        {
            m_Definitions = [new SocialRewardsDefinition { socialRewardsRank = 1, socialFirstLoginRewardHC = FirstLoginReward, socialFirstLikeRewardHC = 20 }],
        };
        m_Manager = new FacebookManager(m_Network)
        {
            m_LogOutPopUpAppFlowView = Popup("Logout"), m_FirstLoginPopUpAppFlowView = Popup("FirstLogin"), m_LoginWelcomeBackPopUpAppFlowView = Popup("WelcomeBack"),
            m_LoginPopupAppFlowView = Popup("Connect"), m_LoginFailurePopupAppFlowView = Popup("Failure"), m_PermissionDeclinedAppFlowView = Popup("Declined"),
            m_ConnectionLostAppFlowView = Popup("ConnectionLost"),
        };
        // Start runs with the popups linked and Instance set, but before GrantAll: a request made
        // from Start would get "no answer". Later sign-ins succeed because replies are looked up
        // only when asked for.
        FacebookManager.Instance = m_Manager;
        m_Manager.Start();
        m_Network.GrantAll();
        PersistentData.Instance.InternetAvailability = true;
    }

    /// <summary>
    /// Clears the static Instance so that code run by a later test cannot reach this manager.
    /// </summary>
    public void Dispose()
    {
        FacebookManager.Instance = null;
        m_Calls.Dispose();
        m_Game.Dispose();
    }

    // the first-login popup is the game's own view, which marks the settings tabs it points at
    private BaseAnimatorAppFlowView Popup(string name)
    {
        var holder = new GameObject(name);
        BaseAnimatorAppFlowView view = name == "FirstLogin" ? holder.AddComponent<FacebookFirstLoginRewardAppFlowView>() : holder.AddComponent<BaseAnimatorAppFlowView>();
        view.m_HideDelay = 0f;
        m_Popups[name] = view;
        holder.SetActive(false);
        return view;
    }

    /// <summary>
    /// Reads each holder's own active flag and sorts by name, so expected arrays must be in
    /// alphabetical order and do not depend on the order in which the popups were made.
    /// </summary>
    private string[] Shown() => m_Popups.Where(p => p.Value.gameObject.activeSelf).Select(p => p.Key).Order().ToArray();

    private void HideAll()
    {
        foreach (BaseAnimatorAppFlowView view in m_Popups.Values)
            view.gameObject.SetActive(false);
    }

    private GameState state => Tennis.Game.currentGameState!;
    private int hardCurrency => state.playerProfileDB.player!.currency.hardCurrency;

    /// <summary>
    /// Takes the latest record of that name, so after two logins it describes the second; null
    /// means no such event was recorded.
    /// </summary>
    private AnalyticsRecord? LastEvent(string name) => m_Calls.records.LastOrDefault(r => r.name == name);

    [Fact]
    public void AnOfflineSignInOnlyShowsTheConnectionLostPopup()
    {
        PersistentData.Instance.InternetAvailability = false;
        int problems = 0;
        void Count(FacebookManager _) => problems++;
        GlobalEvents.AddListener<FacebookManager>(GlobalEventsIds.GEVENT_QUENAROSERVER_CONNECTION_PROBLEM, Count);
        try
        {
            m_Manager.SendFacebookLogin();
        }
        finally
        {
            // GlobalEvents is static, so the listener comes off even when the call throws;
            // otherwise it would go on counting after this test.
            GlobalEvents.RemoveListener<FacebookManager>(GlobalEventsIds.GEVENT_QUENAROSERVER_CONNECTION_PROBLEM, Count);
        }

        Assert.Equal(["ConnectionLost"], Shown());
        Assert.Equal(1, problems);
        Assert.Empty(m_Network.calls);
        Assert.Null(state.socialFacebookAnalytics);
        Assert.Null(LastEvent("fbLoginStarted"));
    }

    [Fact]
    public void OnlyTheFirstSuccessfulSignInOfASavePaysTheFirstLoginReward()
    {
        int before = hardCurrency;
        m_Manager.SendFacebookLogin();

        Assert.Equal(["FirstLogin"], Shown());
        Assert.Equal(before + FirstLoginReward, hardCurrency);
        Assert.True(state.socialInfo!.firstLoginHcRewardCollected);
        // the like reward and the automatic cloud save are pointed at, the latter from the settings' save tab
        InGameNotificationManager notifications = InGameNotificationManager.Instance;
        Assert.Equal((1, 1, 1), (notifications.GetNotificationDisplayCount(InGameNotificationZoneType.FacebookLikeNotification),
            notifications.GetNotificationDisplayCount(InGameNotificationZoneType.FacebookAutosaveNotification),
            notifications.GetNotificationDisplayCount(InGameNotificationZoneType.SettingsTabGameSave)));
        Assert.True(m_Manager.IsFacebookReady());
        Assert.Equal(("Alex", "10", "<unknown>"), (m_Manager.FacebookName, m_Manager.FacebookId, m_Manager.FacebookEmail));
        Assert.Equal(FirstLoginReward, Convert.ToInt32(LastEvent("fbLoginFinished")!["rewardHC"]));
        Assert.Equal("OK", LastEvent("fbLoginFinished")!["loginResult"]);

        // The first popup is closed by hand, or it would still be listed beside the welcome-back
        // one. The second login finds firstLoginHcRewardCollected set, so the balance stays at
        // before + 50 and the event reports 0.
        HideAll();
        m_Manager.FacebookLogout();
        m_Manager.SendFacebookLogin();
        Assert.Equal(["WelcomeBack"], Shown());
        Assert.Equal(before + FirstLoginReward, hardCurrency);
        Assert.Equal(0, Convert.ToInt32(LastEvent("fbLoginFinished")!["rewardHC"]));
        Assert.Equal((2, 2, 1), (state.socialFacebookAnalytics!.nbTotalLoginStarted, state.socialFacebookAnalytics.nbTotalLoginFinished, state.socialFacebookAnalytics.nbTotalLogoutStarted));
    }

    /// <summary>
    /// A cancel carries no error text, so it is reported as "Error Unknown"; a failure passes its
    /// own text on. Both still count as a finished login, and neither marks the reward as
    /// collected.
    /// </summary>
    [Theory]
    [InlineData(null, true, "Error Unknown")]
    [InlineData("Network unreachable", false, "Network unreachable")]
    public void AFailedSignInShowsTheFailurePopupAndReportsWhy(string? error, bool cancelled, string reported)
    {
        m_Network.loginAnswer = cancelled ? SocialResult.Cancel() : SocialResult.Failed(error!);
        m_Manager.SendFacebookLogin();

        Assert.Equal(["Failure"], Shown());
        Assert.Equal(1, state.socialFacebookAnalytics!.nbTotalLoginFinished);
        Assert.Equal(reported, LastEvent("fbLoginFinished")!["loginResult"]);
        Assert.False(state.socialInfo!.firstLoginHcRewardCollected);
    }

    [Fact]
    public void TheAccessTokenOfALoginReplyIsNeverLogged()
    {
        var lines = new List<string>();
        void Keep(LogLevel _, string line) => lines.Add(line);
        PlatformLog.received += Keep;
        try
        {
            m_Manager.SendFacebookLogin();
            FacebookManager.LogFacebookResultData(new Dictionary<string, object?> { ["access_token"] = "SECRET-TOKEN-123", ["name"] = "Alex" });
        }
        finally
        {
            PlatformLog.received -= Keep;
        }
        Assert.DoesNotContain(lines, line => line.Contains("SECRET-TOKEN-123"));
        // the reply is written only where tagged logging is on (a debug build), and then redacted
        if (QuenaroEngine.LogManager.ActivateLogs)
            Assert.Contains(lines, line => line.Contains("access_token") && line.Contains(FacebookManager.Redacted));
    }

    /// <summary>
    /// In JSON the quoted value is replaced, in a query the text up to the next ampersand, so "b=2"
    /// survives. The word token inside another field's value is no secret and stays.
    /// </summary>
    [Theory]
    [InlineData("{\"access_token\":\"abc\",\"x\":1}", "{\"access_token\":\"<redacted>\",\"x\":1}")]
    [InlineData("https://h/?access_token=abc&b=2", "https://h/?access_token=<redacted>&b=2")]
    [InlineData("{\"name\":\"token holder\"}", "{\"name\":\"token holder\"}")]
    public void SecretsAreRedactedInRepliesOfEveryShape(string raw, string logged) => Assert.Equal(logged, FacebookManager.Redact(raw));

    /// <summary>
    /// Both public_profile and user_friends must be granted. The rows lack both, lack user_friends,
    /// have it declined, and cannot be parsed; each counts as one decline, even the reply that is
    /// not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":[]}")]
    [InlineData("{\"data\":[{\"permission\":\"public_profile\",\"status\":\"granted\"}]}")]
    [InlineData("{\"data\":[{\"permission\":\"public_profile\",\"status\":\"granted\"},{\"permission\":\"user_friends\",\"status\":\"declined\"}]}")]
    [InlineData("not json")]
    public void AMissingOrDeclinedPermissionShowsTheDeclinedPopupAndMakesTheManagerNotReady(string reply)
    {
        m_Network.answers["/me/permissions"] = () => ScriptedSocialNetwork.Json(reply);
        m_Manager.SendFacebookLogin();
        m_Game.frames.Step(3);

        Assert.Equal(["Declined"], Shown());
        Assert.False(m_Manager.IsFacebookReady());
        Assert.Equal(1, state.socialFacebookAnalytics!.nbTotalPermissionDeclined);
    }

    [Fact]
    public void TheDeclinedPopupStaysAwayAfterLaterForTheRunAndAfterNeverUntilTheNextLogin()
    {
        m_Network.answers["/me/permissions"] = () => ScriptedSocialNetwork.Json("{\"data\":[]}");
        m_Manager.SendFacebookLogin();
        m_Manager.FacebookPermissionDeclinedAskLater();
        HideAll();
        m_Manager.DisplayPermissionDeclinedPopup();
        Assert.Empty(Shown());

        // The "later" answer is a static flag. Clearing it by hand makes sure the popup now stays
        // away because of the "never" answer alone, which is kept in the save.
        PersistentData.FacebookPermissionDeclinedAskLater = false;
        m_Manager.FacebookPermissionsDeclinedDontAskAgain();
        m_Manager.DisplayPermissionDeclinedPopup();
        Assert.Empty(Shown());
        Assert.True(state.socialInfo!.FacebookPermissionDeclinedDontAskAgain);

        // a new login clears both answers, so the still-declined permission is asked again
        m_Manager.SendFacebookLogin();
        Assert.Contains("Declined", Shown());
    }

    [Fact]
    public void DetailsAndPictureAreFetchedOncePerLoginAndThePictureIsCutToItsLimit()
    {
        m_Manager.SendFacebookLogin();
        // The login has already fetched details and picture, so the two calls below add no
        // request; each still sends the update event, which gives 2.
        int requests = m_Network.calls.Count;
        int updates = 0;
        void Count(FacebookManager _) => updates++;
        GlobalEvents.AddListener<FacebookManager>(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, Count);
        try
        {
            m_Manager.SendGetUserDetails();
            m_Manager.SendGetUserPicture();
        }
        finally
        {
            GlobalEvents.RemoveListener<FacebookManager>(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, Count);
        }
        Assert.Equal(requests, m_Network.calls.Count);
        Assert.Equal(2, updates);
        // The scripted picture is 200 by 150, so both sides come down to the limit of 128.
        Assert.Equal((128f, 128f), (m_Manager.FacebookUserPicture!.rect.width, m_Manager.FacebookUserPicture.rect.height));

        m_Manager.FacebookLogout();
        m_Manager.SendGetUserDetails();
        // Logging out forgets that the details were fetched, so the next call asks again. The
        // scripted log-out records nothing, which leaves this request last in the list.
        Assert.Equal("/me?fields=name", m_Network.calls[^1]);
        Assert.Equal("Alex", m_Manager.FacebookName);
    }

    [Fact]
    public void TheTokenIsRefreshedOnceARun()
    {
        m_Manager.SendFacebookLogin();
        m_Manager.RefreshAccessToken();
        m_Manager.RefreshAccessToken();
        // Counts only the entries equal to "refresh": the sign-in and the two further calls
        // together leave one.
        Assert.Single(m_Network.calls, "refresh");
    }

    [Fact]
    public void TheFriendsReplyKeepsEachFriendOnceAndAsksEachMissingPictureOnce()
    {
        m_Manager.SendFacebookLogin();
        // Id 20 comes twice and its first name wins; "../me" is not made of digits and
        // underscores, so it is dropped and does not become part of a path.
        m_Network.answers["/me/friends?limit=400"] = () => ScriptedSocialNetwork.Json(
            "{\"data\":[{\"id\":\"20\",\"name\":\"Jamie\"},{\"id\":\"20\",\"name\":\"Jamie again\"},{\"id\":\"../me\",\"name\":\"Bad\"},{\"id\":\"21\",\"name\":\"Sofia\"}]}");
        string PictureOf(string id) => m_Manager.m_GraphHost + "/" + id + "/picture?type=square&height=128&width=128";
        // Only friend 20 gets a picture. Friend 21's path has no entry, so each request for it
        // fails and the picture stays missing.
        m_Network.answers[PictureOf("20")] = () => ScriptedSocialNetwork.Picture(50, 50);

        m_Manager.SendShowAllMyFriends();
        Assert.True(m_Manager.ShowAllMyFriendsRequestDone && m_Manager.ShowAllMyFriendsRequestSuccess);
        Assert.Equal(["20", "21"], m_Manager.AllFacebookFriendsIds);
        Assert.Equal("Jamie", m_Manager.AllFacebookFriendsNames["20"]);
        Assert.Equal(50f, m_Manager.AllFacebookFriendsPictures["20"].rect.width);
        Assert.DoesNotContain(m_Network.calls, call => call.Contains("../me"));

        // a refresh keeps the stored picture and asks again only for the missing one, up to its limit
        for (int i = 0; i < FacebookManager.MaxPictureAttempts + 2; i++)
            m_Manager.SendShowAllMyFriends();
        Assert.Single(m_Network.calls, PictureOf("20"));
        // The list is requested MaxPictureAttempts + 3 times in this test, the first call
        // included, yet friend 21's picture is asked for only MaxPictureAttempts times.
        Assert.Equal(FacebookManager.MaxPictureAttempts, m_Network.calls.Count(c => c == PictureOf("21")));
        Assert.False(m_Manager.DowndloadProfilPicture);

        // once every friend of the list has a picture, the list counts as complete
        m_Manager.AllFacebookFriendsPictures["21"] = m_Manager.AllFacebookFriendsPictures["20"];
        m_Manager.SendShowAllMyFriends();
        Assert.True(m_Manager.DowndloadProfilPicture);
    }

    [Fact]
    public void AFailedFriendsReplyEndsDoneWithoutSuccess()
    {
        m_Manager.SendFacebookLogin();
        m_Network.answers["/me/friends?limit=400"] = () => SocialResult.Failed("boom");
        m_Manager.SendShowAllMyFriends();
        // Done says that an answer came, not that it was good; a caller needs both flags to tell
        // an empty friends list from a failed request.
        Assert.True(m_Manager.ShowAllMyFriendsRequestDone);
        Assert.False(m_Manager.ShowAllMyFriendsRequestSuccess);
        Assert.Empty(m_Manager.AllFacebookFriendsIds);
    }

    [Fact]
    public void ReceivedRequestsAreKeptOnceAndDroppedOnceDeleted()
    {
        m_Manager.SendFacebookLogin();
        m_Network.answers["/me/apprequests"] = () => ScriptedSocialNetwork.Json("{\"data\":[{\"id\":\"4001_10\"},{\"id\":\"4002_10\"},{\"id\":\"x/../y\"}]}");
        // Only the deletion of 4001_10 has a scripted reply. The one of 4002_10 fails, so that
        // request must stay in the list.
        m_Network.answers["/4001_10?method=delete"] = () => ScriptedSocialNetwork.Json("{\"success\":true}");
        m_Manager.SendGetAppRequest();
        m_Manager.SendGetAppRequest();
        Assert.Equal(["4001_10", "4002_10"], m_Manager.m_RequestIdList);

        m_Manager.DeleteRequests();
        Assert.Equal(["4002_10"], m_Manager.m_RequestIdList);

        // a failed read changes nothing and keeps the player signed in
        m_Network.answers["/me/apprequests"] = () => SocialResult.Failed("expired");
        m_Manager.SendGetAppRequest();
        // Only LogOut or a failed login clears this flag, so it shows that the manager did not
        // answer the failed read with a log-out.
        Assert.True(m_Network.IsLoggedIn);
        Assert.Equal(["4002_10"], m_Manager.m_RequestIdList);
    }

    [Fact]
    public void AnAppRequestGoesToOneFriendOnlyWhenConnected()
    {
        int answers = 0;
        m_Manager.SendAppRequest("20", "t", "m", _ => answers++);
        // Before the login the callback is not run, not even with an error, so a caller must not
        // count on hearing back.
        Assert.Equal(0, answers);
        m_Manager.SendFacebookLogin();
        m_Manager.SendAppRequest("20", "t", "m", _ => answers++);
        Assert.Equal(1, answers);
        Assert.Equal("apprequest 20", m_Network.calls.Last(c => c.StartsWith("apprequest", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An id is put into the path as text, so a slash or question mark in it would change the
    /// request: "12?method=delete" has the form of the path that deletes an app request. The empty
    /// id is refused too.
    /// </summary>
    [Theory]
    [InlineData("10150000000000002", true)]
    [InlineData("4001_10", true)]
    [InlineData("", false)]
    [InlineData("12/picture", false)]
    [InlineData("12?method=delete", false)]
    [InlineData("fakeFriendID#0", false)]
    public void OnlyDigitsAndUnderscoresGoIntoAGraphPath(string id, bool allowed) => Assert.Equal(allowed, FacebookManager.IsGraphId(id));

    [Fact]
    public void ThePopupsOfTheBackKeyLeaveTheConnectionLostPopupOut()
    {
        m_Manager.DisplayConnectionLostPopUp();
        Assert.False(m_Manager.FacebookPopupsActive());
        m_Manager.DisplayLogoutPopup();
        Assert.True(m_Manager.FacebookPopupsActive());
    }
}
