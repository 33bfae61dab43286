using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

public static partial class Kit
{
    /// <summary>
    /// A popup over the whole of <paramref name="parent"/> (a canvas): the screen behind dimmed, a centred
    /// raised frame 88 % of the width and <paramref name="height"/> high, a title band and a close button
    /// calling <paramref name="onClose"/> (none when null). While it shows, the back key is the popup's: it clicks the
    /// close button, or the way out set in <see cref="KitPopup.backKeyButton"/>, and never reaches the screen under it.
    /// It starts hidden: call <see cref="KitPopup.Show"/>.
    /// Build the popup's own content under <see cref="KitPopup.content"/>.
    /// </summary>
    public static KitPopup PopupFrame(GameObject parent, string title, float height, Action? onClose, string name = "Popup")
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        Image backdrop = UIBuilder.Panel(root.gameObject, "Backdrop", Theme.Backdrop);
        backdrop.gameObject.AddComponent<CanvasGroup>();
        Animator backdropMotion = backdrop.gameObject.AddComponent<Animator>();
        backdropMotion.runtimeAnimatorController = ScreenControllers.Triggers(BackdropShow(), BackdropDismiss());

        RectTransform frame = UIBuilder.Rect(root.gameObject, "Frame");
        frame.anchorMin = new Vector2(0.06f, 0.5f);
        frame.anchorMax = new Vector2(0.94f, 0.5f);
        frame.pivot = new Vector2(0.5f, 0.5f);
        frame.sizeDelta = new Vector2(0f, height);
        frame.gameObject.AddComponent<CanvasGroup>();
        Animator frameMotion = frame.gameObject.AddComponent<Animator>();
        frameMotion.runtimeAnimatorController = ScreenControllers.Triggers(PopupShow(), PopupDismiss());
        // a popup moves in real time, as its dismiss waits: one opened over a slowed match still shows at once
        backdropMotion.updateMode = frameMotion.updateMode = AnimatorUpdateMode.UnscaledTime;
        Panel(frame.gameObject, "Panel", raised: true);

        RectTransform band = UIBuilder.Rect(frame.gameObject, "TitleBand").TopBar(Theme.RowMedium);
        Text titleText = Label(band.gameObject, title, TextRole.Header, TextAnchor.MiddleCenter, "Title");
        // clear of the close button on both sides, so the title stays centred
        titleText.rectTransform.Stretch(Theme.RowSmall + Theme.Gutter, Theme.RowSmall + Theme.Gutter);
        Image rule = UIBuilder.Panel(band.gameObject, "Rule", Theme.PanelBorder);
        rule.rectTransform.BottomBar(Theme.BorderWidth);
        rule.raycastTarget = false;
        BackButtonAndroidInvokeButton backKey = root.gameObject.AddComponent<BackButtonAndroidInvokeButton>();
        if (onClose is not null)
        {
            RectTransform close = UIBuilder.Rect(band.gameObject, "Close")
                .Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), new Vector2(-Theme.Gutter, 0f));
            backKey.m_ButtonToInvoke = IconButton(close.gameObject, "close", onClose, "Button");
        }

        RectTransform content = UIBuilder.Rect(frame.gameObject, "Content").Stretch(Theme.Margin, Theme.Margin, Theme.RowMedium + Theme.Gutter, Theme.Margin);
        KitPopup popup = root.gameObject.AddComponent<KitPopup>();
        popup.Bind(content, titleText, backdrop, backdropMotion, frameMotion);
        // hidden until shown: an invisible backdrop would still take every touch of the screen below
        root.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Fits a message popup built at <paramref name="builtHeight"/> (its body over a row of buttons at the content's foot)
    /// to its body text whenever the text changes, never taller than it was built.
    /// </summary>
    public static KitPopupBodyFit FitPopupToBody(KitPopup popup, Text body, float builtHeight)
    {
        KitPopupBodyFit fit = popup.gameObject.AddComponent<KitPopupBodyFit>();
        fit.Bind(popup, body, builtHeight - KitPopup.FrameHeightFor(KitPopupBodyFit.BodyAround));
        return fit;
    }

    /// <summary>
    /// The header frame along the top of <paramref name="parent"/>: a raised band of the theme's header height
    /// with a left area (portrait, name, flag, rank) and a right area (currency pills, bars) to fill.
    /// </summary>
    public static RectTransform HeaderFrame(GameObject parent, string name = "Header")
    {
        RectTransform root = UIBuilder.Rect(parent, name).TopBar(Theme.HeaderHeight);
        Shadow(root.gameObject, 0f);
        Image band = UIBuilder.Panel(root.gameObject, "Band", Theme.PanelRaised);
        Image rule = UIBuilder.Panel(band.gameObject, "Rule", Theme.PanelBorder);
        rule.rectTransform.BottomBar(Theme.BorderWidth);
        rule.raycastTarget = false;
        RectTransform left = UIBuilder.Rect(root.gameObject, "Left").Stretch(Theme.Margin, Theme.Gutter, Theme.Gutter, Theme.Gutter);
        left.anchorMax = new Vector2(0.5f, 1f);
        RectTransform right = UIBuilder.Rect(root.gameObject, "Right").Stretch(Theme.Gutter, Theme.Margin, Theme.Gutter, Theme.Gutter);
        right.anchorMin = new Vector2(0.5f, 0f);
        return root;
    }

    /// <summary>
    /// The navigation bar along the bottom of <paramref name="parent"/>: a raised band of the theme's height
    /// laying out its items side by side. Add items with <see cref="NavigationItem"/>.
    /// </summary>
    public static RectTransform NavigationBar(GameObject parent, string name = "Navigation")
    {
        RectTransform root = UIBuilder.Rect(parent, name).BottomBar(Theme.NavigationHeight);
        Image band = UIBuilder.Panel(root.gameObject, "Band", Theme.PanelRaised);
        Image rule = UIBuilder.Panel(band.gameObject, "Rule", Theme.PanelBorder);
        rule.rectTransform.TopBar(Theme.BorderWidth);
        rule.raycastTarget = false;
        RectTransform items = UIBuilder.Rect(root.gameObject, "Items").Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid);
        HorizontalLayoutGroup layout = items.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        layout.spacing = Theme.Grid;
        return root;
    }

    /// <summary>
    /// One item of a navigation bar: an icon over its label; the active one raised in the accent colour.
    /// Put a <see cref="Badge"/> on its "Icon" object's corner for counts.
    /// </summary>
    public static KitButton NavigationItem(RectTransform bar, string icon, string label, bool active, Action? onClick)
    {
        GameObject items = bar.gameObject.Find("Items") ?? bar.gameObject;
        RectTransform root = UIBuilder.Rect(items, label);
        root.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1f;
        root.gameObject.AddComponent<CanvasGroup>();
        Image back = Sliced(root.gameObject, "Fill", KitArt.Button, KitArt.ButtonBorder, active ? Theme.WithAlpha(Theme.Accent, 0.14f) : Color32.clear);
        if (active)
            back.rectTransform.Stretch(0f, 0f, -Theme.Gutter, 0f);
        Color32 color = active ? Theme.Accent : Theme.TextSecondary;
        Image glyph = Icon(root.gameObject, icon, color, "Icon");
        glyph.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(72f, 72f), new Vector2(0f, active ? -Theme.Grid : -Theme.Gutter), new Vector2(0.5f, 1f));
        Text text = Label(root.gameObject, label, TextRole.Caption, TextAnchor.MiddleCenter, "Label");
        text.color = color;
        text.fontStyle = active ? FontStyle.Bold : FontStyle.Normal;
        text.rectTransform.Stretch(0f, 0f, Theme.RowSmall, Theme.Grid);
        KitButton button = Kit.Tappable<KitButton>(root.gameObject);
        button.transition = Selectable.Transition.None;
        button.targetGraphic = back;
        button.label = text;
        if (onClick is not null)
            button.onClick.AddListener(onClick);
        return button;
    }

    private static AnimationClip PopupShow() => new AnimationClip(ScreenControllers.Show)
        .Add(AnimationTrack.Tween(AnimatedProperty.ScaleX, Theme.PopupShowFromScale, 1f, Theme.PopupShowSeconds, Easing.OutBack))
        .Add(AnimationTrack.Tween(AnimatedProperty.ScaleY, Theme.PopupShowFromScale, 1f, Theme.PopupShowSeconds, Easing.OutBack))
        .Add(AnimationTrack.Tween(AnimatedProperty.Alpha, 0f, 1f, Theme.PopupShowSeconds, Easing.OutQuad));

    private static AnimationClip PopupDismiss() => new AnimationClip(ScreenControllers.Dismiss)
        .Add(AnimationTrack.Tween(AnimatedProperty.ScaleX, 1f, Theme.PopupDismissToScale, Theme.PopupDismissSeconds, Easing.InQuad))
        .Add(AnimationTrack.Tween(AnimatedProperty.ScaleY, 1f, Theme.PopupDismissToScale, Theme.PopupDismissSeconds, Easing.InQuad))
        .Add(AnimationTrack.Tween(AnimatedProperty.Alpha, 1f, 0f, Theme.PopupDismissSeconds, Easing.InQuad));

    private static AnimationClip BackdropShow() => new AnimationClip(ScreenControllers.Show)
        .Add(AnimationTrack.Tween(AnimatedProperty.Alpha, 0f, 1f, Theme.PopupShowSeconds, Easing.OutQuad));

    private static AnimationClip BackdropDismiss() => new AnimationClip(ScreenControllers.Dismiss)
        .Add(AnimationTrack.Tween(AnimatedProperty.Alpha, 1f, 0f, Theme.PopupDismissSeconds, Easing.InQuad));
}
