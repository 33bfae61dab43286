using DataModel;

namespace _Trainings;

/// <summary>The mental skill levels ("Default.mentalSkills.asset").</summary>
public sealed class MatchMentalSkillObject
{
    public MatchMentalSkillLevel[] m_Definitions { get; set; } = [];

    public MatchMentalSkillLevel[] definitions => m_Definitions;

    /// <summary>
    /// The level of a skill for a skill value: among the skill's levels, the highest threshold the whole part of
    /// the value reaches (the first of equal ones); thresholds of 0 or below are never chosen; null for none.
    /// </summary>
    public MatchMentalSkillLevel? GetSkillLevel(SkillType skillType, float skillValue)
    {
        var whole = (int)MathF.Floor(skillValue);
        MatchMentalSkillLevel? best = null;
        foreach (var level in m_Definitions)
        {
            if (level.skillType != skillType || level.requiredSkillValue <= 0 || level.requiredSkillValue > whole)
                continue;
            if (best == null || level.requiredSkillValue > best.requiredSkillValue)
                best = level;
        }
        return best;
    }
}
