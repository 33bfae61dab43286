using QuenaroEngine;
using Platform;
using Platform.UI;
using Tennis;
using UI;
using TacticCanBuyHandSlot = DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot;

namespace DataModelView;

/// <summary>
/// A hand slot's price and level, the price coloured by whether the player can pay it. Pressing buy with barely
/// enough coins freezes the colour, so the debit does not flash it red; a new price lifts the freeze.
/// </summary>
public sealed class TacticCanBuyHandSlotView : ValueViewBase<TacticCanBuyHandSlot?>
{
    public GameObject? m_DataExistBoolView;
    public Text?[] m_RequiredXPLevels = [];
    /// <summary>The text the level is shown in ("Level {0}"); the bare number when empty.</summary>
    public string m_RequiredXPLevelTextId = "";
    public Text? m_RequiredSC;
    public string m_TriggerEnoughSC = "EnoughSC";
    public string m_TriggerNotEnoughSC = "NotEnoughSC";

    private int m_LastSCValue = -1;
    private bool m_Subscribed;
    private bool m_PreventChangementColor;

    public bool colourFrozen => m_PreventChangementColor;

    /// <summary>The colour the price shows: "EnoughSC" or "NotEnoughSC"; empty before the first.</summary>
    public string lastColorTrigger { get; private set; } = "";

    protected override void DoPerformUpdate()
    {
        int price = m_Value?.requiredSC ?? 0;
        int level = m_Value?.requiredXPLevel ?? 0;
        m_DataExistBoolView?.SetActive(m_Value is not null);
        string levelText = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UIHelpers.ApplyText(m_RequiredXPLevels, m_RequiredXPLevelTextId.Length > 0 ? ShellText.Get(m_RequiredXPLevelTextId, levelText) : levelText);
        if (price != m_LastSCValue)
            m_PreventChangementColor = false;
        m_LastSCValue = price;
        UpdateColor();
        if (m_RequiredSC)
            m_RequiredSC!.text = Numbers.Count(price);
        if (!m_Subscribed && price > 0)
        {
            GlobalEvents.AddListener<int>(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, OnCurrencyChanged);
            m_Subscribed = true;
        }
    }

    /// <summary>The purchase button was pressed: with enough coins but less than twice the price, the colour stays as it is.</summary>
    public void SlotBought()
    {
        if (m_LastSCValue > 0 && PlayerHelpers.HasEnoughSC(m_LastSCValue) && !PlayerHelpers.HasEnoughSC(2 * m_LastSCValue))
            m_PreventChangementColor = true;
    }

    protected override void OnDestroy()
    {
        if (m_Subscribed)
            GlobalEvents.RemoveListener<int>(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, OnCurrencyChanged);
        m_Subscribed = false;
        base.OnDestroy();
    }

    private void OnCurrencyChanged(int _) => UpdateColor();

    private void UpdateColor()
    {
        if (m_LastSCValue < 1 || m_PreventChangementColor || !m_RequiredSC)
            return;
        lastColorTrigger = PlayerHelpers.HasEnoughSC(m_LastSCValue) ? m_TriggerEnoughSC : m_TriggerNotEnoughSC;
        m_RequiredSC!.color = lastColorTrigger == m_TriggerEnoughSC ? Theme.SoftCurrency : Theme.Danger;
    }
}
