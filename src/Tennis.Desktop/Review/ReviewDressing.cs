using _Router;
using DataModel;
using Platform;

namespace Tennis.Desktop;

/// <summary>
/// Review requests for the match's dressing: "/match/play#finalset" plays the match quickly to one set all, so the
/// set banner and the final-set pick come within a short run; "/match/play#fast" plays it quickly from the start
/// (game banners and statistic panels); "/match/play#sponsor" plays it quickly to a win and the post-match screen
/// with the sponsor's draw passing, so its offer is seen whenever the rules allow one; "/home/grindingdetails#start"
/// presses the practice partner's start, for the practice match's pre-match screen.
/// </summary>
public static class ReviewDressing
{
    public const string FinalSetHash = "#finalset";
    public const string FastHash = "#fast";
    public const string SponsorHash = "#sponsor";
    public const string PracticeStartHash = "#start";

    /// <summary>The request without its review hash, the review's switches set.</summary>
    public static Request Prepare(Request request)
    {
        if (request.baseURL == GrindingScreens.DetailsRoute && request.hash == PracticeStartHash)
        {
            ReviewPracticeStart.Begin();
            return new Request(GrindingScreens.DetailsRoute);
        }
        if (request.baseURL != MatchScreens.PlayRoute || request.hash is not (FinalSetHash or FastHash or SponsorHash))
            return request;
        PersistentData.Instance.ForceFinalSet = request.hash == FinalSetHash;
        GameState? state = Game.currentGameState;
        if (request.hash == FinalSetHash)
        {
            // a career played headless counts few matches, whose difficulty entries win set points for the player and
            // would hold a forced final set at deuce: the review match plays without one
            if (state?.appStatistics is { } statistics)
                statistics.playedMatchesCount = Math.Max(statistics.playedMatchesCount, 1000);
            // a player who bought a fourth card slot has room for a deciding-set pick with his three starting cards
            if (state?.playerProfileDB.player?.inventory is { } inventory)
                inventory.numberOfCardSlots = Math.Max(inventory.numberOfCardSlots, 4);
        }
        if (request.hash == SponsorHash)
        {
            // only a won match meets the sponsor, and the draw passes
            PersistentData.Instance.AutoWinMatch = true;
            RewardedVideoPostMatch.defaultRoll = () => 1;
            // offline no server has placed the player in a segment, and the adverts follow the segments: the review's
            // player is in the default one; and a career played headless never passed the world map's tutorial, where
            // the advert pacing starts
            if (state is not null && string.IsNullOrEmpty(state.segmentationData?.segmentId))
            {
                state.segmentationData ??= new GameState.SegmentationData();
                state.segmentationData.segmentId = "default";
                PlayerHelpers.ResetPlayerSegments();
            }
            if (!AdsUnitTimerManager.Instance.PlayerCanSpeedUp(AdsUnitType.RVPostMatch))
                AdsUnitTimerManager.Instance.CreateTimers();
        }
        ReviewFastMatch.Begin();
        return new Request(MatchScreens.PlayRoute);
    }
}

/// <summary>Plays the review's match at the fastest pace: the highest speed and short holds between points.</summary>
public sealed class ReviewFastMatch : Component, IUpdatable
{
    public const float DelayScale = 0.1f;

    public static void Begin()
    {
        var go = new GameObject(nameof(ReviewFastMatch));
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<ReviewFastMatch>();
    }

    public void Update()
    {
        if (GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is not { runner: { } runner })
            return;
        runner.delayScale = DelayScale;
        if (Game.currentGameState?.settings is { } settings)
            settings.simulationSpeedMultiplier = 0.25f;
    }
}

/// <summary>Presses the start of the practice partner's details once they are on screen.</summary>
public sealed class ReviewPracticeStart : Component, IUpdatable
{
    public const int PressFrame = 60;

    public static void Begin()
    {
        var go = new GameObject(nameof(ReviewPracticeStart));
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<ReviewPracticeStart>();
    }

    public void Update()
    {
        if (Time.frameCount < PressFrame || GameObject.FindAnyObjectByType<GrindingDetailsAppFlowView>() is not { } details)
            return;
        details.OnStartMatchButtonPressed();
        Destroy(gameObject);
    }
}
