/*
 * Measures a recycled list under constant scrolling, either as a whole engine frame or as the
 * list's movement alone. Setup builds the canvas, an inactive row template, the data provider and
 * the list, in that order, then scrolls through the ranking to check that recycling works before
 * anything is timed. During a move the list calls back into RankingRows, which hands the entry for
 * a data index to the RankingRowView on the recycled row. Both benchmarks and the warm-up share
 * the scroll position and m_Direction, so a call continues where the previous one stopped.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine.Benchmarks;

/// <summary>
/// A pooled ranking of 1,000 rows (flag, portrait, rank, name and points) on the headless renderer: one
/// frame while the list scrolls, the content moved as a finger would move it, rows recycled and refilled,
/// laid out and drawn.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkPoolingList
{
    private const int Rows = 1000;
    // canvas units per frame: a brisk flick
    private const float Step = 45f;

    private UIPoolingList m_List = null!;
    private HeadlessRenderer m_Renderer = null!;
    /// <summary>
    /// Sign of the next step, 1 or -1; it carries over between calls, so the scrolling turns round
    /// at the ends instead of standing still there.
    /// </summary>
    private float m_Direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        Engine.Reset();
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        m_Renderer = (HeadlessRenderer)Drawing.current;
        Canvas canvas = UIBuilder.Canvas();
        RectTransform box = UIBuilder.Rect(canvas.gameObject, "Ranking").Stretch(48f, 48f, 200f, 180f);
        box.gameObject.AddComponent<InvisibleGraphic>();
        RectTransform content = UIBuilder.Rect(box.gameObject, "Content").Stretch();
        content.pivot = new Vector2(0f, 1f);
        content.gameObject.AddComponent<RectMask2D>();

        var templates = new GameObject("Templates", canvas.gameObject);
        // The template is only a pattern to copy, so its parent is inactive to keep it out of the
        // drawn ranking.
        templates.SetActive(false);
        RankingRowView.Template(templates, out GameObject template);
        RankingRows rows = box.gameObject.AddComponent<RankingRows>();
        // The rows sit on the same object as the list and are filled before Initialize, so the
        // list starts with its full data count.
        rows.Fill(Rows);

        m_List = box.gameObject.AddComponent<UIPoolingList>();
        m_List.shouldInitializeOnEnable = false;
        m_List.itemTemplate = template;
        // Must equal the row height set in Template, 128, or rows would overlap or leave gaps.
        m_List.itemHeight = 128f;
        m_List.content = content;
        // Without inertia the content moves only by the steps passed to MoveContent, which keeps
        // the work per call steady.
        m_List.inertia = false;
        m_List.Initialize(Vector2.Zero, 0);
        Engine.RunFrame(1f / 60f);

        // warm-up: one trip down the whole ranking and back, so every row has been shown once
        int copies = m_List.GetItemCapacity();
        // Keeps the maximum because the trip ends back near the top, where the final index would
        // prove nothing.
        int furthest = 0;
        // Integer arithmetic gives 266,000 / 45 = 5,911, plus 100, so 6,011 frames. One way is at
        // least 1,000 rows of 128 units, about 2,845 frames.
        for (int i = 0; i < 2 * Rows * 133 / (int)Step + 100; i++)
        {
            ScrollFrame();
            furthest = Math.Max(furthest, m_List.firstItemDataIndex);
        }
        // The pool must be non-empty, hold at most 20 copies and be the same size after the trip;
        // growth would mean that rows are created rather than recycled.
        if (copies == 0 || copies > 20 || m_List.GetItemCapacity() != copies)
            throw new InvalidOperationException($"the list should keep a handful of copies, it has {m_List.GetItemCapacity()}");
        // The index is that of the first row in view, which stays short of the last row because
        // others fill the view below it; hence the margin of 20.
        if (furthest < Rows - 20)
            throw new InvalidOperationException($"scrolling should recycle rows through the ranking; it reached row {furthest}");
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();

    /// <summary>One frame of a scroll: the finger's movement, recycling, refilling, layout and drawing.</summary>
    [Benchmark]
    public int ScrollFrame()
    {
        // A shortened step still counts as movement; only a step of exactly zero turns the
        // direction, and the new direction applies from the next call.
        Vector2 moved = m_List.MoveContent(new Vector2(0f, Step * m_Direction));
        // at either end the list stops: scroll back the other way
        if (moved.Y == 0f)
            m_Direction = -m_Direction;
        Engine.RunFrame(1f / 60f);
        return m_Renderer.commands.Count;
    }

    /// <summary>The list's own share of that frame: the movement, recycling and refilling, without layout and drawing.</summary>
    [Benchmark]
    public float MoveOnly()
    {
        Vector2 moved = m_List.MoveContent(new Vector2(0f, Step * m_Direction));
        if (moved.Y == 0f)
            m_Direction = -m_Direction;
        return moved.Y;
    }

    /// <summary>A row of the ranking, with its texts made once.</summary>
    private sealed record RankingEntry(string rank, string name, string points, Sprite flag, Sprite portrait);

    private sealed class RankingRows : Component, IDataListProvider
    {
        private readonly List<RankingEntry> m_Entries = new();

        public void Fill(int count)
        {
            // Eight flags and eight portraits are shared in rotation, so entry 8 uses the same
            // pair as entry 0. Points fall by 11 a row, from 12,000 to 1,011 at index 999.
            // Formatting here keeps string building out of the measured refills.
            Sprite[] flags = Enumerable.Range(0, 8).Select(_ => Sprite.Create(new Texture2D(6, 4))).ToArray();
            Sprite[] portraits = Enumerable.Range(0, 8).Select(_ => Sprite.Create(new Texture2D(8, 8))).ToArray();
            for (int i = 0; i < count; i++)
                m_Entries.Add(new RankingEntry((i + 1).ToString(), "Player " + (i + 1), (12000 - i * 11).ToString("N0"), flags[i % 8], portraits[i % 8]));
        }

        public int GetDataCount() => m_Entries.Count;

        public void UpdateItem(GameObject item, int dataIndex)
        {
            // An index outside the data hides the copy; a later valid index has to switch it on
            // again, so the active state is set both ways.
            bool shown = dataIndex >= 0 && dataIndex < m_Entries.Count;
            item.SetActive(shown);
            if (shown)
                item.GetComponent<RankingRowView>()!.Show(m_Entries[dataIndex]);
        }

        /// <summary>
        /// Nothing to clear: UpdateItem sets the active state, and Show overwrites all five fields
        /// of a shown row.
        /// </summary>
        public void ResetItem(GameObject item) { }
    }

    private sealed class RankingRowView : Component
    {
        public Image? flag, portrait;
        public Text? rank, playerName, points;

        /// <summary>
        /// Needs the five references that Template assigns; a missing one throws here.
        /// </summary>
        public void Show(RankingEntry entry)
        {
            flag!.sprite = entry.flag;
            portrait!.sprite = entry.portrait;
            rank!.text = entry.rank;
            playerName!.text = entry.name;
            points!.text = entry.points;
        }

        public static void Template(GameObject parent, out GameObject template)
        {
            Image row = UIBuilder.Panel(parent, "Row", new Color32(28, 47, 77));
            // The width 984 is the 1,080 screen width less the box's 48 margin on both sides.
            row.rectTransform.Place(new Vector2(0f, 1f), new Vector2(984f, 128f), pivot: new Vector2(0.5f, 0.5f));
            RankingRowView view = row.gameObject.AddComponent<RankingRowView>();
            view.rank = UIBuilder.Label(row.gameObject, "Rank", "", 36, TextAnchor.MiddleRight, Color32.white);
            view.rank.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(96f, 64f), new Vector2(16f, 0f));
            view.flag = UIBuilder.Panel(row.gameObject, "Flag", Color32.white);
            view.flag.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(48f, 32f), new Vector2(128f, 0f));
            view.portrait = UIBuilder.Panel(row.gameObject, "Portrait", Color32.white);
            view.portrait.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(192f, 0f));
            view.playerName = UIBuilder.Label(row.gameObject, "Name", "", 36, TextAnchor.MiddleLeft, Color32.white);
            // The left columns keep gaps of 16: the portrait starts at 192 and is 96 wide, so the
            // name starts at 304. The right inset of 220 clears the points, 200 wide and 16 from
            // the edge.
            view.playerName.rectTransform.Stretch(left: 304f, right: 220f);
            view.points = UIBuilder.Label(row.gameObject, "Points", "", 36, TextAnchor.MiddleRight, Color32.white);
            view.points.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(200f, 64f), new Vector2(-16f, 0f));
            template = row.gameObject;
        }
    }
}
