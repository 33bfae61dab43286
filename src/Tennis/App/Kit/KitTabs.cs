using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A segmented control made by <see cref="Kit.Tabs"/>. Its labels share one size (<see cref="KitSharedTextSize"/>), so
/// a long label never makes its tab look smaller than the others.
/// </summary>
public sealed class KitTabs : UIBehaviour
{
    internal readonly record struct Segment(Button button, Image fill, Text text);

    private readonly List<Segment> m_Segments = new();
    private Action<int>? m_OnSelect;

    /// <summary>The selected segment; -1 before any.</summary>
    public int selected { get; private set; } = -1;

    public int count => m_Segments.Count;

    internal void Bind(List<Segment> segments, Action<int>? onSelect)
    {
        m_Segments.AddRange(segments);
        m_OnSelect = onSelect;
        for (int i = 0; i < m_Segments.Count; i++)
        {
            int index = i;
            m_Segments[i].button.onClick.AddListener(() => Pick(index));
        }
    }

    /// <summary>Shows a segment selected without telling the listener; an index out of range selects none.</summary>
    public void Select(int index)
    {
        selected = index >= 0 && index < m_Segments.Count ? index : -1;
        for (int i = 0; i < m_Segments.Count; i++)
            Show(m_Segments[i], i == selected);
    }

    /// <summary>A segment's look, selected or not.</summary>
    internal static void Show(Segment segment, bool on)
    {
        // the fill stays enabled, clear when off: it catches the segment's presses
        segment.fill.color = on ? Theme.Accent : Color32.clear;
        segment.text.color = on ? Theme.TextOnAccent : Theme.TextSecondary;
    }

    private void Pick(int index)
    {
        if (index == selected)
            return;
        Select(index);
        m_OnSelect?.Invoke(index);
    }
}
