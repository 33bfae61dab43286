using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>On the tennis club: replaces the Facebook friends by 0 to 1000 fake ones and makes the club load them again.</summary>
public sealed class FacebookDebugGenerateFakeFriend : Component
{
    public const int MaxFakeFriends = 1000;

    public InputField? m_NumberFakeFriend;

    /// <summary>The club screen this generator sits on; looked up among the parents when not set.</summary>
    public SocialTennisClubAppFlowView? m_Club;

    public void OnClickGenerateFakeFriend()
    {
        string text = m_NumberFakeFriend?.text ?? "";
        if (!int.TryParse(text, out int count))
        {
            PlatformLog.Error("FacebookDebugGenerateFakeFriend> Not a number: \"" + text + "\"");
            return;
        }
        if (count is < 0 or > MaxFakeFriends)
            return;
        FacebookManager.Instance?.__DEBUG_InstantiateFriends(count);
        (m_Club ?? gameObject.GetComponentInParent<SocialTennisClubAppFlowView>())?.__DEBUG_RegenFriend();
    }
}
