namespace Tennis;

/// <summary>A tournament city: its key, the code of its country and its name text.</summary>
public sealed class CityDefinition
{
    public string m_ID { get; set; } = "";
    public string m_CountryID { get; set; } = "";
    public string m_NameID { get; set; } = "";

    public string id => m_ID;
    public string countryID => m_CountryID;
    public string nameID => m_NameID;
}
