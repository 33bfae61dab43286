/*
 * Wraps the rows of permission-asking thresholds; the array starts empty, and both properties
 * return the same array instance.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.AuthorizeLocalPushNotificationSpam.asset", as stored.</summary>
public sealed class AuthorizeLocalPushNotificationSpamObject
{
    public AuthorizeLocalPushNotificationSpam[] m_Definitions { get; set; } = [];

    public AuthorizeLocalPushNotificationSpam[] definitions => m_Definitions;
}
