using _Router;
using DataModel;
using Platform;

namespace Tennis.Desktop;

/// <summary>
/// Review requests for the match's dressing: "/match/play#finalset" plays the match quickly to one set all, so the
/// set banner and the final-set pick come within a short run, the pick then held for the picture; "/match/play#fast" plays it quickly from the start
/// and holds the match under its first banner (a game's); "/match/play#stats" too, a statistic panel following every point while none is shown; "/match/play#sponsor" plays it quickly to a win (on a debug build: a release build ignores the
/// auto-win switch, and the match is played out) and the post-match screen with the sponsor's draw passing, so its offer is seen whenever the rules allow one; "/home/grindingdetails#start"
/// presses the practice partner's start, for the practice match's pre-match screen; "/tournament/match/play#emptyhand"
/// takes every card out of the player's hand first, for the pre-match of an empty hand.
/// </summary>
public static class ReviewDressing
{
    public const string FinalSetHash = "#finalset";
    public const string FastHash = "#fast";
    public const string SponsorHash = "#sponsor";
    public const string PracticeStartHash = "#start";
    public const string StatisticsHash = "#stats";
    public const string EmptyHandHash = "#emptyhand";

    /// <summary>The request without its review hash, the review's switches set.</summary>
    public static Request Prepare(Request request)
    {
        if (request.baseURL == MatchScreens.TournamentPlayRoute && request.hash == EmptyHandHash)
        {
            if (Game.currentGameState?.playerProfileDB.player?.inventory is { } hand && hand.equippedMatchTacticCardDeckIndex >= 0
                && hand.equippedMatchTacticCardDeckIndex < hand.matchTacticCardDecks.Count)
            {
                List<string> deck = hand.matchTacticCardDecks[hand.equippedMatchTacticCardDeckIndex].matchTacticCardIds;
                for (int slot = 0; slot < deck.Count; slot++)
                    deck[slot] = "";
            }
            return new Request(request.baseURL);
        }
        if (request.baseURL == GrindingScreens.DetailsRoute && request.hash == PracticeStartHash)
        {
            ReviewPracticeStart.Begin();
            return new Request(GrindingScreens.DetailsRoute);
        }
        if (request.baseURL != MatchScreens.PlayRoute || request.hash is not (FinalSetHash or FastHash or SponsorHash or StatisticsHash))
            return request;
        PersistentData.Instance.ForceFinalSet = request.hash == FinalSetHash;
        GameState? state = Game.currentGameState;
        if (request.hash == FinalSetHash)
        {
            // a player who bought a fourth card slot has room for a deciding-set pick with his three starting cards
            if (state?.playerProfileDB.player?.inventory is { } inventory)
                inventory.numberOfCardSlots = Math.Max(inventory.numberOfCardSlots, 4);
        }
        if (request.hash == SponsorHash)
        {
            // only a won match meets the sponsor, and the draw passes
            PersistentData.Instance.AutoWinMatch = true;
            RewardedVideoPostMatch.defaultRoll = () => 1;
            // a career played headless never passed the world map's tutorial, where the advert pacing starts
            if (!AdsUnitTimerManager.Instance.PlayerCanSpeedUp(AdsUnitType.RVPostMatch))
                AdsUnitTimerManager.Instance.CreateTimers();
        }
        // the default pictures are taken after 150 frames: the set-all and the won match come in a few steps a frame
        ReviewFastMatch.Begin(request.hash is FastHash or StatisticsHash ? 1 : 12, request.hash == StatisticsHash, request.hash == FinalSetHash, request.hash == FastHash);
        return new Request(MatchScreens.PlayRoute);
    }
}

/// <summary>
/// Plays the review's match at the fastest pace: the highest speed, short holds between points, several runner steps
/// a frame and short banners.
/// </summary>
public sealed class ReviewFastMatch : Component, IUpdatable
{
    public const float DelayScale = 0.1f;
    public const float BannerSeconds = 0.4f;

    private int m_StepsPerFrame = 1;
    private bool m_CertainPanels, m_HoldPick, m_HoldBanner;

    /// <param name="holdPick">The deciding-set pick, once it shows, stays until the picture is taken, whenever that comes.</param>
    /// <param name="holdBanner">The first banner, once it shows, stays with the match held under it: at this pace the next
    /// point would end it before it has grown in.</param>
    public static void Begin(int stepsPerFrame, bool certainPanels, bool holdPick = false, bool holdBanner = false)
    {
        var go = new GameObject(nameof(ReviewFastMatch));
        GameObject.DontDestroyOnLoad(go);
        ReviewFastMatch fast = go.AddComponent<ReviewFastMatch>();
        fast.m_StepsPerFrame = stepsPerFrame;
        fast.m_CertainPanels = certainPanels;
        fast.m_HoldPick = holdPick;
        fast.m_HoldBanner = holdBanner;
    }

    public void Update()
    {
        if (GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is not { runner: { } runner } view || !view.gameObject.activeInHierarchy)
            return;
        runner.delayScale = DelayScale;
        // the fastest configured speed
        MatchSpeeds.Choose(Game.currentGameState?.settings, MatchSpeeds.Records().Length - 1);
        if (m_CertainPanels && view.GetComponent<MatchDressingView>()?.statistics is { } statistics)
            statistics.configuration = CertainPanels;
        // the frame's time given back to the pick's timer: it stands still
        if (m_HoldPick && view.GetComponent<MatchDressingView>()?.pick is { running: true } pick)
            pick.m_TimerRemaining += Time.unscaledDeltaTime;
        if (m_HoldBanner && view.GetComponent<MatchDressingView>()?.band is { showing: true } shown)
        {
            shown.m_ShowSeconds = float.PositiveInfinity;
            runner.TogglePause(true);
        }
        if (m_StepsPerFrame <= 1)
            return;
        if (view.GetComponent<MatchDressingView>()?.band is { } band)
            band.m_ShowSeconds = BannerSeconds;
        view.m_GameSetMatchSeconds = BannerSeconds;
        // the runner's own update runs too: these are the extra steps of this frame
        for (int i = 1; i < m_StepsPerFrame; i++)
            runner.Update();
    }

    /// <summary>The game's statistics with a show chance of 100 on every step, each panel held long enough for the picture.</summary>
    private static MatchStatSerializeObject? CertainPanels()
        => GameConfiguration.matchStatsObject is { } stats
            ? new MatchStatSerializeObject
            {
                m_MatchStatProbabilityObject = new MatchStatProbabilityObject { m_Definitions = [new MatchStatProbability { baseProba = 100 }] },
                m_MatchStatDefinitionObject = new MatchStatDefinitionObject
                {
                    m_Definitions = [.. (stats.m_MatchStatDefinitionObject?.definitions ?? []).Select(d => new MatchStatDefinition
                    {
                        id = d.id, baseWeight = d.baseWeight, alreadyTriggeredModifier = d.alreadyTriggeredModifier, timeToBeDisplayed = 60f, cooldown = d.cooldown,
                    })],
                },
                m_FastestServeComputationVariableObject = stats.m_FastestServeComputationVariableObject,
                m_LongestRallyComputationVariableObject = stats.m_LongestRallyComputationVariableObject,
            }
            : null;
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
