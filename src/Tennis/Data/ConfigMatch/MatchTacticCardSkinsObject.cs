namespace Tennis;

/// <summary>The configuration asset "Default.tacticCardSkins.asset": the on-screen card template of each skin.</summary>
public sealed class MatchTacticCardSkinsObject
{
    /// <summary>One skin: its id and the id of the card template drawn for it.</summary>
    public sealed class Skin
    {
        public string m_SkinId { get; set; } = "";
        public string m_Template { get; set; } = "";
        public string skinId => m_SkinId;
    }

    public Skin[] m_Skins { get; set; } = [];

    /// <summary>The template of the first skin with that id; none when no skin has it.</summary>
    public string? GetSkin(string? skinId)
    {
        foreach (Skin skin in m_Skins ?? [])
        {
            if (skin is not null && skin.m_SkinId == skinId)
                return skin.m_Template;
        }
        return null;
    }
}
