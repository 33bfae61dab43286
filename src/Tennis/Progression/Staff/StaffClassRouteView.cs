using _Router;
using DataModel;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// A button's route for the staff class it shows, the class posted under "staffClass". The default "$#hire" hires
/// him from the screen on show ("$" stands for its base).
/// </summary>
public sealed class StaffClassRouteView : ValueViewBase<StaffClass?>
{
    public string m_Route = "$#hire";
    public bool m_RecordInHistory = true;

    protected override void DoPerformUpdate()
    {
    }

    public void Dispatch()
    {
        if (value is not null)
            Router.DispatchTo(new Request(m_Route).SetPost(StaffAddPopupAppFlow.StaffClassKey, value), m_RecordInHistory);
    }
}
