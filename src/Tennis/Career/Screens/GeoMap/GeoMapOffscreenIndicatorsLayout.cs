/*
 * Turns the on/off state of two edge arrows from where the map's markers stand on the screen.
 * GeoMapList hands its marker-to-indicator pairs to SetItems, which keeps a copy and looks up each
 * marker's label rectangle; Update then measures those rectangles and switches the arrows. The
 * measuring methods share one corner buffer, so each refills it before reading.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace UI;

/// <summary>The left and right arrows of the geo map: each is on while a marker lies off screen on its side.</summary>
public sealed class GeoMapOffscreenIndicatorsLayout : Component, IUpdatable
{
    /// <summary>Pixels beyond the border at which an indicator has shrunk to <see cref="m_MinSize"/>.</summary>
    public float m_MaxDistance = 100f;
    public float m_MinSize = 0.3f;
    public string m_PathToItemRect = "ItemRect";
    public GameObject? m_LeftArrow;
    public GameObject? m_RightArrow;

    /// <summary>
    /// A copy of the caller's pairs, so clearing the list's own dictionary leaves this one
    /// unchanged until the next SetItems. The indicators are only checked for being alive here.
    /// </summary>
    private readonly Dictionary<GameObject, GameObject> m_ItemsAndOffscreenIndicators = new();
    private readonly Dictionary<GameObject, RectTransform?> m_ItemsAndItemRects = new();
    private readonly Vector3[] m_Corners = new Vector3[4];
    private Rect m_ScreenRect;

    protected override void Awake()
    {
        if (m_ItemsAndOffscreenIndicators.Count == 0)
            enabled = true;
        m_ScreenRect = new Rect(0f, 0f, DeviceInfo.screenWidth, DeviceInfo.screenHeight);
    }

    public void SetItems(IReadOnlyDictionary<GameObject, GameObject>? items)
    {
        enabled = false;
        // Null keeps the pairs from the previous call.
        if (items is not null)
        {
            m_ItemsAndOffscreenIndicators.Clear();
            foreach ((GameObject item, GameObject indicator) in items)
            {
                m_ItemsAndOffscreenIndicators[item] = indicator;
                // A marker without that child is stored with null, which later measures as size 0
                // and so lights no arrow.
                m_ItemsAndItemRects[item] = item.Find(m_PathToItemRect)?.GetComponent<RectTransform>();
            }
        }
        enabled = true;
    }

    public void Update()
    {
        bool left = false, right = false;
        foreach ((GameObject item, GameObject indicator) in m_ItemsAndOffscreenIndicators)
        {
            if (!indicator || !item)
                break;
            // Zero means on screen or no rectangle; with a positive m_MinSize an off-screen marker
            // never gets that low.
            if (SizeFromDistanceToScreenBorder(item) <= 0f)
                continue;
            if (IsOnTheRight(item))
                right = true;
            else
                left = true;
        }
        SetActive(m_LeftArrow, left);
        SetActive(m_RightArrow, right);
    }

    /// <summary>1 at the screen border, falling linearly to <see cref="m_MinSize"/> at <see cref="m_MaxDistance"/> pixels; 0 while on screen.</summary>
    public float SizeFromDistanceToScreenBorder(GameObject item)
    {
        if (!m_ItemsAndItemRects.TryGetValue(item, out RectTransform? rect) || rect is null)
            return 0f;
        rect.GetWorldCorners(m_Corners);
        float d = 0f;
        for (int i = 0; i < 4; i++)
        {
            Vector3 screen = GeoMapList.ScreenPoint(m_Corners[i]);
            if (m_ScreenRect.Contains(new Vector2(screen.X, screen.Y)))
                return 0f;
            if (i == 0 || Math.Abs(screen.X) < Math.Abs(d))
                d = screen.X;
        }
        // The corner nearest x = 0 is measured from the right border when positive: on a
        // 1000-pixel screen, x = 1050 gives 50 and size 0.5, while x = -90 gives 0.1, raised to
        // 0.3.
        if (d > 0f)
            d -= m_ScreenRect.width;
        return Math.Clamp((m_MaxDistance - Math.Clamp(Math.Abs(d), 0f, m_MaxDistance)) / m_MaxDistance, m_MinSize, 1f);
    }

    private bool IsOnTheRight(GameObject item)
    {
        if (!m_ItemsAndItemRects.TryGetValue(item, out RectTransform? rect) || rect is null)
            return false;
        rect.GetWorldCorners(m_Corners);
        // Meaningful only for a marker already found off screen, since one in view also has a
        // positive x.
        return GeoMapList.ScreenPoint(m_Corners[0]).X > 0f;
    }

    private static void SetActive(GameObject? arrow, bool on)
    {
        if (arrow is not null && arrow.activeSelf != on)
            arrow.SetActive(on);
    }
}
