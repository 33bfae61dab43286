using Tennis;

namespace Tennis.Tests.MatchEngine;

/// <summary>The player a tag names: the first tag set holding it, whether the sets are the match's own list or another list.</summary>
public sealed class TagLookupTests
{
    [Theory]
    [InlineData("Server", 0)]
    [InlineData("Winner", 1)]
    [InlineData("Loser", 3)]
    [InlineData("Other", -1)]
    public void TheFirstSetHoldingTheTagAnswers(string tag, int expected)
    {
        // a missing set is passed over, and the first of two holders answers
        HashSet<string>?[] sets =
        [
            new(StringComparer.Ordinal) { "Server" },
            new(StringComparer.Ordinal) { "Winner", "Receiver" },
            null,
            new(StringComparer.Ordinal) { "Loser", "Winner" },
        ];

        Assert.Equal(expected, Helpers.IndexOf(new List<HashSet<string>>(sets!), tag));
        Assert.Equal(expected, Helpers.IndexOf(sets!, tag));
        Assert.Equal(-1, Helpers.IndexOf(null, tag));
        Assert.Equal(-1, Helpers.IndexOf(new List<HashSet<string>>(), tag));
    }
}
