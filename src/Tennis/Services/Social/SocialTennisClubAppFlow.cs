using _Router;

namespace Tennis;

/// <summary>The friends' tennis club, on its own route under the hub.</summary>
public sealed class SocialTennisClubAppFlow : SimplePrefabAppFlow<bool, SocialTennisClubAppFlowView>
{
    public const string Route = "/home/tennisclub";
    /// <summary>Debug builds: opens the club on two sample friends with sample server data.</summary>
    public const string SampleFriendsFragment = "#samplefriends";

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
        if (Platform.BuildInfo.isDebug && request.hash == SampleFriendsFragment)
            view.OnClickDebugGenerateFriends();
    }
}
