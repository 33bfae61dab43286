/*
 * Builds the leaderboard interface in code and hands each piece to the object that drives it.
 * LinkLeaderboards makes the popup manager, fills its sign-in and no-connection slots and, when
 * the running service is the local one, builds that service's sign-in window and board screen and
 * registers both with it. LeaderboardStrip stands apart: it returns a display component whose four
 * texts come from two StripRow calls. Names, points, ranks and scores start as empty texts, to be
 * written through the fields that hold them. LeaderBoardManager.Instance must hold both career
 * boards before the board screen is built, because their ids are read then.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

// The games service's leaderboards: the invitation to sign in and its no-connection popup, the desktop service's own
// sign-in dialog and leaderboard screen, and the strip of points and positions on the profile and the hall of fame.
public static partial class SocialScreens
{
    public const float LeaderboardStripHeight = 168f;
    /// <summary>
    /// The screen's height and the insets of a card's title and player row are all worked out from
    /// this, so a card laid out at any other height would stretch or squeeze those two parts.
    /// </summary>
    private const float BoardCardHeight = 260f;

    /// <summary>
    /// The returned manager holds the invitation and the notice; the two windows of the local
    /// service are not stored on it and are reached through Register alone.
    /// </summary>
    internal static GameCenterPopupManager LinkLeaderboards(GameObject popups)
    {
        GameCenterPopupManager manager = new GameObject("GameCenterPopups", popups).AddComponent<GameCenterPopupManager>();
        // "Not now" is the invitation's cancel, its one way out
        (GameCenterSignInAppFlowView invitation, GameObject content) = PopupView<GameCenterSignInAppFlowView>(popups, "GameCenterSignIn",
            ShellText.Get("ID_GAMES_SERVICE_SIGN_IN_TITLE"), PopupHeight, null);
        RectTransform icon = UIBuilder.Rect(content, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(160f, 160f), new Vector2(0f, -Theme.Gutter), new Vector2(0.5f, 1f));
        Kit.Icon(icon.gameObject, "nav-ranking", Theme.Accent);
        Text body = Body(content, ShellText.Get("ID_GAMES_SERVICE_SIGN_IN_BODY"), 220f, 220f, TextRole.Secondary);
        // PopupView got no close action above, so the back key has to be given this button. It is
        // raised by one button and a gutter to stand above "SignIn", which lies at the foot.
        invitation.m_Frame!.backKeyButton = ButtonRow(content, "Later", Theme.MinTouch + Theme.Gutter, ShellText.Get("ID_GAMES_SERVICE_SIGN_IN_LATER"), invitation.OnClickCancel, ButtonStyle.Secondary);
        ButtonRow(content, "SignIn", 0f, ShellText.Get("ID_GAMES_SERVICE_SIGN_IN_BUTTON"), invitation.OnClickSignIn, ButtonStyle.Primary);
        // The 2 is the number of button rows at the foot. The icon counts with its fixed 160,
        // while the body counts by the lines its text takes.
        FitToParts(invitation, 2, Sized(icon.gameObject, 160f), Lines(body));
        manager.m_PopupSigninGoogle = invitation;
        // one invitation serves both platforms here
        manager.m_PopupSigninIOS = invitation;
        manager.m_PopupNoConnexion = Notice<BaseAnimatorAppFlowView>(popups, "GameCenterNoConnection", "ID_GAMES_SERVICE_NO_CONNECTION_TITLE",
            "ID_GAMES_SERVICE_NO_CONNECTION_BODY");
        // With any other service neither window is built. The name is a delegate, so it is looked
        // up at each call and follows a profile loaded or renamed later; it gives null while the
        // database, the profile or its personal data is missing.
        if (LocalGamesServiceLeaderboards.service is LocalGamesServiceLeaderboards local)
        {
            // this machine's account is the player's: its boards and its sign-in read his name
            local.accountNameOf = () => PlayerHelpers.GetManagedPlayerProfileDB()?.personal?.fullName;
            GamesServiceSignInWindow(popups).Register(local);
            GamesServiceLeaderboardScreen(popups).Register(local);
        }
        return manager;
    }

    // the account, what signing in allows and Continue; the close button answers no, as the back key does
    private static GamesServiceSignInWindow GamesServiceSignInWindow(GameObject popups)
    {
        (GamesServiceSignInWindow window, GameObject content) = PopupView<GamesServiceSignInWindow>(popups, "GamesServiceSignIn",
            ShellText.Get("ID_GAMES_SERVICE_ACCOUNT_TITLE"), PopupHeight, w => w.OnCancel());
        Image account = Picture(content, "Account", "social/avatar-1", 144f, 0f);
        // Empty until the window fills it, so the fit below reserves a fixed RowSmall for it
        // instead of measuring its lines.
        window.m_AccountName = Body(content, "", 152f, Theme.RowSmall, TextRole.Header);
        Text asks = Body(content, ShellText.Get("ID_GAMES_SERVICE_ACCOUNT_BODY"), 256f, 160f, TextRole.Secondary);
        ButtonRow(content, "Continue", 0f, ShellText.Get("ID_GAMES_SERVICE_ACCOUNT_CONTINUE"), window.OnContinue, ButtonStyle.Primary);
        // Picture returns the image inside its box, and the box is the part with the 144 height,
        // hence the parent.
        FitToParts(window, 1, Sized(account.gameObject.parent!, 144f), Sized(window.m_AccountName.gameObject, Theme.RowSmall), Lines(asks));
        return window;
    }

    /// <summary>
    /// The height is fixed and not fitted to parts: it allows for exactly two cards, 2 x 260 = 520,
    /// besides the gutters, the margin and one RowMedium. Another board in the array below needs
    /// another card and gutter in that sum.
    /// </summary>
    private static GamesServiceLeaderboardPanel GamesServiceLeaderboardScreen(GameObject popups)
    {
        (GamesServiceLeaderboardPanel panel, GameObject content) = PopupView<GamesServiceLeaderboardPanel>(popups, "GamesServiceLeaderboards",
            ShellText.Get("ID_GAMES_SERVICE_LEADERBOARDS_TITLE"), Theme.RowMedium + 2f * BoardCardHeight + 3f * Theme.Gutter + Theme.Margin, p => p.DismissView());
        VerticalLayoutGroup column = content.AddComponent<VerticalLayoutGroup>();
        column.spacing = Theme.Gutter;
        // Without this the layout group would share spare height among the cards, and the insets
        // below count on a card of exactly BoardCardHeight.
        column.childForceExpandHeight = false;
        foreach ((LeaderBoardManager.LeaderBoards board, string titleId) in new[]
            { (LeaderBoardManager.LeaderBoards.ALL_CAREERS, "ID_LEADERBOARD_ALL_CAREERS"), (LeaderBoardManager.LeaderBoards.BEST_CAREER, "ID_LEADERBOARD_BEST_CAREER") })
        {
            RectTransform card = UIBuilder.Rect(content, board.ToString());
            card.Preferred(height: BoardCardHeight, flexibleWidth: 1f);
            Kit.Panel(card.gameObject, "Panel");
            Text title = Kit.Label(card.gameObject, ShellText.Get(titleId), TextRole.Header, TextAnchor.MiddleLeft, "Title");
            // The insets run left, right, top, bottom. With a gutter above and 260 - gutter - 64
            // below, the title keeps a band 64 high.
            title.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, BoardCardHeight - Theme.Gutter - 64f);
            RectTransform row = UIBuilder.Rect(card.gameObject, "PlayerRow").BottomBar(Theme.RowMedium, Theme.Gutter);
            // By the same sum the row is left RowMedium high, one gutter above the card's foot.
            row.Stretch(Theme.Gutter, Theme.Gutter, BoardCardHeight - Theme.Gutter - Theme.RowMedium, Theme.Gutter);
            UIBuilder.Panel(row.gameObject, "Own", Theme.OwnRow).raycastTarget = false;
            Text rank = Kit.Label(row.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Rank");
            // The box is 140 wide and placed by its centre, so 70 + Grid puts its left edge one
            // Grid inside the row.
            rank.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(140f, Theme.RowSmall), new Vector2(70f + Theme.Grid, 0f), new Vector2(0.5f, 0.5f));
            rank.color = Theme.Accent;
            Text name = Kit.Label(row.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Name");
            name.rectTransform.Stretch(GamesServiceLeaderboardPanel.RankedNameInset, 300f, 0f, 0f);
            Text score = Kit.Label(row.gameObject, "", TextRole.Header, TextAnchor.MiddleRight, "Score");
            score.rectTransform.Stretch(0f, Theme.Gutter, 0f, 0f);
            // Comes after Stretch, which sets the anchors too. The score then begins at 60% of the
            // row's width, at 600 in a row 1000 wide.
            score.rectTransform.anchorMin = new Vector2(0.6f, 0f);
            // Ties the service's own board id to the texts of this card, so that the panel can
            // find which texts a board's result belongs to.
            panel.m_Boards.Add((LeaderBoardManager.Instance.m_DictionnaryLeaderBoards[board].idLeaderBoard, title, rank, name, score));
        }
        return panel;
    }

    /// <summary>
    /// The strip of leaderboard points and positions: this career and every career, one row each, with the button
    /// that opens the games service's leaderboards.
    /// </summary>
    public static LeaderBoardDisplayManager LeaderboardStrip(GameObject parent, LeaderBoardDisplayManagerSource source, float top)
    {
        RectTransform strip = UIBuilder.Rect(parent, "Leaderboards").TopBar(LeaderboardStripHeight, top);
        // The bar spans its parent's width, so a negative width here is an inset: one margin is
        // left free on either side.
        strip.sizeDelta = new Vector2(-2f * Theme.Margin, LeaderboardStripHeight);
        LeaderBoardDisplayManager display = strip.gameObject.AddComponent<LeaderBoardDisplayManager>();
        display.m_ThisSource = source;
        display.m_PlatformAnimator = strip.gameObject.AddComponent<LateUpdateAnimatorTrigger>();
        // The room kept free at the right of both rows: the button's width and a gutter before it.
        const float buttonSpace = Theme.MinTouch + Theme.Gutter;
        // Two rows and one Grid fill the strip exactly. If Grid were 8, each row would be 80 high,
        // the second would start at 88 and end at 168.
        float rowHeight = (LeaderboardStripHeight - Theme.Grid) / 2f;
        (display.m_ThisCareerVelmoraPointsValue, display.m_ThisCareersVelmoraRankValue) = StripRow(strip.gameObject, "ThisCareer", "ID_LEADERBOARD_POINTS_THIS_CAREER", 0f, rowHeight, buttonSpace);
        (display.m_AllCareersVelmoraPointsValue, display.m_AllCareersVelmoraRankValue) = StripRow(strip.gameObject, "AllCareers", "ID_LEADERBOARD_POINTS_ALL_CAREERS", rowHeight + Theme.Grid, rowHeight, buttonSpace);
        // Anchored to the right edge but placed by its centre, so moving it in by half its width
        // sets it flush with that edge.
        RectTransform button = UIBuilder.Rect(strip.gameObject, "Open").Place(new Vector2(1f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(-Theme.MinTouch / 2f, 0f), new Vector2(0.5f, 0.5f));
        Kit.IconButton(button.gameObject, "nav-ranking", display.OnClickHome, "Button", filled: true);
        return display;
    }

    // a caption, the points with their icon, and the position on the board
    private static (Text points, Text rank) StripRow(GameObject strip, string name, string captionId, float top, float height, float right)
    {
        RectTransform row = UIBuilder.Rect(strip, name).TopBar(height, top);
        // Only the right edge moves in; keeping the old Y leaves the height and top that TopBar
        // gave the row.
        row.offsetMax = new Vector2(-right, row.offsetMax.Y);
        Kit.Panel(row.gameObject, "Panel");
        Text caption = Kit.Label(row.gameObject, ShellText.Get(captionId), TextRole.Caption, TextAnchor.MiddleLeft, "Caption");
        caption.color = Theme.TextSecondary;
        caption.rectTransform.Stretch(Theme.Gutter, 0f, 0f, 0f);
        // The row is divided by share of its width: caption up to 36%, points from there to 72%,
        // rank in the rest. A boundary changed here must be changed for the icon and the points as
        // well.
        caption.rectTransform.anchorMax = new Vector2(0.36f, 1f);
        // The icon's centre lies 22, half its width, past the 36% mark, so it starts right on the
        // mark.
        RectTransform star = UIBuilder.Rect(row.gameObject, "Icon").Place(new Vector2(0.36f, 0.5f), new Vector2(44f, 44f), new Vector2(22f, 0f), new Vector2(0.5f, 0.5f));
        Kit.Icon(star.gameObject, "star-filled", Theme.SoftCurrency);
        Text points = Kit.Label(row.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Points");
        points.rectTransform.Stretch(0f, 0f, 0f, 0f);
        points.rectTransform.anchorMin = new Vector2(0.36f, 0f);
        points.rectTransform.anchorMax = new Vector2(0.72f, 1f);
        // Measured from the 36% mark: the icon takes 44 and a gap of 12 follows.
        points.rectTransform.offsetMin = new Vector2(56f, 0f);
        Text rank = Kit.Label(row.gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "Rank");
        rank.rectTransform.Stretch(0f, Theme.Gutter, 0f, 0f);
        rank.rectTransform.anchorMin = new Vector2(0.72f, 0f);
        rank.color = Theme.Accent;
        return (points, rank);
    }
}
