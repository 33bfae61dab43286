/*
 * Shows one ranking board, passing its entries to a pooled list that reuses a few rows. Setting
 * data on RankingPage writes the headings and restarts the list from the top. The list then calls
 * back for the count and, through UpdateItem, has each row filled from the entry at its index.
 * RankingRow holds no entry of its own, so Show must set everything that differs between players.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace Tennis.Desktop.ListsDemo;

/// <summary>A page of the ranking pager: its title and a pooled list of its 1,000 rows.</summary>
internal sealed class RankingPage : Component, IListItem, IDataListProvider
{
    public Text? title;
    public Text? detail;
    public UIPoolingList? list;
    private RankingBoard? m_Board;

    /// <summary>
    /// Nothing in the page reads this; neighbouring pages look alike.
    /// </summary>
    public bool isEven { get; set; }

    public object? data
    {
        get => m_Board;
        set
        {
            // Setting the same board again changes nothing, so the list keeps its scroll position.
            if (ReferenceEquals(value, m_Board))
                return;
            // Null or a value of another type clears the board, which empties the headings and
            // makes the row count 0.
            m_Board = value as RankingBoard;
            title!.text = m_Board?.title ?? "";
            detail!.text = m_Board?.detail ?? "";
            // The headings are already updated here; on a page that is inactive in the hierarchy
            // the list is left untouched.
            if (list is null || !gameObject.activeInHierarchy)
                return;
            // The first board initializes the list; later ones reuse it and go back to entry 0.
            if (list.itemInitialized)
                list.SetItemsFromTop(Vector2.Zero, 0);
            else
                list.Initialize(Vector2.Zero, 0);
        }
    }

    public int GetDataCount() => m_Board?.entries.Count ?? 0;

    /// <summary>
    /// An index outside the board, or a missing board, hides the row instead of reading past the
    /// entries.
    /// </summary>
    public void UpdateItem(GameObject item, int dataIndex)
    {
        bool shown = m_Board is not null && dataIndex >= 0 && dataIndex < m_Board.entries.Count;
        item.SetActive(shown);
        if (shown)
            item.GetComponent<RankingRow>()!.Show(m_Board!.entries[dataIndex], dataIndex);
    }

    /// <summary>
    /// Nothing to undo, since Show overwrites all the varying parts of a row when it is used again.
    /// </summary>
    public void ResetItem(GameObject item) { }
}

/// <summary>A ranking row: rank, flag, portrait badge, name and points on an alternating shade.</summary>
internal sealed class RankingRow : Component
{
    /// <summary>
    /// DemoPlayers.Entry picks the tint as a remainder of 6, so this must keep at least six
    /// colours.
    /// </summary>
    private static readonly Color32[] s_Tints = [Theme.Info, Theme.Success, Theme.Warning, Theme.Epic, Theme.Clay, Theme.Rare];

    public Image? shade;
    public Text? rank;
    public ArtImage? flag;
    public Image? portrait;
    public Text? initials;
    public Text? playerName;
    public Text? country;
    public Text? points;

    public void Show(RankingEntry entry, int index)
    {
        // The player's own row takes precedence over the alternation: rank 6 is index 5, which
        // would otherwise get the alternate shade.
        shade!.color = entry.isOwn ? Theme.OwnRow : index % 2 == 0 ? Theme.Panel : Theme.PanelAlternate;
        rank!.text = entry.rank;
        flag!.art = KitArt.Flag(entry.country);
        portrait!.color = s_Tints[entry.tint];
        initials!.text = entry.initials;
        playerName!.text = entry.name;
        // Normal is set explicitly because the same copy may have shown the player's own bold row
        // before.
        playerName.fontStyle = entry.isOwn ? FontStyle.Bold : FontStyle.Normal;
        country!.text = entry.country;
        points!.text = entry.points;
    }

    /// <summary>A row of <paramref name="width"/> x the theme's medium row height, hanging from the content's top-left corner.</summary>
    public static GameObject Template(GameObject parent, float width)
    {
        // placed by its centre: the list moves rows by their middle
        RectTransform root = UIBuilder.Rect(parent, "Row").Place(new Vector2(0f, 1f), new Vector2(width, Theme.RowMedium), pivot: new Vector2(0.5f, 0.5f));
        RankingRow row = root.gameObject.AddComponent<RankingRow>();
        row.shade = UIBuilder.Panel(root.gameObject, "Shade", Theme.Panel);
        // Leaves 2 free at the top and bottom, so a gap of 4 shows between neighbouring shades.
        row.shade.rectTransform.Stretch(0f, 0f, 2f, 2f);

        row.rank = Kit.Label(root.gameObject, "", TextRole.Header, TextAnchor.MiddleRight, "Rank");
        row.rank.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(96f, 64f), new Vector2(8f, 0f));
        RectTransform flagBox = UIBuilder.Rect(root.gameObject, "FlagBox").Place(new Vector2(0f, 0.5f), new Vector2(60f, 40f), new Vector2(124f, 0f));
        // The country passed here only lasts until Show replaces the art.
        row.flag = Kit.Flag(flagBox.gameObject, "FRA").GetComponent<ArtImage>();

        RectTransform badge = UIBuilder.Rect(root.gameObject, "Portrait").Place(new Vector2(0f, 0.5f), new Vector2(88f, 88f), new Vector2(204f, 0f));
        row.portrait = Kit.Art(badge.gameObject, KitArt.Circle, "Face");
        row.initials = Kit.Label(badge.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Initials");
        row.initials.fontStyle = FontStyle.Bold;
        row.initials.color = Theme.TextOnAccent;

        row.playerName = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.LowerLeft, "Name");
        // Starts 24 after the badge, which ends at 204 + 88 = 292, and stops 220 short of the
        // right edge to leave room for the points.
        row.playerName.rectTransform.Stretch(316f, 220f, 16f, 64f);
        row.country = Kit.Label(root.gameObject, "", TextRole.Caption, TextAnchor.UpperLeft, "Country");
        row.country.color = Theme.TextSecondary;
        row.country.rectTransform.Stretch(316f, 220f, 68f, 12f);
        row.points = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "Points");
        row.points.fontStyle = FontStyle.Bold;
        row.points.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(200f, 64f), new Vector2(-Theme.Gutter, 0f));
        return root.gameObject;
    }
}
