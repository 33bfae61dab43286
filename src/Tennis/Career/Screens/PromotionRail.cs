using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// The map's promotions (the gem discount, the offers, the chests, the offerwall, the sponsor's video) side by side on
/// one quiet panel above the practice button, so that the week's tournament stays the map's one bright action: cells
/// of one size, each its round button with its caption under it, those showing packed from the right edge, the
/// panel as long as they are and hidden while none shows.
/// </summary>
public sealed class PromotionRail : Component, IUpdatable
{
    public const float CellWidth = 22f * Theme.Grid;
    public const float CaptionLine = 4f * Theme.Grid;
    public const float CellHeight = Theme.MinTouch + 2f * CaptionLine;
    private const float Padding = Theme.Grid;
    /// <summary>The rail's foot over the map: a gutter above the practice button.</summary>
    public const float Bottom = WorldMapScreens.FootRow + Theme.MinTouch + Theme.Gutter;

    public RectTransform? m_Rail;
    public GameObject? m_Panel;
    private readonly List<(RectTransform cell, GameObject shown)> m_Cells = new();
    private int m_ShownCount = -1;

    /// <summary>The rail on the map's screen, its panel hidden: built before its cells so that it lies under them.</summary>
    public static PromotionRail Build(GameObject mapScreen)
    {
        RectTransform root = UIBuilder.Rect(mapScreen, "Promotions").Place(new Vector2(1f, 0f), Vector2.Zero, new Vector2(-Theme.Margin, Bottom), new Vector2(1f, 0f));
        PromotionRail rail = root.gameObject.AddComponent<PromotionRail>();
        rail.m_Rail = root;
        Image fill = Kit.Panel(root.gameObject, "Panel");
        fill.raycastTarget = false;
        rail.m_Panel = fill.gameObject.parent;
        rail.m_Panel?.SetActive(false);
        return rail;
    }

    /// <summary>A promotion's cell on the map's screen, where the first of the rail stands until the rail lays it out.</summary>
    public static RectTransform Cell(GameObject mapScreen, string name)
        => UIBuilder.Rect(mapScreen, name).Place(new Vector2(1f, 0f), new Vector2(CellWidth, CellHeight), new Vector2(-Theme.Margin - Padding, Bottom + Padding), new Vector2(1f, 0f));

    /// <summary>Places <paramref name="face"/> as a cell's round button: the touch size, centred at the cell's top.</summary>
    public static RectTransform Face(RectTransform face)
        => face.Place(new Vector2(0.5f, 1f), new Vector2(Theme.MinTouch, Theme.MinTouch), Vector2.Zero, new Vector2(0.5f, 1f));

    /// <summary>A cell's round icon button named <paramref name="name"/>, its glyph in <paramref name="tint"/>.</summary>
    public static KitButton FaceButton(GameObject content, string icon, Action onClick, string name, Color32 tint)
    {
        KitButton button = Kit.IconButton(content, icon, onClick, name);
        Face(button.GetComponent<RectTransform>()!);
        if (button.gameObject.Find("Icon")?.GetComponent<Image>() is { } glyph)
            glyph.color = tint;
        return button;
    }

    /// <summary>The caption on line <paramref name="line"/> (0 or 1) under a cell's button, shrunk to the cell's width.</summary>
    public static Text Caption(GameObject content, string name, int line)
    {
        RectTransform slot = UIBuilder.Rect(content, name).BottomBar(CaptionLine, (1 - line) * CaptionLine);
        Text caption = KitType.Tabular(Kit.Label(slot.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Text"));
        caption.horizontalOverflow = HorizontalWrapMode.Overflow;
        caption.raycastTarget = false;
        return caption;
    }

    /// <summary>Takes <paramref name="cell"/> into the rail, laid out while <paramref name="shown"/> is on.</summary>
    public void Add(RectTransform cell, GameObject? shown)
    {
        if (shown is not null)
            m_Cells.Add((cell, shown));
    }

    public void Update()
    {
        int count = 0;
        for (int i = 0; i < m_Cells.Count; i++)
        {
            (RectTransform cell, GameObject shown) = m_Cells[i];
            bool on = shown.activeSelf;
            // a hidden cell is folded to nothing, so that the map's labels do not keep out of its place
            Vector2 size = on ? new Vector2(CellWidth, CellHeight) : Vector2.Zero;
            if (cell.sizeDelta != size)
                cell.sizeDelta = size;
            if (!on)
                continue;
            var place = new Vector2(-Theme.Margin - Padding - count * (CellWidth + Padding), Bottom + Padding);
            if (cell.anchoredPosition != place)
                cell.anchoredPosition = place;
            count++;
        }
        if (count == m_ShownCount || m_Rail is null || m_Panel is null)
            return;
        m_ShownCount = count;
        m_Rail.sizeDelta = new Vector2(count * (CellWidth + Padding) + Padding, CellHeight + 2f * Padding);
        m_Panel.SetActive(count > 0);
    }
}
