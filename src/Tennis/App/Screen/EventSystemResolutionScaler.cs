using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>Scales the event system's drag threshold with the screen, from the size (longer side, pixels) it was chosen for.</summary>
public sealed class EventSystemResolutionScaler : Component
{
    public float m_ReferenceResolution = 1920f;

    protected override void Start()
    {
        if (GetComponent<EventSystem>() is not { } events || m_ReferenceResolution <= 0f)
            return;
        events.pixelDragThreshold = (int)(events.pixelDragThreshold / m_ReferenceResolution * Math.Max(DeviceInfo.screenWidth, DeviceInfo.screenHeight));
    }
}
