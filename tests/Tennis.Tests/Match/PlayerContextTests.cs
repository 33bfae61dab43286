/*
 * Checks how a PlayerContext stores skill modifiers and combines them into an offset and a scale
 * for each skill. The shorter tests build modifiers with one helper, add them to a fresh context
 * and compare either the combined numbers or the lists the context exposes. The long test keeps
 * one context through a chain of edits and reads the same combination in two ways after each: the
 * kept one from GetCombinedModifiers and the one summed by GetOffsetAndScaleModifierFor. Its steps
 * build on each other, so moving one changes what the later ones test.
 */
using DataModel;
using Tennis;

namespace Tennis.Tests.MatchEngine;

public sealed class PlayerContextTests
{
    /// <summary>
    /// The settings go under the key "x" and touch Serve alone. A test can therefore reach the same
    /// entry later through modifier["x"] and change it while the modifier is already in a context.
    /// </summary>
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

        // Offsets add up plainly, 1 + 4 = 5, and are not multiplied by a later modifier's scale,
        // which would give 1 × 3 + 4 = 7. The scales give 2 × 3 = 6.
        Assert.Equal((5f, 6f), (offset, scale));
        // A skill that no modifier names gets the neutral pair, offset 0 and scale 1, so applying
        // it leaves a value unchanged.
        Assert.Equal((0f, 1f), (otherOffset, otherScale));
    }

    [Theory]
    [InlineData(new[] { "Rally" }, new string[0], 1f)]            // the "Serve" modifier takes no part
    [InlineData(new string[0], new string[0], 2f)]                // no filter: every modifier
    [InlineData(new[] { "Serve" }, new[] { "Burst" }, 1f)]        // excluded wins over included
    public void TagFiltersPickTheModifiers(string[] included, string[] excluded, float expectedScale)
    {
        var context = new PlayerContext();
        // The one modifier carries both tags, so a scale of 2 means it was counted and 1 means it
        // was left out. In the last row it matches both filters and still drops out.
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

        // The main list holds all three in the order they were added. The training source is also
        // listed as a base modifier and the service source as an additional one, while the card is
        // in neither of those lists.
        Assert.Equal([training, service, card], context.m_SkillModifiers);
        Assert.Equal([training], context.m_BaseSkillModifiers);
        Assert.Equal([service], context.m_AdditionalSkillModifiers);

        // Removal goes by source and has to clear the side list together with the main one, or the
        // two views would disagree about what is active.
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

        // Checks two things at once: only one modifier is left, and it is the new instance rather
        // than the old one with changed numbers.
        Assert.Same(replacement, Assert.Single(context.m_SkillModifiers));
        // The replaced scale of 2 must not linger: both together would give 2 × 4 × 10 = 80
        // instead of 40.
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

    /// <summary>
    /// A filter's kept combination read after each edit equals the sum made afresh, bit for bit: modifiers appended,
    /// refilled and taken out at the end of the list (as the serve's impact is at every point), one in the middle
    /// edited together with an append, the last replaced by another, a filtered-out one coming and going.
    /// </summary>
    [Fact]
    public void AKeptCombinationEqualsTheSumMadeAfreshAfterEveryEdit()
    {
        // Factors such as 1.1 and 0.7 have no exact binary form, so combining them in another
        // order can change the last bits. That is what makes the bitwise comparison below a strict
        // one.
        var context = new PlayerContext();
        var first = Modifier("A", 1.1f, 0.3f, "Rally");
        var second = Modifier("B", 0.7f, 1.9f, "Rally");
        // This instance starts without entries and is filled, removed, cleared and refilled by the
        // steps, so a combination that remembers its earlier contents would be caught.
        var impact = new SkillsModifier("Service", ["Rally"]);
        var other = new SkillsModifier("Other", ["Rally"]);
        other["x"].SetSkills([SkillType.Serve, SkillType.Volley, SkillType._NEGATIVE_STATES]).SetScale(1.3f).SetOffset(0.45f).SetInputOffset(2f);
        string[] filter = ["Rally"];
        // the states lie past the kept tables' first size: they grow, and the sums kept in them stay
        SkillType[] skills = [SkillType.Serve, SkillType.Volley, SkillType.Forehand, SkillType._NEGATIVE_STATES];
        (string what, Action edit)[] steps =
        [
            ("first read", () => { }),
            ("append", () => context.AddSkillModifier(first)),
            ("append a second", () => context.AddSkillModifier(second)),
            ("append the impact, empty", () => context.AddSkillModifier(impact)),
            ("fill the impact", () => impact["0"].SetSkills([SkillType.Serve, SkillType.Forehand]).SetScale(1.7f).SetOffset(-0.2f).SetInputOffset(0.9f)),
            ("take the impact out", () => context.RemoveSkillModifier("Service")),
            ("append it again, emptied", () => { impact.Clear(); context.AddSkillModifier(impact); }),
            ("refill it", () => impact["0"].SetSkills([SkillType.Volley, SkillType._NEGATIVE_STATES]).SetScale(0.6f)),
            ("edit the middle and append", () => { context.RemoveSkillModifier("Service"); second["x"].SetScale(2.3f); context.AddSkillModifier(impact); }),
            ("replace the last", () => { context.RemoveSkillModifier("Service"); context.AddSkillModifier(other); }),
            ("a filtered-out one comes", () => context.AddSkillModifier(Modifier("Serve only", 9f, 9f, "Serve"))),
            ("it goes, the last edited", () => { context.RemoveSkillModifier("Serve only"); other["x"].SetOffset(0.8f); }),
            ("take the first out", () => context.RemoveSkillModifier("A")),
            ("take them all out", () => { context.RemoveSkillModifier("B"); context.RemoveSkillModifier("Other"); }),
        ];
        // Both reads use the same filter and no exclusions, so a difference can only come from how
        // the kept combination was brought up to date.
        void Check(PlayerContext read, string what)
        {
            CombinedSkillModifiers combined = read.GetCombinedModifiers(filter, null, PlayerContext.SkillWeightType.All);
            foreach (SkillType skill in skills)
            {
                combined.GetFor(skill, out float offset, out float scale, out float inputOffset);
                read.GetOffsetAndScaleModifierFor(skill, out float freshOffset, out float freshScale, out float freshInputOffset, filter, null);
                // Comparing bits allows no tolerance and even tells 0 from −0, which a plain float
                // comparison treats as equal.
                Assert.True(BitConverter.SingleToInt32Bits(offset) == BitConverter.SingleToInt32Bits(freshOffset)
                    && BitConverter.SingleToInt32Bits(scale) == BitConverter.SingleToInt32Bits(freshScale)
                    && BitConverter.SingleToInt32Bits(inputOffset) == BitConverter.SingleToInt32Bits(freshInputOffset),
                    $"{what}, {skill}: {(offset, scale, inputOffset)} kept, {(freshOffset, freshScale, freshInputOffset)} afresh");
            }
        }
        foreach ((string what, Action edit) in steps)
        {
            // The read after each edit matters as much as the edit, because it leaves behind the
            // combination that the next edit must bring up to date.
            edit();
            Check(context, what);
        }
        // a context first read with several modifiers already in it, as a preview's is
        var preview = new PlayerContext();
        // The modifiers come as the steps left them: "Other" now has offset 0.8, and the impact
        // scales Volley and the negative states by 0.6.
        preview.AddSkillModifier(first);
        preview.AddSkillModifier(other);
        preview.AddSkillModifier(impact);
        Check(preview, "a preview's first read");
        preview.RemoveSkillModifier("Service");
        Check(preview, "a preview's last taken out");
    }
}
