namespace DataModelView;

/// <summary>Whether a training can be finished now for hard currency, with the price and the player's amount.</summary>
public struct CanSpeedUpTrainingResult
{
    public static readonly CanSpeedUpTrainingResult Invalid = new() { reasons = Reason.Invalid };

    public Reason reasons;
    public int requiredHardCurrencyAmount;
    public int playerHardCurrencyAmount;

    [Flags]
    public enum Reason
    {
        None = 0,
        Invalid = 1,
        NotEnoughHardCurrency = 2,
    }
}
