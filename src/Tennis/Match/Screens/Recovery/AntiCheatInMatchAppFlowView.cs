/*
 * Wraps a kit popup in a stretched root: showing and dismissing are passed on to the popup, and
 * its button goes to the owning flow, which resumes the match.
 */
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The popup of a match left unfinished: it says the match goes on where it stopped, with one button.</summary>
public sealed class AntiCheatInMatchAppFlowView : BaseAnimatorAppFlowView
{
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

    public void OnOkButtonClicked()
    {
        // A click before the flow has set itself as owner is ignored.
        if (owner is AntiCheatInMatchAppFlow flow)
            flow.DispatchToResumedMatch();
    }

    public static AntiCheatInMatchAppFlowView Build(GameObject parent)
    {
        GameObject root = Platform.UI.UIBuilder.Rect(parent, "AntiCheatInMatch").Stretch().gameObject;
        AntiCheatInMatchAppFlowView view = root.AddComponent<AntiCheatInMatchAppFlowView>();
        // The hide delay equals the popup's dismiss time, so the root stays while the popup
        // closes.
        view.m_HideDelay = Theme.PopupDismissSeconds;
        view.m_Popup = KitPopupAppFlowView.Build(root, "Popup", ShellText.Get("ID_ANTICHEAT_TITLE"), ShellText.Get("ID_ANTICHEAT_BODY"), null, null,
            (ShellText.Get("ID_ANTICHEAT_RESUME"), view.OnOkButtonClicked), backKeyAnswers: true);
        root.SetActive(false);
        return view;
    }
}
