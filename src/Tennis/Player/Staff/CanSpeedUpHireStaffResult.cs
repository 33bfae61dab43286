/*
 * Carries the outcome of a speed-up check: the refusal reasons and the two hard currency amounts,
 * fixed at construction. The constructors only store what they get, so the comparison of amount
 * and price belongs to the caller.
 */
namespace DataModelView;

/// <summary>Whether a negotiation can be ended now for hard currency, with the price and the player's amount (-1 when not computed).</summary>
public readonly struct CanSpeedUpHireStaffResult
{
    public static readonly CanSpeedUpHireStaffResult Invalid = new(Reason.Invalid);

    public readonly Reason reasons;
    public readonly int playerHardCurrencyAmount;
    public readonly int requiredHardCurrencyAmount;

    public CanSpeedUpHireStaffResult(Reason reasons, int playerHardCurrencyAmount, int requiredHardCurrencyAmount)
    {
        this.reasons = reasons;
        this.playerHardCurrencyAmount = playerHardCurrencyAmount;
        this.requiredHardCurrencyAmount = requiredHardCurrencyAmount;
    }

    /// <summary>
    /// Fills both amounts with -1, which keeps "not computed" apart from a real balance or price of
    /// 0.
    /// </summary>
    public CanSpeedUpHireStaffResult(Reason reasons) : this(reasons, -1, -1)
    {
    }

    /// <summary>
    /// Always sets None, even for 5 owned against 20 required; a shortage needs the constructor
    /// that takes reasons.
    /// </summary>
    public CanSpeedUpHireStaffResult(int playerHardCurrencyAmount, int requiredHardCurrencyAmount) : this(Reason.None, playerHardCurrencyAmount, requiredHardCurrencyAmount)
    {
    }

    [Flags]
    public enum Reason
    {
        None = 0,
        Invalid = 1,
        NotEnoughHardCurrency = 2,
    }
}
