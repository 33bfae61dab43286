using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The dressing of the match screen: the event banners in their place over the event line, the deciding-set pick
/// (the match waits while it runs, and the picked cards then join the hands), the statistic panels and the
/// decorative balls. It follows the match screen's runner.
/// </summary>
public sealed class MatchDressingView : Component, Platform.IUpdatable
{
    private const int GamePriority = 1, TieBreakPriority = 2, SetPriority = 3, FinalSetPriority = 4;

    private MatchSimulationFlowView? m_Match;
    private SimulationRunner? m_Runner;
    private MatchBannerBand? m_Band;
    private FinalSetPickView? m_PickView;
    private MatchStatPanelView? m_StatPanel;
    private RectTransform? m_Court, m_Ball, m_BallShadow;
    private readonly List<PlayerProfile?> m_Participants = new();

    // the banners and their animators, made again for every match
    private GameWonEventViewPart2? m_PlayerGame, m_OpponentGame;
    private BreakEventView? m_Break;
    private SetWonEventView? m_SetWon;
    private TieBreakEventBanner? m_TieBreak;
    private FinalSetEventView? m_FinalSet;
    private PickableTacticsFinalSetHandler? m_Pick;
    private MatchStatEventManager? m_Stats;
    private TennisBallShooter? m_Shooter;
    private TennisBallShooterTrigger? m_ShooterTrigger;
    // the shots' effects on the court, a few made once and reused
    private readonly List<(RectTransform rect, ArtImage art, Image image)> m_EffectViews = new();
    private const int EffectViews = 4;
    /// <summary>The flash where a shot leaves the racket and the mark where it bounces.</summary>
    public const string HitEffect = "balls/ball", BounceEffect = "balls/shadow";

    /// <summary>The decorative ball on the near baseline, and its shadow.</summary>
    public static readonly Vector2 BallSize = new(32f, 32f), ShadowSize = new(40f, 20f);

    public FinalSetEventView? finalSetBanner => m_FinalSet;
    public PickableTacticsFinalSetHandler? pick => m_Pick;
    public MatchStatEventManager? statistics => m_Stats;
    public MatchBannerBand? band => m_Band;

    /// <summary>Builds the dressing over the match screen's court.</summary>
    public static MatchDressingView Build(MatchSimulationFlowView match)
    {
        MatchDressingView view = match.gameObject.AddComponent<MatchDressingView>();
        view.m_Match = match;
        view.m_Runner = match.runner;
        GameObject court = match.gameObject.Find("Court") ?? match.gameObject;
        view.m_Court = court.GetComponent<RectTransform>();
        view.m_BallShadow = UIBuilder.Rect(court, "DecorativeBallShadow").Place(new Vector2(0.5f, 0.5f), ShadowSize);
        Kit.Art(view.m_BallShadow.gameObject, KitArt.BallShadow, "Shadow");
        view.m_Ball = UIBuilder.Rect(court, "DecorativeBall").Place(new Vector2(0.5f, 0.5f), BallSize);
        Kit.Art(view.m_Ball.gameObject, KitArt.Ball);
        view.m_Ball.gameObject.SetActive(false);
        view.m_BallShadow.gameObject.SetActive(false);
        for (int i = 0; i < EffectViews; i++)
        {
            RectTransform rect = UIBuilder.Rect(court, "ShotEffect" + i).Place(new Vector2(0.5f, 0.5f), new Vector2(32f, 32f));
            Image image = Kit.Art(rect.gameObject, HitEffect);
            view.m_EffectViews.Add((rect, image.GetComponent<ArtImage>()!, image));
            rect.gameObject.SetActive(false);
        }
        // the statistics and the event banners take the event line's place in turn, off the court
        GameObject slot = match.gameObject.Find("Banner") ?? court;
        view.m_StatPanel = MatchStatPanelView.Build(slot, match.eventSlot);
        view.m_Band = MatchBannerBand.Build(slot, match.eventSlot);
        view.m_PickView = FinalSetPickView.Build(match.gameObject);
        if (view.m_Runner is { } runner)
        {
            runner.onSimulationStart.AddListener(view.OnSimulationStart);
            runner.onStepSimulated.AddListener(view.OnStep);
        }
        return view;
    }

    protected override void Start() => GlobalEvents.AddListener<Dictionary<ProfileType, List<string>>>(GlobalEventsIds.GEVENT_HAND_UPDATED, OnHandUpdated);

    protected override void OnDestroy() => GlobalEvents.RemoveListener<Dictionary<ProfileType, List<string>>>(GlobalEventsIds.GEVENT_HAND_UPDATED, OnHandUpdated);

    /// <summary>A new match: fresh banners, pick, statistics and balls, and the deciding-set manager starts from the player's deck.</summary>
    public void OnSimulationStart()
    {
        if (m_Runner is not { } runner)
            return;
        m_Participants.Clear();
        m_Participants.AddRange(runner.GetParticipantProfiles());
        m_Band?.Hide();
        m_PickView?.Hide();
        var bannerAnimator = new BannerAnimator(this);
        m_PlayerGame = new GameWonEventViewPart2 { m_Anim = bannerAnimator, m_PlayerProfileType = ProfileType.PLAYABLE };
        m_OpponentGame = new GameWonEventViewPart2 { m_Anim = bannerAnimator, m_PlayerProfileType = ProfileType.NONPLAYABLE, m_GameWonBoolParameter = "OpponentGameWon" };
        m_Break = new BreakEventView { m_Anim = bannerAnimator, m_PlayerProfileType = ProfileType.PLAYABLE };
        m_TieBreak = new TieBreakEventBanner { m_Anim = bannerAnimator };
        m_Pick = new PickableTacticsFinalSetHandler();
        m_FinalSet = new FinalSetEventView
        {
            m_Anim = bannerAnimator,
            m_PickableTacticsHandler = m_Pick,
            setsToWin = () => runner.simulator?.GetRules().match.minSetToWin ?? 2,
        };
        m_Pick.m_FinalSetEventView = m_FinalSet;
        m_SetWon = new SetWonEventView { m_Anim = bannerAnimator, m_PlayerProfileType = ProfileType.PLAYABLE, m_FinaleSetEventView = m_FinalSet };
        StartFinalSetManager(runner);
        m_Stats = new MatchStatEventManager(() => Time.realtimeSinceStartup)
        {
            sides = () => (runner.GetFirstProfileOf(ProfileType.PLAYABLE), runner.playerIndex, runner.GetFirstProfileOf(ProfileType.NONPLAYABLE), runner.opponentIndex),
            playerHandCount = () => m_Match?.GetPlayerHandCardLeft() ?? 0,
            playerCardsUsed = () => m_Match?.cardPlay?.inPlay.Where(c => c.ownedByUser).Select(c => c.card.matchTacticCardClassId) ?? [],
            surfaceId = () => runner.surfaceId,
        };
        if (m_StatPanel is not null)
        {
            m_StatPanel.Attach(m_Stats);
            PlayerProfile? player = runner.GetFirstProfileOf(ProfileType.PLAYABLE), opponent = runner.GetFirstProfileOf(ProfileType.NONPLAYABLE);
            m_StatPanel.SetNames(PlayerHelpers.GetFullShortName(player?.personal, false), PlayerHelpers.GetFullShortName(opponent?.personal, true));
        }
        m_Shooter = new TennisBallShooter();
        m_ShooterTrigger = new TennisBallShooterTrigger(m_Shooter, CourtShots());
        m_ShooterTrigger.StartShooting();
    }

    /// <summary>The deciding-set manager holds the player's deck as the match starts; hands follow before each pick.</summary>
    private static void StartFinalSetManager(SimulationRunner runner)
    {
        FinalSetTacticManager manager = FinalSetTacticManager.Instance;
        manager.Reset();
        if (runner.GetFirstProfileOf(ProfileType.PLAYABLE) is not { } player)
            return;
        List<string> deck = PreMatchFlow.EquippedDeck(player);
        manager.SetInitialHandPlayerUser([.. deck]);
        manager.SetInitialDeckPlayer(deck);
    }

    /// <summary>
    /// Where the decorative shots leave from, the near end's box (the far end's is its mirror): the middle of the box
    /// and how far it reaches either way. It stands inside the baseline, so that the ball's shadow at a shot's start
    /// keeps clear of the caption strip under the near baseline.
    /// </summary>
    public static readonly Vector3 ShotStart = new(0f, 1f, -10.7f), ShotStartExtent = new(3f, 0.3f, 0.4f);

    /// <summary>Where the shots bounce, the far end's box when they leave from the near end.</summary>
    public static readonly Vector3 ShotEnd = new(0f, 0f, 9f), ShotEndExtent = new(3.5f, 0f, 1.5f);

    /// <summary>The shortest and the longest flight, in seconds.</summary>
    public const float ShotSecondsMin = 0.9f, ShotSecondsMax = 1.4f;

    /// <summary>Shots from end to end, one way or the other, from a box just inside each baseline.</summary>
    private static TennisBallShootDefinitionSelector CourtShots()
    {
        TennisBallShootDefinition Shot(float way) => new()
        {
            m_StartingPoint = ShotStart with { Z = ShotStart.Z * way },
            m_EndingPoint = ShotEnd with { Z = ShotEnd.Z * way },
            m_StartingPointGenerator = TennisBallShootDefinition.PointGenerator.RandomInBox,
            m_EndingPointGenerator = TennisBallShootDefinition.PointGenerator.RandomInBox,
            m_StartingExtent = ShotStartExtent,
            m_EndingPointExtent = ShotEndExtent,
            m_DurationGenerator = TennisBallShootDefinition.DurationGenerator.Range,
            m_DurationMin = ShotSecondsMin,
            m_DurationMax = ShotSecondsMax,
            m_SpawnFX = [HitEffect],
            m_SpawnFXDuration = 0.25f,
            m_OutFX = BounceEffect,
            m_OutFXDuration = 0.6f,
        };
        return new TennisBallShootDefinitionSelector([Shot(1f), Shot(-1f)]);
    }

    private void OnStep(MatchSimulator.StepLog step)
    {
        if (m_Runner is null)
            return;
        // the point played ends the banner of the game before it
        m_Band?.EndBelow(TieBreakPriority);
        m_PlayerGame?.Refresh(step, m_Participants);
        m_OpponentGame?.Refresh(step, m_Participants);
        m_Break?.Refresh(step, m_Participants);
        m_TieBreak?.Refresh(step);
        m_SetWon?.Refresh(step, m_Participants);
        if (m_FinalSet is not null)
            m_FinalSet.lastStep = step;
        m_Stats?.OnStepSimulated(step);
        if (m_Shooter is not null)
            m_Shooter.value = step;
        if (step.matchLog.hasAWinner)
            m_ShooterTrigger?.StopShooting();
    }

    public void Update()
    {
        m_Band?.Update();
        m_Pick?.Update(Time.unscaledDeltaTime);
        m_PickView?.Update();
        m_Stats?.Update(Time.deltaTime);
        m_StatPanel?.Update(Time.unscaledDeltaTime);
        m_ShooterTrigger?.Update(Time.deltaTime);
        m_Shooter?.Update(Time.deltaTime);
        DrawBall();
        DrawEffects();
    }

    /// <summary>Court space to the court's rectangle, as the court's art draws it.</summary>
    private Vector2 OnCourt(Vector3 at) => CourtProjection.ToRect(at, m_Court!.rect.width, m_Court.rect.height);

    /// <summary>The shots' effects shown now, each growing and fading over its lifetime.</summary>
    private void DrawEffects()
    {
        if (m_Court is null)
            return;
        int used = 0;
        IReadOnlyList<TennisBallShooter.Effect> effects = m_Shooter?.effects ?? [];
        // by index: the list's enumerator through its interface would be a new object every frame
        for (int e = 0; e < effects.Count && used < m_EffectViews.Count; e++)
        {
            TennisBallShooter.Effect effect = effects[e];
            if (!effect.shown)
                continue;
            (RectTransform rect, ArtImage art, Image image) = m_EffectViews[used++];
            float life = Math.Clamp((effect.age - effect.delay) / Math.Max(0.01f, effect.lifetime), 0f, 1f);
            art.art = effect.template;
            rect.anchoredPosition = OnCourt(effect.position);
            float scale = 1f + life;
            rect.localScale = effect.template == BounceEffect ? new Vector3(scale, scale * 0.5f, 1f) : new Vector3(scale, scale, 1f);
            image.color = Theme.WithAlpha(Color32.white, 0.6f * (1f - life));
            rect.gameObject.SetActive(true);
        }
        for (int i = used; i < m_EffectViews.Count; i++)
            m_EffectViews[i].rect.gameObject.SetActive(false);
    }

    /// <summary>The ball in flight seen from above: across and along the court, lifted (with its shadow on the ground) by its height.</summary>
    private void DrawBall()
    {
        if (m_Ball is null || m_BallShadow is null || m_Court is null)
            return;
        TennisBallShooter.Ball? ball = m_Shooter is { inFlight.Count: > 0 } shooter ? shooter.inFlight[0] : null;
        bool flying = ball is not null && ball.age <= ball.lifetime - (m_Shooter?.m_OutDuration ?? 0f);
        m_Ball.gameObject.SetActive(flying);
        m_BallShadow.gameObject.SetActive(flying);
        if (!flying)
            return;
        Vector3 at = ball!.PositionAt(m_Shooter!.gravity);
        m_BallShadow.anchoredPosition = OnCourt(at with { Y = 0f });
        m_Ball.anchoredPosition = OnCourt(at);
        // smaller towards the far end, larger as it rises
        float scale = CourtProjection.Scale(at.Z) * (1f + Math.Max(0f, at.Y) * 0.08f);
        m_Ball.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The banners' triggers shown on the band; the deciding set opens the pick and holds the match.</summary>
    private void OnTrigger(string trigger, bool playable)
    {
        if (m_Band is null)
            return;
        switch (trigger)
        {
            case "GameWon":
            case "OpponentGameWon":
                GameWonEventViewPart2? banner = trigger == "GameWon" ? m_PlayerGame : m_OpponentGame;
                if (banner is not null)
                    m_Band.Show(banner.text, "", banner.color == banner.m_BreakColor ? Theme.Warning : (trigger == "GameWon" ? Theme.Success : Theme.Info), GamePriority);
                break;
            case "IsBreak":
                // under the game's banner of this step, not under a more important one still showing
                if (m_Band.showing && m_Band.priority == GamePriority)
                    m_Band.SetSubtitle(ShellText.Get("ID_MATCH_BANNER_BREAK_OF_SERVE"));
                break;
            case "SetWon":
                // the deciding set's first point waits for its banner, and for the pick when one is offered
                bool holdForDecider = m_SetWon?.opensDecidingSet == true;
                if (holdForDecider)
                    m_Runner?.TogglePause(true);
                m_Band.Show(m_SetWon?.winnerText ?? "", "", Theme.Accent, SetPriority, () =>
                {
                    m_SetWon?.PlaySoundDisapears();
                    RecordCurrentHands();
                    m_SetWon?.UpdateFinalSetEventView();
                    if (holdForDecider && m_FinalSet?.pickOffered != true)
                        m_Runner?.TogglePause(false);
                });
                break;
            case "Playable":
                m_Band.SetSubtitle(ShellText.Get(playable ? "ID_MATCH_BANNER_SET_YOURS" : "ID_MATCH_BANNER_SET_OPPONENT"));
                break;
            case "IsInTieBreak":
                m_Band.Show(ShellText.Get("ID_MATCH_BANNER_TIE_BREAK"), "", Theme.Accent, TieBreakPriority);
                break;
            case "FinalSet":
                m_Band.Show(ShellText.Get("ID_MATCH_BANNER_FINAL_SET"), "", Theme.Accent, FinalSetPriority, () => m_FinalSet?.PlaySoundDisapears());
                break;
            case "FinalSetPickable":
                m_Band.Hide();
                m_Runner?.TogglePause(true);
                if (m_Pick is not null)
                    m_PickView?.Show(m_Pick);
                m_FinalSet?.TimerStartPickTactics();
                break;
            case "FinalSetPickableHide":
                m_PickView?.Hide();
                m_Runner?.TogglePause(false);
                m_FinalSet?.PlaySoundDisapears();
                break;
        }
    }

    /// <summary>Before the pick is offered, the deciding-set manager learns both current hands.</summary>
    public void RecordCurrentHands()
    {
        if (m_Runner is null || m_Match?.cardPlay is not { } play)
            return;
        foreach (ProfileType side in (ProfileType[])[ProfileType.PLAYABLE, ProfileType.NONPLAYABLE])
            FinalSetTacticManager.Instance.SetCurrentHand([.. play.HandOf(m_Runner.GetFirstProfileOf(side)?.id)], side);
    }

    /// <summary>The picks of both sides join their hands, once per pick.</summary>
    private void OnHandUpdated(Dictionary<ProfileType, List<string>>? picks)
    {
        if (picks is null)
            return;
        if (m_Runner is null)
        {
            PlatformLog.Error("no simulationRunner");
            return;
        }
        if (!FinalSetTacticManager.Instance.ShouldUpdateHands)
            return;
        FinalSetTacticManager.Instance.ShouldUpdateHands = false;
        m_Match?.cardPlay?.TakeFinalSetCards(picks);
    }

    /// <summary>Hands the banners' triggers to the band.</summary>
    private sealed class BannerAnimator(MatchDressingView view) : IBannerAnimator
    {
        public void SetTrigger(string name) => view.OnTrigger(name, false);

        public void SetBool(string name, bool value) => view.OnTrigger(name, value);
    }
}
