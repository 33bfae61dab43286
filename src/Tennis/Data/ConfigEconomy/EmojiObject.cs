using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.EmojiList.asset", as stored.</summary>
public sealed class EmojiObject
{
    public EmojiDefinition[] m_Definitions { get; set; } = [];

    public EmojiDefinition[] definitions => m_Definitions;
}
