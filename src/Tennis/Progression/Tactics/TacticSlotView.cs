using Platform;
using QuenaroEngine;
using Platform.UI;
using Tennis;
using UI;
using TacticCanBuyHandSlot = DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot;

namespace DataModelView;

/// <summary>Hands the parts of a cell to the card views under it: the copies, the class and a hand slot's purchase check.</summary>
public sealed class TacticSlotView : ValueViewBase<TacticSlot?>
{
    public GameObject? m_DataExistBoolView;
    public RectTransform?[] m_TacticInstances = [];
    public RectTransform?[] m_TacticClasss = [];
    public RectTransform?[] m_TacticCanBuyHandSlots = [];

    protected override void DoPerformUpdate()
    {
        TacticSlot? slot = m_Value;
        m_DataExistBoolView?.SetActive(slot is not null);
        UIHelpers.SetViewValue<TacticInstance?>(m_TacticInstances, slot?.tacticInstance);
        UIHelpers.SetViewValue<TacticClass?>(m_TacticClasss, slot?.tacticClass);
        UIHelpers.SetViewValue<TacticCanBuyHandSlot?>(m_TacticCanBuyHandSlots, slot?.tacticCanBuyHandSlot);
    }
}
