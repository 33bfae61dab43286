/*
 * Checks MatchCardPlay.SpendsCards, the decision whether playing a card uses it up. The theory
 * turns a match kind into the two booleans the method takes and the two flags into a
 * GrindingTactics; the fact covers the case where there are no such rules at all.
 */
using DataModel;
using Xunit;

namespace Tennis.Tests.MatchScreens;

/// <summary>Whether a played card leaves the inventory: always in an official match, by its own rule in each kind of practice.</summary>
public sealed class CardSpendingRulesTests
{
    public enum Kind { Official, Practice, OneDealPractice }

    /// <summary>
    /// Each practice reads its own flag and ignores the other: Practice with flags 0 and 1 keeps
    /// the card, OneDealPractice with the same flags spends it.
    /// </summary>
    public static TheoryData<Kind, int, int, bool> Cases => new()
    {
        { Kind.Official, 0, 0, true },
        { Kind.Official, 1, 1, true },
        { Kind.Practice, 0, 1, false },
        { Kind.Practice, 1, 0, true },
        { Kind.OneDealPractice, 0, 1, true },
        { Kind.OneDealPractice, 1, 0, false },
        { Kind.OneDealPractice, 1, 1, true },
        { Kind.Practice, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_card_is_spent_by_the_rule_of_the_match_kind(Kind kind, int normalPractice, int oneDeal, bool spent)
    {
        var rules = new GrindingTactics { grindingTacticsUseNormaMatch = normalPractice, grindingTacticsUseOneMatchDeal = oneDeal };

        Assert.Equal(spent, MatchCardPlay.SpendsCards(kind != Kind.Official, kind == Kind.OneDealPractice, rules));
    }

    [Fact]
    public void Without_practice_rules_a_practice_keeps_its_cards_and_an_official_match_spends_them()
    {
        Assert.False(MatchCardPlay.SpendsCards(true, true, null));
        Assert.True(MatchCardPlay.SpendsCards(false, false, null));
    }
}
