using System.Numerics;
using Platform;
using Platform.UI;
using DataModelView;

namespace Tennis;

/// <summary>
/// A flow popup drawn with the kit's popup frame: the frame's own "Show" and "Dismiss" motion plays when the
/// flow shows or dismisses the view. Its body is a text and up to two buttons along the bottom, or a text alone
/// that the close button leaves.
/// </summary>
public sealed class KitPopupAppFlowView : GenericPopupAppFlowView
{
    public KitPopup? popup => m_Frame;

    /// <summary>The body text, for views that fill it when shown.</summary>
    public Text? body { get; private set; }

    /// <summary>The main button (accent), the last one; none on a message the close button leaves.</summary>
    public KitButton? primary { get; private set; }

    /// <summary>
    /// Builds the popup, hidden, under a full-screen object of <paramref name="parent"/>: the title, the body and
    /// the buttons, the main one (accent) last; a null close hides the close button, which the back key clicks otherwise.
    /// With <paramref name="backKeyAnswers"/> the back key clicks the first button (the way out) instead; without either,
    /// the back key does nothing while the popup shows. Without buttons the text fills the popup, over no button row.
    /// </summary>
    public static KitPopupAppFlowView Build(GameObject parent, string name, string title, string text, Action? onClose,
        (string label, Action onClick)? secondary, (string label, Action onClick)? primary, bool backKeyAnswers = false)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        KitPopupAppFlowView view = root.gameObject.AddComponent<KitPopupAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup popup = Kit.PopupFrame(root.gameObject, title, PopupHeight, onClose);
        view.m_Frame = popup;
        Text body = Kit.Label(popup.content.gameObject, text, TextRole.Body, TextAnchor.UpperCenter, "Body");
        view.body = body;
        KitPopupBodyFit fit = Kit.FitPopupToBody(popup, body, PopupHeight);
        if (primary is not { } main)
        {
            body.rectTransform.Stretch(0f, 0f, Theme.Gutter, 0f);
            fit.footer = 0f;
            root.gameObject.SetActive(false);
            return view;
        }
        body.rectTransform.Stretch(0f, 0f, Theme.Gutter, Theme.MinTouch + Theme.Gutter);

        RectTransform buttons = UIBuilder.Rect(popup.content.gameObject, "Buttons").BottomBar(Theme.MinTouch);
        HorizontalLayoutGroup layout = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        layout.spacing = Theme.Gutter;
        KitButton? first = secondary is { } other ? Kit.SecondaryButton(UIBuilder.Rect(buttons.gameObject, "Secondary").gameObject, other.label, other.onClick) : null;
        KitButton accent = Kit.PrimaryButton(UIBuilder.Rect(buttons.gameObject, "Primary").gameObject, main.label, main.onClick);
        view.primary = accent;
        // the back key answers as the first button does: the way out of the popup
        if (backKeyAnswers)
            popup.backKeyButton = first ?? accent;
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The body shows the text of <paramref name="textId"/> through a text view, written at once and again in the
    /// language set at each change.
    /// </summary>
    public KitPopupAppFlowView WithBodyText(string textId)
    {
        GenericPopUpTextInfoView text = body!.gameObject.AddComponent<GenericPopUpTextInfoView>();
        text.m_textInfo = body;
        text.m_DrawOnWrite = true;
        text.value = textId;
        return this;
    }

    /// <summary>Frame height: the title band, a few lines of body and the button row, on the grid.</summary>
    private const float PopupHeight = Theme.RowMedium + Theme.Gutter + 2f * Theme.RowSmall + Theme.MinTouch + 2f * Theme.Margin;
}
