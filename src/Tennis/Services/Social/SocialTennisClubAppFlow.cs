using _Router;

namespace Tennis;

/// <summary>The friends' tennis club, on its own route under the hub.</summary>
public sealed class SocialTennisClubAppFlow : SimplePrefabAppFlow<bool, SocialTennisClubAppFlowView>
{
    public const string Route = "/home/tennisclub";
    /// <summary>Debug builds: opens the club on two sample friends with sample server data.</summary>
    public const string SampleFriendsFragment = "#samplefriends";
    /// <summary>Debug builds: opens the desktop network's sign-in window at once, whatever the connection.</summary>
    public const string SignInFragment = "#signin";
    /// <summary>Debug builds: presses the club's create button, which invites a player not connected to connect.</summary>
    public const string CreateFragment = "#create";

    public SocialTennisClubAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
        if (!Platform.BuildInfo.isDebug)
            return;
        if (request.hash == SampleFriendsFragment)
            view.OnClickDebugGenerateFriends();
        else if (request.hash == SignInFragment)
            FacebookManager.Instance.sdk.LogInWithReadPermissions([LocalSocialNetwork.ProfilePermission, LocalSocialNetwork.FriendsPermission], _ => { });
        else if (request.hash == CreateFragment)
            view.OnClickCreateMyClub();
    }
}
