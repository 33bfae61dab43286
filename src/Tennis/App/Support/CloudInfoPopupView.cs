/*
 * Redraws the whole popup from the CloudInfoPopup's current properties at every Show, so one view
 * serves all its steps and nothing has to be reset between them. Build creates every part up
 * front, including two OK buttons in different styles, and Show picks which are visible. The
 * buttons call back into the popup, which holds this view in m_View. Dismiss hides the root once
 * the frame has closed.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Draws the cloud popup: the step's picture, title and text, the copy's save information, and its buttons,
/// the recommended choice in the accent colour and the plain one outlined.
/// </summary>
public sealed class CloudInfoPopupView : Component, ICloudPopupView
{
    public KitPopup? m_Frame;
    public Image? m_Logo;
    public Text? m_Description, m_ConflictInfo;
    public SaveInfoLines? m_SaveInfo;
    public GameObject? m_SaveInfoPanel, m_CloudImage;
    public KitButton? m_OkYellow, m_OkGrey, m_Cancel, m_ContactUs;
    public BackButtonAndroidInvokeButton? m_BackButtonAndroid;

    public void Show(CloudInfoPopup popup)
    {
        gameObject.SetActive(true);
        m_Frame!.title.text = popup.titleText;
        m_Description?.text = popup.descriptionText;
        m_Description?.alignment = popup.descriptionLeftAligned ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        // The icon comes from LogoIcon and the tint from the switch below; a new Logo value falls
        // to the plain cloud in the info colour unless both switches get a case.
        if (m_Logo?.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Icon(LogoIcon(popup.logo));
        // Save and Load have icons of their own but share the default info colour.
        m_Logo?.color = popup.logo switch
        {
            CloudInfoPopup.Logo.Success => Theme.Success,
            CloudInfoPopup.Logo.Fail => Theme.Danger,
            CloudInfoPopup.Logo.WarningAndFacebook => Theme.Warning,
            _ => Theme.Info,
        };
        m_CloudImage?.SetActive(popup.cloudImageShown);
        m_SaveInfoPanel?.SetActive(popup.saveInfoShown);
        // Filled whether or not its panel is shown, so popup.saveInfo is read at every step.
        m_SaveInfo?.Show(popup.saveInfo);
        m_ConflictInfo?.gameObject.SetActive(popup.conflictInfoShown);
        // At most one of the two OK buttons shows: with okShown and okYellow both true it is the
        // yellow one, with okYellow false the grey one, and with okShown false neither.
        SetButton(m_OkYellow, popup.okShown && popup.okYellow, popup.okText);
        SetButton(m_OkGrey, popup.okShown && !popup.okYellow, popup.okText);
        SetButton(m_Cancel, popup.cancelShown, popup.cancelText);
        SetButton(m_ContactUs, popup.contactShown, ShellText.Get("ID_SUPPORT_CONTACT_BUTTON"));
        // Assigned at every Show, so a step with backEnabled false clears the button left by the
        // step before.
        if (m_BackButtonAndroid)
        {
            // the back key answers as the way out of the step: cancel when there is one, else OK
            m_BackButtonAndroid!.m_ButtonToInvoke = !popup.backEnabled ? null : popup.cancelShown ? m_Cancel : popup.okYellow ? m_OkYellow : m_OkGrey;
        }
        m_Frame.Show();
    }

    public void Dismiss() => m_Frame?.Dismiss(() => gameObject.SetActive(false));

    /// <summary>
    /// Toggles the button's parent, the slot made for it in the row, so that a hidden button leaves
    /// no gap and the others share the width. A missing button or one without a parent is skipped.
    /// </summary>
    private static void SetButton(KitButton? button, bool shown, string text)
    {
        if (button?.gameObject.parent is not { } holder)
            return;
        holder.SetActive(shown);
        button.label?.text = text;
    }

    private static string LogoIcon(CloudInfoPopup.Logo logo) => logo switch
    {
        CloudInfoPopup.Logo.Success => "check",
        CloudInfoPopup.Logo.Fail => "close",
        CloudInfoPopup.Logo.Save => "cloud-upload",
        CloudInfoPopup.Logo.Load => "cloud-download",
        CloudInfoPopup.Logo.WarningAndFacebook => "warning",
        _ => "cloud",
    };

    /// <summary>Builds the popup hidden over <paramref name="parent"/>, its buttons bound to <paramref name="popup"/>.</summary>
    public static CloudInfoPopupView Build(GameObject parent, CloudInfoPopup popup)
    {
        RectTransform root = UIBuilder.Rect(parent, "CloudInfo").Stretch();
        CloudInfoPopupView view = root.gameObject.AddComponent<CloudInfoPopupView>();
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", FrameHeight, null, "Popup");
        view.m_Frame = frame;
        GameObject content = frame.content.gameObject;

        // The faint cloud fills this bar and is built before the logo, which is centred over it.
        RectTransform top = UIBuilder.Rect(content, "Top").TopBar(Theme.RowLarge + Theme.RowSmall);
        view.m_CloudImage = Kit.Icon(UIBuilder.Rect(top.gameObject, "Cloud").Stretch().gameObject, "cloud", Theme.WithAlpha(Theme.Info, 0.25f), "Image").gameObject;
        view.m_Logo = Kit.Icon(UIBuilder.Rect(top.gameObject, "Logo").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowLarge, Theme.RowLarge)).gameObject, "cloud", Theme.Info, "Image");

        view.m_Description = Kit.Label(content, "", TextRole.Body, TextAnchor.MiddleCenter, "Description");
        view.m_Description.rectTransform.TopBar(2f * Theme.RowMedium, Theme.RowLarge + Theme.RowSmall + Theme.Gutter);

        // The description ends at RowLarge + RowSmall + Gutter + 2 * RowMedium; one more gutter
        // gives this offset.
        RectTransform info = UIBuilder.Rect(content, "SaveInfo").TopBar(SaveInfoLines.Height, Theme.RowLarge + Theme.RowSmall + 2f * Theme.RowMedium + 2f * Theme.Gutter);
        Kit.Panel(info.gameObject, "Panel");
        view.m_SaveInfoPanel = info.gameObject;
        view.m_SaveInfo = SaveInfoLines.Build(info.gameObject);
        view.m_ConflictInfo = Kit.Label(content, ShellText.Get("ID_CLOUD_CONFLICT_INFO"), TextRole.Caption, TextAnchor.MiddleCenter, "ConflictInfo");
        // Measured from the bottom, one gutter above the button row, so it does not move with the
        // rows stacked from the top.
        view.m_ConflictInfo.rectTransform.BottomBar(Theme.RowSmall, Theme.MinTouch + Theme.Gutter);
        view.m_ConflictInfo.color = Theme.Warning;

        RectTransform buttons = UIBuilder.Rect(content, "Buttons").BottomBar(Theme.MinTouch);
        // Shares the row's width among the visible slots: one button fills it, two take half each,
        // less the spacing.
        HorizontalLayoutGroup layout = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        layout.spacing = Theme.Gutter;
        // Creation order is the order in the row, which puts the OK button last.
        view.m_Cancel = Kit.SecondaryButton(UIBuilder.Rect(buttons.gameObject, "Cancel").gameObject, "", popup.OnCancelButtonPressed);
        view.m_ContactUs = Kit.SecondaryButton(UIBuilder.Rect(buttons.gameObject, "ContactUs").gameObject, "", () => SupportDeskManager.Instance.ContactUs(null));
        // Both OK buttons run the same handler; they differ only in style.
        view.m_OkGrey = Kit.SecondaryButton(UIBuilder.Rect(buttons.gameObject, "OkGrey").gameObject, "", popup.OnConfirmButtonPressed);
        view.m_OkYellow = Kit.PrimaryButton(UIBuilder.Rect(buttons.gameObject, "OkYellow").gameObject, "", popup.OnConfirmButtonPressed);
        view.m_BackButtonAndroid = frame.GetComponent<BackButtonAndroidInvokeButton>();
        popup.m_View = view;
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Fixed, not summed from the rows: content is stacked from the top and from the bottom, so
    /// taller rows or save lines need a larger value here to keep the two from overlapping.
    /// </summary>
    private const float FrameHeight = 1300f;
}
