/*
 * Builds the interview screen and the map button that opens it. The screen holds two panels under
 * one header, the question with its answers and the magazine covers with their share menu, and a
 * quit confirmation over both. The builders create the parts hidden or empty and store them in the
 * view and the player manager, which drive them afterwards. The interview panel gets provisional
 * heights when built, so LayInterview has to run after its texts are set. That method finds the
 * rows by object name, which ties it to the names given in InterviewPanel.
 */
using System.Numerics;
using DataModel;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

// The interview screen: the journalist's question with its answers, the magazine cover the chosen answer makes, its
// share menu and the quit confirmation; and the world map's interview button.
public static partial class SocialScreens
{
    /// <summary>
    /// Sets how many answer buttons are built, how many LayInterview looks up, and which trailing
    /// rows GapAfter treats as answers, so the three stay in step.
    /// </summary>
    public const int AnswerCount = 3;
    /// <summary>
    /// The news boxes are 170 high and start 200 apart from 600 down the cover, so two of them
    /// cover 600 to 770 and 800 to 970 of its 1300.
    /// </summary>
    private const int NewsSlots = 2;
    /// <summary>
    /// In the cover's own units, before scaling: at 0.9 it shows as 810 by 1170. The manager
    /// receives both size and scale, so what it works out about the cover rests on the same numbers
    /// as the drawn one.
    /// </summary>
    private static readonly Vector2 CoverSize = new(900f, 1300f);
    /// <summary>The cover's scale: it leaves the share menu and the Facebook offer above it clear.</summary>
    private const float CoverScale = 0.9f;
    /// <summary>
    /// One cover layout is built per entry. The title colour also paints the name band, the news
    /// rules and the news titles; other text takes a colour readable on the paper. Position matters
    /// as well: the entry at index 1 gets the mirrored arrangement in CoverLayout.
    /// </summary>
    private static readonly (Color32 paper, Color32 title)[] CoverLooks =
    [
        (new Color32(0xF4, 0xEF, 0xE6, 0xFF), new Color32(0xD2, 0x1F, 0x3C, 0xFF)),
        (new Color32(0x12, 0x24, 0x3F, 0xFF), Theme.Accent),
        (new Color32(0xFF, 0xC8, 0x3D, 0xFF), new Color32(0x0E, 0x1A, 0x2B, 0xFF)),
    ];

    /// <summary>The interview flow with its screen, built hidden over the whole window.</summary>
    public static ShareImageAppFlow BuildInterview(GameObject shell, GameObject sections)
        => Inject(new GameObject("ShareImage", shell).AddComponent<ShareImageAppFlow>(), InterviewScreen(sections));

    /// <summary>The world map's interview button; the map shows it by the interview's weekly rules.</summary>
    public static GameObject AddInterviewButton(GameObject mapScreen)
    {
        // Anchored to the map's lower left corner, past the room of two touch-sized buttons with
        // their gutters, so it takes the third place in the foot row.
        RectTransform slot = UIBuilder.Rect(mapScreen, "Interview")
            .Place(Vector2.Zero, new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(Theme.Margin + 2f * (Theme.MinTouch + Theme.Gutter), WorldMapScreens.FootRow), Vector2.Zero);
        Kit.IconButton(slot.gameObject, "mail", () => Router.DispatchTo(new Request(ShareImageAppFlow.Route), true), "Button");
        Kit.CornerBadge(slot.gameObject, 1, Theme.RowSmall * 0.4f);
        // Starts hidden; the caller gets the slot, badge included, and decides when to show it.
        slot.gameObject.SetActive(false);
        return slot.gameObject;
    }

    /// <summary>
    /// Assembles the screen from the back forward: background, header, body panels, then the quit
    /// confirmation. The view takes the click handlers for closing and quitting, the manager those
    /// for answering and sharing, and both sit on the screen's own object.
    /// </summary>
    private static ShareImageAppFlowView InterviewScreen(GameObject sections)
    {
        RectTransform screen = UIBuilder.Rect(sections, "ShareImage").Stretch();
        Kit.Background(screen.gameObject);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        ShareImageAppFlowView view = screen.gameObject.AddComponent<ShareImageAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.ShareImage;
        ShareImageInterviewPlayerManager manager = screen.gameObject.AddComponent<ShareImageInterviewPlayerManager>();
        view.m_ShareImageInterviewPlayerManager = manager;
        manager.m_CoverSize = CoverSize;
        manager.m_CoverScale = CoverScale;
        manager.m_HeaderHeight = Theme.HeaderHeight;

        RectTransform header = Kit.HeaderFrame(screen.gameObject);
        view.m_HeaderTitle = Kit.Label(header.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter, "Title");
        // The same inset on both sides keeps the title centred on the screen while leaving the
        // close button's side free.
        view.m_HeaderTitle.rectTransform.Stretch(Theme.MinTouch + Theme.Margin, Theme.MinTouch + Theme.Margin);
        RectTransform close = UIBuilder.Rect(header.gameObject, "Close")
            .Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), new Vector2(-Theme.Margin, 0f), new Vector2(1f, 0.5f));
        Kit.IconButton(close.gameObject, "close", view.OnClickOpenQuitPopup);
        view.m_CloseButton = close.gameObject;
        // the back key closes as the cross does, its quit confirmation going first
        view.m_ScriptBackButton = screen.gameObject.AddComponent<BackButtonAndroidInvokeButton>();
        view.m_ScriptBackButton.m_IsMainFlow = true;

        // The body begins under the header, so the interview's free room and the cover's centre
        // are both measured without it.
        RectTransform body = UIBuilder.Rect(screen.gameObject, "Body").Stretch(0f, 0f, Theme.HeaderHeight, 0f);
        manager.m_InterviewPanel = InterviewPanel(body.gameObject, manager);
        manager.m_CoverPanel = CoverPanel(body.gameObject, manager, view);
        // Parented to the screen and not to the body, and created last, so its backdrop covers the
        // header and the close button too.
        view.m_QuitPopup = QuitConfirmation(screen.gameObject, view);
        screen.gameObject.SetActive(false);
        return view;
    }

    // the journalist, the question, the reward on offer and the answer buttons
    private static GameObject InterviewPanel(GameObject body, ShareImageInterviewPlayerManager manager)
    {
        // The margin is taken off here, so LayInterview can use the panel's whole rect as its
        // room.
        RectTransform panel = UIBuilder.Rect(body, "Interview").Stretch(Theme.Margin, Theme.Margin, Theme.Margin, Theme.Margin);
        // A provisional height, as if the introduction were one medium row high; LayInterview
        // replaces it with the height of the real lines.
        RectTransform card = UIBuilder.Rect(panel.gameObject, "Journalist").TopBar(JournalistHeight(Theme.RowMedium));
        Kit.Panel(card.gameObject, "Panel", raised: true);
        Kit.Icon(UIBuilder.Rect(card.gameObject, "Icon").Place(new Vector2(0f, 1f), new Vector2(144f, 144f), new Vector2(Theme.Margin, -Theme.Margin), new Vector2(0f, 1f)).gameObject, "mail", Theme.Accent);
        manager.m_MagazineName = Kit.Label(card.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Magazine");
        // The magazine's name starts after a margin, the 144 wide icon and another margin, and
        // shares the icon's top and height.
        TopRow(manager.m_MagazineName.rectTransform, 2f * Theme.Margin + 144f, Theme.Margin, Theme.Margin, 144f);
        manager.m_InterviewIntroductionText = Kit.Label(card.gameObject, "", TextRole.Body, TextAnchor.UpperLeft, "Intro");
        // These insets are the same two constants JournalistHeight adds to the lines, so a card of
        // that height leaves the introduction exactly the room it was measured for.
        manager.m_InterviewIntroductionText.rectTransform.Stretch(Theme.Margin, Theme.Margin, IntroTop, IntroFoot);

        RectTransform reward = UIBuilder.Rect(card.gameObject, "Reward").BottomBar(Theme.RowSmall, Theme.Gutter);
        Kit.Pill(reward.gameObject, "Fill").rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
        // The gem and its amount have a block of their own beside the info text, so hiding the
        // block takes both away and leaves the text in the pill.
        RectTransform gain = UIBuilder.Rect(reward.gameObject, "Gain").Stretch();
        Kit.Icon(UIBuilder.Rect(gain.gameObject, "Gem").Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(Theme.Margin, 0f), new Vector2(0f, 0.5f)).gameObject, "gem", Color32.white);
        manager.m_GoldBarRewardTextInterviewSection = Kit.Label(gain.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Amount");
        manager.m_GoldBarRewardTextInterviewSection.rectTransform.Stretch(Theme.Margin + 80f, 0f);
        manager.m_RewardBlock = gain.gameObject;
        manager.m_InterviewOptionalText = Kit.Label(reward.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Info");
        manager.m_InterviewOptionalText.color = Theme.PillText;
        manager.m_InterviewOptionalText.rectTransform.Stretch(ShareImageInterviewPlayerManager.RewardInfoLeft, Theme.Margin);

        // the player facing the press, standing on the foot of a panel between the journalist's card and the question
        RectTransform face = UIBuilder.Rect(panel.gameObject, "Portrait");
        // The full size for now; LayInterview shrinks the portrait, narrows it to a square or
        // hides it, depending on the words.
        TopRow(face, 0f, 0f, 0f, PortraitMost);
        Kit.Panel(face.gameObject, "Panel", raised: true);
        manager.m_InterviewPortrait = PortraitCreation.Build(UIBuilder.Rect(face.gameObject, "Face").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, 0f).gameObject);

        manager.m_InterviewQuestionText = Kit.Label(panel.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Question");
        TopRow(manager.m_InterviewQuestionText.rectTransform, 0f, 0f, 0f, QuestionHeight);
        manager.m_PlayerSentenceChoice = new Text[AnswerCount];
        for (int i = 0; i < AnswerCount; i++)
        {
            // The click handler needs a copy per pass. A handler capturing i itself would see the
            // loop's final value, 3, whichever answer was pressed.
            int index = i;
            RectTransform row = UIBuilder.Rect(panel.gameObject, "Answer" + i);
            TopRow(row, 0f, 0f, 0f, Theme.RowLarge);
            // The button is made without words; its label goes into the manager's array at the
            // same index the click reports, so the sentence shown and the answer chosen match.
            KitButton button = Kit.Button(row.gameObject, "Button", "", ButtonStyle.Secondary, () => manager.OnClickCreateFrontCover(index));
            button.label!.rectTransform.Stretch(Theme.Margin, Theme.Margin);
            manager.m_PlayerSentenceChoice[i] = button.label;
        }
        return panel.gameObject;
    }

    // the journalist's card: the icon and the magazine, the introduction's lines, then the reward on offer at its foot
    private const float JournalistIcon = 144f, IntroTop = 2f * Theme.Margin + JournalistIcon, IntroFoot = Theme.RowSmall + Theme.Margin;
    /// <summary>
    /// The question's height as built, passed again to LinesHeight when the question is measured
    /// for the final layout.
    /// </summary>
    private const float QuestionHeight = 2f * Theme.RowMedium;
    // the portrait takes the height the words leave, up to its full size; below the least it is left out
    private const float PortraitLeast = Theme.RowLarge, PortraitMost = 480f;

    /// <summary>
    /// Everything on the card except the introduction has a fixed height, so the lines' height is
    /// the one thing to pass in.
    /// </summary>
    private static float JournalistHeight(float introLines) => IntroTop + introLines + IntroFoot;

    /// <summary>
    /// Lays the interview down the screen once its words are set: the journalist's card as high as its introduction's
    /// lines, the player's portrait in the height the words leave, then the question by its lines and the answers
    /// under it; the whole centred in the room under the header, so that no empty band stays above or below.
    /// </summary>
    public static void LayInterview(ShareImageInterviewPlayerManager manager)
    {
        // Without the panel, the introduction or the question there is nothing to measure, and the
        // layout is left as it was.
        if (manager.m_InterviewPanel is not { } panel || manager.m_InterviewIntroductionText is not { } intro || manager.m_InterviewQuestionText is not { } question)
            return;
        // Rows are listed in order from the top; both the gaps and the positions are worked out
        // from a row's place in this list.
        var room = panel.GetComponent<RectTransform>()!.rect;
        var rows = new List<(GameObject? row, float height)>
        {
            (panel.Find("Journalist"), JournalistHeight(KitPopup.LinesHeight(intro, Theme.Grid))),
            (question.gameObject, KitPopup.LinesHeight(question, Theme.RowSmall, QuestionHeight)),
        };
        for (int i = 0; i < AnswerCount; i++)
            rows.Add((panel.Find("Answer" + i), Theme.RowLarge));
        // the portrait, when the words leave it room enough, goes between the card and the question
        GameObject? face = panel.Find("Portrait");
        // Height(rows) covers the rows without the portrait, and the extra margin is the gap the
        // portrait adds once it is inserted. With a room of 1500 and rows of 900, the portrait
        // gets 600 less a margin, capped at 480.
        float portrait = Math.Min(PortraitMost, room.height - Height(rows) - Theme.Margin);
        bool shown = face is not null && portrait >= PortraitLeast;
        // Set both ways on each run, so a portrait left out for a long question returns when a
        // later one is shorter.
        face?.SetActive(shown);
        if (shown)
        {
            // Inserted after its height is known, as the sum above must not count it. Index 1 puts
            // it between the journalist's card and the question, and the answers stay the last
            // rows, which GapAfter relies on.
            rows.Insert(1, (face, portrait));
            // Equal side insets make the portrait's panel square: in a room 1000 wide, a height of
            // 480 gives 260 on both sides. A room narrower than the portrait gives 0 instead of a
            // negative inset.
            float side = Math.Max(0f, (room.width - portrait) / 2f);
            TopRow(face!.GetComponent<RectTransform>()!, side, side, 0f, portrait);
        }
        // The height left over is split evenly above and below. When the rows are taller than the
        // room, the start stays at 0 and the excess runs off the bottom.
        float y = Math.Max(0f, (room.height - Height(rows)) / 2f);
        for (int i = 0; i < rows.Count; i++)
        {
            // Side insets are read back from the row, so the portrait keeps the ones just set;
            // offsetMax.X is negative for an inset from the right, hence the minus. A row whose
            // object is missing is skipped, yet its height still moves y on.
            if (rows[i].row?.GetComponent<RectTransform>() is { } rect)
                TopRow(rect, rect.offsetMin.X, -rect.offsetMax.X, y, rows[i].height);
            y += rows[i].height + GapAfter(rows, i);
        }
    }

    // a margin after each row above the answers, a gutter between two answers, nothing after the last
    private static float GapAfter(List<(GameObject? row, float height)> rows, int index)
        => index >= rows.Count - 1 ? 0f : index < rows.Count - AnswerCount ? Theme.Margin : Theme.Gutter;

    /// <summary>
    /// Sums the rows with the same gaps LayInterview steps by, so the centring fits the placement.
    /// For the card, the question and three answers that is five heights, two margins and two
    /// gutters; an empty list gives 0.
    /// </summary>
    private static float Height(List<(GameObject? row, float height)> rows)
    {
        float height = 0f;
        for (int i = 0; i < rows.Count; i++)
            height += rows[i].height + GapAfter(rows, i);
        return height;
    }

    // the cover, centred below the header as the share's cut expects it, with the share menu over its foot
    private static GameObject CoverPanel(GameObject body, ShareImageInterviewPlayerManager manager, ShareImageAppFlowView view)
    {
        // Fills the body with one layout per look, all hidden, and puts the share menu over them.
        // The panel itself starts hidden too, so a cover shows once both the panel and one of its
        // layouts are switched on.
        RectTransform panel = UIBuilder.Rect(body, "Cover").Stretch();
        manager.m_Layouts = new InterviewFrontCoverLayout[CoverLooks.Length];
        for (int i = 0; i < CoverLooks.Length; i++)
            manager.m_Layouts[i] = CoverLayout(panel.gameObject, i, CoverLooks[i].paper, CoverLooks[i].title);

        RectTransform menu = UIBuilder.Rect(panel.gameObject, "ShareMenu").BottomBar(ShareMenuHeight, 0f);
        UIBuilder.Panel(menu.gameObject, "Shade", Theme.Backdrop).rectTransform.Stretch();
        // Offsets in this row are measured from the menu's centre: ShareX and its siblings set the
        // horizontal place, ShareRowShift lowers the row to make room for the captions.
        RectTransform share = UIBuilder.Rect(menu.gameObject, "Share")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(ShareButtonWidth, Theme.MinTouch), new Vector2(ShareX, ShareRowShift), new Vector2(0.5f, 0.5f));
        KitButton shareButton = Kit.Button(share.gameObject, "Button", ShellText.Get("ID_SHARE_IMAGE_SHARE_BUTTON"), ButtonStyle.Primary, manager.OnClickShareImage);
        Kit.Icon(UIBuilder.Rect(shareButton.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(Theme.Margin, 0f), new Vector2(0f, 0.5f)).gameObject, "share", Theme.TextOnAccent);
        FacebookShare(menu.gameObject, manager);
        // the share's reward in the kit's pill, its amount beside the gem
        RectTransform gain = UIBuilder.Rect(menu.gameObject, "Reward")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(RewardWidth, Theme.RowSmall), new Vector2(RewardX, ShareRowShift), new Vector2(0.5f, 0.5f));
        Kit.Pill(gain.gameObject, "Fill").rectTransform.Stretch();
        Kit.Icon(UIBuilder.Rect(gain.gameObject, "Gem").Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f)).gameObject, "gem", Color32.white);
        manager.m_GoldBarRewardTextShareSection = Kit.Label(gain.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Amount");
        manager.m_GoldBarRewardTextShareSection.color = Theme.PillText;
        manager.m_GoldBarRewardTextShareSection.rectTransform.Stretch(Theme.Gutter + 64f, Theme.Gutter);
        // Stretched over the pill after the gem and the amount, so switching it on covers them
        // with the collected notice.
        RectTransform got = UIBuilder.Rect(gain.gameObject, "Got").Stretch();
        Kit.Sliced(got.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Theme.Success, round: true).rectTransform.Stretch();
        Kit.Label(got.gameObject, ShellText.Get("ID_SHARE_IMAGE_REWARD_COLLECTED"), TextRole.Body, TextAnchor.MiddleCenter, "Text").color = Theme.TextOnAccent;
        manager.m_RewardGot = got.gameObject;
        got.gameObject.SetActive(false);
        // how the share went, on the caption line over the Share button, as the login's reward stands over its own
        manager.m_ShareResultText = Kit.Label(share.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Result");
        // Anchored to the button's top edge with its own foot as pivot, so it stands a grid step
        // above the button and fills the 56 left of the caption line.
        manager.m_ShareResultText.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(ShareButtonWidth, RewardCaptionHeight - Theme.Grid), new Vector2(0f, Theme.Grid), new Vector2(0.5f, 0f));
        // Ends on the same right edge as the reward but is 300 wide against 196, so it lies over
        // the reward's place when shown; the manager keeps the reference to switch it.
        RectTransform onward = UIBuilder.Rect(menu.gameObject, "EndOfCareer")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(EndOfCareerWidth, Theme.MinTouch), new Vector2(RowRight - EndOfCareerWidth / 2f, ShareRowShift), new Vector2(0.5f, 0.5f));
        Kit.Button(onward.gameObject, "Button", ShellText.Get("ID_SHARE_IMAGE_END_OF_CAREER"), ButtonStyle.Secondary, view.OnClickEndOfCarrer);
        manager.m_EndOfCareerButton = onward.gameObject;
        manager.m_ShareMenu = menu.gameObject;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    // the share row fills the screen's width inside its margins: Share, the Facebook slot, then the reward at the right
    private const float RowRight = 1080f / 2f - Theme.Margin;
    /// <summary>
    /// The row is 1080 less two margins. Share and the Facebook slot take 370 each and the reward
    /// 196, 936 together, which leaves 144 for the two margins and the gaps between the three.
    /// </summary>
    private const float ShareButtonWidth = 370f, RewardWidth = 196f, EndOfCareerWidth = 300f;
    /// <summary>
    /// Positions are centres, so half the width is added to bring the button's left edge onto the
    /// row's left end.
    /// </summary>
    private const float ShareX = -RowRight + ShareButtonWidth / 2f;
    private const float FacebookX = ShareX + ShareButtonWidth + Theme.Gutter;
    /// <summary>
    /// Half the width is taken off here, which sets the pill's right edge on the row's right end.
    /// </summary>
    private const float RewardX = RowRight - RewardWidth / 2f;
    // the share menu's buttons sit at its foot, the login's first reward in a pill on a line of its own above them
    private const float RewardCaptionHeight = 56f + Theme.Grid;
    /// <summary>
    /// From the foot up: a gutter, the buttons, the caption line and another gutter.
    /// </summary>
    private const float ShareMenuHeight = Theme.MinTouch + 2f * Theme.Gutter + RewardCaptionHeight;
    /// <summary>
    /// Lowering the centred buttons by half the caption line leaves exactly one gutter under them
    /// and frees the whole line above; a change to the caption's height carries through both
    /// constants.
    /// </summary>
    private const float ShareRowShift = -RewardCaptionHeight / 2f;
    // the portrait stands beside the news column, its head clear of it
    private const float PortraitSize = 660f, PortraitShift = 120f;

    // beside the share sheet: the Facebook share once connected, the login offer (with its first reward above it) before;
    // both outlined, Share being the menu's one main action
    private static void FacebookShare(GameObject menu, ShareImageInterviewPlayerManager manager)
    {
        // The share button and the login block fill this one slot. They are linked to the
        // manager's hide and show looks in turn, so choosing a look swaps one for the other in
        // place.
        RectTransform slot = UIBuilder.Rect(menu, "Facebook").Place(new Vector2(0.5f, 0.5f), new Vector2(ShareButtonWidth, Theme.MinTouch), new Vector2(FacebookX, ShareRowShift), new Vector2(0.5f, 0.5f));
        GameObject post = Kit.Button(slot.gameObject, "Post", ShellText.Get("ID_SHARE_IMAGE_FACEBOOK_BUTTON"), ButtonStyle.Secondary, manager.OnClickShareInterviewOnFacebook).gameObject;
        manager.m_FacebookLoggerLooks.Link(ShareImageInterviewPlayerManager.HideFacebookLogger, post);
        RectTransform logger = UIBuilder.Rect(slot.gameObject, "Login").Stretch();
        GameObject caption = UIBuilder.Rect(logger.gameObject, "Caption")
            .Place(new Vector2(0.5f, 1f), new Vector2(ShareButtonWidth, RewardCaptionHeight - Theme.Grid), new Vector2(0f, Theme.Grid), new Vector2(0.5f, 0f)).gameObject;
        // The lambda picks which of the login's handlers the block calls, the one for requests
        // from this screen. The caption belongs to the login object, so it goes when the login
        // does.
        SocialScreens.AddLoginBlock(logger.gameObject, logger.gameObject, caption, login => login.OnFacebookLoginRequestedFromShareImage, ButtonStyle.Secondary, rewardPill: true);
        manager.m_FacebookLoggerLooks.Link(ShareImageInterviewPlayerManager.ShowFacebookLogger, logger.gameObject);
    }

    // one magazine cover: the big title, the subtitle, the player's portrait and name, the quote and the news column
    private static InterviewFrontCoverLayout CoverLayout(GameObject parent, int index, Color32 paper, Color32 title)
    {
        // Builds one cover in units of 900 by 1300 and then scales the whole. Index 1 is mirrored,
        // with the portrait to the right, the titles aligned right and the news on the left; the
        // other indexes have it the other way round.
        RectTransform cover = UIBuilder.Rect(parent, "Layout" + (index + 1)).Place(new Vector2(0.5f, 0.5f), CoverSize, Vector2.Zero, new Vector2(0.5f, 0.5f));
        cover.localScale = new System.Numerics.Vector3(CoverScale, CoverScale, 1f);
        UIBuilder.Panel(cover.gameObject, "Paper", paper).rectTransform.Stretch();
        InterviewFrontCoverLayout layout = cover.gameObject.AddComponent<InterviewFrontCoverLayout>();
        Color32 ink = Theme.TextOn(paper);

        // The portrait stands on the cover's foot, moved 120 away from the news. Off index 1 its
        // centre is at 450 - 120 = 330, so its 660 span from the left edge to 660 of 900.
        RectTransform portrait = UIBuilder.Rect(cover.gameObject, "Portrait").Place(new Vector2(0.5f, 0f), new Vector2(PortraitSize, PortraitSize), new Vector2(index == 1 ? PortraitShift : -PortraitShift, 0f), new Vector2(0.5f, 0f));
        layout.m_Portrait = PortraitCreation.Build(portrait.gameObject);
        // the cover shoot's jacket, over the portrait's shoulders
        Image outfit = Kit.Art(portrait.gameObject, "", "Outfit");
        outfit.rectTransform.Stretch();
        layout.m_OutfitImage = outfit.GetComponent<ArtImage>();
        // An outfit is listed for each ColorPortrait value whose name ends in SKIN, with the art
        // path made from the lower-cased name: a value named XSKIN would give cover/outfit-xskin.
        // Renaming such a value therefore changes the art asked for.
        layout.m_AllOutfits = [.. Enum.GetValues<ColorPortrait>().Where(c => c.ToString().EndsWith("SKIN", StringComparison.Ordinal))
            .Select(c => new InterviewFrontCoverLayout.Outfit(c, "cover/outfit-" + c.ToString().ToLowerInvariant()))];

        // The field called bottom is the masthead at the very top, from 16 to 196; the one called
        // top comes under it, from 200 to 290. The subtitle runs to 350 and the quote from 370 to
        // 560, which ends above the news at 600.
        layout.m_CoverMagazineTitleBottom = CoverText(cover.gameObject, "Masthead", 150, FontStyle.Bold, title, TextAnchor.MiddleCenter, 16f, 180f);
        layout.m_CoverMagazineTitleTop = CoverText(cover.gameObject, "TitleTop", 72, FontStyle.Bold, ink, index == 1 ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, 200f, 90f);
        layout.m_CoverMagazineSubtitle = CoverText(cover.gameObject, "Subtitle", 44, FontStyle.Normal, ink, index == 1 ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, 290f, 60f);
        layout.m_PlayerSentenceFrontCover = CoverText(cover.gameObject, "Quote", 60, FontStyle.Bold, ink, TextAnchor.UpperCenter, 370f, 190f);

        RectTransform band = UIBuilder.Rect(cover.gameObject, "NameBand").BottomBar(110f, 40f);
        UIBuilder.Panel(band.gameObject, "Fill", title).rectTransform.Stretch();
        layout.m_PlayerName = Kit.Label(band.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter, "Name");
        layout.m_PlayerName.color = Theme.TextOn(title);
        layout.m_PlayerName.rectTransform.Stretch(Theme.Gutter, Theme.Gutter);

        layout.m_CoverMagazineNew = new InterviewFrontCoverLayout.NewsText[NewsSlots];
        for (int i = 0; i < NewsSlots; i++)
        {
            RectTransform news = UIBuilder.Rect(cover.gameObject, "News" + i)
                .Place(new Vector2(index == 1 ? 0f : 1f, 1f), new Vector2(300f, 170f), new Vector2(index == 1 ? Theme.Margin : -Theme.Margin, -600f - i * 200f), new Vector2(index == 1 ? 0f : 1f, 1f));
            // The slightly see-through paper keeps the news readable where its box reaches over
            // the portrait.
            UIBuilder.Panel(news.gameObject, "Fill", Theme.WithAlpha(paper, 0.85f)).rectTransform.Stretch();
            UIBuilder.Panel(news.gameObject, "Rule", title).rectTransform.TopBar(8f);
            Text newsTitle = Kit.Label(news.gameObject, "", TextRole.Body, TextAnchor.UpperLeft, "Title");
            newsTitle.color = title;
            newsTitle.fontStyle = FontStyle.Bold;
            // In a box 170 high, insets of 20 and 100 leave the title 50, from under the rule down
            // to 70; the content starts at 72.
            newsTitle.rectTransform.Stretch(Theme.Grid * 2f, Theme.Grid * 2f, 20f, 100f);
            Text content = Kit.Label(news.gameObject, "", TextRole.Caption, TextAnchor.UpperLeft, "Content");
            content.color = ink;
            content.rectTransform.Stretch(Theme.Grid * 2f, Theme.Grid * 2f, 72f, Theme.Grid);
            layout.m_CoverMagazineNew[i] = new InterviewFrontCoverLayout.NewsText { m_NewsTitle = newsTitle, m_NewsContent = content };
        }
        // Hidden until one layout is picked through the manager's array.
        cover.gameObject.SetActive(false);
        return layout;
    }

    /// <summary>
    /// Makes an empty cover text inside the side margins. The size goes into both the font size and
    /// the best-fit maximum, because the label arrives with the Body role's settings and a maximum
    /// left at those could hold back a text as large as the masthead's 150.
    /// </summary>
    private static Text CoverText(GameObject cover, string name, int size, FontStyle style, Color32 color, TextAnchor anchor, float top, float height)
    {
        Text text = Kit.Label(cover, "", TextRole.Body, anchor, name);
        text.fontSize = size;
        text.resizeTextMaxSize = size;
        text.fontStyle = style;
        text.color = color;
        TopRow(text.rectTransform, Theme.Margin, Theme.Margin, top, height);
        return text;
    }

    /// <summary>
    /// Lays title and body from the box's top and the two buttons from its foot, Leave above Stay.
    /// The handlers are the view's, so the popup itself decides nothing.
    /// </summary>
    private static GameObject QuitConfirmation(GameObject screen, ShareImageAppFlowView view)
    {
        RectTransform root = UIBuilder.Rect(screen, "QuitPopup").Stretch();
        UIBuilder.Panel(root.gameObject, "Backdrop", Theme.Backdrop).rectTransform.Stretch();
        RectTransform box = UIBuilder.Rect(root.gameObject, "Box").Place(new Vector2(0.5f, 0.5f), new Vector2(ContentWidth, 640f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        Kit.Panel(box.gameObject, "Panel", raised: true);
        Body(box.gameObject, ShellText.Get("ID_SHARE_IMAGE_QUIT_TITLE"), Theme.Margin, Theme.RowMedium, TextRole.Header);
        Body(box.gameObject, ShellText.Get("ID_SHARE_IMAGE_QUIT_BODY"), Theme.Margin + Theme.RowMedium, 2f * Theme.RowMedium, TextRole.Secondary);
        ButtonRow(box.gameObject, "Leave", Theme.Margin + Theme.MinTouch + Theme.Gutter, ShellText.Get("ID_SHARE_IMAGE_QUIT_CONFIRM"), view.OnClickComfirm, ButtonStyle.Destructive);
        KitButton stay = ButtonRow(box.gameObject, "Stay", Theme.Margin, ShellText.Get("ID_SHARE_IMAGE_QUIT_DECLINE"), view.OnClickDecline, ButtonStyle.Primary);
        // While the popup is up, the back key presses Stay, so pressing it again declines to quit
        // and does not leave the interview.
        root.gameObject.AddComponent<BackButtonAndroidInvokeButton>().m_ButtonToInvoke = stay;
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
