/*
 * Builds the feed overlay once, hidden, and gives its view two factories with which it makes the
 * header and the post cards later. The manager is returned to the caller and reaches the overlay
 * through its view. Header, posts and close button share one centred column, so their positions
 * are offsets from the column's middle. The cards come with empty texts and with references to
 * their parts, which the view's side fills in.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

// The "Zazeded" feed: its manager, the overlay with its header and post cards, and the close control.
public static partial class SocialScreens
{
    /// <summary>
    /// Used for the card itself and handed to the view as its card height, so the spacing of the
    /// posts and their drawn size change together.
    /// </summary>
    private const float PostHeight = 260f;
    private const float PictureSize = 132f;
    private const float BroadcastSize = 56f;
    // a heart and a count of up to five figures
    private const float LikesWidth = 150f;
    // the popups' width (88 % of the canvas), the cards a gutter inside it
    private const float FeedWidth = 0.88f * 1080f;
    /// <summary>
    /// Header, posts and close button take this width, which leaves a gutter of the raised panel
    /// showing on both sides.
    /// </summary>
    private const float CardWidth = FeedWidth - 2f * Theme.Gutter;

    private static ZazededManager BuildFeed(GameObject popups)
    {
        // The manager sits on an object of its own beside the overlay, so switching the overlay
        // off does not switch the manager off with it.
        ZazededManager manager = new GameObject("ZazededManager", popups).AddComponent<ZazededManager>();
        RectTransform root = UIBuilder.Rect(popups, "Zazeded").Stretch();
        Image backdrop = UIBuilder.Panel(root.gameObject, "Backdrop", Theme.Backdrop);
        // one raised panel, as wide as a popup, round the header, the posts and the close button
        RectTransform panel = UIBuilder.Rect(root.gameObject, "Frame").Place(new Vector2(0.5f, 0.55f), new Vector2(FeedWidth, 0f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        Kit.Panel(panel.gameObject, "Panel", raised: true);
        // The column has no height of its own: its children are anchored to its centre, and the
        // panel round it starts at zero height too, with the view holding the panel to size it.
        RectTransform stack = UIBuilder.Rect(panel.gameObject, "Posts").Place(new Vector2(0.5f, 0.5f), new Vector2(CardWidth, 0f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        ZazededView view = root.gameObject.AddComponent<ZazededView>();
        view.m_Panel = panel;
        view.m_Backdrop = backdrop.gameObject;
        view.cardHeight = PostHeight;
        // A factory, not a card: a call adds one more post to the column and returns its view, and
        // the argument passed in is ignored.
        view.TweetTemplate = _ => PostCard(stack.gameObject);
        // The header's height is read from the view when the factory runs, so a value changed
        // after this point still counts.
        view.zazededHeader = _ => FeedHeader(stack.gameObject, view.headerHeight);
        // in the posts' column, placed under the last post each time they show
        RectTransform close = UIBuilder.Rect(stack.gameObject, "Close").Place(new Vector2(0.5f, 0.5f), new Vector2(CardWidth, Theme.MinTouch), Vector2.Zero, new Vector2(0.5f, 0.5f));
        KitButton closeButton = Kit.Button(close.gameObject, "Button", ShellText.Get("ID_ZAZEDED_CLOSE"), ButtonStyle.Primary, view.OnClickClose);
        // the back key closes the feed while it shows
        close.gameObject.AddComponent<BackButtonAndroidZazededInvokeButton>().m_ButtonToInvoke = closeButton;
        view.m_CloseControl = close.gameObject;
        // Hidden last, once the view has its references, its factories and its close control.
        root.gameObject.SetActive(false);
        manager.ZazededView = view;
        return manager;
    }

    /// <summary>
    /// Builds the header on the same base card as the posts, so that the view can move both alike,
    /// then lays a coloured band over the card's own panel.
    /// </summary>
    private static GameObject FeedHeader(GameObject stack, float height)
    {
        RectTransform card = Card(stack, "Header", height);
        // the feed's own colour, so that the Close button under the posts stays the popup's one accent
        Kit.Sliced(card.gameObject, "Band", KitArt.Panel, KitArt.PanelBorder, Theme.Info).raycastTarget = false;
        Text title = Kit.Label(card.gameObject, ShellText.Get("ID_ZAZEDED_HEADER"), TextRole.Title, TextAnchor.MiddleLeft, "Title");
        title.color = Theme.TextOn(Theme.Info);
        // Both labels fill the same box inside the margins; the alignment alone parts them, title
        // to the left and trending line to the right.
        title.rectTransform.Stretch(Theme.Margin, Theme.Margin);
        Text trend = Kit.Label(card.gameObject, ShellText.Get("ID_ZAZEDED_TRENDING"), TextRole.Caption, TextAnchor.MiddleRight, "Trending");
        trend.color = title.color;
        trend.rectTransform.Stretch(Theme.Margin, Theme.Margin);
        return card.gameObject;
    }

    private static RectTransform Card(GameObject stack, string name, float height)
    {
        // The card starts out of sight to the right. With a canvas 1080 wide the edge is 540 from
        // the centre, while a card of at most 950.4 centred at 1100 has its left edge at 624.8 or
        // more. Whoever shows it has to bring it in.
        RectTransform card = UIBuilder.Rect(stack, name).Place(new Vector2(0.5f, 0.5f), new Vector2(CardWidth, height), new Vector2(1100f, 0f), new Vector2(0.5f, 0.5f));
        Kit.Panel(card.gameObject, "Panel");
        return card;
    }

    /// <summary>
    /// Builds one post and returns the view holding its changeable parts. Positions given with a
    /// centre pivot add half the part's size to the gap wanted from the edge.
    /// </summary>
    private static TweetInstanceview PostCard(GameObject stack)
    {
        RectTransform card = Card(stack, "Post", PostHeight);
        TweetInstanceview view = card.gameObject.AddComponent<TweetInstanceview>();
        RectTransform picture = UIBuilder.Rect(card.gameObject, "Picture").Place(new Vector2(0f, 1f), new Vector2(PictureSize, PictureSize),
            new Vector2(Theme.Gutter + PictureSize / 2f, -Theme.Gutter - PictureSize / 2f), new Vector2(0.5f, 0.5f));
        // The logo and the built portrait occupy the same picture square; the view keeps the
        // portrait's holder apart from the logo, so either can be switched without the other.
        view.portrait = Kit.Art(picture.gameObject, "social/avatar-1", "Logo").GetComponent<ArtImage>();
        view.portraitHolder = UIBuilder.Rect(picture.gameObject, "Portrait").Stretch().gameObject;
        view.portraitCreation = PortraitCreation.Build(view.portraitHolder);
        // the broadcast mark sits on the picture's lower corner, on a disc of its own, clear of the post's text
        RectTransform broadcast = UIBuilder.Rect(picture.gameObject, "Broadcast").Place(new Vector2(1f, 0f), new Vector2(BroadcastSize, BroadcastSize), Vector2.Zero, new Vector2(1f, 0f));
        Kit.Art(broadcast.gameObject, KitArt.Circle, "Disc").color = Theme.Panel;
        Kit.Icon(UIBuilder.Rect(broadcast.gameObject, "Mark").Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid).gameObject, "video", Theme.Danger);
        view.m_Broadcast = broadcast.gameObject;
        // The texts start after a gutter, the picture and another gutter, and the earned amount
        // below lines up on the same edge.
        const float left = Theme.Gutter * 2f + PictureSize;
        view.m_NameAuthor = Kit.Label(card.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Name");
        // The right inset of 300 keeps name and handle clear of the flag. The bottom inset leaves
        // a row of 48 here and one of 40 for the handle, ending at Gutter + 88, 8 above the text.
        view.m_NameAuthor.rectTransform.Stretch(left, 300f, Theme.Gutter, PostHeight - Theme.Gutter - 48f);
        view.m_Nickname = Kit.Label(card.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Handle");
        view.m_Nickname.color = Theme.TextSecondary;
        view.m_Nickname.rectTransform.Stretch(left, 300f, Theme.Gutter + 48f, PostHeight - Theme.Gutter - 88f);
        // Half of 60 and half of 40 go into the offset, so the flag's outer edges stand a gutter
        // from the card's top and right.
        RectTransform flag = UIBuilder.Rect(card.gameObject, "Flag").Place(Vector2.One, new Vector2(60f, 40f), new Vector2(-Theme.Gutter - 30f, -Theme.Gutter - 20f), new Vector2(0.5f, 0.5f));
        view.flag = Kit.Flag(flag.gameObject, "FRA").GetComponent<ArtImage>();
        view.contentText = Kit.Label(card.gameObject, "", TextRole.Body, TextAnchor.UpperLeft, "Text");
        view.contentText.rectTransform.Stretch(left, Theme.Gutter, Theme.Gutter + 96f, 64f);
        // the heart and its count at the card's right edge, under the flag
        RectTransform likes = UIBuilder.Rect(card.gameObject, "Likes").Place(new Vector2(1f, 0f), new Vector2(LikesWidth, 56f), new Vector2(-Theme.Gutter - LikesWidth / 2f, Theme.Gutter + 20f), new Vector2(0.5f, 0.5f));
        // The heart covers 0 to 40 of the 150 wide strip and the count starts at 52, which leaves
        // it 98.
        Kit.Icon(UIBuilder.Rect(likes.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(20f, 0f), new Vector2(0.5f, 0.5f)).gameObject, "heart", Theme.Danger);
        view.likesValue = Kit.Label(likes.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Count");
        view.likesValue.rectTransform.Stretch(52f, 0f);
        // Centred at left + 120 with a width of 240, so the block begins exactly on the text
        // column's left edge.
        RectTransform gold = UIBuilder.Rect(card.gameObject, "Earned").Place(Vector2.Zero, new Vector2(240f, 56f), new Vector2(left + 120f, Theme.Gutter + 20f), new Vector2(0.5f, 0.5f));
        Kit.Icon(UIBuilder.Rect(gold.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(22f, 0f), new Vector2(0.5f, 0.5f)).gameObject, "gem", Theme.HardCurrency);
        view.goldEarnedAdText = Kit.Label(gold.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Amount");
        view.goldEarnedAdText.color = Theme.HardCurrencyText;
        view.goldEarnedAdText.rectTransform.Stretch(56f, 0f);
        view.goldEarnedAd = gold.gameObject;
        return view;
    }
}
