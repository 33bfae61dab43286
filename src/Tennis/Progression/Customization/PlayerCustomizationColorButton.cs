using DataModel;
using Platform;

namespace Tennis;

/// <summary>A colour button of the portrait screen: the colour it gives the selected slot, ringed while the slot wears it.</summary>
public sealed class PlayerCustomizationColorButton : Component
{
    public ColorPortrait label;
    public PlayerPortraitAppFlowView? target;
    public GameObject? m_Ring;

    public void OnClick() => target?.OnColorClicked(label);

    public void SetSelected(bool selected) => m_Ring?.SetActive(selected);
}
