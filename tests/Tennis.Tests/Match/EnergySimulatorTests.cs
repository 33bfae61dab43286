/*
 * Checks how energy is lost from point to point and how low energy weakens a player's skills.
 * WithCurve builds the impact configuration and State builds a match with a flat loss of one per
 * point; tests then call ApplyEnergyRules on a whole match or AddEnergyModifier on one player.
 * Results are read from the player's energy and from skill values computed through the
 * PlayerContext. The last tests cover how the configuration is filled from thresholds and
 * economics, and the endurance factor.
 */
using DataModel;
using QuenaroEngine;
using Tennis;
using Mode = Tennis.EnergySimulator.SimulationMode;
using Configuration = Tennis.EnergySimulator.EnergySimulationConfiguration;

namespace Tennis.Tests.MatchEngine;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection("Game service")]
public sealed class EnergySimulatorTests
{
    /// <summary>
    /// Forehand is affected only in rallies and Serve only on serves, though both sets share one
    /// curve object. Called without steps, it gives an empty curve for tests that look only at the
    /// energy loss.
    /// </summary>
    private static Configuration WithCurve(params (float energy, float scale)[] steps)
    {
        var curve = new StepCurve { m_Steps = steps.Select(s => new StepCurve.Step(s.energy, s.scale)).ToArray() };
        return new Configuration
        {
            m_RallyImpactSkillSet = [new Configuration._ImpactSkillSet { m_ImpactedSkills = [SkillType.Forehand], m_ImpactCurve = curve }],
            m_ServeImpactSkillSet = [new Configuration._ImpactSkillSet { m_ImpactedSkills = [SkillType.Serve], m_ImpactCurve = curve }],
        };
    }

    /// <summary>Two computer opponents losing one energy point per simulated point.</summary>
    private static MatchSimulator.State State(float energy0, float energy1, out EconomicsConfigurationObject economics)
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        match.state.players[0].gameplay.energy = energy0;
        match.state.players[1].gameplay.energy = energy1;
        economics = new EconomicsConfigurationObject
        {
            m_Float2FloatConfiguration = [new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyLossPerSimulatedPoint, threshold = 0f, amount = -1f }],
        };
        return match.state;
    }

    [Fact]
    public void EnergyNeverFallsBelowZero()
    {
        MatchSimulator.State state = State(0.4f, 50f, out EconomicsConfigurationObject economics);
        // The loss is 1 for both players: 0.4 - 1 would be -0.6 and is held at 0, while 50 - 1
        // gives 49.
        EnergySimulator.ApplyEnergyRules(state, null, WithCurve(), economics, Mode.Simulate | Mode.UpdatePlayer);
        Assert.Equal(0f, state.players[0].gameplay.energy);
        Assert.Equal(49f, state.players[1].gameplay.energy);
    }

    [Theory]
    [InlineData(Mode.Simulate, 50f, 1)]
    [InlineData(Mode.None, 50f, 0)]
    [InlineData(Mode.UpdatePlayer, 49f, 0)]
    public void TheModeSaysWhetherRecordsOrModifiersChange(Mode mode, float energyAfter, int energyModifiers)
    {
        MatchSimulator.State state = State(50f, 50f, out EconomicsConfigurationObject economics);
        // The two flags are independent. Simulate adds skill modifiers and leaves the energy
        // alone, UpdatePlayer lowers the energy from 50 to 49 and adds no modifiers, and None does
        // neither.
        EnergySimulator.ApplyEnergyRules(state, null, WithCurve(), economics, mode);
        Assert.Equal(energyAfter, state.players[0].gameplay.energy);
        // The factor 2 is there because the configuration has one rally set and one serve set, and
        // each adds a modifier of its own.
        Assert.Equal(2 * energyModifiers, state.playerContexts[0].m_SkillModifiers.Count(m => m.m_Source == SimulationProperties.TAG_ENERGY_MODIFIER));
    }

    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(60f, 0.8f)]
    [InlineData(20f, 0.5f)]
    public void TiredPlayersHaveTheirSkillsScaledByTheCurve(float energy, float scale)
    {
        // The curve gives the value of the highest step not above the energy. Energy 60 lies
        // between the steps at 50 and 80, so the scale is 0.8 and a skill of 60 becomes 48.
        Configuration configuration = WithCurve((0f, 0.5f), (50f, 0.8f), (80f, 1f));
        var player = MatchRulesFixture.NewPlayer("p", ProfileType.NONPLAYABLE);
        player.gameplay.energy = energy;
        var context = new PlayerContext();
        EnergySimulator.AddEnergyModifier(player, context, configuration, -1f);
        // The repeated call must replace the modifiers of the first one. If it added to them there
        // would be four, and the scale would be applied twice, giving 0.5 * 0.5 at energy 20.
        EnergySimulator.AddEnergyModifier(player, context, configuration, -1f);

        Assert.Equal(2, context.m_SkillModifiers.Count);
        Assert.Equal(scale * 60f, context.GetSkillValue(60f, SkillType.Forehand, SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY, null), 4);
        // The rally modifier is tied to the rally tags, so the same skill read in a serve context
        // keeps its full 60.
        Assert.Equal(60f, context.GetSkillValue(60f, SkillType.Forehand, SimulationProperties.CONTEXT_TAGS_SIMULATED_SERVE, null), 4);
        Assert.Equal(scale * 60f, context.GetSkillValue(60f, SkillType.Serve, SimulationProperties.CONTEXT_TAGS_SIMULATED_SERVE, null), 4);
    }

    /// <summary>
    /// Without a game service the managed player's skills are read through a view the match keeps: it must still
    /// see his endurance as it is at each point, and a record put in his place must not be read through his view.
    /// </summary>
    [Fact]
    public void TheManagedPlayersLossFollowsHisCurrentRecordFromPointToPoint()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard(), player0: ProfileType.PLAYABLE);
        // The loss runs in a straight line between the two rows: 4 at endurance 0, 2 at endurance
        // 50 and none at endurance 100.
        var economics = new EconomicsConfigurationObject
        {
            m_Float2FloatConfiguration =
            [
                new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyLossPerSimulatedPoint, threshold = 0f, amount = -4f },
                new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyLossPerSimulatedPoint, threshold = 100f, amount = 0f },
            ],
        };
        PlayerProfile managed = match.state.players[0];
        managed.skills[SkillType.Endurance] = 0f;
        managed.gameplay.energy = 50f;

        EnergySimulator.ApplyEnergyRules(match.state, null, WithCurve(), economics, Mode.UpdatePlayer);
        managed.skills[SkillType.Endurance] = 50f;
        EnergySimulator.ApplyEnergyRules(match.state, null, WithCurve(), economics, Mode.UpdatePlayer);
        // The first point costs 4 and the second 2, so 50 becomes 44. Had the endurance of the
        // first point been kept, the result would be 42.
        Assert.Equal(44f, managed.gameplay.energy, 4);

        PlayerProfile replacement = MatchRulesFixture.NewPlayer("p0", ProfileType.PLAYABLE);
        replacement.skills[SkillType.Endurance] = 100f;
        replacement.gameplay.energy = 30f;
        // The new record has endurance 100 and so loses nothing. Read through the former player's
        // view, with endurance 50, it would drop to 28.
        match.state.players[0] = replacement;
        EnergySimulator.ApplyEnergyRules(match.state, null, WithCurve(), economics, Mode.UpdatePlayer);
        Assert.Equal(30f, replacement.gameplay.energy, 4);
        Assert.Equal(44f, managed.gameplay.energy, 4);
    }

    [Fact]
    public void ARefreshReplacesTheSkillsOfTheImpactSets()
    {
        Configuration configuration = WithCurve((0f, 0.5f));
        var player = MatchRulesFixture.NewPlayer("p", ProfileType.NONPLAYABLE);
        player.gameplay.energy = 20f;
        var context = new PlayerContext();
        EnergySimulator.AddEnergyModifier(player, context, configuration, -1f);

        // The skill list changes after modifiers have been made from it. The next call must pick
        // up the new list, so Forehand returns to 60 and Backhand drops to 60 * 0.5 = 30.
        configuration.m_RallyImpactSkillSet[0].m_ImpactedSkills = [SkillType.Backhand];
        EnergySimulator.AddEnergyModifier(player, context, configuration, -1f);

        Assert.Equal(60f, context.GetSkillValue(60f, SkillType.Forehand, SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY, null), 4);
        Assert.Equal(30f, context.GetSkillValue(60f, SkillType.Backhand, SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY, null), 4);
    }

    [Fact]
    public void ThresholdsAndEconomicsSetTheEnergyConfigurationUpOnce()
    {
        var asset = new MatchSimulationConfigurationObject();
        // The rally and serve sets must exist beforehand, as the thresholds only supply the steps
        // of their curves. The step given here is replaced.
        asset.m_EnergyConfiguration = WithCurve((0f, 1f));
        EnergyThreshold[] thresholds =
        [
            new() { energyPercentage = 25f, skillImpact = 0.7f, serveImpact = 0.8f, visualImpact = 0.9f },
            new() { energyPercentage = 50f, skillImpact = 0.95f, serveImpact = 0.97f, visualImpact = 0.99f },
        ];
        EnergyEconomics[] economics = [new() { id = "ID_MAX_ENERGY", value = 120f }, new() { id = "ID_BASE_ENERGY", value = 110f }];

        asset.Initialize(thresholds, economics);
        // The second call has no effect: otherwise the steps would be gone and the maximum energy
        // would be 1.
        asset.Initialize([], [new() { id = "ID_MAX_ENERGY", value = 1f }]);

        Configuration energy = asset.energyConfiguration;
        // Every threshold gives one step to each of three curves, with energyPercentage as the
        // input: skillImpact goes to rallies, serveImpact to serves and visualImpact to the visual
        // curve.
        Assert.Equal(new[] { (25f, 0.7f), (50f, 0.95f) }, energy.m_RallyImpactSkillSet[0].impactCurve.steps.Select(s => (s.m_InputValue, s.m_StepValue)));
        Assert.Equal(new[] { (25f, 0.8f), (50f, 0.97f) }, energy.m_ServeImpactSkillSet[0].impactCurve.steps.Select(s => (s.m_InputValue, s.m_StepValue)));
        Assert.Equal(new[] { (25f, 0.9f), (50f, 0.99f) }, energy.visualImpactCurve.steps.Select(s => (s.m_InputValue, s.m_StepValue)));
        Assert.Equal(120f, energy.maxEnergy);
        Assert.Equal(110f, energy.baseEnergy);
    }

    [Theory]
    [InlineData(1f, 100f, 0.5f)]
    [InlineData(0f, 100f, 1f)]
    [InlineData(-1f, 100f, 1f)] // would divide by zero
    public void EnduranceVariation(float factor, float endurance, float expected)
        => Assert.Equal(expected, new Configuration { m_EnergyVariationEnduranceFactor = factor }.CalculateEnergyVariationBasedOnEndurance(endurance));
}
