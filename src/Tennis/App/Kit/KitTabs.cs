using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A segmented control made by <see cref="Kit.Tabs"/>. Its labels share one size: the largest at which every one of
/// them fits its segment, so a long label never makes its tab look smaller than the others.
/// </summary>
public sealed class KitTabs : UIBehaviour, IUpdatable
{
    internal readonly record struct Segment(Button button, Image fill, Text text);

    private readonly List<Segment> m_Segments = new();
    private Action<int>? m_OnSelect;
    private int m_MaxSize;
    private Vector2 m_FittedSize;
    private string?[] m_FittedTexts = [];

    /// <summary>The selected segment; -1 before any.</summary>
    public int selected { get; private set; } = -1;

    public int count => m_Segments.Count;

    internal void Bind(List<Segment> segments, Action<int>? onSelect)
    {
        m_Segments.AddRange(segments);
        m_OnSelect = onSelect;
        m_MaxSize = m_Segments.Count > 0 ? m_Segments[0].text.resizeTextMaxSize : 0;
        m_FittedTexts = new string?[m_Segments.Count];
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
        {
            bool on = i == selected;
            // the fill stays enabled, clear when off: it catches the segment's presses
            m_Segments[i].fill.color = on ? Theme.Accent : Color32.clear;
            m_Segments[i].text.color = on ? Theme.TextOnAccent : Theme.TextSecondary;
        }
    }

    /// <summary>Fits the labels' shared size again when the segments changed size or a label changed.</summary>
    public void Update()
    {
        if (m_Segments.Count == 0 || !NeedsFitting())
            return;
        foreach (Segment segment in m_Segments)
            segment.text.resizeTextMaxSize = m_MaxSize;
        int size = m_MaxSize;
        foreach (Segment segment in m_Segments)
            size = Math.Min(size, segment.text.fontSizeUsedForBestFit);
        foreach (Segment segment in m_Segments)
            segment.text.resizeTextMaxSize = size;
    }

    private bool NeedsFitting()
    {
        bool changed = false;
        Vector2 size = m_Segments[0].text.rectTransform.rect.size;
        if (size != m_FittedSize)
        {
            m_FittedSize = size;
            changed = true;
        }
        for (int i = 0; i < m_Segments.Count; i++)
        {
            string text = m_Segments[i].text.text;
            if (!ReferenceEquals(text, m_FittedTexts[i]))
            {
                m_FittedTexts[i] = text;
                changed = true;
            }
        }
        return changed;
    }

    private void Pick(int index)
    {
        if (index == selected)
            return;
        Select(index);
        m_OnSelect?.Invoke(index);
    }
}
