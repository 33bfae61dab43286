namespace DataModel;

/// <summary>Staff categories, one bit each (stands in for the save model's declaration until it is merged).</summary>
[ProtoEnum]
public enum StaffCategory
{
    TENNIS_COACH = 1,
    FITNESS_TRAINER = 2,
    MASSEUR = 4,
    PSYCHOLOGIST = 8,
    DOCTOR = 16,
}
