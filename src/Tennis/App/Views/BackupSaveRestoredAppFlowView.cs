using DataModel;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Tells the player which copy of his game goes on: the backup that replaced a save that could not be read, or his save
/// when a backup is further on.
/// </summary>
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

    /// <summary>Marks the popup as shown and writes which copy goes on: the player, his career, season and week, and the copy's date.</summary>
    public void Initialize()
    {
        PersistentData.BackupPopupShown = true;
        if (m_Popup?.popup is { } frame)
            frame.title.text = TitleText();
        if (m_Popup?.body is { } body)
            body.text = BodyText();
    }

    public static string TitleText() => ShellText.Get(PersistentData.BackupAhead is null ? "ID_SHELL_BACKUP_TITLE" : "ID_SHELL_BACKUP_AHEAD_TITLE");

    /// <summary>
    /// The popup's text: why this copy goes on (a backup restored, or the save kept though a backup is further on,
    /// which it names, its career from the second on), then one line each for the player, the career (from the second on), the season and week the game goes on from, and
    /// the date and time of that copy (left out when it is not known).
    /// </summary>
    public static string BodyText()
    {
        GameState? state = Game.isAvailable ? Game.currentGameState : null;
        string why = PersistentData.BackupAhead is { } ahead
            ? ShellText.Get("ID_SHELL_BACKUP_AHEAD_BODY", string.Join(", ", new[] { CareerOneLineView.Line("ID_CLOUD_SAVE_CAREER", ahead.currentCareer),
                ShellText.Get("ID_CLOUD_SAVE_SEASON_WEEK", ahead.currentSeason, ahead.currentWeek) }.OfType<string>()))
            : ShellText.Get("ID_SHELL_BACKUP_BODY");
        var lines = new List<string> { why, "" };
        if (state?.playerProfileDB?.player?.personal is { } personal)
            lines.Add(PlayerHelpers.GetFullName(personal, false));
        // the first career is not named
        if (CareerOneLineView.Line("ID_CLOUD_SAVE_CAREER", state?.currentCareer ?? 0) is { } career)
            lines.Add(career);
        lines.Add(ShellText.Get("ID_CLOUD_SAVE_SEASON_WEEK", state?.currentSeason ?? 0, state?.currentWeek ?? 0));
        if (BackupDate() is { } when)
            lines.Add(ShellText.Get("ID_SHELL_BACKUP_DATE", UI.SaveInfoBackupDateView.DateText(when)));
        return string.Join("\n", lines);
    }

    // the local time the restored backup was written: its file's time when the restore read it, else the restored
    // state's last edit; none when neither is known (the popup opened without a restore)
    private static DateTime? BackupDate()
    {
        if (PersistentData.BackupLastDate > DateTime.UnixEpoch)
            return PersistentData.BackupLastDate.ToLocalTime();
        DateTime edited = UI.SaveInfoBackupDateView.LocalDate((Game.isAvailable ? Game.currentGameState : null)?.operationStatus?.editionTimestamp ?? 0);
        return edited > DateTime.MinValue ? edited : null;
    }

    /// <summary>The popup is done with for this run: it is not queued again, and the player goes back home.</summary>
    public void Exit()
    {
        PersistentData.BackupPopupToShow = false;
        PersistentData.BackupPopupShown = false;
        PersistentData.BackupAhead = null;
        DismissView();
        Router.DispatchTo(new Request(HomeRoute), true);
    }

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
}
