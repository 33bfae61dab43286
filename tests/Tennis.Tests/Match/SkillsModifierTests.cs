using DataModel;
using Tennis;

namespace Tennis.Tests.MatchEngine;

public sealed class SkillsModifierTests
{
    private const SkillType FarType = (SkillType)70;

    /// <summary>
    /// Setting an entry's skills again moves the modifier's version (and with it every cached weight) only when the
    /// set changes: order and repeats don't count, one type more or less does, types far past the named ones too.
    /// </summary>
    [Theory]
    [InlineData(new[] { SkillType.Serve, SkillType.Volley }, new[] { SkillType.Volley, SkillType.Serve }, false)]
    [InlineData(new[] { SkillType.Serve, SkillType.Volley }, new[] { SkillType.Serve, SkillType.Serve, SkillType.Volley }, false)]
    [InlineData(new[] { SkillType.Serve, SkillType.Volley }, new[] { SkillType.Serve, SkillType.Serve }, true)]
    [InlineData(new[] { SkillType.Serve }, new[] { SkillType.Serve, SkillType.Volley }, true)]
    [InlineData(new[] { SkillType.Serve, SkillType.Volley }, new[] { SkillType.Serve, SkillType.Forehand }, true)]
    [InlineData(new SkillType[0], new SkillType[0], false)]
    [InlineData(new SkillType[0], new[] { SkillType.Serve }, true)]
    [InlineData(new[] { SkillType.Serve, FarType }, new[] { FarType, SkillType.Serve }, false)]
    [InlineData(new[] { SkillType.Serve, FarType }, new[] { SkillType.Serve }, true)]
    [InlineData(new[] { SkillType.Serve }, new[] { SkillType.Serve, FarType }, true)]
    [InlineData(new[] { SkillType._NEGATIVE_STATES, SkillType.Serve }, new[] { SkillType.Serve, SkillType._NEGATIVE_STATES }, false)]
    [InlineData(new[] { SkillType.Serve }, new[] { SkillType.Serve, SkillType._NEGATIVE_STATES }, true)]
    public void TheVersionMovesOnlyWhenTheSkillSetChanges(SkillType[] first, SkillType[] second, bool moves)
    {
        var modifier = new SkillsModifier("Energy", ["Rally"]);
        modifier["0"].SetSkills(first).SetScale(0.5f);
        // read once: the per-skill table is made for the first set and must follow the second
        modifier.GetModifierFor(SkillType.Serve, out _, out _, out _);
        int version = modifier.version;

        modifier["0"].SetSkills(second);

        Assert.Equal(moves, modifier.version != version);
        foreach (SkillType type in new[] { SkillType.Serve, SkillType.Volley, SkillType.Forehand, SkillType._NEGATIVE_STATES, FarType })
        {
            Assert.Equal(second.Contains(type), modifier["0"].HasSkill(type));
            modifier.GetModifierFor(type, out _, out float scale, out _);
            Assert.Equal(second.Contains(type) ? 0.5f : 1f, scale);
        }
    }

    /// <summary>
    /// A card's modifier through a match: played (its offset over the level's skills), played again with another
    /// offset, ended (offset 0), then cleared and refilled over fewer skills, one past the table's range among
    /// them. After each step every skill reads as the entries combined afresh, bit for bit.
    /// </summary>
    [Fact]
    public void TheTableFollowsACardsModifierThroughEveryChange()
    {
        var card = new SkillsModifier("ID_TACTIC_BIG_SERVE_SELF", ["Rally", "Serve"]);
        SkillType[] read = [SkillType.Serve, SkillType.Momentum, SkillType.EagerForPlaying, SkillType.Volley, SkillType._NEGATIVE_STATES, FarType];
        (string what, Action edit)[] steps =
        [
            ("played", () => card["0"].SetSkills([SkillType.Serve, SkillType.Volley, SkillType.EagerForPlaying]).SetInputOffset(4.5f)),
            ("played again", () => card["0"].SetInputOffset(-2.25f)),
            ("a second entry", () => card["1"].SetSkills([SkillType.Serve, SkillType._NEGATIVE_STATES]).SetScale(1.2f).SetOffset(0.3f)),
            ("ended", () => card["0"].SetInputOffset(0f)),
            ("cleared and refilled", () => { card.Clear(); card["0"].SetSkills([SkillType.Momentum, FarType]).SetScale(0.8f); }),
            ("the far skill dropped", () => card["0"].SetSkills([SkillType.Momentum])),
        ];
        foreach ((string what, Action edit) in steps)
        {
            edit();
            foreach (SkillType skill in read)
            {
                float offset = 0f, scale = 1f, inputOffset = 0f;
                foreach (SkillsModifier.Modifier entry in card.m_Modifiers.Values)
                {
                    if (!entry.HasSkill(skill))
                        continue;
                    offset += entry.offset;
                    scale *= entry.scale;
                    inputOffset += entry.inputOffset;
                }
                card.GetModifierFor(skill, out float tableOffset, out float tableScale, out float tableInputOffset);
                Assert.True((tableOffset, tableScale, tableInputOffset) == (offset, scale, inputOffset), $"{what}, {skill}");
            }
        }
        Assert.False(card["0"].HasSkill(FarType));
    }
}
