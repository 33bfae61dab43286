/*
 * Builds the popup once, hidden and with empty texts, and fills it from the CloudFirstLoadingPopup
 * at every Show. Build wires both ways: the buttons call the popup's handlers, and the popup
 * receives the view in m_View. Show activates the root and then the frame, while Dismiss closes
 * the frame first and deactivates the root afterwards.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Draws the first-launch offer: a welcome, the copy found (player, season and week, date), and the two choices,
/// restoring the copy in the accent colour and the new career outlined. The back key keeps the new career.
/// </summary>
public sealed class CloudFirstLoadingPopupView : Component, ICloudFirstLoadingView
{
    public KitPopup? m_Frame;
    public Text? m_Description, m_Intro;
    public SaveInfoLines? m_SaveInfo;
    public KitButton? m_Restore, m_NewCareer;

    public void Show(CloudFirstLoadingPopup popup)
    {
        gameObject.SetActive(true);
        // The frame is required here, while the other parts may be absent and are then skipped.
        m_Frame!.title.text = popup.titleText;
        m_Description?.text = popup.descriptionText;
        m_Intro?.text = popup.introText;
        m_SaveInfo?.Show(popup.saveInfo);
        m_Restore?.label?.text = popup.restoreText;
        m_NewCareer?.label?.text = ShellText.Get(CloudFirstLoadingPopup.NewCareerTextId);
        m_Frame.Show();
    }

    /// <summary>
    /// The root is switched off in the callback, not straight away, so it stays active until the
    /// frame reports that it has closed.
    /// </summary>
    public void Dismiss() => m_Frame?.Dismiss(() => gameObject.SetActive(false));

    /// <summary>Builds the popup hidden over <paramref name="parent"/>, its buttons bound to <paramref name="popup"/>.</summary>
    public static CloudFirstLoadingPopupView Build(GameObject parent, CloudFirstLoadingPopup popup)
    {
        RectTransform root = UIBuilder.Rect(parent, "CloudFirstLoading").Stretch();
        CloudFirstLoadingPopupView view = root.gameObject.AddComponent<CloudFirstLoadingPopupView>();
        // Two buttons and three gutters: below the new career button, between the two, and above
        // the restore button.
        float buttons = Theme.MinTouch * 2 + Theme.Gutter * 3;
        // Logo row, description and intro rows and the save lines, with one gutter above the save
        // lines and one below. The gutter over the logo is added in the FrameHeightFor call, so a
        // new row must be counted here as well as positioned.
        float body = Theme.RowLarge + 2f * Theme.RowMedium + SaveInfoLines.Height + 2f * Theme.Gutter;
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", KitPopup.FrameHeightFor(Theme.Gutter + body + buttons), null, "Popup");
        view.m_Frame = frame;
        GameObject content = frame.content.gameObject;

        RectTransform logo = UIBuilder.Rect(content, "Logo").TopBar(Theme.RowLarge, Theme.Gutter);
        Kit.Icon(UIBuilder.Rect(logo.gameObject, "Icon").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowLarge, Theme.RowLarge)).gameObject,
            "cloud-download", Theme.Info, "Image");
        view.m_Description = Kit.Label(content, "", TextRole.Body, TextAnchor.MiddleCenter, "Description");
        view.m_Description.rectTransform.TopBar(Theme.RowMedium, Theme.Gutter + Theme.RowLarge);
        view.m_Intro = Kit.Label(content, "", TextRole.Caption, TextAnchor.MiddleCenter, "Intro");
        view.m_Intro.rectTransform.TopBar(Theme.RowMedium, Theme.Gutter + Theme.RowLarge + Theme.RowMedium);

        // Starts one gutter below the intro, which ends at Gutter + RowLarge + 2 * RowMedium.
        RectTransform info = UIBuilder.Rect(content, "SaveInfo").TopBar(SaveInfoLines.Height, 2f * Theme.Gutter + Theme.RowLarge + 2f * Theme.RowMedium);
        Kit.Panel(info.gameObject, "Panel");
        view.m_SaveInfo = SaveInfoLines.Build(info.gameObject);

        // Sits above the new career button: that one ends at Gutter + MinTouch, and one more
        // gutter gives this offset.
        RectTransform restore = UIBuilder.Rect(content, "Restore").Place(new Vector2(0.5f, 0f), new Vector2(480f, Theme.MinTouch),
            new Vector2(0f, Theme.MinTouch + Theme.Gutter * 2), new Vector2(0.5f, 0f));
        view.m_Restore = Kit.PrimaryButton(restore.gameObject, "", popup.OnStartAppRestoreCareerRequested);
        RectTransform newCareer = UIBuilder.Rect(content, "NewCareer").Place(new Vector2(0.5f, 0f), new Vector2(480f, Theme.MinTouch),
            new Vector2(0f, Theme.Gutter), new Vector2(0.5f, 0f));
        view.m_NewCareer = Kit.SecondaryButton(newCareer.gameObject, "", popup.OnStartAppNewCareerRequested);
        // Binds the back key to the new career button, so pressing it takes the same path as a
        // tap.
        if (frame.GetComponent<BackButtonAndroidInvokeButton>() is { } back)
            back.m_ButtonToInvoke = view.m_NewCareer;
        popup.m_View = view;
        root.gameObject.SetActive(false);
        return view;
    }
}
