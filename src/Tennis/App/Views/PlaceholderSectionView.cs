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

    /// <summary>Builds the view, hidden, between the header and the navigation bar of <paramref name="parent"/>.</summary>
    /// <summary>A full-screen one has its own background and the screen's whole height.</summary>
    public static PlaceholderSectionView Build(GameObject parent, string name, string icon, string title, string text, bool withHomeButton, bool fullScreen = false)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        if (fullScreen)
            Kit.Background(screen.gameObject);
        RectTransform root = UIBuilder.Rect(screen.gameObject, "Card").Stretch(Theme.Margin, Theme.Margin,
            (fullScreen ? 0f : Theme.HeaderHeight) + Theme.Margin, (fullScreen ? 0f : Theme.NavigationHeight) + Theme.Margin);
        PlaceholderSectionView view = screen.gameObject.AddComponent<PlaceholderSectionView>();
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        Kit.Panel(root.gameObject, "Panel", raised: true);

        RectTransform art = UIBuilder.Rect(root.gameObject, "Art")
            .Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowLarge * 2f, Theme.RowLarge * 2f), new Vector2(0f, -Theme.RowLarge), new Vector2(0.5f, 1f));
        Kit.Icon(art.gameObject, icon, Theme.Accent);
        Text heading = Kit.Label(root.gameObject, title, TextRole.Title, TextAnchor.MiddleCenter, "Title");
        heading.rectTransform.TopBar(Theme.RowMedium, -(Theme.RowLarge * 3f + Theme.Gutter));
        Text body = Kit.Label(root.gameObject, text, TextRole.Body, TextAnchor.UpperCenter, "Body");
        body.rectTransform.Stretch(Theme.Margin, Theme.Margin, Theme.RowLarge * 3f + Theme.RowMedium + Theme.Margin, Theme.MinTouch + 2f * Theme.Margin);
        if (withHomeButton)
        {
            RectTransform button = UIBuilder.Rect(root.gameObject, "Home").BottomBar(Theme.MinTouch, Theme.Margin);
            button.offsetMin = new Vector2(Theme.Margin * 2f, button.offsetMin.Y);
            button.offsetMax = new Vector2(-Theme.Margin * 2f, button.offsetMax.Y);
            Kit.PrimaryButton(button.gameObject, ShellText.Get("ID_SHELL_BACK_HOME"), () => Router.DispatchTo(new Request(HomeRoute), true));
        }
        screen.gameObject.SetActive(false);
        return view;
    }
}
