using DataModel;

namespace Tennis.Tests.Tools;

/// <summary>The measured manager's deck choices: what he crafts, which cards fill his hand, and when a bank chest is worth its gems.</summary>
public sealed class CareerEconomyDeckTests
{
    // a family of three levels (3 copies make one of the next), and a card whose rule offers no craft
    private static readonly TacticsCraftingDefinition[] s_Rules =
    [
        new() { sourceTacticId = "ID_SERVE", inputNumber = 3, targetTacticId = "ID_SERVE_II", outputNumber = 1 },
        new() { sourceTacticId = "ID_SERVE_II", inputNumber = 3, targetTacticId = "ID_SERVE_III", outputNumber = 1 },
        new() { sourceTacticId = "ID_SERVE_III", inputNumber = 0, targetTacticId = "", outputNumber = 0 },
        new() { sourceTacticId = "ID_LOB", inputNumber = 0, targetTacticId = "ID_LOB_II", outputNumber = 1 },
    ];

    private static TacticsCraftingDefinition? Rule(string id) => Array.Find(s_Rules, r => r.sourceTacticId == id);

    private static Dictionary<string, int> Owned(params (string id, int copies)[] cards) => cards.ToDictionary(c => c.id, c => c.copies);

    [Theory]
    [InlineData("ID_TACTIC_BIG_SERVE", 1)]
    [InlineData("ID_TACTIC_BIG_SERVE_II", 2)]
    [InlineData("ID_TACTIC_BIG_SERVE_III", 3)]
    [InlineData("ID_TACTIC_DROP_SHOT_X", 10)]
    // a family whose name ends in a word, not a level
    [InlineData("ID_TACTIC_CHIP_RETURN", 1)]
    public void A_cards_level_is_read_from_its_class_id(string classId, int level) => Assert.Equal(level, CareerEconomyDeck.LevelOf(classId));

    public static TheoryData<(string id, int copies)[], string[]> CraftCases => new()
    {
        // too few copies: nothing
        { [("ID_SERVE", 2)], [] },
        // two crafts, the rest kept; the two copies made are too few for the next level
        { [("ID_SERVE", 7)], ["ID_SERVE", "ID_SERVE"] },
        // nine copies climb two levels: the copies a craft makes are crafted on
        { [("ID_SERVE", 9)], ["ID_SERVE", "ID_SERVE", "ID_SERVE", "ID_SERVE_II"] },
        // copies already owned at the next level count with the crafted one
        { [("ID_SERVE", 3), ("ID_SERVE_II", 2)], ["ID_SERVE", "ID_SERVE_II"] },
        // the top level and a rule asking no input never craft; a card without a rule neither
        { [("ID_SERVE_III", 9), ("ID_LOB", 9), ("ID_SMASH", 9)], [] },
    };

    [Theory]
    [MemberData(nameof(CraftCases))]
    public void Every_craft_the_copies_allow_is_made_lowest_level_first((string id, int copies)[] owned, string[] crafts)
        => Assert.Equal(crafts, CareerEconomyDeck.Crafts(Owned(owned), Rule));

    public static TheoryData<(string id, int copies)[], int, string[]> HandCases => new()
    {
        // highest level first, then the most copies; a card without copies stays out
        { [("ID_LOB", 2), ("ID_SERVE_II", 1), ("ID_SMASH", 5), ("ID_DROP", 0)], 5, ["ID_SERVE_II", "ID_SMASH", "ID_LOB"] },
        // fewer slots than cards: the weakest stay out
        { [("ID_LOB", 2), ("ID_SERVE_III", 1), ("ID_SMASH", 5)], 2, ["ID_SERVE_III", "ID_SMASH"] },
        { [("ID_LOB", 2)], 0, [] },
    };

    [Theory]
    [MemberData(nameof(HandCases))]
    public void The_hand_holds_the_strongest_playable_cards((string id, int copies)[] playable, int slots, string[] hand)
        => Assert.Equal(hand, CareerEconomyDeck.Hand(Owned(playable), slots));

    private const int Reserve = 500;

    public static TheoryData<long, int, string[], int, bool> ChestCases => new()
    {
        // a hand card can still be crafted higher, and what lies above the reserve pays
        { Reserve + 100, 100, ["ID_SERVE_III", "ID_SERVE"], 2, true },
        // the price would eat into the reserve
        { Reserve + 99, 100, ["ID_SERVE"], 1, false },
        // a full hand of cards at their top level: the deck cannot grow
        { 10_000, 100, ["ID_SERVE_III", "ID_LOB"], 2, false },
        // the same hand with a slot still empty
        { 10_000, 100, ["ID_SERVE_III", "ID_LOB"], 3, true },
        // an unpriced chest is never bought
        { 10_000, -1, ["ID_SERVE"], 1, false },
    };

    [Theory]
    [MemberData(nameof(ChestCases))]
    public void A_bank_chest_is_bought_with_what_lies_above_the_reserve_while_the_deck_can_grow(long held, int price, string[] hand, int slots, bool worth)
        => Assert.Equal(worth, CareerEconomyDeck.WorthAChest(held, price, Reserve, hand, slots, id => Rule(id) is { inputNumber: >= 1 }));
}
