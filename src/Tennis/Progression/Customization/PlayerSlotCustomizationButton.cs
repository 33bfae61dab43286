using DataModel;
using Platform;

namespace Tennis;

/// <summary>A slot button of the portrait screen: the slot it selects, filled with the accent while selected, with the count of its parts not looked at yet.</summary>
public sealed class PlayerSlotCustomizationButton : Component
{
    public SlotPortrait label;
    public PlayerPortraitAppFlowView? target;
    public KitBadge? m_Notification;
    public KitButton? m_Button;

    public void OnClick() => target?.OnSlotClicked(label);

    public SlotPortrait GetBodyPart() => label;

    /// <summary>The selected slot's segment is filled with the accent, the others outlined, as the kit's tabs are.</summary>
    public void SetSelected(bool selected)
    {
        ButtonStyle style = selected ? ButtonStyle.Primary : ButtonStyle.Secondary;
        if (m_Button is not null && m_Button.style != style)
            Kit.Restyle(m_Button, style);
    }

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
