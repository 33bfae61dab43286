using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.LootPieces", as stored.</summary>
public sealed class LootPiecesConfigurationObject
{
    public LootPiecesConfiguration[] m_Definitions { get; set; } = [];

    public LootPiecesConfiguration[] definitions => m_Definitions;

    /// <summary>The first configuration of that loot piece, or null.</summary>
    public LootPiecesConfiguration? GetById(string? lootPieceId) => Array.Find(m_Definitions, d => d.lootPieceId == lootPieceId);
}
