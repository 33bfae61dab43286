using DataModel;

namespace Tennis;

/// <summary>The economy's settings ("Default.economics.asset"); holds here what a new game reads.</summary>
public sealed class EconomicsConfigurationObject
{
    /// <summary>What a new player starts with.</summary>
    public InitialPlayerParameters m_InitialPlayerParameters { get; set; } = new();
}
