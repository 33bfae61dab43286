namespace DataModel;

/// <summary>A skill type and its value, as the skill curve hands skills out.</summary>
public readonly record struct CurveSkill(SkillType type, float value);
