/*
 * Draws a first or a last name from the row of a country and ethnic group. The two are drawn
 * separately, so a row's first names combine freely with its last names.
 */
using DataModel;
using Platform;

namespace Tennis;

/// <summary>First and last names by country and ethnic group ("default.ProfileNames.asset").</summary>
public sealed class ProfileNamesObject
{
    public ProfileNames[] m_Definitions { get; set; } = [];
    public string m_defaultFirstName { get; set; } = "Jon";
    public string m_defaultLastName { get; set; } = "Doe";

    public string GetRandomFirstName(string countryCode, int ethnicGroup)
        => Draw(NpcTraitTables.FindNames(m_Definitions, countryCode, ethnicGroup)?.firstNames, m_defaultFirstName);

    public string GetRandomLastName(string countryCode, int ethnicGroup)
        => Draw(NpcTraitTables.FindNames(m_Definitions, countryCode, ethnicGroup)?.lastNames, m_defaultLastName);

    /// <summary>
    /// A missing row (null) and an empty list both give the fallback.
    /// </summary>
    private static string Draw(List<string>? names, string fallback)
        => names is { Count: > 0 } ? names[GlobalRandom.Range(0, names.Count)] : fallback;
}
