using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.BankExtraItemInformations.asset", as stored.</summary>
public sealed class BankExtraItemInformations
{
    public BankExtraItemInformationDefinition[] m_Definitions { get; set; } = [];

    public BankExtraItemInformationDefinition[] definitions => m_Definitions;

    /// <summary>The value of the first information of that id; null without the configuration or such an information.</summary>
    public static string? GetBankExtraItemInformation(string id)
        => Array.Find(GameConfiguration.bankExtraItemInformations?.m_Definitions ?? [], d => d?.bankExtraItemInformationId == id)?.bankExtraItemInformationValue;
}
