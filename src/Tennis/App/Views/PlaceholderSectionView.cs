using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The view of a section whose screen is not built yet: its icon and name, a line saying so, and the way home.</summary>
public sealed class PlaceholderSectionView : GenericPopupAppFlowView
{
    public const string HomeRoute = "/home";

    /// <summary>Side of the section's icon.</summary>
    private const float ArtSize = 2f * Theme.RowLarge;

    /// <summary>Builds the view, hidden, between the header and the navigation bar of <paramref name="parent"/>.</summary>
    /// <summary>A full-screen one has its own background and the screen's whole height.</summary>
    public static PlaceholderSectionView Build(GameObject parent, string name, string icon, string title, string text, bool withHomeButton, bool fullScreen = false)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch(0f, 0f, fullScreen ? 0f : Theme.HeaderHeight, fullScreen ? 0f : Theme.NavigationHeight);
        if (fullScreen)
            Kit.Background(screen.gameObject);
        PlaceholderSectionView view = screen.gameObject.AddComponent<PlaceholderSectionView>();
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();

        // The three margins lie above the icon, between icon and title, and below the text; title
        // and text touch. A button adds its height and one more margin. These terms must match the
        // offsets given to the children below, or they no longer fit the card.
        float height = ArtSize + Theme.RowMedium + 2f * Theme.RowSmall + 3f * Theme.Margin + (withHomeButton ? Theme.MinTouch + Theme.Margin : 0f);
        RectTransform card = ShellLayout.Band(screen.gameObject, "Card", 0.5f, height);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        RectTransform art = UIBuilder.Rect(card.gameObject, "Art")
            .Place(new Vector2(0.5f, 1f), new Vector2(ArtSize, ArtSize), new Vector2(0f, -Theme.Margin), new Vector2(0.5f, 1f));
        Kit.Icon(art.gameObject, icon, Theme.Accent);
        RectTransform heading = UIBuilder.Rect(card.gameObject, "Title").TopBar(Theme.RowMedium, ArtSize + 2f * Theme.Margin);
        Kit.Label(heading.gameObject, title, TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform body = UIBuilder.Rect(card.gameObject, "Body").TopBar(2f * Theme.RowSmall, ArtSize + Theme.RowMedium + 2f * Theme.Margin);
        // Only X changes, to inset the text from the card's sides; Y is read back so the height
        // and position from TopBar stay.
        body.offsetMin = new Vector2(Theme.Margin, body.offsetMin.Y);
        body.offsetMax = new Vector2(-Theme.Margin, body.offsetMax.Y);
        Kit.Label(body.gameObject, text, TextRole.Secondary, TextAnchor.MiddleCenter);
        if (withHomeButton)
        {
            RectTransform button = UIBuilder.Rect(card.gameObject, "Home").BottomBar(Theme.MinTouch, Theme.Margin);
            button.offsetMin = new Vector2(Theme.Margin * 2f, button.offsetMin.Y);
            button.offsetMax = new Vector2(-Theme.Margin * 2f, button.offsetMax.Y);
            // This label comes from ShellText, so a language change can rewrite it; title and text
            // follow only if the caller took them from ShellText too.
            Kit.PrimaryButton(button.gameObject, ShellText.Get("ID_SHELL_BACK_HOME"), () => Router.DispatchTo(new Request(HomeRoute), true));
        }
        screen.gameObject.SetActive(false);
        return view;
    }
}
