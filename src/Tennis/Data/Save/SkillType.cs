namespace DataModel;

/// <summary>The skills of a player. The values have gaps, and Focus stands between Explosiveness and FightingSpirit.</summary>
[ProtoEnum]
public enum SkillType
{
    Serve = 1,
    Return = 2,
    Forehand = 3,
    Backhand = 4,
    Technique = 5,
    Volley = 9,
    Power = 12,
    Speed = 13,
    Endurance = 14,
    Footwork = 15,
    Recovery = 17,
    Explosiveness = 18,
    Focus = 26,
    FightingSpirit = 22,
    Momentum = 23,
    PressureControl = 27,
    HardWorker = 25,
    EagerForPlaying = 28,
    _NEGATIVE_STATES = 50,
    _POSITIVE_STATES = 51,
}
