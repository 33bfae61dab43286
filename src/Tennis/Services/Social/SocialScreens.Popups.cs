using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

// The social network's own popups and its sign-in window, linked to the manager, which shows them directly.
public static partial class SocialScreens
{
    private const float MessageHeight = 720f;

    private static void LinkManagerPopups(FacebookManager manager, GameObject popups)
    {
        manager.m_LogOutPopUpAppFlowView = Message<BaseAnimatorAppFlowView>(popups, "FacebookLogout", "ID_SOCIAL_LOGOUT_TITLE", "ID_SOCIAL_LOGOUT_BODY",
            ("ID_SOCIAL_LOGOUT_STAY", ButtonStyle.Secondary, v => v.DismissView()), ("ID_SOCIAL_LOGOUT_CONFIRM", ButtonStyle.Destructive, v =>
            {
                v.DismissView();
                FacebookManager.Instance.FacebookLogout();
            }));
        manager.m_LoginWelcomeBackPopUpAppFlowView = Message<BaseAnimatorAppFlowView>(popups, "FacebookWelcomeBack", "ID_SOCIAL_WELCOME_BACK_TITLE", "ID_SOCIAL_WELCOME_BACK_BODY",
            ("ID_PROGRESSION_OK", ButtonStyle.Primary, v => v.DismissView()));
        manager.m_LoginFailurePopupAppFlowView = Message<BaseAnimatorAppFlowView>(popups, "FacebookLoginFailure", "ID_SOCIAL_LOGIN_FAILURE_TITLE", "ID_SOCIAL_LOGIN_FAILURE_BODY",
            ("ID_PROGRESSION_OK", ButtonStyle.Primary, v => v.DismissView()));
        manager.m_ConnectionLostAppFlowView = Message<BaseAnimatorAppFlowView>(popups, "FacebookConnectionLost", "ID_SOCIAL_CONNECTION_LOST_TITLE", "ID_SOCIAL_CONNECTION_LOST_BODY",
            ("ID_PROGRESSION_OK", ButtonStyle.Primary, v => v.DismissView()));
        manager.m_PermissionDeclinedAppFlowView = Message<BaseAnimatorAppFlowView>(popups, "FacebookPermissionDeclined", "ID_SOCIAL_PERMISSION_DECLINED_TITLE", "ID_SOCIAL_PERMISSION_DECLINED_BODY",
            ("ID_SOCIAL_PERMISSION_DECLINED_NEVER", ButtonStyle.Secondary, _ => FacebookManager.Instance.FacebookPermissionsDeclinedDontAskAgain()),
            ("ID_SOCIAL_PERMISSION_DECLINED_LATER", ButtonStyle.Secondary, _ => FacebookManager.Instance.FacebookPermissionDeclinedAskLater()),
            ("ID_SOCIAL_PERMISSION_DECLINED_LOGIN", ButtonStyle.Primary, _ => FacebookManager.Instance.FacebookPermissionsDeclinedLogin()));
        manager.m_LoginPopupAppFlowView = ConnectInvitation(popups);
        manager.m_FirstLoginPopUpAppFlowView = FirstLogin(popups);
        List<BaseAnimatorAppFlowView?> own = [manager.m_LogOutPopUpAppFlowView, manager.m_LoginWelcomeBackPopUpAppFlowView, manager.m_LoginFailurePopupAppFlowView,
            manager.m_ConnectionLostAppFlowView, manager.m_PermissionDeclinedAppFlowView, manager.m_LoginPopupAppFlowView, manager.m_FirstLoginPopUpAppFlowView];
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

    /// <summary>A title, a text and a column of buttons (the main one last, at the bottom).</summary>
    private static TView Message<TView>(GameObject popups, string name, string titleId, string bodyId, params (string label, ButtonStyle style, Action<TView> onClick)[] buttons)
        where TView : BaseAnimatorAppFlowView, new()
    {
        float height = MessageHeight + (buttons.Length - 1) * (Theme.MinTouch + Theme.Gutter);
        (TView view, GameObject content) = PopupView<TView>(popups, name, ShellText.Get(titleId), height, v => v.DismissView());
        Text body = Kit.Label(content, ShellText.Get(bodyId), TextRole.Body, TextAnchor.MiddleCenter, "Body");
        body.rectTransform.Stretch(0f, 0f, 0f, buttons.Length * (Theme.MinTouch + Theme.Gutter));
        for (int i = 0; i < buttons.Length; i++)
        {
            (string label, ButtonStyle style, Action<TView> onClick) = buttons[buttons.Length - 1 - i];
            ButtonRow(content, "Button" + i, i * (Theme.MinTouch + Theme.Gutter), ShellText.Get(label), () => onClick(view), style);
        }
        return view;
    }

    /// <summary>The invitation to connect; before the first login it announces the reward.</summary>
    private static BaseAnimatorAppFlowView ConnectInvitation(GameObject popups)
    {
        (BaseAnimatorAppFlowView view, GameObject content) = PopupView<BaseAnimatorAppFlowView>(popups, "FacebookConnect", ShellText.Get("ID_SOCIAL_CONNECT_TITLE"), PopupHeight, v => v.DismissView());
        Picture(content, "Page", "social/like-page", 160f, 0f);
        FacebookLoginPopup parts = view.gameObject.AddComponent<FacebookLoginPopup>();
        (GameObject reward, Text amount) = Reward(content, "Reward", "gem", Theme.HardCurrency, 184f);
        amount.gameObject.AddComponent<FacebookSetRewardInPopup>().m_TextHardCurrency = amount;
        view.m_OnShowEvent.AddListener(() => amount.GetComponent<FacebookSetRewardInPopup>()!.UpdateData());
        parts.m_TopContent = reward;
        Text body = Body(content, ShellText.Get("ID_SOCIAL_CONNECT_BODY"), 300f, 220f, TextRole.Secondary);
        body.rectTransform.Stretch(0f, 0f, 300f, 2f * (Theme.MinTouch + Theme.Gutter));
        ButtonRow(content, "Later", Theme.MinTouch + Theme.Gutter, ShellText.Get("ID_SOCIAL_CONNECT_LATER"), view.DismissView, ButtonStyle.Secondary);
        ButtonRow(content, "Connect", 0f, ShellText.Get("ID_SOCIAL_CONNECT_BUTTON"), () =>
        {
            view.DismissView();
            PlayerHelpers.GoToGDPRPopupIfNecessary(PlayerHelpers.GDPRFacebookPopupIndex, true, nameof(AppAnalytics.ScreenName.TennisClub), FacebookManager.Instance.SendFacebookLogin);
        }, ButtonStyle.Primary);
        return view;
    }

    private static FacebookFirstLoginRewardAppFlowView FirstLogin(GameObject popups)
    {
        (FacebookFirstLoginRewardAppFlowView view, GameObject content) = PopupView<FacebookFirstLoginRewardAppFlowView>(popups, "FacebookFirstLogin", ShellText.Get("ID_SOCIAL_FIRST_LOGIN_TITLE"), PopupHeight, v => v.DismissView());
        Picture(content, "Page", "social/like-page", 160f, 0f);
        (_, Text amount) = Reward(content, "Reward", "gem", Theme.HardCurrency, 184f);
        view.m_Reward = amount;
        Text body = Body(content, ShellText.Get("ID_SOCIAL_FIRST_LOGIN_BODY"), 300f, 220f, TextRole.Secondary);
        body.rectTransform.Stretch(0f, 0f, 300f, Theme.MinTouch + Theme.Gutter);
        ButtonRow(content, "Collect", 0f, ShellText.Get("ID_SOCIAL_FIRST_LOGIN_BUTTON"), view.DismissView, ButtonStyle.Primary);
        return view;
    }

    private static SocialSignInWindow SignInWindow(GameObject popups)
    {
        (SocialSignInWindow window, GameObject content) = PopupView<SocialSignInWindow>(popups, "SocialSignIn", ShellText.Get("ID_SOCIAL_SIGN_IN_TITLE"),
            PopupHeight + 80f - (Theme.MinTouch + Theme.Gutter), w => w.OnCancel());
        // no account yet: an empty portrait and the signed-out state
        RectTransform account = UIBuilder.Rect(content, "Account").Place(new Vector2(0.5f, 1f), new Vector2(144f, 144f), Vector2.Zero, new Vector2(0.5f, 1f));
        Kit.Sliced(account.gameObject, "Disc", KitArt.Pill, KitArt.PillBorder, Theme.WithAlpha(Color32.white, 0.12f), round: true).raycastTarget = false;
        Kit.Icon(UIBuilder.Rect(account.gameObject, "Icon").Stretch(Theme.Gutter * 1.5f, Theme.Gutter * 1.5f, Theme.Gutter * 1.5f, Theme.Gutter * 1.5f).gameObject,
            "nav-profile", Theme.TextSecondary);
        Body(content, ShellText.Get("ID_SOCIAL_SIGN_IN_SIGNED_OUT"), 152f, Theme.RowSmall, TextRole.Header);
        Text asks = Body(content, ShellText.Get("ID_SOCIAL_SIGN_IN_ASKS"), 256f, 200f, TextRole.Secondary);
        asks.rectTransform.Stretch(0f, 0f, 256f, Theme.RowMedium + Theme.MinTouch + 2f * Theme.Gutter);

        RectTransform row = UIBuilder.Rect(content, "Friends").BottomBar(Theme.RowMedium, Theme.MinTouch + Theme.Gutter);
        Kit.Panel(row.gameObject, "Panel");
        RectTransform box = UIBuilder.Rect(row.gameObject, "Switch").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall - Theme.Grid, Theme.RowSmall - Theme.Grid), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        window.m_FriendsSwitch = Kit.IconButton(box.gameObject, "check", window.OnFriendsSwitch, "Button", filled: true);
        Kit.Label(row.gameObject, ShellText.Get("ID_SOCIAL_SIGN_IN_SHARE_FRIENDS"), TextRole.Caption, TextAnchor.MiddleLeft, "Text")
            .rectTransform.Stretch(Theme.RowSmall + 2f * Theme.Gutter, Theme.Gutter);

        // the close button is the one way out: it answers no, as the back key does
        ButtonRow(content, "Continue", 0f, ShellText.Get("ID_SOCIAL_SIGN_IN_CONTINUE"), window.OnContinue, ButtonStyle.Primary);
        return window;
    }
}
