/*
 * Relays pointer callbacks to events carrying the same event data. Down sets a flag and up clears
 * it; a click reads that flag to decide whether it is passed on.
 */
using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>Raises pointer down, up and click; a click counts only once the pointer is up again.</summary>
public sealed class Clickable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public EngineEvent<PointerEventData> m_OnPointerUp = new();
    public EngineEvent<PointerEventData> m_OnPointerDown = new();
    public EngineEvent<PointerEventData> m_OnPointerClick = new();
    public bool m_IsClicking;

    public EngineEvent<PointerEventData> onPointerUp => m_OnPointerUp;
    public EngineEvent<PointerEventData> onPointerDown => m_OnPointerDown;
    public EngineEvent<PointerEventData> onPointerClick => m_OnPointerClick;

    public void OnPointerDown(PointerEventData eventData)
    {
        m_IsClicking = true;
        m_OnPointerDown.Invoke(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        m_IsClicking = false;
        m_OnPointerUp.Invoke(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // A flag still set means no up has followed the last down, so the click is dropped. The
        // order down, up, click raises all three events.
        if (!m_IsClicking)
            m_OnPointerClick.Invoke(eventData);
    }
}
