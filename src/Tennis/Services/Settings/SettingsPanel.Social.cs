/*
 * Builds the rows of the settings screen's game-options page that pair a title and caption with
 * account actions. SocialRow lays out such a row from the panel's shared Row helper and hands back
 * an empty caption box, which the callers fill before adding buttons through Control.
 * BuildGameOptions calls GamesServiceRow first and BuildSocialRows two rows later, then builds the
 * newsletter row with SocialRow too. Row positions come purely from the index passed in, so the
 * callers' counting must agree with the rows built here.
 */
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The game-options tab's social rows: the login, the page like and the follow-us account. The games service's
/// log-in is the tab's main action; these ways out of the game are outline buttons beside it.
/// </summary>
public sealed partial class SettingsPanel
{
    /// <summary>
    /// Null until BuildSocialRows has run, which sets all three blocks while the screen is built.
    /// </summary>
    public SocialFacebookLogin? m_GameOptionsLogin;
    public FacebookLikeSettings? m_FacebookLike;
    public SocialInstagramSettings? m_InstagramFollow;

    /// <summary>
    /// Must equal the number of rows BuildSocialRows makes: it is part of GameOptionRows (8 + 3 + 1
    /// = 12, the scroll height) and moves the caller's index from 8 to 11 for the newsletter. A
    /// mismatch would overlap rows or leave a gap.
    /// </summary>
    private const int SocialRows = 3;

    /// <summary>The three rows from <paramref name="row"/> on; each row's texts and buttons follow its block's looks.</summary>
    private static void BuildSocialRows(SettingsPanel panel, GameObject page, int row)
    {
        GameObject login = SocialRow(page, row++, "nav-club", "ID_SETTINGS_FACEBOOK_LOGIN_TITLE", "FacebookLogin", out GameObject loginCaption);
        panel.m_GameOptionsLogin = SocialScreens.AddLoginBlock(login, Control(login, 1.6f * RowHeight), loginCaption, block => block.OnFacebookLoginRequestedFromSettingsGameOption,
            ButtonStyle.Secondary);

        GameObject like = SocialRow(page, row++, "thumb-up", "ID_SETTINGS_FACEBOOK_LIKE_TITLE", "FacebookLike", out GameObject likeBox);
        Text likeCaption = SocialScreens.RewardCaption(likeBox);
        FacebookLikeSettings likeBlock = like.AddComponent<FacebookLikeSettings>();
        // The reward caption and the first-like button are linked to the same trigger, so they
        // belong to one look. The three buttons fill one control box, each under its own trigger.
        var likeLooks = new TriggerLooks();
        likeBlock.m_FacebookLikeSettingsAnimator = likeLooks;
        likeBlock.m_CurrencyReward = likeCaption;
        likeLooks.Link(likeBlock.m_FirstLikeTrigger, likeCaption.gameObject);
        GameObject likeControl = Control(like, 1.6f * RowHeight);
        likeLooks.Link(likeBlock.m_FirstLikeTrigger, Kit.SecondaryButton(likeControl, ShellText.Get("ID_SETTINGS_FACEBOOK_LIKE_BUTTON"), likeBlock.OnFacebookFirstLikeRequested, "FirstLike").gameObject);
        likeLooks.Link(likeBlock.m_NormalLikeTrigger, Kit.SecondaryButton(likeControl, ShellText.Get("ID_SETTINGS_FACEBOOK_LIKE_BUTTON"), likeBlock.OnFacebookNormalLikeRequested, "NormalLike").gameObject);
        likeLooks.Link(likeBlock.m_Liked, Kit.SecondaryButton(likeControl, ShellText.Get("ID_SETTINGS_FACEBOOK_PAGE_OPEN"), likeBlock.OnFacebookPageOpen, "OpenPage").gameObject);
        panel.m_FacebookLike = likeBlock;

        // No increment on the last row: the index is a by-value copy, and the caller advances its
        // own by SocialRows.
        GameObject follow = SocialRow(page, row, "camera", "ID_SETTINGS_INSTAGRAM_TITLE", "InstagramFollow", out GameObject followBox);
        Text followCaption = SocialScreens.RewardCaption(followBox);
        SocialInstagramSettings followBlock = follow.AddComponent<SocialInstagramSettings>();
        var followLooks = new TriggerLooks();
        followBlock.m_InstagramSettingsAnimator = followLooks;
        followBlock.m_CurrencyReward = followCaption;
        followLooks.Link(SocialInstagramSettings.DisplayRewardTrigger, followCaption.gameObject);
        // Not linked to a trigger, unlike the reward caption: the button does not depend on the
        // look.
        Kit.SecondaryButton(Control(follow, 1.6f * RowHeight), ShellText.Get("ID_INSTAGRAM_POPUP_FOLLOW"), followBlock.OnInstagramFollowButtonPressed, "Follow");
        panel.m_InstagramFollow = followBlock;
    }

    // the games service's row, over its leaderboards and achievements: signed in or not, and the button to change it
    private static GooglePlayLoginView GamesServiceRow(GameObject page, int index)
    {
        GameObject row = SocialRow(page, index, "gamepad", "ID_SETTINGS_GAMES_SERVICE_TITLE", "GamesService", out GameObject captionBox);
        GooglePlayLoginView login = row.AddComponent<GooglePlayLoginView>();
        GameObject buttons = Control(row, 1.6f * RowHeight);
        // Both looks put their caption and button in the same two boxes, so an object added to one
        // state must be listed in that state's array.
        login.m_ConnectedLook =
        [
            StateCaption(captionBox, "ID_SETTINGS_GAMES_SERVICE_SIGNED_IN", "SignedIn"),
            Kit.SecondaryButton(buttons, ShellText.Get("ID_SETTINGS_GAMES_SERVICE_LOGOUT"), login.OnRequestGooglePlayLogout, "GamesLogout").gameObject,
        ];
        login.m_DisconnectedLook =
        [
            StateCaption(captionBox, "ID_SETTINGS_GAMES_SERVICE_SIGNED_OUT", "SignedOut"),
            Kit.PrimaryButton(buttons, ShellText.Get("ID_SETTINGS_GAMES_SERVICE_LOGIN"), login.OnRequestGooglePlayLogin, "GamesLogin").gameObject,
        ];
        // Comes last, once both looks are assigned, so that the refresh has both to work on.
        login.RefreshAnimators();
        return login;
    }

    private static GameObject StateCaption(GameObject box, string textId, string name)
    {
        Text caption = Kit.Label(box, ShellText.Get(textId), TextRole.Secondary, TextAnchor.UpperLeft, name);
        caption.rectTransform.Stretch();
        return caption.gameObject;
    }

    // a row whose title stands on its caption (the first reward, the player's name, the newsletter's offer), the two meeting at the row's middle
    private static GameObject SocialRow(GameObject page, int index, string icon, string titleId, string name, out GameObject captionBox)
    {
        GameObject row = Row(page, index, icon, titleId);
        // Replaces the "Row" + index name, so the Control overload that finds a row by its index
        // cannot be used on this row.
        row.name = name;
        // The left inset clears the 64-wide icon with a gutter on each side; the right one clears
        // a control 1.6 row heights wide in the same way. A caller giving Control a greater width
        // would run it into the texts.
        const float left = 64f + 2f * Theme.Gutter, right = 1.6f * RowHeight + 2f * Theme.Gutter;
        if (row.Find("Title")?.GetComponent<Text>() is { } title)
        {
            // Overrides Row's centred title: it now fills the upper half and sits on the midline,
            // where the caption box begins.
            title.alignment = TextAnchor.LowerLeft;
            title.rectTransform.Stretch(left, right, Theme.Grid, RowHeight / 2f);
        }
        captionBox = UIBuilder.Rect(row, "Caption").Stretch(left, right, RowHeight / 2f, Theme.Grid).gameObject;
        return row;
    }
}
