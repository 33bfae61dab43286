using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

public static partial class Kit
{
    /// <summary>The screen's main action: accent fill, dark text.</summary>
    public static KitButton PrimaryButton(GameObject parent, string text, Action? onClick, string name = "PrimaryButton") =>
        Button(parent, name, text, ButtonStyle.Primary, onClick);

    /// <summary>A second action: an outline.</summary>
    public static KitButton SecondaryButton(GameObject parent, string text, Action? onClick, string name = "SecondaryButton") =>
        Button(parent, name, text, ButtonStyle.Secondary, onClick);

    /// <summary>An action that loses something: danger fill.</summary>
    public static KitButton DestructiveButton(GameObject parent, string text, Action? onClick, string name = "DestructiveButton") =>
        Button(parent, name, text, ButtonStyle.Destructive, onClick);

    /// <summary>
    /// A button of a style filling its parent (at least <see cref="Theme.MinTouch"/> high where it is pressed).
    /// Set <c>interactable</c> false for the disabled look; pressed, it shrinks a little.
    /// </summary>
    public static KitButton Button(GameObject parent, string name, string text, ButtonStyle style, Action? onClick)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        root.gameObject.AddComponent<CanvasGroup>();
        Image fill = Sliced(root.gameObject, "Fill", KitArt.Button, KitArt.ButtonBorder, Theme.Accent);
        Text label = Label(root.gameObject, text, TextRole.Body, TextAnchor.MiddleCenter);
        label.fontStyle = FontStyle.Bold;
        label.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Theme.Grid);

        KitButton button = Kit.Tappable<KitButton>(root.gameObject);
        button.transition = Selectable.Transition.None;
        button.targetGraphic = fill;
        button.label = label;
        Restyle(button, style);
        if (onClick is not null)
            button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Gives a text button the look of <paramref name="style"/>: for a slot whose action changes, as a Close that
    /// becomes a Terminate and turns red with it.
    /// </summary>
    public static void Restyle(KitButton button, ButtonStyle style)
    {
        button.style = style;
        bool outline = style == ButtonStyle.Secondary;
        GameObject? shadow = button.gameObject.Find("Shadow");
        if (shadow is null && !outline)
            Shadow(button.gameObject, Theme.ButtonRadius).gameObject.SetAsFirstSibling();
        shadow?.SetActive(!outline);
        Color32 fillColor = style switch
        {
            ButtonStyle.Primary => Theme.Accent,
            ButtonStyle.Destructive => Theme.Danger,
            ButtonStyle.Quiet => Theme.PanelRaised,
            _ => Theme.Text,
        };
        Image fill = (Image)button.targetGraphic!;
        fill.color = fillColor;
        fill.GetComponent<ArtImage>()!.art = outline ? KitArt.ButtonOutline : KitArt.Button;
        // an outline shows the screen behind it: its text is the screen's
        if (button.label is not null)
            button.label.color = outline ? Theme.Text : Theme.TextOn(fillColor);
    }

    /// <summary>
    /// Lets a control drawn smaller than the touch size take taps over at least <see cref="Theme.MinTouch"/> each way:
    /// an invisible catcher behind its drawing, centred across it and reaching past its edges. <paramref name="drawn"/>
    /// is the size it is drawn at; <paramref name="above"/> is the share of the missing height that lies above it (1
    /// when a neighbour below takes taps of its own, 0 when one above does).
    /// </summary>
    public static RectTransform TouchArea(GameObject control, Vector2 drawn, float above = 0.5f)
    {
        float wide = Math.Max(0f, Theme.MinTouch - drawn.X) / 2f, high = Math.Max(0f, Theme.MinTouch - drawn.Y);
        RectTransform area = UIBuilder.Rect(control, "TouchArea").Stretch(-wide, -wide, -high * above, -high * (1f - above));
        area.gameObject.AddComponent<InvisibleGraphic>();
        area.gameObject.SetAsFirstSibling();
        return area;
    }

    /// <summary>The margin around an icon button's glyph, as a share of the button's side.</summary>
    private const float IconButtonInset = 0.18f;

    // the glyph keeps its share of its button at every size, so a small "+" reads as well as a large close cross
    private static void InsetGlyph(Image glyph)
    {
        glyph.rectTransform.Stretch();
        glyph.rectTransform.anchorMin = new Vector2(IconButtonInset, IconButtonInset);
        glyph.rectTransform.anchorMax = new Vector2(1f - IconButtonInset, 1f - IconButtonInset);
    }

    /// <summary>A round icon button (close, back, info, "+"), at least the touch size where it is pressed.</summary>
    public static KitButton IconButton(GameObject parent, string icon, Action? onClick, string? name = null, bool filled = false)
    {
        RectTransform root = UIBuilder.Rect(parent, name ?? icon).Stretch();
        root.gameObject.AddComponent<CanvasGroup>();
        Image back = Sliced(root.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, filled ? Theme.Accent : Theme.WithAlpha(Color32.white, 0.12f), round: true);
        InsetGlyph(Icon(root.gameObject, icon, filled ? Theme.TextOnAccent : Theme.Text, "Icon"));
        KitButton button = Kit.Tappable<KitButton>(root.gameObject);
        button.transition = Selectable.Transition.None;
        button.targetGraphic = back;
        button.style = filled ? ButtonStyle.Primary : ButtonStyle.Secondary;
        if (onClick is not null)
            button.onClick.AddListener(onClick);
        return button;
    }
}
