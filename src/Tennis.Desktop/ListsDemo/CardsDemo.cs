/*
 * Builds the cards tab from top to bottom: the court, the event log, the hand of three cards and
 * the snapping slot strip. Build makes the log first because the court's and the cards' handlers
 * write to that one EventLog, so both sides of a drag appear in a single list. The drop zone
 * drives the glow, while each card's own handlers move it back to the hand or onto the court. The
 * slot strip shares nothing with the cards; SelectedSlotCaption polls it and names the slot at its
 * centre.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.ListsDemo;

/// <summary>
/// Tactic cards dragged onto the court: the court glows while a card may be dropped on it, and the
/// events arrive in order (potential drop, its cancellation, dropped or cancelled); below, the portrait
/// parts on a snapping strip that brings the nearest slot to its centre when let go.
/// </summary>
internal static class CardsDemo
{
    private const float CourtHeight = 560f;
    private const float LogHeight = 200f;
    private const float HandHeight = 320f;
    private const float SlotSize = 200f;
    /// <summary>
    /// The labels and the entries kept by EventLog both follow this count. At 44 units a line, four
    /// lines take 176 of LogHeight's 200.
    /// </summary>
    private const int LogLines = 4;
    private const float AreaWidth = 1080f - 2f * Theme.Margin;

    /// <summary>
    /// The order gives the place in the hand from left to right. The name also becomes the card
    /// object's name, which is what the drop zone's log lines print.
    /// </summary>
    private static readonly (string name, string icon, CardRarity rarity)[] s_Cards =
    [
        ("Big serve", "family-attack", CardRarity.Rare),
        ("Wall defence", "family-defence", CardRarity.Epic),
        ("Second wind", "family-energy", CardRarity.Legendary),
    ];

    /// <summary>
    /// Each name serves as the slot's label and as its object name, and SelectedSlotCaption reads
    /// the latter back for the caption.
    /// </summary>
    private static readonly string[] s_Parts = ["Face", "Hair", "Eyes", "Brows", "Nose", "Mouth", "Beard", "Shirt"];

    public static void Build(GameObject area)
    {
        var log = new EventLog(BuildLog(area));
        BuildCourt(area, log);
        // The offset skips the court, the log and the gutter after each of them, so a change to
        // either height moves the hand along.
        RectTransform hand = UIBuilder.Rect(area, "Hand").TopBar(HandHeight, CourtHeight + LogHeight + 2f * Theme.Gutter);
        // portrait 3:4
        float cardWidth = (HandHeight - 2f * Theme.Grid) * 0.75f;
        for (int i = 0; i < s_Cards.Length; i++)
            BuildCard(hand.gameObject, i, cardWidth, log);

        // The height is one slot with a gutter above and below it, plus 72 for the caption line
        // that BuildSlots puts on top.
        RectTransform slots = UIBuilder.Rect(area, "Slots").BottomBar(SlotSize + 2f * Theme.Gutter + 72f);
        BuildSlots(slots.gameObject);
    }

    private static Text[] BuildLog(GameObject area)
    {
        RectTransform frame = UIBuilder.Rect(area, "Events").TopBar(LogHeight, CourtHeight + Theme.Gutter);
        Kit.Panel(frame.gameObject, "Panel");
        var lines = new Text[LogLines];
        for (int i = 0; i < LogLines; i++)
        {
            // The first line opens with a prompt in the body style; the first logged event
            // overwrites it, and from then on that line holds the newest entry.
            lines[i] = Kit.Label(frame.gameObject, i == 0 ? "Drag a card onto the court" : "", i == 0 ? TextRole.Body : TextRole.Caption, TextAnchor.MiddleLeft, "Line" + i);
            lines[i].rectTransform.TopBar(44f, Theme.Gutter / 2f + i * 44f).offsetMin += new Vector2(Theme.Margin, 0f);
            if (i > 0)
                lines[i].color = Theme.TextSecondary;
        }
        return lines;
    }

    private static void BuildCourt(GameObject area, EventLog log)
    {
        RectTransform frame = UIBuilder.Rect(area, "Court").TopBar(CourtHeight);
        Kit.Panel(frame.gameObject, "Panel");
        // the court lies across the panel, seen from the side of the net
        RectTransform picture = UIBuilder.Rect(frame.gameObject, "Picture")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(CourtHeight - 2f * Theme.Gutter, AreaWidth - 2f * Theme.Gutter));
        // The quarter turn swaps the sides on screen, which is why the size above gives the
        // court's height as x and the area's width as y.
        picture.localEulerAngles = new Vector3(0f, 0f, 90f);
        Kit.Art(picture.gameObject, KitArt.Court(Surface.Hard), "Surface");
        Image glow = Kit.Art(frame.gameObject, KitArt.Glow, "Glow");
        glow.color = Theme.WithAlpha(Theme.Accent, 0.55f);
        glow.preserveAspect = false;
        // Starts dark. The two potential-drop handlers below switch it on and off; the drop
        // handler only writes to the log.
        glow.enabled = false;
        frame.gameObject.AddComponent<InvisibleGraphic>();
        DropZone zone = frame.gameObject.AddComponent<DropZone>();
        zone.onPotentialDrop.AddListener(e =>
        {
            glow.enabled = true;
            log.Add($"Potential drop: {e.draggable?.name} over the court");
        });
        zone.onPotentialDropCancelled.AddListener(e =>
        {
            glow.enabled = false;
            log.Add($"Potential drop cancelled: {e.draggable?.name}");
        });
        zone.onDrop.AddListener(e => log.Add($"Drop on the court: {e.draggable?.name}"));
    }

    private static void BuildCard(GameObject hand, int index, float cardWidth, EventLog log)
    {
        (string name, string icon, CardRarity rarity) = s_Cards[index];
        // Card 1 sits in the middle: indices 0, 1 and 2 give minus one step, 0 and plus one step,
        // a step being the card's width and two gutters. A fourth card would land two steps to the
        // right and leave the hand off centre.
        float x = (index - 1) * (cardWidth + 2f * Theme.Gutter);
        RectTransform card = UIBuilder.Rect(hand, name).Place(new Vector2(0.5f, 0.5f), new Vector2(cardWidth, HandHeight - 2f * Theme.Grid), new Vector2(x, 0f));
        // cards in hand fan out a little
        card.localEulerAngles = new Vector3(0f, 0f, (1 - index) * 4f);
        card.gameObject.AddComponent<InvisibleGraphic>();
        Image frame = Kit.Art(card.gameObject, KitArt.CardFrame(rarity), "Frame");
        frame.preserveAspect = false;
        RectTransform iconBox = UIBuilder.Rect(card.gameObject, "IconBox").Place(new Vector2(0.5f, 0.62f), new Vector2(96f, 96f));
        Kit.Icon(iconBox.gameObject, icon, Theme.ForRarity(rarity));
        Text title = Kit.Label(card.gameObject, name, TextRole.Caption, TextAnchor.MiddleCenter, "Name");
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, HandHeight * 0.62f, Theme.Gutter * 2f);

        Draggable draggable = card.gameObject.AddComponent<Draggable>();
        // Read after the tilt is set, so that a cancelled drag can restore this card's own angle.
        Quaternion rest = card.localRotation;
        // The last sibling is drawn over the others, so the dragged card passes above its
        // neighbours. It is also straightened, and stays straight once dropped because only the
        // cancel handler restores the tilt.
        draggable.onDragStarted.AddListener(_ =>
        {
            card.gameObject.SetAsLastSibling();
            card.localRotation = Quaternion.Identity;
            log.Add($"Drag started: {name}");
        });
        draggable.onDragEnded.AddListener(_ => log.Add($"Drag ended: {name}"));
        // Position and tilt are restored, but not the sibling order: the card stays on top of the
        // others in the hand.
        draggable.onDragCancelled.AddListener(e =>
        {
            // back to the hand
            card.anchoredPosition = e.initialAnchoredPosition;
            card.localRotation = rest;
            log.Add($"Cancelled: {name} back to the hand");
        });
        draggable.onDropped.AddListener(e =>
        {
            // played: it settles on the court's centre
            RectTransform court = e.dropZone.GetComponent<RectTransform>()!;
            // The rect's centre is measured from the pivot, so adding it leads from the court's
            // pivot to its middle. With a centred pivot it adds nothing.
            card.position = court.position + new Vector3(court.rect.center, 0f);
            log.Add($"Dropped: {name} played on the court");
        });
    }

    private static void BuildSlots(GameObject area)
    {
        Text selected = Kit.Label(area, "", TextRole.Body, TextAnchor.MiddleCenter, "Selected");
        selected.rectTransform.TopBar(72f);

        // The 72 at the top leaves room for the caption bar above and has to change together with
        // its height.
        RectTransform view = UIBuilder.Rect(area, "Strip").Stretch(0f, 0f, 72f, 0f);
        Kit.Panel(view.gameObject, "Panel");
        view.gameObject.AddComponent<RectMask2D>();

        // Anchor and pivot are at the left edge, so the content extends to the right from there.
        // The width counts one gutter per slot, one more than the gaps between them need.
        RectTransform content = UIBuilder.Rect(view.gameObject, "Content").Place(new Vector2(0f, 0.5f), new Vector2(s_Parts.Length * (SlotSize + Theme.Gutter), SlotSize), pivot: new Vector2(0f, 0.5f));
        HorizontalLayoutGroup layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        // Without forced expansion the slots keep their preferred size instead of sharing out the
        // spare width.
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        var slots = new List<RectTransform>();
        foreach (string part in s_Parts)
        {
            RectTransform slot = UIBuilder.Rect(content.gameObject, part).Preferred(SlotSize, SlotSize);
            Kit.Panel(slot.gameObject, "Panel", raised: true);
            Text label = Kit.Label(slot.gameObject, part, TextRole.Body, TextAnchor.MiddleCenter, "Label");
            label.fontStyle = FontStyle.Bold;
            Button button = slot.gameObject.AddComponent<Button>();
            button.transition = Selectable.Transition.None;
            slots.Add(slot);
        }

        // the snap point, drawn over the slots: an accent frame at the strip's centre
        RectTransform snap = UIBuilder.Rect(view.gameObject, "SnapPoint").Place(new Vector2(0.5f, 0.5f), new Vector2(SlotSize + 24f, SlotSize + 24f));
        Image marker = UIBuilder.Panel(snap.gameObject, "Marker", Theme.Accent);
        // The marker covers the centre slot; as a raycast target it would take the presses and
        // drags meant for what lies beneath.
        marker.raycastTarget = false;
        ArtImage ring = marker.gameObject.AddComponent<ArtImage>();
        ring.art = KitArt.ButtonOutline;
        ring.border = KitArt.ButtonBorder;

        SnapScrollViewSettings settings = view.gameObject.AddComponent<SnapScrollViewSettings>();
        settings.snapPosition = snap;
        // The strip opens on the second part, "Hair", so s_Parts needs at least two entries.
        settings.firstItemTarget = slots[1];
        SnapScrollView strip = view.gameObject.AddComponent<SnapScrollView>();
        strip.content = content;
        strip.horizontal = true;
        strip.vertical = false;
        // the strip reads its items and places the first targeted one when it is first shown
        strip.gameObject.AddComponent<SelectedSlotCaption>().Bind(strip, selected);
    }

    /// <summary>The last events, newest first.</summary>
    private sealed class EventLog(Text[] lines)
    {
        /// <summary>
        /// Index 0 is the newest entry, and after each Add the count is at most the number of
        /// lines.
        /// </summary>
        private readonly List<string> m_Entries = new();

        public void Add(string entry)
        {
            m_Entries.Insert(0, entry);
            // One removal is enough because each call inserts one entry: with four lines, the
            // fifth entry pushes out the oldest.
            if (m_Entries.Count > lines.Length)
                m_Entries.RemoveAt(m_Entries.Count - 1);
            // Every label is rewritten because an insertion at the front shifts all entries down;
            // labels without an entry are blanked.
            for (int i = 0; i < lines.Length; i++)
                lines[i].text = i < m_Entries.Count ? m_Entries[i] : "";
        }
    }
}

/// <summary>Shows which slot the snapping strip holds at its centre.</summary>
internal sealed class SelectedSlotCaption : Component, IUpdatable
{
    private SnapScrollView? m_Strip;
    private Text? m_Caption;
    /// <summary>
    /// The element the caption was last written for; null at the start, which matches the empty
    /// caption.
    /// </summary>
    private GameObject? m_Shown;

    public void Bind(SnapScrollView strip, Text caption)
    {
        m_Strip = strip;
        m_Caption = caption;
    }

    /// <summary>
    /// Polls the strip and writes the text only when the centred element changes. Before Bind both
    /// sides of the comparison are null, so nothing happens.
    /// </summary>
    public void Update()
    {
        GameObject? current = m_Strip?.GetCurrentElementSnap();
        if (current == m_Shown || m_Caption is null)
            return;
        // Recorded only once a caption exists, so an element is not marked as shown before its
        // name has been written.
        m_Shown = current;
        m_Caption.text = current is null ? "" : "Portrait part: " + current.name;
    }
}
