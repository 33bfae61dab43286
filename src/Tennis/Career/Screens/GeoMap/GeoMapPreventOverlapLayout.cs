using System.Numerics;
using Platform;
using Platform.UI;
using Internal;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// The layout of the geo map's markers: each marker's "Show" flag follows whether its anchor is on screen, and the
/// labels of neighbouring markers take one of four quadrants around their anchors (0 upper right, 1 lower right,
/// 2 lower left, 3 upper left) so they neither cover each other nor come within the screen's margins where they can help it.
/// </summary>
public sealed class GeoMapPreventOverlapLayout : Component
{
    /// <summary>The neighbourhood of a group's first marker, in units of the reference canvas.</summary>
    public float m_GroupWidth = 240f;
    public float m_GroupHeight = 240f;
    public string m_AnimatorQuadrantProperty = "Quadrant";
    public string m_AnimatorShowProperty = "Show";
    /// <summary>The label's shift away from its city, in canvas units upwards, where its quadrant alone would still cover another.</summary>
    public string m_AnimatorShiftProperty = "LabelShift";
    public string m_PathToItemRect = "ItemRect";
    public bool m_UseDynamicLayout = true;
    /// <summary>How far inside the screen's edges a label keeps, in units of the reference canvas (the screen's own margin).</summary>
    public float m_EdgeMargin = Theme.Margin;
    /// <summary>Parts of the screen lying over the map (the daily challenges): no label is left under one while it is on.</summary>
    public readonly List<RectTransform> m_Covers = new();

    private readonly List<GameObject> m_Items = new();
    private readonly Vector3[] m_ItemCorners = new Vector3[4];
    private Rect m_ScreenRect;
    // the screen less its margins: where a label may stand
    private Rect m_LabelArea;

    /// <summary>Hides the markers of <paramref name="toHide"/>, then shows those of <paramref name="toShow"/>; markers without an animator are skipped.</summary>
    public void HideOffscreenItems(IReadOnlyList<GameObject> toShow, IReadOnlyList<GameObject> toHide)
    {
        foreach (GameObject item in toHide)
            item.GetComponent<Animator>()?.SetBool(m_AnimatorShowProperty, false);
        foreach (GameObject item in toShow)
            item.GetComponent<Animator>()?.SetBool(m_AnimatorShowProperty, true);
    }

    public void SetQuadrant(GameObject item, int quadrant) => item.GetComponent<Animator>()?.SetInteger(m_AnimatorQuadrantProperty, quadrant);

    /// <summary>Gives every marker's label a quadrant, group by group of near neighbours.</summary>
    public void PreventItemOverlap(IReadOnlyList<GameObject>? items, bool useDynamicLayout)
    {
        m_Items.Clear();
        if (items is null || items.Count == 0)
            return;
        m_Items.AddRange(items);
        m_UseDynamicLayout = useDynamicLayout;
        m_ScreenRect = new Rect(0f, 0f, DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        float margin = m_EdgeMargin * (m_Items[0].GetComponent<RectTransform>()?.lossyScale.X ?? 1f);
        m_LabelArea = Rect.MinMax(margin, margin, m_ScreenRect.width - margin, m_ScreenRect.height - margin);
        foreach (List<GameObject> group in FindGroupsOnScreen())
            OrientateItemsInGroup(group);
        SeparateLabels();
    }

    /// <summary>
    /// The groups' quadrants keep apart only the labels of one group. Then, pass after pass from left to right, a label
    /// that still covers another, a cover or the screen's margin takes the quadrant, and if need be the shift up or
    /// down (in quarters of its height, up to twice its height), where it covers least. A forced quadrant keeps its side
    /// above or below the city and changes sides left and right only where that covers less (a forced label at the
    /// screen's edge).
    /// </summary>
    public void SeparateLabels()
    {
        List<GameObject> shown = m_Items.Where(item => item.GetComponent<Animator>() is not null && m_ScreenRect.Contains(new Vector2(Position(item).X, Position(item).Y)))
            .OrderBy(item => Position(item).X).ToList();
        foreach (GameObject item in shown)
            item.GetComponent<Animator>()!.SetFloat(m_AnimatorShiftProperty, 0f);
        var rects = shown.Select(item => LabelRect(item, Quadrant(item), 0f)).ToList();
        // each move lessens what the labels cover, so the passes settle; a few are enough on any week's map
        bool moved = true;
        for (int pass = 0; pass < MaxPasses && moved; pass++)
        {
            moved = false;
            for (int i = 0; i < shown.Count; i++)
            {
                GameObject item = shown[i];
                Animator animator = item.GetComponent<Animator>()!;
                int current = Quadrant(item);
                float currentShift = animator.GetFloat(m_AnimatorShiftProperty);
                (int quadrant, float shift) best = (current, currentShift);
                float least = Covered(rects[i], rects, i);
                int[] quadrants = Forced(item) is null ? [current, 0, 1, 2, 3] : [current, Mirrored(current)];
                for (int step = 0; step <= 2 * ShiftSteps && least > 0f; step++)
                {
                    // 0, +1, -1, +2, -2... quarters of the label's height
                    float shift = (step + 1) / 2 * (step % 2 == 1 ? 1f : -1f) * LabelHeight(item) / ShiftSteps;
                    foreach (int quadrant in quadrants)
                    {
                        float covered = Covered(LabelRect(item, quadrant, shift), rects, i);
                        if (covered < least)
                            (best, least) = ((quadrant, shift), covered);
                    }
                }
                moved |= best != (current, currentShift);
                SetQuadrant(item, best.quadrant);
                animator.SetFloat(m_AnimatorShiftProperty, best.shift);
                rects[i] = LabelRect(item, best.quadrant, best.shift);
            }
        }
    }

    // the quadrant on the other side of the city, left for right, at the same height: 0 and 3, 1 and 2
    private static int Mirrored(int quadrant) => 3 - quadrant;

    private const int ShiftSteps = 4;
    private const int MaxPasses = 6;

    private int Quadrant(GameObject item) => item.GetComponent<Animator>()?.GetInteger(m_AnimatorQuadrantProperty) ?? 0;

    private float LabelHeight(GameObject item) => item.Find(m_PathToItemRect)?.GetComponent<RectTransform>()?.rect.height ?? 0f;

    /// <summary>The label's rectangle on the screen as it would stand in that quadrant, moved up by <paramref name="shift"/> canvas units; empty without a label.</summary>
    public Rect LabelRect(GameObject item, int quadrant, float shift)
    {
        Vector3[] corners = FindItemCorners(item, quadrant);
        if (corners.Length < 4)
            return default;
        float up = shift * (item.Find(m_PathToItemRect)?.GetComponent<RectTransform>()?.lossyScale.Y ?? 1f);
        return Rect.MinMax(corners[0].X, corners[0].Y + up, corners[2].X, corners[2].Y + up);
    }

    // how much of the label lies over the other labels, under a cover showing, or outside the screen's margins
    private float Covered(Rect label, List<Rect> labels, int self)
    {
        float covered = label.width * label.height - Overlap(label, m_LabelArea);
        for (int i = 0; i < labels.Count; i++)
        {
            if (i != self)
                covered += Overlap(label, labels[i]);
        }
        foreach (RectTransform cover in m_Covers)
        {
            // the screen may still be opening: a cover counts while it is switched on itself, by the parts it shows
            if (!cover.gameObject.activeSelf)
                continue;
            bool parts = false;
            foreach (GameObject part in cover.gameObject.children)
            {
                if (part.activeSelf && part.GetComponent<RectTransform>() is { } rect)
                    (covered, parts) = (covered + Overlap(label, rect.GetWorldRect()), true);
            }
            if (!parts)
                covered += Overlap(label, cover.GetWorldRect());
        }
        return covered;
    }

    private static float Overlap(Rect a, Rect b)
        => Math.Max(0f, Math.Min(a.xMax, b.xMax) - Math.Max(a.xMin, b.xMin)) * Math.Max(0f, Math.Min(a.yMax, b.yMax) - Math.Max(a.yMin, b.yMin));

    /// <summary>Markers sorted left to right; each group is its first marker and the others near it (strictly).</summary>
    public List<List<GameObject>> FindGroupsOnScreen()
    {
        float scale = m_Items[0].GetComponent<RectTransform>()?.lossyScale.X ?? 1f;
        List<GameObject> remaining = m_Items.OrderBy(item => Position(item).X).ToList();
        var groups = new List<List<GameObject>>();
        while (remaining.Count > 0)
        {
            GameObject first = remaining[0];
            remaining.RemoveAt(0);
            Vector3 origin = Position(first);
            var group = new List<GameObject> { first };
            group.AddRange(remaining.Where(other => Math.Abs(Position(other).X - origin.X) < m_GroupWidth * scale && Math.Abs(Position(other).Y - origin.Y) < m_GroupHeight * scale));
            remaining.RemoveAll(group.Contains);
            groups.Add(group);
        }
        return groups;
    }

    public void OrientateItemsInGroup(List<GameObject> group)
    {
        Dictionary<int, GameObject> table = DictionaryPool<int, GameObject>.Get();
        if (group.Count == 1)
        {
            GameObject only = group[0];
            if (Forced(only) is { } quadrant)
            {
                SetQuadrant(only, quadrant);
            }
            else
            {
                table[0] = only;
                SetQuadrant(only, 0);
                OptimizeGroupOrientation(table);
            }
        }
        else if (group.Count == 2)
        {
            OrientatePair(group[0], group[1], table);
        }
        else
        {
            FindMinMax(group, table);
        }
        DictionaryPool<int, GameObject>.Release(table);
    }

    private void OrientatePair(GameObject a, GameObject b, Dictionary<int, GameObject> table)
    {
        Vector3 pa = Position(a), pb = Position(b);
        bool aRight = pa.X > pb.X;
        (int qa, int qb) = aRight ? (0, 3) : (3, 0);
        if (IsItemOverflowing(a, qa))
        {
            (qa, qb) = aRight ? (2, 3) : (1, 0);
            if (pa.Y > pb.Y)
                (qa, qb) = (qb, qa);
        }
        else if (IsItemOverflowing(b, qb))
        {
            (qa, qb) = aRight ? (1, 0) : (2, 3);
            if (pa.Y > pb.Y)
                (qa, qb) = (qb, qa);
        }
        bool forced = false;
        if (Forced(a) is { } fa)
            (qa, forced) = (fa, true);
        if (Forced(b) is { } fb)
            (qb, forced) = (fb, true);
        SetQuadrant(a, qa);
        SetQuadrant(b, qb);
        table[qa] = a;
        table[qb] = b;
        if (!forced)
            OptimizeGroupOrientation(table);
        else
            foreach ((int quadrant, GameObject item) in table)
                SetQuadrant(item, quadrant);
    }

    /// <summary>The four extremes first, then the rest around their barycentre; forced quadrants win.</summary>
    private void FindMinMax(List<GameObject> group, Dictionary<int, GameObject> table)
    {
        var working = new List<GameObject>(group);
        GameObject left = working[0], right = working[0], low = working[0], high = working[0];
        foreach (GameObject item in working)
        {
            Vector3 p = Position(item);
            if (p.X < Position(left).X) left = item;
            if (p.X > Position(right).X) right = item;
            if (p.Y < Position(low).Y) low = item;
            if (p.Y > Position(high).Y) high = item;
        }
        MinMaxOrientateExtremum(working, table, right, Math.Abs(Position(right).Y - Position(high).Y) > Math.Abs(Position(right).Y - Position(low).Y) ? 1 : 0);
        MinMaxOrientateExtremum(working, table, left, Math.Abs(Position(left).Y - Position(high).Y) > Math.Abs(Position(left).Y - Position(low).Y) ? 2 : 3);
        MinMaxOrientateExtremum(working, table, high, Math.Abs(Position(high).X - Position(right).X) > Math.Abs(Position(high).X - Position(left).X) ? 3 : 0);
        MinMaxOrientateExtremum(working, table, low, Math.Abs(Position(low).X - Position(right).X) > Math.Abs(Position(low).X - Position(left).X) ? 2 : 1);
        if (working.Count > 0)
        {
            Vector2 centre = new(working.Average(i => Position(i).X), working.Average(i => Position(i).Y));
            foreach (GameObject item in working)
                BarycentricOrientateItem(item, centre, table);
        }
        List<GameObject> forced = group.Where(item => Forced(item) is not null).ToList();
        if (forced.Count == 0)
        {
            OptimizeGroupOrientation(table);
            return;
        }
        foreach (GameObject item in group)
        {
            if (Forced(item) is { } quadrant)
                SetQuadrant(item, quadrant);
            else if (table.FirstOrDefault(pair => pair.Value == item) is { Value: not null } held)
                SetQuadrant(item, held.Key);
        }
    }

    private void MinMaxOrientateExtremum(List<GameObject> working, Dictionary<int, GameObject> table, GameObject extreme, int quadrant)
    {
        if (!working.Contains(extreme))
            return;
        SetQuadrant(extreme, quadrant);
        if (table.ContainsKey(quadrant))
            return;
        table[quadrant] = extreme;
        working.Remove(extreme);
    }

    private void BarycentricOrientateItem(GameObject item, Vector2 centre, Dictionary<int, GameObject> table)
    {
        Vector3 p = Position(item);
        int quadrant = p.X >= centre.X
            ? (p.Y >= centre.Y && !table.ContainsKey(0) ? 0 : !table.ContainsKey(1) ? 1 : 0)
            : (p.Y >= centre.Y && !table.ContainsKey(3) ? 3 : !table.ContainsKey(2) ? 2 : 3);
        if (table.ContainsKey(quadrant))
        {
            if (table.Count >= 4)
            {
                SetQuadrant(item, quadrant);
                return;
            }
            List<int> free = Enumerable.Range(0, 4).Where(q => !table.ContainsKey(q)).ToList();
            quadrant = free[GlobalRandom.Range(0, free.Count)];
        }
        table[quadrant] = item;
        SetQuadrant(item, quadrant);
    }

    /// <summary>A label that leaves the screen moves to the free quadrant beside it when fewer of its corners are off screen there.</summary>
    public void OptimizeGroupOrientation(Dictionary<int, GameObject> table)
    {
        if (table.Count >= 4)
            return;
        List<int> free = Enumerable.Range(0, 4).Where(q => !table.ContainsKey(q)).ToList();
        foreach ((int p, int q) in new[] { (0, 3), (1, 2), (0, 1), (3, 2) })
            OptimizeBetweenTwoPositions(table, free, p, q);
    }

    private void OptimizeBetweenTwoPositions(Dictionary<int, GameObject> table, List<int> free, int p, int q)
    {
        if (free.Contains(p) == free.Contains(q))
            return;
        (int held, int open) = free.Contains(p) ? (q, p) : (p, q);
        if (!table.TryGetValue(held, out GameObject? item) || !IsItemOverflowing(item, held))
            return;
        if (CountOffscreeCorners(item, open) >= CountOffscreeCorners(item, held))
            return;
        SetQuadrant(item, open);
        table.Remove(held);
        table[open] = item;
    }

    /// <summary>The world corners of the marker's label as it would stand in that quadrant.</summary>
    public Vector3[] FindItemCorners(GameObject item, int quadrant)
    {
        if (item.Find(m_PathToItemRect)?.GetComponent<RectTransform>() is not { } label)
            return Array.Empty<Vector3>();
        label.GetWorldCorners(m_ItemCorners);
        Vector3 move = quadrant switch
        {
            1 => new Vector3(0f, -1f, 0f),
            2 => new Vector3(-1f, -1f, 0f),
            3 => new Vector3(-1f, 0f, 0f),
            _ => Vector3.Zero,
        };
        // the label stands in quadrant 0 at no offset (a label already moved into another quadrant is measured from
        // there); the others move it by its own size
        Vector3 size = m_ItemCorners[2] - m_ItemCorners[0];
        Vector3 scale = label.lossyScale;
        Vector3 shift = new(move.X * size.X - label.anchoredPosition.X * scale.X, move.Y * size.Y - label.anchoredPosition.Y * scale.Y, 0f);
        if (!m_UseDynamicLayout)
            shift += Position(item) * 0.5f;
        for (int i = 0; i < 4; i++)
            m_ItemCorners[i] += shift;
        return m_ItemCorners;
    }

    public bool IsItemOverflowing(GameObject item, int quadrant) => CountOffscreeCorners(item, quadrant) > 0;

    public int CountOffscreeCorners(GameObject item, int quadrant)
        => FindItemCorners(item, quadrant).Count(corner => !m_LabelArea.Contains(new Vector2(corner.X, corner.Y)));

    private static Vector3 Position(GameObject item) => item.GetComponent<RectTransform>()?.position ?? Vector3.Zero;

    private static int? Forced(GameObject item)
        => item.GetComponent<GeoMapPreventOverlapLayoutProperties>() is { overrideQuadrant: true } properties ? properties.overridenQuadrant : null;
}
