/*
 * Turns a count pushed in by its caller into text and the game object's active state, keeping no
 * count of its own.
 */
using System.Globalization;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>A bare count badge: shown with its count above 0, hidden otherwise.</summary>
public sealed class InGameNotificationSimple : Component
{
    public Text? m_NotificationText;

    public void UpdateNotification(int notification)
    {
        // A count of 0 or below leaves the old text in place; without a text component, 3 still
        // shows the object.
        if (notification > 0 && m_NotificationText is not null)
            m_NotificationText.text = notification.ToString(CultureInfo.InvariantCulture);
        bool shown = notification > 0;
        if (gameObject.activeSelf != shown)
            gameObject.SetActive(shown);
    }
}
