using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ChestInBankContainers.asset", as stored.</summary>
public sealed class ChestInBankObject
{
    public ChestInBank[] m_Definitions { get; set; } = [];

    public ChestInBank[] definitions => m_Definitions;
}
