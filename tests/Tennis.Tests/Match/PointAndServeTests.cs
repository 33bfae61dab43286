/*
 * Plays points through PointSimulator with weights chosen so that the outcome is certain or its
 * share is known, then checks the result, the winner, the rally weights and what stays behind in
 * the match state. Points builds the serve and rally rules, Table the level factors and Match the
 * two players, and Play repeats the point on that one state. Giving an outcome weight zero rules
 * it out, which is how most tests avoid depending on chance. The last tests leave whole points
 * aside and check the event list of a point and the weight helpers directly.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;
using Definition = Tennis.SkillCalculationHelper.SkillWeightDefinition;

namespace Tennis.Tests.MatchEngine;

/// <summary>Serve, rally and point events with hand-set weights; the draws come from the seeded global generator.</summary>
[Collection("Game service")]
public sealed class PointAndServeTests : IDisposable
{
    private const int Draws = 2000;

    public PointAndServeTests()
    {
        // xUnit creates a new instance for each test, so each one starts from reset global data
        // and the same seed, whatever order the tests run in.
        PersistentData.ResetForNewRun();
        GlobalRandom.InitState(99);
    }

    public void Dispose() => PersistentData.ResetForNewRun();

    /// <summary>
    /// Without skill entries the weight is just the offset, the same for whichever player it is
    /// worked out for.
    /// </summary>
    private static Definition Constant(float weight) => new() { m_Offset = weight, m_Min = 0f, m_Max = 1000f };

    /// <summary>A weight equal to the "Current" player's Forehand.</summary>
    private static Definition CurrentForehand() => new()
    {
        m_Min = 0f,
        m_Max = 1000f,
        m_Skills = [new Definition.Skill { m_SkillName = SkillType.Forehand, m_PlayerTag = SimulationProperties.TAG_CURRENT, m_Scale = 1f }],
    };

    /// <summary>
    /// First and second serve weigh the same by default, so a serve in play may be either kind. A
    /// test that needs one kind sets the other's weight to zero.
    /// </summary>
    private static PointSimulationConfiguration Points(float ace, float doubleFault, float normal, float first = 1f, float second = 1f) => new()
    {
        m_ServeConfiguration = new ServeSimulationConfiguration
        {
            m_ServeFirstDecision = new ServeFirstDecisionRules
            {
                aceWeightDefinition = Constant(ace),
                doubleFaultWeightDefinition = Constant(doubleFault),
                normalServeWeightDefinition = Constant(normal),
            },
            m_ServeSecondDecision = new ServeSecondDecisionRules { _1stServeWeightDefinition = Constant(first), _2ndServeWeightDefinition = Constant(second) },
        },
        m_RallyConfiguration = new RallySimulationConfiguration { rallyWeightDefinition = CurrentForehand() },
    };

    /// <summary>A rally table that keeps weights as they are, or scales them by the given factors.</summary>
    private static MatchGameplayConfigurationObject Table(float factorPlayer = 1f, float factorOpponent = 1f) => new()
    {
        m_TournamentLevelModifiers = [new TennisLevelModifier { context = TennisLevelModifierContext.CONSTANT, factorPlayer = factorPlayer, factorOpponent = factorOpponent }],
    };

    /// <summary>
    /// Forehand is the one skill the rally weight reads, so these two numbers settle the rally.
    /// With the default profile type there is no managed player; tests of the debug switches and
    /// the script pass PLAYABLE for index 0.
    /// </summary>
    private static MatchRulesFixture Match(float forehand0, float forehand1, ProfileType player0 = ProfileType.NONPLAYABLE)
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard(), player0: player0);
        match.state.players[0].skills[SkillType.Forehand] = forehand0;
        match.state.players[1].skills[SkillType.Forehand] = forehand1;
        return match;
    }

    /// <summary>
    /// The points share one match state, and this loop neither scores them nor changes the server.
    /// Pass a weights list to see what the last point left in it.
    /// </summary>
    private static List<PointLog> Play(MatchRulesFixture match, PointSimulationConfiguration configuration, MatchGameplayConfigurationObject table,
        List<float>? weights = null)
    {
        weights ??= new List<float>();
        var points = new List<PointLog>();
        for (int i = 0; i < Draws; i++)
            points.Add(PointSimulator.SimulatePoint(match.state, configuration, null, table, weights, null, null));
        return points;
    }

    [Fact]
    public void WithoutAceOrDoubleFaultWeightEveryServeIsInPlay()
    {
        List<PointLog> points = Play(Match(50f, 50f), Points(0f, 0f, 5f), Table());
        Assert.DoesNotContain(points, p => p.serviceResult is ServiceResult.Ace or ServiceResult.DoubleFault);
    }

    [Fact]
    public void AnAceGoesToTheServerAndADoubleFaultToTheReceiverWithoutRally()
    {
        // The two sevens are a marker. A rally would overwrite them with its own weights, so
        // finding them untouched at the end shows that no rally was weighed.
        var weights = new List<float> { 7f, 7f };
        MatchRulesFixture match = Match(50f, 50f);
        List<PointLog> aces = Play(match, Points(1f, 0f, 0f), Table(), weights);
        List<PointLog> faults = Play(match, Points(0f, 1f, 0f), Table(), weights);
        // Index 0 serves in a new match, so an ace is won by 0 and a double fault by 1.
        Assert.All(aces, p => Assert.Equal((ServiceResult.Ace, 0), (p.serviceResult, p.winningPlayerIndex)));
        Assert.All(faults, p => Assert.Equal((ServiceResult.DoubleFault, 1), (p.serviceResult, p.winningPlayerIndex)));
        Assert.Equal(new[] { 7f, 7f }, weights);
    }

    [Fact]
    public void WithNoFirstServeWeightEveryServeInPlayIsASecondServe()
    {
        List<PointLog> points = Play(Match(50f, 50f), Points(0f, 0f, 1f, first: 0f, second: 3f), Table());
        Assert.All(points, p => Assert.Equal(ServiceResult.SecondService, p.serviceResult));
    }

    [Fact]
    public void RallyWeightsThreeToOneGiveAboutThreePointsInFour()
    {
        // The same list goes through all the draws and still ends with two entries, so each rally
        // replaces the earlier weights instead of appending to them.
        var weights = new List<float>();
        List<PointLog> points = Play(Match(30f, 10f), Points(0f, 0f, 1f), Table(), weights);
        double share = points.Count(p => p.winningPlayerIndex == 0) / (double)Draws;
        // The expected share is 30 / (30 + 10) = 0.75. Over 2000 draws its standard deviation is
        // about 0.01, so the band reaches roughly four deviations to each side.
        Assert.InRange(share, 0.71, 0.79);
        Assert.Equal(new[] { 30f, 10f }, weights);
    }

    [Fact]
    public void AZeroFactorForThePlayerGivesEveryRallyToTheOpponent()
    {
        // no managed player: the "player" of the tennis-level rule is index 1
        List<PointLog> points = Play(Match(10f, 90f), Points(0f, 0f, 1f), Table(factorPlayer: 0f));
        // Index 1 has the higher skill, but 90 × 0 = 0 against 10 × 1 = 10 leaves index 0 as the
        // only possible winner.
        Assert.All(points, p => Assert.Equal(0, p.winningPlayerIndex));
    }

    [Fact]
    public void TheServeImpactAndTheWeightTagsAreGoneAfterThePoint()
    {
        MatchRulesFixture match = Match(50f, 50f);
        PointSimulationConfiguration configuration = Points(0f, 0f, 1f);
        // The constant weight of 10 becomes an offset of 10 × 1, inside the limits 0 to 100. The
        // scale has both limits at 1, so the impact adds to Forehand and never multiplies it.
        var impact = new SkillCalculationHelper.SkillWeightToSkillModifierDefinition
        {
            m_SkillWeight = Constant(10f),
            m_ImpactedSkills = [SkillType.Forehand],
            m_OffsetParameters = new() { m_Scale = 1f, m_MinValue = 0f, m_MaxValue = 100f },
            m_ScaleParameters = new() { m_Offset = 1f, m_MinValue = 1f, m_MaxValue = 1f },
        };
        // First and second serve are equally likely here, so both lists carry the impact and the
        // result does not depend on which serve is drawn.
        configuration.m_ServeConfiguration.m_ServeSecondDecision._1stServeSkillImpact = [impact];
        configuration.m_ServeConfiguration.m_ServeSecondDecision._2ndServeSkillImpact = [impact];
        var weights = new List<float>();

        PointSimulator.SimulatePoint(match.state, configuration, null, Table(), weights, null, null);

        // the impact counted in this rally (server's Forehand 50 + 10) and then left the context
        Assert.Equal(new[] { 60f, 50f }, weights);
        // A modifier left behind would raise the server's Forehand in later points as well, and a
        // leftover tag could make a later weight read the wrong player.
        Assert.Null(match.state.playerContexts[0].GetUniqueSkillModifier(SimulationProperties.TAG_SERVICE_MODIFIER));
        Assert.All(match.state.playerTags, tags =>
        {
            Assert.DoesNotContain(SimulationProperties.TAG_CURRENT, tags);
            Assert.DoesNotContain(SimulationProperties.TAG_OTHER, tags);
        });
    }

    /// <summary>
    /// Each player's own weight reads him as "Current" and the first other as "Other", whatever the tags held
    /// before (here stale "Current"/"Other" tags the wrong way round); no player keeps either tag afterwards.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 10f })]                     // alone: no "Other"
    [InlineData(2, new[] { 10.2f, 20.1f })]
    [InlineData(3, new[] { 10.2f, 20.1f, 30.1f })]     // the first other is player 0, but player 1 for player 0
    public void EachPlayersOwnWeightNamesHimCurrentAndTheFirstOtherOther(int count, float[] expected)
    {
        var definition = CurrentForehand();
        // The factor 0.01 moves the other player's skill into the decimals, so one number shows
        // both readings. With three players, player 0 gets 10 + 20 × 0.01 = 10.2 and player 2 gets
        // 30 + 10 × 0.01 = 30.1.
        definition.m_Skills = [.. definition.m_Skills!, new Definition.Skill { m_SkillName = SkillType.Forehand, m_PlayerTag = SimulationProperties.TAG_OTHER, m_Scale = 0.01f }];
        var players = new List<PlayerProfile>();
        var contexts = new List<PlayerContext>();
        var tags = new List<HashSet<string>>();
        for (int i = 0; i < count; i++)
        {
            var player = new PlayerProfile();
            player.skills[SkillType.Forehand] = 10f * (i + 1);
            players.Add(player);
            contexts.Add(new PlayerContext());
            tags.Add([i == count - 1 ? SimulationProperties.TAG_CURRENT : SimulationProperties.TAG_OTHER]);
        }

        var weights = PointSimulator.CalculateContextualWeight(players, contexts, tags, definition, new List<float>(), null, "", true, null);

        // Rounding removes the float error of the small products before the exact comparison.
        Assert.Equal(expected, weights.Select(w => MathF.Round(w, 3)));
        Assert.All(tags, set => Assert.Empty(set));
    }

    [DebugBuildTheory]
    [InlineData(true, 1, ServiceResult.DoubleFault)] // the opponent serves: the player wins on double faults
    [InlineData(false, 0, ServiceResult.DoubleFault)] // the player serves and must lose
    public void DebugSwitchesDecideEveryPoint(bool autoWin, int server, ServiceResult expected)
    {
        // PLAYABLE makes index 0 the managed player, whose win or loss the switches decide.
        MatchRulesFixture match = Match(50f, 50f, player0: ProfileType.PLAYABLE);
        if (server == 1)
            match.state.SwapServerAndReceiver();
        PersistentData.Instance.AutoWinMatch = autoWin;
        PersistentData.Instance.AutoLoseMatch = !autoWin;
        // The double-fault weight is zero, so drawing could never give this result; it has to come
        // from the switch.
        Assert.All(Play(match, Points(0f, 0f, 1f), Table()), p => Assert.Equal(expected, p.serviceResult));
    }

    [Fact]
    public void AScriptedPointTheManagedPlayerServesAndScoresIsAnAce()
    {
        MatchRulesFixture match = Match(50f, 50f, player0: ProfileType.PLAYABLE);
        // The weights allow nothing but a double fault, which would lose the point for the server.
        // The scripted score must therefore override the draw.
        PointLog point = PointSimulator.SimulatePoint(match.state, Points(0f, 1f, 0f), null, Table(), new List<float>(), null,
            new FTUEMatchScriptStep { playerScored = true });
        Assert.Equal((ServiceResult.Ace, 0), (point.serviceResult, point.winningPlayerIndex));
    }

    [DebugBuildFact]
    public void ForcingTheFinalSetMakesTheLeaderLoseUntilTheSetsAreLevel()
    {
        MatchRulesFixture match = Match(50f, 50f, player0: ProfileType.PLAYABLE);
        PersistentData.Instance.ForceFinalSet = true;
        match.state.teamMatchScores[0] = 1;
        // Both players weigh 50, so a fair draw would give index 0 about half of the points.
        // Losing them all shows that the leader is being held back.
        Assert.All(Play(match, Points(0f, 0f, 1f), Table()), p => Assert.Equal(1, p.winningPlayerIndex));
        match.state.teamMatchScores[1] = 1;
        // At one set each, points with a serve in play must turn up again; ace and double fault
        // both weigh zero here.
        Assert.Contains(Play(match, Points(0f, 0f, 1f), Table()), p => p.serviceResult != ServiceResult.Ace && p.serviceResult != ServiceResult.DoubleFault);
    }

    [Fact]
    public void EachPointIsItsServiceEventThenAPause()
    {
        var time = new TimeSimulationConfiguration();
        // Equal limits leave 3 as the only possible duration. No other event type is configured,
        // which is why the ace and the pause below last 0.
        time.m_SerializedConfigurations.Add(new() { key = EventLog.EventType.ClassicRally, value = new MinMax(3f, 3f) });
        time.OnDeserialized();
        var events = new EventSimulator().SetTimeSimulationConfiguration(time);

        List<EventLog> ace = [], rally = [], scripted = [];
        events.SimulatePointEvent(new PointLog { serviceResult = ServiceResult.Ace }, null, ace);
        events.SimulatePointEvent(new PointLog { serviceResult = ServiceResult.FirstService }, null, rally);
        events.SimulatePointEvent(new PointLog { serviceResult = ServiceResult.SecondService }, new FTUEMatchScriptStep { simulatedDuration = 12f }, scripted);

        Assert.Equal(new[] { EventLog.EventType.Ace, EventLog.EventType.PauseBetweenPoints }, ace.Select(e => e.eventType));
        // Only the service event carries the point, so reading the logs of both events does not
        // count it twice.
        Assert.NotNull(ace[0].pointLog);
        Assert.Null(ace[1].pointLog);
        Assert.Equal((0f, 0f), (ace[0].simulatedDuration, ace[1].simulatedDuration));
        Assert.Equal(3f, rally[0].simulatedDuration);
        // The script's 12 is used as the duration of the service event.
        Assert.Equal(12f, scripted[0].simulatedDuration);
    }

    [Fact]
    public void TheDynamicOffsetBandLiesAroundTheGapToTheOtherRawWeight()
    {
        MatchRulesFixture match = Match(30f, 10f);
        // rally modifiers raise player 0's contextual weight by 10 over his raw one
        var card = new SkillsModifier("CARD", SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY);
        card["0"].SetSkills([SkillType.Forehand]).SetOffset(10f);
        match.state.playerContexts[0].AddSkillModifier(card);
        // both boundaries: the squared gap between the contextual weight and the other's raw weight
        var band = new MinMaxRandom { m_Minimum = new() { m_Scale = 1f }, m_Maximum = new() { m_Scale = 1f } };
        var weights = new List<float>();

        // Minimum and maximum are the same formula, so the draw has a single possible value. The
        // second result tells raw from contextual: against player 0's contextual 40 it would be
        // (10 − 40)² = 900, not 400.
        Helpers.CalculateWeightWithDynamicOffset(match.state.players, match.state.playerContexts, match.state.playerTags, CurrentForehand(), band, weights, null);

        Assert.Equal(new[] { 900f, 400f }, weights); // (40 − 10)², (10 − 30)²
    }
}
