using System.Globalization;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>A count badge made by <see cref="Kit.Badge"/>: hidden at 0, "99+" past 99.</summary>
public sealed class KitBadge : UIBehaviour
{
    public const int MaxShown = 99;

    private Text? m_Text;
    // the badge's graphics, gathered afresh into the same list at each count: a redraw every second builds nothing
    private readonly List<Graphic> m_Graphics = new();

    public int count { get; private set; }

    internal void Bind(Text text) => m_Text = text;

    public void SetCount(int value)
    {
        count = Math.Max(0, value);
        if (m_Text is not null)
            m_Text.text = count > MaxShown ? MaxShown.ToString(CultureInfo.InvariantCulture) + "+" : count.ToString(CultureInfo.InvariantCulture);
        gameObject.GetComponentsInChildren(true, m_Graphics);
        foreach (Graphic graphic in m_Graphics)
            graphic.enabled = count > 0;
    }

    /// <summary>Shows the badge as a bare mark, with no figure, or hides it.</summary>
    public void SetMark(bool on)
    {
        SetCount(on ? 1 : 0);
        if (m_Text is not null)
            m_Text.text = "";
    }
}
