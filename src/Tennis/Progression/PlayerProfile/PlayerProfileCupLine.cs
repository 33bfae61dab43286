using Platform.UI;

namespace UI;

/// <summary>
/// A record row's cups, left to right, each overlapping the one before by the line's spacing; when that line would
/// run past its strip, the cups draw closer together so the last one still ends inside it, however many there are.
/// </summary>
public sealed class PlayerProfileCupLine : HorizontalLayoutGroup
{
    /// <summary>The spacing of a line that has room (negative: the cups overlap).</summary>
    public float m_RoomySpacing;

    public override void SetLayoutHorizontal()
    {
        List<RectTransform> cups = rectChildren;
        float widths = 0f;
        foreach (RectTransform cup in cups)
            widths += LayoutUtility.GetPreferredSize(cup, 0);
        float room = rectTransform.rectSize.X - padding.horizontal;
        float fitted = cups.Count > 1 ? MathF.Min(m_RoomySpacing, (room - widths) / (cups.Count - 1)) : m_RoomySpacing;
        if (fitted != spacing)
        {
            spacing = fitted;
            // the line's sizes were summed with the former spacing
            CalcAlongAxis(0, isVertical: false);
        }
        base.SetLayoutHorizontal();
    }
}
