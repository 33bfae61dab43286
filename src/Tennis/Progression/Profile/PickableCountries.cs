using System.Globalization;
using QuenaroEngine;

namespace Tennis;

/// <summary>The countries a player may choose: pickable ones that have a flag, sorted by their translated names.</summary>
public static class PickableCountries
{
    public static List<CountryDefinition> List(IEnumerable<CountryDefinition?>? definitions)
    {
        var pickable = new List<(CountryDefinition country, string name)>();
        foreach (CountryDefinition? country in definitions ?? [])
            if (country is { m_IsPickableForPlayer: true } && SpriteArt.HasSprite(country.m_IconID))
                pickable.Add((country, NameOf(country)));
        // a stable sort: two countries of the same translated name keep their configuration order
        return [.. pickable.OrderBy(entry => entry.name, StringComparer.Create(CultureInfo.CurrentCulture, false)).Select(entry => entry.country)];
    }

    /// <summary>The country's translated name; its id when no text is known.</summary>
    public static string NameOf(CountryDefinition country)
        => (I18N.isAvailable ? I18N.GetFormat(country.m_NameID) : null) is { Length: > 0 } name ? name : country.m_ID ?? "";
}
