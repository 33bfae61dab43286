/*
 * Checks SkillCalculationHelper against weights worked out by hand. Most tests start from
 * ServeDefinition and a Player with one Serve value, so an unmodified Serve of 50 gives 50 × 0.1 +
 * 1 + 2 = 8, and then change one input: a modifier, the clamp, the player type or the list of
 * entries. Two tests read repeatedly through one tag filter while the modifiers change, to catch a
 * kept result that has gone stale. The last one turns weights into a modifier's entries. The
 * tennis-level offset is static, so it is set to 0 around every test.
 */
using DataModel;
using Tennis;
using Definition = Tennis.SkillCalculationHelper.SkillWeightDefinition;

namespace Tennis.Tests.MatchEngine;

/// <summary>The skill-weight calculus; the global tennis-level offset is shared state, so these run with the game-service tests.</summary>
[Collection("Game service")]
public sealed class SkillWeightTests : IDisposable
{
    /// <summary>
    /// Holds one tag set per player, matched by position: the tag of an entry is looked up here,
    /// and the index found picks the player. With a single set, the server is the first player
    /// passed, and a receiver entry finds nobody.
    /// </summary>
    private static readonly IReadOnlySet<string>[] s_ServerTags = [new HashSet<string> { SimulationProperties.TAG_SERVER }];

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one of them. An
    /// offset left over from elsewhere would raise the playable player's weights and could make the
    /// first SetTennisLevelOffsetToPlayer(3f) return false.
    /// </summary>
    public SkillWeightTests() => SkillCalculationHelper.m_OffsetToTennisLevel = 0f;

    public void Dispose() => SkillCalculationHelper.m_OffsetToTennisLevel = 0f;

    /// <summary>Offset 2, clamp [0, 10], one entry: the server's Serve × 0.1 + 1.</summary>
    private static Definition ServeDefinition() => new()
    {
        m_Offset = 2f,
        m_Min = 0f,
        m_Max = 10f,
        m_Skills = [new Definition.Skill { m_SkillName = SkillType.Serve, m_PlayerTag = SimulationProperties.TAG_SERVER, m_Scale = 0.1f, m_WeightOffset = 1f }],
    };

    /// <summary>
    /// Writes Serve and no other skill, which is what lets a Volley entry stand for a skill the
    /// player lacks. The type matters only to the global offset, which is added for a PLAYABLE
    /// profile.
    /// </summary>
    private static PlayerProfile Player(ProfileType type, float serve)
    {
        var player = new PlayerProfile();
        player.id.id = type == ProfileType.PLAYABLE ? "player" : "npc";
        player.id.type = type;
        player.skills = new Skills();
        player.skills[SkillType.Serve] = serve;
        return player;
    }

    /// <summary>
    /// The three settings act at different stages: the input offset is added to the skill before
    /// any scaling, the scale multiplies the scaled skill, and the offset is added afterwards. The
    /// modifier has no context tags, which suits callers that pass no filter.
    /// </summary>
    private static PlayerContext ContextWithServeModifier(string source = "Card")
    {
        var context = new PlayerContext();
        var modifier = new SkillsModifier(source);
        modifier["a"].SetSkills([SkillType.Serve]).SetScale(2f).SetOffset(1f).SetInputOffset(10f);
        context.AddSkillModifier(modifier);
        return context;
    }

    /// <summary>
    /// Contexts are matched to players by position as well, so the single context belongs to the
    /// server. Without a context the whole list is null, not a list holding null.
    /// </summary>
    private static float Weight(PlayerProfile player, PlayerContext? context, PlayerContext.SkillWeightType type = PlayerContext.SkillWeightType.All)
        => SkillCalculationHelper.CalculateSkillWeight(ServeDefinition(), [player], context is null ? null : [context], s_ServerTags, null, null, null, null, type);

    [Fact]
    public void AWeightIsTheClampedSumOfItsScaledSkills()
    {
        // 50 × 0.1 + 1 = 6 for the entry, plus the definition's offset of 2, is 8: inside [0, 10],
        // so the clamp leaves it alone.
        Assert.Equal(8f, Weight(Player(ProfileType.NONPLAYABLE, 50f), null), 4);
    }

    [Theory]
    [InlineData(PlayerContext.SkillWeightType.All, 10f)]        // (50 + 10) × 0.1 × 2 + 1 + 1 = 14, clamped
    [InlineData(PlayerContext.SkillWeightType.Additional, 6f)]  // 10 × 0.1 × 2 + 1 + 1 = 4 on the offset, never clamped
    public void ModifiersScaleAndOffsetTheSkill(PlayerContext.SkillWeightType type, float expected)
    {
        // All starts from the player's own 50, while Additional puts 0 in its place and keeps only
        // what the modifier adds to the input. The definition's offset of 2 is part of both
        // results.
        Assert.Equal(expected, Weight(Player(ProfileType.NONPLAYABLE, 50f), ContextWithServeModifier(), type), 4);
    }

    [Fact]
    public void AWeightOfTheAdditionalTypeIsNotClampedBelowEither()
    {
        // The minimum of 7 lies above the expected result on purpose. Additional leaves out the
        // player's 50, so only 0 × 0.1 + 1 + 2 = 3 remains, and a clamp would have turned it into
        // 7.
        var definition = ServeDefinition() with { m_Min = 7f };
        var weight = SkillCalculationHelper.CalculateSkillWeight(definition, [Player(ProfileType.NONPLAYABLE, 50f)], null, s_ServerTags, null, null, null, null, PlayerContext.SkillWeightType.Additional);
        Assert.Equal(3f, weight, 4);
    }

    [Fact]
    public void TheGlobalTennisLevelOffsetRaisesThePlayablePlayerOnly()
    {
        var definition = ServeDefinition() with { m_Max = 100f };
        // The return value tells whether the offset changed: 0 to 3 does, 3 to 3 does not. The
        // value stays set for the two weights read below.
        Assert.True(SkillCalculationHelper.SetTennisLevelOffsetToPlayer(3f));
        Assert.False(SkillCalculationHelper.SetTennisLevelOffsetToPlayer(3f));

        float Of(ProfileType type) => SkillCalculationHelper.CalculateSkillWeight(definition, [Player(type, 50f)], null, s_ServerTags, null, null, null, null);

        // The offset is added to the skill, not to the weight: (50 + 3) × 0.1 + 1 + 2 = 8.3. Added
        // to the weight it would have given 11.
        Assert.Equal(8.3f, Of(ProfileType.PLAYABLE), 4);
        Assert.Equal(8f, Of(ProfileType.NONPLAYABLE), 4);
    }

    [Fact]
    public void EntriesWithoutTheirPlayerOrSkillAreLeftOut()
    {
        // Adds two entries that can't be resolved: no tag set holds the receiver, and the player
        // has no Volley. Either one would add at least its offset of 5 and push the weight from 8
        // to the maximum of 10, so a result of 8 shows that both were dropped whole, offset
        // included.
        var definition = ServeDefinition();
        definition.m_Skills =
        [
            .. definition.m_Skills!,
            new Definition.Skill { m_SkillName = SkillType.Serve, m_PlayerTag = SimulationProperties.TAG_RECEIVER, m_Scale = 1f, m_WeightOffset = 5f },
            new Definition.Skill { m_SkillName = SkillType.Volley, m_PlayerTag = SimulationProperties.TAG_SERVER, m_Scale = 1f, m_WeightOffset = 5f },
        ];

        Assert.Equal(8f, SkillCalculationHelper.CalculateSkillWeight(definition, [Player(ProfileType.NONPLAYABLE, 50f)], null, s_ServerTags, null, null, null, null), 4);
        // With no player at all the result is 0: even the definition's offset of 2 is not given. A
        // definition without entries but with a player does give that offset, as the next line
        // shows.
        Assert.Equal(0f, SkillCalculationHelper.CalculateSkillWeight(definition, [], null, s_ServerTags, null, null, null, null));
        Assert.Equal(2f, SkillCalculationHelper.CalculateSkillWeight(definition with { m_Skills = null }, [Player(ProfileType.NONPLAYABLE, 50f)], null, s_ServerTags, null, null, null, null));
    }

    [Fact]
    public void TheTraceAndTheRallyLogGetTheRawAndFinalWeights()
    {
        var report = new NumberTable();
        var log = new RallyWeightStock();

        SkillCalculationHelper.CalculateSkillWeight(ServeDefinition(), [Player(ProfileType.NONPLAYABLE, 50f)], null, s_ServerTags, report, null, null, log);

        // The trace holds the entry before the definition's offset, 50 × 0.1 + 1 = 6, under the
        // skill's name, and the final weight under "Overall". The rally log instead takes the
        // untouched skill value, 50, as its raw figure.
        Assert.Equal(6f, report.m_Root.m_Values["Serve"], 4);
        Assert.Equal(8f, report.m_Root.m_Values["Overall"], 4);
        Assert.Equal(50f, log.RallyRaw);
        Assert.Equal(8f, log.RallyAfterServe, 4);
    }

    /// <summary>
    /// Reads through one filter, one after the other, while the context's modifiers are edited in between (as the
    /// serve's impact is refilled at every point): each read sees the entries as they are, and a modifier the filter
    /// leaves out never counts, however it is edited.
    /// </summary>
    [Fact]
    public void ReadsThroughAFilterFollowTheModifiersEditsInBetween()
    {
        var player = Player(ProfileType.NONPLAYABLE, 10f);
        var context = new PlayerContext();
        var serve = new SkillsModifier("Serve impact", SimulationProperties.CONTEXT_TAGS_SIMULATED_SERVE);
        var rally = new SkillsModifier("Rally impact", SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY);
        serve["0"].SetSkills([SkillType.Serve]).SetScale(2f);
        rally["0"].SetSkills([SkillType.Serve]).SetScale(50f);
        context.AddSkillModifier(serve);
        context.AddSkillModifier(rally);
        // The spread makes a new array with the same tags, so the filter has to match the
        // modifiers by its content and not by being the same object.
        string[] filter = [.. SimulationProperties.CONTEXT_TAGS_SIMULATED_SERVE];
        // Passes the same player, context and filter objects at every read; only the modifiers
        // inside the context differ, so a kept sum has to notice their edits by itself.
        float Read() => SkillCalculationHelper.CalculateSkillWeight(ServeDefinition(), [player], [context], s_ServerTags, null, filter, null, null);

        // 10 × 0.1 × scale + 1 + 2
        Assert.Equal(5f, Read(), 4);
        serve["0"].SetScale(3f);
        // Had this modifier passed the filter, its scale of 60 would have driven the weight to the
        // maximum of 10, so a leak shows at once.
        rally["0"].SetScale(60f);
        Assert.Equal(6f, Read(), 4);
        // Without entries the modifier is neutral, scale 1 and offset 0: 10 × 0.1 + 1 + 2 = 4. It
        // stays in the context, so the refill below counts without adding it again.
        serve.Clear();
        Assert.Equal(4f, Read(), 4);
        serve["0"].SetSkills([SkillType.Serve]).SetScale(2f);
        Assert.Equal(5f, Read(), 4);
        context.RemoveSkillModifier("Serve impact");
        Assert.Equal(4f, Read(), 4);
    }

    /// <summary>
    /// The context's list changes under a filter while the modifiers passing it change too, or stay: a combination
    /// kept because the same modifiers still pass must still see an edit made in the same step, and a passing
    /// modifier taken out for a filtered-out one (the list as long as before) must leave the sum.
    /// </summary>
    [Fact]
    public void ReadsFollowTheListAndThePassingModifiersChangingTogether()
    {
        var player = Player(ProfileType.NONPLAYABLE, 10f);
        var context = new PlayerContext();
        var serve = new SkillsModifier("Serve impact", SimulationProperties.CONTEXT_TAGS_SIMULATED_SERVE);
        serve["0"].SetSkills([SkillType.Serve]).SetScale(2f);
        context.AddSkillModifier(serve);
        // Builds a modifier that the filter leaves out. The large scales passed in would take the
        // weight to its maximum of 10 if one were counted.
        SkillsModifier Rally(string source, float scale)
        {
            var rally = new SkillsModifier(source, SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY);
            rally["0"].SetSkills([SkillType.Serve]).SetScale(scale);
            return rally;
        }
        string[] filter = [.. SimulationProperties.CONTEXT_TAGS_SIMULATED_SERVE];
        float Read() => SkillCalculationHelper.CalculateSkillWeight(ServeDefinition(), [player], [context], s_ServerTags, null, filter, null, null);

        // 10 × 0.1 × scale + 1 + 2; the rally modifiers never pass
        (Action edit, float expected)[] steps =
        [
            (() => { }, 5f),
            (() => { context.AddSkillModifier(Rally("Rally impact", 50f)); serve["0"].SetScale(4f); }, 7f),
            (() => { context.RemoveSkillModifier("Rally impact"); serve["0"].SetOffset(1f); }, 8f),
            (() => context.AddSkillModifier(Rally("Rally impact", 60f)), 8f),
            (() => { context.RemoveSkillModifier("Serve impact"); context.AddSkillModifier(Rally("Other rally", 70f)); }, 4f),
            (() => { context.RemoveSkillModifier("Other rally"); context.AddSkillModifier(serve); }, 8f),
        ];
        // The steps build on each other and can't be reordered. The serve modifier keeps its scale
        // of 4 and offset of 1 while it is out of the context, so putting it back in the last step
        // gives 4 + 1 + 1 + 2 = 8 again.
        foreach ((Action edit, float expected) in steps)
        {
            edit();
            Assert.Equal(expected, Read(), 4);
        }
    }

    [Fact]
    public void AModifierFromWeightsNamesItsEntriesByDefinitionIndex()
    {
        var definition = new SkillCalculationHelper.SkillWeightToSkillModifierDefinition
        {
            m_SkillWeight = ServeDefinition(),
            m_ImpactedSkills = [SkillType.Forehand],
            m_OffsetParameters = new() { m_Scale = 1f, m_Offset = -1f, m_MinValue = 0f, m_MaxValue = 5f },
            m_ScaleParameters = new() { m_Scale = 0.5f, m_Offset = 0f, m_MinValue = 0f, m_MaxValue = 2f },
        };
        var modifier = new SkillsModifier("Service");

        // Passing the same definition twice gives two entries with equal values, so only the
        // position in the list can tell their keys "0" and "1" apart.
        SkillCalculationHelper.CalculateSkillModifier(modifier, [definition, definition], [Player(ProfileType.NONPLAYABLE, 50f)], null, s_ServerTags, null, null);

        // weight 8: offset 8 − 1 = 7 clamped to 5, scale 8 × 0.5 = 4 clamped to 2
        Assert.Equal(["0", "1"], modifier.m_Modifiers.Keys);
        // The keys are checked before this read because the indexer supplies an entry for a key it
        // doesn't hold yet, so reading "1" alone would not prove that the calculation wrote it.
        Assert.Equal(5f, modifier["1"].offset);
        Assert.Equal(2f, modifier["1"].scale);
        Assert.True(modifier["0"].HasSkill(SkillType.Forehand));
    }
}
