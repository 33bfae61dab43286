namespace DataModel;

/// <summary>Which effect a training preview shows.</summary>
[ProtoEnum]
public enum TrainingEffectDisplay
{
    TennisLevel = 1,
    TrainingSlots = 2,
    EnergyGain = 3,
    EnergyLoss = 4,
}
