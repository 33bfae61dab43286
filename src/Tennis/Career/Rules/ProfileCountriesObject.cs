using DataModel;

namespace Tennis;

/// <summary>The countries of newcomer NPCs with their weights ("default.ProfileCountries.asset").</summary>
public sealed class ProfileCountriesObject
{
    public ProfileCountry[] m_Definitions { get; set; } = [];

    public ProfileCountry[] definitions => m_Definitions;

    /// <summary>A country code drawn by weight; "FRA" for an empty list.</summary>
    public string GetRandomCountry() => NpcTraitTables.DrawCountry(m_Definitions, GlobalRandomDraw.Instance);
}
