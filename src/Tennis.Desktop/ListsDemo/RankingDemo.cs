/*
 * Assembles the ranking tab as lists within a list: the pager shows one RankingPage per board, and
 * each page holds a pooled list of RankingRow copies. Build first makes the page and bullet
 * templates, then sets up the pager and hands it three generated boards. From there a board
 * reaches a page through its data property, and the page supplies its own list with rows. The
 * bullets change colour through listeners tied to BulletDot.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis.Desktop.ListsDemo;

/// <summary>
/// Three rankings of 1,000 players on a pager: each page a pooled list of a handful of row copies. The
/// lists scroll with vertical drags and hand sideways swipes to the pager; bullets follow the page.
/// </summary>
internal static class RankingDemo
{
    private const float BulletsHeight = 72f;
    private const float TitleHeight = 168f;

    public static Pager Build(GameObject area, GameObject templates, float width)
    {
        // Stops above the bullets' bar, which takes the same height at the bottom of the area.
        RectTransform strip = UIBuilder.Rect(area, "Rankings").Stretch(bottom: BulletsHeight);
        strip.gameObject.AddComponent<InvisibleGraphic>();
        strip.gameObject.AddComponent<RectMask2D>();
        RectTransform pages = UIBuilder.Rect(strip.gameObject, "Pages").Stretch();
        UILimitedListNoData list = pages.gameObject.AddComponent<UILimitedListNoData>();
        list.itemTemplate = PageTemplate(templates, width).GetComponent<RectTransform>();
        list.content = pages.gameObject;

        RectTransform dots = UIBuilder.Rect(area, "Bullets").BottomBar(BulletsHeight);
        HorizontalLayoutGroup row = dots.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = Theme.Gutter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        PaginationView bullets = dots.gameObject.AddComponent<PaginationView>();
        bullets.bulletPrefab = BulletTemplate(templates);

        Pager pager = strip.gameObject.AddComponent<Pager>();
        pager.defaultScrollDuration = Theme.ScreenChangeSeconds;
        pager.defaultEndDragAnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        pager.paginationView = bullets;
        // The item list and the bullets are assigned before SetItems, so they are in place when
        // the boards arrive.
        pager.itemList = list;
        // The second argument seeds the generated names, countries and points, so the three boards
        // differ from each other but not between runs.
        pager.SetItems(new[]
        {
            RankingBoard.Make("Singles ranking", 0, 1000),
            RankingBoard.Make("Race to the finals", 1, 1000),
            RankingBoard.Make("Next generation", 2, 1000),
        });
        return pager;
    }

    /// <summary>
    /// Builds one page with its labels and list already connected; the texts stay empty until the
    /// page is given a board.
    /// </summary>
    private static GameObject PageTemplate(GameObject templates, float width)
    {
        RectTransform root = UIBuilder.Rect(templates, "Page").Stretch();
        RankingPage page = root.gameObject.AddComponent<RankingPage>();
        // a gutter on each side keeps neighbouring pages apart while they slide
        RectTransform frame = UIBuilder.Rect(root.gameObject, "Frame").Stretch(Theme.Grid, Theme.Grid);
        Kit.Panel(frame.gameObject, "Panel");

        RectTransform band = UIBuilder.Rect(frame.gameObject, "Band").TopBar(TitleHeight);
        page.title = Kit.Label(band.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Title");
        page.title.rectTransform.Stretch(Theme.Margin, 280f, 0f, 64f);
        page.detail = Kit.Label(band.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight, "Detail");
        page.detail.rectTransform.Stretch(Theme.Margin, Theme.Margin, 0f, 64f);
        Text swipe = Kit.Label(band.gameObject, "Swipe sideways for the next ranking", TextRole.Caption, TextAnchor.MiddleLeft, "Hint");
        swipe.rectTransform.Stretch(Theme.Margin, Theme.Margin, 96f, 16f);

        RectTransform box = UIBuilder.Rect(frame.gameObject, "List").Stretch(Theme.Gutter, Theme.Gutter, TitleHeight, Theme.Gutter);
        // Takes off what surrounds the rows on both sides: the frame's grid inset and the list's
        // gutter. A change to either inset has to be repeated here, or the rows no longer fit the
        // list.
        float rowWidth = width - 2f * Theme.Grid - 2f * Theme.Gutter;
        UIPoolingList list = Kit.PooledList(box, rows => RankingRow.Template(rows, rowWidth), Theme.RowMedium);
        // The link runs both ways: the list asks the page for the count and contents of its rows,
        // and the page tells the list to start over when its board changes.
        list.dataProvider = page;
        page.list = list;
        return root.gameObject;
    }

    private static BulletView BulletTemplate(GameObject templates)
    {
        RectTransform root = UIBuilder.Rect(templates, "Bullet").Preferred(28f, 28f);
        Image dot = Kit.Art(root.gameObject, KitArt.Circle, "Dot");
        // Starts in the unselected colour, the same one that Dim sets.
        dot.color = Theme.Track;
        BulletDot light = root.gameObject.AddComponent<BulletDot>();
        light.dot = dot;
        BulletView bullet = root.gameObject.AddComponent<BulletView>();
        // bound where the template is built, so every copy of a bullet lights its own dot
        bullet.onSelected.AddPersistentListener(light.Light);
        bullet.onDeselected.AddPersistentListener(light.Dim);
        return bullet;
    }
}

/// <summary>A page bullet's dot: the accent when its page shows.</summary>
internal sealed class BulletDot : Component
{
    /// <summary>
    /// Must be set before a selection event arrives, as Light and Dim use it unchecked.
    /// </summary>
    public Image? dot;

    public void Light() => dot!.color = Theme.Accent;

    public void Dim() => dot!.color = Theme.Track;
}
