using Platform;

namespace Tennis;

/// <summary>Stands where a popup animation calls these names; they do nothing.</summary>
public sealed class PlaceHolderGenericPopUpMessageAnimation : Component
{
    public void SendbankConfirmPopupEvent()
    {
    }

    public void DoPerformUpdate()
    {
    }
}
