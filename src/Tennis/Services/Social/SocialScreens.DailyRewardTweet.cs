/*
 * Builds the feed card shown with the daily rewards and returns its view. The author, nickname,
 * body and likes texts start empty and are handed over through the view's fields for the caller to
 * fill, while the avatar and the heart are fixed art the view holds no reference to. Boxes are cut
 * out of the card by insets from its edges, so the rows depend on the height constant staying the
 * card's real height.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

public static partial class SocialScreens
{
    /// <summary>The height of <see cref="DailyRewardTweet"/>.</summary>
    public const float DailyRewardTweetHeight = 290f;

    /// <summary>The daily rewards' post, a feed card at the top of <paramref name="parent"/>: the sponsors' avatar, author, handle, body and likes.</summary>
    public static DailyRewardTweetView DailyRewardTweet(GameObject parent)
    {
        RectTransform card = UIBuilder.Rect(parent, "Tweet").TopBar(DailyRewardTweetHeight);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        DailyRewardTweetView view = card.gameObject.AddComponent<DailyRewardTweetView>();
        // The text column starts a gutter after the avatar, which itself stands a gutter in from
        // the card's left edge.
        const float avatar = 96f, textLeft = avatar + 2f * Theme.Gutter;
        Kit.Art(UIBuilder.Rect(card.gameObject, "Avatar").Place(new Vector2(0f, 1f), new Vector2(avatar, avatar), new Vector2(Theme.Gutter, -Theme.Gutter), new Vector2(0f, 1f)).gameObject,
            "social/avatar-7", "Art").rectTransform.Stretch();
        view.m_AuthorNameText = Kit.Label(card.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Author");
        view.m_AuthorNameText.fontStyle = FontStyle.Bold;
        // The bottom inset is the card's height less the top inset and the row, which leaves a row
        // 48 high; the nickname repeats the sum for a row of 40 that ends at Gutter + 88, and the
        // body starts 4 below it.
        view.m_AuthorNameText.rectTransform.Stretch(textLeft, 340f, Theme.Gutter, DailyRewardTweetHeight - Theme.Gutter - 48f);
        view.m_AuthorNicknameText = Kit.Label(card.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Nickname");
        view.m_AuthorNicknameText.rectTransform.Stretch(textLeft, 340f, Theme.Gutter + 48f, DailyRewardTweetHeight - Theme.Gutter - 88f);
        view.m_BodyText = Kit.Label(card.gameObject, "", TextRole.Secondary, TextAnchor.UpperLeft, "Body");
        view.m_BodyText.rectTransform.Stretch(textLeft, Theme.Gutter, Theme.Gutter + 92f, 64f);
        RectTransform likes = UIBuilder.Rect(card.gameObject, "Likes").Place(new Vector2(1f, 0f), new Vector2(320f, 40f), new Vector2(-Theme.Gutter, Theme.Grid * 2f), new Vector2(1f, 0f));
        Kit.Icon(UIBuilder.Rect(likes.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(40f, 40f), Vector2.Zero, new Vector2(0f, 0.5f)).gameObject, "heart", Theme.Danger);
        view.m_LikeText = Kit.Label(likes.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Text");
        view.m_LikeText.rectTransform.Stretch(52f, 0f);
        return view;
    }
}
