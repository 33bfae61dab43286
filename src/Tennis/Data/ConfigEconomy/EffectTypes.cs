namespace DataModel;

/// <summary>What a product or a reward gives the player.</summary>
[ProtoEnum]
public enum EffectTypes
{
    HC = 0,
    SC = 1,
    ENERGY_DRINK = 2,
    UNLIMITED_ENERGY = 3,
    SPECIAL_OFFER_EFFECT = 4,
    SPECIAL_COACH = 5,
    UNLIMITED_CHESTS = 6,
    SPORT_AGENT = 7,
    CHEST = 8,
    RANDOM_CHEST = 9,
    NEW_CURRENCY = 10,
}
