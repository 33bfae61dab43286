using Platform;

namespace Tennis;

/// <summary>
/// Puts the start's question about a refused save to the player, over the loading screen: the notice offers a new
/// career or quitting. The answer goes back to the question.
/// </summary>
public sealed class KeptSavePopup : Component
{
    private KitPopupAppFlowView? m_Notice;
    private KitPopupAppFlowView? m_Shown;
    private KeptSaveQuestion? m_Question;

    /// <summary>Builds the popup, hidden, under <paramref name="parent"/>, and makes it the questions' asker.</summary>
    public static KeptSavePopup Build(GameObject parent)
    {
        KeptSavePopup asker = parent.AddComponent<KeptSavePopup>();
        string title = ShellText.Get("ID_SHELL_KEPT_SAVE_TITLE");
        (string, Action) newCareer = (ShellText.Get("ID_SHELL_KEPT_SAVE_NEW_CAREER"), () => asker.Answer(KeptSaveQuestion.Answer.Other));
        asker.m_Notice = KitPopupAppFlowView.Build(parent, "KeptSave", title, "", null,
            (ShellText.Get("ID_SHELL_QUIT_CONFIRM"), BackButtonAndroidQuitApplication.ApplicationQuit), newCareer);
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
        m_Shown = m_Notice;
        if (m_Shown?.body is { } body)
            body.text = BodyText(question);
        m_Shown?.Show();
    }

    /// <summary>The text of the question: why the save was kept aside.</summary>
    public static string BodyText(KeptSaveQuestion question) => question.kind switch
    {
        KeptSaveQuestion.Kind.NewerVersion => ShellText.Get("ID_SHELL_KEPT_SAVE_NEWER"),
        _ => ShellText.Get("ID_SHELL_KEPT_SAVE_UNREADABLE"),
    };

    private void Answer(KeptSaveQuestion.Answer answer)
    {
        m_Question?.Give(answer);
        m_Shown?.DismissView();
        m_Shown = null;
        m_Question = null;
    }
}
