using DataModel;

namespace Tennis;

/// <summary>The ethnic groups of each country with their weights ("default.ProfileEthnicGroupsPerCountry.asset").</summary>
public sealed class ProfileEthnicGroupsPerCountryObject
{
    public ProfileEthnicGroupsPerCountry[] m_Definitions { get; set; } = [];

    /// <summary>An ethnic group of the country drawn by weight; 0 for a country without rows.</summary>
    public int GetRandomEthnicGroup(string countryCode)
        => NpcTraitTables.DrawEthnicGroup(m_Definitions, countryCode, GlobalRandomDraw.Instance);
}
