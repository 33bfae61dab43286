/*
 * Turns the outcome of a save upload or download into an analytics result and either the owner's
 * next step or one of three error panels. The panels share a single popup that Build creates
 * hidden; only its texts and the action behind its OK button change. Init has to run before a
 * transfer's callback, because it supplies both the actions and the texts. The two callback
 * methods then pick a panel, and current remembers it so that OnClickOK can run the matching
 * action.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The error panels of the support transfer screens (no connection, transfer failed, invalid save): which one a
/// transfer's outcome shows, and what each panel's OK does. The boot popups show them in English, the settings
/// screens in the player's language.
/// </summary>
public sealed class ErrorSendSave : Component
{
    public enum Panel
    {
        None,
        NoConnexion,
        TransferFailed,
        InvalidSave,
    }

    public const string SettingsSource = "Settings";
    public const string BootSource = "1stLoading";

    /// <summary>
    /// The last action does not belong to the OK button: it runs when a download passes the
    /// validity test, and an upload's outcome does not call it.
    /// </summary>
    public Action? m_ToDoWhenClickNoConnexion, m_ToDoWhenClickTransferFailed, m_ToDoWhenClickInvalidSave, m_ToDoWhenOK;
    /// <summary>
    /// SendSaveSteps reads this as well when an upload starts, so the start and end events carry
    /// the same source.
    /// </summary>
    public string m_ThisTriggerSource = "";
    public KitPopup? m_Frame;
    public Text? m_Body1, m_Body2;
    public KitButton? m_Button;

    /// <summary>
    /// Filled by Init; before that the strings are null.
    /// </summary>
    private (string header, string body1, string body2, string button) m_NoConnexion, m_TransferFailed, m_InvalidSave;

    public Panel current { get; private set; }

    /// <summary>
    /// May be called again at any time: DownloadSaveSteps does so whenever it prepares the offer,
    /// including from an error panel's own action. Texts are looked up here and kept, so a change
    /// of language shows only after another call.
    /// </summary>
    public void Init(Action? noConnexion, Action? transferFailed, Action? invalidSave, Action? onOk, string triggerSource, bool localised, bool sending)
    {
        (m_ToDoWhenClickNoConnexion, m_ToDoWhenClickTransferFailed, m_ToDoWhenClickInvalidSave, m_ToDoWhenOK) = (noConnexion, transferFailed, invalidSave, onOk);
        m_ThisTriggerSource = triggerSource;
        // The popup is built under this object, so it could not appear while the object is
        // inactive.
        if (!gameObject.activeSelf)
        {
            PlatformLog.Warning("Please set active " + gameObject.parent?.name + "/" + gameObject.name);
            gameObject.SetActive(true);
        }
        string kind = sending ? "SEND" : "GET";
        if (localised)
        {
            // The empty second body matters: it clears the line a previous panel may have left in
            // the shared popup.
            m_NoConnexion = (Id(kind, "NOCONNEXION_HEADER"), Id(kind, "NOCONNEXION_BODY"), "", Id(kind, "NOCONNEXION_BUTTON"));
            m_TransferFailed = (Id(kind, "TRANSFERFAILED_HEADER"), Id(kind, "TRANSFERFAILED_BODY1"), Id(kind, "TRANSFERFAILED_BODY2"), Id(kind, "TRANSFERFAILED_BUTTON"));
            // a sending never ends in an invalid save
            m_InvalidSave = sending ? default : (Id(kind, "INVALIDFILE_HEADER"), Id(kind, "INVALIDFILE_BODY1"), Id(kind, "INVALIDFILE_BODY2"), Id(kind, "INVALIDFILE_BUTTON"));
        }
        else
        {
            const string lost = "Error type \n'Internet connection lost during the transfer'";
            m_NoConnexion = ("INTERNET CONNECTION REQUIRED",
                sending ? "You need to be connected to the internet to send us your game save." : "You need to be connected to the internet to receive your game save.", "", "OK");
            m_TransferFailed = ("TRANSFER FAILED", "The game save transfer failed.", lost, "OK");
            m_InvalidSave = ("INVALID SAVE", "The game save downloaded is not valid.", lost, "OK");
        }
        current = Panel.None;
        m_Frame?.gameObject.SetActive(false);
    }

    /// <summary>
    /// For example, "GET" and "INVALIDFILE_BODY1" give ID_GET_SAVE_ERROR_INVALIDFILE_BODY1.
    /// </summary>
    private static string Id(string kind, string part) => ShellText.Get("ID_" + kind + "_SAVE_ERROR_" + part);

    /// <summary>A save upload's outcome: no connection or a failure shows its panel; a success marks the save as sent.</summary>
    public void SetStateAfterCallbackSendSave(WebRequest? request, bool success, string? content)
    {
        try
        {
            // Tested before the success flag, so an HTTP error status also counts as no
            // connection. A null request matches neither pattern and falls through to the transfer
            // failure.
            if (request is { isNetworkError: true } or { isHttpError: true })
            {
                ReportResult(NoConnectionResult);
                SetStateNoConnexion();
            }
            else if (success && request is not null)
            {
                ReportResult(OkResult);
                PersistentData.PlayerHasSentSaveThisSession = true;
            }
            else
            {
                ReportResult("Error - Connection lost during upload");
                SetStateTransferFailed();
            }
        }
        catch (Exception e)
        {
            PlatformLog.Error("ErrorSendSave> " + e.Message);
            ReportResult("Error - Connection lost during upload");
            SetStateTransferFailed();
        }
    }

    /// <summary>A save download's outcome, after the transfer has written and tested the file.</summary>
    public void SetStateAfterCallbackGetSave(WebRequest? request, bool success, string? content)
    {
        try
        {
            // The order matters: the saved file is tested only after a transfer that reported
            // success, otherwise the test would judge whatever that save slot already held.
            if (request is { isNetworkError: true } or { isHttpError: true })
            {
                ReportResult(NoConnectionResult);
                SetStateNoConnexion();
            }
            else if (!success || request is null)
            {
                ReportResult(DownloadLostResult);
                SetStateTransferFailed();
            }
            else if (GetSaveFromQuenaro.IsFileValidGameState(GetSaveFromQuenaro.DownloadedSaveId))
            {
                ReportResult(OkResult);
                // Still inside the try, so an exception thrown by the owner's step ends on the
                // transfer-failed panel.
                m_ToDoWhenOK?.Invoke();
            }
            else
            {
                ReportResult("Error - Invalid save, connection maybe lost during download");
                SetStateInvalidSave();
            }
        }
        catch (Exception e)
        {
            PlatformLog.Error("ErrorSendSave> " + e.Message);
            ReportResult(DownloadLostResult);
            SetStateTransferFailed();
        }
    }

    private const string OkResult = "OK";
    private const string NoConnectionResult = "Error - No connection";
    private const string DownloadLostResult = "Error - Connection lost during download";

    /// <summary>
    /// Downloads go through this same event; only the failure texts naming an upload or a download
    /// tell the two apart, as "OK" and the no-connection result are shared.
    /// </summary>
    private void ReportResult(string result) => AppAnalytics.gameSaveUploadFinished(m_ThisTriggerSource, result, PersistentData.m_AdvertisingIdModified);

    public void SetStateNoConnexion() => ShowPanel(Panel.NoConnexion, m_NoConnexion);

    public void SetStateTransferFailed() => ShowPanel(Panel.TransferFailed, m_TransferFailed);

    public void SetStateInvalidSave() => ShowPanel(Panel.InvalidSave, m_InvalidSave);

    public void OnClickOKNoConnexion() => Close(m_ToDoWhenClickNoConnexion, "No OnClickOKNoConnexion callback");

    public void OnClickOKTransferFailed() => Close(m_ToDoWhenClickTransferFailed, "No OnClickOKTransferFailed callback");

    public void OnClickOKInvalidSave() => Close(m_ToDoWhenClickInvalidSave, "No OnClickOKInvalidSave callback");

    /// <summary>The OK of whichever panel is up.</summary>
    public void OnClickOK()
    {
        // With no panel up nothing happens, so a second tap after the first has closed the panel
        // does not run the action twice.
        switch (current)
        {
            case Panel.NoConnexion: OnClickOKNoConnexion(); break;
            case Panel.TransferFailed: OnClickOKTransferFailed(); break;
            case Panel.InvalidSave: OnClickOKInvalidSave(); break;
        }
    }

    private void ShowPanel(Panel panel, (string header, string body1, string body2, string button) texts)
    {
        // Set even without a frame, so OnClickOK still finds its action when there is no popup to
        // show.
        current = panel;
        if (m_Frame is null)
            return;
        m_Frame.title.text = texts.header;
        m_Body1?.text = texts.body1;
        m_Body2?.text = texts.body2;
        m_Button?.label?.text = texts.button;
        m_Frame.Show();
    }

    private void Close(Action? action, string missing)
    {
        // Cleared and dismissed before the action runs, because the action may call Init or bring
        // up another panel, whose state would otherwise be wiped.
        current = Panel.None;
        m_Frame?.Dismiss();
        if (action is null)
            PlatformLog.Warning(missing);
        else
            action();
    }

    /// <summary>The panels' popup over the screen <paramref name="parent"/> belongs to.</summary>
    public static ErrorSendSave Build(GameObject parent)
    {
        RectTransform root = UIBuilder.Rect(parent, "Errors").Stretch();
        ErrorSendSave errors = root.gameObject.AddComponent<ErrorSendSave>();
        // No close action is given, so the player leaves through OK.
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", FrameHeight, null, "Panel");
        errors.m_Frame = frame;
        Image icon = Kit.Icon(UIBuilder.Rect(frame.content.gameObject, "Icon").Place(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(Theme.RowSmall, Theme.RowSmall)).gameObject,
            "warning", Theme.Warning);
        icon.raycastTarget = false;
        errors.m_Body1 = Kit.Label(frame.content.gameObject, "", TextRole.Body, TextAnchor.UpperCenter, "Body1");
        // The bottom inset equals the second body's height plus its offset from the bottom, so the
        // two texts meet without overlapping; change them together.
        errors.m_Body1.rectTransform.Stretch(0f, 0f, Theme.RowSmall + Theme.Gutter, Theme.MinTouch + Theme.RowMedium + Theme.Gutter);
        errors.m_Body2 = Kit.Label(frame.content.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Body2");
        errors.m_Body2.rectTransform.BottomBar(Theme.RowMedium, Theme.MinTouch + Theme.Gutter);
        RectTransform button = UIBuilder.Rect(frame.content.gameObject, "OK").BottomBar(Theme.MinTouch);
        // Bound once to the dispatcher, so switching panels needs no rewiring of the button.
        errors.m_Button = Kit.PrimaryButton(button.gameObject, "OK", errors.OnClickOK, "Button");
        // The back key acts as OK and therefore runs the panel's action too.
        frame.backKeyButton = errors.m_Button;
        frame.gameObject.SetActive(false);
        return errors;
    }

    /// <summary>
    /// One fixed height for all three panels, not fitted to the text: longer texts have to fit in
    /// it.
    /// </summary>
    private const float FrameHeight = Theme.RowMedium + 2f * Theme.RowSmall + 2f * Theme.RowMedium + Theme.MinTouch + 2f * Theme.Margin;
}
