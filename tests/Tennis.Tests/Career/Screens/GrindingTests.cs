/*
 * Tests the drawing of practice opponents from a saved seed and the details screen that presents
 * them and starts a match. The constructor builds a ranked world, registers a router with a
 * recording handler and clears the practice fields of the PersistentData singleton; Dispose undoes
 * this after each test case. Draw tests go through GrindingOpponents and read the result back from
 * PersistentData.GrindingPartners. Screen tests build the flow, dispatch the details route, step
 * frames so the view settles, then check the view, the singleton or the recorded requests. Because
 * that state is static, the class sits in a shared xUnit collection, whose tests do not run in
 * parallel.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.UI;
using GrindingOpponent = Tennis.PersistentData.GrindingOpponent;

namespace Tennis.Tests.Career.Screens;

/// <summary>The practice opponents drawn from the saved seed, and the practice screens built as the game builds them.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class GrindingTests : IDisposable
{
    /// <summary>
    /// Initialised in textual order before the constructor body, so the fixture exists before the
    /// world; Dispose releases the two in reverse.
    /// </summary>
    private readonly ViewFixture m_Fixture = new();
    private readonly CareerWorld m_World = new(npcCount: 1000, playerRank: 500);
    private readonly RouterImpl m_Router = new();
    private readonly Recorder m_Sent = new();

    /// <summary>
    /// xUnit creates a new instance per test case, so this runs before each one. Some tests lean on
    /// these values: the seed must draw at least one partner with a nonzero EnergyLossIndex, and
    /// week 10 is what the locked-match test overrides with week 2.
    /// </summary>
    public GrindingTests()
    {
        Router.Register(m_Router);
        m_Router.Register(m_Sent, false);
        m_World.state.grindingOpponentsSeed = 4242;
        m_World.state.currentWeek = 10;
        Reset();
    }

    /// <summary>
    /// Clearing the singleton here as well as in the constructor keeps partners drawn by the last
    /// test from reaching other classes that read PersistentData.
    /// </summary>
    public void Dispose()
    {
        Reset();
        // The cast gives the null a static type, which overload resolution needs to pick the
        // IRouter version.
        Router.Unregister((IRouter?)null);
        m_World.Dispose();
        m_Fixture.Dispose();
    }

    private static void Reset()
    {
        PersistentData data = PersistentData.Instance;
        data.GrindingPartners.Clear();
        data.GrindingPlayerIndex = 0;
        data.MustRefreshGrindingOpponents = false;
        data.GrindingMatchStarted = false;
    }

    private sealed class Recorder : IRouteHandler
    {
        public readonly List<Request> requests = [];

        /// <summary>
        /// Keeps the request for later assertions and returns false, so recording does not report
        /// the request as handled.
        /// </summary>
        public bool OnURL(Request request)
        {
            requests.Add(request);
            return false;
        }
    }

    /// <summary>
    /// Raises the refresh flag first, so InitializeOpponents is asked for a new draw even when
    /// partners are already present. ToList copies the list, so a later draw that refills
    /// GrindingPartners leaves the returned snapshot's membership alone; the elements themselves
    /// are shared.
    /// </summary>
    private static List<GrindingOpponent> Draw()
    {
        PersistentData.Instance.MustRefreshGrindingOpponents = true;
        GrindingOpponents.InitializeOpponents();
        return PersistentData.Instance.GrindingPartners.ToList();
    }

    /// <summary>
    /// Reduces a partner to profile, surface and energy index, so two draws can be compared by
    /// value even when they hold different objects. A result ends like "/id_SURFACE_HARD/0".
    /// </summary>
    private static string Describe(GrindingOpponent o) => o.OpponentProfile!.id.id + "/" + o.TrainingSurfaceId + "/" + o.EnergyLossIndex;

    [Fact]
    public void A_partner_earns_by_his_energy_usage_entry_and_without_one_earns_nothing()
    {
        PlayerProfile npc = m_World.state.playerProfileDB.GetPlayerProfile(m_World.state.ranking.entries[0].profileId)!;
        var configured = new PersistentData.GrindingOpponent(npc, "id_SURFACE_HARD", 0);
        Assert.True(configured.RewardVictorySC > 0 && configured.RewardXP > 0);

        // An index with no matching entry is kept as given, 99 here, while the three rewards fall
        // to zero.
        var outside = new PersistentData.GrindingOpponent(npc, "id_SURFACE_HARD", 99);
        Assert.Equal((99, 0, 0, 0), (outside.EnergyLossIndex, outside.RewardVictorySC, outside.RewardDefeatSC, outside.RewardXP));

        // Removing the whole table comes last because the cases above need it. Unlike the
        // out-of-range case, the requested index 1 is not kept but becomes 0.
        m_World.configuration.m_GrindingEnergyUsageObject = null;
        var unconfigured = new PersistentData.GrindingOpponent(npc, "id_SURFACE_HARD", 1);
        Assert.Equal((0, 0, 0, 0), (unconfigured.EnergyLossIndex, unconfigured.RewardVictorySC, unconfigured.RewardDefeatSC, unconfigured.RewardXP));
    }

    [Fact]
    public void TheSameSeedProposesTheSameOpponentsWeakestFirst()
    {
        List<GrindingOpponent> first = Draw();
        List<GrindingOpponent> second = Draw();

        Assert.Equal(GrindingOpponents.MaxOpponents, first.Count);
        Assert.Equal(first.Select(Describe), second.Select(Describe));
        List<int> ranks = first.Select(o => m_World.state.ranking.GetRank(o.OpponentProfile!.id)!.rank).ToList();
        // A larger rank number means a weaker player, so weakest first is descending rank order.
        Assert.Equal(ranks.OrderDescending(), ranks);
        Assert.Equal(ranks.Count, ranks.Distinct().Count());
        // 500 is the player's own rank in this world: he must not be offered himself.
        Assert.DoesNotContain(500, ranks);
    }

    [Fact]
    public void DrawingLeavesTheSharedGeneratorAlone()
    {
        // Peeks at the first number that seed 7 yields, then seeds again. If Draw took even one
        // number from the shared generator, the final Range would return a later number of the
        // sequence instead.
        GlobalRandom.InitState(7);
        int expected = GlobalRandom.Range(0, 1_000_000);
        GlobalRandom.InitState(7);

        Draw();

        Assert.Equal(expected, GlobalRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void ALockedSpecialMatchOffersOnlyOrdinaryMatches()
    {
        m_World.state.currentWeek = 2;
        Assert.All(Draw(), o => Assert.Equal(0, o.EnergyLossIndex));
    }

    [Fact]
    public void APlayedDealBecomesAnOrdinaryMatchUntilTheNextDraw()
    {
        List<GrindingOpponent> drawn = Draw();
        // FindIndex gives -1 when no deal was drawn. The assertion below stops there, since C#
        // masks shift counts and 1 << -1 would quietly set the top bit.
        int dealAt = drawn.FindIndex(o => o.EnergyLossIndex != 0);
        Assert.True(dealAt >= 0, "the seed draws at least one deal");
        // One bit per list position: a deal at position 2 is marked used by the value 4.
        m_World.state.grindingBestDealsUsed = 1 << dealAt;

        // Called directly and not through Draw, which would raise the refresh flag. The partners
        // must stay and just the used deal change.
        GrindingOpponents.InitializeOpponents();

        GrindingOpponent kept = PersistentData.Instance.GrindingPartners[dealAt];
        Assert.Equal(0, kept.EnergyLossIndex);
        Assert.Same(drawn[dealAt].OpponentProfile, kept.OpponentProfile);
        Assert.Equal(drawn[dealAt].TrainingSurfaceId, kept.TrainingSurfaceId);
    }

    /// <summary>
    /// The search steps outward from the wanted rank, trying the smaller number first at each
    /// distance. With 500 and 499 taken it reaches 501; from 1 with 1 and 2 taken, 0 is no valid
    /// rank, so it goes on to 3.
    /// </summary>
    [Theory]
    [InlineData(500, new int[0], 500)]
    [InlineData(500, new[] { 500 }, 499)]
    [InlineData(500, new[] { 500, 499 }, 501)]
    [InlineData(1000, new[] { 1000 }, 999)]
    [InlineData(1, new[] { 1, 2 }, 3)]
    public void TheClosestFreeRankPrefersTheOneBelow(int wanted, int[] used, int expected)
        => Assert.Equal(expected, GrindingOpponents.ClosestFreeRank(wanted, used.ToHashSet()));

    [Fact]
    public void NoFreeRankWithinNineteenGivesNone()
    {
        // Covers 481 to 519, which is 500 and nineteen ranks either side. 480 and 520 are free but
        // twenty away, so the search gives 0, meaning none.
        HashSet<int> used = Enumerable.Range(481, 39).ToHashSet();
        Assert.Equal(0, GrindingOpponents.ClosestFreeRank(500, used));
    }

    [Fact]
    public void StartPostsAPracticeMatchToThePreparation()
    {
        (_, GrindingDetailsAppFlow details) = GrindingScreens.Build(new GameObject("Shell"), UIBuilder.Canvas("Sections").gameObject);
        details.Dispatch(new Request(GrindingScreens.DetailsRoute));
        m_Fixture.frames.Step(3);
        // Positions count from zero, so this selects the third partner, the one compared with
        // GrindingPartners[2] below.
        details.instance!.m_GrindingPlayers!.TeleportTo(2);
        m_Fixture.frames.Step(3);

        details.instance.OnStartMatchButtonPressed();

        // Single also proves that dispatching the details route straight to the flow left nothing
        // in the recorder.
        Request sent = Assert.Single(m_Sent.requests);
        Assert.Equal("/match/preparation", sent.url);
        TournamentMatch match = sent.GetPost<TournamentMatch?>("match", null)!;
        // Order matters in this comparison: the player comes first and the partner second.
        Assert.Equal([m_World.player.id.id, PersistentData.Instance.GrindingPartners[2].OpponentProfile!.id.id], match.participants.Select(p => p.profileId!.id));
        Assert.True(PersistentData.Instance.GrindingMatchStarted);
        Assert.Same(PersistentData.Instance.GrindingPartners[2], PersistentData.Instance.GetCurrentGrindingOpponent());
    }

    [Fact]
    public void SwipingToTheNextCardBringsItsOpponentsMatchAlong()
    {
        (_, GrindingDetailsAppFlow details) = GrindingScreens.Build(new GameObject("Shell"), UIBuilder.Canvas("Sections").gameObject);
        // Set before the dispatch, because the screen opens on the partner this index names.
        PersistentData.Instance.GrindingPlayerIndex = 1;
        details.Dispatch(new Request(GrindingScreens.DetailsRoute));
        m_Fixture.frames.Step(3);
        GrindingDetailsAppFlowView view = details.instance!;
        Assert.Same(PersistentData.Instance.GrindingPartners[1].OpponentProfile, view.m_GrindingPlayers!.currentData);

        view.m_GrindingPlayers.GoToNext();
        // Many more frames than the 3 used for opening, to let the swipe finish before the index
        // and card are read.
        m_Fixture.frames.Step(60);

        Assert.Equal(2, PersistentData.Instance.GrindingPlayerIndex);
        Assert.Equal("3 / " + PersistentData.Instance.GrindingPartners.Count, view.m_PageText!.text);
        PlayerGrindingAdditionalInfos facts = view.m_PlayerGrindingAdditionalInfos!.GetComponent<PlayerGrindingAdditionalInfos>()!;
        Assert.Same(PersistentData.Instance.GrindingPartners[2], facts.value);
        PlayerGrindingDetailsView card = view.m_GrindingPlayers.currentInstance!.GetComponent<PlayerGrindingDetailsView>()!;
        Assert.True(card.playerPortrait!.activeSelf);
        // the partner's court, on a band that keeps clear of the panel's rounded corners, and its icon before the surface's name
        string surface = PersistentData.Instance.GrindingPartners[2].TrainingSurfaceId!["id_SURFACE_".Length..].ToLowerInvariant();
        // The slice drops the common prefix, so id_SURFACE_HARD becomes "hard" and the expected
        // art "courts/wide-hard".
        Assert.Equal("courts/wide-" + surface, view.m_Surface!.GetComponent<ArtImage>()!.art);
        Assert.Equal("icons/surface-" + surface, facts.m_SurfaceIcon!.GetComponent<ArtImage>()!.art);
        RectTransform band = view.m_Surface.rectTransform.parentRect!;
        RectTransform court = band.parentRect!;
        Rect panel = court.GetWorldRect(), shown = band.GetWorldRect();
        // Theme.PanelRadius is in local units while the rectangles are in world units. A panel 600
        // wide locally and 300 in the world halves the radius.
        float radius = Theme.PanelRadius * panel.width / court.rect.width;
        Assert.True(shown.xMin >= panel.xMin + radius - 0.5f && shown.xMax <= panel.xMax - radius + 0.5f && shown.yMax < panel.yMax, $"the court's band {shown} over the corners of its panel {panel}");
    }

    // the match's lines on show stand inside their panel, above the pager, the panel's room shared alike above and below
    private static void AssertFactsCentredOnTheirPanel(GrindingDetailsAppFlowView view, params string[] shown)
    {
        // The names passed in must be children of the facts object, listed in the order they
        // stack, because neighbours are compared pairwise below.
        GameObject facts = view.m_PlayerGrindingAdditionalInfos!.gameObject;
        GameObject court = facts.parent!;
        Rect panel = court.Find("MatchPanel")!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect pager = court.Find("Pager")!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect[] lines = shown.Select(n => facts.Find(n)!.GetComponent<RectTransform>()!.GetWorldRect()).ToArray();
        foreach (Rect line in lines)
            Assert.True(line.yMin >= panel.yMin - 0.5f && line.yMax <= panel.yMax + 0.5f && line.xMin >= panel.xMin - 0.5f && line.xMax <= panel.xMax + 0.5f,
                $"the line {line} inside its panel {panel}");
        // Either side is accepted, so the check does not depend on which way the y axis runs.
        Assert.True(panel.yMax <= pager.yMin || panel.yMin >= pager.yMax, $"the panel {panel} clear of the pager {pager}");
        // one after the other, with nothing between: a line not shown takes no room
        for (int i = 1; i < lines.Length; i++)
            Assert.True(MathF.Abs(Gap(lines[i - 1], lines[i])) < 0.5f, $"line {shown[i]} right after {shown[i - 1]}");
        // Taking the extremes of the first and last line works for both stacking directions.
        float top = MathF.Min(lines[0].yMin, lines[^1].yMin), bottom = MathF.Max(lines[0].yMax, lines[^1].yMax);
        Assert.Equal(top - panel.yMin, panel.yMax - bottom, 1f);
    }

    /// <summary>
    /// Distance between the facing edges of two stacked rectangles, whichever comes first. Spans 0
    /// to 10 and 10 to 20 give min(0, 20) = 0; an overlap counts too, as 0 to 10 and 7 to 17 give
    /// 3.
    /// </summary>
    private static float Gap(Rect a, Rect b) => MathF.Min(MathF.Abs(b.yMin - a.yMax), MathF.Abs(a.yMin - b.yMax));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEffortAndSurfaceIconsLeadTheirCentredLines(bool effort)
    {
        (_, GrindingDetailsAppFlow details) = GrindingScreens.Build(new GameObject("Shell"), UIBuilder.Canvas("Sections").gameObject);
        details.Dispatch(new Request(GrindingScreens.DetailsRoute));
        m_Fixture.frames.Step(3);
        PlayerGrindingAdditionalInfos facts = details.instance!.m_PlayerGrindingAdditionalInfos!.GetComponent<PlayerGrindingAdditionalInfos>()!;
        Text line = effort ? facts.m_EffortText! : facts.m_TrainingSurfaceText!;
        Assert.NotEmpty(line.text);

        // the line's words are centred in its box: the icon ends a small gap before the first of them
        Rect box = line.rectTransform.GetWorldRect(), icon = (effort ? facts.m_EffortIcon! : facts.m_SurfaceIcon!).rectTransform.GetWorldRect();
        float scale = box.width / line.rectTransform.rect.width;
        // Half the drawn text width left of the centre, capped at the box for text that is too
        // wide. With centre 200, preferred width 120, a local box of 300 and scale 0.5, the first
        // word starts at 170.
        float firstWord = box.center.X - MathF.Min(line.preferredWidth, line.rectTransform.rect.width) * scale / 2f;
        Assert.InRange(icon.xMax, firstWord - 2f * Theme.Grid * scale, firstWord);
        Assert.InRange(icon.center.Y, box.yMin, box.yMax);
        AssertFactsCentredOnTheirPanel(details.instance!, "Surface", "Effort", "Victory", "Defeat", "Experience", "Tactics");
        Assert.False(facts.m_SpecialMatchBadge!.activeSelf);
    }

    [Fact]
    public void AnActiveCoinsGiftShowsItsPanelAndRaisesTheMatchCoins()
    {
        CommunityGiftManager.Instance = new CommunityGiftManager();
        try
        {
            // Started a day ago and lasting three days in seconds, so the fixture's present falls
            // inside its period.
            var gift = new CommunityGift
            {
                communityGiftId = "BONUS", giftCampaignId = "C1", isEnabled = 1, communityGiftType = CommunityGift.CommunityGiftType.MatchScBonus,
                firstAvailableYear = -1, firstAvailableWeek = -1, lastAvailableYear = -1, lastAvailableWeek = -1, firstAvailableRank = -1, lastAvailableRank = -1,
                startDate = m_Fixture.now.AddDays(-1).ToOADate(), timeDuration = 3 * 86400, popupBonusDesc = "ID_GRINDING_VICTORY_SC",
            };
            gift.giftArguments.Add("2");
            m_World.configuration.m_CommunityGiftObject = new CommunityGiftObject { m_Definitions = [gift] };
            m_World.state.appStatistics.ftue = new AppStatistics.FTUE { performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted };
            CommunityGiftManager.Instance.CommunityGiftHasBeenUsed(gift);
            (_, GrindingDetailsAppFlow details) = GrindingScreens.Build(new GameObject("Shell"), UIBuilder.Canvas("Sections").gameObject);

            details.Dispatch(new Request(GrindingScreens.DetailsRoute));
            m_Fixture.frames.Step(3);

            GrindingDetailsAppFlowView view = details.instance!;
            Assert.True(view.m_CommunityGiftPanel!.activeSelf);
            PlayerGrindingAdditionalInfos facts = view.m_PlayerGrindingAdditionalInfos!.GetComponent<PlayerGrindingAdditionalInfos>()!;
            int coins = PersistentData.Instance.GrindingPartners[PersistentData.Instance.GrindingPlayerIndex].RewardVictorySC;
            // The gift's argument "2" doubles the coins in the text, while the partner's own
            // RewardVictorySC stays unraised: a reward of 150 would be shown as 300.
            Assert.Equal(ShellText.Get("ID_GRINDING_COINS", 2f * coins), facts.m_VictorySCText!.text);
            AssertFactsCentredOnTheirPanel(view, "Surface", "Effort", "Victory", "Defeat", "Experience", "Tactics", "CommunityGift");
        }
        finally
        {
            CommunityGiftManager.Instance = null;
        }
    }

    [Fact]
    public void WithoutOpponentsTheDetailsSayWhyAndStartIsOff()
    {
        // An empty ranking leaves the draw no candidates.
        m_World.state.ranking.entries.Clear();
        (_, GrindingDetailsAppFlow details) = GrindingScreens.Build(new GameObject("Shell"), UIBuilder.Canvas("Sections").gameObject);
        PersistentData.Instance.MustRefreshGrindingOpponents = true;

        details.Dispatch(new Request(GrindingScreens.DetailsRoute));
        // Calling the handler directly bypasses the disabled button, so the handler itself must
        // send nothing.
        details.instance!.OnStartMatchButtonPressed();

        Assert.Empty(PersistentData.Instance.GrindingPartners);
        Assert.False(details.instance.m_StartButton!.interactable);
        Assert.True(details.instance.m_EmptyState!.activeSelf);
        Assert.Empty(m_Sent.requests);
    }

    [Fact]
    public void ReturningFromAPracticeMatchShowsTheDetailsAtOnceOnlyThatTime()
    {
        (_, GrindingDetailsAppFlow details) = GrindingScreens.Build(new GameObject("Shell"), UIBuilder.Canvas("Sections").gameObject);

        details.Dispatch(new Request(GrindingScreens.DetailsRoute).SetPost(GrindingDetailsAppFlow.SHOW_INSTANT_POST_KEY, true));
        m_Fixture.frames.Step();
        Animator animator = details.instance!.GetComponent<Animator>()!;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(GrindingDetailsAppFlow.SHOW_INSTANT_TRIGGER));
        // The trigger is already back to the normal one after the instant opening, which is why
        // the second dispatch, without the post value, plays the ordinary show state.
        Assert.Equal(ScreenControllers.Show, details.instance.GetAnimatorTriggerPropertyShow());

        details.Dispatch(new Request(GrindingScreens.DetailsRoute));
        m_Fixture.frames.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(ScreenControllers.Show));
    }
}
