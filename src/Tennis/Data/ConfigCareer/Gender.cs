namespace DataModel;

/// <summary>Gender of a staff member.</summary>
[ProtoEnum]
public enum Gender
{
    MALE = 1,
    FEMALE = 2,
}
