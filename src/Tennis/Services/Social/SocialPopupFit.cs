using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Sizes a social popup to what it shows each time it opens, and when its view asks: its parts down from the top, each
/// at its height (a text at the height of its lines), a gutter between two, and its rows of buttons at the foot. A
/// hidden part takes no room, so a popup with little to say has no empty band.
/// </summary>
public sealed class SocialPopupFit : UIBehaviour
{
    private KitPopup? m_Frame;
    private float m_Foot;
    private (RectTransform part, Func<float> height)[] m_Parts = [];

    /// <summary>Run before each fit: what fills the parts as the popup opens (a reward's amount, say).</summary>
    public Action? beforeFit { get; set; }

    internal void Bind(KitPopup frame, float foot, (RectTransform part, Func<float> height)[] parts)
    {
        m_Frame = frame;
        m_Foot = foot;
        m_Parts = parts;
    }

    protected override void OnEnable() => Fit();

    public void Fit()
    {
        beforeFit?.Invoke();
        if (m_Frame is null)
            return;
        var sized = new (RectTransform?, float)[m_Parts.Length];
        for (int i = 0; i < m_Parts.Length; i++)
            sized[i] = (m_Parts[i].part, m_Parts[i].part.gameObject.activeSelf ? m_Parts[i].height() : 0f);
        m_Frame.FitStack(m_Foot, sized);
    }
}
