namespace Tennis;

/// <summary>The template of the managed player of a new game ("GameStateGeneratorConfiguration.asset").</summary>
public sealed class GameStateGeneratorConfigurationObject
{
    public GameStateGenerator.Builder.PlayerBuilder m_PlayerBuilder { get; set; } = new();

    public GameStateGenerator.Builder.PlayerBuilder playerBuilder => m_PlayerBuilder;
}
