using _Router;
using Platform;
using QuenaroEngine;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The kit popup of the training and staff popups: a frame with a title, a body text and one or two buttons
/// along the bottom; its "Show" and "Dismiss" motion follows the flow's view.
/// </summary>
public sealed class ProgressionPopup
{
    /// <summary>Frame height: the title band, a few lines of body and the button row, on the grid.</summary>
    public const float DefaultHeight = Theme.RowMedium + Theme.Gutter + 5f * Theme.RowSmall + Theme.MinTouch + 2f * Theme.Margin;

    /// <summary>Frame height of a confirmation or a refusal: a question or a reason of a sentence or two.</summary>
    public const float CompactHeight = Theme.RowMedium + Theme.Gutter + 2f * Theme.RowSmall + Theme.MinTouch + 2f * Theme.Margin;

    private ProgressionPopup(KitPopup frame, Text body, KitButton primary, KitButton? secondary)
    {
        this.frame = frame;
        this.body = body;
        this.primary = primary;
        this.secondary = secondary;
    }

    public KitPopup frame { get; }
    public Text body { get; }
    public KitButton primary { get; }
    public KitButton? secondary { get; }

    /// <summary>What leaves the popup without its main action: the title band's close button and the secondary button.</summary>
    public IEnumerable<GameObject> dismissButtons
    {
        get
        {
            if (frame.gameObject.Find("Frame/TitleBand/Close") is { } close)
                yield return close;
            if (secondary is not null)
                yield return secondary.gameObject;
        }
    }

    /// <summary>Bank categories opened from the refusals: coins, gems.</summary>
    public const int SoftCurrencyBank = 1, HardCurrencyBank = 0;

    /// <summary>A confirmation popup: "#deny" and "#accept" on its route; "Cancel" is its one way out, the back key's too.</summary>
    public static ProgressionPopup Confirm(RectTransform root, BaseAnimatorAppFlowView view, string route, string titleId)
    {
        view.m_HideDelay = Theme.PopupDismissSeconds;
        ProgressionPopup popup = Build(root.gameObject, ShellText.Get(titleId), null,
            (ShellText.Get("ID_PROGRESSION_CANCEL"), () => Send(route + "#deny")), (ShellText.Get("ID_PROGRESSION_CONFIRM"), () => Send(route + "#accept")), CompactHeight);
        popup.frame.backKeyButton = popup.secondary;
        return Message(popup, CompactHeight);
    }

    /// <summary>A refusal popup: "#back" on its route, and the way to the bank; OK is its one way out, the back key's too.</summary>
    public static ProgressionPopup Refusal(RectTransform root, string route, string titleId, Action openBank)
    {
        root.GetComponent<BaseAnimatorAppFlowView>()!.m_HideDelay = Theme.PopupDismissSeconds;
        ProgressionPopup popup = Build(root.gameObject, ShellText.Get(titleId), null,
            (ShellText.Get("ID_PROGRESSION_BANK"), openBank), (ShellText.Get("ID_PROGRESSION_OK"), () => Send(route + "#back")), CompactHeight);
        popup.frame.backKeyButton = popup.primary;
        return Message(popup, CompactHeight);
    }

    /// <summary>
    /// A notice of coins lacking on <paramref name="route"/>: OK goes on with "#next", Bank opens the coins. It has no
    /// close button: the back key answers as OK, the notice's way out (the bank leads elsewhere).
    /// </summary>
    public static KitPopupAppFlowView CoinsLacking(GameObject popups, string name, string titleId, string bodyId, string route, AppAnalytics.ScreenName screen)
    {
        KitPopupAppFlowView notice = KitPopupAppFlowView.Build(popups, name, ShellText.Get(titleId), "", null,
            (ShellText.Get("ID_PROGRESSION_BANK"), () => BankManager.Instance.OpenBank(SoftCurrencyBank, screen)),
            (ShellText.Get("ID_PROGRESSION_OK"), () => Send(route + "#next"))).WithBodyText(bodyId);
        notice.popup!.backKeyButton = notice.primary;
        return notice;
    }

    /// <summary>A popup of only a body over its buttons fits its body: a short message leaves no empty band.</summary>
    public static ProgressionPopup Message(ProgressionPopup popup, float builtHeight)
    {
        Kit.FitPopupToBody(popup.frame, popup.body, builtHeight);
        return popup;
    }

    public static void Send(string url) => Router.DispatchTo(new Request(url), false);

    /// <summary>
    /// The way out of a confirmation opened from more than one place (a row of the screen, or the details popup), and
    /// of a refusal, forwarded in place of the popup's own entry: the entry before it, the screen or popup it was
    /// opened from, again.
    /// </summary>
    public const string BackToOpener = "#back(0)";

    /// <summary>Builds the popup in <paramref name="root"/> (a full-screen rectangle); a null close hides the close button.</summary>
    public static ProgressionPopup Build(GameObject root, string title, Action? onClose, (string label, Action onClick)? secondary,
        (string label, Action onClick) primary, float height = DefaultHeight)
    {
        KitPopup popup = Kit.PopupFrame(root, title, height, onClose);
        Text body = Kit.Label(popup.content.gameObject, "", TextRole.Body, TextAnchor.UpperCenter, "Body");
        body.rectTransform.Stretch(0f, 0f, Theme.Gutter, Theme.MinTouch + Theme.Gutter);

        RectTransform buttons = UIBuilder.Rect(popup.content.gameObject, "Buttons").BottomBar(Theme.MinTouch);
        HorizontalLayoutGroup layout = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        layout.spacing = Theme.Gutter;
        KitButton? other = secondary is { } second ? Kit.SecondaryButton(UIBuilder.Rect(buttons.gameObject, "Secondary").gameObject, second.label, second.onClick) : null;
        KitButton main = Kit.PrimaryButton(UIBuilder.Rect(buttons.gameObject, "Primary").gameObject, primary.label, primary.onClick);
        return new ProgressionPopup(popup, body, main, other);
    }
}
