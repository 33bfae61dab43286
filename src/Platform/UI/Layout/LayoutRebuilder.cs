namespace Platform.UI;

/// <summary>
/// Runs layout passes. Marked rectangles are rebuilt in the Layout stage of the frame, before drawing,
/// parents before children; a rebuild computes the horizontal sizes of the whole tree, places it
/// horizontally, then does the same vertically.
/// </summary>
public static class LayoutRebuilder
{
    // a rebuild may mark further roots (a fitter resizing a parent's child); a few rounds settle every
    // layout we build, and the cap keeps a layout that never settles from hanging the frame
    private const int MaxRounds = 4;

    private static readonly List<RectTransform> s_Pending = new();
    private static readonly List<RectTransform> s_Working = new();

    internal static int pendingCount => s_Pending.Count;

    /// <summary>
    /// Queues the layout that owns <paramref name="rect"/>: the topmost of the unbroken chain of parents
    /// that are layout groups, or the rectangle itself when it holds a layout controller.
    /// </summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (!rect)
            return;
        RectTransform root = rect;
        while (true)
        {
            RectTransform? parent = root.parentRect;
            if (parent is null || !HasEnabled<ILayoutGroup>(parent))
                break;
            root = parent;
        }
        if (root == rect && !HasEnabled<ILayoutController>(root))
            return;
        if (!s_Pending.Contains(root))
            s_Pending.Add(root);
    }

    /// <summary>Lays the tree under <paramref name="rect"/> out now, so its sizes can be read at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        if (!rect)
            return;
        Rebuild(rect);
        s_Pending.Remove(rect);
    }

    /// <summary>The Layout stage: rebuilds every queued layout, parents first.</summary>
    internal static void RebuildPending()
    {
        for (int round = 0; round < MaxRounds && s_Pending.Count > 0; round++)
        {
            s_Working.Clear();
            s_Working.AddRange(s_Pending);
            s_Pending.Clear();
            s_Working.Sort(static (a, b) => Depth(a).CompareTo(Depth(b)));
            foreach (RectTransform rect in s_Working)
                if (rect && rect.gameObject.activeInHierarchy)
                    Rebuild(rect);
        }
        s_Working.Clear();
    }

    internal static void Clear() => s_Pending.Clear();

    private static void Rebuild(RectTransform rect)
    {
        Calculate(rect, horizontal: true);
        Control(rect, horizontal: true);
        Calculate(rect, horizontal: false);
        Control(rect, horizontal: false);
    }

    // sizes are computed children first, since a group's size sums its children's
    private static void Calculate(RectTransform rect, bool horizontal)
    {
        if (!rect.gameObject.activeInHierarchy)
            return;
        if (HasEnabled<ILayoutGroup>(rect))
        {
            foreach (GameObject child in rect.gameObject.m_Children)
            {
                RectTransform? rt = child.GetComponent<RectTransform>();
                if (rt is not null)
                    Calculate(rt, horizontal);
            }
        }
        List<ILayoutElement> elements = ListPool<ILayoutElement>.Get();
        rect.gameObject.GetComponents(elements);
        foreach (ILayoutElement e in elements)
        {
            if (e is Component c && !c.isActiveAndEnabled)
                continue;
            if (horizontal)
                e.CalculateLayoutInputHorizontal();
            else
                e.CalculateLayoutInputVertical();
        }
        ListPool<ILayoutElement>.Release(elements);
    }

    // placement runs parents first, since children are placed inside their parent's final size; a
    // subtree without controllers at its top is left alone (its own controllers are roots of their own)
    private static void Control(RectTransform rect, bool horizontal)
    {
        if (!rect.gameObject.activeInHierarchy)
            return;
        List<ILayoutController> controllers = ListPool<ILayoutController>.Get();
        rect.gameObject.GetComponents(controllers);
        controllers.RemoveAll(static c => c is Component comp && !comp.isActiveAndEnabled);
        if (controllers.Count > 0)
        {
            foreach (ILayoutController c in controllers)
                if (c is ILayoutSelfController)
                    Apply(c, horizontal);
            foreach (ILayoutController c in controllers)
                if (c is not ILayoutSelfController)
                    Apply(c, horizontal);
            foreach (GameObject child in rect.gameObject.m_Children)
            {
                RectTransform? rt = child.GetComponent<RectTransform>();
                if (rt is not null)
                    Control(rt, horizontal);
            }
        }
        ListPool<ILayoutController>.Release(controllers);
    }

    private static void Apply(ILayoutController c, bool horizontal)
    {
        if (horizontal)
            c.SetLayoutHorizontal();
        else
            c.SetLayoutVertical();
    }

    internal static bool HasEnabled<T>(RectTransform rect) where T : class
    {
        foreach (Component c in rect.gameObject.m_Components)
            if (c is T && c.isActiveAndEnabled)
                return true;
        return false;
    }

    private static int Depth(RectTransform rect)
    {
        int depth = 0;
        for (GameObject? p = rect.gameObject.parent; p is not null; p = p.parent)
            depth++;
        return depth;
    }
}
