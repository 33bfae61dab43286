using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// What a cell shows for each trigger of its state: the card, a little dimmed in its colours without copies (never
/// dimmer than a locked one), greyed and padlocked when a training is missing, its back when hidden; an empty slot; a
/// slot locked by level or for sale.
/// </summary>
public sealed class TacticCellLook : Component
{
    public GameObject? m_Card;
    public CanvasGroup? m_CardGroup;
    public Image?[] m_Greyed = [];
    public GameObject? m_Count;
    public GameObject? m_Lock;
    public GameObject? m_Back;
    public GameObject? m_EmptySlot;
    public GameObject? m_LockedLevel;
    public GameObject? m_ForSale;
    public GameObject? m_Unlocked;

    private string m_Trigger = "";

    public string trigger => m_Trigger;

    public void SetTrigger(string trigger)
    {
        m_Trigger = trigger;
        bool card = trigger is "TacticAvailable" or "TacticAvailableButEmpty" or "TacticLocked" or "TacticDragging" or "TacticEquipped";
        m_Card?.SetActive(card);
        m_Count?.SetActive(trigger is "TacticAvailable" or "TacticEquipped" or "TacticDragging");
        m_Lock?.SetActive(trigger == "TacticLocked");
        m_Back?.SetActive(trigger == "TacticHidden");
        m_EmptySlot?.SetActive(trigger is "SlotEmpty" or "SlotUnlockSC");
        m_Unlocked?.SetActive(trigger == "SlotUnlockSC");
        m_LockedLevel?.SetActive(trigger == "SlotLockedPL");
        m_ForSale?.SetActive(trigger == "SlotLockedSC");
        if (m_CardGroup)
            m_CardGroup!.alpha = trigger switch { "TacticAvailableButEmpty" => 0.85f, "TacticLocked" => 0.8f, "TacticDragging" => 0.35f, _ => 1f };
        foreach (Image? image in m_Greyed)
        {
            if (image)
                image!.material = trigger == "TacticLocked" ? Kit.greyscale : null;
        }
    }
}
