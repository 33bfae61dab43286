using DataModel;

namespace Tennis;

/// <summary>The tactic decks of the NPCs by play style and rank ("default.tacticDeck.asset").</summary>
public sealed class AIDeckDefinitionObject
{
    public AIDeck[] m_Definitions { get; set; } = [];
}
