namespace Platform.UI;

/// <summary>
/// Clips everything below its object to its rectangle (a screen scissor): nothing outside draws or takes
/// hits. Nested masks intersect.
/// </summary>
public sealed class RectMask2D : UIBehaviour
{
    public RectMask2D() => m_CanvasPart = CanvasPart.RectMask;

}
