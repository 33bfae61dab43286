using DataModel;

namespace _MatchMentalSkill;

public interface IMatchMentalSkill
{
    /// <summary>The highest configured level of the skill whose required value the skill value reaches; null when none does.</summary>
    MatchMentalSkillLevel? GetSkillLevel(SkillType skillType, float skillValue);
}
