using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Base of everything drawn on a canvas. A graphic builds its quads when something it draws changes and
/// keeps them; the canvas pass places them on screen each frame, multiplied by the canvas groups' alpha
/// and the cross-fade tint. With <see cref="raycastTarget"/> it takes pointer hits inside its rectangle.
/// Animators drive its colour and alpha (0 to 1), the alpha only when no canvas group on the same object
/// takes it for the whole subtree.
/// </summary>
public abstract class Graphic : UIBehaviour, IAnimationTarget
{
    protected Graphic() => m_CanvasPart = CanvasPart.Graphic;

    // the built quads are this graphic's own: a copy builds its own rather than share them
    private Color32 m_Color = Color32.white;
    private bool m_RaycastTarget = true;
    private Material? m_Material;
    // made when the graphic is first drawn: the screens built at start hold thousands of graphics not drawn yet
    [NonSerialized]
    private VertexHelper? m_Mesh;
    [NonSerialized]
    private bool m_MeshDirty = true;
    [NonSerialized]
    private Rect m_MeshRect;
    // the rectangle and what the quads draw past it, as last built
    [NonSerialized]
    private Rect m_MeshBounds;
    // those bounds on screen, and the rectangle's placement they were placed with (0: none yet)
    [NonSerialized]
    private Rect m_DrawnWorldRect;
    [NonSerialized]
    private int m_DrawnPlacement;

    // cross-fade of the tint: from, to, start time (seconds) and duration
    private Color32 m_TintFrom = Color32.white;
    private Color32 m_TintTo = Color32.white;
    private float m_FadeStart;
    private float m_FadeDuration;
    private bool m_FadeUnscaled;

    public Color32 color
    {
        get => m_Color;
        set
        {
            if (m_Color == value)
                return;
            m_Color = value;
            SetVerticesDirty();
        }
    }

    public bool raycastTarget { get => m_RaycastTarget; set => m_RaycastTarget = value; }

    /// <summary>
    /// Shades this graphic's colours (and, for greyscale, its texture's pixels) when drawn; null draws
    /// them as they are. A shared material's changes show on every graphic using it from the next frame.
    /// </summary>
    public Material? material { get => m_Material; set => m_Material = value; }

    /// <summary>The texture the plain quads use; white unless a subclass draws a texture.</summary>
    public virtual Texture2D mainTexture => Texture2D.whiteTexture;

    /// <summary>Quads are moved onto whole screen pixels (text, so glyphs stay sharp).</summary>
    internal virtual bool pixelSnap => false;

    /// <summary>The nearest enabled canvas on this object or above; null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            for (GameObject? g = gameObject; g is not null; g = g.parent)
                foreach (Component c in g.m_Components)
                    if (c is Canvas canvas && canvas.isActiveAndEnabled)
                        return canvas;
            return null;
        }
    }

    /// <summary>The tint the cross-fade has reached now.</summary>
    public Color32 currentTint
    {
        get
        {
            if (m_FadeDuration <= 0f)
                return m_TintTo;
            float now = m_FadeUnscaled ? Time.unscaledTime : Time.time;
            float t = Math.Clamp((now - m_FadeStart) / m_FadeDuration, 0f, 1f);
            return ColorMath.Lerp(m_TintFrom, m_TintTo, t);
        }
    }

    /// <summary>Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds (0: at once).</summary>
    public void CrossFadeColor(Color32 target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        Color32 from = currentTint;
        if (!useAlpha)
            target = target with { a = from.a };
        m_TintFrom = from;
        m_TintTo = target;
        m_FadeUnscaled = ignoreTimeScale;
        m_FadeStart = ignoreTimeScale ? Time.unscaledTime : Time.time;
        m_FadeDuration = MathF.Max(0f, duration);
    }

    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
    }

    public virtual void SetVerticesDirty() => m_MeshDirty = true;

    public virtual void SetLayoutDirty()
    {
        if (gameObject.activeInHierarchy)
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    /// <summary>Whether a screen point (pixels, y up) falls on this graphic.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera) =>
        RectTransformUtility.RectangleContainsScreenPoint(rectTransform, screenPoint, eventCamera);

    public virtual bool SupportsChannel(AnimationChannel channel) => channel switch
    {
        AnimationChannel.Alpha => gameObject.GetComponent<CanvasGroup>() is null,
        AnimationChannel.ColorR or AnimationChannel.ColorG or AnimationChannel.ColorB => true,
        _ => false,
    };

    public virtual float GetChannel(AnimationChannel channel) => channel switch
    {
        AnimationChannel.Alpha => m_Color.a / 255f,
        AnimationChannel.ColorR => m_Color.r / 255f,
        AnimationChannel.ColorG => m_Color.g / 255f,
        AnimationChannel.ColorB => m_Color.b / 255f,
        _ => 0f,
    };

    public virtual void SetChannel(AnimationChannel channel, float value)
    {
        byte b = (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
        switch (channel)
        {
            case AnimationChannel.Alpha: color = m_Color with { a = b }; break;
            case AnimationChannel.ColorR: color = m_Color with { r = b }; break;
            case AnimationChannel.ColorG: color = m_Color with { g = b }; break;
            case AnimationChannel.ColorB: color = m_Color with { b = b }; break;
        }
    }

    /// <summary>Builds the quads in the rectangle's space; the default is one plain quad of <see cref="color"/>.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        vh.AddRect(rectTransform.rect, new Vector4(0, 0, 1, 1), m_Color, null);
    }

    /// <summary>The quads, rebuilt first when something changed (or the rectangle did).</summary>
    internal VertexHelper GetMesh()
    {
        Rect r = rectTransform.rect;
        if (m_Mesh is null || m_MeshDirty || r != m_MeshRect || MeshOutdated())
        {
            m_Mesh ??= new VertexHelper();
            m_MeshRect = r;
            m_MeshDirty = false;
            OnPopulateMesh(m_Mesh);
            List<IMeshModifier> modifiers = ListPool<IMeshModifier>.Get();
            gameObject.GetComponents(modifiers);
            foreach (IMeshModifier m in modifiers)
                if (m is not Component c || c.isActiveAndEnabled)
                    m.ModifyMesh(m_Mesh);
            ListPool<IMeshModifier>.Release(modifiers);
            m_MeshBounds = m_Mesh.Enclose(r);
            m_DrawnPlacement = 0;
        }
        return m_Mesh;
    }

    /// <summary>
    /// The screen area its quads cover (pixels, y up, axis-aligned): its rectangle and what draws past it, text run
    /// over its rectangle or an outline's copies. A graphic changed since it was last built is built anew first; a
    /// graphic that did not move since it was last asked gives the same area back.
    /// </summary>
    internal Rect GetDrawnWorldRect()
    {
        RectTransform rt = rectTransform;
        if (m_MeshDirty || rt.rect != m_MeshRect)
            GetMesh();
        int placement = rt.placement;
        if (placement != m_DrawnPlacement)
        {
            m_DrawnWorldRect = rt.GetWorldBounds(m_MeshBounds);
            m_DrawnPlacement = placement;
        }
        return m_DrawnWorldRect;
    }

    /// <summary>A subclass's own reason to rebuild (text: the canvas scale changed).</summary>
    internal virtual bool MeshOutdated() => false;

    protected override void OnEnable() => SetAllDirty();
    protected override void OnDisable() => SetLayoutDirty();
    protected override void OnRectTransformDimensionsChange() => SetVerticesDirty();
}
