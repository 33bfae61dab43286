using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

public static partial class Kit
{
    /// <summary>
    /// A segmented control: one segment per label, the selected one filled with the accent.
    /// <paramref name="onSelect"/> is called with the segment's index when the player picks another one.
    /// </summary>
    public static KitTabs Tabs(GameObject parent, IReadOnlyList<string> labels, int selected, Action<int>? onSelect, string name = "Tabs")
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        List<KitTabs.Segment> segments = Segments(root, labels);
        KitTabs tabs = root.gameObject.AddComponent<KitTabs>();
        tabs.Bind(segments, onSelect);
        ShareTextSize(root.gameObject, segments.Select(s => s.text));
        tabs.Select(selected);
        return tabs;
    }

    /// <summary>
    /// The segmented control's look as one <see cref="MultipleChoicesButton"/>: each segment's animator fills it with the
    /// accent while it is the selected one. The segments' objects are named "Tab0", "Tab1"…; none is selected at first.
    /// </summary>
    public static MultipleChoicesButton Choices(GameObject parent, IReadOnlyList<string> labels, string name = "Choices")
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        List<KitTabs.Segment> segments = Segments(root, labels);
        foreach (KitTabs.Segment segment in segments)
        {
            segment.button.gameObject.AddComponent<KitChoiceLook>().Bind(segment);
            segment.button.gameObject.AddComponent<Animator>().runtimeAnimatorController = KitChoiceLook.Controller();
        }
        ShareTextSize(root.gameObject, segments.Select(s => s.text));
        // on an object after the segments: enabled after their animators, which start over at their defaults when enabled
        MultipleChoicesButton choice = UIBuilder.Rect(root.gameObject, "Choice").gameObject.AddComponent<MultipleChoicesButton>();
        choice.m_Buttons = [.. segments.Select(s => s.button)];
        return choice;
    }

    // a pill track with one segment per label, each a fill, a bold label and a button; every segment shown unselected
    private static List<KitTabs.Segment> Segments(RectTransform root, IReadOnlyList<string> labels)
    {
        Sliced(root.gameObject, "Back", KitArt.Pill, KitArt.PillBorder, Theme.Panel, round: true).raycastTarget = false;
        RectTransform row = UIBuilder.Rect(root.gameObject, "Segments").Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid);
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        layout.spacing = Theme.Grid;
        var segments = new List<KitTabs.Segment>();
        for (int i = 0; i < labels.Count; i++)
        {
            RectTransform segment = UIBuilder.Rect(row.gameObject, "Tab" + i);
            segment.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1f;
            Image fill = Sliced(segment.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true);
            Text text = Label(segment.gameObject, labels[i], TextRole.Body, TextAnchor.MiddleCenter);
            text.fontStyle = FontStyle.Bold;
            text.rectTransform.Stretch(Theme.Grid * 2, Theme.Grid * 2);
            Button button = Kit.Tappable<Button>(segment.gameObject);
            button.transition = Selectable.Transition.None;
            button.targetGraphic = fill;
            var built = new KitTabs.Segment(button, fill, text);
            KitTabs.Show(built, false);
            segments.Add(built);
        }
        return segments;
    }

    /// <summary>
    /// A vertical scrolling list over the screen behind it: rows added under <see cref="ScrollRect.content"/>
    /// stack with a grid step between them; a slim scroll bar in the theme's track colours.
    /// </summary>
    public static ScrollRect ScrollList(GameObject parent, string name = "List")
    {
        ScrollRect list = UIBuilder.ScrollView(parent, name, Theme.Grid);
        list.GetComponent<Image>()!.color = Color32.clear;
        list.content!.GetComponent<VerticalLayoutGroup>()!.padding = new RectOffset(0, 0, 0, 0);
        list.viewport!.Stretch(right: Theme.Gutter);
        Scrollbar bar = list.verticalScrollbar!;
        bar.GetComponent<RectTransform>()!.sizeDelta = new Vector2(Theme.Grid, 0f);
        bar.GetComponent<Image>()!.color = Theme.Track;
        if (bar.targetGraphic is Image handle)
            handle.color = Theme.TextSecondary;
        return list;
    }

    /// <summary>
    /// A pooled list filling <paramref name="box"/>: rows made from the template (built under a hidden holder) are
    /// recycled as the list scrolls, with no space between them. The caller sets the list's data provider.
    /// </summary>
    public static UIPoolingList PooledList(RectTransform box, Func<GameObject, GameObject> template, float itemHeight)
    {
        box.gameObject.AddComponent<InvisibleGraphic>();
        RectTransform content = UIBuilder.Rect(box.gameObject, "Content").Stretch();
        content.pivot = new Vector2(0f, 1f);
        content.gameObject.AddComponent<RectMask2D>();
        var templates = new GameObject("RowTemplates", box.gameObject);
        templates.SetActive(false);
        UIPoolingList list = box.gameObject.AddComponent<UIPoolingList>();
        list.shouldInitializeOnEnable = false;
        list.itemTemplate = template(templates);
        list.itemHeight = itemHeight;
        list.itemSpace = 0f;
        list.content = content;
        return list;
    }

    /// <summary>
    /// A list row of a height (the theme's row heights), shaded by its index (panel, then panel at 85 %),
    /// the player's own row highlighted; a title on the left and a detail on the right. Add more under it.
    /// </summary>
    public static Image ListRow(GameObject parent, int index, string title, string detail = "", bool isOwn = false, float height = Theme.RowMedium, string? name = null)
    {
        Image row = UIBuilder.Panel(parent, name ?? "Row" + index, isOwn ? Theme.OwnRow : index % 2 == 0 ? Theme.Panel : Theme.PanelAlternate);
        row.rectTransform.Preferred(height: height);
        Text titleText = Label(row.gameObject, title, TextRole.Body, TextAnchor.MiddleLeft, "Title");
        titleText.rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
        if (isOwn)
            titleText.fontStyle = FontStyle.Bold;
        if (detail.Length > 0)
        {
            Text detailText = Label(row.gameObject, detail, TextRole.Secondary, TextAnchor.MiddleRight, "Detail");
            detailText.rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
        }
        return row;
    }
}
