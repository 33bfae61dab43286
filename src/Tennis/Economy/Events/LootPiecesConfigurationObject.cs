using DataModel;

namespace Tennis;

/// <summary>The collectable loot pieces of the live events ("default.LootPieces").</summary>
public sealed class LootPiecesConfigurationObject
{
    public LootPiecesConfiguration[] m_Definitions { get; set; } = [];

    /// <summary>The first configuration of that loot piece, or null.</summary>
    public LootPiecesConfiguration? GetById(string? lootPieceId) => Array.Find(m_Definitions, d => d.lootPieceId == lootPieceId);
}
