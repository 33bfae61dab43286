using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.CategoryOrder.asset", as stored.</summary>
public sealed class BankCategoryOrderObject
{
    public BankCategoryOrderDefinition[] m_Definitions { get; set; } = [];

    public BankCategoryOrderDefinition[] definitions => m_Definitions;
}
