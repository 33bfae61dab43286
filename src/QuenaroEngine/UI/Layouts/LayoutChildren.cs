using Platform;
using Platform.UI;

namespace UI;

internal static class LayoutChildren
{
    /// <summary>
    /// The direct children that take part in a layout, in sibling order: rectangles active in the
    /// hierarchy with no layout ignorer, or with at least one whose ignore flag is off.
    /// </summary>
    public static void Gather(GameObject parent, List<RectTransform> children)
    {
        children.Clear();
        List<ILayoutIgnorer> ignorers = Internal.ListPool<ILayoutIgnorer>.Get();
        foreach (GameObject child in parent.children)
        {
            RectTransform? rt = child.GetComponent<RectTransform>();
            if (rt is null || !child.activeInHierarchy)
                continue;
            child.GetComponents(ignorers);
            bool eligible = ignorers.Count == 0;
            foreach (ILayoutIgnorer ignorer in ignorers)
                eligible |= !ignorer.ignoreLayout;
            ignorers.Clear();
            if (eligible)
                children.Add(rt);
        }
        Internal.ListPool<ILayoutIgnorer>.Release(ignorers);
    }
}
