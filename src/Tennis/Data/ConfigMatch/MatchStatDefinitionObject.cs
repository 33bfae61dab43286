namespace DataModel;

/// <summary>The configuration asset "default.MatchStatDefinition.asset", as stored.</summary>
public sealed class MatchStatDefinitionObject
{
    public MatchStatDefinition[] m_Definitions { get; set; } = [];

    public MatchStatDefinition[] definitions => m_Definitions;
}
