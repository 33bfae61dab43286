using DataModel;
using Tennis;

namespace Tennis.Tests.MatchEngine;

public sealed class PlayerContextTests
{
    private static SkillsModifier Modifier(string source, float scale, float offset, params string[] tags)
    {
        var modifier = new SkillsModifier(source, tags);
        modifier["x"].SetSkills([SkillType.Serve]).SetScale(scale).SetOffset(offset);
        return modifier;
    }

    [Fact]
    public void ScalesOfModifiersOnOneSkillMultiplyAndTheirOffsetsAdd()
    {
        var context = new PlayerContext();
        context.AddSkillModifier(Modifier("A", 2f, 1f));
        context.AddSkillModifier(Modifier("B", 3f, 4f));

        context.GetOffsetAndScaleModifierFor(SkillType.Serve, out float offset, out float scale, out _, null, null);
        context.GetOffsetAndScaleModifierFor(SkillType.Volley, out float otherOffset, out float otherScale, out _, null, null);

        Assert.Equal((5f, 6f), (offset, scale));
        Assert.Equal((0f, 1f), (otherOffset, otherScale));
    }

    [Theory]
    [InlineData(new[] { "Rally" }, new string[0], 1f)]            // the "Serve" modifier takes no part
    [InlineData(new string[0], new string[0], 2f)]                // no filter: every modifier
    [InlineData(new[] { "Serve" }, new[] { "Burst" }, 1f)]        // excluded wins over included
    public void TagFiltersPickTheModifiers(string[] included, string[] excluded, float expectedScale)
    {
        var context = new PlayerContext();
        context.AddSkillModifier(Modifier("Serve modifier", 2f, 0f, "Serve", "Burst"));

        context.GetOffsetAndScaleModifierFor(SkillType.Serve, out _, out float scale, out _, included, excluded);

        Assert.Equal(expectedScale, scale);
    }

    [Fact]
    public void TheSourceDecidesWhichViewsHoldAModifier()
    {
        var context = new PlayerContext();
        var training = Modifier("ID_TRAINING_SERVE_1", 2f, 0f);
        var service = Modifier(SimulationProperties.TAG_SERVICE_MODIFIER, 3f, 0f);
        var card = Modifier("CARD_SELF", 5f, 0f);

        context.AddSkillModifier(training);
        context.AddSkillModifier(service);
        context.AddOrUpdateSkillModifier(card);

        Assert.Equal([training, service, card], context.m_SkillModifiers);
        Assert.Equal([training], context.m_BaseSkillModifiers);
        Assert.Equal([service], context.m_AdditionalSkillModifiers);

        context.RemoveSkillModifier(SimulationProperties.TAG_SERVICE_MODIFIER);
        context.RemoveSkillModifier("ID_TRAINING_SERVE_1");
        Assert.Equal([card], context.m_SkillModifiers);
        Assert.Empty(context.m_BaseSkillModifiers);
        Assert.Empty(context.m_AdditionalSkillModifiers);
    }

    [Fact]
    public void AnUpdateReplacesTheModifierOfTheSameSource()
    {
        var context = new PlayerContext();
        context.AddOrUpdateSkillModifier(Modifier("CARD", 2f, 0f));
        var replacement = Modifier("CARD", 4f, 0f);
        context.AddOrUpdateSkillModifier(replacement);

        Assert.Same(replacement, Assert.Single(context.m_SkillModifiers));
        Assert.Equal(4f * 10f, context.GetSkillValue(10f, SkillType.Serve, null, null));
    }

    [Fact]
    public void TheBaseWeightOfACategoryIsZeroUntilSet()
    {
        var context = new PlayerContext();
        Assert.Equal(0f, context.GetBaseSkillWeight(TrainingCategory.Mental));
        context.SetBaseSkillWeight(TrainingCategory.Mental, 0.4f);
        Assert.Equal(0.4f, context.GetBaseSkillWeight(TrainingCategory.Mental));
    }
}
