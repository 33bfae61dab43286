using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ProfileCountries.asset", as stored.</summary>
public sealed class ProfileCountriesObject
{
    public ProfileCountry[] m_Definitions { get; set; } = [];

    public ProfileCountry[] definitions => m_Definitions;
}
