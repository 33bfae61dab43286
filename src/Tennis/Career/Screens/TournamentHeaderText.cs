using _GameConfiguration;
using _Tournaments;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>The title and description line of a tournament's header: "category - round", or "city, country" for the finals.</summary>
public static class TournamentHeaderText
{
    public const string DescriptionFormat = "{0} - {1}";
    public const string LocationFormat = "{0}, {1}";

    public static string Title(Tournament? tournament) => Text(tournament?.definition?.nameId);

    /// <summary>
    /// Empty when the category has no name. The round is the managed player's: the one he plays, or for a finished
    /// draw the one he went out in (or won); <paramref name="afterMatch"/> names the round just played.
    /// </summary>
    public static string Description(Tournament? tournament, bool forceRound = false, bool afterMatch = false)
    {
        if (tournament?.definition is not { } definition)
            return "";
        if (!forceRound && IsFinals(Tournaments.GetTournamentType(definition.categoryId)))
            return CityAndCountry(definition.cityId);
        string category = Text(Tournaments.GetTournamentCategoryConfiguration(definition)?.nameId);
        if (category.Length == 0)
            return "";
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, DescriptionFormat, category,
            PlayerHelpers.GetTournamentRoundNameOfCurrentTournament(tournament, afterMatch));
    }

    public static bool IsFinals(Tournament.TournamentType type) => type is Tournament.TournamentType.FinalsNormal or Tournament.TournamentType.FinalsNextGen;

    /// <summary>The city's name and its country's, from the city table; the bare city id's text without an entry.</summary>
    public static string CityAndCountry(string? cityId)
    {
        if (string.IsNullOrEmpty(cityId))
            return "";
        CityDefinition? city = GameConfiguration.GetCity(cityId);
        if (city is null)
            return Text(cityId);
        string country = Text(GameConfiguration.GetCountryOfCity(city)?.m_NameID);
        string name = Text(city.nameID);
        return country.Length == 0 ? name : string.Format(System.Globalization.CultureInfo.InvariantCulture, LocationFormat, name, country);
    }

    private static string Text(string? id) => string.IsNullOrEmpty(id) ? "" : I18N.GetFormat(id) ?? id;
}
