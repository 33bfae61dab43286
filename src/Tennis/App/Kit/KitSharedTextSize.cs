using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Labels that belong together (tabs of one control, titles of one column of rows, the two groups of a draw) share one
/// size: the largest at which every one of them fits its box, never above a label's own largest size, so a long
/// label never makes its neighbours look smaller than it. Fitted again when a box is resized or a text changes.
/// Made by <see cref="Kit.ShareTextSize"/>.
/// </summary>
public sealed class KitSharedTextSize : UIBehaviour, IUpdatable
{
    private readonly List<(Text text, int maxSize)> m_Labels = new();
    private Vector2[] m_FittedBoxes = [];
    private string?[] m_FittedTexts = [];

    /// <summary>The size the labels share since the last fitting; 0 before any.</summary>
    public int size { get; private set; }

    /// <summary>Shares the size among <paramref name="labels"/> from now on, in place of the labels before (rows built again).</summary>
    public void Set(IEnumerable<Text> labels)
    {
        // the labels get their own largest size back: one kept reads it again, one let go is no longer held down
        foreach ((Text text, int maxSize) in m_Labels)
        {
            if (text)
                text.resizeTextMaxSize = maxSize;
        }
        m_Labels.Clear();
        foreach (Text label in labels)
            m_Labels.Add((label, label.resizeTextMaxSize));
        m_FittedBoxes = new Vector2[m_Labels.Count];
        m_FittedTexts = new string?[m_Labels.Count];
    }

    public void Update()
    {
        if (m_Labels.Count == 0 || !NeedsFitting())
            return;
        int shared = int.MaxValue;
        foreach ((Text text, int maxSize) in m_Labels)
        {
            text.resizeTextMaxSize = maxSize;
            // an empty, hidden or destroyed label has nothing to fit: it leaves the others their size
            if (text && text.text.Length > 0 && text.gameObject.activeInHierarchy)
                shared = Math.Min(shared, text.fontSizeUsedForBestFit);
        }
        if (shared == int.MaxValue)
            return;
        size = shared;
        foreach ((Text text, int maxSize) in m_Labels)
            text.resizeTextMaxSize = Math.Min(maxSize, shared);
    }

    private bool NeedsFitting()
    {
        bool changed = false;
        for (int i = 0; i < m_Labels.Count; i++)
        {
            Text text = m_Labels[i].text;
            Vector2 box = text && text.gameObject.activeInHierarchy ? text.rectTransform.rect.size : Vector2.Zero;
            if (box != m_FittedBoxes[i] || !ReferenceEquals(text.text, m_FittedTexts[i]))
            {
                m_FittedBoxes[i] = box;
                m_FittedTexts[i] = text.text;
                changed = true;
            }
        }
        return changed;
    }
}
