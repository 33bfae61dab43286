using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>At the start of a drag, turns on the horizontal or the vertical scrollers of a screen, by the drag's main direction, and turns the others off.</summary>
public class HorizontalVerticalScrollRemove : Component, IBeginDragHandler
{
    private List<GameObject> m_HorizontalScroll = new();
    private List<GameObject> m_VerticalScroll = new();

    /// <summary>Objects carrying a pager or a scroll view.</summary>
    public List<GameObject> horizontalScroll { get => m_HorizontalScroll; set => m_HorizontalScroll = value; }
    public List<GameObject> verticalScroll { get => m_VerticalScroll; set => m_VerticalScroll = value; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        Vector2 d = eventData.position - eventData.pressPosition;
        if (MathF.Abs(d.X) > MathF.Abs(d.Y))
            EnableDisableScrolls(m_HorizontalScroll, m_VerticalScroll);
        else
            EnableDisableScrolls(m_VerticalScroll, m_HorizontalScroll);
    }

    public void EnableDisableScrolls(List<GameObject> lisToEnable, List<GameObject> lisToDisable)
    {
        SetAll(lisToDisable, false);
        SetAll(lisToEnable, true);
    }

    private static void SetAll(List<GameObject> scrolls, bool enabled)
    {
        foreach (GameObject scroll in scrolls)
        {
            if (scroll is null || !scroll)
                continue;
            Component? scroller = (Component?)scroll.GetComponent<Pager>() ?? scroll.GetComponent<ScrollRect>();
            if (scroller is null)
                PlatformLog.Error("Unknown scroll " + scroll.name);
            else if (scroller.enabled != enabled)
                scroller.enabled = enabled;
        }
    }
}
