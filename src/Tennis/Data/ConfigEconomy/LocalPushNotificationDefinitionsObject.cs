/*
 * Wraps the notification kinds in a settable array and exposes that same array, not a copy, under
 * a second, read-only name.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.LocalPushNotificationDefinitions.asset", as stored.</summary>
public sealed class LocalPushNotificationDefinitionsObject
{
    public LocalPushNotificationDefinition[] m_Definitions { get; set; } = [];

    public LocalPushNotificationDefinition[] definitions => m_Definitions;
}
