using Tennis;

namespace UI;

/// <summary>
/// Whether a bank confirmation closes after a purchase: its value is the product just bought. A product of
/// <see cref="m_KeepConfirmPopupUp"/> keeps the popup up while the player can buy it again; any other closes it.
/// </summary>
public sealed class DismissManager : ValueViewBase<string?>
{
    public BaseAnimatorAppFlowView? baseAnimatorAppFlowView;
    public List<string> m_KeepConfirmPopupUp = new();

    // the value only waits for the next purchase: nothing to draw
    protected override void DoPerformUpdate()
    {
    }

    /// <summary>Closes the popup after a purchase of the product in <see cref="value"/>, unless it is one kept up and can still be bought.</summary>
    public void ConditionalDismiss()
    {
        if (string.IsNullOrEmpty(value))
            return;
        if (m_KeepConfirmPopupUp.Contains(value))
        {
            if (!BankManager.Instance.CanPlayerBuy(BankManager.Instance.GetBankPurchaseDefinition(value), PlayerHelpers.GetManagedPlayerProfile()))
                baseAnimatorAppFlowView?.DismissView();
            return;
        }
        baseAnimatorAppFlowView?.DismissView();
    }
}
