namespace DataModel;

/// <summary>The player's skills (stands in for the save model's declaration until it is merged).</summary>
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
    FightingSpirit = 22,
    Momentum = 23,
    HardWorker = 25,
    Focus = 26,
    PressureControl = 27,
    EagerForPlaying = 28,
    _NEGATIVE_STATES = 50,
    _POSITIVE_STATES = 51,
}
