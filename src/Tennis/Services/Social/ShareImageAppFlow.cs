using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>"/home/shareImage": the weekly interview, or with "#ultimate" the closing interview of a career.</summary>
public sealed class ShareImageAppFlow : SimplePrefabAppFlow<bool, ShareImageAppFlowView>
{
    public const string Route = "/home/shareImage";
    public const string HASH_ULTIMATE = "#ultimate";
    /// <summary>Debug builds, for reviewing the cover: answers with the first sentence at once; "#share" also shares it.</summary>
    public const string CoverReviewFragment = "#cover";
    public const string ShareReviewFragment = "#share";

    public ShareImageAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        view.owner = this;
        // back from the consent its login asked: the screen shows again what it showed (the cover and its share menu)
        if (string.IsNullOrEmpty(request.hash) && Router.history is { Count: >= 2 } history && history[^2].url == PlayerHelpers.GDPRPopupRoute)
            return;
        view.Initialize(request.hash == HASH_ULTIMATE);
        if (!Platform.BuildInfo.isDebug || view.m_ShareImageInterviewPlayerManager is not { } manager || request.hash is not (CoverReviewFragment or ShareReviewFragment))
            return;
        manager.OnClickCreateFrontCover(0);
        if (request.hash == ShareReviewFragment)
            manager.OnClickShareImage();
    }
}
