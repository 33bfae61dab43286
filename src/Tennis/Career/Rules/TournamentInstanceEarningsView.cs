using Platform.UI;
using QuenaroEngine;

namespace DataModelView;

/// <summary>
/// A tournament's chest reward for a profile: the chest it makes for the profile's inventory (with the live-event
/// chest's icon when one replaced it) goes to the chest views, the earnings to the earnings views.
/// </summary>
public sealed class TournamentInstanceEarningsView : UI.ValueViewBase<TournamentInstance.Earnings?, PlayerProfile?>
{
    public RectTransform?[] m_PlayerChestInstanceViews = [];
    public RectTransform?[] m_TournamentInstanceEarningsViews = [];

    protected override void DoPerformUpdate()
    {
        ChestInstance? chest = null;
        if (value is not null && value2 is not null)
        {
            chest = value.GetOrGenerateChestInstanceFor(value2.inventory);
            if (chest is not null)
                chest.m_OverrideIconId = value.GetEventChestOverrideIcon() ?? "";
        }
        UIHelpers.SetViewValue(m_PlayerChestInstanceViews, chest);
        UIHelpers.SetViewValue(m_TournamentInstanceEarningsViews, value);
    }
}
