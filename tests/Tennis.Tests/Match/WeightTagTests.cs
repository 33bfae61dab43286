using Tennis;

namespace Tennis.Tests.MatchEngine;

/// <summary>The player tags of the built-in weight definitions, as read from the configuration.</summary>
[Collection("Game service")]
public sealed class WeightTagTests : IDisposable
{
    private readonly MatchSimulatorFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Fact]
    public void EveryTagReadIsTheSharedInstanceOfItsText()
    {
        // the engine's own tags are literals: a tag read as another instance would compare by content at every read
        PointSimulationConfiguration point = m_Fixture.configuration.pointSimulationConfiguration!;
        var definitions = new List<SkillCalculationHelper.SkillWeightDefinition>
        {
            point.m_RallyConfiguration.rallyWeightDefinition,
            point.m_ServeConfiguration.m_ServeFirstDecision.normalServeWeightDefinition,
            point.m_ServeConfiguration.m_ServeFirstDecision.aceWeightDefinition,
            point.m_ServeConfiguration.m_ServeFirstDecision.doubleFaultWeightDefinition,
        };
        definitions.AddRange(m_Fixture.configuration.pointWonDecisionConfiguration!.m_EventDecisions.Select(decision => decision.m_Weight));

        string[] tags = [.. definitions.SelectMany(definition => definition.m_Skills ?? []).Select(entry => entry.m_PlayerTag)];
        Assert.NotEmpty(tags);
        Assert.Contains(SimulationProperties.TAG_WINNER, tags);
        Assert.All(tags, tag => Assert.Same(string.IsInterned(tag), tag));
    }
}
