using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tennis.Tests.Data;

/// <summary>The game's own texts in every language it ships: complete, and written in sentence case.</summary>
public sealed class WordingTests
{
    // texts built around a name the game itself writes in capitals (a champion's, a retired player's)
    private static readonly HashSet<string> s_AroundCapitalName =
    [
        "ID_NEWCAREERFTUE_LEGACY_TITLE", "ID_NEW_END_OF_CAREER_PAGE3_TEXT_BONUS_1",
        "ID_TROPHY_VICTORY_MTFFINALS_BRACKET_ANIMATION", "ID_TROPHY_VICTORY_TOURNAMENT_BRACKET_ANIMATION",
    ];

    public static TheoryData<string> Languages => new() { "en", "fr" };

    private static Dictionary<string, string> Texts(string language)
        => TestTexts.Shipped(language);

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoTextShoutsInCapitals(string language)
    {
        string[] shouting = Texts(language)
            .Where(entry => !s_AroundCapitalName.Contains(entry.Key))
            .Where(entry =>
            {
                char[] letters = Regex.Replace(entry.Value, @"\{\d+\}", "").Where(char.IsLetter).ToArray();
                return letters.Length >= 3 && letters.All(char.IsUpper);
            })
            .Select(entry => entry.Key + " = " + entry.Value)
            .ToArray();
        Assert.Empty(shouting);
    }

    // a placeholder or a markup tag a translation drops or mistypes breaks the text where the game formats it
    private static string[] Slots(string text)
        => Regex.Matches(text, @"\{\d+\}|</?[a-z]+(=[^>]*)?>").Select(match => match.Value).Order(StringComparer.Ordinal).ToArray();

    [Theory]
    [InlineData("fr")]
    public void EveryEnglishTextIsTranslatedWithTheSamePlaceholders(string language)
    {
        Dictionary<string, string> translated = Texts(language);
        string[] faults = Texts("en")
            .Select(entry => !translated.TryGetValue(entry.Key, out string? text) ? entry.Key + " is missing"
                : text.Length == 0 && entry.Value.Length > 0 ? entry.Key + " is empty"
                : !Slots(text).SequenceEqual(Slots(entry.Value)) ? entry.Key + " = " + text
                : null)
            .OfType<string>()
            .ToArray();
        Assert.Empty(faults);
    }
}
