using _GameConfiguration;
using DataModel;

namespace Tennis;

/// <summary>
/// A match set up entirely from the configuration, for the balancing tools: the console match and the
/// simulation benchmarks.
/// </summary>
public static class ConfiguredMatch
{
    /// <summary>A builder holding every match configuration section and the configured rules, at the given depth.</summary>
    public static MatchSimulator.Builder NewBuilder(IGameConfiguration configuration, MatchSimulator.SimulationDepth depth)
        => new MatchSimulator.Builder()
            .SetPointSimulationConfiguration(configuration.pointSimulationConfiguration)
            .SetGameSimulationConfiguration(configuration.gameSimulationConfiguration)
            .SetEnergySimulationConfiguration(configuration.energyConfiguration)
            .SetSkillInterpolation(configuration.skillInterpolation)
            .SetEconomicsConfigurationObject(configuration.economicsConfigurationObject)
            .SetTimeSimulationConfiguration(configuration.timeSimulationConfiguration)
            .SetPlayerProfileConfiguration(configuration.playerProfileConfiguration)
            .SetPointWonDecision(configuration.pointWonDecisionConfiguration)
            .SetMatchGameplayConfiguration(configuration.matchGameplayConfigurationObject)
            .SetTennisRules(configuration.tennisRules)
            .SetSimulationDepth(depth);

    /// <summary>
    /// A computer-controlled player of that ranking position: his skills come from the configured skill curve
    /// when he joins a match.
    /// </summary>
    public static PlayerProfile NewOpponent(string id, string lastName, int rank)
    {
        var profile = new PlayerProfile();
        profile.id.id = id;
        profile.id.type = ProfileType.NONPLAYABLE;
        profile.personal.firstName = "Player";
        profile.personal.lastName = lastName;
        profile.gameplay.rank = rank;
        return profile;
    }
}
