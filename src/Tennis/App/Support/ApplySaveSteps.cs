using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The last step of taking a prepared save, shared by the settings screen and the boot popup: the downloaded
/// save's player, the apply button and its confirmation.
/// </summary>
public sealed class ApplySaveSteps
{
    public enum Step
    {
        Hidden,
        Offer,
        Applied,
        Missing,
    }

    private readonly SupportTransferPanel m_Panel;
    private readonly Action m_OnQuit;
    private readonly Action<GameState>? m_ShowSave;

    /// <summary>
    /// The steps over <paramref name="panel"/>; a screen with views of its own for the save gives <paramref name="showSave"/>,
    /// else the save's player shows as the panel's lines of text.
    /// </summary>
    public ApplySaveSteps(SupportTransferPanel panel, Action onQuit, Action<GameState>? showSave = null) => (m_Panel, m_OnQuit, m_ShowSave) = (panel, onQuit, showSave);

    public Step step { get; private set; }

    /// <summary>Shows the downloaded save's player; false (logged) when there is no valid one.</summary>
    public bool Initialize()
    {
        if (!GetSaveFromQuenaro.Instance.HasPlayerASaveToApply())
        {
            PlatformLog.Warning("No save to apply !");
            return false;
        }
        GameState? state = SaveReplacement.ReadValid(GetSaveFromQuenaro.DownloadedSaveId);
        if (PlayerInfosRaw.SetPlayer(state?.playerProfileDB?.player, state) is not { } info)
        {
            PlatformLog.Warning("Not valid !");
            return false;
        }
        step = Step.Offer;
        m_Panel.SetStep(ShellText.Get("ID_SUPPORT_APPLY_TITLE"), ShellText.Get("ID_SUPPORT_APPLY_BODY"), "check", mail: false, gauge: false,
            (ShellText.Get("ID_SUPPORT_APPLY_BUTTON"), OnClickApplyFile), (ShellText.Get("ID_SUPPORT_LATER"), m_OnQuit), destructive: true);
        if (m_ShowSave is { } show)
        {
            // the information area holds the screen's views, not text
            m_Panel.SetInfo("");
            show(state!);
        }
        else
            m_Panel.SetInfo(info.Text(ShellText.Get("ID_SUPPORT_LEVEL"), ShellText.Get("ID_SUPPORT_RANK")));
        return true;
    }

    /// <summary>Says that no valid downloaded save is on the device, with the way back as the step's one button.</summary>
    public void ShowMissing()
    {
        step = Step.Missing;
        m_Panel.SetInfo(null);
        m_Panel.SetStep(ShellText.Get("ID_SUPPORT_NO_SAVE_TITLE"), ShellText.Get("ID_SUPPORT_NO_SAVE_BODY"), "warning", mail: false, gauge: false,
            (ShellText.Get("ID_SUPPORT_BACK_TO_SETTINGS"), m_OnQuit), null);
    }

    /// <summary>Puts the downloaded save in place of the player's, then says so.</summary>
    public void OnClickApplyFile()
    {
        bool applied = GetSaveFromQuenaro.Instance.ApplySave();
        step = Step.Applied;
        m_Panel.SetInfo(null);
        m_Panel.SetStep(ShellText.Get(applied ? "ID_SUPPORT_APPLIED_TITLE" : "ID_SUPPORT_NOT_APPLIED_TITLE"),
            ShellText.Get(applied ? "ID_SUPPORT_APPLIED_BODY" : "ID_SUPPORT_NOT_APPLIED_BODY"), applied ? "check" : "warning", mail: false, gauge: false,
            (ShellText.Get("ID_PROGRESSION_OK"), m_OnQuit), null);
    }
}
