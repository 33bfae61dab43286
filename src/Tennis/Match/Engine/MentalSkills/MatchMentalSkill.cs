using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>The mental-skill service: which configured level of a mental skill a skill value reaches.</summary>
public static class MatchMentalSkill
{
    private static readonly ServiceRegistration<_MatchMentalSkill.IMatchMentalSkill> s_Registration = new("MatchMentalSkill");

    public static _MatchMentalSkill.IMatchMentalSkill? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(_MatchMentalSkill.IMatchMentalSkill value) => s_Registration.Register(value);

    /// <summary>Clears the registration whatever value is passed.</summary>
    public static void Unregister(_MatchMentalSkill.IMatchMentalSkill? value = null) => s_Registration.Unregister(value);

    public static MatchMentalSkillLevel? GetSkillLevel(SkillType skillType, float skillValue) => s_Registration.ForResult()?.GetSkillLevel(skillType, skillValue);
}
