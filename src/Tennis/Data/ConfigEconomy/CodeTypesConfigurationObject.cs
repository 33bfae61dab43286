using DataModel;
using Platform;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored: how each redeem-code kind is shown.</summary>
public sealed class CodeTypesConfigurationObject
{
    public CodeTypesConfiguration[] m_Definitions { get; set; } = [];

    public CodeTypesConfiguration[] definitions => m_Definitions;

    /// <summary>The first record with that id (a kind's name, or a category's for the category discounts), or null, logged.</summary>
    public CodeTypesConfiguration? GetDefinition(string? id)
    {
        CodeTypesConfiguration? found = Array.Find(m_Definitions ?? [], d => d is not null && d.id == id);
        if (found is null)
            PlatformLog.Error("CodeTypeConfigurationObject: could not match the CodeContentType in the configuration " + id);
        return found;
    }

    /// <summary>The record of a kind; none for the kinds looked up by category and for errors.</summary>
    public CodeTypesConfiguration? GetDefinition(CodeContentType kind)
        => kind is CodeContentType.DISCOUNT_STAFF or CodeContentType.ERROR ? null : GetDefinition(kind.ToString());
}
