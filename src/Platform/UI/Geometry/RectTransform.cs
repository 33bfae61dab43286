using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The placement of a UI object inside its parent's rectangle, in canvas units with y up.
/// The anchors are fractions of the parent's rectangle; the pivot a fraction of this one. The rectangle's
/// size is the anchors' span plus <see cref="sizeDelta"/>; its pivot sits at the anchors' reference point
/// plus <see cref="anchoredPosition"/>. World space is screen pixels for screen canvases.
/// Animators drive its anchored position, scale and rotation about the view axis.
/// </summary>
public sealed class RectTransform : Component, IAnimationTarget
{
    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }
    public enum Axis { Horizontal = 0, Vertical = 1 }

    // any change anywhere moves the version on; a rectangle whose cache is older recomputes only when its own placement
    // changed or its parent recomputed since, so a moving row or a scrolled list recomputes what moved, not the whole
    // screen. A change of the tree (a parent, the children, an enabled rectangle) recomputes every rectangle.
    private static int s_Version = 1;
    private static int s_TreeVersion = 1;
    // counts computations: a child compares the number of its parent's last one with the one it was computed from
    private static int s_Computations;

    private Vector2 m_AnchorMin = new(0.5f, 0.5f);
    private Vector2 m_AnchorMax = new(0.5f, 0.5f);
    private Vector2 m_Pivot = new(0.5f, 0.5f);
    private Vector2 m_AnchoredPosition;
    private float m_PositionZ;
    private Vector2 m_SizeDelta = new(100f, 100f);
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;

    private int m_CacheVersion;
    // a copy made from a template starts without them, so it looks its parent up and computes anew
    [NonSerialized] private int m_CacheTreeVersion;
    [NonSerialized] private bool m_OwnChanged = true;
    [NonSerialized] private int m_Computation;
    [NonSerialized] private int m_ParentComputation;
    [NonSerialized] private RectTransform? m_CachedParent;
    private Vector2 m_CachedSize;
    private Matrix4x4 m_CachedLocalToWorld;

    /// <summary>The tree changed: every rectangle recomputes.</summary>
    internal static void Invalidate()
    {
        s_Version++;
        s_TreeVersion++;
    }

    /// <summary>A world object moved: the rectangles standing on one recompute (they always do once something moved).</summary>
    internal static void WorldMoved() => s_Version++;

    /// <summary>The version of all placements: unchanged, no rectangle moved or changed size, and every rectangle's cache holds.</summary>
    public static int version => s_Version;

    /// <summary>The version of the tree: unchanged, no object changed parent or children and no rectangle was enabled or disabled.</summary>
    internal static int treeVersion => s_TreeVersion;

    private void OwnChanged()
    {
        m_OwnChanged = true;
        s_Version++;
    }

    public Vector2 anchorMin { get => m_AnchorMin; set => SetSizing(ref m_AnchorMin, value); }
    public Vector2 anchorMax { get => m_AnchorMax; set => SetSizing(ref m_AnchorMax, value); }
    public Vector2 pivot { get => m_Pivot; set => SetSizing(ref m_Pivot, value); }
    public Vector2 sizeDelta { get => m_SizeDelta; set => SetSizing(ref m_SizeDelta, value); }

    public Vector2 anchoredPosition
    {
        get => m_AnchoredPosition;
        set { if (m_AnchoredPosition != value) { m_AnchoredPosition = value; OwnChanged(); } }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(m_AnchoredPosition, m_PositionZ);
        set { anchoredPosition = new Vector2(value.X, value.Y); SetPositionZ(value.Z); }
    }

    /// <summary>Lower-left offset of the rectangle from its lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => m_AnchoredPosition - m_SizeDelta * m_Pivot;
        set
        {
            Vector2 change = value - offsetMin;
            m_SizeDelta -= change;
            m_AnchoredPosition += change * (Vector2.One - m_Pivot);
            Changed(true);
        }
    }

    /// <summary>Upper-right offset of the rectangle from its upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => m_AnchoredPosition + m_SizeDelta * (Vector2.One - m_Pivot);
        set
        {
            Vector2 change = value - offsetMax;
            m_SizeDelta += change;
            m_AnchoredPosition += change * m_Pivot;
            Changed(true);
        }
    }

    public Quaternion localRotation
    {
        get => m_LocalRotation;
        set { if (m_LocalRotation != value) { m_LocalRotation = value; OwnChanged(); } }
    }

    /// <summary>Rotation in degrees about x, y and z (z turns the rectangle on screen).</summary>
    public Vector3 localEulerAngles
    {
        get => WorldSpace.ToEuler(m_LocalRotation);
        set => localRotation = WorldSpace.FromEuler(value);
    }

    public Vector3 localScale
    {
        get => m_LocalScale;
        set { if (m_LocalScale != value) { m_LocalScale = value; OwnChanged(); } }
    }

    public RectTransform? parentRect => gameObject.parent?.GetComponent<RectTransform>();

    /// <summary>The world object this rectangle stands on when its parent is one (a board on a court), else null.</summary>
    private Transform? parentTransform => gameObject.parent?.GetComponent<Transform>();

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = rectSize;
            return new Rect(-m_Pivot * size, size);
        }
    }

    public Vector2 rectSize
    {
        get
        {
            Refresh();
            return m_CachedSize;
        }
    }

    /// <summary>Position of the pivot in the parent's space.</summary>
    public Vector3 localPosition
    {
        get => new(AnchorReference() + m_AnchoredPosition, m_PositionZ);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            SetPositionZ(value.Z);
        }
    }

    public Matrix4x4 localToParentMatrix =>
        Matrix4x4.CreateScale(m_LocalScale) * Matrix4x4.CreateFromQuaternion(m_LocalRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return m_CachedLocalToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set
        {
            RectTransform? p = parentRect;
            if (p is not null)
                localPosition = Vector3.Transform(value, p.worldToLocalMatrix);
            else
                localPosition = parentTransform is { } t ? Vector3.Transform(value, t.worldToLocalMatrix) : value;
        }
    }

    public Quaternion rotation
    {
        get
        {
            Quaternion q = m_LocalRotation;
            RectTransform top = this;
            for (RectTransform? p = parentRect; p is not null; p = p.parentRect)
            {
                q = p.m_LocalRotation * q;
                top = p;
            }
            return top.parentTransform is { } t ? t.rotation * q : q;
        }
        set
        {
            RectTransform? p = parentRect;
            if (p is not null)
                localRotation = Quaternion.Inverse(p.rotation) * value;
            else
                localRotation = parentTransform is { } t ? Quaternion.Inverse(t.rotation) * value : value;
        }
    }

    /// <summary>The product of the scales up the chain (exact when nothing between is rotated).</summary>
    public Vector3 lossyScale
    {
        get
        {
            Vector3 s = m_LocalScale;
            RectTransform top = this;
            for (RectTransform? p = parentRect; p is not null; p = p.parentRect)
            {
                s *= p.m_LocalScale;
                top = p;
            }
            return top.parentTransform is { } t ? s * t.lossyScale : s;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, worldToLocalMatrix);

    /// <summary>Corners in own space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        Rect r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        Matrix4x4 m = localToWorldMatrix;
        for (int i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>Tells this placement from any other the rectangle had: it changes whenever its size or world matrix is computed anew.</summary>
    internal int placement
    {
        get
        {
            Refresh();
            return m_Computation;
        }
    }

    /// <summary>The axis-aligned bounds of the world corners (screen pixels, y up, on screen canvases).</summary>
    public Rect GetWorldRect() => GetWorldBounds(rect);

    /// <summary>The axis-aligned bounds of a rectangle in this one's own space, once placed in the world (rotated and scaled with it).</summary>
    internal Rect GetWorldBounds(Rect r)
    {
        Matrix4x4 m = localToWorldMatrix;
        Vector3 a = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        Vector3 b = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        Vector3 c = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        Vector3 d = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Rect.MinMax(x0, y0, x1, y1);
    }

    /// <summary>Pins both anchors to one parent edge, <paramref name="inset"/> units inside it, with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool fromEnd = edge is Edge.Top or Edge.Right;
        float anchor = fromEnd ? 1f : 0f;
        m_AnchorMin = With(m_AnchorMin, axis, anchor);
        m_AnchorMax = With(m_AnchorMax, axis, anchor);
        m_SizeDelta = With(m_SizeDelta, axis, size);
        float pivot = Get(m_Pivot, axis);
        float pos = fromEnd ? -inset - size * (1f - pivot) : inset + size * pivot;
        m_AnchoredPosition = With(m_AnchoredPosition, axis, pos);
        Changed(true);
    }

    /// <summary>Sets the size on one axis to <paramref name="size"/> units, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int a = (int)axis;
        float parentSize = Get(ParentSize(), a);
        sizeDelta = With(m_SizeDelta, a, size - parentSize * (Get(m_AnchorMax, a) - Get(m_AnchorMin, a)));
    }

    /// <summary>After a change of parent: restores the world placement taken before it (anchors and size stay).</summary>
    internal void RestoreWorldPlacement(Vector3 worldPosition, Quaternion worldRotation, Vector3 worldScale)
    {
        Invalidate();
        Vector3? parentScale = parentRect?.lossyScale ?? parentTransform?.lossyScale;
        if (parentScale is { } ps)
        {
            worldScale = new Vector3(Divide(worldScale.X, ps.X), Divide(worldScale.Y, ps.Y), Divide(worldScale.Z, ps.Z));
        }
        localScale = worldScale;
        rotation = worldRotation;
        position = worldPosition;
        DimensionsChanged();
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    private Vector2 ParentSize() => parentRect?.rectSize ?? Vector2.Zero;

    private Vector2 AnchorReference()
    {
        RectTransform? p = parentRect;
        if (p is null)
            return Vector2.Zero;
        Rect pr = p.rect;
        return pr.position + pr.size * Vector2.Lerp(m_AnchorMin, m_AnchorMax, m_Pivot);
    }

    private void Refresh()
    {
        if (m_CacheVersion == s_Version)
            return;
        if (m_CacheTreeVersion != s_TreeVersion)
        {
            m_CachedParent = parentRect;
            m_CacheTreeVersion = s_TreeVersion;
            m_OwnChanged = true;
        }
        RectTransform? p = m_CachedParent;
        p?.Refresh();
        // a top rectangle on a world object follows it: the object's moves are not tracked (top rectangles are few)
        if (!m_OwnChanged && (p is not null ? p.m_Computation == m_ParentComputation : parentTransform is null))
        {
            m_CacheVersion = s_Version;
            return;
        }
        Vector2 parentSize = p?.rectSize ?? Vector2.Zero;
        m_CachedSize = parentSize * (m_AnchorMax - m_AnchorMin) + m_SizeDelta;
        m_CachedLocalToWorld = p is not null ? localToParentMatrix * p.localToWorldMatrix
            : parentTransform is { } t ? localToParentMatrix * t.localToWorldMatrix : localToParentMatrix;
        m_ParentComputation = p?.m_Computation ?? 0;
        m_Computation = ++s_Computations;
        m_OwnChanged = false;
        m_CacheVersion = s_Version;
    }

    private void SetPositionZ(float z)
    {
        if (m_PositionZ == z)
            return;
        m_PositionZ = z;
        OwnChanged();
    }

    private void SetSizing(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Changed(true);
    }

    private void Changed(bool sizing)
    {
        OwnChanged();
        if (sizing)
            DimensionsChanged();
    }

    /// <summary>Tells this object's UI components, and those of children stretched with it, that the size may have changed.</summary>
    internal void DimensionsChanged()
    {
        if (!gameObject.activeInHierarchy)
            return;
        HierarchyNotices.Tell(gameObject, static ui => ui.RectTransformDimensionsChanged(), withChildren: false);
        foreach (GameObject child in gameObject.m_Children)
        {
            RectTransform? rt = child.GetComponent<RectTransform>();
            if (rt is not null && (rt.m_AnchorMin.X != rt.m_AnchorMax.X || rt.m_AnchorMin.Y != rt.m_AnchorMax.Y))
                rt.DimensionsChanged();
        }
    }

    protected override void OnEnable() => ParentLayoutChanged();
    protected override void OnDisable() => ParentLayoutChanged();

    private void ParentLayoutChanged()
    {
        Invalidate();
        RectTransform? p = parentRect;
        if (p is not null)
            LayoutRebuilder.MarkLayoutForRebuild(p);
    }

    public bool SupportsChannel(AnimationChannel channel) => channel is AnimationChannel.PositionX or AnimationChannel.PositionY
        or AnimationChannel.ScaleX or AnimationChannel.ScaleY or AnimationChannel.Rotation;

    public float GetChannel(AnimationChannel channel) => channel switch
    {
        AnimationChannel.PositionX => m_AnchoredPosition.X,
        AnimationChannel.PositionY => m_AnchoredPosition.Y,
        AnimationChannel.ScaleX => m_LocalScale.X,
        AnimationChannel.ScaleY => m_LocalScale.Y,
        // signed, so a blend from a slight turn back to 0 goes the short way
        AnimationChannel.Rotation => ViewAngle(m_LocalRotation),
        _ => 0f,
    };

    public void SetChannel(AnimationChannel channel, float value)
    {
        switch (channel)
        {
            case AnimationChannel.PositionX: anchoredPosition = m_AnchoredPosition with { X = value }; break;
            case AnimationChannel.PositionY: anchoredPosition = m_AnchoredPosition with { Y = value }; break;
            case AnimationChannel.ScaleX: localScale = m_LocalScale with { X = value }; break;
            case AnimationChannel.ScaleY: localScale = m_LocalScale with { Y = value }; break;
            // an animated rectangle turns in the screen's plane only
            case AnimationChannel.Rotation: localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f); break;
        }
    }

    /// <summary>Degrees about the view axis, counter-clockwise, in (-180, 180].</summary>
    private static float ViewAngle(Quaternion q) =>
        MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z)) * 180f / MathF.PI;

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    internal static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
