using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

// The page-like popup and its thanks, the follow-us popup and its no-connection popup.
public static partial class SocialScreens
{
    /// <summary>
    /// The page-like popup: the like (or the login) as its one main action, the never-again choice above it, and its
    /// close button as the one way out for later; sized to the look it shows.
    /// </summary>
    internal static FacebookLikePopupAppFlowView BuildLikePopup(GameObject popups)
    {
        float buttons = 2f * (Theme.MinTouch + Theme.Gutter);
        (FacebookLikePopupAppFlowView view, GameObject content) = PopupView<FacebookLikePopupAppFlowView>(popups, "FacebookLikePopup", ShellText.Get("ID_SOCIAL_LIKE_TITLE"),
            PopupHeight, v => v.DismissView());
        // the page's thumb over the like, the network's sign-in over the login
        Image page = Picture(content, "Page", "social/like-page", 160f, 0f);
        Image connect = Picture(content, "Connect", "social/connect", 160f, 0f);
        // under the picture, the look shown: its reward while unpaid, its text's lines and the two rows of buttons
        var parts = new List<(RectTransform, Func<float>)> { Sized(page.gameObject.parent!, 160f), Sized(connect.gameObject.parent!, 160f) };
        // one block per look: the like or the login, each with its reward while unpaid
        foreach ((string look, string bodyId, string buttonId, bool like, bool withReward) in new[]
        {
            ("FirstLike", "ID_SOCIAL_LIKE_FIRST_BODY", "ID_SOCIAL_LIKE_BUTTON", true, true),
            ("NormalLike", "ID_SOCIAL_LIKE_BODY", "ID_SOCIAL_LIKE_BUTTON", true, false),
            ("FirstLogin", "ID_SOCIAL_LIKE_FIRST_LOGIN_BODY", "ID_SOCIAL_CONNECT_BUTTON", false, true),
            ("NormalLogin", "ID_SOCIAL_LIKE_LOGIN_BODY", "ID_SOCIAL_CONNECT_BUTTON", false, false),
        })
        {
            RectTransform block = UIBuilder.Rect(content, look).Stretch(0f, 0f, 184f, 0f);
            view.m_Looks.Link(look, block.gameObject);
            view.m_Looks.Link(look, (like ? page : connect).gameObject.parent!);
            if (withReward)
            {
                (_, Text amount) = Reward(block.gameObject, "Reward", "gem", Theme.HardCurrencyText, 0f);
                if (like)
                    view.m_CurrencyRewardLike = amount;
                else
                    view.m_CurrencyRewardLogin = amount;
            }
            Text body = Kit.Label(block.gameObject, ShellText.Get(bodyId), TextRole.Secondary, TextAnchor.MiddleCenter, "Body");
            float above = withReward ? Theme.RowMedium : 0f;
            body.rectTransform.Stretch(0f, 0f, above, buttons);
            parts.Add((block, () => above + KitPopup.LinesHeight(body) + buttons));
            Action press = look switch
            {
                "FirstLike" => view.OnFacebookFirstLikeRequest,
                "NormalLike" => view.OnFacebookNormalLikeRequest,
                _ => view.OnFacebookLoginRequest,
            };
            ButtonRow(block.gameObject, "Main", 0f, ShellText.Get(buttonId), () =>
            {
                view.OnButtonClickPlayAudio();
                press();
            }, ButtonStyle.Primary);
        }
        ButtonRow(content, "Never", Theme.MinTouch + Theme.Gutter, ShellText.Get("ID_SOCIAL_LIKE_NEVER"), view.OnNerverAgainRequest, ButtonStyle.Secondary);
        // the buttons lie in the look's own room, at the content's foot
        view.m_Fit = FitToParts(view, 0, [.. parts]);
        return view;
    }

    internal static FacebookLikeSuccessPopupAppFlowView BuildLikeSuccessPopup(GameObject popups)
    {
        // its button is its one way out, which the back key presses
        (FacebookLikeSuccessPopupAppFlowView view, GameObject content) = PopupView<FacebookLikeSuccessPopupAppFlowView>(popups, "FacebookLikeSuccessPopup", ShellText.Get("ID_SOCIAL_LIKE_SUCCESS_TITLE"), PopupHeight, null);
        Image page = Picture(content, "Page", "social/like-page", 160f, 0f);
        view.m_nameField = Body(content, "", 184f, Theme.RowSmall, TextRole.Header);
        (GameObject reward, Text amount) = Reward(content, "Reward", "gem", Theme.HardCurrencyText, 300f);
        view.m_currencyReward = amount;
        Text body = Body(content, ShellText.Get("ID_SOCIAL_LIKE_SUCCESS_BODY"), 420f, 160f, TextRole.Secondary);
        view.m_Frame!.backKeyButton = ButtonRow(content, "Ok", 0f, ShellText.Get("ID_PROGRESSION_OK"), view.OnClickButton, ButtonStyle.Primary);
        // the amount is filled as the popup opens, and its row is then centred on it with its icon
        FitToParts(view, 1, Sized(page.gameObject.parent!, 160f), Sized(view.m_nameField.gameObject, Theme.RowSmall), Sized(reward, Theme.RowSmall), Lines(body)).beforeFit = () =>
        {
            view.ShowReward();
            CentreReward(reward, amount);
        };
        return view;
    }

    internal static FUOIPopupAppFlowView BuildFollowUsPopup(GameObject popups)
    {
        (FUOIPopupAppFlowView view, GameObject content) = PopupView<FUOIPopupAppFlowView>(popups, "FUOIPopup", ShellText.Get("ID_INSTAGRAM_POPUP_TITLE"), PopupHeight + 120f, v => v.DismissView());
        view.m_VelmoraInstagramAccount = Picture(content, "Account", "social/follow-account", FUOIPopupAppFlowView.AccountSize, 0f);
        RectTransform name = UIBuilder.Rect(content, "Name").Place(new Vector2(0.5f, 1f), new Vector2(540f, Theme.RowSmall), new Vector2(0f, -176f), new Vector2(0.5f, 1f));
        view.m_AccountName = name;
        Kit.Label(name.gameObject, "@" + (GameConfiguration.fuoiLayoutObject?.GetInstagramAccountID() is { Length: > 0 } id ? id : FUOIPopupAppFlowView.DefaultAccountName),
            TextRole.Header, TextAnchor.MiddleCenter, "Text");
        RectTransform verified = UIBuilder.Rect(name.gameObject, "Verified").Place(new Vector2(1f, 0.5f), new Vector2(56f, 56f), Vector2.Zero, new Vector2(0f, 0.5f));
        view.m_VerifiedAccount = Kit.Icon(verified.gameObject, "check", Theme.Info, "Icon");
        view.m_Looks.Link("VerifiedIconShow", verified.gameObject);

        view.m_Benefits = Kit.Label(content, ShellText.Get("ID_INSTAGRAM_POPUP_BENEFITS"), TextRole.Secondary, TextAnchor.MiddleCenter, "Benefits");
        view.m_Benefits.rectTransform.TopBar(Theme.RowMedium, 290f);
        (GameObject reward, Text amount) = Reward(content, "Reward", "gem", Theme.HardCurrencyText, 0f);
        // the follow reward's line is a sentence ("Follow us: 25 gems"): set a size under the title's, and centred with its icon when filled
        amount.fontSize = amount.resizeTextMaxSize = Kit.SizeOf(TextRole.Header);
        view.m_CurrencyRewardFollow = amount;
        view.m_Looks.Link("FollowUsButtonWithCurrency", reward);

        // the buttons from the foot up: the never-again one, on top, shows from a few offers on; the close button
        // is the one way out for later
        ButtonRow(content, "Follow", 0f, ShellText.Get("ID_INSTAGRAM_POPUP_FOLLOW"), () =>
        {
            view.OnButtonClickPlayAudio();
            view.OnFollowButtonPressed();
        }, ButtonStyle.Primary);
        GameObject never = ButtonRow(content, "Never", Theme.MinTouch + Theme.Gutter, ShellText.Get("ID_SOCIAL_LIKE_NEVER"), view.OnNeverAgainRequest, ButtonStyle.Secondary).gameObject.parent!;
        view.m_Looks.Link("3ButtonsDisplay", never);
        view.m_Reward = reward;
        view.m_Never = never;
        return view;
    }

    private static FUOINoConnectionPopupAppFlowView BuildFollowUsNoConnection(GameObject popups)
        => Notice<FUOINoConnectionPopupAppFlowView>(popups, "FUOINoConnectionPopup", "ID_SOCIAL_CONNECTION_LOST_TITLE", "ID_INSTAGRAM_NO_CONNECTION_BODY");
}
