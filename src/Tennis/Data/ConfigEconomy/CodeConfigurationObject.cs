/*
 * Wraps the single redeem-code configuration, which starts as a default instance, not null.
 */
namespace Tennis;

/// <summary>The configuration asset "default.codeConfiguration.asset".</summary>
public sealed class CodeConfigurationObject
{
    public CodeConfiguration m_Definition { get; set; } = new();
    public CodeConfiguration definition => m_Definition;
}
