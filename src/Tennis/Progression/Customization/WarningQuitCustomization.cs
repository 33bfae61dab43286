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
        KitPopup popup = Kit.PopupFrame(screen, ShellText.Get("ID_PLAYER_CUSTO_QUIT_TITLE"), PopupHeight, quit.OnStayClicked, "QuitConfirmation");
        Text body = Kit.Label(popup.content.gameObject, ShellText.Get("ID_PLAYER_CUSTO_QUIT_BODY"), TextRole.Body, TextAnchor.UpperCenter, "Body");
        body.rectTransform.Stretch(0f, 0f, Theme.Gutter, Theme.MinTouch + Theme.Gutter);
        RectTransform buttons = UIBuilder.Rect(popup.content.gameObject, "Buttons").BottomBar(Theme.MinTouch);
        HorizontalLayoutGroup layout = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        layout.spacing = Theme.Gutter;
        Kit.SecondaryButton(UIBuilder.Rect(buttons.gameObject, "Stay").gameObject, ShellText.Get("ID_PLAYER_CUSTO_QUIT_STAY"), quit.OnStayClicked);
        quit.m_ButtonTrueQuit = Kit.PrimaryButton(UIBuilder.Rect(buttons.gameObject, "Leave").gameObject, ShellText.Get("ID_PLAYER_CUSTO_QUIT_LEAVE"), quit.OnTrueLeaveClicked);
        quit.m_Confirmation = popup;
        return quit;
    }

    public bool isAsking => m_Confirmation is { isShown: true };

    /// <summary>Quit pressed: a saved look leaves at once; otherwise the question shows and is reported.</summary>
    public void OnFirstQuitClicked()
    {
        PortraitEditor? editor = m_Customization?.editor;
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

    private const float PopupHeight = Theme.RowMedium + Theme.Gutter + 2f * Theme.RowSmall + Theme.MinTouch + 2f * Theme.Margin;
}
