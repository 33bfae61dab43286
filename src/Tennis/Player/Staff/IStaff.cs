namespace _Staff;

/// <summary>Counts contract weeks down at each week end.</summary>
public interface IStaff
{
    void IncreaseWeekFor(DataModelView.PlayerProfile? playerProfile);
}
