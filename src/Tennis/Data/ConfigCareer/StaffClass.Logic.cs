namespace DataModel;

public partial class StaffClass
{
    /// <summary>First name, one space, last name, as stored (untranslated, untrimmed).</summary>
    public string fullName => firstName + " " + lastName;
}
