using Platform;

namespace Tennis;

/// <summary>
/// What dresses a match around the match screen: the pre-match screen every match starts from, and over the match
/// screen the event banners, the deciding-set pick, the statistic panels and the decorative balls, and after a won
/// match the sponsor's special deal.
/// </summary>
public static class MatchDressingScreens
{
    /// <summary>The pre-match flow, a subflow of the match flow.</summary>
    public static PreMatchFlow AddFlows(GameObject shell) => new GameObject("PreMatch", shell).AddComponent<PreMatchFlow>();

    /// <summary>Builds the dressing's views with the match scene: the pre-match screen, the match screen's overlays, the post-match sponsor panel.</summary>
    public static void BuildViews(GameObject canvas, MatchSimulationFlowView matchView, PostMatchFlowView postMatchView)
    {
        PreMatchFlowView.Build(canvas);
        MatchDressingView.Build(matchView);
        RewardedVideoPostMatchView.Build(postMatchView.gameObject);
    }
}
