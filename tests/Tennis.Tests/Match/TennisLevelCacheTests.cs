using DataModel;
using Tennis;
using _Players;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.MatchEngine;

/// <summary>The cached rally tennis level follows every change of what it is computed from.</summary>
public sealed class TennisLevelCacheTests
{
    private static readonly string[] s_Rally = [SimulationProperties.StepToString(SimulationProperties.Step.Rally)];

    /// <summary>A level weighing serve and volley alike, and a player with 40 in one and 60 in the other.</summary>
    private static (PlayerProfileConfiguration, PlayerProfile) ServeAndVolley()
    {
        var configuration = new PlayerProfileConfiguration
        {
            m_CategorySkillWeights = [new() { category = TrainingCategory.Technical, tennisLevelWeight = 1f, definition = ProgressionFixture.MeDefinition(SkillType.Serve, SkillType.Volley) }],
        };
        var profile = new PlayerProfile();
        profile.skills[SkillType.Serve] = 40f;
        profile.skills[SkillType.Volley] = 60f;
        return (configuration, profile);
    }

    public static TheoryData<string> Changes => new() { "scale", "offset", "input offset", "skills of an entry", "new entry", "cleared", "added", "removed", "skill value", "skill entry written", "new skill", "tags" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeGivesTheFreshLevel(string change)
    {
        (PlayerProfileConfiguration configuration, PlayerProfile profile) = ServeAndVolley();
        var context = new PlayerContext();
        var energy = new SkillsModifier("Energy", s_Rally);
        energy["0"].SetSkills([SkillType.Serve]).SetScale(0.5f);
        context.AddSkillModifier(energy);
        var card = new SkillsModifier("Card", s_Rally);
        card["0"].SetSkills([SkillType.Volley]).SetOffset(3f);

        float before = TennisLevelCache.Get(configuration, profile, context, s_Rally);
        Assert.Equal(before, TennisLevelCache.Get(configuration, profile, context, s_Rally));
        string[] tags = s_Rally;
        switch (change)
        {
            case "scale": energy["0"].SetScale(0.25f); break;
            case "offset": energy["0"].SetOffset(2f); break;
            case "input offset": energy["0"].SetInputOffset(5f); break;
            case "skills of an entry": energy["0"].SetSkills([SkillType.Volley]); break;
            case "new entry": energy["1"].SetSkills([SkillType.Volley]).SetScale(2f); break;
            case "cleared": energy.Clear(); break;
            case "added": context.AddSkillModifier(card); break;
            case "removed": context.RemoveSkillModifier("Energy"); break;
            case "skill value": profile.skills[SkillType.Serve] = 80f; break;
            // straight onto the entry, past the skills' indexer
            case "skill entry written": profile.skills.skills[1].value = 20f; break;
            case "new skill": profile.skills = new Skills(); profile.skills[SkillType.Serve] = 40f; break;
            case "tags": tags = ["Serve"]; break;
        }

        float fresh = configuration.CalculateTennisLevel(profile, context, true, tags, null, false);
        Assert.NotEqual(before, fresh);
        Assert.Equal(fresh, TennisLevelCache.Get(configuration, profile, context, tags));
    }

    /// <summary>
    /// Two levels are kept, as a modifier comes and goes between reads: going back to an earlier state gives its
    /// level, and a change made while a state was the older one is never answered from it.
    /// </summary>
    [Fact]
    public void AModifierComingAndGoingGivesEachStateItsOwnLevel()
    {
        (PlayerProfileConfiguration configuration, PlayerProfile profile) = ServeAndVolley();
        var context = new PlayerContext();
        var energy = new SkillsModifier("Energy", s_Rally);
        energy["0"].SetSkills([SkillType.Serve]).SetScale(0.5f);
        context.AddSkillModifier(energy);
        var gamePoint = new SkillsModifier("GamePoint", s_Rally);
        gamePoint["0"].SetSkills([SkillType.Volley]).SetOffset(3f);

        Action[] steps =
        [
            () => context.AddSkillModifier(gamePoint),
            () => context.RemoveSkillModifier("GamePoint"),
            () => context.AddSkillModifier(gamePoint),
            () => context.RemoveSkillModifier("GamePoint"),
            // the state with the game point is the older one now: its energy changes under it
            () => energy["0"].SetScale(0.25f),
            () => context.AddSkillModifier(gamePoint),
            () => gamePoint["0"].SetOffset(6f),
            () => context.RemoveSkillModifier("GamePoint"),
            () => profile.skills[SkillType.Volley] = 70f,
            () => context.AddSkillModifier(gamePoint),
        ];
        var levels = new List<float> { TennisLevelCache.Get(configuration, profile, context, s_Rally) };
        foreach (Action step in steps)
        {
            step();
            float fresh = configuration.CalculateTennisLevel(profile, context, true, s_Rally, null, false);
            Assert.Equal(fresh, TennisLevelCache.Get(configuration, profile, context, s_Rally));
            Assert.Equal(fresh, TennisLevelCache.Get(configuration, profile, context, s_Rally));
            levels.Add(fresh);
        }
        // the states came back with their levels, and the changed energy moved both of them: a stale older entry would have answered
        Assert.Equal([levels[0], levels[1]], new[] { levels[2], levels[3] });
        Assert.NotEqual(levels[0], levels[5]);
        Assert.NotEqual(levels[1], levels[6]);
    }

    /// <summary>
    /// A modifier the tag filter leaves out (the serve's energy, the game-point shift) may change at every point
    /// without moving the rally level; changes of the modifiers that pass, made between them, must still be seen.
    /// </summary>
    [Fact]
    public void ModifiersOutsideTheFilterChangeFreelyWhileThoseInsideCount()
    {
        (PlayerProfileConfiguration configuration, PlayerProfile profile) = ServeAndVolley();
        var context = new PlayerContext();
        var rally = new SkillsModifier("Energy", s_Rally);
        rally["0"].SetSkills([SkillType.Serve]).SetScale(0.5f);
        context.AddSkillModifier(rally);
        var serve = new SkillsModifier("Energy", ["Serve"]);
        serve["0"].SetSkills([SkillType.Serve]).SetScale(0.5f);
        context.AddSkillModifier(serve);
        var untagged = new SkillsModifier("GamePoint");
        untagged["0"].SetSkills([SkillType.Volley]).SetOffset(3f);
        context.AddSkillModifier(untagged);

        Action[] steps =
        [
            () => serve["0"].SetScale(0.1f),
            () => untagged["0"].SetOffset(9f),
            () => rally["0"].SetScale(0.25f),
            () => serve["0"].SetSkills([SkillType.Volley]),
            () => untagged.Clear(),
            () => rally["0"].SetSkills([SkillType.Volley]),
            () => context.RemoveSkillModifier("GamePoint"),
            () => rally["1"].SetSkills([SkillType.Serve]).SetOffset(4f),
        ];
        float level = TennisLevelCache.Get(configuration, profile, context, s_Rally);
        foreach (Action step in steps)
        {
            step();
            float fresh = configuration.CalculateTennisLevel(profile, context, true, s_Rally, null, false);
            Assert.Equal(fresh, TennisLevelCache.Get(configuration, profile, context, s_Rally));
            level = fresh;
        }
        // every modifier counts when no tag is asked for: the serve's energy too
        float all = configuration.CalculateTennisLevel(profile, context, true, [], null, false);
        Assert.NotEqual(level, all);
        Assert.Equal(all, TennisLevelCache.Get(configuration, profile, context, []));
        serve["0"].SetScale(2f);
        Assert.Equal(configuration.CalculateTennisLevel(profile, context, true, [], null, false), TennisLevelCache.Get(configuration, profile, context, []));
    }
}
