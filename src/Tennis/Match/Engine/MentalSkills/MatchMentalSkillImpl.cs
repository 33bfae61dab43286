/*
 * Scans the configured levels of one skill in a single pass, keeping the highest requirement
 * reached.
 */
using DataModel;
using Tennis;

namespace _MatchMentalSkill;

public sealed class MatchMentalSkillImpl : IMatchMentalSkill
{
    public MatchMentalSkillLevel? GetSkillLevel(SkillType skillType, float skillValue)
    {
        if (!GameConfiguration.isAvailable || GameConfiguration.mentalSkillLevels is not { } levels)
            return null;
        // Rounded down, so 49.9 counts as 49 and misses a level requiring 50.
        int value = (int)MathF.Floor(skillValue);
        MatchMentalSkillLevel? best = null;
        int bestRequired = 0;
        // Levels may come unsorted: for value 25 and requirements 30, 10, 20, it skips 30, takes
        // 10, then 20.
        foreach (MatchMentalSkillLevel? level in levels)
        {
            // a level needs a positive value; between equal ones the first configured wins
            if (level == null || level.skillType != skillType || level.requiredSkillValue > value || level.requiredSkillValue <= bestRequired)
                continue;
            best = level;
            bestRequired = level.requiredSkillValue;
        }
        return best;
    }
}
