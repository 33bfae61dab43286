/*
 * Builds the season-end retirement screen in code and fills its cards. Build lays out the titles,
 * a sideways scrolled strip of cards, the pager and the continue button, and must run first
 * because it wires the list and the scroll that the other methods use. Initialize then takes the
 * retired and newcomer ids from PersistentData, sorts the newcomers and pairs the two by index,
 * one pair a card. From there the scroll position holds the paging state: page derives a card
 * index from it, GoToPage moves it, and ShowPage brings the pager in line.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The retirement screen: a card per retired player, in the order they retired, beside a newcomer, the
/// newcomers ordered from the best potential to the weakest. It shows a season's retirements once.
/// </summary>
public sealed class NPCRetirementAppFlowView : BaseAnimatorAppFlowView
{
    public const string HomeRoute = "/home";
    // the two faces large: the card is about them
    private const float PortraitSize = 340f;
    /// <summary>
    /// The height is the portrait plus 440 for the rest, 780 in all. Half stacks its lines
    /// downwards from the top and nothing makes a card grow, so another line there needs a larger
    /// 440.
    /// </summary>
    private const float CardWidth = 840f, CardHeight = 440f + PortraitSize;

    public UILimitedListNoData? m_NPCSContainer;
    public ScrollRect? m_Scroll;
    /// <summary>Under the cards: the card shown out of how many ("1 / 3"), and the arrows to the cards beside it.</summary>
    public Text? m_PageText;
    public GameObject? m_Previous, m_Next;
    /// <summary>
    /// Counts the cards left visible by Initialize, which can be fewer than the players who
    /// retired.
    /// </summary>
    private int m_Pages;
    /// <summary>
    /// The page last written to the pager; -1 matches no page, so the next ShowPage is sure to
    /// write.
    /// </summary>
    private int m_PageShown = -1;

    /// <summary>
    /// The distance between the left edges of two neighbouring cards. It holds only while the
    /// list's spacing set in Build is the same Theme.Gutter; change both together, or page and
    /// GoToPage drift further off with each card.
    /// </summary>
    private const float CardPitch = CardWidth + Theme.Gutter;

    /// <summary>The card at the view's left edge, counted from 0: the last once the cards are scrolled to their end.</summary>
    public int page
    {
        get
        {
            // Leaving early for one card or none also keeps the clamp below valid, since its upper
            // bound would be -1 with no cards.
            if (m_Scroll is not { content: { } content } scroll || m_Pages <= 1)
                return 0;
            // The strip stops when its right end meets the viewport's, which can be before the
            // last card gets to the left edge. Rounding alone could then report the card before
            // it, so the end of the scroll counts as the last page.
            if (scroll.horizontalNormalizedPosition >= 0.999f)
                return m_Pages - 1;
            // The content moves towards negative X as the cards scroll on, hence the minus. The
            // nearest card wins: moved by 1.4 pitches gives card 1, by 1.6 card 2. Pulling the
            // elastic strip beyond its start gives a negative number, which the clamp turns into
            // 0.
            return Math.Clamp((int)MathF.Round(-content.anchoredPosition.X / CardPitch), 0, m_Pages - 1);
        }
    }

    /// <summary>Brings card <paramref name="wanted"/> (counted from 0, kept among the cards) to the view's left edge.</summary>
    public void GoToPage(int wanted)
    {
        if (m_Scroll is not { content: { } content, viewport: { } viewport } scroll)
            return;
        // How far the strip can travel; zero or less means that all cards fit, and the division
        // below is skipped.
        float room = content.rect.width - viewport.rect.width;
        // Ends any glide left from a drag, which would otherwise carry the strip away from the
        // position set next.
        scroll.StopMovement();
        // Turns a card index into the 0 to 1 scroll position. With room for 1.5 pitches, card 1
        // gives 1 / 1.5 = 0.67, while card 2 gives 1.33 and is cut to 1, the end, which page reads
        // as the last card. The inner Max keeps the clamp's bounds in order when there are no
        // cards.
        scroll.horizontalNormalizedPosition = room <= 0f ? 0f : Math.Clamp(Math.Clamp(wanted, 0, Math.Max(m_Pages - 1, 0)) * CardPitch / room, 0f, 1f);
        ShowPage();
    }

    // the page's text and arrows, written when the page changes
    private void ShowPage()
    {
        // Runs for each scroll event, so it compares first and leaves the text and arrows alone
        // while the same card stays in front.
        int now = page;
        if (now == m_PageShown)
            return;
        m_PageShown = now;
        // With three cards, page 0 reads "1 / 3" and shows only the next arrow, page 2 reads "3 /
        // 3" and shows only the previous one. With one card or none the text is empty and both
        // arrows are off.
        if (m_PageText is not null)
            m_PageText.text = m_Pages > 1 ? (now + 1) + " / " + m_Pages : "";
        m_Previous?.SetActive(now > 0);
        m_Next?.SetActive(now < m_Pages - 1);
    }

    /// <summary>
    /// Called by the flow after its dispatch, each time the route is opened with a view present. It
    /// has to cope with rows and pager values left from an earlier visit, so it resets them before
    /// showing anything.
    /// </summary>
    public void Initialize()
    {
        PersistentData data = PersistentData.Instance;
        // With nobody retired the screen has nothing to show, so it goes home before touching the
        // list or the pager.
        if (!data.IsThereRetiredNPC())
        {
            Router.DispatchTo(new _Router.Request(HomeRoute), true);
            return;
        }
        List<string> retired = [], newcomers = [];
        data.GetRetiredIDsThenClean(ref retired, ref newcomers);
        PlayerProfileDB? players = Game.currentGameState?.playerProfileDB;
        // Only newcomers with a profile come back, so this list can be shorter than the ids; the
        // best of them lands beside the first player who retired.
        List<PlayerProfile> ordered = OrderNewcomers(players, newcomers);
        if (m_NPCSContainer is not { } list)
            return;
        // The capacity is raised when needed but not lowered, so that there can be a row for each
        // retired player. Hiding all rows afterwards leaves visible only those the loop turns on,
        // which is what the page count relies on.
        list.itemCapacity = Math.Max(list.itemCapacity, retired.Count);
        list.PerformUpdate();
        list.DeactivateAllInstances();
        // The shorter list sets the limit, as a card needs both faces: three retired players and
        // two newcomers give at most two cards.
        for (int i = 0; i < retired.Count && i < ordered.Count; i++)
        {
            // Without a profile for the retired player the card stays hidden, and the newcomer at
            // the same index is passed over with it; later pairs keep their indices.
            if (players?.GetPlayerProfile(retired[i], ProfileType.NONPLAYABLE) is not { } retiree)
                continue;
            // Done before the row is looked up, so that the achievement is updated even when the
            // list has no row for this index.
            AchievementsManager.Instance.FailAchievement(VelmoraAchievement.AchievementValidationGroup.BeatPlayerBeforeRetirement, [retiree.id.id], []);
            if (list.GetInstanceAtDataIndex(i) is not { } row)
                continue;
            if (!row.gameObject.activeSelf)
                row.gameObject.SetActive(true);
            row.gameObject.GetComponent<RetiringAndNewcommerNPC>()?.SetNPCs(retiree, ordered[i]);
        }
        // Comes after the loop, once it is settled which rows are active.
        list.Resize(true);
        // Counts the active rows instead of the loop's passes, because skipped pairs show no card.
        m_Pages = list.ItemInstances.Count(row => row.gameObject.activeSelf);
        // Forgets the page of an earlier visit. Otherwise, if that was page 0 too, ShowPage would
        // return early and leave the old total on screen.
        m_PageShown = -1;
        if (m_Scroll)
            m_Scroll!.horizontalNormalizedPosition = 0f;
        ShowPage();
    }

    /// <summary>The newcomers who have a profile, best potential template first.</summary>
    public static List<PlayerProfile> OrderNewcomers(PlayerProfileDB? players, List<string> newcomerIds)
    {
        var found = new List<PlayerProfile>();
        foreach (string id in newcomerIds)
        {
            if (players?.GetPlayerProfile(id, ProfileType.NONPLAYABLE) is { } profile)
                found.Add(profile);
        }
        // OrderBy is stable, so newcomers with the same potential keep the order of their ids.
        return [.. found.OrderBy(p => GetPotentialRankTemplateOrder(p.potentialRankTemplate))];
    }

    /// <summary>The template's place in the potential templates; their count for an unknown id, 0 without templates.</summary>
    public static int GetPotentialRankTemplateOrder(string? templateId)
    {
        RankingPotentialsNPC[]? templates = GameConfiguration.npcConfiguration?.rankingPotentialsNPCObject?.definitions;
        if (templates is null || templates.Length == 0)
            return 0;
        // A lower index sorts first. With four templates the first gives 0 and an unknown id gives
        // 4, which puts that newcomer after all the known ones; without templates everyone gets 0
        // and the order stays as it came.
        int index = Array.FindIndex(templates, t => t.id == templateId);
        return index < 0 ? templates.Length : index;
    }

    public void OnClickNext() => Router.DispatchTo(new _Router.Request(HomeRoute), true);

    /// <summary>Builds the screen, hidden, over the whole window.</summary>
    public static NPCRetirementAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        Kit.Background(screen.gameObject);
        NPCRetirementAppFlowView view = screen.gameObject.AddComponent<NPCRetirementAppFlowView>();
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();

        RectTransform title = UIBuilder.Rect(screen.gameObject, "Title").TopBar(Theme.RowMedium, Theme.Margin * 2f);
        Kit.Label(title.gameObject, ShellText.Get("ID_RETIREMENT_NPC_TITLE"), TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform subtitle = UIBuilder.Rect(screen.gameObject, "Subtitle").TopBar(Theme.RowSmall, Theme.Margin * 2f + Theme.RowMedium);
        subtitle.offsetMin = new Vector2(Theme.Margin, subtitle.offsetMin.Y);
        subtitle.offsetMax = new Vector2(-Theme.Margin, subtitle.offsetMax.Y);
        Kit.Label(subtitle.gameObject, ShellText.Get("ID_RETIREMENT_NPC_SUBTITLE"), TextRole.Secondary, TextAnchor.MiddleCenter);

        RectTransform area = UIBuilder.Rect(screen.gameObject, "Cards").Place(new Vector2(0f, 0.5f), new Vector2(0f, CardHeight), new Vector2(0f, 40f), new Vector2(0f, 0.5f));
        // Anchored across the full width, the X offsets become distances from the screen's sides.
        // The Y offsets keep the card height but shift it 40 up from the middle: from -350 to 430.
        area.anchorMax = new Vector2(1f, 0.5f);
        // the cards start at the margin and the next one peeks in at the right edge
        area.offsetMin = new Vector2(Theme.Margin, -CardHeight / 2f + 40f);
        area.offsetMax = new Vector2(0f, CardHeight / 2f + 40f);
        area.gameObject.AddComponent<RectMask2D>();
        area.gameObject.AddComponent<InvisibleGraphic>();
        ScrollRect scroll = area.gameObject.AddComponent<ScrollRect>();
        RectTransform content = UIBuilder.Rect(area.gameObject, "Content");
        // Anchor and pivot at the top left make the content's X start at 0 and fall as it scrolls;
        // the page getter depends on that.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0f, 1f);
        scroll.content = content;
        scroll.viewport = area;
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        view.m_Scroll = scroll;

        // Keeps the pager right while the player drags, when GoToPage is not involved.
        scroll.onValueChanged.AddListener(_ => view.ShowPage());

        // under the cards, as the practice partners' pager
        RectTransform pager = UIBuilder.Rect(screen.gameObject, "Pager").Place(new Vector2(0.5f, 0.5f), new Vector2(CardWidth, Theme.RowSmall),
            new Vector2(0f, 40f - CardHeight / 2f - Theme.Gutter - Theme.RowSmall / 2f), new Vector2(0.5f, 0.5f));
        RectTransform previous = UIBuilder.Rect(pager.gameObject, "Previous").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), Vector2.Zero, new Vector2(0f, 0.5f));
        // The page is read at the moment of the click, so the step starts from the card a drag has
        // left in front; GoToPage keeps the result within the cards.
        Kit.IconButton(previous.gameObject, "back", () => view.GoToPage(view.page - 1));
        view.m_Previous = previous.gameObject;
        RectTransform following = UIBuilder.Rect(pager.gameObject, "Next").Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), Vector2.Zero, new Vector2(1f, 0.5f));
        Kit.IconButton(following.gameObject, "forward", () => view.GoToPage(view.page + 1));
        view.m_Next = following.gameObject;
        view.m_PageText = Kit.Label(pager.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Page");

        // The template card sits under an inactive parent, so it is not seen itself whatever its
        // own active flag says.
        var templates = new GameObject("Templates", screen.gameObject);
        templates.SetActive(false);
        UILimitedListNoData list = area.gameObject.AddComponent<UILimitedListNoData>();
        list.alignment = MustBeAligned.LEFT_TO_RIGHT;
        // Has to stay equal to the gap counted in CardPitch.
        list.spacing = Theme.Gutter;
        list.mustResize = true;
        list.content = content.gameObject;
        list.itemTemplate = Card(templates);
        view.m_NPCSContainer = list;

        RectTransform next = UIBuilder.Rect(screen.gameObject, "Continue").BottomBar(Theme.MinTouch, Theme.Margin * 2f);
        next.offsetMin = new Vector2(Theme.Margin * 2f, next.offsetMin.Y);
        next.offsetMax = new Vector2(-Theme.Margin * 2f, next.offsetMax.Y);
        // the back key goes home as Continue does: the retirements are shown once, nothing is decided here
        screen.gameObject.AddComponent<BackButtonAndroidInvokeButton>().m_ButtonToInvoke =
            Kit.PrimaryButton(next.gameObject, ShellText.Get("ID_RETIREMENT_NPC_CONTINUE"), view.OnClickNext);
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Makes the card that the list uses as its template: the retired player on the left half, the
    /// newcomer on the right and an arrow between the faces. The names, ages and ranks start empty
    /// and are given per row through SetNPCs.
    /// </summary>
    private static RectTransform Card(GameObject templates)
    {
        RectTransform card = UIBuilder.Rect(templates, "Card");
        card.anchorMin = card.anchorMax = card.pivot = new Vector2(0f, 1f);
        card.sizeDelta = new Vector2(CardWidth, CardHeight);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        RetiringAndNewcommerNPC row = card.gameObject.AddComponent<RetiringAndNewcommerNPC>();
        Half(card, "Retiring", 0f, 0.5f, "ID_RETIREMENT_NPC_RETIRES", Theme.Warning,
            out row.m_NPCRetiringPortrait, out row.m_NPCRetiringFlag, out row.m_NPCRetiringName, out row.m_NPCRetiringAge, out row.m_NPCRetiringRank);
        BesideItsCaption(row.m_NPCRetiringRank!, ShellText.Get("ID_RETIREMENT_NPC_BEST_RANK"));
        Half(card, "Newcomer", 0.5f, 1f, "ID_RETIREMENT_NPC_NEWCOMER", Theme.Accent,
            out row.m_NPCNewcommerPortrait, out row.m_NPCNewcommerFlag, out row.m_NPCNewcommerName, out row.m_NPCNewcommerAge, out row.m_NPCNewcommerLabel);
        // Centres the arrow on the portraits: one gutter for the half's inset, one for its first
        // gap, 64 for the caption and half a portrait. It repeats sizes used in Half, so a change
        // there has to be made here too.
        RectTransform arrow = UIBuilder.Rect(card.gameObject, "Arrow").Place(new Vector2(0.5f, 1f), new Vector2(72f, 72f), new Vector2(0f, -(2f * Theme.Gutter + 64f + PortraitSize / 2f)), new Vector2(0.5f, 0.5f));
        Kit.Icon(arrow.gameObject, "forward", Theme.TextSecondary);
        return card;
    }

    /// <summary>
    /// Fills the part of the card between two width fractions, from top to bottom. The cursor y is
    /// the distance already used from the half's top; Line moves it on itself, while the portrait
    /// and the flag add their height and gap by hand.
    /// </summary>
    private static void Half(RectTransform card, string name, float from, float to, string captionId, Color32 captionColor,
        out GameObject portrait, out Image flag, out Text fullName, out Text age, out Text detail)
    {
        RectTransform half = UIBuilder.Rect(card.gameObject, name);
        half.anchorMin = new Vector2(from, 0f);
        half.anchorMax = new Vector2(to, 1f);
        half.offsetMin = new Vector2(Theme.Gutter, Theme.Gutter);
        half.offsetMax = new Vector2(-Theme.Gutter, -Theme.Gutter);
        float y = Theme.Gutter;
        Text caption = Line(half.gameObject, "Caption", ref y, 64f, TextRole.Caption);
        caption.text = ShellText.Get(captionId).ToUpperInvariant();
        caption.color = captionColor;
        RectTransform picture = UIBuilder.Rect(half.gameObject, "Portrait").Place(new Vector2(0.5f, 1f), new Vector2(PortraitSize, PortraitSize), new Vector2(0f, -y), new Vector2(0.5f, 1f));
        Kit.Sliced(picture.gameObject, "Back", KitArt.Pill, KitArt.PillBorder, Theme.Panel, round: true);
        PortraitCreation.Build(picture.gameObject);
        portrait = picture.gameObject;
        y += PortraitSize + Theme.Gutter;
        RectTransform flagBox = UIBuilder.Rect(half.gameObject, "Flag").Place(new Vector2(0.5f, 1f), new Vector2(72f, 48f), new Vector2(0f, -y), new Vector2(0.5f, 1f));
        flag = Kit.Flag(flagBox.gameObject, "FRA");
        y += 48f + Theme.Grid;
        fullName = Line(half.gameObject, "Name", ref y, Theme.RowSmall, TextRole.Body);
        age = Line(half.gameObject, "Age", ref y, 56f, TextRole.Secondary);
        detail = Line(half.gameObject, "Detail", ref y, 56f, TextRole.Caption);
    }

    /// <summary>The value alone in the right half of its line, its caption in the left half.</summary>
    private static void BesideItsCaption(Text value, string caption)
    {
        // The caption is put under the value's own parent, so both share one line: the caption is
        // anchored from 0 to 0.5, the value from 0.5 to 1, each kept Theme.Grid away from the
        // middle.
        Text label = Kit.Label(value.gameObject.parent!, caption, TextRole.Caption, TextAnchor.MiddleRight, "Caption");
        label.rectTransform.Stretch(0f, 0f, 0f, 0f);
        label.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        label.rectTransform.offsetMax = new Vector2(-Theme.Grid, 0f);
        value.rectTransform.anchorMin = new Vector2(0.5f, 0f);
        value.rectTransform.offsetMin = new Vector2(Theme.Grid, value.rectTransform.offsetMin.Y);
        value.alignment = TextAnchor.MiddleLeft;
        value.fontStyle = FontStyle.Bold;
    }

    /// <summary>
    /// Places a line at y and moves y past it, so calls in a row stack without gaps; the caller
    /// adds any space it wants to y.
    /// </summary>
    private static Text Line(GameObject parent, string name, ref float y, float height, TextRole role)
    {
        RectTransform line = UIBuilder.Rect(parent, name).TopBar(height, y);
        y += height;
        return Kit.Label(line.gameObject, "", role, TextAnchor.MiddleCenter, name);
    }
}
