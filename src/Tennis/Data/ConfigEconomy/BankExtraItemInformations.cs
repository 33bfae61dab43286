using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.BankExtraItemInformations.asset", as stored.</summary>
public sealed class BankExtraItemInformations
{
    public BankExtraItemInformationDefinition[] m_Definitions { get; set; } = [];

    public BankExtraItemInformationDefinition[] definitions => m_Definitions;
}
