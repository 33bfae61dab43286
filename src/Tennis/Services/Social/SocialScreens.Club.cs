/*
 * Builds the club screen in code and hands its pieces to SocialTennisClubAppFlowView, which
 * receives the references and the button callbacks. BuildClub lays out the title, bonus row and
 * feedback, then fills m_Looks with one panel per club state, keyed by the view's trigger names.
 * Notice, Foot and WithButton compose the message panels, while Open holds the pooled list whose
 * rows are copied from the template made by Card. Card links its parts to triggers in the same
 * manner, so its overlapping actions and cool-downs are chosen by state. The screen is returned
 * inactive.
 */
using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

// The tennis club screen: its looks, the strip of friends' pictures, the login block and the list of friend cards.
public static partial class SocialScreens
{
    /// <summary>
    /// Used both for the card's own size and as the row height given to the pooled list, so the two
    /// cannot drift apart. The rows inside Card are placed by fixed offsets that must fit in it.
    /// </summary>
    public const float CardHeight = 288f;
    private const int PictureSlots = 5;
    /// <summary>
    /// Height a notice is built with; PictureStrip also uses it to start below the notice, so
    /// changing it moves the strip.
    /// </summary>
    private const float NoticeHeight = 600f;
    internal const float FriendsStripHeight = 240f;
    /// <summary>
    /// Width left between the side margins on a 1080-wide layout; the cards, the feedback bar and
    /// the picture gaps are computed from it.
    /// </summary>
    private const float ContentWidth = 1080f - 2f * Theme.Margin;

    internal static SocialTennisClubAppFlowView BuildClub(GameObject sections)
    {
        RectTransform screen = UIBuilder.Rect(sections, "TennisClub").Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        Kit.Background(screen.gameObject);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        SocialTennisClubAppFlowView view = screen.gameObject.AddComponent<SocialTennisClubAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.TennisClub;

        RectTransform title = UIBuilder.Rect(screen.gameObject, "Title").TopBar(Theme.RowSmall, Theme.Gutter);
        Kit.Label(title.gameObject, ShellText.Get("ID_TENNIS_CLUB_TITLE"), TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform back = UIBuilder.Rect(title.gameObject, "Back").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), new Vector2(Theme.Margin, 0f), new Vector2(0f, 0.5f));
        Kit.IconButton(back.gameObject, "back", () => Router.DispatchTo(new Request(GrindingScreens.HomeRoute), true));

        // The title starts one gutter down and is RowSmall high; the second gutter is the space
        // under it.
        float top = Theme.RowSmall + 2f * Theme.Gutter;
        RectTransform bonus = UIBuilder.Rect(screen.gameObject, "Bonus");
        TopRow(bonus, Theme.Margin, Theme.Margin, top, 64f);
        UIBuilder.Panel(bonus.gameObject, "Fill", Theme.WithAlpha(Theme.Accent, 0.2f)).rectTransform.Stretch();
        view.m_TennisClubBonusImage = Kit.Icon(UIBuilder.Rect(bonus.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(48f, 48f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f)).gameObject, "star-filled", Theme.Accent);
        view.m_TennisClubBonusText = Kit.Label(bonus.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Text");
        view.m_TennisClubBonusText.rectTransform.Stretch(96f, Theme.Gutter);
        view.m_TennisClubBonusContainer = bonus.gameObject;

        RectTransform area = UIBuilder.Rect(screen.gameObject, "Looks").Stretch(Theme.Margin, Theme.Margin, top, Theme.Gutter);
        // Must exist before the locked notice is built, because that notice's body label is stored
        // in it just below. The notice gets an empty text id, since its text depends on the
        // minimum level and the format kept here.
        view.m_SocialTennisClubLocked = new SocialTennisClubLocked { m_FormatTennisClubMinimumLevel = ShellText.Get("ID_TENNIS_CLUB_LOCKED_LEVEL") };
        view.m_Looks[view.m_ClubLockedLevelTooLowTrigger] = Notice(area.gameObject, "Locked", "lock", "ID_TENNIS_CLUB_LOCKED_TITLE", "", out Text locked).gameObject;
        view.m_SocialTennisClubLocked.m_TennisClubMinimumLevel = locked;
        // The keys are the trigger values at this moment; changing a trigger field on the view
        // later would not move its panel to the new key.
        view.m_Looks[view.m_ClubCreationPossibleTrigger] = Creation(area.gameObject, view);
        view.m_Looks[view.m_ClubOpenTrigger] = Open(area.gameObject, view);
        view.m_Looks[view.m_ClubOpenButNoFriendsTrigger] = WithButton(Notice(area.gameObject, "NoFriends", "nav-club", "ID_TENNIS_CLUB_NO_FRIENDS_TITLE", "ID_TENNIS_CLUB_NO_FRIENDS_BODY", out _),
            "ID_TENNIS_CLUB_INVITE", view.OnClickAddFriend, ButtonStyle.Primary);
        view.m_Looks[view.m_ClubOpenButNoConnexionTrigger] = WithButton(Notice(area.gameObject, "NoConnection", "warning", "ID_SOCIAL_CONNECTION_LOST_TITLE", "ID_TENNIS_CLUB_NO_CONNECTION_BODY", out _),
            "ID_TENNIS_CLUB_RETRY", view.Initialize, ButtonStyle.Secondary);
        view.m_Looks[view.m_ClubOpenButNoFacebookConnexionTrigger] = WithButton(Notice(area.gameObject, "NoFacebook", "nav-club", "ID_TENNIS_CLUB_NO_FACEBOOK_TITLE", "ID_TENNIS_CLUB_NO_FACEBOOK_BODY", out _),
            "ID_SOCIAL_CONNECT_BUTTON", view.OnClickRelogin, ButtonStyle.Primary);
        // Hides the state panels only. The friends' strip and the login block are built after this
        // loop and are not in m_Looks, so their own builders set what starts hidden.
        foreach (GameObject look in view.m_Looks.Values)
            look.SetActive(false);

        view.m_FacebookFriends = PictureStrip(area.gameObject);
        view.m_FacebookConnectionBlock = LoginBlock(area.gameObject);

        // The invite button of the open look ends MinTouch plus one gutter above the screen's
        // foot, so this offset leaves one more gutter between it and the feedback.
        RectTransform feedback = UIBuilder.Rect(screen.gameObject, "Feedback").Place(new Vector2(0.5f, 0f), new Vector2(ContentWidth, Theme.RowSmall), new Vector2(0f, Theme.MinTouch + 2f * Theme.Gutter), new Vector2(0.5f, 0f));
        Kit.Panel(feedback.gameObject, "Panel", raised: true);
        view.m_FeedbackText = Kit.Label(feedback.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Text");
        view.m_Feedback = feedback.gameObject;
        feedback.gameObject.SetActive(false);
        screen.gameObject.SetActive(false);
        return view;
    }

    // a centred panel: an icon, a title and a text
    private static RectTransform Notice(GameObject parent, string name, string icon, string titleId, string bodyId, out Text body)
    {
        // The caller gets the panel back and the body label through the out parameter; those that
        // need no later change to the text discard it.
        RectTransform panel = UIBuilder.Rect(parent, name).TopBar(NoticeHeight);
        Kit.Panel(panel.gameObject, "Panel", raised: true);
        Kit.Icon(UIBuilder.Rect(panel.gameObject, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(144f, 144f), new Vector2(0f, -Theme.Margin), new Vector2(0.5f, 1f)).gameObject, icon, Theme.Accent);
        Text titleText = Kit.Label(panel.gameObject, ShellText.Get(titleId), TextRole.Header, TextAnchor.MiddleCenter, "Title");
        TopRow(titleText.rectTransform, Theme.Margin, Theme.Margin, 216f, Theme.RowSmall);
        // An empty id means a text filled in later, so no lookup is made for it.
        body = Kit.Label(panel.gameObject, bodyId.Length > 0 ? ShellText.Get(bodyId) : "", TextRole.Secondary, TextAnchor.UpperCenter, "Body");
        body.rectTransform.Stretch(Theme.Margin, Theme.Margin, NoticeBodyTop, Theme.Margin);
        // Foot and WithButton find this component again on the panel, so it has to be added here,
        // before either of them runs.
        ClubNoticeFit fit = panel.gameObject.AddComponent<ClubNoticeFit>();
        fit.m_Body = body;
        return panel;
    }

    /// <summary>Where a notice's text starts: under its icon and title.</summary>
    internal const float NoticeBodyTop = 328f;

    // what a notice holds under its text: its button, and the creation's price over it
    private static void Foot(RectTransform panel, float foot)
    {
        // Works only on a panel made by Notice: it needs both the fit component and a child named
        // "Body", and a missing one throws. The foot is stored for the fit and also applied to the
        // body now, so the two agree.
        panel.GetComponent<ClubNoticeFit>()!.m_Foot = foot;
        panel.gameObject.Find("Body")!.GetComponent<RectTransform>()!.Stretch(Theme.Margin, Theme.Margin, NoticeBodyTop, foot);
    }

    private static GameObject WithButton(RectTransform panel, string labelId, Action onClick, ButtonStyle style)
    {
        // Reserves room for the button only while the foot is no larger than the margin. A caller
        // that has already reserved more, as Creation does, keeps its larger foot.
        if (panel.GetComponent<ClubNoticeFit>() is { m_Foot: <= Theme.Margin })
            Foot(panel, Theme.MinTouch + 2f * Theme.Gutter);
        RectTransform row = UIBuilder.Rect(panel.gameObject, "Action").Place(new Vector2(0.5f, 0f), new Vector2(560f, Theme.MinTouch), new Vector2(0f, Theme.Margin), new Vector2(0.5f, 0f));
        Kit.Button(row.gameObject, "Button", ShellText.Get(labelId), style, onClick);
        return panel.gameObject;
    }

    private static GameObject Creation(GameObject parent, SocialTennisClubAppFlowView view)
    {
        RectTransform panel = Notice(parent, "Creation", "nav-club", "ID_TENNIS_CLUB_CREATE_TITLE", "ID_TENNIS_CLUB_CREATE_BODY", out _);
        // Has to come before WithButton, which would otherwise reserve room for the button alone
        // and let the text run into the price. The price row tops out at MinTouch + RowSmall + two
        // gutters + Grid, so this foot leaves a gutter less Grid above it.
        Foot(panel, Theme.MinTouch + Theme.RowSmall + 3f * Theme.Gutter);
        RectTransform cost = UIBuilder.Rect(panel.gameObject, "Cost").Place(new Vector2(0.5f, 0f), new Vector2(400f, Theme.RowSmall), new Vector2(0f, Theme.MinTouch + 2f * Theme.Gutter + Theme.Grid), new Vector2(0.5f, 0f));
        Kit.Icon(UIBuilder.Rect(cost.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(60f, 0f), new Vector2(0f, 0.5f)).gameObject, "coin", Theme.SoftCurrency);
        view.m_SocialCreateClubCostText = Kit.Label(cost.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Amount");
        // The coin spans 60 to 124, so the amount starts 20 after it. The view keeps the label and
        // the text stays empty here.
        view.m_SocialCreateClubCostText.rectTransform.Stretch(144f, 0f);
        return WithButton(panel, "ID_TENNIS_CLUB_CREATE_BUTTON", view.OnClickCreateMyClub, ButtonStyle.Primary);
    }

    private static SocialTennisClubFacebookFriends PictureStrip(GameObject parent)
    {
        // Starts one gutter below the height a notice is built with.
        RectTransform strip = UIBuilder.Rect(parent, "Friends").TopBar(FriendsStripHeight, NoticeHeight + Theme.Gutter);
        var friends = new SocialTennisClubFacebookFriends();
        friends.m_InfoText = Kit.Label(strip.gameObject, ShellText.Get("ID_TENNIS_CLUB_FRIENDS_PLAYING"), TextRole.Secondary, TextAnchor.MiddleCenter, "Info");
        friends.m_InfoText.rectTransform.TopBar(64f);
        // Five pictures of 144 take 720; the rest of the width is split into six equal gaps, one
        // at each end and four between. Picture 4 therefore ends at 5 gaps + 720, exactly one gap
        // short of the right edge.
        float size = 144f, gap = (ContentWidth - PictureSlots * size) / (PictureSlots + 1);
        for (int i = 0; i < PictureSlots; i++)
        {
            RectTransform slot = UIBuilder.Rect(strip.gameObject, "Friend" + i).Place(new Vector2(0f, 0f), new Vector2(size, size), new Vector2(gap + i * (size + gap), Theme.Grid), Vector2.Zero);
            Image picture = UIBuilder.Panel(slot.gameObject, "Picture", Color32.white);
            picture.rectTransform.Stretch();
            // Added from left to right, so the index in the list is the position on screen.
            // Pictures start hidden, which leaves no white squares for friends not yet filled in.
            friends.m_ContentFriendPicture.Add(picture);
            picture.gameObject.SetActive(false);
        }
        friends.m_InfoText.gameObject.SetActive(false);
        return friends;
    }

    // the login offer while the player is not connected, with the first-login reward while unpaid
    private static GameObject LoginBlock(GameObject parent)
    {
        RectTransform block = UIBuilder.Rect(parent, "Login").BottomBar(Theme.RowLarge + Theme.Gutter);
        Kit.Panel(block.gameObject, "Panel");
        SocialFacebookLogin login = block.gameObject.AddComponent<SocialFacebookLogin>();
        // Needs to be set before the Link call below. The user picture, name and settings animator
        // stay null in this block, and SocialFacebookLogin skips them when it draws.
        login.m_SocialFacebookLoginAnimator = new TriggerLooks();
        Text text = Kit.Label(block.gameObject, ShellText.Get("ID_TENNIS_CLUB_LOGIN_TEXT"), TextRole.Body, TextAnchor.MiddleLeft, "Text");
        // The right inset of 420 keeps the text clear of the 360-wide button and its gutter; the
        // reward line below uses the same inset.
        text.rectTransform.Stretch(Theme.Margin, 420f, Theme.Gutter, Theme.Gutter + 56f);
        login.m_CurrencyReward = Kit.Label(block.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Reward");
        login.m_CurrencyReward.rectTransform.Stretch(Theme.Margin, 420f, Theme.RowSmall, Theme.Gutter);
        login.m_CurrencyReward.color = Theme.HardCurrencyText;
        // The reward label is the only object linked in this block, and only to the first-login
        // trigger; the other triggers have nothing of their own to show here.
        login.m_SocialFacebookLoginAnimator.Link(login.m_FirstLoginTrigger, login.m_CurrencyReward.gameObject);
        RectTransform button = UIBuilder.Rect(block.gameObject, "Connect").Place(new Vector2(1f, 0.5f), new Vector2(360f, Theme.MinTouch), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        // Uses the club's own entry point, so the login carries the club as its screen name.
        Kit.PrimaryButton(button.gameObject, ShellText.Get("ID_SOCIAL_CONNECT_BUTTON"), login.OnFacebookLoginRequestedFromTennisClub);
        block.gameObject.SetActive(false);
        return block.gameObject;
    }

    private static GameObject Open(GameObject parent, SocialTennisClubAppFlowView view)
    {
        RectTransform open = UIBuilder.Rect(parent, "Open").Stretch();
        RectTransform count = UIBuilder.Rect(open.gameObject, "Count").TopBar(Theme.RowSmall);
        Kit.Icon(UIBuilder.Rect(count.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), Vector2.Zero, new Vector2(0f, 0.5f)).gameObject, "nav-club", Theme.Accent);
        // The icon is 64 wide, so the label starts 24 after it.
        Kit.Label(count.gameObject, ShellText.Get("ID_TENNIS_CLUB_FRIENDS"), TextRole.Header, TextAnchor.MiddleLeft, "Label").rectTransform.Stretch(88f, 0f);
        view.m_SocialClubFriendCount = Kit.Label(count.gameObject, "0", TextRole.Header, TextAnchor.MiddleRight, "Value");
        view.m_SocialClubFriendCount.color = Theme.Accent;

        // The insets match the count row above and the invite button below, with one gutter to
        // each, so the scrolling cards stay between them.
        RectTransform box = UIBuilder.Rect(open.gameObject, "List").Stretch(0f, 0f, Theme.RowSmall + Theme.Gutter, Theme.MinTouch + Theme.Gutter);
        // Card runs to make the template, not once per friend. What a row needs must therefore sit
        // on the template's components in a form that survives copying.
        UIPoolingList list = Kit.PooledList(box, templates => Card(templates), CardHeight);
        list.itemSpace = Theme.Gutter;
        view.m_ClubFriendsList = list;
        RectTransform invite = UIBuilder.Rect(open.gameObject, "Invite").BottomBar(Theme.MinTouch);
        Kit.SecondaryButton(invite.gameObject, ShellText.Get("ID_TENNIS_CLUB_INVITE"), view.OnClickAddFriend);
        return open.gameObject;
    }

    /// <summary>One friend: picture, names and levels, his tier, and the one action with its cool-down bar.</summary>
    private static GameObject Card(GameObject parent)
    {
        RectTransform root = UIBuilder.Rect(parent, "Friend").Place(new Vector2(0f, 1f), new Vector2(ContentWidth, CardHeight), pivot: new(0.5f, 0.5f));
        Kit.Panel(root.gameObject, "Panel", raised: true);
        TennisClubGameDataPlayerView card = root.gameObject.AddComponent<TennisClubGameDataPlayerView>();
        // Every Link below ties one part of the card to a trigger of the card itself; a part left
        // unlinked, such as the placeholder icon, is not switched by state.
        TriggerLooks looks = card.m_TennisClubFriendAnimator;

        RectTransform pictureSlot = UIBuilder.Rect(root.gameObject, "Picture").Place(new Vector2(0f, 0.5f), new Vector2(160f, 160f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        // Sits in the same slot as the friend's picture, so the slot is not blank while the
        // picture is not shown.
        Kit.Icon(pictureSlot.gameObject, "nav-profile", Theme.TextSecondary, "Placeholder").rectTransform.Stretch(32f, 32f, 32f, 32f);
        card.m_FriendFacebookPicture = UIBuilder.Panel(pictureSlot.gameObject, "Image", Color32.white);
        card.m_FriendFacebookPicture.rectTransform.Stretch();
        looks.Link(card.m_FacebookInfoShownTrigger, card.m_FriendFacebookPicture.gameObject);

        // The left inset clears the 160-wide picture with 48 to spare for its gutter and the gap;
        // the right one clears the 300-wide action column with 40 to spare.
        const float left = 208f, right = 340f;
        card.m_FriendFacebookName = Line(root.gameObject, "FacebookName", TextRole.Header, left, right, 24f, 60f);
        card.m_DisplayName = Line(root.gameObject, "PlayerName", TextRole.Secondary, left, right, 84f, 44f);
        // The bottom inset is 288 - 136 - 44 = 108, which makes this row 44 high. From the top,
        // the card runs 24 to 84 for the first name, 84 to 128 for the second, 136 to 180 here,
        // and the tier from 188.
        RectTransform levels = UIBuilder.Rect(root.gameObject, "Levels").Stretch(left, right, 136f, CardHeight - 136f - 44f);
        Kit.Icon(UIBuilder.Rect(levels.gameObject, "XpIcon").Place(new Vector2(0f, 0.5f), new Vector2(40f, 40f), Vector2.Zero, new Vector2(0f, 0.5f)).gameObject, "xp", Theme.Experience);
        card.m_XpLevel = Kit.Label(UIBuilder.Rect(levels.gameObject, "Xp").Stretch(48f, 0f).gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft);
        card.m_XpLevel.rectTransform.Stretch(0f, 260f);
        // This icon spans 130 to 170 and its text starts at 178, the same 8 of space as between
        // the first icon and its text at 48.
        Kit.Icon(UIBuilder.Rect(levels.gameObject, "TLIcon").Place(new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(130f, 0f), new Vector2(0f, 0.5f)).gameObject, "racket", Theme.Accent);
        card.m_TennisLevelText = Kit.Label(UIBuilder.Rect(levels.gameObject, "TL").Stretch(178f, 0f).gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft);
        card.m_TennisLevelFormat = ShellText.Get("ID_TENNIS_CLUB_TENNIS_LEVEL");

        RectTransform tier = UIBuilder.Rect(root.gameObject, "Tier").Stretch(left, right, 188f, Theme.Gutter);
        card.m_TierTextTitle = Line(tier.gameObject, "Title", TextRole.Caption, 0f, 0f, 0f, 36f);
        card.m_TierTextTitle.color = Theme.Accent;
        card.m_TierTextDescription = Line(tier.gameObject, "Description", TextRole.Caption, 0f, 0f, 38f, 36f);
        card.m_TierTextDescription.color = Theme.TextSecondary;
        card.m_TierObject = tier.gameObject;

        // The buttons, cool-downs and waiting text all share this one column and overlap. They
        // stay readable only because their triggers show the part that fits the friend's state, so
        // a new part placed here needs a link as well.
        RectTransform action = UIBuilder.Rect(root.gameObject, "Action").Place(new Vector2(1f, 0.5f), new Vector2(300f, CardHeight - 2f * Theme.Gutter), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        GameObject collect = ActionButton(action.gameObject, "Collect", "ID_TENNIS_CLUB_COLLECT", ButtonStyle.Primary, card.OnCollectPressed);
        looks.Link(card.m_CanGetRevenueTrigger, collect);
        (GameObject sc, Text scAmount) = Amount(collect, "Soft", "coin", Theme.SoftCurrency);
        (GameObject hc, Text hcAmount) = Amount(collect, "Hard", "gem", Theme.HardCurrency);
        card.m_ScRewardValue = scAmount;
        card.m_HcRewardValue = hcAmount;
        // Both gift rows lie at the same place on the collect button. The collect trigger brings
        // up the button, and a separate currency trigger picks which amount is on it.
        looks.Link(card.m_RevenueSCTypeTrigger, sc);
        looks.Link(card.m_RevenueHCTypeTrigger, hc);
        looks.Link(card.m_CanEncourageTrigger, ActionButton(action.gameObject, "Encourage", "ID_TENNIS_CLUB_ENCOURAGE", ButtonStyle.Secondary, card.OnEncouragePressed));
        looks.Link(card.m_CanLeaveMessageTrigger, ActionButton(action.gameObject, "Remind", "ID_TENNIS_CLUB_REMIND", ButtonStyle.Secondary, card.OnLeaveMessagePressed));
        (GameObject collectBar, card.m_GetRevenueCooldownProgressBar) = Cooldown(action.gameObject, "CollectCooldown", "ID_TENNIS_CLUB_NEXT_GIFT", Theme.SoftCurrency, card);
        (GameObject encourageBar, card.m_EncourageCooldownProgressBar) = Cooldown(action.gameObject, "EncourageCooldown", "ID_TENNIS_CLUB_ENCOURAGE_AGAIN", Theme.Info, card);
        (GameObject remindBar, card.m_LeaveMessageCooldownProgressBar) = Cooldown(action.gameObject, "RemindCooldown", "ID_TENNIS_CLUB_REMIND_AGAIN", Theme.Info, card);
        looks.Link(card.m_CooldownGetRevenueTrigger, collectBar);
        looks.Link(card.m_CooldownEncourageTrigger, encourageBar);
        looks.Link(card.m_CooldownLeaveMessageTrigger, remindBar);
        Text waiting = Kit.Label(action.gameObject, ShellText.Get("ID_TENNIS_CLUB_WAITING"), TextRole.Secondary, TextAnchor.MiddleCenter, "Waiting");
        looks.Link(card.m_WaitingDataTrigger, waiting.gameObject);
        Text tooLow = Kit.Label(action.gameObject, ShellText.Get("ID_TENNIS_CLUB_LEVEL_TOO_LOW"), TextRole.Caption, TextAnchor.LowerCenter, "TooLow");
        // The negative offset lets this line drop by Grid below the column's foot, into the gutter
        // kept under the column, further from the centred buttons.
        tooLow.rectTransform.BottomBar(40f, -Theme.Grid);
        looks.Link(card.m_LevelTooLowTrigger, tooLow.gameObject);
        return root.gameObject;
    }

    // one line of text at a height from the top of its parent, between side insets
    private static Text Line(GameObject parent, string name, TextRole role, float left, float right, float top, float height)
    {
        Text text = Kit.Label(parent, "", role, TextAnchor.MiddleLeft, name);
        TopRow(text.rectTransform, left, right, top, height);
        return text;
    }

    private static void TopRow(RectTransform rt, float left, float right, float top, float height)
    {
        // Anchored to the parent's top edge and full width, so heights count downwards as negative
        // offsets. With left 208, right 340, top 24 and height 60, offsetMin is (208, -84) and
        // offsetMax is (-340, -24).
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 1f);
        rt.offsetMin = new Vector2(left, -top - height);
        rt.offsetMax = new Vector2(-right, -top);
    }

    private static GameObject ActionButton(GameObject parent, string name, string labelId, ButtonStyle style, Action onClick)
    {
        RectTransform slot = UIBuilder.Rect(parent, name).Place(new Vector2(0.5f, 0.5f), new Vector2(300f, Theme.MinTouch + 24f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        // No click handler is passed here; it is added as a persistent listener just below.
        KitButton button = Kit.Button(slot.gameObject, "Button", ShellText.Get(labelId), style, null);
        // the card is a template: its listener must follow it into every copy
        button.onClick.AddPersistentListener(onClick);
        // The bottom 56 is left free for the gift amount. The encourage and remind buttons go
        // through here too, so their labels sit equally high without an amount.
        button.label?.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, 56f);
        return slot.gameObject;
    }

    // the gift on the collect button: its currency's icon and amount under the label
    private static (GameObject row, Text amount) Amount(GameObject button, string name, string icon, Color32 color)
    {
        RectTransform row = UIBuilder.Rect(button, name).BottomBar(56f, Theme.Grid);
        // The slot is 300 wide with its centre at 150. The 40-wide icon, moved 70 to the left,
        // spans 60 to 100, and the amount starts at the centre.
        Kit.Icon(UIBuilder.Rect(row.gameObject, "Icon").Place(new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), new Vector2(-70f, 0f), new Vector2(0.5f, 0.5f)).gameObject, icon, color);
        Text amount = Kit.Label(row.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Amount");
        amount.rectTransform.Stretch(150f, 0f);
        amount.color = Theme.TextOnAccent;
        amount.fontStyle = FontStyle.Bold;
        return (row.gameObject, amount);
    }

    /// <summary>
    /// Builds one waiting state: a caption over a bar that shows the time left. The caller links
    /// the root to a trigger and keeps the bar on the card; the card passed in must be the one that
    /// owns the bar, as it is told when the time is up.
    /// </summary>
    private static (GameObject root, TimeLimitProgressBar bar) Cooldown(GameObject parent, string name, string captionId, Color32 color, TennisClubGameDataPlayerView card)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        Kit.Label(root.gameObject, ShellText.Get(captionId), TextRole.Caption, TextAnchor.MiddleCenter, "Caption").rectTransform.TopBar(48f, Theme.Gutter);
        RectTransform slot = UIBuilder.Rect(root.gameObject, "Bar").Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 56f), new Vector2(0f, -Theme.Gutter), new Vector2(0.5f, 0.5f));
        KitProgressBar look = Kit.ProgressBar(slot.gameObject, "Look", color);
        TimeLimitProgressBar bar = look.gameObject.AddComponent<TimeLimitProgressBar>();
        // Depends on the progress bar having a child named "FillArea"; if that name changes, this
        // throws while the card is being built.
        bar.m_ProgressRect = look.gameObject.Find("FillArea")!.GetComponent<RectTransform>();
        // Persistent for the same reason as the buttons' listeners: the bar is part of the copied
        // template. The completion listener below follows the same rule.
        bar.m_OnTimeUpdateLoopFinished.AddPersistentListener(look.ShowTimeLimitProgress);
        // The countdown is written into the bar's own value label, so the bar must have been made
        // with one. The same label's rect is then given to the bar as its time view.
        TextTimeSpanView left = look.valueText!.gameObject.AddComponent<TextTimeSpanView>();
        left.m_Context = DataModel.UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft;
        left.m_DisplayOnlyPositiveDelays = true;
        bar.m_TimeLeftTimeSpanView = look.valueText.rectTransform;
        bar.m_OnTimeLimitCompleteEvent.AddPersistentListener(card.OnProgressBarCompleted);
        return (root.gameObject, bar);
    }
}
