using DataModel;

namespace Tennis;

/// <summary>The community gifts: price reductions and bonuses the whole community unlocks.</summary>
public class CommunityGiftManager
{
    /// <summary>The manager; null until the live-events subsystem creates it.</summary>
    public static CommunityGiftManager? Instance { get; set; }

    /// <summary>
    /// The fraction of the price taken off by the active gifts of that type that apply; no gift is active yet,
    /// so nothing is taken off.
    /// </summary>
    public virtual float GetPriceReductionBonus(CommunityGift.CommunityGiftType giftType, StaffCategory staffCategory, TrainingCategory trainingCategory, bool refreshOffersAndClear)
        => 0f;

    /// <summary>The reduction through the manager, 0 while it does not exist.</summary>
    public static float PriceReductionBonus(CommunityGift.CommunityGiftType giftType, StaffCategory staffCategory, TrainingCategory trainingCategory, bool refreshOffersAndClear)
        => Instance?.GetPriceReductionBonus(giftType, staffCategory, trainingCategory, refreshOffersAndClear) ?? 0f;
}
