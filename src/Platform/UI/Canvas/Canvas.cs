using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A surface that UI objects below it draw on. A root canvas covers the screen (or its camera's viewport)
/// at <see cref="scaleFactor"/> screen pixels per canvas unit. A nested canvas with
/// <see cref="overrideSorting"/> draws apart from its parent, ordered by sorting layer, then
/// <see cref="sortingOrder"/>, then tree order; without it, it draws in tree order inside its parent.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    public Canvas() => m_CanvasPart = CanvasPart.Canvas;

    private static readonly List<Canvas> s_Enabled = new();

    private float m_ScaleFactor = 1f;
    private int m_SortingLayerID;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    /// <summary>The camera of a camera canvas; without one it covers the whole screen.</summary>
    public Camera? worldCamera { get; set; }
    /// <summary>A root canvas with a target draws into that texture instead of the screen, before the screen.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>Screen pixels per canvas unit on a root canvas.</summary>
    public float scaleFactor
    {
        get => m_ScaleFactor;
        set
        {
            float v = MathF.Max(0.0001f, value);
            if (v == m_ScaleFactor)
                return;
            m_ScaleFactor = v;
            if (isActiveAndEnabled)
                PlaceRoot();
        }
    }

    /// <summary>Sprite pixels per canvas unit at scale 1 (100 unless a scaler says otherwise).</summary>
    public float referencePixelsPerUnit { get; set; } = 100f;

    public bool overrideSorting { get; set; }
    public int sortingOrder { get; set; }

    public int sortingLayerID
    {
        get => m_SortingLayerID;
        set => m_SortingLayerID = value;
    }

    public string sortingLayerName
    {
        get => SortingLayer.IDToName(m_SortingLayerID);
        set => m_SortingLayerID = SortingLayer.NameToID(value);
    }

    /// <summary>No enabled canvas above this one.</summary>
    public bool isRootCanvas => ParentCanvas() is null;

    public Canvas rootCanvas
    {
        get
        {
            Canvas c = this;
            for (Canvas? p = ParentCanvas(); p is not null; p = p.ParentCanvas())
                c = p;
            return c;
        }
    }

    /// <summary>The screen pixels a root canvas covers (y up).</summary>
    public Rect pixelRect
    {
        get
        {
            if (targetTexture is not null)
                return new Rect(0, 0, targetTexture.width, targetTexture.height);
            if (renderMode == RenderMode.ScreenSpaceCamera && worldCamera)
                return worldCamera!.pixelRect;
            return new Rect(0, 0, DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        }
    }

    internal static List<Canvas> enabledCanvases => s_Enabled;

    protected override void OnEnable()
    {
        s_Enabled.Add(this);
        UISystem.EnsureHooked();
        PlaceRoot();
        NotifyHierarchy();
    }

    protected override void OnDisable()
    {
        s_Enabled.Remove(this);
        NotifyHierarchy();
    }

    /// <summary>Sizes a root screen canvas to its pixel rectangle; world canvases keep their own placement.</summary>
    internal void PlaceRoot()
    {
        if (!isRootCanvas || renderMode == RenderMode.WorldSpace)
            return;
        Rect pixels = pixelRect;
        RectTransform rt = rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = pixels.size / m_ScaleFactor;
        rt.localScale = new Vector3(m_ScaleFactor, m_ScaleFactor, 1f);
        rt.localRotation = Quaternion.Identity;
        rt.anchoredPosition3D = new Vector3(pixels.center, 0f);
    }

    private Canvas? ParentCanvas()
    {
        for (GameObject? p = gameObject.parent; p is not null; p = p.parent)
            foreach (Component c in p.m_Components)
                if (c is Canvas canvas && canvas.isActiveAndEnabled)
                    return canvas;
        return null;
    }

    private void NotifyHierarchy() => HierarchyNotices.Tell(gameObject, static ui => ui.CanvasHierarchyChanged(), withChildren: true);

    internal static void ResetAll() => s_Enabled.Clear();
}
