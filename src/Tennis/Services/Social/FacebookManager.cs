using System.Diagnostics.CodeAnalysis;
using Platform;

namespace Tennis;

/// <summary>
/// The social network. The desktop build reaches no social network, so the player is never signed in; the
/// manager keeps what a sign-in would have given (the player's identity as last fetched) and forgets it on logout.
/// </summary>
public sealed class FacebookManager
{
    private static FacebookManager? m_Instance;

    /// <summary>True after the SDK started or a login succeeded; false after a failed or declined permission check.</summary>
    public bool m_PermissionChecked;
    /// <summary>The player's profile picture, at most 128 x 128; none before a login.</summary>
    public Sprite? m_FacebookUserPicture;
    public string m_FacebookName = "";
    public string m_FacebookEmail = "";
    public string m_FacebookId = "";
    /// <summary>Setting of the deployment: whether the page-like status is asked from Facebook.</summary>
    public bool m_checkFacebookUserLike;
    /// <summary>Setting of the deployment: the numeric id of the game's Facebook page.</summary>
    public string m_FacebookVelmoraPageId = "";
    public bool m_UserLikedPage;

    /// <summary>The social network's SDK has started; never on the desktop.</summary>
    public bool m_SdkInitialized;
    /// <summary>The SDK holds a logged-in user; never on the desktop.</summary>
    public bool m_SdkLoggedIn;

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

    /// <summary>Sets the manager up at start; a manager already there is kept.</summary>
    public static void CreateIfMissing() => m_Instance ??= new FacebookManager();

    public Sprite? FacebookUserPicture { get => m_FacebookUserPicture; set => m_FacebookUserPicture = value; }
    public string FacebookName { get => m_FacebookName; set => m_FacebookName = value; }
    public string FacebookEmail { get => m_FacebookEmail; set => m_FacebookEmail = value; }
    public string FacebookId { get => m_FacebookId; set => m_FacebookId = value; }
    public bool CheckFacebookUserLike { get => m_checkFacebookUserLike; set => m_checkFacebookUserLike = value; }
    public bool UserLikedPage { get => m_UserLikedPage; set => m_UserLikedPage = value; }

    /// <summary>Facebook ids of the player's friends; null when unknown.</summary>
    public List<string>? m_AllFacebookFriendsIds;

    /// <summary>Logouts done in this run.</summary>
    public int logoutCount { get; private set; }

    /// <summary>The player counts as connected: permissions checked, internet on, the SDK started and logged in, in that order.</summary>
    public bool IsFacebookReady() => m_PermissionChecked && PersistentData.Instance.InternetAvailability && m_SdkInitialized && m_SdkLoggedIn;

    /// <summary>Logs out: forgets the user's data and counts the logout.</summary>
    public void FacebookLogout()
    {
        m_AllFacebookFriendsIds = null;
        m_SdkLoggedIn = false;
        logoutCount++;
        PlatformLog.Info("FacebookManager> Logged out");
    }
}
