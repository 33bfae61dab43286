using System.Numerics;

namespace Platform.UI;

/// <summary>
/// What the scene tree tells the UI layer: an object changed parent (its rectangle may keep its world
/// placement), or an object's children changed (added, removed, reordered); and the one way notices
/// reach the UI components of a subtree.
/// </summary>
internal static class HierarchyNotices
{
    internal sealed record WorldPlacement(Vector3 position, Quaternion rotation, Vector3 scale);

    public static WorldPlacement? CaptureWorldPlacement(GameObject go)
    {
        if (go.GetComponent<Transform>() is { } t)
            return new WorldPlacement(t.position, t.rotation, t.lossyScale);
        RectTransform? rt = go.GetComponent<RectTransform>();
        return rt is null ? null : new WorldPlacement(rt.position, rt.rotation, rt.lossyScale);
    }

    public static void ParentChanged(GameObject go, GameObject? oldParent, WorldPlacement? keep)
    {
        RectTransform.Invalidate();
        if (keep is not null)
        {
            go.GetComponent<Transform>()?.RestoreWorldPlacement(keep.position, keep.rotation, keep.scale);
            go.GetComponent<RectTransform>()?.RestoreWorldPlacement(keep.position, keep.rotation, keep.scale);
        }
        Tell(go, static ui => ui.TransformParentChanged(), withChildren: true);
        if (oldParent is not null)
            ChildrenChanged(oldParent);
    }

    public static void ChildrenChanged(GameObject parent)
    {
        RectTransform.Invalidate();
        Tell(parent, static ui => ui.TransformChildrenChanged(), withChildren: false);
    }

    /// <summary>Passes a notice to the object's active and enabled UI components, and those of everything below it when asked.</summary>
    public static void Tell(GameObject go, Action<UIBehaviour> notice, bool withChildren)
    {
        // nothing in an inactive subtree is active and enabled
        if (!go.activeInHierarchy)
            return;
        foreach (Component c in go.m_Components)
            if (c is UIBehaviour ui && ui.isActiveAndEnabled)
                notice(ui);
        if (withChildren)
            foreach (GameObject child in go.m_Children)
                Tell(child, notice, withChildren: true);
    }
}
