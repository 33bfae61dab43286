using System.Numerics;

namespace Platform.UI;

/// <summary>
/// What the scene tree tells the UI layer: an object changed parent (its rectangle may keep its world
/// placement), or an object's children changed (added, removed, reordered).
/// </summary>
internal static class HierarchyNotices
{
    internal sealed record WorldPlacement(Vector3 position, Quaternion rotation, Vector3 scale);

    public static WorldPlacement? CaptureWorldPlacement(GameObject go)
    {
        RectTransform? rt = go.GetComponent<RectTransform>();
        return rt is null ? null : new WorldPlacement(rt.position, rt.rotation, rt.lossyScale);
    }

    public static void ParentChanged(GameObject go, GameObject? oldParent, WorldPlacement? keep)
    {
        RectTransform.Invalidate();
        if (keep is not null)
            go.GetComponent<RectTransform>()?.RestoreWorldPlacement(keep.position, keep.rotation, keep.scale);
        NotifyParentChanged(go);
        if (oldParent is not null)
            ChildrenChanged(oldParent);
    }

    public static void ChildrenChanged(GameObject parent)
    {
        RectTransform.Invalidate();
        foreach (Component c in parent.m_Components)
            if (c is UIBehaviour ui && ui.isActiveAndEnabled)
                ui.TransformChildrenChanged();
    }

    private static void NotifyParentChanged(GameObject go)
    {
        if (!go.activeInHierarchy)
            return;
        foreach (Component c in go.m_Components)
            if (c is UIBehaviour ui && ui.isActiveAndEnabled)
                ui.TransformParentChanged();
        foreach (GameObject child in go.m_Children)
            NotifyParentChanged(child);
    }
}
