using DataModel;
using Platform;

namespace Tennis;

/// <summary>Puts the staff screen together.</summary>
public static class StaffScreens
{
    public const string StaffRoute = "/home/staff";

    /// <summary>The rows, in the order the screen shows them.</summary>
    public static readonly StaffCategory[] Categories =
        [StaffCategory.TENNIS_COACH, StaffCategory.FITNESS_TRAINER, StaffCategory.MASSEUR, StaffCategory.PSYCHOLOGIST, StaffCategory.DOCTOR];

    public static StaffAppFlow Build(GameObject shell, GameObject sections)
    {
        StaffAppFlow flow = new GameObject("Staff", shell).AddComponent<StaffAppFlow>();
        flow.m_StaffCategories = Categories;
        // both outcomes come back to the screen, which shows the new state
        flow.m_DispatchRouteForSpeedUpStaffHiringSuccess = StaffRoute;
        flow.m_DispatchRouteForSpeedUpStaffHiringFailure = StaffRoute;
        StaffAppFlowView view = StaffAppFlowView.Build(sections, "Staff");
        flow.m_UseInjection = true;
        flow.m_PathToView = sections.name + "/" + view.gameObject.name;
        return flow;
    }
}
