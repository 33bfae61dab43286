using DataModel;
using Platform;

namespace Tennis;

/// <summary>A slot button of the portrait screen: the slot it selects, marked while selected, with the count of its parts not looked at yet.</summary>
public sealed class PlayerSlotCustomizationButton : Component
{
    public SlotPortrait label;
    public PlayerPortraitAppFlowView? target;
    public KitBadge? m_Notification;
    public GameObject? m_Selected;

    public void OnClick() => target?.OnSlotClicked(label);

    public SlotPortrait GetBodyPart() => label;

    public void SetSelected(bool selected) => m_Selected?.SetActive(selected);

    /// <summary>The badge's count, shown when positive.</summary>
    public void UpdateNotification(int count)
    {
        if (m_Notification is null)
        {
            PlatformLog.Warning("Missing drag n drop in player customization slots");
            return;
        }
        m_Notification.SetCount(count);
    }
}
