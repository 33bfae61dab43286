/*
 * Checks which names the profile creation accepts, by length and by a regular expression. Valid
 * builds a field with its validator and returns the verdict for one text and one pattern. The
 * tests feed it hand-written patterns, then those of the built-in languages, and last a pattern
 * that is too slow to evaluate.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Tests.Progression;

/// <summary>A name field of the profile creation: its length range and the language's pattern.</summary>
public sealed class ProfileNameFieldTests
{
    // a field as the profile creation sets it up
    private static bool Valid(string text, string? pattern)
    {
        GameObject root = new("NameField");
        InputField field = root.AddComponent<InputField>();
        InputFieldValidator validator = root.AddComponent<InputFieldValidator>();
        validator.m_InputField = field;
        validator.m_MinimumLength = CreateProfileFlowViewNEW.NameMinimumLength;
        validator.m_MaximumLength = CreateProfileFlowViewNEW.NameMaximumLength;
        validator.SetRegex(pattern);
        // The text is set last, when the limits and the pattern are already in force.
        validator.value = text;
        return validator.isValid;
    }

    /// <summary>
    /// The two long rows mark the upper limit: 20 letters pass and 21 do not.
    /// </summary>
    [Theory]
    // no pattern: letters only
    [InlineData("jEAN", null, true)]
    [InlineData("Jean-Luc", "", false)]
    [InlineData("Jean Luc", null, false)]
    [InlineData("Jean2", null, false)]
    [InlineData("José", null, false)]
    [InlineData("abcdefghijklmnopqrst", null, true)]
    [InlineData("abcdefghijklmnopqrstu", null, false)]
    [InlineData("", null, false)]
    // a language with its own pattern uses it
    [InlineData("josé", "^[a-zA-Zéè]*$", true)]
    // a pattern that cannot be read takes no name
    [InlineData("Jean", "[unclosed", false)]
    public void A_name_is_checked_by_length_and_pattern(string text, string? pattern, bool valid)
    {
        using var log = new LogCapture();
        Assert.Equal(valid, Valid(text, pattern));
    }

    /// <summary>
    /// The sign in "Théo×" lies between À and ÿ in Unicode, so a pattern using that whole range as
    /// letters would wrongly take it. The last French row has only permitted letters and fails on
    /// its length of 21.
    /// </summary>
    [Theory]
    // each built-in language's pattern takes a whole name: letters, one space, hyphen or apostrophe between words
    [InlineData("ID_English", "Theo", true)]
    [InlineData("ID_English", "Theo Marlow", true)]
    [InlineData("ID_English", "Rafa Volley", true)]
    [InlineData("ID_English", "Jean-Luc", true)]
    [InlineData("ID_English", "O'Brien", true)]
    [InlineData("ID_English", "Theo1", false)]
    [InlineData("ID_English", "Théo", false)]
    [InlineData("ID_English", "Marlöw", false)]
    [InlineData("ID_English", "", false)]
    [InlineData("ID_English", " ", false)]
    [InlineData("ID_English", "Theo ", false)]
    [InlineData("ID_English", "-Theo", false)]
    [InlineData("ID_English", "Theo  Marlow", false)]
    [InlineData("ID_English", "Abcdefghijklmnopqrst", true)]
    [InlineData("ID_English", "Abcdefghijklmnopqrstu", false)]
    [InlineData("ID_French", "Théo Marlöw", true)]
    [InlineData("ID_French", "Zoé", true)]
    [InlineData("ID_French", "Jean-François", true)]
    [InlineData("ID_French", "Theo Marlow", true)]
    [InlineData("ID_French", "Théo1", false)]
    [InlineData("ID_French", "Théo×", false)]
    [InlineData("ID_French", "", false)]
    [InlineData("ID_French", "Abcdéfghijklmnopqrstu", false)]
    public void Each_languages_pattern_takes_an_ordinary_name_and_refuses_the_rest(string language, string text, bool valid)
    {
        var languages = TranslateSystemAsset.LoadBuiltIn()!;
        // Despite its name, regexExclude describes the names to accept: a text is valid when it
        // matches.
        string pattern = ((DataModel.TranslateSystemObject)languages.GetFromID(language)!).regexExclude;
        Assert.Equal(valid, Valid(text, pattern));
    }

    [Fact]
    public void Every_built_in_language_has_a_whole_name_pattern()
    {
        // The space in "Theo Marlow" also catches a language with no pattern, because the
        // letters-only fallback refuses it. The id passed as message tells which language failed.
        foreach (DataModel.TranslateSystemObject language in TranslateSystemAsset.LoadBuiltIn()!.m_Dictionary.Cast<DataModel.TranslateSystemObject>())
        {
            Assert.True(Valid("Theo Marlow", language.regexExclude), language.QuenaroIDSystem);
            Assert.False(Valid("Theo1", language.regexExclude), language.QuenaroIDSystem);
        }
    }

    [Fact]
    public void A_pattern_that_takes_too_long_on_a_name_refuses_it()
    {
        using var log = new LogCapture();
        // Nineteen letters and the "!" make 20 characters, so length is not the reason for
        // refusal. The "!" rules out a match, and the nested repeats make the engine try a number
        // of splits that grows exponentially with the letters.
        Assert.False(Valid(new string('a', 19) + "!", "^((a+)+)+$"));
        // A plain mismatch would also return false, so the log line is what proves that the time
        // limit was hit.
        Assert.Contains(log.Lines, line => line.Contains("took too long", StringComparison.Ordinal));
    }
}
