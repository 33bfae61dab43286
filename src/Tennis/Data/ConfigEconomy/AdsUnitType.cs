namespace DataModel;

/// <summary>The ad units: rewarded videos 1 to 7, the offer wall, the daily caps over several units, and the interstitials.</summary>
[ProtoEnum]
public enum AdsUnitType
{
    Unknow = 0,
    RVStaff = 1,
    RVTraining = 2,
    RVEnergy = 3,
    RVHardCurrency = 4,
    RVSoftCurrency = 5,
    RVWorldMap = 6,
    RVPostMatch = 7,
    Offerwall = 8,
    All = 9,
    AllRV = 10,
    InterWorldMap = 11,
    InterPostMatch = 12,
    AllInter = 13,
}
