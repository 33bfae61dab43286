using _Router;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The energy popup's review request: "/tournament/bracket#tired" opens the bracket, leaves the player exhausted and
/// presses the bracket's play button, which puts the energy popup in front of his match. The player is put in the
/// advert segment a live-ops server gives by default, so the popup's video offer shows too.
/// </summary>
public static class ReviewEnergy
{
    public const string TiredHash = "#tired";
    /// <summary>Energy well below the pre-match warning.</summary>
    public const float TiredEnergy = 12f;
    public const string DefaultSegment = "default";

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is not the tired player's.</summary>
    public static Request? RequestFor(Request request)
    {
        if (request.url != TournamentBracketAppFlowView.StartMatchRoute.Replace(TournamentBracketAppFlow.HASH_STARTMATCH, TiredHash, StringComparison.Ordinal))
            return null;
        if (PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay is { } gameplay)
            gameplay.energy = TiredEnergy;
        if (Game.currentGameState is { } state)
        {
            state.segmentationData ??= new DataModel.GameState.SegmentationData();
            if (string.IsNullOrEmpty(state.segmentationData.segmentId))
                state.segmentationData.segmentId = DefaultSegment;
            PlayerHelpers.ResetPlayerSegments();
        }
        Router.DispatchTo(new Request("/tournament/bracket"), true);
        return new Request(TournamentBracketAppFlowView.StartMatchRoute);
    }
}
