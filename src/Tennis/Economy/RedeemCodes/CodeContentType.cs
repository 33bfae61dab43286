namespace Tennis;

/// <summary>The kinds of reward a redeem code gives: the "reward_type" texts of a reply entry.</summary>
public enum CodeContentType
{
    None = 0,
    CREDIT_SC = 1,
    CREDIT_HC = 2,
    CREDIT_XP = 3,
    SET_XP_LEVEL = 4,
    CREDIT_ENERGY = 5,
    CREDIT_UNLIMITED_ENERGY = 6,
    CREDIT_ENERGY_RELOAD = 7,
    DISCOUNT_STAFF = 8,
    DISCOUNT_STAFF_ALL = 9,
    DISCOUNT_TRAINING_CATEGORY = 10,
    DISCOUNT_TRAINING_ALL = 11,
    FREE_STAFF = 12,
    SET_TRAINING_LEVEL = 13,
    CREDIT_TACTICS = 14,
    CREDIT_CHEST = 15,
    ERROR = 16,
}

/// <summary>Why a redeem code gave nothing: the "reward_value" of an error entry.</summary>
public enum ErrorsTypeCode
{
    EXPIRED_CODE = 0,
    ALREADY_USED = 1,
    INVALID_CODE = 2,
    EXCEPTION_HAPPENED = 3,
    CONNECTION_LOST = 4,
    NO_CONNECTION = 5,
    INVALID_USER_ID = 6,
}
