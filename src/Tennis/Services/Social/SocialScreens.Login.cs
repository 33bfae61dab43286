using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

public static partial class SocialScreens
{
    /// <summary>
    /// Puts the login block on <paramref name="block"/>: while disconnected the connect button in
    /// <paramref name="buttons"/>, with the first-login reward in <paramref name="captionBox"/> while unpaid; once
    /// connected the player's name in that box and the log-out button. <paramref name="loginOf"/> picks the block's
    /// login handler, which names the screen it is on. Beside a screen's own main action the connect button is an
    /// outline one (<paramref name="connectStyle"/>) and the reward a pill (<paramref name="rewardPill"/>).
    /// </summary>
    public static SocialFacebookLogin AddLoginBlock(GameObject block, GameObject buttons, GameObject captionBox, Func<SocialFacebookLogin, Action> loginOf,
        ButtonStyle connectStyle = ButtonStyle.Primary, bool rewardPill = false)
    {
        SocialFacebookLogin login = block.AddComponent<SocialFacebookLogin>();
        var looks = new TriggerLooks();
        login.m_SocialFacebookLoginAnimator = looks;
        if (rewardPill)
        {
            GameObject pill = UIBuilder.Rect(captionBox, "RewardPill").Stretch().gameObject;
            Kit.Pill(pill, "Fill");
            login.m_CurrencyReward = Kit.Label(pill, "", TextRole.Body, TextAnchor.MiddleCenter, "Reward");
            login.m_CurrencyReward.color = Theme.PillText;
            login.m_CurrencyReward.rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
            looks.Link(login.m_FirstLoginTrigger, pill);
        }
        else
        {
            login.m_CurrencyReward = RewardCaption(captionBox);
            looks.Link(login.m_FirstLoginTrigger, login.m_CurrencyReward.gameObject);
        }
        login.m_UserName = Kit.Label(captionBox, "", TextRole.Secondary, TextAnchor.UpperLeft, "UserName");
        login.m_UserName.rectTransform.Stretch();
        looks.Link(login.m_LogoutTrigger, login.m_UserName.gameObject);
        KitButton connect = Kit.Button(buttons, "Connect", ShellText.Get("ID_SOCIAL_CONNECT_BUTTON"), connectStyle, loginOf(login));
        looks.Link(login.m_FirstLoginTrigger, connect.gameObject);
        looks.Link(login.m_NormalLoginTrigger, connect.gameObject);
        looks.Link(login.m_LogoutTrigger, Kit.SecondaryButton(buttons, ShellText.Get("ID_SOCIAL_LOGOUT_CONFIRM"), login.OnFacebookLogOutRequested, "Logout").gameObject);
        return login;
    }

    /// <summary>The height of <see cref="LoginStrip"/>.</summary>
    public const float LoginStripHeight = Theme.RowLarge;

    /// <summary>The login block as a strip along the bottom of <paramref name="parent"/>: its offer, its reward or the player's name, its button.</summary>
    public static SocialFacebookLogin LoginStrip(GameObject parent, Func<SocialFacebookLogin, Action> loginOf)
    {
        RectTransform strip = UIBuilder.Rect(parent, "FacebookLogin").BottomBar(LoginStripHeight - Theme.Gutter, Theme.Gutter).Inset();
        Kit.Panel(strip.gameObject, "Panel");
        // the social network's own picture of connecting, not the club's house
        Kit.Art(UIBuilder.Rect(strip.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(Theme.Gutter + 32f, 0f), new Vector2(0.5f, 0.5f)).gameObject,
            "social/connect", "Icon");
        const float buttonWidth = 320f, textLeft = 64f + 2f * Theme.Gutter, textRight = buttonWidth + 2f * Theme.Gutter;
        // the offer stands on its caption, the two meeting at the strip's middle
        const float middle = (LoginStripHeight - Theme.Gutter) / 2f;
        Kit.Label(strip.gameObject, ShellText.Get("ID_SOCIAL_LOGIN_STRIP_TEXT"), TextRole.Body, TextAnchor.LowerLeft, "Text").rectTransform.Stretch(textLeft, textRight, Theme.Grid, middle);
        GameObject caption = UIBuilder.Rect(strip.gameObject, "Caption").Stretch(textLeft, textRight, middle, Theme.Grid).gameObject;
        GameObject buttons = UIBuilder.Rect(strip.gameObject, "Buttons").Place(new Vector2(1f, 0.5f), new Vector2(buttonWidth, Theme.MinTouch - Theme.Grid * 2f), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f)).gameObject;
        // the strip stands beside the screen's own buttons (the bank's prices): its connect is an outline one
        return AddLoginBlock(strip.gameObject, buttons, caption, loginOf, ButtonStyle.Secondary);
    }

    /// <summary>A first reward's caption filling <paramref name="box"/> from its top, under its title, in the gems' colour.</summary>
    public static Text RewardCaption(GameObject box)
    {
        Text caption = Kit.Label(box, "", TextRole.Caption, TextAnchor.UpperLeft, "Reward");
        caption.rectTransform.Stretch();
        caption.color = Theme.HardCurrencyText;
        return caption;
    }
}
