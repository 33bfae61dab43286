using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The sponsor's post of the social feed, as the offer popup and the daily rewards show it: its card and its text naming the player.</summary>
public static class SponsorPostCard
{
    public const float Height = Theme.RowLarge * 1.5f;

    // the text starts under the author's line
    private const float TextTop = Theme.Gutter + 56f;

    /// <summary>The card's height for its text: the author's line, the text's lines, never shorter than the author's picture.</summary>
    public static float HeightFor(TweetInstanceview card) => card.contentText is { } text
        ? Math.Max(Theme.RowSmall + 2f * Theme.Gutter, TextTop + KitPopup.LinesHeight(text) + Theme.Gutter)
        : Height;

    /// <summary>A post by the sponsor whose text <paramref name="textId"/> names the player, with <paramref name="likes"/> likes.</summary>
    public static TweetInstance Post(ZazededObject feed, string textId, int likes)
    {
        DataModel.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        string mention = "@" + player?.personal?.firstName + player?.personal?.lastName;
        return new TweetInstance
        {
            authorId = feed.authorsObject?.GetAuthorDefinitionFromId(ZazededManager.SponsorAuthor)?.authorId ?? ZazededManager.SponsorAuthor,
            numLikes = likes,
            textValue = ShellText.Get(textId, mention),
            displayHCEarned = false,
        };
    }

    /// <summary>A post card across <paramref name="card"/>, a rectangle of <see cref="Height"/>: the author's picture, name and handle, the text and the likes.</summary>
    public static TweetInstanceview Build(RectTransform card)
    {
        Kit.Panel(card.gameObject, "Panel", raised: true);
        TweetInstanceview view = card.gameObject.AddComponent<TweetInstanceview>();
        const float picture = Theme.RowSmall;
        RectTransform logo = UIBuilder.Rect(card.gameObject, "Picture").Place(new Vector2(0f, 1f), new Vector2(picture, picture),
            new Vector2(Theme.Gutter, -Theme.Gutter), new Vector2(0f, 1f));
        view.portrait = Kit.Art(logo.gameObject, "social/avatar-1", "Logo").GetComponent<ArtImage>();
        // the sponsor's drawn face, as its posts in the feed show it
        view.portraitHolder = UIBuilder.Rect(logo.gameObject, "Portrait").Stretch().gameObject;
        view.portraitCreation = PortraitCreation.Build(view.portraitHolder);
        const float left = 2f * Theme.Gutter + picture;
        view.m_NameAuthor = Kit.Label(card.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Name");
        view.m_NameAuthor.fontStyle = FontStyle.Bold;
        AuthorLine(view.m_NameAuthor.rectTransform, left);
        view.m_Nickname = Kit.Label(card.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Handle");
        view.m_Nickname.color = Theme.TextSecondary;
        AuthorLine(view.m_Nickname.rectTransform, left + 280f);
        view.contentText = Kit.Label(card.gameObject, "", TextRole.Body, TextAnchor.UpperLeft, "Text");
        view.contentText.rectTransform.Stretch(left, Theme.Gutter, TextTop, Theme.Grid);
        RectTransform likes = UIBuilder.Rect(card.gameObject, "Likes").Place(Vector2.One, new Vector2(200f, 48f), new Vector2(-Theme.Gutter, -Theme.Gutter), Vector2.One);
        Kit.Icon(UIBuilder.Rect(likes.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(40f, 40f), Vector2.Zero, new Vector2(0f, 0.5f)).gameObject, "heart", Theme.Danger);
        view.likesValue = Kit.Label(likes.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Count");
        view.likesValue.rectTransform.Stretch(48f, 0f);
        return view;
    }

    // the author's line along the card's top, clear of the likes: the card's height follows its text
    private static void AuthorLine(RectTransform line, float left)
    {
        line.TopBar(TextTop - Theme.Gutter, Theme.Gutter);
        line.offsetMin = new Vector2(left, line.offsetMin.Y);
        line.offsetMax = new Vector2(-Theme.RowLarge * 1.6f, line.offsetMax.Y);
    }
}
