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

    /// <summary>The copy that goes on: its player, career, season and week, and its date.</summary>
    public SaveInfoLines? saveInfo { get; private set; }

    /// <summary>Marks the popup as shown and writes which copy goes on: why, then the player, his career, season and week, and the copy's date.</summary>
    public void Initialize()
    {
        PersistentData.BackupPopupShown = true;
        if (m_Popup?.popup is { } frame)
            frame.title.text = TitleText();
        if (m_Popup?.body is { } body)
            body.text = BodyText();
        GameState? state = Game.isAvailable ? Game.currentGameState : null;
        saveInfo?.Show(state?.playerProfileDB?.player?.personal, state?.currentCareer ?? 0,
            new SeasonTime(state?.currentSeason ?? 0, state?.currentWeek ?? 0), DateLine());
    }

    public static string TitleText() => ShellText.Get(PersistentData.BackupAhead is null ? "ID_SHELL_BACKUP_TITLE" : "ID_SHELL_BACKUP_AHEAD_TITLE");

    /// <summary>
    /// Why this copy goes on: a backup restored, or the save kept though a backup is further on, which it names (its
    /// career from the second on, its season and week).
    /// </summary>
    public static string BodyText() => PersistentData.BackupAhead is { } ahead
        ? ShellText.Get("ID_SHELL_BACKUP_AHEAD_BODY", string.Join(", ", new[] { CareerOneLineView.Line(SaveInfoLines.CareerFormatId, ahead.currentCareer),
            SeasonTimeOneLineView.Format(SaveInfoLines.SeasonWeekFormatId, ahead.currentSeason, ahead.currentWeek) }.OfType<string>()))
        : ShellText.Get("ID_SHELL_BACKUP_BODY");

    /// <summary>The date and time of the copy that goes on; empty when it is not known.</summary>
    public static string DateLine() => BackupDate() is { } when ? ShellText.Get("ID_SHELL_BACKUP_DATE", UI.SaveInfoBackupDateView.DateText(when)) : "";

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
        // the copy's lines in a panel between the reason and the buttons
        KitPopup frame = view.m_Popup.popup!;
        float under = Theme.MinTouch + 2f * Theme.Gutter + SaveInfoLines.Height;
        view.m_Popup.body!.rectTransform.Stretch(0f, 0f, Theme.Gutter, under);
        frame.GetComponent<KitPopupBodyFit>()!.footer = under;
        RectTransform info = Platform.UI.UIBuilder.Rect(frame.content.gameObject, "SaveInfo").BottomBar(SaveInfoLines.Height, Theme.MinTouch + Theme.Gutter);
        Kit.Panel(info.gameObject, "Panel");
        view.saveInfo = SaveInfoLines.Build(info.gameObject);
        root.SetActive(false);
        return view;
    }

    /// <summary>Support hears of the restored backup by e-mail.</summary>
    public static void ContactSupport() => SupportDeskManager.Instance.ContactUs(BackupSaveIssue);

    public const string BackupSaveIssue = "BackupSave";
}
