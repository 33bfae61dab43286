/*
 * Carries the outcome of an extension check as a set of refusal reasons plus the two amounts
 * compared. The value is immutable, and None in reasons means the extension is allowed.
 */
namespace DataModelView;

/// <summary>Whether a contract can be extended to its full length, with the price and the player's amount (-1 when not computed).</summary>
public readonly struct CanExtendStaffContractResult
{
    public static readonly CanExtendStaffContractResult Invalid = new(Reason.Invalid);
    /// <summary>
    /// Allowed, but with both amounts at -1, so a caller showing a price must not read it from
    /// here.
    /// </summary>
    public static readonly CanExtendStaffContractResult Valid = new(Reason.None);

    public readonly Reason reasons;
    public readonly int playerSoftCurrencyAmount;
    public readonly int requiredSoftCurrencyAmount;

    public CanExtendStaffContractResult(Reason reasons, int playerSoftCurrencyAmount, int requiredSoftCurrencyAmount)
    {
        this.reasons = reasons;
        this.playerSoftCurrencyAmount = playerSoftCurrencyAmount;
        this.requiredSoftCurrencyAmount = requiredSoftCurrencyAmount;
    }

    public CanExtendStaffContractResult(Reason reasons) : this(reasons, -1, -1)
    {
    }

    public CanExtendStaffContractResult(int playerSoftCurrencyAmount, int requiredSoftCurrencyAmount) : this(Reason.None, playerSoftCurrencyAmount, requiredSoftCurrencyAmount)
    {
    }

    /// <summary>
    /// Each reason is its own bit, so refusals combine: RequiredSoftCurrency with AlreadyAtMaxWeek
    /// is 2 | 4 = 6. Test single reasons by mask, not by equality.
    /// </summary>
    [Flags]
    public enum Reason
    {
        None = 0,
        Invalid = 1,
        RequiredSoftCurrency = 2,
        AlreadyAtMaxWeek = 4,
    }
}
