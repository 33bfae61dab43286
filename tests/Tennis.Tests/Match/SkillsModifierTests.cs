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
}
