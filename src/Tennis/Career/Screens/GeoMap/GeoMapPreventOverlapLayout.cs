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
/// 2 lower left, 3 upper left) so they neither cover each other nor come within the screen's margins where they can help it,
/// each as near its own city as that leaves room for.
/// </summary>
public sealed class GeoMapPreventOverlapLayout : Component
{
    /// <summary>The neighbourhood of a group's first marker, in units of the reference canvas.</summary>
    public float m_GroupWidth = 240f;
    public float m_GroupHeight = 240f;
    public string m_AnimatorQuadrantProperty = "Quadrant";
    public string m_AnimatorShowProperty = "Show";
    /// <summary>The label's shifts away from its city, in canvas units upwards and to the right, where its quadrant alone would still cover another or leave the map.</summary>
    public string m_AnimatorShiftProperty = "LabelShift";
    public string m_AnimatorSideShiftProperty = "LabelSideShift";
    public string m_PathToItemRect = "ItemRect";
    public bool m_UseDynamicLayout = true;
    /// <summary>How far inside the screen's edges a label keeps, in units of the reference canvas (the screen's own margin).</summary>
    public float m_EdgeMargin = Theme.Margin;
    /// <summary>Room kept between two labels, and the side of a city point no other label covers, in units of the reference canvas.</summary>
    public float m_CardGap = Theme.Gutter;
    /// <summary>How far from its city a label stands at no cost, and the farthest it goes, in units of the reference canvas.</summary>
    public float m_FreeReach = 60f;
    public float m_MaxReach = 300f;
    /// <summary>The screen over the map: each of its parts holding a control, the map aside, covers the map while on (parts added later included).</summary>
    public GameObject? m_ControlsOver;
    /// <summary>The part of the screen the map shows through (its scroll view): labels keep inside it; the whole screen without one.</summary>
    public RectTransform? m_VisibleArea;
    /// <summary>Parts of the screen lying over the map (the arrows): no label is left under one while it is on.</summary>
    public readonly List<RectTransform> m_Covers = new();
    /// <summary>Columns of rows over the map (the daily challenges, the active gifts): each row on covers the map, an empty column nothing.</summary>
    public readonly List<RectTransform> m_CoverColumns = new();

    private readonly List<GameObject> m_Items = new();
    private readonly List<Rect> m_CoverRects = new();
    private readonly Vector3[] m_ItemCorners = new Vector3[4];
    // the lists of a label pass, kept from one pass to the next so that the periodic pass allocates nothing: the
    // markers in view left to right, their city points, their labels' places before the pass, the places laid in
    // the order being tried and those of the best order yet, the labels' rectangles while they are laid
    private readonly List<GameObject> m_Shown = new();
    private readonly List<Rect> m_Cities = new();
    private readonly List<Placement> m_Home = new();
    private List<Placement> m_Trial = new();
    private List<Placement> m_Kept = new();
    private readonly List<Rect> m_Rects = new();
    private int[] m_Order = [];
    private Rect m_ScreenRect;
    // the visible map less its margins: where a label may stand
    private Rect m_LabelArea;

    /// <summary>
    /// Hides the markers of <paramref name="toHide"/>, then shows those of <paramref name="toShow"/>; markers without
    /// an animator are skipped. A marker takes no tap from the moment it starts fading out, so that a card faded to
    /// nothing never keeps one from what lies under it.
    /// </summary>
    public void HideOffscreenItems(IReadOnlyList<GameObject> toShow, IReadOnlyList<GameObject> toHide)
    {
        // by index: a foreach over the interface would box the list's enumerator at every refresh
        for (int i = 0; i < toHide.Count; i++)
            Show(toHide[i], false);
        for (int i = 0; i < toShow.Count; i++)
            Show(toShow[i], true);
    }

    private void Show(GameObject item, bool show)
    {
        if (item.GetComponent<Animator>() is not { } animator)
            return;
        animator.SetBool(m_AnimatorShowProperty, show);
        if (item.GetComponent<CanvasGroup>() is { } group)
            group.blocksRaycasts = show;
    }

    public void SetQuadrant(GameObject item, int quadrant) => item.GetComponent<Animator>()?.SetInteger(m_AnimatorQuadrantProperty, quadrant);

    /// <summary>Gives every marker's label a quadrant, group by group of near neighbours.</summary>
    public void PreventItemOverlap(IReadOnlyList<GameObject>? items, bool useDynamicLayout)
    {
        FindView(items);
        if (m_Items.Count == 0)
            return;
        m_UseDynamicLayout = useDynamicLayout;
        m_ScreenRect = new Rect(0f, 0f, DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        foreach (List<GameObject> group in FindGroupsOnScreen())
            OrientateItemsInGroup(group);
        SeparateLabels();
    }

    /// <summary>Takes the markers, the visible map and the controls over it as they stand now, for <see cref="IsCityInView(GameObject, float)"/>.</summary>
    public void FindView(IReadOnlyList<GameObject>? items)
    {
        m_Items.Clear();
        if (items is not null)
            m_Items.AddRange(items);
        FindLabelArea();
        FindCovers();
    }

    // the visible map (the whole screen without one) less its margins
    private void FindLabelArea()
    {
        Rect shown = m_VisibleArea is { } area && area.gameObject.activeInHierarchy ? area.GetWorldRect() : new Rect(0f, 0f, DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        float margin = Units(m_EdgeMargin);
        m_LabelArea = Rect.MinMax(shown.xMin + margin, shown.yMin + margin, shown.xMax - margin, shown.yMax - margin);
    }

    /// <summary>
    /// The groups' quadrants keep apart only the labels of one group. Then the labels of the cities in view are laid
    /// in turn, each kept inside the visible map's margins and, where it would come within <see cref="m_CardGap"/>
    /// of a label laid before it, lie under a cover or over another marker's city, moved to the quadrant, the shift up
    /// or down (in quarters of its height, up to twice its height) and sideways (in quarters of its width, up to its
    /// width), or the place just beside another label, where it covers least, the nearest its city of the places
    /// covering as little (beyond <see cref="m_MaxReach"/> from it a label counts as covering); passes over them all follow until none
    /// moves, and labels still too near are pushed apart. When labels still cover something, the same is tried laying
    /// them in other orders, and the order that leaves least covered, then the nearest its cities, is kept. A forced quadrant keeps its side above or below the city and changes sides left
    /// and right only where that covers less (a forced label at the screen's edge).
    /// </summary>
    public void SeparateLabels()
    {
        FindLabelArea();
        FindCovers();
        FindShown();
        m_CrowdedOut.Clear();
        // a card left over another hides, and the others are laid again in the room it leaves
        for (Lay(); CrowdedOut() is { } crowded; Lay())
        {
            m_CrowdedOut.Add(m_Shown[crowded]);
            m_Shown.RemoveAt(crowded);
        }
        AdmitCitiesUnderControls();
        for (int i = 0; i < m_Shown.Count; i++)
            Apply(m_Shown[i], m_Kept[i]);
    }

    // the labels of the markers shown laid in each order in turn, the best arrangement's places kept
    private void Lay()
    {
        int count = m_Shown.Count;
        m_Cities.Clear();
        m_Home.Clear();
        for (int i = 0; i < count; i++)
        {
            m_Cities.Add(City(m_Shown[i]));
            m_Home.Add(Place(m_Shown[i], Quadrant(m_Shown[i]), 0f, 0f));
        }
        if (m_Order.Length < count)
            m_Order = new int[count];
        // the cards where they stand now come first, and another arrangement is taken only where it covers less or
        // as little nearer the cities: two arrangements as good as each other would otherwise take turns pass after
        // pass (each reached from the other), and the cards of a still map jump under the player's finger
        Current(out float least, out float nearest);
        (m_Kept, m_Trial) = (m_Trial, m_Kept);
        for (int order = 0; order < OrderCount && !Settled(least, nearest); order++)
        {
            FillOrder(order, count);
            Arrange(out float covered, out float reach);
            // what the labels cover first, then how far they stand: no order is kept for its nearness over another
            // that leaves less covered
            if (covered < least - 0.01f || (covered < least + 0.01f && reach < nearest - 0.01f))
            {
                (m_Kept, m_Trial) = (m_Trial, m_Kept);
                (least, nearest) = (covered, reach);
            }
        }
    }

    // the labels where their markers show them now, into the trial places; what they cover, and how far beyond the
    // free reach they stand from their cities
    private void Current(out float covered, out float reach)
    {
        int count = m_Shown.Count;
        m_Trial.Clear();
        m_Rects.Clear();
        for (int i = 0; i < count; i++)
        {
            Animator? animator = m_Shown[i].GetComponent<Animator>();
            m_Trial.Add(Place(m_Shown[i], Quadrant(m_Shown[i]), animator?.GetFloat(m_AnimatorShiftProperty) ?? 0f, animator?.GetFloat(m_AnimatorSideShiftProperty) ?? 0f));
            m_Rects.Add(m_Trial[i].rect);
        }
        (covered, reach) = (0f, 0f);
        for (int i = 0; i < count; i++)
        {
            covered += Cost(m_Trial[i], m_Rects, m_Cities, i);
            reach += Near(m_Trial[i].rect, m_Cities[i]);
        }
    }

    // the markers whose cards found no place clear of another's, hidden until a later pass finds them one
    private readonly List<GameObject> m_CrowdedOut = new();

    // the markers whose city lies under a control over the map, shown because their card found a place in the open
    private readonly List<GameObject> m_Admitted = new();
    // while such a city's card is laid
    private bool m_CityUnderCover;

    /// <summary>
    /// Once the cities in the open are laid, each city inside the map's margins but under a control over it (a week's
    /// tournament under the live event's tile or the banner's shift) is given the place where its card fits clear of
    /// the cards laid, of the controls and of the other cities, the others left where they stand; its marker shows
    /// only where there is such a place, so that a tournament is taken off the map only where no room is left for it.
    /// </summary>
    private void AdmitCitiesUnderControls()
    {
        m_Admitted.Clear();
        m_Rects.Clear();
        for (int i = 0; i < m_Kept.Count; i++)
            m_Rects.Add(m_Kept[i].rect);
        for (int i = 0; i < m_Items.Count; i++)
        {
            GameObject item = m_Items[i];
            if (!item || item.GetComponent<Animator>() is null || m_Shown.Contains(item) || m_CrowdedOut.Contains(item)
                || !m_LabelArea.Contains(City(item).center) || IsCityInView(item, 0f))
                continue;
            int self = m_Shown.Count;
            m_Cities.Add(City(item));
            m_Rects.Add(default);
            m_CityUnderCover = true;
            Placement placed = Best(item, Place(item, Quadrant(item), 0f, 0f), m_Rects, m_Cities, self);
            m_CityUnderCover = false;
            if (FitsInTheOpen(placed, self))
            {
                m_Shown.Add(item);
                m_Kept.Add(placed);
                m_Rects[self] = placed.rect;
                m_Admitted.Add(item);
            }
            else
            {
                m_Cities.RemoveAt(self);
                m_Rects.RemoveAt(self);
            }
        }
    }

    // whether the card stands inside the label area within the farthest a card goes from its city, the gap clear of
    // every other card, off the controls over the map and off every other city, with no other card's pin across it
    // and its own running under no control but the ones over its city
    private bool FitsInTheOpen(Placement placed, int self)
    {
        if (Overlap(Grown(placed.rect, -EdgeSlack), m_LabelArea) < (placed.rect.width - 2f * EdgeSlack) * (placed.rect.height - 2f * EdgeSlack) - 0.01f
            || Distance(m_Cities[self].center, placed.rect) > Units(m_MaxReach))
            return false;
        float gap = Units(m_CardGap);
        Rect card = Grown(placed.rect, -EdgeSlack), apart = Grown(placed.rect, gap);
        for (int i = 0; i < m_Rects.Count; i++)
        {
            if (i == self)
                continue;
            Vector2 other = m_Cities[i].center;
            Vector2 otherPin = Vector2.Clamp(other, new Vector2(m_Rects[i].xMin, m_Rects[i].yMin), new Vector2(m_Rects[i].xMax, m_Rects[i].yMax));
            if (Grown(apart, -EdgeSlack).Overlaps(m_Rects[i]) || card.Overlaps(m_Cities[i]) || Crossing(otherPin, other, card) > 0f)
                return false;
        }
        Vector2 city = m_Cities[self].center, pin = Vector2.Clamp(city, new Vector2(placed.rect.xMin, placed.rect.yMin), new Vector2(placed.rect.xMax, placed.rect.yMax));
        foreach (Rect cover in m_CoverRects)
        {
            Rect clear = Grown(cover, gap * 0.5f);
            if (card.Overlaps(cover) || (!clear.Overlaps(m_Cities[self]) && Crossing(pin, city, clear) > 0f))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Of two cards still overlapping once laid, the one to hide: the one whose city stands nearer the visible map's
    /// edge (the one the map's turn is bringing in, or taking out), so that no card ever lies over another; else a
    /// card the crowd around it left under a control over the map, so that none lies under one either; none when no
    /// card is left over another or under a control.
    /// </summary>
    private int? CrowdedOut()
    {
        for (int a = 0; a < m_Shown.Count; a++)
        {
            for (int b = a + 1; b < m_Shown.Count; b++)
            {
                if (Grown(m_Kept[a].rect, -EdgeSlack).Overlaps(m_Kept[b].rect))
                    return Inward(m_Cities[a].center) < Inward(m_Cities[b].center) ? a : b;
            }
        }
        for (int a = 0; a < m_Shown.Count; a++)
        {
            Rect card = Grown(m_Kept[a].rect, -EdgeSlack);
            foreach (Rect cover in m_CoverRects)
            {
                if (card.Overlaps(cover))
                    return a;
            }
        }
        return null;
    }

    // how far inside the visible map's margins the point lies, from its nearest edge
    private float Inward(Vector2 point)
        => Math.Min(Math.Min(point.X - m_LabelArea.xMin, m_LabelArea.xMax - point.X), Math.Min(point.Y - m_LabelArea.yMin, m_LabelArea.yMax - point.Y));

    /// <summary>
    /// Whether the marker's city lies inside the visible map's margins and clear of what lies over the map, as the
    /// last pass found them: a city in the margin or beyond, or under a control over the map (or within half the gap
    /// of it), shows no marker, so that no card stands off its city with its pin running into the edge or under a control,
    /// unless the pass found its card a place in the open (<see cref="AdmitCitiesUnderControls"/>); nor does a marker
    /// whose card the pass found no place for clear of another's and of the controls.
    /// </summary>
    public bool IsCityInView(GameObject item) => (IsCityInView(item, 0f) || m_Admitted.Contains(item)) && !m_CrowdedOut.Contains(item);

    /// <summary>The same for the city moved right by <paramref name="moveX"/> on the screen, as turning the map would move it.</summary>
    public bool IsCityInView(GameObject item, float moveX)
    {
        Rect city = City(item);
        city = new Rect(city.x + moveX, city.y, city.width, city.height);
        if (!m_LabelArea.Contains(city.center))
            return false;
        Rect clear = Grown(city, Units(m_CardGap) * 0.5f);
        foreach (Rect cover in m_CoverRects)
        {
            if (clear.Overlaps(cover))
                return false;
        }
        return true;
    }

    // the markers with an animator whose city lies inside the visible map's margins, left to right (a stable sort:
    // markers at the same x keep their order)
    private void FindShown()
    {
        m_Shown.Clear();
        for (int i = 0; i < m_Items.Count; i++)
        {
            GameObject item = m_Items[i];
            if (item && item.GetComponent<Animator>() is not null && IsCityInView(item, 0f))
                m_Shown.Add(item);
        }
        for (int i = 1; i < m_Shown.Count; i++)
        {
            GameObject item = m_Shown[i];
            float x = Position(item).X;
            int j = i - 1;
            for (; j >= 0 && Position(m_Shown[j]).X.CompareTo(x) > 0; j--)
                m_Shown[j + 1] = m_Shown[j];
            m_Shown[j + 1] = item;
        }
    }

    private const int OrderCount = 4;

    // the order labels are laid in: left to right, right to left, top to bottom, bottom to top (markers at the same
    // height in their order left to right)
    private void FillOrder(int which, int count)
    {
        for (int i = 0; i < count; i++)
            m_Order[i] = i;
        if (which >= 2)
        {
            for (int i = 1; i < count; i++)
            {
                int index = m_Order[i];
                float y = Position(m_Shown[index]).Y;
                int j = i - 1;
                for (; j >= 0 && Position(m_Shown[m_Order[j]]).Y.CompareTo(y) < 0; j--)
                    m_Order[j + 1] = m_Order[j];
                m_Order[j + 1] = index;
            }
        }
        if (which % 2 == 1)
            Array.Reverse(m_Order, 0, count);
    }

    // the labels laid in the order, then moved pass after pass until none moves, into the trial places; what they
    // still cover, and how far beyond the free reach they stand from their cities
    private void Arrange(out float covered, out float reach)
    {
        int count = m_Shown.Count;
        List<Placement> placements = m_Trial;
        placements.Clear();
        m_Rects.Clear();
        for (int i = 0; i < count; i++)
        {
            placements.Add(m_Home[i]);
            // a label not laid yet stands nowhere
            m_Rects.Add(default);
        }
        for (int k = 0; k < count; k++)
        {
            int i = m_Order[k];
            placements[i] = Best(m_Shown[i], placements[i], m_Rects, m_Cities, i);
            m_Rects[i] = placements[i].rect;
        }
        // labels pushed apart may have left a pin across another label or a city under one: they settle again, and
        // are pushed apart again, until none is pushed or the rounds run out
        for (int round = 0; round < SettleRounds; round++)
        {
            Settle(placements);
            bool pushed = PushApart(m_Shown, placements);
            for (int i = 0; i < count; i++)
                m_Rects[i] = placements[i].rect;
            if (!pushed)
                break;
        }
        (covered, reach) = (0f, 0f);
        for (int i = 0; i < count; i++)
        {
            covered += Cost(placements[i], m_Rects, m_Cities, i);
            reach += Near(placements[i].rect, m_Cities[i]);
        }
    }

    // each label in turn moved where it covers least, pass after pass until none moves: each move lessens what the
    // labels cover, so the passes settle; a few are enough on any week's map
    private void Settle(List<Placement> placements)
    {
        bool moved = true;
        for (int pass = 0; pass < MaxPasses && moved; pass++)
        {
            moved = false;
            for (int k = 0; k < m_Shown.Count; k++)
            {
                int i = m_Order[k];
                Placement best = Best(m_Shown[i], placements[i], m_Rects, m_Cities, i);
                if (best == placements[i])
                    continue;
                moved = true;
                placements[i] = best;
                m_Rects[i] = best.rect;
            }
        }
    }

    /// <summary>
    /// Two labels still nearer than the gap are pushed apart, each by half, along the axis where they need the least
    /// move (one held at the map's edge leaves it all to the other), until every pair keeps the gap; whether any moved.
    /// </summary>
    private bool PushApart(List<GameObject> shown, List<Placement> placements)
    {
        float gap = Units(m_CardGap);
        bool any = false;
        for (int round = 0; round < MaxPushes; round++)
        {
            bool pushed = false;
            for (int a = 0; a < placements.Count; a++)
            {
                for (int b = a + 1; b < placements.Count; b++)
                {
                    Rect ra = placements[a].rect, rb = placements[b].rect;
                    float dx = Math.Min(ra.xMax + gap - rb.xMin, rb.xMax + gap - ra.xMin), dy = Math.Min(ra.yMax + gap - rb.yMin, rb.yMax + gap - ra.yMin);
                    if (dx <= 0.01f || dy <= 0.01f)
                        continue;
                    // b goes the way its centre lies from a's, across the axis that needs the least move first
                    Vector2 sideways = new(rb.center.X >= ra.center.X ? dx + 0.02f : -dx - 0.02f, 0f), upwards = new(0f, rb.center.Y >= ra.center.Y ? dy + 0.02f : -dy - 0.02f);
                    (Vector2 first, Vector2 then) = dx < dy ? (sideways, upwards) : (upwards, sideways);
                    if (Push(shown, placements, a, b, first) || Push(shown, placements, a, b, then))
                        pushed = any = true;
                }
            }
            if (!pushed)
                break;
        }
        return any;
    }

    // a and b moved half the way apart each, or one of them all of it where the other would come over its own city
    // or is held at the map's edge; false when no way keeps both cities clear and moves either
    private bool Push(List<GameObject> shown, List<Placement> placements, int a, int b, Vector2 away)
    {
        foreach ((float shareA, float shareB) in s_PushShares)
        {
            Placement movedA = PushedPast(shown[a], placements[a], -away * shareA), movedB = PushedPast(shown[b], placements[b], away * shareB);
            if (OverOwnCity(shown[a], movedA.rect) || OverOwnCity(shown[b], movedB.rect) || (movedA.rect == placements[a].rect && movedB.rect == placements[b].rect)
                || CoversAnotherCity(a, placements[a].rect, movedA.rect) || CoversAnotherCity(b, placements[b].rect, movedB.rect)
                || ComesUnderACover(placements[a].rect, movedA.rect) || ComesUnderACover(placements[b].rect, movedB.rect)
                || GoesOutOfReach(a, placements[a].rect, movedA.rect) || GoesOutOfReach(b, placements[b].rect, movedB.rect))
                continue;
            (placements[a], placements[b]) = (movedA, movedB);
            return true;
        }
        return false;
    }

    // the label moved so, or on past its own city where the move alone would leave the city under it (the city then on
    // the label's far edge, as a label set in a quadrant stands)
    private Placement PushedPast(GameObject item, Placement placement, Vector2 move)
    {
        Placement moved = Moved(item, placement, move);
        if (move == Vector2.Zero || !OverOwnCity(item, moved.rect))
            return moved;
        Vector2 city = City(item).center;
        Rect from = placement.rect;
        Vector2 past = move.Y != 0f
            ? new Vector2(0f, move.Y < 0f ? Math.Min(move.Y, city.Y - from.yMax) : Math.Max(move.Y, city.Y - from.yMin))
            : new Vector2(move.X < 0f ? Math.Min(move.X, city.X - from.xMax) : Math.Max(move.X, city.X - from.xMin), 0f);
        return Moved(item, placement, past);
    }

    // whether the label, moved from one place to the other, comes over a city of another marker it did not cover
    private bool CoversAnotherCity(int self, Rect from, Rect to)
    {
        for (int i = 0; i < m_Cities.Count; i++)
        {
            if (i != self && to.Overlaps(m_Cities[i]) && !from.Overlaps(m_Cities[i]))
                return true;
        }
        return false;
    }

    // whether the label, moved from one place to the other, goes farther from its city, beyond the farthest it goes
    private bool GoesOutOfReach(int self, Rect from, Rect to)
    {
        Vector2 city = m_Cities[self].center;
        float after = Distance(city, to);
        return after > Units(m_MaxReach) && after > Distance(city, from) + 0.01f;
    }

    // whether the label, moved from one place to the other, comes under a control over the map it kept clear of
    private bool ComesUnderACover(Rect from, Rect to)
    {
        foreach (Rect cover in m_CoverRects)
        {
            if (to.Overlaps(cover) && !from.Overlaps(cover))
                return true;
        }
        return false;
    }

    private static readonly (float a, float b)[] s_PushShares = [(0.5f, 0.5f), (0f, 1f), (1f, 0f)];

    // the placement moved on the screen, kept inside the label area
    private Placement Moved(GameObject item, Placement placement, Vector2 move)
    {
        Rect rect = new(placement.rect.x + move.X, placement.rect.y + move.Y, placement.rect.width, placement.rect.height);
        float dx = move.X + Inside(rect.xMin, rect.xMax, m_LabelArea.xMin, m_LabelArea.xMax), dy = move.Y + Inside(rect.yMin, rect.yMax, m_LabelArea.yMin, m_LabelArea.yMax);
        float scale = Scale(item);
        return placement with
        {
            shift = placement.shift + dy / scale,
            side = placement.side + dx / scale,
            rect = new Rect(placement.rect.x + dx, placement.rect.y + dy, placement.rect.width, placement.rect.height),
        };
    }

    // the placement of the label that covers least, nearest its city among those covering as little; its current one
    // unless another is better
    private Placement Best(GameObject item, Placement current, List<Rect> rects, List<Rect> cities, int self)
    {
        Placement best = current;
        float least = Cost(best, rects, cities, self), nearest = Near(best.rect, cities[self]);
        bool forced = Forced(item) is not null;
        Span<int> quadrants = stackalloc int[5];
        quadrants[0] = best.quadrant;
        if (forced)
        {
            quadrants[1] = Mirrored(best.quadrant);
            quadrants = quadrants[..2];
        }
        else
        {
            for (int quadrant = 0; quadrant < 4; quadrant++)
                quadrants[quadrant + 1] = quadrant;
        }
        Vector2 size = LabelSize(item);
        for (int step = 0; step <= 4 * ShiftSteps && !Settled(least, nearest); step++)
        {
            for (int sideStep = 0; sideStep <= 2 * SideSteps && !Settled(least, nearest); sideStep++)
            {
                foreach (int quadrant in quadrants)
                {
                    Placement candidate = Place(item, quadrant, Alternate(step) * size.Y / ShiftSteps, Alternate(sideStep) * size.X / SideSteps);
                    Better(candidate, rects, cities, self, ref best, ref least, ref nearest);
                }
            }
        }
        // in a crowd, the places beside the other labels and beside the controls over the map, just clear of them
        if (!Settled(least, nearest) && !forced
            && !BesideOthers(item, rects, self, rects, cities, self, ref best, ref least, ref nearest))
            BesideOthers(item, m_CoverRects, -1, rects, cities, self, ref best, ref least, ref nearest);
        return best;
    }

    /// <summary>
    /// The label set just above, below, right or left of each of <paramref name="others"/> (but the one at
    /// <paramref name="skip"/>), the gap apart, lined up with its own city (its edge on the city) or with that one:
    /// <paramref name="best"/> becomes each of these places that covers less, or as little nearer its city; true once
    /// one covers nothing at the city's side.
    /// </summary>
    private bool BesideOthers(GameObject item, List<Rect> others, int skip, List<Rect> rects, List<Rect> cities, int self, ref Placement best, ref float least, ref float nearest)
    {
        Rect home = LabelRect(item, 0, 0f);
        Vector3 city = Position(item);
        float gap = Units(m_CardGap), scale = Scale(item), w = home.width, h = home.height;
        for (int j = 0; j < others.Count; j++)
        {
            Rect other = others[j];
            if (j == skip || other.width <= 0f)
                continue;
            for (int k = 0; k < 3; k++)
            {
                float x = k == 0 ? city.X : k == 1 ? city.X - w : other.x;
                if (Better(Beside(item, home, scale, other.yMax + gap, x), rects, cities, self, ref best, ref least, ref nearest)
                    || Better(Beside(item, home, scale, other.yMin - gap - h, x), rects, cities, self, ref best, ref least, ref nearest))
                    return true;
            }
            for (int k = 0; k < 3; k++)
            {
                float y = k == 0 ? city.Y : k == 1 ? city.Y - h : other.y;
                if (Better(Beside(item, home, scale, y, other.xMax + gap), rects, cities, self, ref best, ref least, ref nearest)
                    || Better(Beside(item, home, scale, y, other.xMin - gap - w), rects, cities, self, ref best, ref least, ref nearest))
                    return true;
            }
        }
        return false;
    }

    // the label with its lower left corner at (x, y) on the screen
    private Placement Beside(GameObject item, Rect home, float scale, float y, float x) => Place(item, 0, (y - home.y) / scale, (x - home.x) / scale);

    // the candidate kept when it covers less than the best yet, or as little nearer its city; true once the best
    // covers nothing at its city's side
    private bool Better(Placement candidate, List<Rect> rects, List<Rect> cities, int self, ref Placement best, ref float least, ref float nearest)
    {
        float covered = Cost(candidate, rects, cities, self);
        if (covered > least + 0.01f)
            return Settled(least, nearest);
        float near = Near(candidate.rect, cities[self]);
        if (covered < least - 0.01f || near < nearest - 0.01f)
            (best, least, nearest) = (candidate, covered, near);
        return Settled(least, nearest);
    }

    private static bool Settled(float covered, float near) => covered <= 0f && near <= 0f;

    // 0, +1, -1, +2, -2...
    private static float Alternate(int step) => (step + 1) / 2 * (step % 2 == 1 ? 1f : -1f);

    /// <summary>
    /// A label's quadrant, its shifts up and to the right in canvas units, the rectangle on the screen they give it,
    /// and how much of it the label area had to take in (the area of the label outside it before).
    /// </summary>
    private readonly record struct Placement(int quadrant, float shift, float side, Rect rect, float taken);

    // a label taken into the map counts less than one covering another, so that a label near the edge goes to the
    // other side of its city when it fits there, and is pushed in only when it fits nowhere
    private const float TakenWeight = 0.25f;

    // another marker's city under a label, or within half the gap of it, hides that city's point and starts its
    // pin under the wrong card: it counts many times its own small square
    private const float CityWeight = 32f;

    // a pin across another label, or within half the gap of it, reads as that card's city: it counts as several
    // strips of the label's height along it, more than most overlaps of two labels, so that a crowd's cards rather
    // stand farther from their cities
    private const float PinWeight = 8f;

    // a card under a control over the map hides that control and cannot be tapped there: it counts several times
    // its area, more than a card as near another
    private const float CoverWeight = 4f;

    private float Cost(Placement placement, List<Rect> labels, List<Rect> cities, int self)
        => Covered(placement.rect, labels, cities, self) + placement.taken * TakenWeight + Far(placement.rect, cities[self]);

    /// <summary>
    /// A label beyond <see cref="m_MaxReach"/> of its city counts as covering, more with every unit, so that a card
    /// in a crowd stays by its city unless that leaves it over another.
    /// </summary>
    private float Far(Rect label, Rect city)
    {
        float beyond = Distance(city.center, label) - Units(m_MaxReach);
        return beyond > 0f ? beyond * label.height * FarWeight : 0f;
    }

    /// <summary>How far the label stands beyond <see cref="m_FreeReach"/> of its city: of two places covering as little, the nearer wins.</summary>
    private float Near(Rect label, Rect city) => Math.Max(0f, Distance(city.center, label) - Units(m_FreeReach));

    // from the point to the nearest point of the rectangle, on the screen
    private static float Distance(Vector2 point, Rect rect)
        => Vector2.Distance(point, Vector2.Clamp(point, new Vector2(rect.xMin, rect.yMin), new Vector2(rect.xMax, rect.yMax)));

    // a label beyond the farthest from its city counts as covering a strip of its height as long as the distance
    // beyond: as much as lying over another label by that much
    private const float FarWeight = 1f;

    // the label in that quadrant with those shifts, moved as little as it takes to stand inside the label area
    private Placement Place(GameObject item, int quadrant, float shift, float side)
    {
        Rect rect = LabelRect(item, quadrant, shift, side);
        float dx = Inside(rect.xMin, rect.xMax, m_LabelArea.xMin, m_LabelArea.xMax), dy = Inside(rect.yMin, rect.yMax, m_LabelArea.yMin, m_LabelArea.yMax);
        float scale = Scale(item);
        float taken = rect.width * rect.height - Overlap(rect, m_LabelArea);
        return new Placement(quadrant, shift + dy / scale, side + dx / scale, new Rect(rect.x + dx, rect.y + dy, rect.width, rect.height), taken);
    }

    // the move that brings [min, max] inside [low, high]; its low end first when it is the wider
    private static float Inside(float min, float max, float low, float high) => min < low ? low - min : max > high ? Math.Max(high - max, low - min) : 0f;

    private void Apply(GameObject item, Placement placement)
    {
        SetQuadrant(item, placement.quadrant);
        Animator? animator = item.GetComponent<Animator>();
        animator?.SetFloat(m_AnimatorShiftProperty, placement.shift);
        animator?.SetFloat(m_AnimatorSideShiftProperty, placement.side);
    }

    // the quadrant on the other side of the city, left for right, at the same height: 0 and 3, 1 and 2
    private static int Mirrored(int quadrant) => 3 - quadrant;

    private const int ShiftSteps = 4;
    private const int SideSteps = 4;
    private const int MaxPasses = 10;

    // rounds of settling and pushing apart: the narrow cards of two Futures whose cities stand close may need more
    // than two to come clear of each other's pins
    private const int SettleRounds = 4;
    private const int MaxPushes = 200;

    private int Quadrant(GameObject item) => item.GetComponent<Animator>()?.GetInteger(m_AnimatorQuadrantProperty) ?? 0;

    private Vector2 LabelSize(GameObject item) => item.Find(m_PathToItemRect)?.GetComponent<RectTransform>()?.rect.size ?? Vector2.Zero;

    // world units per unit of the reference canvas (the marker's own motions left out)
    private static float Scale(GameObject item)
        => item.GetComponent<RectTransform>() is { } rect ? rect.lossyScale.X / (rect.localScale.X > 0f ? rect.localScale.X : 1f) : 1f;

    // canvas units on the screen, at the markers' scale
    private float Units(float value) => value * (m_Items.Count > 0 ? Scale(m_Items[0]) : 1f);

    // the city's point inside the label, not on its edge (where the label's corner stands on it as placed)
    private static bool OverOwnCity(Rect city, Rect label)
        => Rect.MinMax(label.xMin + EdgeSlack, label.yMin + EdgeSlack, label.xMax - EdgeSlack, label.yMax - EdgeSlack).Contains(city.center);

    private const float EdgeSlack = 0.5f;

    private bool OverOwnCity(GameObject item, Rect label) => OverOwnCity(City(item), label);

    // a marker's city point: a square of the gap's side on its anchor
    private Rect City(GameObject item)
    {
        float side = m_CardGap * Scale(item);
        Vector3 at = Position(item);
        return new Rect(at.X - side * 0.5f, at.Y - side * 0.5f, side, side);
    }

    /// <summary>
    /// The label's rectangle on the screen as it would stand in that quadrant, moved up by <paramref name="shift"/>
    /// and right by <paramref name="side"/> canvas units, once its logo has glided to where the map's parallax sends
    /// it; empty without a label.
    /// </summary>
    public Rect LabelRect(GameObject item, int quadrant, float shift, float side = 0f)
    {
        Vector3[] corners = FindItemCorners(item, quadrant);
        if (corners.Length < 4)
            return default;
        Vector2 move = new Vector2(side, shift) * Scale(item) + Glide(item);
        return Rect.MinMax(corners[0].X + move.X, corners[0].Y + move.Y, corners[2].X + move.X, corners[2].Y + move.Y);
    }

    // how far the marker's logo has still to glide, on the screen
    private static Vector2 Glide(GameObject item)
    {
        if (item.GetComponent<SimpleTournamentDefinitionViewModel>() is not { m_Ribbon: { } ribbon } marker)
            return Vector2.Zero;
        return (new Vector2(marker.WantedAnchoredPosition.X, marker.WantedAnchoredPosition.Y) - ribbon.anchoredPosition) * Scale(item);
    }

    // the parts of the covers showing: the screen may still be opening, so a cover counts while it is switched on
    // itself, by the parts of it that are on (by itself when it has none)
    private void FindCovers()
    {
        m_CoverRects.Clear();
        foreach (RectTransform cover in m_Covers)
            AddCover(cover);
        foreach (RectTransform column in m_CoverColumns)
        {
            if (!column.gameObject.activeSelf)
                continue;
            IReadOnlyList<GameObject> rows = column.gameObject.children;
            for (int i = 0; i < rows.Count; i++)
            {
                if (rows[i].activeSelf && rows[i].GetComponent<RectTransform>() is { } row)
                    m_CoverRects.Add(row.GetWorldRect());
            }
        }
        if (m_ControlsOver is null)
            return;
        IReadOnlyList<GameObject> parts = m_ControlsOver.children;
        for (int i = 0; i < parts.Count; i++)
        {
            GameObject part = parts[i];
            bool map = m_VisibleArea is { } area && area.gameObject.IsChildOf(part);
            if (!map && part.activeSelf && part.GetComponent<RectTransform>() is { } cover && part.GetComponentInChildren<Selectable>() is not null)
                AddCover(cover);
        }
    }

    private void AddCover(RectTransform cover)
    {
        if (!cover.gameObject.activeSelf)
            return;
        int parts = m_CoverRects.Count;
        IReadOnlyList<GameObject> children = cover.gameObject.children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject part = children[i];
            if (part.activeSelf && part.GetComponent<RectTransform>() is { } rect)
                m_CoverRects.Add(rect.GetWorldRect());
        }
        if (m_CoverRects.Count == parts)
            m_CoverRects.Add(cover.GetWorldRect());
    }

    // how much of the label comes within the gap of the other labels, lies over another marker's city or pin, under
    // a cover showing, or outside the label area (only a label larger than the area), and how far its pin runs
    // across other labels
    private float Covered(Rect label, List<Rect> labels, List<Rect> cities, int self)
    {
        float covered = label.width * label.height - Overlap(label, m_LabelArea);
        float gap = Units(m_CardGap);
        Rect apart = new(label.x - gap, label.y - gap, label.width + 2f * gap, label.height + 2f * gap);
        Vector2 city = cities[self].center, pin = Vector2.Clamp(city, new Vector2(label.xMin, label.yMin), new Vector2(label.xMax, label.yMax));
        for (int i = 0; i < labels.Count; i++)
        {
            if (i == self || labels[i].width <= 0f)
                continue;
            covered += Overlap(apart, labels[i]) + Overlap(Grown(label, gap * 0.5f), cities[i]) * CityWeight;
            // its pin across another label, and another's pin across it; its pin over another city, another's over
            // its city, and the two pins crossing, which reads as each card naming the other's city
            Vector2 other = cities[i].center, otherPin = Vector2.Clamp(other, new Vector2(labels[i].xMin, labels[i].yMin), new Vector2(labels[i].xMax, labels[i].yMax));
            covered += (Crossing(pin, city, Grown(labels[i], gap * 0.5f)) + Crossing(otherPin, other, Grown(label, gap * 0.5f))) * label.height * PinWeight
                + (Crossing(pin, city, cities[i]) + Crossing(otherPin, other, cities[self])) * gap;
            if (Cross(pin, city, otherPin, other))
                covered += gap * gap;
        }
        // its own city stands at the label's edge or outside it, never under it, so that its pin shows
        if (OverOwnCity(cities[self], label))
            covered += label.width * label.height * 0.5f;
        // a card keeps out from under the controls over the map, and its pin runs clear of them
        // (the pin of a city under a control runs under that one whatever the place)
        foreach (Rect cover in m_CoverRects)
        {
            Rect clear = Grown(cover, gap * 0.5f);
            covered += Overlap(label, cover) * CoverWeight + (m_CityUnderCover && clear.Overlaps(cities[self]) ? 0f : Crossing(pin, city, clear) * label.height * PinWeight);
        }
        return covered;
    }

    private static Rect Grown(Rect rect, float by) => new(rect.x - by, rect.y - by, rect.width + 2f * by, rect.height + 2f * by);

    // whether the segments from p to q and from r to s cross away from their ends (a pin of no length crosses nothing)
    private static bool Cross(Vector2 p, Vector2 q, Vector2 r, Vector2 s)
    {
        if (Vector2.DistanceSquared(p, q) < 1f || Vector2.DistanceSquared(r, s) < 1f)
            return false;
        float d1 = Side(r, s, p), d2 = Side(r, s, q), d3 = Side(p, q, r), d4 = Side(p, q, s);
        return d1 * d2 < 0f && d3 * d4 < 0f;
    }

    // which side of the line from a to b the point c lies on, by its sign
    private static float Side(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    // the length of the segment from p to q inside the rectangle
    private static float Crossing(Vector2 p, Vector2 q, Rect rect)
    {
        Vector2 d = q - p;
        float from = 0f, to = 1f;
        if (!Clip(-d.X, p.X - rect.xMin, ref from, ref to) || !Clip(d.X, rect.xMax - p.X, ref from, ref to)
            || !Clip(-d.Y, p.Y - rect.yMin, ref from, ref to) || !Clip(d.Y, rect.yMax - p.Y, ref from, ref to))
            return 0f;
        return (to - from) * d.Length();
    }

    // the part [from, to] of the segment kept on the inner side of one edge, moving towards it by that much with that
    // room before it; false when none is left
    private static bool Clip(float towards, float room, ref float from, ref float to)
    {
        if (towards == 0f)
            return !(room < 0f);
        float t = room / towards;
        if (towards < 0f)
            from = Math.Max(from, t);
        else
            to = Math.Min(to, t);
        return !(from > to);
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
        // measured at the marker's full size: its show and hide motions scale it about its city for a moment
        Vector3 at = Position(item);
        float grow = item.GetComponent<RectTransform>() is { localScale.X: > 0f } marker ? 1f / marker.localScale.X : 1f;
        for (int i = 0; i < 4; i++)
            m_ItemCorners[i] = at + (m_ItemCorners[i] + shift - at) * grow;
        return m_ItemCorners;
    }

    public bool IsItemOverflowing(GameObject item, int quadrant) => CountOffscreeCorners(item, quadrant) > 0;

    public int CountOffscreeCorners(GameObject item, int quadrant)
        => FindItemCorners(item, quadrant).Count(corner => !m_LabelArea.Contains(new Vector2(corner.X, corner.Y)));

    private static Vector3 Position(GameObject item) => item.GetComponent<RectTransform>()?.position ?? Vector3.Zero;

    private static int? Forced(GameObject item)
        => item.GetComponent<GeoMapPreventOverlapLayoutProperties>() is { overrideQuadrant: true } properties ? properties.overridenQuadrant : null;
}
