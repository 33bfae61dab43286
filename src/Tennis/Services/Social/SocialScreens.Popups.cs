/*
 * Builds the popups through which the social manager talks to the player about logging in and out,
 * lost connections and declined permissions. LinkManagerPopups is the way in: it stores the popups
 * in the manager's slots and then marks their back-key handlers. Plain popups go through Message,
 * with Notice as its one-button form, while ConnectInvitation, FirstLogin and SignInWindow lay out
 * their own content. Button presses run back into FacebookManager.Instance or into the view
 * itself. The manager's sdk must be set before the call, because it decides whether a sign-in
 * window is built.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

// The social network's own popups and its sign-in window, linked to the manager, which shows them directly.
public static partial class SocialScreens
{
    /// <summary>
    /// The popups have to be built before the loop at the end, which searches their finished
    /// objects for back-key handlers; one created after it would stay unmarked.
    /// </summary>
    internal static void LinkManagerPopups(FacebookManager manager, GameObject popups)
    {
        // the confirmation's close button is its way out; a notice's button is its own
        manager.m_LogOutPopUpAppFlowView = Message<BaseAnimatorAppFlowView>(popups, "FacebookLogout", "ID_SOCIAL_LOGOUT_TITLE", "ID_SOCIAL_LOGOUT_BODY", null,
            ("ID_SOCIAL_LOGOUT_CONFIRM", ButtonStyle.Destructive, v =>
            {
                // The popup is told to close before the log-out starts, so its closing does not
                // wait on the outcome.
                v.DismissView();
                FacebookManager.Instance.FacebookLogout();
            }));
        manager.m_LoginWelcomeBackPopUpAppFlowView = Notice<BaseAnimatorAppFlowView>(popups, "FacebookWelcomeBack", "ID_SOCIAL_WELCOME_BACK_TITLE", "ID_SOCIAL_WELCOME_BACK_BODY");
        manager.m_LoginFailurePopupAppFlowView = Notice<BaseAnimatorAppFlowView>(popups, "FacebookLoginFailure", "ID_SOCIAL_LOGIN_FAILURE_TITLE", "ID_SOCIAL_LOGIN_FAILURE_BODY");
        manager.m_ConnectionLostAppFlowView = Notice<BaseAnimatorAppFlowView>(popups, "FacebookConnectionLost", "ID_SOCIAL_CONNECTION_LOST_TITLE", "ID_SOCIAL_CONNECTION_LOST_BODY");
        // its three answers, "Later" the way out
        manager.m_PermissionDeclinedAppFlowView = Message<BaseAnimatorAppFlowView>(popups, "FacebookPermissionDeclined", "ID_SOCIAL_PERMISSION_DECLINED_TITLE", "ID_SOCIAL_PERMISSION_DECLINED_BODY",
            "ID_SOCIAL_PERMISSION_DECLINED_LATER",
            ("ID_SOCIAL_PERMISSION_DECLINED_NEVER", ButtonStyle.Secondary, _ => FacebookManager.Instance.FacebookPermissionsDeclinedDontAskAgain()),
            ("ID_SOCIAL_PERMISSION_DECLINED_LATER", ButtonStyle.Secondary, _ => FacebookManager.Instance.FacebookPermissionDeclinedAskLater()),
            ("ID_SOCIAL_PERMISSION_DECLINED_LOGIN", ButtonStyle.Primary, _ => FacebookManager.Instance.FacebookPermissionsDeclinedLogin()));
        manager.m_LoginPopupAppFlowView = ConnectInvitation(popups);
        manager.m_FirstLoginPopUpAppFlowView = FirstLogin(popups);
        // Has to name every slot filled above: a popup left out would keep back-key handlers that
        // are not marked as the social network's.
        List<BaseAnimatorAppFlowView?> own = [manager.m_LogOutPopUpAppFlowView, manager.m_LoginWelcomeBackPopUpAppFlowView, manager.m_LoginFailurePopupAppFlowView,
            manager.m_ConnectionLostAppFlowView, manager.m_PermissionDeclinedAppFlowView, manager.m_LoginPopupAppFlowView, manager.m_FirstLoginPopUpAppFlowView];
        // Only the local network needs a window drawn by the game. It has no slot on the manager:
        // the network gets it through Register, and it joins the list so that its back key is
        // marked like the others.
        if (manager.sdk is LocalSocialNetwork local)
        {
            SocialSignInWindow window = SignInWindow(popups);
            window.Register(local);
            own.Add(window);
        }
        // while one of them shows, the back key is theirs alone
        foreach (BackButtonAndroidInvokeButton invoker in own.OfType<BaseAnimatorAppFlowView>().SelectMany(popup => popup.gameObject.GetComponentsInChildren<BackButtonAndroidInvokeButton>(true)))
            invoker.m_IsFacebookPopup = true;
    }

    /// <summary>A notice: a title, a text and its "OK", which the back key presses.</summary>
    private static TView Notice<TView>(GameObject popups, string name, string titleId, string bodyId) where TView : BaseAnimatorAppFlowView, new()
        => Message<TView>(popups, name, titleId, bodyId, "ID_PROGRESSION_OK", ("ID_PROGRESSION_OK", ButtonStyle.Primary, v => v.DismissView()));

    /// <summary>
    /// A title, a text and a column of buttons (the main one last, at the bottom), sized to the text. The button labelled
    /// <paramref name="wayOutId"/> is the way out, which the back key presses; with none, the close button is.
    /// </summary>
    private static TView Message<TView>(GameObject popups, string name, string titleId, string bodyId, string? wayOutId,
        params (string label, ButtonStyle style, Action<TView> onClick)[] buttons)
        where TView : BaseAnimatorAppFlowView, new()
    {
        (TView view, GameObject content) = PopupView<TView>(popups, name, ShellText.Get(titleId), PopupHeight, wayOutId is null ? v => v.DismissView() : null);
        Text body = Kit.Label(content, ShellText.Get(bodyId), TextRole.Body, TextAnchor.MiddleCenter, "Body");
        // Rows are placed from the foot upwards while the array reads from top to bottom, so it is
        // taken from its end. With the three answers to declined permissions, i = 0 puts LOGIN at
        // the foot, i = 1 puts LATER one step up and i = 2 puts NEVER on top.
        for (int i = 0; i < buttons.Length; i++)
        {
            (string label, ButtonStyle style, Action<TView> onClick) = buttons[buttons.Length - 1 - i];
            // The step is one button and a gutter. The handler captures variables declared inside
            // the loop's body, so each button keeps its own action.
            KitButton button = ButtonRow(content, "Button" + i, i * (Theme.MinTouch + Theme.Gutter), ShellText.Get(label), () => onClick(view), style);
            // Compares text ids, not the translated texts. A null wayOutId matches no button, and
            // PopupView has then been given a close action instead; any other value has to be the
            // id of one of the buttons, or the back key gets none.
            if (label == wayOutId)
                view.m_Frame!.backKeyButton = button;
        }
        // One row is reserved for each button, so the popup grows with the number of answers as
        // well as with the length of its text.
        FitToParts(view, buttons.Length, Lines(body));
        return view;
    }

    /// <summary>The invitation to connect, its close button the way out; before the first login it announces the reward.</summary>
    private static BaseAnimatorAppFlowView ConnectInvitation(GameObject popups)
    {
        (BaseAnimatorAppFlowView view, GameObject content) = PopupView<BaseAnimatorAppFlowView>(popups, "FacebookConnect", ShellText.Get("ID_SOCIAL_CONNECT_TITLE"), PopupHeight, v => v.DismissView());
        // The contents are placed by their distance from the top: the picture takes 0 to 160, the
        // reward starts at 184 and the body at 300.
        Image page = Picture(content, "Page", "social/like-page", 160f, 0f);
        FacebookLoginPopup parts = view.gameObject.AddComponent<FacebookLoginPopup>();
        (GameObject reward, Text amount) = Reward(content, "Reward", "gem", Theme.HardCurrencyText, 184f);
        // Sits on the amount's own object and is kept in a local, because the fit below calls it
        // each time it is about to measure.
        FacebookSetRewardInPopup rewardText = amount.gameObject.AddComponent<FacebookSetRewardInPopup>();
        rewardText.m_TextHardCurrency = amount;
        // Hands the whole reward row, icon and amount together, to the component as its top
        // content, so the two are treated as one.
        parts.m_TopContent = reward;
        Text body = Body(content, ShellText.Get("ID_SOCIAL_CONNECT_BODY"), 300f, 220f, TextRole.Secondary);
        // The login is passed on as a callback instead of being called here, so the privacy step
        // decides when it runs. The invitation closes first and does not stay under that step.
        ButtonRow(content, "Connect", 0f, ShellText.Get("ID_SOCIAL_CONNECT_BUTTON"), () =>
        {
            view.DismissView();
            PlayerHelpers.GoToGDPRPopupIfNecessary(PlayerHelpers.GDPRFacebookPopupIndex, true, nameof(AppAnalytics.ScreenName.TennisClub), FacebookManager.Instance.SendFacebookLogin);
        }, ButtonStyle.Primary);
        // The order inside beforeFit matters: UpdateData writes the amount, and CentreReward then
        // centres the row on the text it finds. The other way round, the row would be centred on
        // the previous text, which is empty the first time.
        FitToParts(view, 1, Sized(page.gameObject.parent!, 160f), Sized(reward, Theme.RowSmall), Lines(body)).beforeFit = () =>
        {
            rewardText.UpdateData();
            CentreReward(reward, amount);
        };
        return view;
    }

    /// <summary>The first login's reward; its button collects it, and the back key presses it.</summary>
    private static FacebookFirstLoginRewardAppFlowView FirstLogin(GameObject popups)
    {
        (FacebookFirstLoginRewardAppFlowView view, GameObject content) = PopupView<FacebookFirstLoginRewardAppFlowView>(popups, "FacebookFirstLogin", ShellText.Get("ID_SOCIAL_FIRST_LOGIN_TITLE"), PopupHeight, null);
        Image page = Picture(content, "Page", "social/like-page", 160f, 0f);
        (GameObject reward, Text amount) = Reward(content, "Reward", "gem", Theme.HardCurrencyText, 184f);
        // Gives the view the text to write its amount into; the label is created without one.
        view.m_Reward = amount;
        Text body = Body(content, ShellText.Get("ID_SOCIAL_FIRST_LOGIN_BODY"), 300f, 220f, TextRole.Secondary);
        // DismissView is the only action wired to the button, so collecting the reward has to
        // happen through that method. The back key takes the same route, and there is no close
        // action that would go round it.
        view.m_Frame!.backKeyButton = ButtonRow(content, "Collect", 0f, ShellText.Get("ID_SOCIAL_FIRST_LOGIN_BUTTON"), view.DismissView, ButtonStyle.Primary);
        FitToParts(view, 1, Sized(page.gameObject.parent!, 160f), Sized(reward, Theme.RowSmall), Lines(body));
        return view;
    }

    /// <summary>
    /// Asks for the player's consent on behalf of the local network. The answer leaves through the
    /// window's OnContinue or OnCancel, and the friends choice is kept on the window itself, not in
    /// the layout.
    /// </summary>
    private static SocialSignInWindow SignInWindow(GameObject popups)
    {
        (SocialSignInWindow window, GameObject content) = PopupView<SocialSignInWindow>(popups, "SocialSignIn", ShellText.Get("ID_SOCIAL_SIGN_IN_TITLE"),
            PopupHeight, w => w.OnCancel());
        // no account yet: an empty portrait and the signed-out state
        RectTransform account = UIBuilder.Rect(content, "Account").Place(new Vector2(0.5f, 1f), new Vector2(144f, 144f), Vector2.Zero, new Vector2(0.5f, 1f));
        // A faint backdrop only: with raycasts off it takes no touches.
        Kit.Sliced(account.gameObject, "Disc", KitArt.Pill, KitArt.PillBorder, Theme.WithAlpha(Color32.white, 0.12f), round: true).raycastTarget = false;
        // Inset by one and a half gutters on each side, so the icon is 144 less three gutters
        // across. With a gutter of 24 that would be 72, half the disc.
        Kit.Icon(UIBuilder.Rect(account.gameObject, "Icon").Stretch(Theme.Gutter * 1.5f, Theme.Gutter * 1.5f, Theme.Gutter * 1.5f, Theme.Gutter * 1.5f).gameObject,
            "nav-profile", Theme.TextSecondary);
        Text signedOut = Body(content, ShellText.Get("ID_SOCIAL_SIGN_IN_SIGNED_OUT"), 152f, Theme.RowSmall, TextRole.Header);
        Text asks = Body(content, ShellText.Get("ID_SOCIAL_SIGN_IN_ASKS"), 256f, 200f, TextRole.Secondary);

        // Raised by the height of "Continue" and a gutter, so that it stands just above that
        // button.
        RectTransform row = UIBuilder.Rect(content, "Friends").BottomBar(Theme.RowMedium, Theme.MinTouch + Theme.Gutter);
        Kit.Panel(row.gameObject, "Panel");
        RectTransform box = UIBuilder.Rect(row.gameObject, "Switch").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall - Theme.Grid, Theme.RowSmall - Theme.Grid), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        // The box starts from the window's own m_ShareFriends, so what is drawn agrees with the
        // value held before the first press; later presses go to OnFriendsSwitch.
        window.m_FriendsSwitch = Kit.Checkbox(box.gameObject, window.m_ShareFriends, window.OnFriendsSwitch, "Button");
        // The box ends at Gutter + RowSmall - Grid and the text starts at RowSmall + 2 x Gutter,
        // which leaves a gutter and a Grid between them.
        Kit.Label(row.gameObject, ShellText.Get("ID_SOCIAL_SIGN_IN_SHARE_FRIENDS"), TextRole.Secondary, TextAnchor.MiddleLeft, "Text")
            .rectTransform.Stretch(Theme.RowSmall + 2f * Theme.Gutter, Theme.Gutter);

        // the close button is the one way out: it answers no, as the back key does
        ButtonRow(content, "Continue", 0f, ShellText.Get("ID_SOCIAL_SIGN_IN_CONTINUE"), window.OnContinue, ButtonStyle.Primary);
        // The count of 1 covers "Continue" alone, so the friends row has to be listed as a part;
        // without it the window would come out too short by that row.
        FitToParts(window, 1, Sized(account.gameObject, 144f), Sized(signedOut.gameObject, Theme.RowSmall), Lines(asks), Sized(row.gameObject, Theme.RowMedium));
        return window;
    }
}
