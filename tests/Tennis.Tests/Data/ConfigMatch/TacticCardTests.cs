/*
 * Checks the tactic card model: freeze detection, decks, class and context lookups, the wire and
 * JSON forms, and contextual weights. Decks name cards by id and level while Cards holds the
 * classes, so GetDeckClassIds needs both objects to produce class ids. The helper methods build a
 * fresh table on each call, so no test sees another's changes.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigMatch;

public class TacticCardTests
{
    private static MatchTacticCardClass.Effect Effect(MatchPlayerTarget target, bool freeze, int probability = 100) =>
        new() { targetPlayer = target, freezeEffect = freeze, probability = probability };

    [Theory]
    [InlineData(MatchPlayerTarget.Other, true, 100, true)]
    [InlineData(MatchPlayerTarget.Other, true, 10, true)] // the probability is not looked at
    [InlineData(MatchPlayerTarget.Self, true, 100, false)]
    [InlineData(MatchPlayerTarget.Other, false, 100, false)]
    public void FreezeOnOpponentNeedsAnOpponentFreezingBaseEffect(MatchPlayerTarget target, bool freeze, int probability, bool expected)
    {
        // The harmless effect on Self comes first, so the search has to go on past it to find the
        // one under test.
        var card = new MatchTacticCardClass();
        card.baseEffects.Add(Effect(MatchPlayerTarget.Self, false));
        card.baseEffects.Add(Effect(target, freeze, probability));
        Assert.Equal(expected, card.HasFreezeEffectOnOpponent());
        // A card without base effects answers false.
        Assert.False(new MatchTacticCardClass().HasFreezeEffectOnOpponent());
    }

    private static MatchTacticCardClassObject Cards() => new()
    {
        m_Definitions =
        [
            new() { matchTacticCardClassId = "A", matchTacticCardId = "A", level = 1 },
            new() { matchTacticCardClassId = "A_II", matchTacticCardId = "A", level = 2 },
            new() { matchTacticCardClassId = "B", matchTacticCardId = "B", level = 1 },
        ],
    };

    /// <summary>
    /// The deck type is the same for each deck built here, so only the rank range decides between
    /// them.
    /// </summary>
    private static MatchTacticCardDeckConfiguration Deck(string id, int min, int max, int hand, params (string card, int level)[] cards)
    {
        var deck = new MatchTacticCardDeckConfiguration { deckId = id, deckType = "style", minRank = min, maxRank = max, handSize = hand };
        foreach (var (card, level) in cards)
            deck.tacticCards.Add(new LeveledMatchTacticCard { tacticCardId = card, level = level });
        return deck;
    }

    [Fact]
    public void OverlappingDecksTakeCardsFromTheLaterAndSlotsFromTheEarlier()
    {
        // Rank 60 lies in both ranges, 1 to 100 and 50 to 200, and the two decks differ in cards
        // and hand size, so each answer tells which deck it came from.
        var decks = new MatchTacticCardDeckConfigurationObject
        {
            m_Definitions = [Deck("early", 1, 100, 4, ("A", 1)), Deck("late", 50, 200, 2, ("B", 1), ("A", 3), ("A", 2))],
        };
        // the level-3 card has no class and is dropped; the order of the rest stays
        Assert.Equal(["B", "A_II"], decks.GetDeckClassIds("style", 60, Cards()));
        Assert.Equal(4, decks.GetNumberOfCardSlots("style", 60));
        // When no deck matches the style, the number of slots falls back to 3.
        Assert.Equal(3, decks.GetNumberOfCardSlots("other style", 60));
        // Rank 500 is past both decks and gives an empty list, not null.
        Assert.Empty(decks.GetDeckClassIds("style", 500, Cards()));
    }

    [Fact]
    public void ClassIdsAreFoundByCardAndLevel()
    {
        Assert.Equal("A_II", Cards().GetClassId("A", 2));
        // Card A exists but not at level 3, and such a miss gives an empty string instead of null.
        Assert.Equal("", Cards().GetClassId("A", 3));
        Assert.Equal(2, Cards().GetClass("A_II")!.level);
    }

    [Fact]
    public void TriggersFindTheirContextEntry()
    {
        // The two LowEnergy entries differ in energyLevel but not in type or target, so the lookup
        // has to compare the level to tell them apart.
        var cards = new MatchTacticCardClassObject
        {
            m_TacticContextDefinitions =
            [
                new() { type = MatchTacticCardClass.ContextTriggerType.Surface, surfaceId = "id_SURFACE_CLAY", nameId = "clay" },
                new() { type = MatchTacticCardClass.ContextTriggerType.LowEnergy, energyLevel = 1, target = "Self", nameId = "tired" },
                new() { type = MatchTacticCardClass.ContextTriggerType.LowEnergy, energyLevel = 2, target = "Self", nameId = "exhausted" },
                new() { type = MatchTacticCardClass.ContextTriggerType.TieBreak, target = "Other", nameId = "tb other" },
            ],
        };
        // Arguments left out keep neutral values, so each call below states only what identifies
        // its context.
        MatchTacticCardClass.ContextTrigger Trigger(MatchTacticCardClass.ContextTriggerType type, string surface = "", int energy = 0, string target = "") =>
            new() { trigger = type, surfaceId = surface, energyLevel = energy, target = target };
        Assert.Equal("clay", cards.FindContext(Trigger(MatchTacticCardClass.ContextTriggerType.Surface, "id_SURFACE_CLAY"))?.nameId);
        Assert.Equal("exhausted", cards.FindContext(Trigger(MatchTacticCardClass.ContextTriggerType.LowEnergy, energy: 2, target: "Self"))?.nameId);
        Assert.Equal("tb other", cards.FindContext(Trigger(MatchTacticCardClass.ContextTriggerType.TieBreak, target: "Other"))?.nameId);
        // The type alone is not enough: the only TieBreak entry is for Other, so a trigger for
        // Self finds nothing.
        Assert.Null(cards.FindContext(Trigger(MatchTacticCardClass.ContextTriggerType.TieBreak, target: "Self")));
        Assert.Null(cards.FindContext(Trigger(MatchTacticCardClass.ContextTriggerType.None)));
    }

    /// <summary>
    /// The two values lie just outside the members at either end. As 0 is not a member, a zeroed
    /// target is refused too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AnEffectTargetOutsideTheMembersFailsWriteAndRead(int target)
    {
        var effect = new MatchTacticCardClass.Effect { targetPlayer = (MatchPlayerTarget)target };
        Assert.Throws<ProtoException>(() => Wire.Write(effect));
        // 0x30 is the protobuf tag of field 6 as a varint, and the target follows as its value.
        Assert.Throws<ProtoException>(() => Wire.Read<MatchTacticCardClass.Effect>(0x30, (byte)target));
    }

    [Fact]
    public void EffectAndConditionDefaultsAreNotWrittenAndReadBack()
    {
        // Target 0 cannot be written, yet a new effect can, so targetPlayer has to start out as a
        // real member. Values equal to their defaults are left out, hence no bytes at all.
        Assert.Empty(Wire.Write(new MatchTacticCardClass.Effect()));
        // Reading no bytes leaves the initial values in place. Changing one of these defaults
        // would change the meaning of stored conditions that omit the field.
        var condition = Wire.Read<MatchTacticCardCondition>();
        Assert.Equal(ComparisonOperator.Equal, condition.@operator);
        Assert.Equal(MatchTacticCardClass.ConditionType.PlayerStateValue, condition.conditionType);
        Assert.Equal(MatchKeyMoment.TieBreak, condition.keyMoment);
        // zigzag energy: -5 is the single byte 9
        Assert.Equal("2809", Convert.ToHexString(Wire.Write(new MatchTacticCardClass.Effect { usedEnergy = -5 })));
    }

    [Fact]
    public void TheOperatorIsKeyedByItsPlainName()
    {
        // The @ only lets C# use a keyword as a name and is not part of it, so the key is
        // _operator. The enum value is read by its name.
        var condition = System.Text.Json.JsonSerializer.Deserialize<MatchTacticCardCondition>("{\"_operator\": \"GreaterThan\", \"_value\": -3}")!;
        Assert.Equal((ComparisonOperator.GreaterThan, -3), (condition.@operator, condition.value));
    }

    [Fact]
    public void AWeightRuleYieldsItsBaseWeightWhateverItsConditions()
    {
        var rule = new MatchTacticCardContextualWeightCalculusRules { baseWeight = 7.5f };
        Assert.Equal(7.5f, rule.TotalWeight(null, null, null));
        // A weight of -100 would pull the total far below zero if conditions were counted, so the
        // unchanged 7.5 shows that they are not.
        rule.conditions.Add(new MatchTacticCardCondition { weight = -100f });
        Assert.Equal(7.5f, rule.TotalWeight(null, null, null));
        // TotalWeight is an extension method and accepts a null rule, which weighs 0.
        Assert.Equal(0f, ((MatchTacticCardContextualWeightCalculusRules?)null).TotalWeight(null, null, null));
        // The wrapper presents value as comparisonValue, value2 as minCount and value3 as
        // maxCount. The numbers 4, 1 and 9 all differ, so swapping two of them would fail the
        // comparison.
        IContextCondition view = new MatchTacticCardContextualWeightCalculusRulesExtensions.MatchTacticCardConditionWrapper(
            new MatchTacticCardCondition { value = 4, value2 = 1, value3 = 9, @operator = ComparisonOperator.LesserThan });
        Assert.Equal((4, 1, 9, ComparisonOperator.LesserThan), (view.comparisonValue, view.minCount, view.maxCount, view.comparisonOperator));
    }
}
