/*
 * Builds a gallery screen of the kit's parts with sample values. Boot registers Build and loads
 * the scene by name; Build lays down the background, header and navigation bar, then passes one
 * Page through the section builders. Each builder asks that Page for an area, which moves its
 * cursor down, so the order of the calls is the order on screen. Icons and flags go through Grid,
 * which takes its positions from GallerySlots and fills them through Slot. Icon names and country
 * codes are read from the assets folder beside the program, and the rest is written in place.
 */
using System.Numerics;
using System.Text.Json;
using Platform;
using Platform.UI;

namespace Tennis.Desktop;

/// <summary>
/// The screen kit at a glance, for checking it by eye: the header and navigation-bar frames, every styled
/// part in each of its states (buttons normal, pressed and disabled, pills, bars, badges, tabs, list rows,
/// a popup), every icon, the flag of every country of the world data, and the courts, balls, trophies,
/// chests and card frames.
/// </summary>
public static class UiKitScene
{
    public const string SceneName = "ui-kit";

    /// <summary>
    /// The width each section gets: a canvas 1080 wide less the margin on both sides. The column
    /// and gallery sums start from it, so a canvas of another width needs this changed.
    /// </summary>
    private const float Columns = 1080f - 2f * Theme.Margin;

    public static void Boot()
    {
        SceneManager.Register(SceneName, 0, _ => Build());
        SceneManager.LoadSceneAsync(SceneName);
    }

    private static void Build()
    {
        Canvas canvas = UIBuilder.Canvas("Kit");
        GameObject root = canvas.gameObject;
        Kit.Background(root);

        RectTransform header = Kit.HeaderFrame(root);
        BuildHeader(header);
        RectTransform navigation = Kit.NavigationBar(root);
        // Read in step with names: entry i of both describes one navigation item, so add or move
        // entries in both.
        string[] sections = ["nav-map", "nav-calendar", "nav-training", "nav-cards", "nav-bank"];
        string[] names = ["Home", "Calendar", "Training", "Tactics", "Bank"];
        for (int i = 0; i < sections.Length; i++)
        {
            KitButton item = Kit.NavigationItem(navigation, sections[i], names[i], i == 0, null);
            // Relies on the navigation item having a child called Icon. The ! only quiets the
            // compiler; if that child were renamed, Corner would be handed a null.
            if (i == 2)
                Corner(item.gameObject.Find("Icon")!, 3);
        }

        // The first section starts one gutter below the header. The builders after this must keep
        // sharing this one page, since its cursor is what stops the sections from overlapping.
        var page = new Page(root, Theme.HeaderHeight + Theme.Gutter);
        BuildButtons(page);
        BuildMeters(page);
        BuildListAndPopup(page);
        BuildIcons(page);
        BuildFlags(page);
        BuildArt(page);
    }

    private static void BuildHeader(RectTransform header)
    {
        // Left, like Right below, is looked up by name among the objects that HeaderFrame made, so
        // the names must match the ones used there.
        GameObject left = header.gameObject.Find("Left")!;
        RectTransform flag = UIBuilder.Rect(left, "FlagBox").Place(new Vector2(0f, 0.5f), new Vector2(96f, 64f), new Vector2(0f, 20f));
        Kit.Flag(flag.gameObject, "FRA");
        Text name = Kit.Label(left, "R. Volley", TextRole.Header, TextAnchor.UpperLeft, "Name");
        name.rectTransform.Stretch(120f, 0f, 8f, 60f);
        Text rank = Kit.Label(left, "Rank 412", TextRole.Caption, TextAnchor.LowerLeft, "Rank");
        rank.rectTransform.Stretch(0f, 0f, 100f, 0f);

        GameObject right = header.gameObject.Find("Right")!;
        RectTransform coins = UIBuilder.Rect(right, "Coins").Place(new Vector2(0f, 1f), new Vector2(230f, 64f), new Vector2(24f, -8f));
        CurrencyPill coinPill = Kit.CurrencyPill(coins.gameObject, Currency.Soft, 12500, () => { });
        RectTransform gems = UIBuilder.Rect(right, "Gems").Place(new Vector2(1f, 1f), new Vector2(200f, 64f), new Vector2(0f, -8f));
        Kit.ShareAmountSize(right, coinPill, Kit.CurrencyPill(gems.gameObject, Currency.Hard, 340, () => { }));
        RectTransform energy = UIBuilder.Rect(right, "Energy").Place(new Vector2(1f, 0f), new Vector2(190f, 40f), new Vector2(0f, 12f));
        Kit.EnergyBar(energy.gameObject, 72, 100);
        RectTransform xp = UIBuilder.Rect(right, "Experience").Place(new Vector2(0f, 0f), new Vector2(190f, 40f), new Vector2(56f, 12f));
        Kit.ExperienceBar(xp.gameObject, 7, 340, 500);
    }

    private static void BuildButtons(Page page)
    {
        RectTransform area = page.Section("Buttons", 2f * Theme.MinTouch + Theme.Gutter);
        float width = (Columns - 2f * Theme.Gutter) / 3f;
        // Puts a button in a cell counted from the area's top-left corner; rows go down, so their
        // offset is negative. Column 2 of row 1 starts at 2 * (width + gutter) across and one
        // touch height plus a gutter down. Returns the button so that a state can be set on the
        // same line.
        KitButton Place(KitButton button, int column, int row)
        {
            RectTransform slot = button.rectTransform;
            slot.Place(new Vector2(0f, 1f), new Vector2(width, Theme.MinTouch),
                new Vector2(column * (width + Theme.Gutter), -row * (Theme.MinTouch + Theme.Gutter)), new Vector2(0f, 1f));
            return button;
        }
        Place(Kit.PrimaryButton(area.gameObject, "Play", null), 0, 0);
        Place(Kit.PrimaryButton(area.gameObject, "Pressed", null, "Pressed"), 1, 0).holdPressed = true;
        Place(Kit.PrimaryButton(area.gameObject, "Disabled", null, "Disabled"), 2, 0).interactable = false;
        Place(Kit.SecondaryButton(area.gameObject, "Details", null), 0, 1);
        Place(Kit.DestructiveButton(area.gameObject, "Fire coach", null), 1, 1);
        RectTransform icons = UIBuilder.Rect(area.gameObject, "IconButtons");
        // Takes the cell at column 2, row 1 of the same raster, worked out by hand because this is
        // not a button. Its three icon slots, 96 wide and 104 apart, need 304 of the width.
        icons.Place(new Vector2(0f, 1f), new Vector2(width, Theme.MinTouch), new Vector2(2f * (width + Theme.Gutter), -(Theme.MinTouch + Theme.Gutter)), new Vector2(0f, 1f));
        string[] glyphs = ["back", "info", "close"];
        for (int i = 0; i < glyphs.Length; i++)
        {
            RectTransform slot = UIBuilder.Rect(icons.gameObject, glyphs[i]).Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(i * 104f, 0f));
            Kit.IconButton(slot.gameObject, glyphs[i], null, filled: i == 2);
        }
    }

    private static void BuildMeters(Page page)
    {
        RectTransform area = page.Section("Meters", 292f);
        Currency[] currencies = [Currency.Soft, Currency.Hard, Currency.Event];
        long[] amounts = [1250000, 85, 2400];
        // Currencies and amounts are paired by index. Slots of 300 set 330 apart leave gaps of 30
        // and end at 960. The third pill gets no callback, which shows it beside the two that have
        // one.
        for (int i = 0; i < currencies.Length; i++)
        {
            RectTransform slot = UIBuilder.Rect(area.gameObject, currencies[i] + "Slot").Place(new Vector2(0f, 1f), new Vector2(300f, 72f), new Vector2(i * 330f, 0f), new Vector2(0f, 1f));
            Kit.CurrencyPill(slot.gameObject, currencies[i], amounts[i], i < 2 ? () => { } : null);
        }
        int[] energies = [100, 45, 12];
        for (int i = 0; i < energies.Length; i++)
        {
            RectTransform slot = UIBuilder.Rect(area.gameObject, "Energy" + i).Place(new Vector2(0f, 1f), new Vector2(300f, 44f), new Vector2(i * 330f, -104f), new Vector2(0f, 1f));
            Kit.EnergyBar(slot.gameObject, energies[i], 100);
        }
        RectTransform xp = UIBuilder.Rect(area.gameObject, "Experience").Place(new Vector2(0f, 1f), new Vector2(600f, 44f), new Vector2(28f, -180f), new Vector2(0f, 1f));
        Kit.ExperienceBar(xp.gameObject, 12, 820, 1000);
        int[] counts = [1, 9, 120];
        for (int i = 0; i < counts.Length; i++)
        {
            // The third slot is wider, 88 against 56, to make room for the three digits of 120.
            // With a step of 96 the slots start at 700, 796 and 892.
            RectTransform slot = UIBuilder.Rect(area.gameObject, "Badge" + i).Place(new Vector2(0f, 1f), new Vector2(i == 2 ? 88f : 56f, 56f), new Vector2(700f + i * 96f, -174f), new Vector2(0f, 1f));
            Kit.Badge(slot.gameObject, counts[i]);
        }
        RectTransform tabs = UIBuilder.Rect(area.gameObject, "Tabs").Place(new Vector2(0f, 1f), new Vector2(Columns, 72f), new Vector2(0f, -244f), new Vector2(0f, 1f));
        Kit.Tabs(tabs.gameObject, ["Ranking", "Calendar", "Results"], 1, null);
    }

    private static void BuildListAndPopup(Page page)
    {
        RectTransform area = page.Section("ListAndPopup", 3f * Theme.RowSmall + 2f * Theme.Grid);
        ScrollRect list = Kit.ScrollList(area.gameObject);
        // The list ends at the middle of the area less half a gutter, and the popup stage below
        // begins at the middle plus half a gutter, so one whole gutter parts them. Change the two
        // together.
        list.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        list.rectTransform.offsetMax = new Vector2(-Theme.Gutter / 2f, 0f);
        string[] players = ["C. Alcar", "J. Sinnet", "R. Volley", "D. Medved", "A. Zverin", "T. Fritzen", "H. Rune", "C. Ruud", "S. Tsitsi", "A. de Minor"];
        // Sample points fall by 730 a row, from 9,850 to 3,280 in the tenth. The invariant culture
        // keeps the comma as separator on every machine. Row 2 is marked as the player's own and
        // bears the name shown in the header.
        for (int i = 0; i < players.Length; i++)
            Kit.ListRow(list.content!.gameObject, i, $"{i + 1}. {players[i]}", (9850 - i * 730).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), isOwn: i == 2, height: Theme.RowSmall);

        RectTransform stage = UIBuilder.Rect(area.gameObject, "PopupStage");
        stage.anchorMin = new Vector2(0.5f, 0f);
        stage.anchorMax = Vector2.One;
        stage.offsetMin = new Vector2(Theme.Gutter / 2f, 0f);
        stage.offsetMax = Vector2.Zero;
        // Clips the popup to this half of the section, so nothing it draws can spill over the
        // list.
        stage.gameObject.AddComponent<RectMask2D>();
        KitPopup popup = Kit.PopupFrame(stage.gameObject, "Rewards", 3f * Theme.RowSmall - Theme.Gutter, () => { });
        Text body = Kit.Label(popup.content.gameObject, "Your popup's content", TextRole.Caption, TextAnchor.MiddleCenter);
        body.rectTransform.Stretch();
        popup.Show();
    }

    private static void BuildIcons(Page page)
    {
        // GetFiles promises no order, so the names are sorted ordinally to give each icon the same
        // slot on every system. OfType drops nulls and makes the element type a plain string. The
        // folder must exist, or GetFiles throws.
        string[] icons = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "art", "icons"), "*.svg")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToArray();
        Grid(page, "Icons", icons.Length, 4, new Vector2(42f, 42f), 48f, (slot, i) => Kit.Icon(slot, icons[i]));
    }

    private static void BuildFlags(Page page)
    {
        string[] countries = WorldCountries();
        // When the country file can't be read the array is empty: the section still takes its
        // height of 3 * 42 = 126 but holds no flags.
        Grid(page, "Flags", countries.Length, 3, new Vector2(48f, 32f), 42f, (slot, i) => Kit.Flag(slot, countries[i]));
    }

    private static void BuildArt(Page page)
    {
        // Two rows laid out by a running x, where each step is the slot's width plus a gap, as in
        // 96 + 8 = 104 for the courts. The first row is at most 150 high, the second starts at
        // 156, and its trophies of 100 end at 256, the section's height.
        RectTransform area = page.Section("Art", 256f);
        float x = 0f;
        foreach (Surface surface in Enum.GetValues<Surface>())
        {
            Slot(area, surface.ToString(), new Vector2(x, 0f), new Vector2(96f, 150f), slot => Kit.Art(slot, KitArt.Court(surface)));
            x += 104f;
        }
        Slot(area, "Ball", new Vector2(x + 8f, -40f), new Vector2(64f, 64f), slot => Kit.Art(slot, KitArt.Ball));
        x += 88f;
        foreach (CardRarity rarity in Enum.GetValues<CardRarity>())
        {
            Slot(area, rarity.ToString(), new Vector2(x, 0f), new Vector2(108f, 144f), slot => Kit.Art(slot, KitArt.CardFrame(rarity)));
            x += 116f;
        }
        // Back to the left edge for the second row. The chests carry on from the trophies' x and
        // sit 16 lower, since they are 72 high against 100.
        x = 0f;
        foreach (string category in KitArt.Categories)
        {
            Slot(area, category, new Vector2(x, -156f), new Vector2(60f, 100f), slot => Kit.Art(slot, KitArt.Trophy(category)));
            x += 64f;
        }
        x += 16f;
        foreach (string chest in KitArt.Chests)
        {
            Slot(area, chest, new Vector2(x, -172f), new Vector2(72f, 72f), slot => Kit.Art(slot, KitArt.Chest(chest)));
            x += 76f;
        }
    }

    /// <summary>The country codes of the world data's players, in order.</summary>
    private static string[] WorldCountries()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "config", "Default.CountryDefinition.asset.json");
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
            // ToArray must finish the query here, because the elements can't be read once the
            // document is disposed on return. Entries whose m_ID is null are dropped.
            return document.RootElement.GetProperty("m_Definitions").EnumerateArray()
                .Select(d => d.GetProperty("m_ID").GetString()).OfType<string>().ToArray();
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // Reached for a missing or unreadable file, broken JSON, a value of the wrong kind or
            // an absent property. The screen is then built without flags; other kinds of exception
            // still go up to the caller.
            PlatformLog.Warning($"UiKitScene> Cannot read the countries from {path}: {e.Message}");
            return [];
        }
    }

    // the page fills the screen between the header and the navigation bar: a gallery keeps its rows, and a set that grows
    // takes more slots a row, smaller when they no longer fit at their own size
    private static void Grid(Page page, string name, int count, int rows, Vector2 size, float rowHeight, Action<GameObject, int> fill)
    {
        // Reserves the full height for the given rows even when there are fewer items, so the
        // sections below stay put whatever the count.
        RectTransform area = page.Section(name, rows * rowHeight);
        foreach ((int index, Vector2 position, Vector2 slotSize) in GallerySlots(count, rows, size, rowHeight))
            Slot(area, "Item" + index, position, slotSize, slot => fill(slot, index));
    }

    /// <summary>
    /// Where the <paramref name="count"/> slots of a gallery of <paramref name="rows"/> rows go, from its top-left corner: as
    /// many a row as the rows need, spread over the page's width, each at <paramref name="size"/> or smaller so that
    /// neighbours keep a gap.
    /// </summary>
    public static IEnumerable<(int index, Vector2 position, Vector2 size)> GallerySlots(int count, int rows, Vector2 size, float rowHeight)
    {
        // Division rounded up: 50 items in 4 rows give 53 / 4 = 13 a row. The inner Max guards
        // against zero rows, the outer one against a count of zero, which would make the next line
        // divide by zero.
        int perRow = Math.Max(1, (count + Math.Max(1, rows) - 1) / Math.Max(1, rows));
        // Shrinks only when a slot's share of the width is less than its own width and a tenth. A
        // 42 wide icon needs 46.2, so it keeps its size until Columns / perRow drops below that.
        float scale = Math.Min(1f, Columns / perRow / (size.X * SlotPitch));
        Vector2 shown = size * scale;
        // Spreads the slots so that the first touches the left edge and the last the right one,
        // with perRow - 1 steps between. A single slot has no step, and the test avoids dividing
        // by zero.
        float step = perRow > 1 ? (Columns - shown.X) / (perRow - 1) : 0f;
        for (int i = 0; i < count; i++)
            yield return (i, new Vector2(i % perRow * step, -(i / perRow) * rowHeight), shown);
    }

    // a slot's share of its row, its gap to the next included
    private const float SlotPitch = 1.1f;

    private static void Slot(RectTransform area, string name, Vector2 position, Vector2 size, Action<GameObject> fill)
    {
        RectTransform slot = UIBuilder.Rect(area.gameObject, name).Place(new Vector2(0f, 1f), size, position, new Vector2(0f, 1f));
        fill(slot.gameObject);
    }

    /// <summary>A count badge on an icon's top-right corner.</summary>
    private static void Corner(GameObject icon, int count)
    {
        RectTransform slot = UIBuilder.Rect(icon, "BadgeSlot").Place(new Vector2(1f, 1f), new Vector2(48f, 48f), new Vector2(12f, 12f));
        Kit.Badge(slot.gameObject, count);
    }

    /// <summary>Sections stacked from the top of the screen.</summary>
    private sealed class Page(GameObject root, float top)
    {
        /// <summary>
        /// Distance from the top of the root to where the next section starts. It only moves in
        /// Section.
        /// </summary>
        private float m_Top = top;

        public RectTransform Section(string name, float height)
        {
            // The cursor counts downwards while y points up, hence the minus sign.
            RectTransform area = UIBuilder.Rect(root, name).Place(new Vector2(0f, 1f), new Vector2(Columns, height), new Vector2(Theme.Margin, -m_Top), new Vector2(0f, 1f));
            m_Top += height + Theme.Grid * 2;
            return area;
        }
    }
}
