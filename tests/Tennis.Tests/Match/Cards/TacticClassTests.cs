/*
 * Checks how a card record turns into effects on a match: which context applies, what its effects
 * add up to, and what is written into the arguments handed to the match. The tests wrap a record
 * from the fixture in a TacticClass, set up the fake match state, and then either ask for effects
 * and triggers directly or run Populate, which picks the context and fills a StateFXArguments.
 * That arguments object is also tested alone, since its replace-by-source rule decides what a
 * later play overwrites.
 */
using DataModel;
using DataModelView;
using static Tennis.Tests.MatchCards.CardFixture;
using Kind = DataModel.MatchTacticCardClass.ContextTriggerType;
using Self = DataModel.MatchPlayerTarget;

namespace Tennis.Tests.MatchCards;

public sealed class TacticClassTests : IDisposable
{
    /// <summary>
    /// These ids are also the keys of the fake match's energy and level tables, so "player" and
    /// "npc" must stay the same in both places.
    /// </summary>
    private static readonly PlayerProfileId Me = new() { id = "player", type = ProfileType.PLAYABLE };
    private static readonly PlayerProfileId Him = new() { id = "npc", type = ProfileType.NONPLAYABLE };

    /// <summary>
    /// The order matters, because tests pick records by index. Index 0 is the SERVE with effects,
    /// index 1 is a card whose effects cancel out, and index 2 repeats the SERVE id without
    /// effects. A lookup by id finds that last one, so tests that need the effects wrap index 0
    /// directly.
    /// </summary>
    private readonly CardFixture m_Cards = new(
        Card("SERVE", baseEffects: [On(Self.Self, 1.5f), On(Self.Self, -0.5f), On(Self.Other, freeze: true), On(Self.Other, 3f, probability: 99)],
            favorable: When(Kind.Surface, surface: "id_SURFACE_GRASS"), favorableEffects: [On(Self.Self, 6f, energy: -5)],
            unfavorable: When(Kind.Surface, surface: "id_SURFACE_CLAY"), unfavorableEffects: [On(Self.Self, 2f), On(Self.Other, -1f, energy: -10)]),
        Card("CANCEL", baseEffects: [On(Self.Self, 2f, energy: 3), On(Self.Self, -2f, energy: -3)]),
        Card("SERVE", level: 2));

    private readonly FakeMatchState m_Match = new();

    public void Dispose() => m_Cards.Dispose();

    [Fact]
    public void EffectsAreSummedPerTargetAndOrderedByTypeThenTarget()
    {
        var effects = new List<TacticClass.Effect>();
        // The sums are 2 - 2 = 0 for tennis level and 3 - 3 = 0 for energy, and a zero sum yields
        // no effect at all.
        TacticClass.GetById("CANCEL")!.GetBaseEffects(effects);
        Assert.Empty(effects);

        // "SERVE" resolves to the later record of that id, which has no effects
        Assert.Equal(2, TacticClass.GetById("SERVE")!.level);
        Assert.Null(TacticClass.GetById("UNKNOWN"));

        var view = new TacticClass(m_Cards.cardsObject.m_Definitions[0]);
        // The two offsets on the card's own player merge into 1.5 - 0.5 = 1. The opponent keeps
        // only the freeze: the +3 with probability 99 does not show up among the base effects.
        view.GetBaseEffects(effects);
        Assert.Collection(effects,
            e => Assert.Equal((TacticClass.EffectType.TennisLevel, Self.Self, 1.0f), (e.m_Type, e.m_PlayerTarget, e.m_TennisLevelOffset)),
            e => Assert.Equal((TacticClass.EffectType.FreezeEffect, Self.Other, true), (e.m_Type, e.m_PlayerTarget, e.m_FreezeEffect)));
        // The list is emptied before it is filled, so the base effects are gone. The target filter
        // also drops the +2 on the card's own player, leaving the opponent's -1 level and -10
        // energy.
        view.GetUnfavorableContextEffects(Self.Other, effects);
        Assert.Equal([TacticClass.EffectType.TennisLevel, TacticClass.EffectType.Energy], effects.Select(e => e.m_Type));
        Assert.True(effects.SequenceEqual(effects.Order()));
    }

    [Theory]
    [InlineData(Kind.Surface, "Self", "id_SURFACE_HARD", 0, true)]
    [InlineData(Kind.Surface, "Self", "id_SURFACE_CLAY", 0, false)]
    [InlineData(Kind.TieBreak, "Self", "", 0, true)]
    [InlineData(Kind.FinalSet, "Self", "", 0, false)]
    [InlineData(Kind.LowEnergy, "Self", "", 1, true)]
    [InlineData(Kind.LowEnergy, "Other", "", 1, false)] // only the card's own player is tired
    [InlineData(Kind.LowEnergy, "Other", "", 2, false)] // only the opponent is exhausted
    [InlineData(Kind.LowEnergy, "Nobody", "", 1, false)]
    [InlineData(Kind.LowTL, "Other", "", 0, true)]
    [InlineData(Kind.LowTL, "Self", "", 0, false)]
    [InlineData(Kind.HighTL, "Self", "", 0, true)]
    [InlineData(Kind.None, "Self", "", 0, false)]
    public void ATriggerHoldsOnlyByTheTestOfItsOwnType(Kind kind, string target, string surface, int energyLevel, bool holds)
    {
        // One state serves all the rows, so a row that fails shows a trigger reading the wrong
        // test or the wrong player. The surface is left as the fake sets it, which the first two
        // rows show to be hard court.
        m_Match.keyMoments.Add(MatchKeyMoment.TieBreak);
        m_Match.energyLevels["player"] = 1;
        m_Match.energyLevels["npc"] = 2;
        m_Match.lowTL.Add("npc");
        m_Match.highTL.Add("player");

        Assert.Equal(holds, TacticClass.IsContextFor(Me, Him, When(kind, target, surface, energyLevel), m_Match, true));
    }

    [Fact]
    public void ALowEnergyContextAimedAtTheOpponentNeedsBothPlayersAtThatLevel()
    {
        // In the rows above the levels were 1 and 2, and the opponent's trigger failed for both
        // values. Here both players are at 2, and it holds.
        m_Match.energyLevels["player"] = 2;
        m_Match.energyLevels["npc"] = 2;
        Assert.True(TacticClass.IsContextFor(Me, Him, When(Kind.LowEnergy, "Other", energyLevel: 2), m_Match, true));
    }

    [Theory]
    [InlineData("id_SURFACE_GRASS", TacticClass.ContextTriggered.Favorable)]
    [InlineData("id_SURFACE_CLAY", TacticClass.ContextTriggered.Unfavorable)]
    [InlineData("id_SURFACE_HARD", TacticClass.ContextTriggered.Base)]
    public void TheContextPicksTheEffectsOfAPlay(string surface, TacticClass.ContextTriggered expected)
    {
        m_Match.surface = surface;
        var view = new TacticClass(m_Cards.cardsObject.m_Definitions[0]);
        var arguments = new MatchGameplayFXs.StateFXArguments();

        Assert.Equal(expected, view.Populate(Me, Him, m_Match, arguments, null, false, false));
        // Single also proves that offsets for one player are merged into one entry. A triggered
        // context replaces the base effects instead of adding to them: on grass the result is 6,
        // not 6 + 1.
        float offset = arguments.tennisLevelOffsets.Single(o => o.playerId == Me).offset;
        Assert.Equal(expected switch { TacticClass.ContextTriggered.Favorable => 6f, TacticClass.ContextTriggered.Unfavorable => 2f, _ => 1f }, offset);
    }

    [Fact]
    public void TheFavourableContextWinsWhenBothHold()
    {
        // Both contexts carry the same trigger, so only the order of the checks can decide the
        // result.
        var card = Card("BOTH", favorable: When(Kind.TieBreak), unfavorable: When(Kind.TieBreak));
        m_Match.keyMoments.Add(MatchKeyMoment.TieBreak);
        Assert.Equal(TacticClass.ContextTriggered.Favorable, new TacticClass(card).GetContextTriggered(Me, Him, m_Match, false));
    }

    [Fact]
    public void EndingACardGivesZeroOffsetsUnderTheSameSourcesNoEnergyAndItsFreezesAgain()
    {
        m_Match.surface = "id_SURFACE_CLAY";
        var view = new TacticClass(m_Cards.cardsObject.m_Definitions[0]);
        var played = new MatchGameplayFXs.StateFXArguments();
        var ended = new MatchGameplayFXs.StateFXArguments();

        view.Populate(Me, Him, m_Match, played, null, false, false);
        // Only the sixth argument differs from the call above. The same two sources come back at
        // 0, which cancels the offsets entered under them, and the opponent's -10 energy is not
        // charged again.
        view.Populate(Me, Him, m_Match, ended, null, true, false);

        Assert.Equal([("SERVE_SELF", 2f), ("SERVE_OTHER", -1f)], played.tennisLevelOffsets.Select(o => (o.source, o.offset)));
        Assert.Equal(-10, played.usedEnergies[Him]);
        Assert.Equal([("SERVE_SELF", 0f), ("SERVE_OTHER", 0f)], ended.tennisLevelOffsets.Select(o => (o.source, o.offset)));
        Assert.Empty(ended.usedEnergies);
    }

    [Fact]
    public void TheOffsetSourcesFollowTheCardsIdWhenItChanges()
    {
        m_Match.surface = "id_SURFACE_CLAY";
        DataModel.MatchTacticCardClass record = m_Cards.cardsObject.m_Definitions[0];
        var view = new TacticClass(record);
        var first = new MatchGameplayFXs.StateFXArguments();
        view.Populate(Me, Him, m_Match, first, null, false, false);

        // The view is kept while its record is renamed, so a source text stored on first use must
        // be rebuilt once the id differs.
        record.matchTacticCardClassId = "LOB";
        var renamed = new MatchGameplayFXs.StateFXArguments();
        view.Populate(Me, Him, m_Match, renamed, null, false, false);

        Assert.Equal(["SERVE_SELF", "SERVE_OTHER"], first.tennisLevelOffsets.Select(o => o.source));
        Assert.Equal(["LOB_SELF", "LOB_OTHER"], renamed.tennisLevelOffsets.Select(o => o.source));
        // With an unchanged id the very same string instance is returned, so repeated plays build
        // no new text. Without a record only the suffix remains.
        Assert.Same(view.ModifierSource(true), view.ModifierSource(true));
        Assert.Equal(("_SELF", "_OTHER"), (new TacticClass(null).ModifierSource(true), new TacticClass(null).ModifierSource(false)));
    }

    [Fact]
    public void EffectArgumentsReplaceAPlayersEntryPerSourceAndKeepTheRestInOrder()
    {
        var arguments = new MatchGameplayFXs.StateFXArguments();
        Assert.Empty(arguments.usedEnergies);
        Assert.Empty(arguments.freezeEffects);

        // An entry is identified by player and source together. The last call drops the first (Me,
        // 1, "A") and appends (Me, 4, "A") at the end, so the order becomes Him/A, Me/B, Me/A.
        arguments.SetTennisLevelOffset(Me, 1f, "A").SetTennisLevelOffset(Him, 2f, "A").SetTennisLevelOffset(Me, 3f, "B").SetTennisLevelOffset(Me, 4f, "A");
        // Energy has one entry per player and the later value replaces the earlier: the result is
        // -7, not -12.
        arguments.SetUsedEnergy(Him, -5).SetUsedEnergy(Him, -7).SetFreezeEffect(Me, true);

        Assert.Equal([(Him, 2f, "A"), (Me, 3f, "B"), (Me, 4f, "A")], arguments.tennisLevelOffsets.Select(o => (o.playerId, o.offset, o.source)));
        Assert.Equal(-7, Assert.Single(arguments.usedEnergies).Value);
        Assert.True(Assert.Single(arguments.freezeEffects).Value);
        Assert.Empty(new MatchGameplayFXs.StateFXArguments().usedEnergies);
        // the walks the match makes when the card lands: the same entries, and none for tables never made
        Assert.Equal([(Him, -7)], Walk(arguments.usedEnergyEntries));
        Assert.Equal([(Me, true)], Walk(arguments.freezeEffectEntries));
        Assert.Empty(Walk(new MatchGameplayFXs.StateFXArguments().usedEnergyEntries));
        arguments.Clear();
        Assert.Empty(Walk(arguments.freezeEffectEntries));
    }

    /// <summary>
    /// Copies the entries into a list through their own foreach support, so that the enumeration
    /// itself is under test and the result can be compared. It is generic because energies are
    /// integers and freezes are booleans.
    /// </summary>
    private static List<(PlayerProfileId, T)> Walk<T>(MatchGameplayFXs.Entries<T> entries)
    {
        var walked = new List<(PlayerProfileId, T)>();
        foreach ((PlayerProfileId player, T value) in entries)
            walked.Add((player, value));
        return walked;
    }

    [Fact]
    public void PopulateWithoutAMatchFails()
    {
        var view = TacticClass.GetById("CANCEL")!;
        Assert.Equal(TacticClass.ContextTriggered.Fail, view.Populate(Me, Him, null, new MatchGameplayFXs.StateFXArguments(), null, false, true));
        Assert.True(m_Cards.inner.Logged("Invalid Argument"));
    }
}
