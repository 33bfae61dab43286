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
        Assert.Equal(valid, ProfileNameRule.Validate(text, pattern, out string normalized));
        Assert.Equal(stored, normalized);
    }

    [Fact]
    public void A_pattern_that_takes_too_long_gives_way_to_the_default()
    {
        using var log = new LogCapture();
        const string pattern = "^(a|aa)+$";

        // the default pattern refuses the "!" once the language's pattern has given up
        Assert.False(ProfileNameRule.Validate(new string('a', 45) + "!", pattern, out _, maximumLength: 100));
        Assert.True(ProfileNameRule.Validate(new string('a', 45), pattern, out _, maximumLength: 100));
        Assert.Contains(log.Lines, line => line.Contains("took too long", StringComparison.Ordinal));
    }
}
