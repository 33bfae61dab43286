/*
 * Builds the toolkit demo in code and hands its live views to a `ToolkitDemoScript`, which pushes
 * values into them frame by frame. `Boot` registers and loads the scene; `Build` then creates the
 * shared services, the canvas, the header and six stacked sections. Each builder lays out one
 * section and, except for the countdowns, stores the views it made in the script's public fields.
 * The script uses those fields without null checks, so all of them have to be filled before its
 * first update.
 */
using System.Numerics;
using _Scheduler;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis.Desktop.ToolkitDemo;

/// <summary>
/// The UI toolkit at work, drawn with the screen kit: a header whose pills follow a player record, a number
/// written three times a frame and drawn once, countdown texts, translated texts fed by argument views, a
/// training bar that fills and completes, meters, and the tennis-level bar gliding red and green.
/// </summary>
public static class ToolkitDemoScene
{
    public const string SceneName = "toolkit-demo";

    /// <summary>
    /// Width of a section: 1080 units less the margin on both sides. `Inset` is the padding inside
    /// a section, so its content is usually `Width - 2 * Inset` wide.
    /// </summary>
    private const float Width = 1080f - 2f * Theme.Margin;
    private const float Inset = 32f;

    /// <summary>
    /// Registers the scene before loading it by name. The objects are created by the registered
    /// callback, not by this method.
    /// </summary>
    public static void Boot()
    {
        SceneManager.Register(SceneName, 0, _ => Build());
        SceneManager.LoadSceneAsync(SceneName);
    }

    /// <summary>
    /// Builds from top to bottom. The script is added to the canvas first because the builders fill
    /// its fields, and the services are set up before any view exists.
    /// </summary>
    private static void Build()
    {
        // The services object stays inactive while its components are added, so they become active
        // together once all are present. It is also kept across scene loads, unlike the canvas.
        var services = new GameObject("Services");
        services.SetActive(false);
        GameObject.DontDestroyOnLoad(services);
        services.AddComponent<SchedulerHost>();
        GameScreenServices.AddTo(services);
        services.SetActive(true);

        Canvas canvas = UIBuilder.Canvas("Toolkit");
        GameObject root = canvas.gameObject;
        Kit.Background(root);
        ToolkitDemoScript script = root.AddComponent<ToolkitDemoScript>();
        BuildHeader(root, script);

        // Distance from the top of the canvas to the next section. `Section` captures it and moves
        // it down on each call.
        float top = Theme.HeaderHeight + Theme.Gutter;
        // Creates a raised panel with a translated title and returns its area. Offsets are
        // measured from the top left with y pointing up, hence `-top`. A section of height 220
        // puts the next one 220 plus a gutter lower, so a changed height shifts everything below
        // it without further edits.
        RectTransform Section(string id, float height)
        {
            RectTransform area = UIBuilder.Rect(root, id).Place(new Vector2(0f, 1f), new Vector2(Width, height), new Vector2(Theme.Margin, -top), new Vector2(0f, 1f));
            top += height + Theme.Gutter;
            Kit.Panel(area.gameObject, "Panel", raised: true);
            Localized(area.gameObject, id, TextRole.Header, TextAnchor.MiddleLeft, "Title").rectTransform
                .Place(new Vector2(0f, 1f), new Vector2(Width - 2f * Inset, 64f), new Vector2(Inset, -Inset / 2f), new Vector2(0f, 1f));
            return area;
        }

        // The order of these calls is the order on screen, since each one advances `top`. The
        // heights add up to 1490, plus five gutters between the sections.
        BuildValues(Section("ID_TOOLKIT_DEMO_VALUES", 220f), script);
        BuildCountdowns(Section("ID_TOOLKIT_DEMO_COUNTDOWNS", 270f));
        BuildTranslated(Section("ID_TOOLKIT_DEMO_TRANSLATED", 220f), script);
        BuildTraining(Section("ID_TOOLKIT_DEMO_TIME_LIMIT", 230f), script);
        BuildMeters(Section("ID_TOOLKIT_DEMO_METERS", 210f), script);
        BuildTennisLevel(Section("ID_TOOLKIT_DEMO_TENNIS_LEVEL", 340f), script);
    }

    /// <summary>
    /// Puts the title and subtitle on the left and the two currency pills on the right. The
    /// economics view gets the pills here and its player record from the script's first update.
    /// </summary>
    private static void BuildHeader(GameObject root, ToolkitDemoScript script)
    {
        RectTransform header = Kit.HeaderFrame(root);
        // The children are looked up by name in the kit's header frame, so "Left" and "Right" must
        // match the names used there.
        GameObject left = header.gameObject.Find("Left")!;
        Localized(left, "ID_TOOLKIT_DEMO_TITLE", TextRole.Title, TextAnchor.UpperLeft, "Title").rectTransform.Stretch(0f, 0f, 8f, 60f);
        Localized(left, "ID_TOOLKIT_DEMO_SUBTITLE", TextRole.Secondary, TextAnchor.LowerLeft, "Subtitle").rectTransform.Stretch(0f, 0f, 90f, 8f);

        GameObject right = header.gameObject.Find("Right")!;
        PlayerEconomicsView economics = header.gameObject.AddComponent<PlayerEconomicsView>();
        economics.m_SoftCurrency = Pill(right, "Coins", Currency.Soft, new Vector2(0f, 1f), new Vector2(230f, 64f), new Vector2(24f, -8f));
        economics.m_HardCurrency = Pill(right, "Gems", Currency.Hard, new Vector2(1f, 1f), new Vector2(200f, 64f), new Vector2(0f, -8f));
        // Has to follow both `Pill` calls, because it works on the pills found under `right` at
        // this moment.
        Kit.ShareAmountSize(right, right.GetComponentsInChildren<CurrencyPill>(true));
        script.economics = economics;
    }

    /// <summary>
    /// Makes a pill that starts at 0 and does nothing when pressed, and returns the rectangle of
    /// its count view, which is what the economics view holds.
    /// </summary>
    private static RectTransform Pill(GameObject parent, string name, Currency currency, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        RectTransform slot = UIBuilder.Rect(parent, name).Place(anchor, size, offset);
        return CurrencyPillCountView.On(Kit.CurrencyPill(slot.gameObject, currency, 0, () => { })).rectTransform;
    }

    /// <summary>
    /// Sets up the number that the script writes three times in a frame, and a caption reporting
    /// writes against redraws.
    /// </summary>
    private static void BuildValues(RectTransform area, ToolkitDemoScript script)
    {
        Text number = Kit.Label(area.gameObject, "0", TextRole.Score, TextAnchor.MiddleLeft, "Number");
        number.color = Theme.Accent;
        number.rectTransform.Place(new Vector2(0f, 0f), new Vector2(260f, 120f), new Vector2(Inset, 16f), new Vector2(0f, 0f));
        // The redraw-counting view shares the number's object. The script resets its counter
        // before each burst and reads it in the next update.
        script.burst = number.gameObject.AddComponent<DemoRedrawView>();
        Text caption = Localized(area.gameObject, "ID_TOOLKIT_DEMO_WRITES", TextRole.Secondary, TextAnchor.MiddleLeft, "Caption");
        caption.rectTransform.Place(new Vector2(0f, 0f), new Vector2(Width - 340f, 120f), new Vector2(300f, 16f), new Vector2(0f, 0f));
        I18NText captionText = caption.GetComponent<I18NText>()!;
        // Starting figures, three writes and one redraw, shown until the first burst is reported;
        // from then on the script replaces the second with the counted redraws.
        captionText.arg0 = 3;
        captionText.arg1 = 1;
        script.burstCaption = captionText;
    }

    /// <summary>
    /// Takes no script: both values are set once here and nothing pushes to them later.
    /// </summary>
    private static void BuildCountdowns(RectTransform area)
    {
        Row(area, "MatchTime", 0, "timer", "ID_TOOLKIT_DEMO_MATCH_TIME", out Text matchValue);
        TextSecondIntView seconds = matchValue.gameObject.AddComponent<TextSecondIntView>();
        // 3725 seconds is 1 hour, 2 minutes and 5 seconds, so each unit has something to show.
        seconds.value = 3725;

        Row(area, "Offer", 1, "gift", "ID_TOOLKIT_DEMO_OFFER_ENDS", out Text offerValue);
        TextTimeLimitView offer = offerValue.gameObject.AddComponent<TextTimeLimitView>();
        offer.m_Context = UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft;
        offer.m_DisplayOnlyPositiveDelays = true;
        offer.refreshEnabled = true;
        // The clock is read once so that both ends share the same instant and the limit spans
        // exactly 2 hours and 5 seconds.
        DateTime now = SystemClock.UtcNow;
        offer.value = new TimeLimit(now, now.AddHours(2).AddSeconds(5), 0);
    }

    /// <summary>An icon, a caption and a value on the right, one of the section's rows.</summary>
    private static void Row(RectTransform area, string name, int index, string icon, string captionId, out Text value)
    {
        const float height = 72f;
        // Rows start 96 below the section's top, clear of the title. Row 0 sits at 96 and row 1 at
        // 168 plus one grid step.
        RectTransform row = UIBuilder.Rect(area.gameObject, name).Place(new Vector2(0f, 1f), new Vector2(Width - 2f * Inset, height),
            new Vector2(Inset, -(96f + index * (height + Theme.Grid))), new Vector2(0f, 1f));
        RectTransform iconSlot = UIBuilder.Rect(row.gameObject, "IconSlot").Place(new Vector2(0f, 0.5f), new Vector2(56f, 56f), Vector2.Zero, new Vector2(0f, 0.5f));
        Kit.Icon(iconSlot.gameObject, icon, Theme.Accent);
        // The caption leaves the right 440 units of the row free, and the value's left inset below
        // is the row width less 440, so the two meet without overlapping. Change both numbers
        // together.
        Localized(row.gameObject, captionId, TextRole.Body, TextAnchor.MiddleLeft, "Caption").rectTransform.Stretch(80f, 440f);
        value = Kit.Label(row.gameObject, "", TextRole.Header, TextAnchor.MiddleRight, "Value");
        value.rectTransform.Stretch(Width - 2f * Inset - 440f, 0f);
    }

    /// <summary>
    /// Shows two ways of filling a translated text: a sentence whose arguments are set from
    /// outside, and a view that owns its format and takes a staff category as its value.
    /// </summary>
    private static void BuildTranslated(RectTransform area, ToolkitDemoScript script)
    {
        Text sentence = Localized(area.gameObject, "ID_PUSH_TEXT_STAFF_1", TextRole.Body, TextAnchor.MiddleLeft, "Sentence");
        sentence.rectTransform.Place(new Vector2(0f, 1f), new Vector2(Width - 2f * Inset, 56f), new Vector2(Inset, -96f), new Vector2(0f, 1f));
        I18NText text = sentence.GetComponent<I18NText>()!;
        // A missing translation becomes an empty string, so the name is still joined with its
        // space and never null.
        text.arg0 = (I18N.GetFormat("ID_STAFF_COACH_1_1_FIRSTNAME") ?? "") + " " + (I18N.GetFormat("ID_STAFF_COACH_1_1_LASTNAME") ?? "");
        // the second argument comes from an argument view: a translated staff name
        I18NTextArgStringView role = sentence.gameObject.AddComponent<I18NTextArgStringView>();
        role.m_TargetText = text;
        role.m_ArgumentIndex = 1;
        role.value = (I18N.GetFormat("ID_STAFF_TENNIS_COACH") ?? "").ToLowerInvariant();

        // A plain label, without `I18NText`, because the staff view added to it carries its own
        // format id.
        Text hiring = Kit.Label(area.gameObject, "", TextRole.Secondary, TextAnchor.MiddleLeft, "Hiring");
        hiring.rectTransform.Place(new Vector2(0f, 1f), new Vector2(Width - 2f * Inset, 56f), new Vector2(Inset, -152f), new Vector2(0f, 1f));
        I18NTextStaffCategoryView staff = hiring.gameObject.AddComponent<I18NTextStaffCategoryView>();
        staff.m_FormatID = "ID_TOOLKIT_DEMO_STAFF";
        // First value only. The script moves to the next of its four categories every two seconds,
        // returning to this one at second 8.
        staff.value = StaffCategory.TENNIS_COACH;
        script.staff = staff;
    }

    /// <summary>
    /// Combines a kit progress bar, for the look, with a time-limit bar, for the behaviour. No
    /// limit is set here: the script's `StartTraining` supplies one begun 6 seconds ago and ending
    /// in 24, so 6 of 30 seconds, or 20%, have already passed.
    /// </summary>
    private static void BuildTraining(RectTransform area, ToolkitDemoScript script)
    {
        Text caption = Localized(area.gameObject, "ID_TOOLKIT_DEMO_TIME_LIMIT_RUNNING", TextRole.Secondary, TextAnchor.MiddleLeft, "Caption");
        caption.rectTransform.Place(new Vector2(0f, 1f), new Vector2(Width - 2f * Inset, 48f), new Vector2(Inset, -88f), new Vector2(0f, 1f));
        script.trainingCaption = caption.GetComponent<I18NText>();

        RectTransform slot = UIBuilder.Rect(area.gameObject, "Bar").Place(new Vector2(0f, 0f), new Vector2(Width - 2f * Inset, 56f), new Vector2(Inset, Inset), new Vector2(0f, 0f));
        KitProgressBar look = Kit.ProgressBar(slot.gameObject, "Look", Theme.Experience);
        // the kit draws the bar; the time-limit bar drives its fill area and writes the time left on it
        look.SetFraction(1f, "");
        var bar = look.gameObject.AddComponent<TimeLimitProgressBar>();
        // "FillArea" is a child name of the kit's bar and has to match it, or the lookup yields
        // nothing to drive.
        bar.m_ProgressRect = look.gameObject.Find("FillArea")!.GetComponent<RectTransform>();
        bar.m_UpdateDelay = 0.05f;
        // The time-span view goes on the kit bar's own value text, and the same rectangle is then
        // given to the time-limit bar, so the time left appears on the bar.
        TextTimeSpanView left = look.valueText!.gameObject.AddComponent<TextTimeSpanView>();
        left.m_Context = UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft;
        left.m_DisplayOnlyPositiveDelays = true;
        bar.m_TimeLeftTimeSpanView = look.valueText.rectTransform;
        // Completion makes the script change the caption and, a little over three seconds later,
        // start a new training.
        bar.m_OnTimeLimitCompleteEvent.AddListener(script.OnTrainingComplete);
        script.training = bar;
    }

    /// <summary>
    /// Builds three counters side by side: balls from the left, stars and a bell with its badge
    /// from the right.
    /// </summary>
    private static void BuildMeters(RectTransform area, ToolkitDemoScript script)
    {
        RectTransform ballRow = UIBuilder.Rect(area.gameObject, "Balls").Place(new Vector2(0f, 0f), new Vector2(420f, 72f), new Vector2(Inset, Inset), new Vector2(0f, 0f));
        Image ball = Kit.Icon(ballRow.gameObject, "ball", Theme.Accent, "Ball");
        Meter meter = ballRow.gameObject.AddComponent<Meter>();
        // Only one ball is created, and it serves as the template. The script asks for 5 balls,
        // then 4, down to 1, and starts again at 5.
        meter.m_ItemTemplate = ball.rectTransform;
        meter.m_ItemSpacing = Theme.Grid * 2f;
        meter.m_Alignment = TextAlignment.Left;
        script.balls = meter;

        // The extra 120 units on the right keep the row clear of the bell, which is 72 wide at the
        // same inset, leaving a gap of 48.
        RectTransform starRow = UIBuilder.Rect(area.gameObject, "Stars").Place(new Vector2(1f, 0f), new Vector2(320f, 72f), new Vector2(-Inset - 120f, Inset), new Vector2(1f, 0f));
        // All five stars are placed at the row's centre; the spacing between them is given to
        // `StarsEnabler`. The script later asks for 3 of the 5.
        for (int i = 0; i < 5; i++)
            Kit.Icon(starRow.gameObject, "star", Theme.Legendary, "Star" + i).rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(56f, 56f));
        StarsEnabler stars = starRow.gameObject.AddComponent<StarsEnabler>();
        stars.m_ItemSpacing = Theme.Grid;
        script.stars = stars;

        RectTransform bellSlot = UIBuilder.Rect(area.gameObject, "Bell").Place(new Vector2(1f, 0f), new Vector2(72f, 72f), new Vector2(-Inset, Inset), new Vector2(1f, 0f));
        Kit.Icon(bellSlot.gameObject, "bell");
        // The badge's slot is anchored to the bell's top right corner and pushed 12 units
        // outwards.
        RectTransform badgeSlot = UIBuilder.Rect(bellSlot.gameObject, "BadgeSlot").Place(new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(12f, 12f));
        KitBadge badge = Kit.Badge(badgeSlot.gameObject, 1);
        // The counter sits on the slot and is handed the badge below it as its graphic. The script
        // cycles its value through 0, 1, 2 and 3, so the zero case is shown too.
        NotifcationCounter counter = badgeSlot.gameObject.AddComponent<NotifcationCounter>();
        counter.m_GFX = badge.rectTransform;
        counter.m_TextValue = badge.gameObject.Find("Count")!.GetComponent<Text>();
        script.badge = counter;
    }

    /// <summary>
    /// Builds a track with four coloured fills, a marker for the base level and a large number, all
    /// handed to one meter. The script pushes the level on every update and sets the base level of
    /// 50 once, on the first.
    /// </summary>
    private static void BuildTennisLevel(RectTransform area, ToolkitDemoScript script)
    {
        Text number = Kit.Label(area.gameObject, "50", TextRole.Score, TextAnchor.MiddleLeft, "Number");
        number.rectTransform.Place(new Vector2(0f, 1f), new Vector2(280f, 120f), new Vector2(Inset, -88f), new Vector2(0f, 1f));
        Localized(area.gameObject, "ID_TOOLKIT_DEMO_LEVEL_CAPTION", TextRole.Caption, TextAnchor.MiddleLeft, "Caption").rectTransform
            .Place(new Vector2(0f, 0f), new Vector2(Width - 2f * Inset, 48f), new Vector2(Inset, 20f), new Vector2(0f, 0f));

        const float barHeight = 48f;
        RectTransform track = UIBuilder.Panel(area.gameObject, "Track", Theme.Track).rectTransform;
        track.Place(new Vector2(0f, 0f), new Vector2(Width - 2f * Inset, barHeight), new Vector2(Inset, 100f), new Vector2(0f, 0f));
        // Makes one coloured layer of the track. Its visible length comes from `fillAmount`,
        // starting empty, and not from the rectangle's width.
        Image Fill(string name, Color32 color)
        {
            Image image = UIBuilder.Panel(track.gameObject, name, color);
            image.type = Image.Type.Filled;
            image.fillMethod = Image.FillMethod.Horizontal;
            image.fillAmount = 0f;
            return image;
        }
        FloatBarMeterV2 bar = track.gameObject.AddComponent<FloatBarMeterV2>();
        // the levels of the demo's match, spread across the bar
        bar.m_MinValue = 30f;
        // With a range of 30 to 70, level 50 lies at the middle, 45 at 0.375, 48 at 0.45 and 56 at
        // 0.65. Levels outside the range would need new limits here.
        bar.m_MaxValue = 70f;
        bar.m_GreenBar = Fill("Green", Theme.Success);
        bar.m_RedBar = Fill("Red", Theme.Danger);
        bar.m_WhiteBar = Fill("White", Theme.Text);
        bar.m_PreviewBar = Fill("Preview", Theme.Accent);
        bar.m_PreviewBar.rectTransform.Stretch();
        // Created after the fills, as the track's last child. At 72 high on a 48 high track, it
        // stands out 12 units above and below.
        RectTransform marker = UIBuilder.Panel(track.gameObject, "Marker", Theme.Accent).rectTransform;
        marker.Place(new Vector2(0f, 0.5f), new Vector2(8f, barHeight + 24f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        bar.m_BaseTennisLevelBar = marker;
        bar.m_TextValue = number;
        bar.m_GreenTextColor = Theme.Success;
        bar.m_RedTextColor = Theme.Danger;
        bar.m_NormalTextColor = Theme.Text;
        script.level = bar;
    }

    /// <summary>
    /// Creates a label whose text comes from a translation id. `Text` and `I18NText` share one
    /// object, which is why callers can fetch the `I18NText` from the returned text to set
    /// arguments or change the id.
    /// </summary>
    private static Text Localized(GameObject parent, string id, TextRole role, TextAnchor alignment, string name)
    {
        Text text = Kit.Label(parent, "", role, alignment, name);
        text.gameObject.AddComponent<I18NText>().m_FormatId = id;
        return text;
    }
}
