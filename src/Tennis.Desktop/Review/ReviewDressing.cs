using _Router;
using Platform;

namespace Tennis.Desktop;

/// <summary>
/// Review requests for the match's dressing: "/match/play#finalset" plays the match quickly to one set all, so the
/// set banner and the final-set pick come within a short run; "/match/play#fast" plays it quickly from the start
/// (game banners and statistic panels); "/match/gameover#sponsor" shows the post-match screen with the sponsor's
/// draw passing, so its offer is seen whenever the rules allow one.
/// </summary>
public static class ReviewDressing
{
    public const string FinalSetHash = "#finalset";
    public const string FastHash = "#fast";
    public const string SponsorHash = "#sponsor";

    /// <summary>The request without its review hash, the review's switches set.</summary>
    public static Request Prepare(Request request)
    {
        if (request.baseURL == MatchScreens.PlayRoute && request.hash is FinalSetHash or FastHash)
        {
            PersistentData.Instance.ForceFinalSet = request.hash == FinalSetHash;
            // a career played headless counts few matches, whose difficulty entries win set points for the player and
            // would hold a forced final set at deuce: the review match plays without one
            if (request.hash == FinalSetHash && Game.currentGameState?.appStatistics is { } statistics)
                statistics.playedMatchesCount = Math.Max(statistics.playedMatchesCount, 1000);
            // a player who bought a fourth card slot has room for a deciding-set pick with his three starting cards
            if (request.hash == FinalSetHash && Game.currentGameState?.playerProfileDB.player?.inventory is { } inventory)
                inventory.numberOfCardSlots = Math.Max(inventory.numberOfCardSlots, 4);
            ReviewFastMatch.Begin();
            return new Request(MatchScreens.PlayRoute);
        }
        if (request.baseURL == MatchScreens.GameOverRoute && request.hash == SponsorHash)
        {
            RewardedVideoPostMatch.defaultRoll = () => 1;
            return new Request(MatchScreens.GameOverRoute);
        }
        return request;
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
