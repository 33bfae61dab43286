using System.Collections;
using System.Diagnostics.CodeAnalysis;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The one way the game talks to the social network: it starts the SDK, logs the player in with read permissions,
/// checks that they stay granted, refreshes the token once a run, fetches the player's name, id and picture, opens
/// the game's page, logs out and owns the seven social popups. It also keeps the internet flag fresh, every
/// <see cref="InternetCheckSeconds"/> seconds. The player counts as connected exactly when <see cref="IsFacebookReady"/>.
/// </summary>
public sealed partial class FacebookManager
{
    public const float InternetCheckSeconds = 5f;
    public const string SourceSettings = "Settings", SourceBank = "Bank", SourceTennisClub = "TennisClub";

    private static FacebookManager? m_Instance;

    /// <summary>True after the SDK started or a login succeeded; false after a failed or declined permission check.</summary>
    public bool m_PermissionChecked;
    /// <summary>The player's profile picture, at most 128 x 128; none before a login.</summary>
    public Sprite? m_FacebookUserPicture;
    public string m_FacebookName = "";
    public string m_FacebookEmail = "";
    public string m_FacebookId = "";
    /// <summary>Setting of the deployment: whether the page-like status is asked from the network.</summary>
    public bool m_checkFacebookUserLike = true;
    /// <summary>Setting of the deployment: the numeric id of the game's page.</summary>
    public string m_FacebookVelmoraPageId = "104857600000001";
    /// <summary>Setting of the deployment: the web address of the game's page.</summary>
    public string m_FacebookPageUrl = "https://www.facebook.com/104857600000001";
    public bool m_UserLikedPage;

    public float m_PreviousTimeScale = 1f;
    public string m_SourceLogin = "";
    public bool m_UserPictureOk, m_UserDataOk;

    public string m_AudioSocialSettingsClickFacebookLogin = "ID_AUDIO_SOCIAL_SETTINGS_CLICK_FB_LOGIN";
    public string m_AudioSocialSettingsConnectedFacebookPopupAppears = "ID_AUDIO_SOCIAL_SETTINGS_CONNECTED_POPUP_APPEARS";
    public string m_AudioSocialSettingsWelcomeBackPopupAppears = "ID_AUDIO_SOCIAL_SETTINGS_WELCOME_BACK_POPUP_APPEARS";
    public string m_AudioSocialSettingsClickFacebookLogout = "ID_AUDIO_SOCIAL_SETTINGS_CLICK_FB_LOGOUT";
    public string m_AudioSocialBankClickFacebookLogin = "ID_AUDIO_SOCIAL_BANK_CLICK_FB_LOGIN";
    public string m_AudioSocialBankConnectedFacebookPopupAppears = "ID_AUDIO_SOCIAL_BANK_CONNECTED_POPUP_APPEARS";
    public string m_AudioSocialTennisClubClickFacebookLogin = "ID_AUDIO_SOCIAL_TENNIS_CLUB_CLICK_FB_LOGIN";
    public string m_AudioSocialTennisClubConnectedFacebookPopupAppears = "ID_AUDIO_SOCIAL_TENNIS_CLUB_CONNECTED_POPUP_APPEARS";
    public string m_AudioSocialPermissionDeclined = "ID_AUDIO_SOCIAL_FB_PERMISSIONS_DESACTIVATED_POPUP_APPEARS";

    private Routine? m_InternetCheck;

    public FacebookManager() : this(null)
    {
    }

    /// <summary>A manager over <paramref name="sdk"/>; none gives the desktop's local network.</summary>
    public FacebookManager(ISocialNetworkSdk? sdk) => this.sdk = sdk ?? LocalSocialNetwork.FromAssets();

    public ISocialNetworkSdk sdk { get; }

    /// <summary>
    /// The manager. Read before the application set one up, it creates a bare manager (no popups) and logs that it
    /// was called too soon; setting null forgets it.
    /// </summary>
    [AllowNull]
    public static FacebookManager Instance
    {
        get
        {
            if (m_Instance is null)
            {
                PlatformLog.Error("FacebookManager>Error FacebookManager creating an instance (called too soon)");
                m_Instance = new FacebookManager();
            }
            return m_Instance;
        }
        set => m_Instance = value;
    }

    /// <summary>The manager when the application set one up, without making one.</summary>
    public static FacebookManager? existing => m_Instance;

    /// <summary>Sets the manager up at start (a manager already there is kept) and starts it.</summary>
    public static void CreateIfMissing()
    {
        if (m_Instance is not null)
            return;
        m_Instance = new FacebookManager();
        m_Instance.Start();
    }

    public Sprite? FacebookUserPicture { get => m_FacebookUserPicture; set => m_FacebookUserPicture = value; }
    public string FacebookName { get => m_FacebookName; set => m_FacebookName = value; }
    public string FacebookEmail { get => m_FacebookEmail; set => m_FacebookEmail = value; }
    public string FacebookId { get => m_FacebookId; set => m_FacebookId = value; }
    public bool CheckFacebookUserLike { get => m_checkFacebookUserLike; set => m_checkFacebookUserLike = value; }
    public bool UserLikedPage { get => m_UserLikedPage; set => m_UserLikedPage = value; }

    /// <summary>Logouts done in this run.</summary>
    public int logoutCount { get; private set; }

    /// <summary>The player counts as connected: permissions checked, the network reachable, the SDK started and logged in, in that order.</summary>
    public bool IsFacebookReady() => m_PermissionChecked && IsNetworkReachable() && sdk.IsInitialized && sdk.IsLoggedIn;

    /// <summary>The network can answer: the internet is on, or the network lives on the device (the desktop's local stand-in).</summary>
    public bool IsNetworkReachable() => !sdk.NeedsInternet || PersistentData.Instance.InternetAvailability;

    /// <summary>Starts the SDK, hides the popups and starts the internet checks.</summary>
    public void Start()
    {
        if (sdk.IsInitialized)
            sdk.ActivateApp();
        else
            sdk.Init(OnInitComplete, OnHideGame);
        foreach (BaseAnimatorAppFlowView? popup in AllPopups())
        {
            if (popup is { gameObject.activeSelf: true })
                popup.InitialDismiss();
        }
        if (m_InternetCheck is null && Scheduler.isAvailable)
            m_InternetCheck = Scheduler.ScheduleCoroutine(CheckInternet());
    }

    private IEnumerator CheckInternet()
    {
        var wait = new WaitRealSeconds(InternetCheckSeconds);
        while (m_Instance == this)
        {
            PersistentData.Instance.UpdateInternetAvaibility();
            yield return wait;
        }
    }

    private void OnInitComplete()
    {
        if (!sdk.IsInitialized)
        {
            PlatformLog.Error("Failed to Initialize the Facebook SDK");
            return;
        }
        sdk.ActivateApp();
        m_PermissionChecked = true;
    }

    // the SDK covering the game stops the game's time; showing it again brings the saved scale back
    private void OnHideGame(bool isGameShown)
    {
        if (!isGameShown)
        {
            m_PreviousTimeScale = Time.timeScale;
            Time.timeScale = 0f;
        }
        else
        {
            Time.timeScale = m_PreviousTimeScale;
        }
    }

    /// <summary>Starts a login; with the network out of reach, only the connection-lost popup opens.</summary>
    public void SendFacebookLogin()
    {
        if (!IsNetworkReachable())
        {
            DisplayConnectionLostPopUp();
            return;
        }
        CheckScreenBeforePlaySound(m_AudioSocialBankClickFacebookLogin, m_AudioSocialSettingsClickFacebookLogin, m_AudioSocialTennisClubClickFacebookLogin);
        sdk.LogInWithReadPermissions([LocalSocialNetwork.ProfilePermission, LocalSocialNetwork.FriendsPermission], LoginAuthCallback);
        m_SourceLogin = ScreenSource();
        CheckSaveSocialInfo();
        if (Game.currentGameState is { socialFacebookAnalytics: { } counters } state)
        {
            counters.nbTotalLoginStarted++;
            AppAnalytics.FbLoginStarted(m_SourceLogin, counters.nbTotalLoginStarted, 0, 0, FriendRewardCount(state), "N/A");
        }
    }

    private static string ScreenSource() => PersistentData.Instance.actualScreenName switch
    {
        AppAnalytics.ScreenName.Settings => SourceSettings,
        AppAnalytics.ScreenName.Bank => SourceBank,
        _ => SourceTennisClub,
    };

    private static int FriendRewardCount(GameState state) => state.socialInfo?.friendRewardFriendIds.Count ?? 0;

    private void LoginAuthCallback(SocialResult? result)
    {
        bool success = GetCallbackResult(result, "LoginAuthCallback");
        // only the outcome is kept: the reply carries the access token
        string resultText = success ? "OK" : string.IsNullOrEmpty(result?.Error) ? "Error Unknown" : result.Error!;
        CheckSaveSocialInfo();
        GameState? state = Game.currentGameState;
        if (state?.socialFacebookAnalytics is { } counters)
            counters.nbTotalLoginFinished++;
        int reward = 0;
        if (!success)
        {
            DisplayLoginFailurePopup();
        }
        else
        {
            if (state?.socialInfo is { firstLoginHcRewardCollected: false } social)
            {
                DisplayFirstLoginPopup();
                reward = PlayerHelpers.GetSocialFirstLoginReward();
                PlayerHelpers.GetManagedPlayerProfile()?.inventory.CreditHC(reward);
                social.firstLoginHcRewardCollected = true;
                social.facebookCloudAutoSaveMustDiplayIngameNotification = true;
                social.facebookCloudAutoSaveSettingsSeen = false;
                social.facebookCloudAutoSaveEnableSeen = false;
                // the automatic cloud save is announced on the settings at once
                ReminderManager.Instance.CheckConditionForAllReminderOnWorldMapShow();
                Game.SaveGameState();
            }
            else
            {
                DisplayWelcomeBackPopup();
            }
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_REFRESH_FACEBOOK_SETTINGS, true);
            PersistentData.MustCheckFacebookCloud = true;
            SendGetUserDetails();
            SendGetUserPicture();
            m_PermissionChecked = true;
            PersistentData.FacebookPermissionDeclinedAskLater = false;
            if (state?.socialInfo is { } saved)
                saved.FacebookPermissionDeclinedDontAskAgain = false;
            CheckIfPermissionsAreDeclined();
            if (state?.appStatistics is { } statistics)
                statistics.facebookLoginTickDate = SystemClock.Now.Ticks;
            PersistentData.InitTotalPlayTimeAfterLogin();
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_FACEBOOK_CONNECTION, this);
        }
        AppAnalytics.FbLoginFinished(m_SourceLogin, resultText, state?.socialFacebookAnalytics?.nbTotalLoginFinished ?? 0, 0, reward,
            state is null ? 0 : FriendRewardCount(state), "N/A");
    }

    /// <summary>When ready, asks which permissions are granted; one missing or not granted opens the declined popup.</summary>
    public void CheckIfPermissionsAreDeclined()
    {
        if (IsFacebookReady())
            sdk.Api("/me/permissions", SocialHttpMethod.GET, PermissionCallback);
    }

    private void PermissionCallback(SocialResult? result)
    {
        if (!GetCallbackResult(result, "PermissionCallback"))
        {
            m_PermissionChecked = false;
            return;
        }
        bool profile = false, friends = false;
        // a reply that is not an object with a "data" list counts as no permission granted
        List<object?> data = ParseObject(result!.RawResult)?.GetValueOrDefault("data") as List<object?> ?? [];
        foreach (object? item in data)
        {
            var entry = item as Dictionary<string, object?>;
            if (entry?.GetValueOrDefault("status") as string != "granted")
            {
                PermissionsDeclined();
                return;
            }
            string? permission = entry.GetValueOrDefault("permission") as string;
            friends |= permission == LocalSocialNetwork.FriendsPermission;
            profile |= permission == LocalSocialNetwork.ProfilePermission;
        }
        if (!profile || !friends)
            PermissionsDeclined();
    }

    private void PermissionsDeclined()
    {
        DisplayPermissionDeclinedPopup();
        m_PermissionChecked = false;
        PlatformLog.Error("Not all permissiosn are granted");
    }

    /// <summary>Once a run, while logged in: a new token, then the player's data again.</summary>
    public void RefreshAccessToken()
    {
        if (!sdk.IsLoggedIn || PersistentData.RefreshAccessToken)
            return;
        PersistentData.RefreshAccessToken = true;
        sdk.RefreshCurrentAccessToken(result =>
        {
            if (result is { Error: null or "", Cancelled: false } && sdk.IsLoggedIn)
                LogManager.DebugLog("FacebookManager> Access token refreshed, it expires " + result.RawResult, "Facebook");
        });
        RefreshUserInfos();
    }

    public void RefreshUserInfos()
    {
        if (!IsFacebookReady())
            return;
        SendGetUserDetails();
        SendGetUserPicture();
        if (m_checkFacebookUserLike)
            SendGetUserPageLike();
    }

    public void SendGetUserDetails()
    {
        if (m_UserDataOk)
        {
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, this);
            return;
        }
        sdk.Api("/me?fields=name", SocialHttpMethod.GET, GetUserDetailsCallback);
    }

    private void GetUserDetailsCallback(SocialResult? result)
    {
        if (!GetCallbackResult(result, "GetUserDetailsCallback"))
            return;
        Dictionary<string, object?>? reply = ParseObject(result!.RawResult);
        LogFacebookResultData(reply);
        m_FacebookName = Util.GetInfo<string>("name", reply) ?? "";
        m_FacebookId = Util.GetInfo<string>("id", reply) ?? "";
        m_FacebookEmail = reply?.GetValueOrDefault("email") as string ?? "<unknown>";
        m_UserDataOk = true;
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, this);
        QuenaroServerManager server = QuenaroServerManager.Instance;
        if (Game.currentGameState?.socialInfo is { quenaroUserCreated: false })
        {
            server.SendCreatQuenaroUser("facebook", m_FacebookId, m_FacebookEmail, m_FacebookName);
            return;
        }
        server.SendUpdateQuenaroUser("facebook", m_FacebookId, m_FacebookEmail, m_FacebookName);
        server.SendQuenaroUserData();
    }

    public void SendGetUserPicture()
    {
        if (m_UserPictureOk)
        {
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, this);
            return;
        }
        sdk.Api("me/picture?type=square&height=128&width=128", SocialHttpMethod.GET, GetUserPictureCallback);
    }

    private void GetUserPictureCallback(SocialResult? result)
    {
        if (result?.Texture is not { } texture)
            return;
        try
        {
            LogFacebookResultData(ParseObject(result.RawResult));
            (float width, float height) = CheckSizeOfProfilPictureFriend(texture.width, texture.height, m_maxSizePictureProfile);
            m_FacebookUserPicture = Sprite.Create(texture, new Rect(0f, 0f, width, height), System.Numerics.Vector2.Zero);
            LogManager.DebugLog("GetUserPictureCallback m_UserPicture Created\n" + m_FacebookUserPicture, "Facebook");
            m_UserPictureOk = true;
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, this);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            m_UserPictureOk = false;
            PlatformLog.Error("FacebookManager> ERROR getting user picture\nException: " + e.Message);
        }
    }

    /// <summary>Asks whether the player likes the game's page; never cached.</summary>
    public void SendGetUserPageLike()
    {
        if (!IsGraphId(m_FacebookVelmoraPageId))
            return;
        sdk.Api("me/likes/" + m_FacebookVelmoraPageId, SocialHttpMethod.GET, result =>
        {
            bool known = GetCallbackResult(result, "GetUserPageLikeCallBack");
            if (known)
                UserLikedPage = ParseObject(result!.RawResult)?.GetValueOrDefault("data") is List<object?> { Count: > 0 };
            FacebookLikeReward.OnPageLikeKnown(known && UserLikedPage);
        });
    }

    /// <summary>Logs out: the player's details are asked again at the next login; their last values stay.</summary>
    public void FacebookLogout()
    {
        if (Audio.isAvailable && PersistentData.Instance.actualScreenName == AppAnalytics.ScreenName.Settings)
            Audio.Play(m_AudioSocialSettingsClickFacebookLogout);
        sdk.LogOut();
        logoutCount++;
        GameState? state = Game.currentGameState;
        if (state?.socialInfo is { } social)
            social.FacebookPermissionDeclinedDontAskAgain = false;
        m_UserPictureOk = false;
        m_UserDataOk = false;
        PlatformLog.Info("FacebookManager> Logged out");
        CheckSaveSocialInfo();
        if (state?.socialFacebookAnalytics is { } counters)
        {
            counters.nbTotalLogoutStarted++;
            AppAnalytics.FbLogout(SourceSettings, counters.nbTotalLogoutStarted, m_AllFacebookFriendsIds.Count,
                PlayerHelpers.GetFacebookLoginTimePlayedInDays(), PersistentData.GetTotalTimePlaySinceFacebookLogin());
        }
    }

    /// <summary>Opens the game's page after forgetting whether the player likes it.</summary>
    public void SendFacebookLike()
    {
        UserLikedPage = false;
        OpenPage(like: true);
    }

    public void SendFacebookOpenPage() => OpenPage(like: false);

    private void OpenPage(bool like)
    {
        // on the desktop the visit of the page is where the player likes it
        if (like && sdk is LocalSocialNetwork local && sdk.IsLoggedIn)
            local.LikePage(m_FacebookVelmoraPageId);
        if (CheckFBInstalled() && IsGraphId(m_FacebookVelmoraPageId))
            OutsideApps.Open("fb://page/" + m_FacebookVelmoraPageId);
        else
            OutsideApps.Open(m_FacebookPageUrl);
    }

    public static bool CheckFBInstalled() => OutsideApps.IsInstalled("com.facebook.katana");

    /// <summary>Opens the feed share with no recipient when ready; otherwise nothing.</summary>
    public void ShareOnFacebook(string contentUrl, string contentTitle, string linkCaption, string contentDescription, string photoURL, Action<SocialResult> callback)
    {
        if (IsFacebookReady())
            sdk.FeedShare("", contentUrl, contentTitle, linkCaption, contentDescription, photoURL, "", callback);
    }

    /// <summary>Creates the social records the social features expect, when a game state exists.</summary>
    public void CheckSaveSocialInfo()
    {
        if (Game.currentGameState is not { } state)
            return;
        state.socialInfo ??= new GameState.SocialInfo();
        state.socialFacebookAnalytics ??= new GameState.SocialFacebookAnalytics();
        state.socialInfo.facebookLikePopupStatus ??= new GameState.FacebookLikePopupStatus();
    }

    /// <summary>Plays the settings sound on the settings screen, the bank sound on the bank, the club sound elsewhere.</summary>
    public void CheckScreenBeforePlaySound(string soundAudioBank, string soundAudioSettings, string soundAudioTennisClub)
        => PlaySound(PersistentData.Instance.actualScreenName switch
        {
            AppAnalytics.ScreenName.Settings => soundAudioSettings,
            AppAnalytics.ScreenName.Bank => soundAudioBank,
            _ => soundAudioTennisClub,
        });

    public static void PlaySound(string soundAudioID)
    {
        if (Audio.isAvailable)
            Audio.Play(soundAudioID);
    }

    /// <summary>A user, page or request id of the network: digits and "_" only, so it cannot change the graph path it goes in.</summary>
    public static bool IsGraphId(string? id) => !string.IsNullOrEmpty(id) && id.Length <= 64 && id.All(c => char.IsAsciiDigit(c) || c == '_');
}
