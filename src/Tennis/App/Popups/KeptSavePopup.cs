using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Puts the start's question about a refused save to the player, over the loading screen: the notices offer a new
/// career or quitting, the choices the refused save or the other copy. The answer goes back to the question.
/// </summary>
public sealed class KeptSavePopup : Component
{
    private KitPopupAppFlowView? m_Notice;
    private KitPopupAppFlowView? m_OrBackup;
    private KitPopupAppFlowView? m_OrNewCareer;
    private KitPopupAppFlowView? m_Shown;
    private KeptSaveQuestion? m_Question;

    /// <summary>Builds the three popups, hidden, under <paramref name="parent"/>, and makes them the questions' asker.</summary>
    public static KeptSavePopup Build(GameObject parent)
    {
        KeptSavePopup asker = parent.AddComponent<KeptSavePopup>();
        string title = ShellText.Get("ID_SHELL_KEPT_SAVE_TITLE");
        (string, Action) keep = (ShellText.Get("ID_SHELL_KEPT_SAVE_KEEP"), () => asker.Answer(KeptSaveQuestion.Answer.RefusedSave));
        (string, Action) newCareer = (ShellText.Get("ID_SHELL_KEPT_SAVE_NEW_CAREER"), () => asker.Answer(KeptSaveQuestion.Answer.Other));
        asker.m_Notice = KitPopupAppFlowView.Build(parent, "KeptSave", title, "", null,
            (ShellText.Get("ID_SHELL_QUIT_CONFIRM"), BackButtonAndroidQuitApplication.ApplicationQuit), newCareer);
        asker.m_OrBackup = KitPopupAppFlowView.Build(parent, "KeptSaveOrBackup", title, "", null,
            (ShellText.Get("ID_SHELL_KEPT_SAVE_BACKUP"), () => asker.Answer(KeptSaveQuestion.Answer.Other)), keep);
        asker.m_OrNewCareer = KitPopupAppFlowView.Build(parent, "KeptSaveOrNewCareer", title, "", null, newCareer, keep);
        KeptSaveQuestion.asker = asker.Ask;
        return asker;
    }

    protected override void OnDestroy()
    {
        if (KeptSaveQuestion.asker == Ask)
            KeptSaveQuestion.asker = null;
    }

    /// <summary>Shows the popup of the question with its text.</summary>
    public void Ask(KeptSaveQuestion question)
    {
        m_Question = question;
        m_Shown = question.kind switch
        {
            KeptSaveQuestion.Kind.RefusedOrBackup => m_OrBackup,
            KeptSaveQuestion.Kind.RefusedOrNewCareer => m_OrNewCareer,
            _ => m_Notice,
        };
        if (m_Shown?.body is { } body)
            body.text = BodyText(question);
        m_Shown?.Show();
    }

    /// <summary>The text of the question: why the save was kept aside, and the weeks of the copies to choose from.</summary>
    public static string BodyText(KeptSaveQuestion question) => question.kind switch
    {
        KeptSaveQuestion.Kind.NewerVersion => ShellText.Get("ID_SHELL_KEPT_SAVE_NEWER"),
        KeptSaveQuestion.Kind.RefusedOrBackup => ShellText.Get("ID_SHELL_KEPT_SAVE_OR_BACKUP", Season(question.refused), Week(question.refused),
            Season(question.backup), Week(question.backup)),
        KeptSaveQuestion.Kind.RefusedOrNewCareer => ShellText.Get("ID_SHELL_KEPT_SAVE_OR_NEW", Season(question.refused), Week(question.refused)),
        _ => ShellText.Get("ID_SHELL_KEPT_SAVE_UNREADABLE"),
    };

    private static int Season(GameState? state) => state?.currentSeason ?? 0;

    private static int Week(GameState? state) => state?.currentWeek ?? 0;

    private void Answer(KeptSaveQuestion.Answer answer)
    {
        m_Question?.Give(answer);
        m_Shown?.DismissView();
        m_Shown = null;
        m_Question = null;
    }
}
