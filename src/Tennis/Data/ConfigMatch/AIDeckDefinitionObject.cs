using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.tacticDeck.asset", as stored.</summary>
public sealed class AIDeckDefinitionObject
{
    public AIDeck[] m_Definitions { get; set; } = [];

    public AIDeck[] definitions => m_Definitions;
}
