using DataModel;
using Tennis;

namespace DataModelView;

/// <summary>
/// Whether the economics tables that price an action exist. Without them the economics service prices
/// everything at 0, so the actions they price are refused as invalid instead of given away.
/// </summary>
internal static class PriceTables
{
    public static bool HasSpeedUpTable()
        => Economics.isAvailable && GameConfiguration.economicsConfigurationObject?.time2CurrencyConfigurations is { } table
            && Array.Exists(table, row => row.type == Time2CurrencyConfigurationType.HCSpeedUp);

    public static bool HasContractTable(StaffContractEconomicsType type)
        => Economics.isAvailable && GameConfiguration.economicsConfigurationObject?.staffContractEconomics is { } table
            && Array.Exists(table, row => row.type == type);
}
