using _Router;
using QuenaroEngine;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Leaving the portrait customisation: at once when the look is saved, otherwise after a question whether to
/// drop the changes (stay, or leave without them). The back key on the question stays.
/// </summary>
public sealed class WarningQuitCustomization : Component
{
    public PlayerPortraitAppFlowView? m_Customization;
    /// <summary>The confirmation, its backdrop dimming the screen.</summary>
    public KitPopup? m_Confirmation;
    /// <summary>The button that really leaves the screen.</summary>
    public KitButton? m_ButtonTrueQuit;

    /// <summary>Builds the question, hidden, over the whole of <paramref name="screen"/>.</summary>
    public static WarningQuitCustomization Build(GameObject screen, PlayerPortraitAppFlowView customization)
    {
        WarningQuitCustomization quit = screen.AddComponent<WarningQuitCustomization>();
        quit.m_Customization = customization;
        ProgressionPopup popup = ProgressionPopup.Message(ProgressionPopup.Build(screen, ShellText.Get("ID_PLAYER_CUSTO_QUIT_TITLE"), quit.OnStayClicked,
            (ShellText.Get("ID_PLAYER_CUSTO_QUIT_STAY"), quit.OnStayClicked), (ShellText.Get("ID_PLAYER_CUSTO_QUIT_LEAVE"), quit.OnTrueLeaveClicked)), ProgressionPopup.DefaultHeight);
        popup.body.text = ShellText.Get("ID_PLAYER_CUSTO_QUIT_BODY");
        quit.m_ButtonTrueQuit = popup.primary;
        quit.m_Confirmation = popup.frame;
        return quit;
    }

    public bool isAsking => m_Confirmation is { isShown: true };

    /// <summary>Quit pressed: a saved look leaves at once; otherwise the question shows and is reported.</summary>
    public void OnFirstQuitClicked()
    {
        PlayerCustomizationManager? editor = m_Customization?.editor;
        if (editor is null || editor.IsSavedProfile())
        {
            Leave();
            return;
        }
        editor.SendPlayerPortraitCloseConfirmPopupDisplayed();
        m_Confirmation?.Show();
    }

    public void OnStayClicked() => m_Confirmation?.Dismiss();

    /// <summary>Leaves without the changes: the next visit starts again on the saved look.</summary>
    public void OnTrueLeaveClicked()
    {
        m_Confirmation?.Dismiss();
        Leave();
    }

    private static void Leave() => Router.DispatchTo(new Request(PlayerPortraitAppFlow.HomeRoute), true);
}
