using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// Keeps a scrolling grid of cards from showing a row cut through at rest: its cards are made a little smaller, down
/// to <see cref="LeastScale"/> of the size the columns give them, so that one more row fits the view whole, the block
/// centred; where that would take them smaller still, the cards keep their size and the view ends under the last
/// whole row. Laid again only when the view changes size (a banner taking room, another window). Under the view a
/// chevron tells that more cards lie below, while the grid is not scrolled to its end.
/// </summary>
public sealed class WholeRowsGrid : Component, ILateUpdatable
{
    /// <summary>The smallest share of their full size the cards are brought down to.</summary>
    public const float LeastScale = 0.75f;

    public MatrixLayout? m_Matrix;
    /// <summary>The area the view fills; the view's foot is raised from it when rows cannot be made to fit.</summary>
    public RectTransform? m_Area;
    public RectTransform? m_Viewport;
    /// <summary>A card's height over its width.</summary>
    public float m_Ratio = 1f;
    public ScrollRect? m_Scroll;
    /// <summary>The chevron under the view, shown while cards lie below it.</summary>
    public GameObject? m_MoreBelow;

    private Vector2 m_LaidFor = new(-1f, -1f);

    /// <summary>How many whole rows the view shows at rest, as last laid.</summary>
    public int rowsShown { get; private set; }

    public void LateUpdate()
    {
        if (m_Matrix is null || m_Area is null || m_Viewport is null)
            return;
        if (m_Scroll?.content is { } content && m_MoreBelow is not null)
        {
            bool below = content.rect.height > m_Viewport.rect.height + 1f && m_Scroll.verticalNormalizedPosition > 0.01f;
            if (m_MoreBelow.activeSelf != below)
                m_MoreBelow.SetActive(below);
        }
        Vector2 size = m_Area.rect.size;
        if (size == m_LaidFor || size.X <= 0f || size.Y <= 0f)
            return;
        m_LaidFor = size;
        Lay(size);
    }

    private void Lay(Vector2 area)
    {
        MatrixLayout matrix = m_Matrix!;
        int columns = Math.Max(1, matrix.m_ConstraintCount);
        Vector2 space = matrix.m_Space;
        // the size the columns give a card across the whole width, as the grid lays it
        float fullWidth = Math.Max(1f, (area.X - matrix.padding.horizontal) / columns - space.X);
        float fullHeight = fullWidth * m_Ratio;
        float room = area.Y - matrix.padding.top + space.Y;
        float fits = room / (fullHeight + space.Y);
        int rows = Math.Max(1, (int)MathF.Ceiling(fits - 0.01f));
        float height = room / rows - space.Y;
        float bottom = 0f;
        if (height >= fullHeight)
            height = fullHeight;
        else if (height < fullHeight * LeastScale)
        {
            // the cards keep their size; the view ends under the last row it shows whole
            rows = Math.Max(1, (int)MathF.Floor(fits));
            height = fullHeight;
            bottom = Math.Max(0f, room - rows * (height + space.Y));
        }
        rowsShown = rows;
        bool full = height >= fullHeight;
        matrix.m_ExpandWidth = full;
        matrix.m_ItemSize = new Vector2(height / m_Ratio, height);
        matrix.m_ChildrenAlignement = full ? MatrixLayout.ChildrenAlignement.Left : MatrixLayout.ChildrenAlignement.Center;
        m_Viewport!.offsetMin = new Vector2(m_Viewport.offsetMin.X, bottom);
        // the chevron just under the view's foot
        if (m_MoreBelow?.GetComponent<RectTransform>() is { } cue)
            cue.anchoredPosition = new Vector2(cue.anchoredPosition.X, bottom - Theme.Grid);
        // the grid is laid again with the new size
        matrix.CustomRatio = matrix.CustomRatio;
    }
}
