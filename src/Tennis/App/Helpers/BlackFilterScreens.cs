using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The full-screen black filters of the two black-screen managers, on a canvas of their own over every screen,
/// popup, notice and tutorial lift.
/// </summary>
public static class BlackFilterScreens
{
    /// <summary>Above the tutorial's lifted hint, hand and buttons (200), below the cloud's dialogs (300) and the adverts (500).</summary>
    public const int CanvasOrder = 250;

    public static void Build()
    {
        GameObject canvas = UIBuilder.Canvas("BlackFilters", CanvasOrder).gameObject;
        canvas.AddComponent<BlackScreenManager>().m_BlackFilter = Filter(canvas, "BlackScreen");
        canvas.AddComponent<FilterSpriteOptiManager>().m_BlackFilter = Filter(canvas, "FilterSpriteOpti");
    }

    /// <summary>
    /// A black view filling its parent: fades in, then runs its <see cref="BlackFilterActions"/>; fades out when
    /// dismissed and hides once faded. Its image takes every tap while it is up.
    /// </summary>
    public static BaseAnimatorAppFlowView Filter(GameObject parent, string name)
    {
        RectTransform rect = UIBuilder.Rect(parent, name).Stretch();
        GameObject filter = rect.gameObject;
        // down until shown: an idle filter must take no tap
        filter.SetActive(false);
        filter.AddComponent<CanvasGroup>();
        UIBuilder.Panel(filter, "Black", Color32.black);
        filter.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers(
            ClipLibrary.FadeIn().AddEvent(ClipLibrary.FadeSeconds, nameof(BlackFilterActions.BlackFilterHasBeenShown)),
            ClipLibrary.FadeOut());
        filter.AddComponent<BlackFilterActions>();
        return filter.AddComponent<BaseAnimatorAppFlowView>();
    }
}
