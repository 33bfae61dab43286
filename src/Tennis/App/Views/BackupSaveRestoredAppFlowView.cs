using System.Globalization;
using DataModel;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>Tells the player that his save could not be read and which backup replaced it.</summary>
public sealed class BackupSaveRestoredAppFlowView : BaseAnimatorAppFlowView
{
    public const string ShowPopup1 = "ShowPopup1";
    public const string ShowPopup2 = "ShowPopup2";
    public const string HomeRoute = "/home";

    private KitPopupAppFlowView? m_Popup;

    public override void Show()
    {
        base.Show();
        m_Popup?.Show();
    }

    public override void DismissView()
    {
        m_Popup?.DismissView();
        base.DismissView();
    }

    /// <summary>Marks the popup as shown and writes the date of the backup that was restored.</summary>
    public void Initialize()
    {
        PersistentData.BackupPopupShown = true;
        if (m_Popup?.body is { } body)
            body.text = BodyText();
    }

    /// <summary>
    /// The popup's text: the season and week the game goes on from, dated when the backup's date is known, and without
    /// a date when it is not.
    /// </summary>
    public static string BodyText()
    {
        GameState? state = Game.isAvailable ? Game.currentGameState : null;
        (int season, int week) = (state?.currentSeason ?? 0, state?.currentWeek ?? 0);
        if (BackupDate() is not { } when)
            return ShellText.Get("ID_SHELL_BACKUP_BODY_UNDATED", season, week);
        return ShellText.Get("ID_SHELL_BACKUP_BODY", DateText(when), season, week);
    }

    // the local time the restored backup was written: its file's time when the restore read it, else the restored
    // state's last edit; none when neither is known (the popup opened without a restore)
    private static DateTime? BackupDate()
    {
        if (PersistentData.BackupLastDate > DateTime.UnixEpoch)
            return PersistentData.BackupLastDate.ToLocalTime();
        long edited = (Game.isAvailable ? Game.currentGameState : null)?.operationStatus?.editionTimestamp ?? 0;
        DateTime local = CloudSaveInfo.LocalDate(edited);
        return edited > 0 && local > DateTime.MinValue ? local : null;
    }

    public void Exit() => Router.DispatchTo(new Request(HomeRoute), true);

    public void OnClickGoToPopupX(int popupToGo)
    {
        if (animator is not { } current)
            return;
        current.ResetTrigger(ShowPopup1);
        current.ResetTrigger(ShowPopup2);
        if (popupToGo == 1)
            current.SetTrigger(ShowPopup1);
        else if (popupToGo == 2)
            current.SetTrigger(ShowPopup2);
    }

    public static BackupSaveRestoredAppFlowView Build(GameObject parent)
    {
        GameObject root = Platform.UI.UIBuilder.Rect(parent, "BackupSave").Stretch().gameObject;
        BackupSaveRestoredAppFlowView view = root.AddComponent<BackupSaveRestoredAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        view.m_Popup = KitPopupAppFlowView.Build(root, "Popup", ShellText.Get("ID_SHELL_BACKUP_TITLE"), "", null,
            (ShellText.Get("ID_SUPPORT_CONTACT_BUTTON"), ContactSupport), (ShellText.Get("ID_SHELL_CONTINUE"), view.Exit));
        root.SetActive(false);
        return view;
    }

    /// <summary>Support hears of the restored backup by e-mail.</summary>
    public static void ContactSupport() => SupportDeskManager.Instance.ContactUs(BackupSaveIssue);

    public const string BackupSaveIssue = "BackupSave";

    /// <summary>A local date and time in the game's language, in its long form.</summary>
    public static string DateText(DateTime when)
        // cultures put narrow no-break spaces in times, which the game's font does not draw
        => when.ToString("F", CultureOfLanguage()).Replace('\u202F', ' ').Replace('\u00A0', ' ');

    private static CultureInfo CultureOfLanguage()
    {
        try
        {
            return CultureInfo.GetCultureInfo(I18N.GetCurrentCultureInfoCleaned() ?? "en-US");
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
