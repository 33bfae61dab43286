namespace DataModel;

/// <summary>Kind of an earning entry. The values are keys, not bit flags: STAFF_SALARY is 15 and LEVELUP_HARD_CURRENCY_REWARD 240.</summary>
[ProtoEnum]
public enum EarningType
{
    BASE_REWARD = 1,
    RESULT_REWARD = 2,
    RANK_DIFFERENCE_REWARD = 4,
    ROUND_REWARD = 8,

    /// <summary>A deduction: its values are negative.</summary>
    STAFF_SALARY = 15,

    /// <summary>A value set as a whole.</summary>
    UNIQUE_ENTRY = 16,
    MATCH_EXPERIENCE_REWARD = 32,
    MATCH_SOFT_CURRENCY_REWARD = 64,
    TOURNAMENT_HARD_CURRENCY_REWARD = 128,
    LEVELUP_HARD_CURRENCY_REWARD = 240,
}
