using _Router;
using Platform;
using QuenaroEngine;
using UI;
using CanStartTrainingResult = DataModelView.CanStartTrainingResult;
using Reason = DataModelView.CanStartTrainingResult.Reason;

namespace Tennis;

/// <summary>
/// The second button of a refused training start, drawn from the refusal's reasons: to the staff screen while a
/// staff member is missing (even when coins lack too), to the coins' bank when the coins alone are lacking, and no
/// button when neither helps (energy, a full queue, a training already owned).
/// </summary>
public sealed class TrainingRefusalWayOut : ValueViewBase<CanStartTrainingResult>
{
    public enum Way
    {
        None = 0,
        Staff = 1,
        Bank = 2,
    }

    public KitButton? m_Button;

    public Way way { get; private set; }

    public static Way For(Reason reasons)
    {
        if ((reasons & Reason.MissingStaffMember) != 0 && (reasons & Reason.Invalid) == 0)
            return Way.Staff;
        return reasons == Reason.NotEnoughSoftCurrency ? Way.Bank : Way.None;
    }

    protected override void DoPerformUpdate()
    {
        way = For(value.reasons);
        if (m_Button is not { } button)
            return;
        button.gameObject.SetActive(way != Way.None);
        if (button.label is { } label)
            label.text = ShellText.Get(way == Way.Staff ? "ID_NAV_STAFF" : "ID_PROGRESSION_BANK");
    }

    /// <summary>The staff screen opens in the refusal's history entry: the back key leaves it for the screen before, not the refusal.</summary>
    public static void OpenStaff() => Router.ForwardTo(new Request(StaffScreens.StaffRoute));
}
