namespace Platform.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies down the tree, and it can turn off interaction and
/// hit-testing below it. With <see cref="ignoreParentGroups"/> the groups above stop counting here.
/// Animators drive its alpha, which then fades the whole subtree.
/// </summary>
public sealed class CanvasGroup : UIBehaviour, IAnimationTarget
{
    public CanvasGroup() => m_CanvasPart = CanvasPart.Group;

    private float m_Alpha = 1f;
    private bool m_Interactable = true;
    private bool m_BlocksRaycasts = true;
    private bool m_IgnoreParentGroups;

    public float alpha { get => m_Alpha; set => Set(ref m_Alpha, Math.Clamp(value, 0f, 1f)); }
    public bool interactable { get => m_Interactable; set => Set(ref m_Interactable, value); }
    /// <summary>When off, the graphics below take no pointer hits (they let them through).</summary>
    public bool blocksRaycasts { get => m_BlocksRaycasts; set => Set(ref m_BlocksRaycasts, value); }
    public bool ignoreParentGroups { get => m_IgnoreParentGroups; set => Set(ref m_IgnoreParentGroups, value); }

    /// <summary>Whether the groups above (and on) an object let it be used.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (GameObject? g = go; g is not null; g = g.parent)
        {
            bool stop = false;
            foreach (Component c in g.m_Components)
            {
                if (c is not CanvasGroup group || !group.isActiveAndEnabled)
                    continue;
                if (!group.m_Interactable)
                    return false;
                stop |= group.m_IgnoreParentGroups;
            }
            if (stop)
                return true;
        }
        return true;
    }

    protected override void OnEnable() => Notify();
    protected override void OnDisable() => Notify();

    public bool SupportsChannel(AnimationChannel channel) => channel == AnimationChannel.Alpha;
    public float GetChannel(AnimationChannel channel) => channel == AnimationChannel.Alpha ? m_Alpha : 0f;

    public void SetChannel(AnimationChannel channel, float value)
    {
        if (channel == AnimationChannel.Alpha)
            alpha = value;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Notify();
    }

    private void Notify() => HierarchyNotices.Tell(gameObject, static ui => ui.CanvasGroupChanged(), withChildren: true);
}
