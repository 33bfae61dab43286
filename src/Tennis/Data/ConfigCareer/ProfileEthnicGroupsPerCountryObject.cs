/*
 * Holds flat rows in one array, each giving a country code, an ethnic group and its weight.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ProfileEthnicGroupsPerCountry.asset", as stored.</summary>
public sealed class ProfileEthnicGroupsPerCountryObject
{
    public ProfileEthnicGroupsPerCountry[] m_Definitions { get; set; } = [];

    public ProfileEthnicGroupsPerCountry[] definitions => m_Definitions;
}
