using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.LootPieces", as stored.</summary>
public sealed class LootPiecesConfigurationObject
{
    public LootPiecesConfiguration[] m_Definitions { get; set; } = [];

    public LootPiecesConfiguration[] definitions => m_Definitions;
}
