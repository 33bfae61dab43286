using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The dim of a tutorial step, with a rounded cut-out around the control it lights: the screen darkened all around,
/// the control's own shape (a card, a button, a pill) left bright with the same corners, a little wider. The cut-out
/// follows the control frame by frame (popups grow in, lists scroll). Taps are taken everywhere while the dim shows,
/// the cut-out included: what the step lets through is lifted above the dim.
/// </summary>
public sealed class FTUESpotlight : Component, Platform.ILateUpdatable
{
    /// <summary>How much wider than the control the cut-out is, on each side (canvas units).</summary>
    public const float Padding = Theme.Grid;

    private static readonly string[] s_Bands = ["Top", "Bottom", "Left", "Right"];
    // top-left, top-right, bottom-right, bottom-left: the corner art turned a quarter further each time
    private static readonly string[] s_Corners = ["TopLeft", "TopRight", "BottomRight", "BottomLeft"];

    private readonly RectTransform[] m_Bands = new RectTransform[4];
    private readonly RectTransform[] m_Corners = new RectTransform[4];
    private Graphic? m_Blocker;
    private RectTransform? m_Target;
    private RectTransform? m_Shape;
    private float m_ShapeRadius;
    private bool m_On;

    /// <summary>Whether the dim shows (and takes taps).</summary>
    public bool on => m_On;

    /// <summary>The control lit, or none (the whole screen dimmed).</summary>
    public RectTransform? target => m_Target ? m_Target : null;

    /// <summary>The corner radius of the cut-out, in canvas units; 0 without a control.</summary>
    public float cornerRadius => target is null ? 0f : m_ShapeRadius + Padding;

    /// <summary>The cut-out in screen pixels (y up); empty without a control.</summary>
    public Rect hole { get; private set; }

    /// <summary>The four pieces that round the cut-out's corners: top-left, top-right, bottom-right, bottom-left.</summary>
    public IReadOnlyList<RectTransform> corners => m_Corners;

    /// <summary>A dim over the whole of <paramref name="parent"/>, hidden, in <paramref name="color"/>.</summary>
    public static FTUESpotlight Build(GameObject parent, Color32 color)
    {
        RectTransform root = UIBuilder.Rect(parent, "Dim").Stretch();
        FTUESpotlight spotlight = root.gameObject.AddComponent<FTUESpotlight>();
        spotlight.m_Blocker = root.gameObject.AddComponent<InvisibleGraphic>();
        for (int i = 0; i < 4; i++)
        {
            Image band = UIBuilder.Panel(root.gameObject, s_Bands[i], color);
            band.raycastTarget = false;
            spotlight.m_Bands[i] = Fixed(band.rectTransform);
            Image corner = UIBuilder.Panel(root.gameObject, s_Corners[i], color);
            corner.raycastTarget = false;
            corner.gameObject.AddComponent<ArtImage>().art = KitArt.CutoutCorner;
            RectTransform rect = Fixed(corner.rectTransform);
            rect.pivot = new Vector2(0.5f, 0.5f);
            rect.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -i * MathF.PI * 0.5f);
            spotlight.m_Corners[i] = rect;
        }
        spotlight.Show(false);
        return spotlight;
    }

    // placed from the dim's bottom-left corner
    private static RectTransform Fixed(RectTransform rect)
    {
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        return rect;
    }

    /// <summary>Shows or hides the dim; shown, it takes every tap that reaches it.</summary>
    public void Show(bool show)
    {
        m_On = show;
        if (m_Blocker is not null)
        {
            m_Blocker.raycastTarget = show;
            m_Blocker.enabled = show;
        }
        foreach (RectTransform piece in m_Bands.Concat(m_Corners))
        {
            if (piece)
                piece.gameObject.SetActive(show);
        }
        Layout();
    }

    /// <summary>Lights <paramref name="control"/> (none darkens the whole screen), with the corners of its rounded shape.</summary>
    public void Light(GameObject? control)
    {
        m_Target = control?.GetComponent<RectTransform>();
        (m_Shape, m_ShapeRadius) = m_Target is null ? (null, 0f) : ShapeOf(m_Target);
        Layout();
    }

    /// <summary>
    /// The rounded shape drawn over the whole of <paramref name="control"/> (the control itself or a part filling it, a
    /// card's panel, a button's fill) and its corner radius; the control with the button's radius when it draws none.
    /// </summary>
    public static (RectTransform shape, float radius) ShapeOf(RectTransform control)
    {
        Vector2 size = control.GetWorldRect().size;
        foreach (ArtImage art in control.gameObject.GetComponentsInChildren<ArtImage>())
        {
            if (!art.gameObject.activeInHierarchy || art.border == Vector4.Zero || art.GetComponent<RectTransform>() is not { } rect)
                continue;
            Vector2 drawn = rect.GetWorldRect().size;
            if (MathF.Abs(drawn.X - size.X) > size.X * 0.1f || MathF.Abs(drawn.Y - size.Y) > size.Y * 0.1f)
                continue;
            if (KitArt.CornerRadius(art.art, rect.rect.height) is { } radius)
                return (rect, MathF.Min(radius, MathF.Min(rect.rect.width, rect.rect.height) * 0.5f));
        }
        return (control, MathF.Min(Theme.ButtonRadius, MathF.Min(control.rect.width, control.rect.height) * 0.5f));
    }

    // after the frame's moves (a popup growing in, a list scrolling, the map's markers settling)
    public void LateUpdate()
    {
        if (m_On)
            Layout();
    }

    private void Layout()
    {
        if (GetComponent<RectTransform>() is not { } root || m_Bands[0] is null)
            return;
        Rect area = root.rect;
        Rect cut = default;
        float radius = 0f;
        if (m_Shape && target is not null)
        {
            // in the dim's own units, from its bottom-left corner
            Rect shape = m_Shape!.GetWorldRect();
            Vector3 min = root.InverseTransformPoint(new Vector3(shape.xMin, shape.yMin, 0f));
            Vector3 max = root.InverseTransformPoint(new Vector3(shape.xMax, shape.yMax, 0f));
            cut = Rect.MinMax(MathF.Max(area.xMin, min.X - Padding), MathF.Max(area.yMin, min.Y - Padding),
                MathF.Min(area.xMax, max.X + Padding), MathF.Min(area.yMax, max.Y + Padding));
            if (cut.width <= 0f || cut.height <= 0f)
                cut = default;
            else
                radius = MathF.Min(cornerRadius, MathF.Min(cut.width, cut.height) * 0.5f);
            hole = cut.width > 0f ? WorldRect(root, cut) : default;
        }
        else
        {
            hole = default;
        }
        bool open = cut.width > 0f;
        // without a cut-out the top band darkens everything
        float top = open ? cut.yMax : area.yMin;
        Set(m_Bands[0], area.xMin, top, area.xMax, area.yMax, area);
        Set(m_Bands[1], area.xMin, area.yMin, area.xMax, open ? cut.yMin : area.yMin, area);
        Set(m_Bands[2], area.xMin, cut.yMin, open ? cut.xMin : area.xMin, cut.yMax, area);
        Set(m_Bands[3], open ? cut.xMax : area.xMax, cut.yMin, area.xMax, cut.yMax, area);
        Vector2[] at = [new(cut.xMin, cut.yMax - radius), new(cut.xMax - radius, cut.yMax - radius), new(cut.xMax - radius, cut.yMin), new(cut.xMin, cut.yMin)];
        for (int i = 0; i < 4; i++)
        {
            RectTransform corner = m_Corners[i];
            corner.sizeDelta = new Vector2(radius, radius);
            corner.anchoredPosition = at[i] - area.min + new Vector2(radius * 0.5f, radius * 0.5f);
            corner.gameObject.SetActive(m_On && radius > 0f);
        }
    }

    private static Vector3 ToWorld(RectTransform root, float x, float y) => root.TransformPoint(new Vector3(x, y, 0f));

    private static Rect WorldRect(RectTransform root, Rect local)
    {
        Vector3 min = ToWorld(root, local.xMin, local.yMin), max = ToWorld(root, local.xMax, local.yMax);
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private static void Set(RectTransform band, float x0, float y0, float x1, float y1, Rect area)
    {
        band.anchoredPosition = new Vector2(x0 - area.xMin, y0 - area.yMin);
        band.sizeDelta = new Vector2(MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
