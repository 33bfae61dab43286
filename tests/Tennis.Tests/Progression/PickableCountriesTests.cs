/*
 * Checks which country definitions PickableCountries.List offers and in what order, and that a
 * null configuration gives an empty list.
 */
namespace Tennis.Tests.Progression;

public sealed class PickableCountriesTests
{
    private static CountryDefinition Country(string id, bool pickable = true, string? flag = null)
        => new() { m_ID = id, m_IconID = flag ?? "ID_FLAG_" + id, m_NameID = "ID_COUNTRY_" + id, m_IsPickableForPlayer = pickable };

    [Fact]
    public void Only_pickable_countries_with_a_flag_are_listed_sorted_by_name()
    {
        // without texts a country's name is its id
        CountryDefinition[] definitions =
        [
            Country("USA"), Country("FRA", pickable: false), Country("ARG"), Country("ZZZ"), Country("ESP", flag: "ID_FLAG_NOWHERE"), null!, Country("BEL"),
        ];

        // Three of seven entries remain: FRA is not pickable, the flags named for ZZZ and ESP do
        // not count, and the null entry is skipped.
        Assert.Equal(["ARG", "BEL", "USA"], PickableCountries.List(definitions).Select(country => country.m_ID));
    }

    [Fact]
    public void No_configuration_lists_nothing() => Assert.Empty(PickableCountries.List(null));
}
