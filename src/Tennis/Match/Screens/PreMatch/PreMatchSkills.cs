using DataModel;

namespace Tennis;

/// <summary>
/// The skills half of the pre-match comparison: each skill of the first player's list with both players' values
/// after their trainings' modifiers, from his last skill to his first, then both players' overall.
/// </summary>
public static class PreMatchSkills
{
    public const string SkillPrefix = "ID_MODEL_SKILLS_";
    public const string OverallId = SkillPrefix + "OVERALL";

    /// <summary>
    /// The skill lines, last stored skill first, then the overall line when the player configuration is there; a
    /// generated opponent is read with the skills his rank gives, as in his tennis level and his matches.
    /// </summary>
    public static List<PreMatchStatistics.Line> Lines(PlayerProfile first, PlayerProfile second)
    {
        first = PlayerHelpers.WithPlayedSkills(first);
        second = PlayerHelpers.WithPlayedSkills(second);
        var lines = new List<PreMatchStatistics.Line>();
        PlayerContext firstContext = new(first), secondContext = new(second);
        foreach (Skill skill in first.skills?.skills ?? [])
        {
            lines.Insert(0, new PreMatchStatistics.Line(SkillPrefix + skill.name.ToString().ToUpperInvariant(),
                Format(firstContext.GetSkillValue(skill.value, skill.name, null, null)),
                Format(secondContext.GetSkillValue(BaseValue(second, skill.name), skill.name, null, null)), true));
        }
        if (GameConfiguration.playerProfileConfiguration is { } configuration)
        {
            lines.Add(new PreMatchStatistics.Line(OverallId, Format(configuration.CalculateOverall(first, firstContext, [])),
                Format(configuration.CalculateOverall(second, secondContext, [])), true));
        }
        return lines;
    }

    /// <summary>The profile's own value of the skill, 0 when his list lacks it.</summary>
    private static float BaseValue(PlayerProfile profile, SkillType type)
        => profile.skills?.skills.FirstOrDefault(s => s.name == type)?.value ?? 0f;

    private static PreMatchStatistics.Figure Format(float value) => new(Numbers.Fixed(value, 1), value);
}
