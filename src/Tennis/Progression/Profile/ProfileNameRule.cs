using System.Text.RegularExpressions;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// What a player's first or last name may be: a length range and the current language's pattern (letters only
/// by default). A pattern that cannot be read, or that takes too long on a text, gives way to the default.
/// </summary>
public static class ProfileNameRule
{
    public const string DefaultPattern = "^[a-zA-Z]*$";
    public const int DefaultMaximumLength = 20;
    public const int DefaultMinimumLength = 1;
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(100);

    /// <summary>The current language's name pattern; the default when it has none.</summary>
    public static string CurrentPattern()
        => I18N.isAvailable && I18N.GetCurrentLanguageObject() is TranslateSystemObject { regexExclude.Length: > 0 } language ? language.regexExclude : DefaultPattern;

    /// <summary>Whether the text is a valid name; <paramref name="normalized"/> is then its first letter upper case and the rest lower case.</summary>
    public static bool Validate(string? text, string? pattern, out string normalized, int minimumLength = DefaultMinimumLength, int maximumLength = DefaultMaximumLength)
    {
        normalized = "";
        text ??= "";
        if (text.Length < minimumLength || text.Length > maximumLength || !Matches(text, pattern))
            return false;
        normalized = Normalize(text);
        return true;
    }

    public static string Normalize(string text)
        => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();

    private static bool Matches(string text, string? pattern)
    {
        if (!string.IsNullOrEmpty(pattern) && pattern != DefaultPattern)
        {
            try
            {
                return Regex.IsMatch(text, pattern, RegexOptions.None, MatchTimeout);
            }
            catch (RegexMatchTimeoutException)
            {
                PlatformLog.Warning("ProfileNameRule> The language's name pattern took too long; checking with the default pattern");
            }
            catch (ArgumentException exception)
            {
                PlatformLog.Warning("ProfileNameRule> The language's name pattern \"" + pattern + "\" cannot be read (" + exception.Message + "); checking with the default pattern");
            }
        }
        return Regex.IsMatch(text, DefaultPattern, RegexOptions.None, MatchTimeout);
    }
}
