/*
 * Checks ProfileNameRule.Validate, which tells whether a text can serve as a profile name and
 * hands back the form to store. Despite the name of the regexExclude field, a text that matches
 * the pattern is accepted, provided its length fits. The theories go from the default pattern and
 * hand-written ones to the patterns of the built-in languages. The last test makes a pattern run
 * out of time and reads the captured log to see that the default took over.
 */
namespace Tennis.Tests.Progression;

public sealed class ProfileNameRuleTests
{
    [Theory]
    [InlineData("jEAN", ProfileNameRule.DefaultPattern, true, "Jean")]
    [InlineData("Jean-Luc", ProfileNameRule.DefaultPattern, false, "")]
    [InlineData("Jean Luc", ProfileNameRule.DefaultPattern, false, "")]
    [InlineData("Jean2", ProfileNameRule.DefaultPattern, false, "")]
    [InlineData("José", ProfileNameRule.DefaultPattern, false, "")]
    [InlineData("abcdefghijklmnopqrst", ProfileNameRule.DefaultPattern, true, "Abcdefghijklmnopqrst")]
    [InlineData("abcdefghijklmnopqrstu", ProfileNameRule.DefaultPattern, false, "")]
    [InlineData("", ProfileNameRule.DefaultPattern, false, "")]
    // a language with its own pattern uses it
    [InlineData("josé", "^[a-zA-Zéè]*$", true, "José")]
    // a pattern that cannot be read gives way to the default
    [InlineData("Jean", "[unclosed", true, "Jean")]
    [InlineData("Jean-Luc", "[unclosed", false, "")]
    public void A_name_is_checked_by_length_and_pattern_and_stored_capitalised(string text, string pattern, bool valid, string stored)
    {
        // A refusal still assigns the out value: the refused rows expect an empty string, so
        // rejected text does not come back as a name to store.
        Assert.Equal(valid, ProfileNameRule.Validate(text, pattern, out string normalized));
        Assert.Equal(stored, normalized);
    }

    /// <summary>
    /// Capitalising raises the first letter of the whole text and lowers the rest, so "Theo Marlow"
    /// is stored as "Theo marlow". Twenty letters pass and twenty-one fail.
    /// </summary>
    [Theory]
    // each built-in language's pattern takes a whole name: letters, one space, hyphen or apostrophe between words
    [InlineData("ID_English", "Theo", true, "Theo")]
    [InlineData("ID_English", "Theo Marlow", true, "Theo marlow")]
    [InlineData("ID_English", "Rafa Volley", true, "Rafa volley")]
    [InlineData("ID_English", "Jean-Luc", true, "Jean-luc")]
    [InlineData("ID_English", "O'Brien", true, "O'brien")]
    [InlineData("ID_English", "Theo1", false, "")]
    [InlineData("ID_English", "Théo", false, "")]
    [InlineData("ID_English", "Marlöw", false, "")]
    [InlineData("ID_English", "", false, "")]
    [InlineData("ID_English", " ", false, "")]
    [InlineData("ID_English", "Theo ", false, "")]
    [InlineData("ID_English", "-Theo", false, "")]
    [InlineData("ID_English", "Theo  Marlow", false, "")]
    [InlineData("ID_English", "Abcdefghijklmnopqrst", true, "Abcdefghijklmnopqrst")]
    [InlineData("ID_English", "Abcdefghijklmnopqrstu", false, "")]
    [InlineData("ID_French", "Théo Marlöw", true, "Théo marlöw")]
    [InlineData("ID_French", "Zoé", true, "Zoé")]
    [InlineData("ID_French", "Jean-François", true, "Jean-françois")]
    [InlineData("ID_French", "Theo Marlow", true, "Theo marlow")]
    [InlineData("ID_French", "Théo1", false, "")]
    [InlineData("ID_French", "Théo×", false, "")]
    [InlineData("ID_French", "", false, "")]
    [InlineData("ID_French", "Abcdéfghijklmnopqrstu", false, "")]
    public void Each_languages_pattern_takes_an_ordinary_name_and_refuses_the_rest(string language, string text, bool valid, string stored)
    {
        var languages = TranslateSystemAsset.LoadBuiltIn()!;
        string pattern = ((DataModel.TranslateSystemObject)languages.GetFromID(language)!).regexExclude;
        Assert.Equal(valid, ProfileNameRule.Validate(text, pattern, out string normalized));
        Assert.Equal(stored, normalized);
    }

    [Fact]
    public void Every_built_in_language_has_a_whole_name_pattern()
    {
        foreach (DataModel.TranslateSystemObject language in TranslateSystemAsset.LoadBuiltIn()!.m_Dictionary.Cast<DataModel.TranslateSystemObject>())
        {
            // The default pattern refuses a space, so a language whose pattern could not be read
            // would fall back to it and fail here.
            Assert.True(ProfileNameRule.Validate("Theo Marlow", language.regexExclude, out _), language.QuenaroIDSystem);
            Assert.False(ProfileNameRule.Validate("Theo1", language.regexExclude, out _), language.QuenaroIDSystem);
        }
    }

    [Fact]
    public void A_pattern_that_takes_too_long_gives_way_to_the_default()
    {
        using var log = new LogCapture();
        // A run of a's can be split into ones and twos in a number of ways that grows like the
        // Fibonacci numbers, over a billion for 45. The closing "!" makes every split fail, so a
        // backtracking match goes on trying them until its time is up.
        const string pattern = "^(a|aa)+$";

        // the default pattern refuses the "!" once the language's pattern has given up
        Assert.False(ProfileNameRule.Validate(new string('a', 45) + "!", pattern, out _, maximumLength: 100));
        // Both calls raise maximumLength, because 45 letters would break the usual limit of 20 and
        // be refused whatever the pattern says.
        Assert.True(ProfileNameRule.Validate(new string('a', 45), pattern, out _, maximumLength: 100));
        Assert.Contains(log.Lines, line => line.Contains("took too long", StringComparison.Ordinal));
    }
}
