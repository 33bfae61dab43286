using Platform;

namespace DataModel;

/// <summary>Prices of extending and terminating a staff contract, from the economics configuration's factors.</summary>
public static class StaffContractPricing
{
    /// <summary>
    /// Extending costs the elapsed share of the contract, terminating the share still to run, times the hiring
    /// price and the operation's factor (rounded, halves to even); 0 with a warning without a factor.
    /// </summary>
    public static int Price(IReadOnlyList<StaffContractEconomics> factors, StaffContractEconomicsType operation, StaffClass staff, int weeksLeft)
    {
        var record = factors.FirstOrDefault(f => f.type == operation);
        if (record == null)
        {
            PlatformLog.Warning($"Missing definition for StaffContract ({operation})");
            return 0;
        }
        var weeks = (double)staff.contractWeekDuration;
        var elapsed = weeks == 0 ? 0 : (weeks - weeksLeft) / weeks;
        var share = operation == StaffContractEconomicsType.Extend ? elapsed : 1 - elapsed;
        return (int)Math.Round(share * staff.softCurrencyCost * record.factor, MidpointRounding.ToEven);
    }

    /// <summary>The country identity of a shop staff member for the player's country: the first one linked to the class with that country, or null.</summary>
    public static StaffClassLocalized? FindIdentity(IReadOnlyList<StaffClassLocalized> identities, StaffClass staff, string playerCountry) =>
        staff.isFromInAppPurchase
            ? identities.FirstOrDefault(i => i.linkedStaffClassId == staff.staffClassId && i.countryCode == playerCountry)
            : null;
}
