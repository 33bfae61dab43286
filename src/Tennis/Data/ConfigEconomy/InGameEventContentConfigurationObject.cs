/*
 * Exposes the stored event content rows under two names that give the same array, without copying.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ContentInGameEvents", as stored.</summary>
public sealed class InGameEventContentConfigurationObject
{
    public InGameEventContentConfiguration[] m_Definitions { get; set; } = [];

    public InGameEventContentConfiguration[] definitions => m_Definitions;
}
