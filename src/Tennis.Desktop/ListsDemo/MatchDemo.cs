/*
 * Fills the match tab with two independent panels: a scrolling log of made-up points above and a
 * short training plan below. The log hands MatchEvent records to a UIList, whose rows are copies
 * of the MatchEventRow template and fill their labels when their data is set. The plan has no row
 * component: its local Show function finds the labels by name, and the Add and Remove buttons call
 * it with a new count. Both row templates are built under the shared templates object before their
 * list uses them.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis.Desktop.ListsDemo;

/// <summary>
/// A match log of 200 points on a scrolling list (drag or wheel, inertia, elastic ends; only the rows in
/// view exist), a new point sliding in at the top, and a training plan whose rows are made on demand
/// and whose frame fits them.
/// </summary>
internal static class MatchDemo
{
    private const float PlanRow = 100f;
    private const float PlanSpacing = 10f;
    private const int PlanMaximum = 5;
    /// <summary>
    /// Room for the plan at its fullest: five rows of 100 and four gaps of 10 make 540, plus the
    /// title band and a gutter. The log above ends where this begins, so adding rows never moves
    /// it.
    /// </summary>
    private const float PlanHeight = PlanRow * PlanMaximum + PlanSpacing * (PlanMaximum - 1) + Theme.RowLarge + Theme.Gutter;
    private static readonly string[] s_Shots = ["Ace", "Forehand winner", "Backhand down the line", "Double fault", "Net cord", "Drop shot winner", "Unforced error", "Volley winner", "Lob over the net player", "Break point saved"];
    private static readonly string[] s_Scores = ["15-0", "30-0", "30-15", "40-15", "Game", "0-15", "15-15", "15-30", "30-30", "40-30", "Deuce", "Advantage"];
    /// <summary>
    /// Show indexes this by row, so it needs at least PlanMaximum entries; with a maximum of five,
    /// the sixth is not reached.
    /// </summary>
    private static readonly string[] s_Trainings = ["Serve power", "Return depth", "Footwork", "Endurance", "Mental focus", "Net game"];

    public static void Build(GameObject area, GameObject templates)
    {
        RectTransform log = UIBuilder.Rect(area, "Log").Stretch(bottom: PlanHeight + Theme.Gutter);
        BuildLog(log.gameObject, templates);
        RectTransform plan = UIBuilder.Rect(area, "Plan").BottomBar(PlanHeight);
        BuildPlan(plan.gameObject, templates);
    }

    private static void BuildLog(GameObject frame, GameObject templates)
    {
        Kit.Panel(frame, "Panel");
        RectTransform band = UIBuilder.Rect(frame, "Band").TopBar(Theme.RowLarge);
        Kit.Label(band.gameObject, "Match log", TextRole.Header, TextAnchor.MiddleLeft, "Title").rectTransform.Stretch(Theme.Margin, 400f);
        RectTransform button = UIBuilder.Rect(band.gameObject, "NewPoint").Place(new Vector2(1f, 0.5f), new Vector2(320f, Theme.MinTouch - 16f), new Vector2(-Theme.Gutter, 0f));

        RectTransform box = UIBuilder.Rect(frame, "List").Stretch(Theme.Gutter, Theme.Gutter, Theme.RowLarge, Theme.Gutter);
        box.gameObject.AddComponent<InvisibleGraphic>();
        RectTransform viewport = UIBuilder.Rect(box.gameObject, "Viewport").Stretch();
        viewport.gameObject.AddComponent<RectMask2D>();
        // The rows' template sets only a preferred height; their width comes from the forced
        // expansion here.
        UIListLayout layout = viewport.gameObject.AddComponent<UIListLayout>();
        layout.childForceExpandWidth = true;
        UIList list = box.gameObject.AddComponent<UIList>();
        list.viewport = layout;
        list.itemTemplate = MatchEventRow.Template(templates);
        // Filled from the newest down: index 0 gets point 200 and index 199 gets point 1, the same
        // order that the button keeps by inserting at the top.
        for (int i = 0; i < 200; i++)
            list.TryInsertAt(i, Point(200 - i));

        // Captured by the button's handler and raised on each press, so numbering carries on from
        // the 200 points above.
        int next = 201;
        Kit.PrimaryButton(button.gameObject, "New point", () =>
        {
            // the new point goes on top; scrolling back to it slides it in
            list.TryInsertAt(0, Point(next++));
            list.ScrollTo(0f);
        });
    }

    /// <summary>
    /// Everything is derived from the number, so a point reads the same on every run. Point 200
    /// gives time 4:20, shot 1400 % 10 = 0 (\"Ace\"), R. Volley because it is even, and score 200 %
    /// 12 = 8 (\"30-30\"). The scores just cycle and do not follow who won the point.
    /// </summary>
    private static MatchEvent Point(int number) => new(
        $"{number / 60 + 1}:{number % 60:00}",
        s_Shots[number * 7 % s_Shots.Length] + (number % 2 == 0 ? " · R. Volley" : " · K. Sato"),
        s_Scores[number % s_Scores.Length]);

    private static void BuildPlan(GameObject frame, GameObject templates)
    {
        Kit.Panel(frame, "Panel");
        RectTransform band = UIBuilder.Rect(frame, "Band").TopBar(Theme.RowLarge);
        Kit.Label(band.gameObject, "Training plan", TextRole.Header, TextAnchor.MiddleLeft, "Title").rectTransform.Stretch(Theme.Margin, 480f);
        Text size = Kit.Label(band.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Size");
        size.rectTransform.Stretch(Theme.Margin, 480f, 96f, 8f);

        RectTransform rows = UIBuilder.Rect(frame, "Rows");
        rows.anchorMin = rows.anchorMax = new Vector2(0f, 1f);
        // With anchor and pivot at the top left, a change of height moves only the bottom edge,
        // and the first row stays under the title band.
        rows.pivot = new Vector2(0f, 1f);
        rows.anchoredPosition = new Vector2(Theme.Gutter, -Theme.RowLarge);
        rows.sizeDelta = new Vector2(TrainingRowWidth, PlanRow);
        UILimitedListNoData plan = rows.gameObject.AddComponent<UILimitedListNoData>();
        plan.itemTemplate = TrainingRow(templates);
        plan.content = rows.gameObject;
        plan.alignment = MustBeAligned.TOP_TO_BOT;
        plan.spacing = PlanSpacing;
        plan.mustResize = true;

        // The current row count, shared by Show and both buttons through capture.
        int shown = 0;
        void Show(int count)
        {
            // The buttons pass shown + 1 or shown - 1 unchecked; the clamp makes Add do nothing
            // more at five rows and Remove at none.
            shown = Math.Clamp(count, 0, PlanMaximum);
            // Hides every row first, so going from four to three leaves the fourth hidden; the
            // loop then switches the wanted rows on again.
            plan.DeactivateAllInstances();
            for (int i = 0; i < shown; i++)
            {
                RectTransform row = plan.GetInstanceAtDataIndex(i)!;
                row.gameObject.SetActive(true);
                row.gameObject.Find("Name")!.GetComponent<Text>()!.text = s_Trainings[i];
                // The remainder is taken before the addition, so rows 0 to 4 show levels 3, 5, 7,
                // 4 and 6.
                row.gameObject.Find("Level")!.GetComponent<Text>()!.text = "Level " + (3 + i * 2 % 5);
            }
            // Has to come before the caption, which reads the height that the resize leaves in
            // rows.sizeDelta.
            plan.Resize(true);
            size.text = $"{shown} rows · {rows.sizeDelta.Y:0} high";
        }

        RectTransform add = UIBuilder.Rect(band.gameObject, "Add").Place(new Vector2(1f, 0.5f), new Vector2(200f, Theme.MinTouch - 16f), new Vector2(-Theme.Gutter, 0f));
        Kit.PrimaryButton(add.gameObject, "Add", () => Show(shown + 1));
        // Placed 224 further left than Add: the width of that button, 200, and a gap of 24.
        RectTransform remove = UIBuilder.Rect(band.gameObject, "Remove").Place(new Vector2(1f, 0.5f), new Vector2(200f, Theme.MinTouch - 16f), new Vector2(-Theme.Gutter - 224f, 0f));
        Kit.SecondaryButton(remove.gameObject, "Remove", () => Show(shown - 1));
        // The first call makes the opening four rows and fills the size caption.
        Show(4);
    }

    /// <summary>
    /// The tab's width less a gutter on each side, matching the left offset given to the rows'
    /// container.
    /// </summary>
    private const float TrainingRowWidth = 1080f - 2f * Theme.Margin - 2f * Theme.Gutter;

    /// <summary>
    /// Show looks up the children \"Name\" and \"Level\" by these names and would fail on a null if
    /// either were renamed here alone.
    /// </summary>
    private static RectTransform TrainingRow(GameObject templates)
    {
        RectTransform row = UIBuilder.Rect(templates, "Training").Place(new Vector2(0f, 1f), new Vector2(TrainingRowWidth, PlanRow), pivot: new Vector2(0f, 1f));
        Image shade = Kit.Panel(row.gameObject, "Shade", raised: true);
        shade.raycastTarget = false;
        RectTransform icon = UIBuilder.Rect(row.gameObject, "IconBox").Place(new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(Theme.Gutter, 0f));
        Kit.Icon(icon.gameObject, "training-physical", Theme.Accent);
        // Ends 240 short of the right edge to keep clear of the level.
        Kit.Label(row.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Name").rectTransform.Stretch(104f, 240f);
        Kit.Label(row.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight, "Level").rectTransform.Stretch(104f, Theme.Gutter);
        return row;
    }
}

/// <summary>One point of the match log.</summary>
internal sealed record MatchEvent(string time, string text, string score);

/// <summary>A row of the match log, shaded by its parity.</summary>
internal sealed class MatchEventRow : Component, IListItem
{
    public Image? shade;
    public Text? time;
    public Text? text;
    public Text? score;
    private object? m_Data;
    private bool m_IsEven;

    /// <summary>
    /// Keeps whatever it is given, but a null or any value other than a MatchEvent leaves the three
    /// labels empty, so a reused row shows nothing of its previous point.
    /// </summary>
    public object? data
    {
        get => m_Data;
        set
        {
            m_Data = value;
            var point = value as MatchEvent;
            time!.text = point?.time ?? "";
            text!.text = point?.text ?? "";
            score!.text = point?.score ?? "";
        }
    }

    public bool isEven
    {
        get => m_IsEven;
        set
        {
            m_IsEven = value;
            shade!.color = value ? Theme.Panel : Theme.PanelAlternate;
        }
    }

    /// <summary>
    /// Wires up every field that the data and isEven setters dereference without a check, so a row
    /// has to come from here.
    /// </summary>
    public static RectTransform Template(GameObject parent)
    {
        RectTransform root = UIBuilder.Rect(parent, "Point").Preferred(height: Theme.RowSmall);
        MatchEventRow row = root.gameObject.AddComponent<MatchEventRow>();
        row.shade = UIBuilder.Panel(root.gameObject, "Shade", Theme.Panel);
        row.time = Kit.Label(root.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Time");
        row.time.color = Theme.TextSecondary;
        row.time.rectTransform.Stretch(Theme.Gutter, 0f);
        row.text = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Text");
        // The insets keep the text clear of the time on the left and the score on the right.
        row.text.rectTransform.Stretch(120f, 200f);
        row.score = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "Score");
        row.score.fontStyle = FontStyle.Bold;
        row.score.color = Theme.Accent;
        row.score.rectTransform.Stretch(0f, Theme.Gutter);
        return root;
    }
}
