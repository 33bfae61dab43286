using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>The snap point, the first targeted item and the tuning of a <see cref="SnapScrollView"/> on the same object.</summary>
public class SnapScrollViewSettings : Component
{
    private RectTransform? m_SnapPosition;
    private RectTransform? m_FirstItemTarget;
    private bool m_ScrollingIsHorizontal = true;
    private float m_SpeedSnapping = 2f;
    private float m_LimitSpeedBeforeSnap = 50f;
    private float m_TotalTimeRatioLerp = 0.5f;
    private float m_RatioOfInterpolation = 0.03f;

    public RectTransform? snapPosition { get => m_SnapPosition; set => m_SnapPosition = value; }
    public RectTransform? firstItemTarget { get => m_FirstItemTarget; set => m_FirstItemTarget = value; }
    public bool scrollingIsHorizontal { get => m_ScrollingIsHorizontal; set => m_ScrollingIsHorizontal = value; }
    /// <summary>Local units per second under which snapping starts.</summary>
    public float limitSpeedBeforeSnap { get => m_LimitSpeedBeforeSnap; set => m_LimitSpeedBeforeSnap = value; }
    /// <summary>Seconds over which the glide's pull grows to its full share.</summary>
    public float totalTimeRatioLerp { get => m_TotalTimeRatioLerp; set => m_TotalTimeRatioLerp = value; }
    /// <summary>Share of the remaining distance covered per frame at full pull (0 to 1).</summary>
    public float ratioOfInterpolation { get => m_RatioOfInterpolation; set => m_RatioOfInterpolation = value; }

    public RectTransform? GetSnapPosition() => m_SnapPosition;
    public RectTransform? GetFirstItemTarget() => m_FirstItemTarget;
    public bool ScrollingIsHorizontal() => m_ScrollingIsHorizontal;
    public float GetSpeedToSnapElement() => m_SpeedSnapping;
    public float GetLimitSpeedBeforeSnap() => m_LimitSpeedBeforeSnap;
    public float GetTotalTimeRatioLerp() => m_TotalTimeRatioLerp;
    public float GetRatioOfInterpolation() => m_RatioOfInterpolation;
    public LayoutElement? GetItemLayoutElement() => m_FirstItemTarget?.GetComponent<LayoutElement>();
}
