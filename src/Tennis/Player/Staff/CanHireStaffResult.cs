namespace DataModelView;

/// <summary>Whether a staff class can be hired, with its requirements, its discounted price and the discount.</summary>
public readonly struct CanHireStaffResult(CanHireStaffResult.Reason reasons, int rank, int xp, int sc, int discountPercent)
{
    public static readonly CanHireStaffResult Invalid = new(Reason.Invalid, 0, 0, 0, 0);

    public readonly Reason reasons = reasons;

    /// <summary>The class's required rank.</summary>
    public readonly int rank = rank;

    /// <summary>The class's required experience level.</summary>
    public readonly int experienceLevel = xp;

    /// <summary>The hiring price after the discount.</summary>
    public readonly int softCurrencyAmount = sc;

    public readonly int discountPercent = discountPercent;

    [Flags]
    public enum Reason
    {
        None = 0,
        Invalid = 1,
        RequiredRank = 2,
        RequiredExperienceLevel = 4,
        RequiredSoftCurrency = 8,
    }
}
