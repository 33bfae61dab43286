/*
 * Builds the end-of-career screen and lays a page out again each time it is shown. Build works
 * from top to bottom: helpers such as Line, Icon and CareerInfo take the running offset y by
 * reference, place one part there, move y on and add the part to the page's EndOfCareerPageStack.
 * Those offsets are only a starting layout. When ShowPage shows a page, LayShownPage has the stack
 * place its parts by their real text heights, then centres title, bullets, page and buttons as one
 * column. The confirm popup and the farewell scenes are placed without a stack.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>"Season 14, week 1 · 13 professional seasons"; the career's number stands on the player's row.</summary>
public sealed class EndOfCareerInfoText : Component
{
    public Text? m_Text;

    /// <summary>
    /// The season count is used twice: ProSeasonsId picks a text id by it, and that text, with the
    /// count filled in, becomes the last argument of the outer one.
    /// </summary>
    public void Show(SeasonTime time, int seasons)
    {
        if (!m_Text)
            return;
        m_Text!.text = ShellText.Get("ID_NEW_END_OF_CAREER_PLAYER_INFO", time.season, time.week, ShellText.Get(EndOfCareerAppFlow.ProSeasonsId(seasons), seasons));
    }
}

/// <summary>
/// The parts of an end-of-career page from its top, each a small gap under the one above: a text as high as its lines
/// (up to the room it was built with), any other part at its own height; the page ends a margin under the last.
/// </summary>
public sealed class EndOfCareerPageStack : Component
{
    private const float Gap = 2f * Theme.Grid;

    /// <summary>
    /// In the order of the Add calls, which is also the order down the page. A part that isn't
    /// added stays where it was built, and Lay leaves it out of the height.
    /// </summary>
    private readonly List<(RectTransform part, Text? text, float height, float foot)> m_Parts = new();

    /// <summary>A part of the page; <paramref name="foot"/> is the room under it when it comes last.</summary>
    public void Add(RectTransform part, Text? text, float height, float foot = Theme.Margin) => m_Parts.Add((part, text, height, foot));

    /// <summary>Lays the parts down and returns the page's height.</summary>
    public float Lay()
    {
        // y runs down from the page's top and already holds the top margin. foot starts as a
        // margin too, so a page with no shown part comes out two margins high.
        float y = Theme.Margin, foot = Theme.Margin;
        bool any = false;
        foreach ((RectTransform part, Text? text, float height, float under) in m_Parts)
        {
            // A switched-off part, or a text of only white space, takes neither room nor a gap, so
            // the parts under it move up. Its own box isn't touched.
            if (!part.gameObject.activeSelf || text is not null && text.text.Trim().Length == 0)
                continue;
            // The gap goes in only once a part has been placed, so none stands over the first.
            // With parts of 100 and 60 the page is the top margin + 100 + Gap + 60 + the last
            // part's foot.
            if (any)
                y += Gap;
            // a text's box as high as its lines, to the unit: the page's margins stay what they are
            float shown = text is null ? height : Math.Clamp(MathF.Ceiling(text.preferredHeight), Theme.Grid, height);
            // Down is negative: a part 40 under the page's top gets -40. The horizontal place
            // stays as built.
            part.anchoredPosition = new Vector2(part.anchoredPosition.X, -y);
            part.sizeDelta = new Vector2(part.sizeDelta.X, shown);
            y += shown;
            // Overwritten by each shown part, so the last one shown decides the room at the foot,
            // even when parts after it were skipped.
            foot = under;
            any = true;
        }
        return y + foot;
    }
}

public sealed partial class EndOfCareerAppFlowView
{
    /// <summary>Where the pages' room starts, under the bullets, and where it ends, over the buttons.</summary>
    private const float PageTop = 320f, PagesBottom = Theme.Margin * 3f + Theme.MinTouch;

    /// <summary>The career line: the player, then the career and week, then the date of the last save.</summary>
    private const float CareerLineHeight = 2f * Theme.Grid + CareerPlayerHeight + 2f * CareerCaptionHeight;
    // the player's flag and name close under the line's top, a caption's line for each of the two under them
    private const float CareerPlayerHeight = Theme.RowSmall - 2f * Theme.Grid, CareerCaptionHeight = Theme.RowSmall / 2f;
    private const float CareerNumberWidth = 200f;

    /// <summary>Builds the screen, hidden, over the whole window.</summary>
    public static EndOfCareerAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        Kit.Background(screen.gameObject);
        EndOfCareerAppFlowView view = screen.gameObject.AddComponent<EndOfCareerAppFlowView>();
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = CareerAnimators.Screen("ShowConfirmPopup", "HideConfirmPopup");
        GameObject root = screen.gameObject;
        // Holds the bullet and the career line that the lists use as item templates. It is
        // inactive, so the templates themselves don't show.
        var templates = new GameObject("Templates", root);
        templates.SetActive(false);

        RectTransform header = UIBuilder.Rect(root, "Header").TopBar(Theme.RowMedium, Theme.Margin * 2f);
        // Inset by a button's width on both sides, though only the right one holds the cancel
        // button: that keeps the title in the middle of the screen.
        header.offsetMin = new Vector2(Theme.Margin + Theme.MinTouch, header.offsetMin.Y);
        header.offsetMax = new Vector2(-Theme.Margin - Theme.MinTouch, header.offsetMax.Y);
        view.m_PageHeader = Kit.Label(header.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform cancel = UIBuilder.Rect(root, "Cancel").Place(new Vector2(1f, 1f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(-Theme.Margin, -Theme.Margin * 2f), new Vector2(1f, 1f));
        Kit.IconButton(cancel.gameObject, "close", () => view.LeaveWithoutRetiring());
        view.m_CancelButton = cancel.gameObject;

        // Built with no width, since the number of pages depends on the mode; ShowPage resizes the
        // row once it knows its bullets. The pivot in the middle keeps it centred as it widens.
        RectTransform bullets = UIBuilder.Rect(root, "Bullets").Place(new Vector2(0.5f, 1f), new Vector2(0f, BulletSize), new Vector2(0f, -(Theme.Margin * 2f + Theme.RowMedium + Theme.Gutter)), new Vector2(0.5f, 1f));
        bullets.pivot = new Vector2(0.5f, 1f);
        RectTransform dot = UIBuilder.Rect(templates, "Bullet");
        dot.anchorMin = dot.anchorMax = dot.pivot = new Vector2(0f, 1f);
        dot.sizeDelta = new Vector2(BulletSize, BulletSize);
        Kit.Sliced(dot.gameObject, "Dot", KitArt.Pill, KitArt.PillBorder, Theme.Track, round: true);
        view.m_BulletPoints = List(bullets, dot, MustBeAligned.LEFT_TO_RIGHT, Theme.Gutter);

        // This room is only the starting one: LayShownPage centres this object and makes it as
        // high as the shown page.
        RectTransform pages = UIBuilder.Rect(root, "Pages").Stretch(Theme.Margin, Theme.Margin, PageTop, PagesBottom);
        view.m_PageAnimatorController = pages.gameObject.AddComponent<LateUpdateAnimatorTrigger>();
        Animator pageAnimator = pages.gameObject.AddComponent<Animator>();
        // The triggers in the view's page lists must all be named here. ShowPage1FromPlayerProfile
        // and ShowPage3Bis have a trigger but no page object of their own: PageOf maps them to
        // pages 1 and 3.
        pageAnimator.runtimeAnimatorController = CareerAnimators.Moments(ClipLibrary.FadeIn, "ShowPage1", "ShowPage1FromPlayerProfile", "ShowPage2", "ShowPage3", "ShowPage3Bis", "ShowPage4", "ShowPage1StartOver");
        pages.gameObject.AddComponent<CanvasGroup>();
        view.m_PageAnimatorController.m_ThisAnimator = pageAnimator;
        RectTransform careerLine = CareerLineTemplate(templates);

        GameObject page1 = Page(view, pages, "ShowPage1");
        float y = Theme.Margin;
        Icon(page1, "timer", Theme.Warning, ref y);
        view.m_Page1Text1 = Line(page1, "Text1", ref y, Theme.RowMedium, TextRole.Header);
        view.m_Page1Text2 = Line(page1, "Text2", ref y, Theme.RowLarge, TextRole.Body);
        view.m_Page1CareerInfo = CareerInfo(page1, careerLine, ref y);
        Fit(page1, y);

        GameObject page2 = Page(view, pages, "ShowPage2");
        y = Theme.Margin;
        RectTransform cup = UIBuilder.Rect(page2, "Trophy").Place(new Vector2(0.5f, 1f), new Vector2(280f, 280f), new Vector2(0f, -y), new Vector2(0.5f, 1f));
        Image bestCup = Kit.Art(cup.gameObject, KitArt.Trophy(null));
        // A part made without a helper must be added to the stack by hand, between its neighbours'
        // calls, or Lay would put the next part in its place.
        page2.GetComponent<EndOfCareerPageStack>()!.Add(cup, null, 280f);
        y += 280f + Theme.Gutter;
        Line(page2, "Best", ref y, Theme.RowSmall, TextRole.Secondary).text = ShellText.Get("ID_NEW_END_OF_CAREER_BEST_TITLE");
        Line(page2, "Text", ref y, Theme.RowLarge, TextRole.Body).text = ShellText.Get("ID_NEW_END_OF_CAREER_PAGE2_TEXT");
        Fit(page2, y);

        GameObject page3 = Page(view, pages, "ShowPage3");
        y = Theme.Margin;
        view.m_Page3Text1 = Line(page3, "Text1", ref y, Theme.RowMedium, TextRole.Header);
        view.m_Page3HC = Amount(page3, "HardCurrency", "gem", Theme.HardCurrency, ref y);
        view.m_Page3SC = Amount(page3, "SoftCurrency", "coin", Theme.SoftCurrency, ref y);
        y += Theme.Gutter;
        view.m_Page3LegacyBonus = Line(page3, "Legacy", ref y, Theme.RowSmall, TextRole.Header);
        view.m_Page3LegacyBonus.color = Theme.Accent;
        view.m_Page3SCBonus = Line(page3, "Bonus", ref y, Theme.RowSmall, TextRole.Body);
        view.m_Page3Text2 = Line(page3, "Text2", ref y, Theme.RowMedium, TextRole.Secondary);
        Fit(page3, y);

        GameObject page4 = Page(view, pages, "ShowPage4");
        y = Theme.Margin;
        Icon(page4, "trophy", Theme.Accent, ref y);
        Line(page4, "Text", ref y, Theme.RowLarge, TextRole.Body).text = ShellText.Get("ID_NEW_END_OF_CAREER_PAGE4_TEXT");
        view.m_Page4CareerInfo = CareerInfo(page4, careerLine, ref y);
        Fit(page4, y);

        GameObject startOver = Page(view, pages, "ShowPage1StartOver");
        y = Theme.Margin;
        Icon(startOver, "restart", Theme.Info, ref y);
        view.m_PageStartOverDesc = Line(startOver, "Description", ref y, Theme.RowLarge, TextRole.Body);
        view.m_PageStartOverWarning = Line(startOver, "Warning", ref y, Theme.RowMedium, TextRole.Body);
        view.m_PageStartOverWarning.color = Theme.Warning;
        view.m_StartOverCareerInfo = CareerInfo(startOver, careerLine, ref y);
        Fit(startOver, y);

        RectTransform buttons = UIBuilder.Rect(root, "Buttons").BottomBar(Theme.MinTouch, Theme.Margin * 2f);
        buttons.offsetMin = new Vector2(Theme.Margin, buttons.offsetMin.Y);
        buttons.offsetMax = new Vector2(-Theme.Margin, buttons.offsetMax.Y);
        // Two buttons share each half of the row: previous and leave on the left, next and confirm
        // on the right. ShowPage must show at most one of each pair, or they would lie on top of
        // each other.
        view.m_PreviousButton = Kit.SecondaryButton(Half(buttons, 0f, 0.5f), ShellText.Get("ID_NEW_END_OF_CAREER_PREVIOUS"), view.PreviousPage);
        // Leave calls NextPage because it shows only on the last page, where one step further
        // closes the screen.
        view.m_LeaveButton = Kit.SecondaryButton(Half(buttons, 0f, 0.5f), ShellText.Get("ID_NEW_END_OF_CAREER_NOT_NOW"), view.NextPage);
        view.m_NextButton = Kit.PrimaryButton(Half(buttons, 0.5f, 1f), ShellText.Get("ID_NEW_END_OF_CAREER_NEXT"), view.NextPage);
        // Built without words: ShowPage writes the label, which depends on the mode.
        view.m_ConfirmButton = Kit.PrimaryButton(Half(buttons, 0.5f, 1f), "", view.ShowConfirmPopup);

        view.m_ConfirmPopup = Kit.PopupFrame(root, ShellText.Get("ID_NEW_END_OF_CAREER_CONFIRM_TITLE"), 760f, view.HideConfirmPopup, "Confirm");
        GameObject popup = view.m_ConfirmPopup.content.gameObject;
        y = Theme.Gutter;
        // The popup's content gets no EndOfCareerPageStack here, so Line and CareerInfo only place
        // their parts. FitConfirmPopup sets the layout each time the popup opens.
        view.m_ConfirmPopupDescription = Line(popup, "Description", ref y, Theme.RowLarge, TextRole.Body);
        view.m_ConfirmPopupCareerInfo = CareerInfo(popup, careerLine, ref y);
        // the cross (and the back key) takes the player back to the pages: the popup's one button confirms
        RectTransform answers = UIBuilder.Rect(popup, "Answers").BottomBar(Theme.MinTouch);
        view.m_ConfirmPopupButton = Kit.DestructiveButton(answers.gameObject, ShellText.Get("ID_NEW_END_OF_CAREER_CONFIRM"), view.StartRetirement);
        view.m_ConfirmPopup.gameObject.SetActive(false);

        view.m_RetirementAnimatorController = Farewell(root, "Retirement", "StartRetirement", s_RetirementSounds, out GameObject farewell);
        // No stack lays the farewell scenes, so these offsets are final. The trophy runs from 560
        // to 880, and the flag starts a margin below that.
        y = 560f;
        RectTransform farewellCup = UIBuilder.Rect(farewell, "Trophy").Place(new Vector2(0.5f, 1f), new Vector2(320f, 320f), new Vector2(0f, -y), new Vector2(0.5f, 1f));
        view.m_PlayerBestCupEmotion = Kit.Art(farewellCup.gameObject, KitArt.Trophy(null));
        y += 320f + Theme.Margin;
        RectTransform flag = UIBuilder.Rect(farewell, "Flag").Place(new Vector2(0.5f, 1f), new Vector2(120f, 80f), new Vector2(0f, -y), new Vector2(0.5f, 1f));
        view.m_PlayerFlagEmotion = Kit.Flag(flag.gameObject, "FRA");
        y += 80f + Theme.Gutter;
        view.m_PlayerNameEmotion = Line(farewell, "Name", ref y, Theme.RowLarge, TextRole.Score);
        Line(farewell, "Thanks", ref y, Theme.RowSmall, TextRole.Secondary).text = ShellText.Get("ID_RETIREMENT_FAREWELL");

        view.m_RetirementStartOverAnimatorController = Farewell(root, "StartOver", "StartStartOver", s_StartOverSounds, out GameObject again);
        y = 720f;
        view.m_RestirementStartOverText = Line(again, "Text", ref y, Theme.RowLarge, TextRole.Title);
        RectTransform againLine = UIBuilder.Rect(again, "Player").TopBar(Theme.RowMedium, y);
        PlayerLine(againLine.gameObject);

        view.m_BestCupOnPage = bestCup;
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Bound to the cancel button, which FillPages hides when the screen was opened from the player
    /// profile; that is why home is the one route needed here.
    /// </summary>
    private void LeaveWithoutRetiring()
    {
        Router.DispatchTo(new _Router.Request(HomeRoute), true);
        DismissView();
    }

    /// <summary>
    /// The trigger is both the object's name and its key in m_Pages, by which ShowPage finds the
    /// page to show. The stack must be on the page before the first part is made: the helpers reach
    /// it with ?. and would silently leave the part out.
    /// </summary>
    private static GameObject Page(EndOfCareerAppFlowView view, RectTransform pages, string trigger)
    {
        RectTransform page = UIBuilder.Rect(pages.gameObject, trigger).Stretch();
        Kit.Panel(page.gameObject, "Panel", raised: true);
        page.gameObject.AddComponent<EndOfCareerPageStack>();
        view.m_Pages[trigger] = page.gameObject;
        return page.gameObject;
    }

    // a page as high as its parts, down to y, centred in the pages' room
    private static void Fit(GameObject page, float y)
    {
        // The anchors span the parent's width at half its height, so sizeDelta.Y is the page's
        // full height and a sizeDelta.X of 0 means as wide as the parent. The height is y plus a
        // margin for the foot.
        RectTransform rect = page.GetComponent<RectTransform>()!;
        rect.anchorMin = new Vector2(0f, 0.5f);
        rect.anchorMax = new Vector2(1f, 0.5f);
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(0f, y + Theme.Margin);
        rect.anchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Lays the shown page to its words and centres the screen's column on it: the title, the bullets, the page and
    /// the buttons one under the other, a gutter apart (a margin over the buttons), with as much room above as below.
    /// </summary>
    private void LayShownPage(GameObject page)
    {
        // The button row has no field of its own: it is reached two parents up from the next
        // button, so nesting that button differently would make this find the wrong object. When a
        // piece is missing, the page keeps the layout it had.
        if (page.GetComponent<EndOfCareerPageStack>() is not { } stack || m_PageHeader is null || m_BulletPoints is null
            || m_NextButton?.gameObject.parent?.parent?.GetComponent<RectTransform>() is not { } buttons)
            return;
        float height = stack.Lay();
        // Lay's height already includes the foot, while Fit adds a margin itself, so one is taken
        // off first: a height of 500 goes in as 500 less a margin and comes out as 500.
        Fit(page, height - Theme.Margin);
        RectTransform header = m_PageHeader.gameObject.parent!.GetComponent<RectTransform>()!;
        RectTransform bullets = m_BulletPoints.GetComponent<RectTransform>()!;
        RectTransform pages = page.parent!.GetComponent<RectTransform>()!;
        // The bullets' room counts even when a single page hides them, so the title stands equally
        // far from the page in each mode.
        float total = Theme.RowMedium + Theme.Gutter + BulletSize + Theme.Gutter + height + Theme.Margin + Theme.MinTouch;
        // Places are measured from the screen's middle, upwards positive. With a total of 1000,
        // the title's upper edge is at 500 and the buttons' lower edge at -500.
        float top = total / 2f;
        Centre(header, top - Theme.RowMedium / 2f, Theme.RowMedium);
        Centre(bullets, top - Theme.RowMedium - Theme.Gutter - BulletSize / 2f, BulletSize);
        // Centre wants a part's middle, so half its height comes off on top of all that stands
        // above it. What is left between the page and the buttons is exactly Theme.Margin.
        Centre(pages, top - Theme.RowMedium - 2f * Theme.Gutter - BulletSize - height / 2f, height);
        Centre(buttons, -top + Theme.MinTouch / 2f, Theme.MinTouch);
    }

    // keeps the part's horizontal place; its middle that far above the screen's
    private static void Centre(RectTransform part, float middle, float height)
    {
        // With both vertical anchors at the middle, sizeDelta.Y is the plain height and the offset
        // counts from there. Only Y values change, so the side insets set in Build survive.
        part.anchorMin = new Vector2(part.anchorMin.X, 0.5f);
        part.anchorMax = new Vector2(part.anchorMax.X, 0.5f);
        part.pivot = new Vector2(part.pivot.X, 0.5f);
        part.sizeDelta = new Vector2(part.sizeDelta.X, height);
        part.anchoredPosition = new Vector2(part.anchoredPosition.X, middle);
    }

    private const float BulletSize = 28f;

    // the farewells' sounds, as moments of their sequence: the music fades as each starts, the career's three pictures
    // and its end each have their own, and the start-over its end
    private static readonly (float at, string sound)[] s_RetirementSounds =
    [
        (0f, nameof(AudioEmotionSequence.PlayAudioStart)), (0.2f, nameof(AudioEmotionSequence.PlayAudioImage1)),
        (0.8f, nameof(AudioEmotionSequence.PlayAudioImage2)), (1.4f, nameof(AudioEmotionSequence.PlayAudioImage3)),
        (EndOfCareerAppFlowView.FarewellSeconds - 0.4f, nameof(AudioEmotionSequence.PlayAudioEnd)),
    ];

    /// <summary>
    /// The end sound comes 0.4 s before the scene is left: 2.5 - 0.4 = 2.1 s. GoOnAfterFarewell
    /// changes the route at 2.5 s, so events belong before that.
    /// </summary>
    private static readonly (float at, string sound)[] s_StartOverSounds =
    [
        (0f, nameof(AudioEmotionSequence.PlayAudioStartOverStart)),
        (EndOfCareerAppFlowView.FarewellSeconds - 0.4f, nameof(AudioEmotionSequence.PlayAudioStartOverEnd)),
    ];

    /// <summary>
    /// Makes a hidden full-screen scene whose animator starts on one trigger. The sounds are events
    /// on its clip, named after methods of the AudioEmotionSequence on the same object.
    /// StartRetirement switches the scene on before it sets the trigger.
    /// </summary>
    private static Animator Farewell(GameObject root, string name, string trigger, (float at, string sound)[] sounds, out GameObject scene)
    {
        RectTransform overlay = UIBuilder.Rect(root, name).Stretch();
        UIBuilder.Panel(overlay.gameObject, "Backdrop", Theme.BackgroundTop);
        Kit.Background(overlay.gameObject);
        overlay.gameObject.AddComponent<CanvasGroup>();
        overlay.gameObject.AddComponent<AudioEmotionSequence>();
        Animator animator = overlay.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CareerAnimators.Moments(() =>
        {
            AnimationClip clip = ClipLibrary.FadeIn();
            foreach ((float at, string sound) in sounds)
                clip.AddEvent(at, sound);
            return clip;
        }, trigger);
        overlay.gameObject.SetActive(false);
        scene = overlay.gameObject;
        return animator;
    }

    /// <summary>
    /// Makes the row that the four career lists use as their item template. UpdateCareerInfo later
    /// looks up the views in a list's row by type, so each kind of view should stand in it once.
    /// </summary>
    private static RectTransform CareerLineTemplate(GameObject templates)
    {
        RectTransform item = UIBuilder.Rect(templates, "CareerLine");
        item.anchorMin = new Vector2(0f, 1f);
        item.anchorMax = new Vector2(1f, 1f);
        item.pivot = new Vector2(0.5f, 1f);
        // A grid step, the player's row, two captions and another grid step. Together that is 2 ×
        // Theme.RowSmall: the player's row is two grid steps short of one RowSmall, and each
        // caption is half of one.
        item.sizeDelta = new Vector2(0f, CareerLineHeight);
        Kit.Panel(item.gameObject, "Panel");
        RectTransform player = UIBuilder.Rect(item.gameObject, "Player").TopBar(CareerPlayerHeight, Theme.Grid);
        // Keeps the name clear of the number: a gutter at the row's end, the number's box, and a
        // gutter before it.
        PlayerLine(player.gameObject, Theme.Gutter * 2f + CareerNumberWidth);
        // the career's number at the row's right end, from the second career on
        RectTransform careerBox = UIBuilder.Rect(player.gameObject, "Career").Place(new Vector2(1f, 0.5f), new Vector2(CareerNumberWidth, CareerPlayerHeight),
            new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        CareerOneLineView career = careerBox.gameObject.AddComponent<CareerOneLineView>();
        career.m_OneLineText = Kit.Label(careerBox.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight);
        career.m_OneLineText.enabled = false;
        RectTransform info = UIBuilder.Rect(item.gameObject, "Info").TopBar(CareerCaptionHeight, Theme.Grid + CareerPlayerHeight);
        info.offsetMin = new Vector2(Theme.Gutter, info.offsetMin.Y);
        info.offsetMax = new Vector2(-Theme.Gutter, info.offsetMax.Y);
        EndOfCareerInfoText text = info.gameObject.AddComponent<EndOfCareerInfoText>();
        text.m_Text = Kit.Label(info.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter);
        // when the career was last saved
        RectTransform saved = UIBuilder.Rect(item.gameObject, "LastSave").TopBar(CareerCaptionHeight, Theme.Grid + CareerPlayerHeight + CareerCaptionHeight);
        saved.offsetMin = new Vector2(Theme.Gutter, saved.offsetMin.Y);
        saved.offsetMax = new Vector2(-Theme.Gutter, saved.offsetMax.Y);
        SaveInfoBackupDateView date = saved.gameObject.AddComponent<SaveInfoBackupDateView>();
        date.m_BackupInfoLocaId = LastSaveTextId;
        date.m_OneLineText = Kit.Label(saved.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        date.m_OneLineText.color = Theme.TextSecondary;
        return item;
    }

    // the flag and the name, the name ending <paramref name="right"/> from the row's right end
    private static void PlayerLine(GameObject parent, float right = Theme.Gutter)
    {
        PlayerLineView line = parent.AddComponent<PlayerLineView>();
        RectTransform flag = UIBuilder.Rect(parent, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(72f, 48f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        line.m_FlagImage = Kit.Flag(flag.gameObject, "FRA");
        RectTransform name = UIBuilder.Rect(parent, "Name").Stretch(Theme.Gutter * 2f + 72f, right, 0f, 0f);
        line.m_DisplayName = Kit.Label(name.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft);
    }

    private static UILimitedListNoData CareerInfo(GameObject parent, RectTransform template, ref float y)
    {
        RectTransform box = UIBuilder.Rect(parent, "CareerInfo").TopBar(CareerLineHeight, y);
        box.offsetMin = new Vector2(Theme.Gutter, box.offsetMin.Y);
        box.offsetMax = new Vector2(-Theme.Gutter, box.offsetMax.Y);
        // the line's panel is inset a gutter from the page's sides, and from its foot when it comes last
        parent.GetComponent<EndOfCareerPageStack>()?.Add(box, null, CareerLineHeight, Theme.Gutter);
        y += CareerLineHeight + Theme.Gutter;
        UILimitedListNoData list = List(box, template, MustBeAligned.TOP_TO_BOT, 0f);
        list.itemCapacity = 1;
        return list;
    }

    /// <summary>
    /// Serves the bullets and the career lines. Only the left-to-right row is set to resize, since
    /// its number of bullets varies; a career line's box keeps the height given by CareerInfo.
    /// </summary>
    private static UILimitedListNoData List(RectTransform box, RectTransform template, MustBeAligned alignment, float spacing)
    {
        RectTransform content = UIBuilder.Rect(box.gameObject, "Content").Stretch();
        UILimitedListNoData list = box.gameObject.AddComponent<UILimitedListNoData>();
        list.alignment = alignment;
        list.spacing = spacing;
        list.mustResize = alignment == MustBeAligned.LEFT_TO_RIGHT;
        list.content = content.gameObject;
        list.itemTemplate = template;
        return list;
    }

    private static void Icon(GameObject page, string icon, Color32 color, ref float y)
    {
        RectTransform box = UIBuilder.Rect(page, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowLarge, Theme.RowLarge), new Vector2(0f, -y), new Vector2(0.5f, 1f));
        Kit.Icon(box.gameObject, icon, color);
        page.GetComponent<EndOfCareerPageStack>()?.Add(box, null, Theme.RowLarge);
        y += Theme.RowLarge + Theme.Gutter;
    }

    /// <summary>
    /// Returns the number's text, empty until FillPages sets it. The picture takes 72 of the 480
    /// wide row and the value starts at 96, which leaves 24 between them. The stack gets the row
    /// without its text, so Lay keeps its full height.
    /// </summary>
    private static Text Amount(GameObject page, string name, string icon, Color32 color, ref float y)
    {
        RectTransform row = UIBuilder.Rect(page, name).Place(new Vector2(0.5f, 1f), new Vector2(480f, Theme.RowSmall), new Vector2(0f, -y), new Vector2(0.5f, 1f));
        RectTransform picture = UIBuilder.Rect(row.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(72f, 72f), Vector2.Zero, new Vector2(0f, 0.5f));
        Kit.Icon(picture.gameObject, icon, color);
        RectTransform value = UIBuilder.Rect(row.gameObject, "Value").Stretch(96f, 0f, 0f, 0f);
        Text text = Kit.Label(value.gameObject, "", TextRole.Title, TextAnchor.MiddleLeft);
        text.color = color;
        page.GetComponent<EndOfCareerPageStack>()?.Add(row, null, Theme.RowSmall);
        y += Theme.RowSmall;
        return text;
    }

    /// <summary>
    /// Cuts a cell from the row between two fractions of its width. A side that meets another cell
    /// gives up half a gutter, so 0 to 0.5 and 0.5 to 1 stand a whole gutter apart, while the outer
    /// sides stay flush with the row.
    /// </summary>
    private static GameObject Half(RectTransform row, float from, float to)
    {
        RectTransform cell = UIBuilder.Rect(row.gameObject, "Cell");
        cell.anchorMin = new Vector2(from, 0f);
        cell.anchorMax = new Vector2(to, 1f);
        cell.offsetMin = new Vector2(from > 0f ? Theme.Gutter / 2f : 0f, 0f);
        cell.offsetMax = new Vector2(to < 1f ? -Theme.Gutter / 2f : 0f, 0f);
        return cell.gameObject;
    }

    /// <summary>
    /// Makes an empty centred text in a box inset by a margin. height moves y on and is also the
    /// most the stack lets the text take, so longer words don't push the page further. On a page it
    /// must be at least Theme.Grid: Lay clamps between the two, and Math.Clamp throws when the
    /// lower bound is over the upper.
    /// </summary>
    private static Text Line(GameObject parent, string name, ref float y, float height, TextRole role)
    {
        RectTransform line = UIBuilder.Rect(parent, name).TopBar(height, y);
        line.offsetMin = new Vector2(Theme.Margin, line.offsetMin.Y);
        line.offsetMax = new Vector2(-Theme.Margin, line.offsetMax.Y);
        y += height;
        Text text = Kit.Label(line.gameObject, "", role, TextAnchor.MiddleCenter, name);
        parent.GetComponent<EndOfCareerPageStack>()?.Add(line, text, height);
        return text;
    }
}
