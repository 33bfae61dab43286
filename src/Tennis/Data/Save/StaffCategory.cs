namespace DataModel;

/// <summary>Staff categories, single-bit values; a field holds exactly one member.</summary>
[ProtoEnum]
public enum StaffCategory
{
    TENNIS_COACH = 1,
    FITNESS_TRAINER = 2,
    MASSEUR = 4,
    PSYCHOLOGIST = 8,
    DOCTOR = 16,
}
