namespace Tennis;

/// <summary>A country of the game: its code (as stored in a profile's countryCode), flag sprite and name text.</summary>
public sealed class CountryDefinition
{
    public string m_ID { get; set; } = "";
    public string m_IconID { get; set; } = "";
    public string m_NameID { get; set; } = "";

    /// <summary>Whether a created player may choose it.</summary>
    public bool m_IsPickableForPlayer { get; set; }

    public string id => m_ID;
    public string iconID => m_IconID;
    public string nameID => m_NameID;
    public bool isPickableForPlayer => m_IsPickableForPlayer;
}
