/*
 * Shows one earning in the UI: each update reads the amounts from value and hands them to
 * UIHelpers, once for a single target and once for an array of targets.
 */
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The hard- and soft-currency totals of an earning (0 without one), and whether there is one.</summary>
public sealed class PlayerEarningView : UI.ValueViewBase<DataModel.PlayerProfile.PlayerEarning?>
{
    public RectTransform? m_DataExistBoolView;
    public RectTransform? m_Hc;
    public RectTransform?[] m_Hcs = [];
    public RectTransform? m_Sc;
    public RectTransform?[] m_Scs = [];

    protected override void DoPerformUpdate()
    {
        UIHelpers.SetViewValue(m_DataExistBoolView, value is not null);
        // A null earning gives 0 for both, so the targets are overwritten instead of keeping
        // earlier amounts.
        int hard = value?.GetHardCurrency() ?? 0, soft = value?.GetSoftCurrency() ?? 0;
        UIHelpers.SetViewValue(m_Hc, hard);
        UIHelpers.SetViewValue(m_Hcs, hard);
        UIHelpers.SetViewValue(m_Sc, soft);
        UIHelpers.SetViewValue(m_Scs, soft);
    }
}
