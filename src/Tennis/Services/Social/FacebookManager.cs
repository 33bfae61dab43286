using Platform;

namespace Tennis;

/// <summary>
/// The social network. The desktop build reaches no social network, so the player is never signed in; the
/// manager keeps what a sign-in would have given and forgets it on logout.
/// </summary>
public sealed class FacebookManager
{
    /// <summary>The manager; null while the social features are not set up.</summary>
    public static FacebookManager? Instance { get; set; }

    /// <summary>Facebook ids of the player's friends; null when unknown.</summary>
    public List<string>? m_AllFacebookFriendsIds;

    /// <summary>Whether the social network is set up and the player logged in; never on the desktop build.</summary>
    public bool IsFacebookReady => false;

    /// <summary>Logouts done in this run.</summary>
    public int logoutCount { get; private set; }

    /// <summary>Logs out: forgets the user's data and counts the logout.</summary>
    public void FacebookLogout()
    {
        m_AllFacebookFriendsIds = null;
        logoutCount++;
        PlatformLog.Info("FacebookManager> Logged out");
    }
}
