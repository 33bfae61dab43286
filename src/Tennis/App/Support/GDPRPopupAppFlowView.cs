using System.Collections;
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The data-privacy consent: its login (or support) button works only once the opt-in box is ticked; the
/// agreement is saved, then the caller's next step runs. Without internet a small popup says so.
/// </summary>
public sealed class GDPRPopupAppFlowView : BaseAnimatorAppFlowView
{
    public const string HomeRoute = "/home";
    public const string FirstLoginButtonId = "ID_GDPR_FACEBOOK_FIRST_LOGIN_BUTTON";
    public const string CheckmarkSound = "ID_AUDIO_GDPR_CHECKMARK";
    /// <summary>Real seconds the screen waits for its save to be written before it goes on (saves are held back in the first week).</summary>
    public const float SaveWaitSeconds = 1f;

    public static readonly IReadOnlyDictionary<string, string> TextsFacebookPopup = new Dictionary<string, string>
    {
        ["Title"] = "ID_GDPR_FACEBOOK_TITLE", ["Subtitle"] = "ID_GDPR_FACEBOOK_SUBTITLE", ["Text"] = "ID_GDPR_FACEBOOK_TEXT",
        ["OptInText"] = "ID_GDPR_FACEBOOK_OPTIN_TEXT", ["CloseButton"] = "ID_GDPR_FACEBOOK_CLOSE_BUTTON", ["LoginButton"] = "ID_GDPR_FACEBOOK_LOGIN_BUTTON",
    };

    public static readonly IReadOnlyDictionary<string, string> TextsSupportDeskPopup = new Dictionary<string, string>
    {
        ["Title"] = "ID_GDPR_SUPPORTDESK_TITLE", ["Subtitle"] = "ID_GDPR_SUPPORTDESK_SUBTITLE", ["Text"] = "ID_GDPR_SUPPORTDESK_TEXT",
        ["OptInText"] = "ID_GDPR_SUPPORTDESK_OPTIN_TEXT", ["CloseButton"] = "ID_GDPR_SUPPORTDESK_CLOSE_BUTTON",
        ["LoginButton"] = "ID_GDPR_SUPPORTDESK_CUSTOMER_SUPPORT_BUTTON",
    };

    public KitButton? m_loginButton;
    public KitCheckbox? m_OptInBox;
    public Text? m_subtitleText, m_textText, m_optinText;
    public KitPopupAppFlowView? m_noConnectionPopup;
    public int m_currentState;
    private bool m_OptIn;
    private bool m_Finishing;
    private Routine? m_SaveWait;
    /// <summary>The bank's page while the consent asked from it is open: see-through and letting taps through.</summary>
    private CanvasGroup? m_BankCanvasGroup;

    public bool isOptInTicked => m_OptIn;
    public bool isFirstLoginVariant { get; private set; }
    public bool isLoginInteractable => m_loginButton is { interactable: true };

    /// <summary>Prepares the screen for the consent asked (Facebook or support) with the box unticked.</summary>
    public void Initialize()
    {
        m_currentState = PersistentData.GDPRPopupState;
        IReadOnlyDictionary<string, string> texts = isSupportDesk ? TextsSupportDeskPopup : TextsFacebookPopup;
        m_noConnectionPopup?.InitialDismiss();
        HideBank(PersistentData.GDPRComeFromScreen == nameof(AppAnalytics.ScreenName.Bank)
            ? (BankManager.Instance.m_Screens as BankScreens)?.page.GetComponent<CanvasGroup>() : null);
        if (m_Frame is { } frame)
            frame.title.text = ShellText.Get(texts["Title"]);
        m_subtitleText?.text = ShellText.Get(texts["Subtitle"]);
        m_textText?.text = ShellText.Get(texts["Text"]);
        m_optinText?.text = ShellText.Get(texts["OptInText"]);
        FitToText();
        // a player who never logged in is shown the reward of his first login on the button
        isFirstLoginVariant = m_currentState == PlayerHelpers.GDPRFacebookPopupIndex && Game.currentGameState?.socialInfo is { firstLoginHcRewardCollected: false };
        m_loginButton?.label?.text = isFirstLoginVariant
            ? ShellText.Get(FirstLoginButtonId, PlayerHelpers.GetSocialFirstLoginReward())
            : ShellText.Get(texts["LoginButton"]);
        m_Finishing = false;
        SetOptIn(false, withSound: false);
        if (isSupportDesk)
            AppAnalytics.supportdeskGDPRPopupDisplayed(PersistentData.GDPRComeFromScreen);
        else
            AppAnalytics.fbGDPRPopupDisplayed(PersistentData.GDPRComeFromScreen);
    }

    // the frame is as tall as the text shown needs, up to the height it was built with: no empty band under a short text
    private void FitToText()
    {
        if (m_Frame is not { } frame || m_textText is null)
            return;
        float most = PopupHeight - KitPopup.FrameHeightFor(TextTop + TextFoot);
        frame.FitContent(TextTop + KitPopup.LinesHeight(m_textText, most: most) + TextFoot);
    }

    private bool isSupportDesk => m_currentState == PlayerHelpers.GDPRSupportDeskPopupIndex;

    /// <summary>The opt-in box: the login button follows it; a tick is reported.</summary>
    public void OnOptInValueChanged(bool ticked)
    {
        SetOptIn(ticked, withSound: true);
        if (!ticked)
            return;
        if (isSupportDesk)
            AppAnalytics.supportdeskGDPROptInChecked(PersistentData.GDPRComeFromScreen);
        else
            AppAnalytics.fbGDPROptInChecked(PersistentData.GDPRComeFromScreen);
    }

    private void SetOptIn(bool ticked, bool withSound)
    {
        m_OptIn = ticked;
        if (withSound && Audio.isAvailable)
            Audio.Play(CheckmarkSound);
        m_loginButton?.interactable = ticked;
        m_OptInBox?.SetIsOnWithoutNotify(ticked);
    }

    /// <summary>Records the agreement, saves, then closes and runs the caller's next step (once).</summary>
    public void OnLoginClick()
    {
        if (!m_OptIn || m_Finishing)
            return;
        // the Facebook consent leads to the social network, which may answer without the internet
        bool reachable = m_currentState == PlayerHelpers.GDPRSupportDeskPopupIndex ? PersistentData.Instance.InternetAvailability : FacebookManager.Instance.IsNetworkReachable();
        if (!reachable)
        {
            m_noConnectionPopup?.Show();
            return;
        }
        m_Finishing = true;
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_SAVE_END, OnSaveEnd);
        GameState.SocialInfo? social = Game.currentGameState?.socialInfo;
        if (social is not null)
        {
            if (isSupportDesk)
                social.gdprSupportDeskPopupAgreed = true;
            else
                social.gdprFacebookPopupAgreed = true;
        }
        Game.SaveGameState();
        m_SaveWait = StartRoutine(GoOnWithoutSaveEnd());
    }

    private void OnSaveEnd(bool _) => FinishLogin();

    // the first week holds saves back, so no save end may come: the screen goes on anyway
    private IEnumerator GoOnWithoutSaveEnd()
    {
        yield return new WaitRealSeconds(SaveWaitSeconds);
        m_SaveWait = null;
        FinishLogin();
    }

    private void FinishLogin()
    {
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_SAVE_END, OnSaveEnd);
        StopRoutine(m_SaveWait);
        m_SaveWait = null;
        if (!m_Finishing)
            return;
        m_Finishing = false;
        OnCloseClick();
        Action? next = PersistentData.GDPRNextAction;
        PersistentData.GDPRNextAction = null;
        next?.Invoke();
    }

    // the bank stays open under the consent it asked: it comes back as it was once the consent closes
    private void HideBank(CanvasGroup? bank)
    {
        ShowBankAgain();
        m_BankCanvasGroup = bank;
        if (bank is null)
            return;
        (bank.alpha, bank.interactable, bank.blocksRaycasts) = (0f, false, false);
    }

    private void ShowBankAgain()
    {
        if (m_BankCanvasGroup is { } bank)
            (bank.alpha, bank.interactable, bank.blocksRaycasts) = (1f, true, true);
        m_BankCanvasGroup = null;
    }

    /// <summary>Leaves without agreeing: back to the caller's screen.</summary>
    public void OnCloseClick()
    {
        // asked from the bank, the consent still took the route of the screen under it: that screen comes back too
        bool overTheBank = m_BankCanvasGroup is not null;
        ShowBankAgain();
        if (PersistentData.GDPRComeFromFlow || overTheBank)
        {
            List<Request>? history = Router.history;
            Request back = history is { Count: >= 2 } ? history[^2] : new Request(HomeRoute);
            Router.DispatchTo(back, true);
        }
        Dismiss();
    }

    public void OnNoConnectionPopupClick()
    {
        m_noConnectionPopup?.DismissView();
        OnCloseClick();
    }

    public static GDPRPopupAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        GDPRPopupAppFlowView view = root.gameObject.AddComponent<GDPRPopupAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup popup = Kit.PopupFrame(root.gameObject, "", PopupHeight, view.OnCloseClick);
        view.m_Frame = popup;
        GameObject content = popup.content.gameObject;

        Image badge = Kit.Icon(UIBuilder.Rect(content, "Shield").Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowSmall, Theme.RowSmall)).gameObject, "lock", Theme.Accent, "Icon");
        badge.raycastTarget = false;
        view.m_subtitleText = Kit.Label(content, "", TextRole.Header, TextAnchor.MiddleCenter, "Subtitle");
        view.m_subtitleText.rectTransform.TopBar(Theme.RowSmall, Theme.RowSmall + Theme.Grid);
        view.m_textText = Kit.Label(content, "", TextRole.Secondary, TextAnchor.UpperCenter, "Text");
        view.m_textText.rectTransform.Stretch(0f, 0f, TextTop, TextFoot);

        RectTransform optIn = UIBuilder.Rect(content, "OptIn").BottomBar(Theme.RowMedium, Theme.MinTouch + Theme.Gutter);
        Kit.Panel(optIn.gameObject, "Panel");
        RectTransform boxRect = UIBuilder.Rect(optIn.gameObject, "Box").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall - Theme.Grid, Theme.RowSmall - Theme.Grid), new Vector2(Theme.Gutter, 0f));
        view.m_OptInBox = Kit.Checkbox(boxRect.gameObject, false, view.OnOptInValueChanged, "Button");
        view.m_optinText = Kit.Label(optIn.gameObject, "", TextRole.Secondary, TextAnchor.MiddleLeft, "OptInText");
        view.m_optinText.rectTransform.Stretch(Theme.RowSmall + 2f * Theme.Gutter, Theme.Gutter);

        RectTransform login = UIBuilder.Rect(content, "Login").BottomBar(Theme.MinTouch);
        view.m_loginButton = Kit.PrimaryButton(login.gameObject, "", view.OnLoginClick, "LoginButton");

        // its OK closes the consent as well; its close, which the back key clicks, closes the note alone
        view.m_noConnectionPopup = KitPopupAppFlowView.Build(root.gameObject, "NoConnection", ShellText.Get("ID_GDPR_NO_CONNECTION_TITLE"),
            ShellText.Get("ID_GDPR_NO_CONNECTION_BODY"), () => view.m_noConnectionPopup?.DismissView(), null,
            (ShellText.Get("ID_PROGRESSION_OK"), view.OnNoConnectionPopupClick));
        root.gameObject.SetActive(false);
        return view;
    }

    private const float PopupHeight = 1080f;
    // the content over the text (the lock, the subtitle) and under it (the opt-in row, the login button)
    private const float TextTop = 2f * Theme.RowSmall + Theme.Gutter;
    private const float TextFoot = Theme.RowMedium + Theme.MinTouch + 2f * Theme.Gutter;
}
