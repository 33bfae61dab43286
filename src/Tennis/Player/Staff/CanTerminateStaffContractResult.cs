/*
 * Carries the outcome of a termination check: the refusal reasons with the player's soft currency
 * and the price. Nothing is checked here, so reasons and amounts agree only if the caller passes
 * matching values.
 */
namespace DataModelView;

/// <summary>Whether a contract can be ended now, with the price and the player's amount (-1 when not computed).</summary>
public readonly struct CanTerminateStaffContractResult
{
    public static readonly CanTerminateStaffContractResult Invalid = new(Reason.Invalid);

    public readonly Reason reasons;
    public readonly int playerSoftCurrencyAmount;
    public readonly int requiredSoftCurrencyAmount;

    public CanTerminateStaffContractResult(Reason reasons, int playerSoftCurrencyAmount, int requiredSoftCurrencyAmount)
    {
        this.reasons = reasons;
        this.playerSoftCurrencyAmount = playerSoftCurrencyAmount;
        this.requiredSoftCurrencyAmount = requiredSoftCurrencyAmount;
    }

    /// <summary>
    /// For refusals decided before a price is known, such as Invalid; both amounts become -1.
    /// </summary>
    public CanTerminateStaffContractResult(Reason reasons) : this(reasons, -1, -1)
    {
    }

    public CanTerminateStaffContractResult(int playerSoftCurrencyAmount, int requiredSoftCurrencyAmount) : this(Reason.None, playerSoftCurrencyAmount, requiredSoftCurrencyAmount)
    {
    }

    /// <summary>
    /// None is the absence of bits, so test it with equality: a HasFlag call with None is true for
    /// every value. A default struct also reads as None, with both amounts 0 instead of -1.
    /// </summary>
    [Flags]
    public enum Reason
    {
        None = 0,
        Invalid = 1,
        RequiredSoftCurrency = 2,
    }
}
