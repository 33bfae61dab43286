using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The game's styled parts, each made in one call under a parent and filling it (place or size the returned
/// part's rectangle, or give it a preferred size inside a layout group). Colours, sizes and motion come
/// from <see cref="Theme"/>, shapes and pictures from <see cref="KitArt"/>; art that cannot be read draws as
/// a plain shape of the theme's colour. See README.md beside this file.
/// </summary>
public static partial class Kit
{
    /// <summary>The share of the screen pixels a background's decoration is rasterised at.</summary>
    public const float BackgroundDetail = 0.5f;

    /// <summary>
    /// The screen background: the theme's vertical gradient with faint court lines over it, or another
    /// decoration (<see cref="KitArt.BackgroundRays"/> behind rewards) tinted by <paramref name="decorationColor"/>.
    /// </summary>
    public static Image Background(GameObject parent, string name = "Background", string decoration = KitArt.BackgroundLines, Color32? decorationColor = null)
    {
        Image gradient = UIBuilder.Panel(parent, name, Color32.white);
        gradient.material = s_BackgroundGradient ??= Gradient("KitBackground", Theme.BackgroundTop, Theme.BackgroundBottom);
        gradient.raycastTarget = false;
        Image art = Picture(gradient.gameObject, "Decoration", decoration, decorationColor ?? Theme.WithAlpha(Color32.white, 0.05f));
        art.preserveAspect = false;
        // faint and screen-wide: a texture of half the screen's pixels each way looks the same and holds a quarter of the memory
        art.GetComponent<ArtImage>()!.detail = BackgroundDetail;
        return gradient;
    }

    /// <summary>A rounded panel with its 2-unit outline; a raised panel is lighter and casts the soft shadow.</summary>
    public static Image Panel(GameObject parent, string name = "Panel", bool raised = false)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        if (raised)
            Shadow(root.gameObject, Theme.PanelRadius);
        Image fill = Sliced(root.gameObject, "Fill", KitArt.Panel, KitArt.PanelBorder, raised ? Theme.PanelRaised : Theme.Panel);
        Image outline = Sliced(root.gameObject, "Outline", KitArt.PanelOutline, KitArt.PanelBorder, Theme.PanelBorder);
        outline.raycastTarget = false;
        return fill;
    }

    /// <summary>
    /// A text of a role: its size, weight and colour; long texts shrink to fit, never below the smallest size. Once the
    /// localisation service runs, the text takes the current language's font as it starts (<see cref="QuenaroEngine.TextFontOverride"/>);
    /// one built before, on the boot screen, keeps the platform's font.
    /// </summary>
    public static Text Label(GameObject parent, string text, TextRole role = TextRole.Body, TextAnchor alignment = TextAnchor.MiddleLeft, string name = "Label")
    {
        Text label = UIBuilder.Label(parent, name, text, SizeOf(role), alignment, ColorOf(role));
        label.font = KitType.FontOf(role);
        label.fontStyle = KitType.StyleOf(role);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = Theme.MinTextSize;
        label.resizeTextMaxSize = SizeOf(role);
        // a hero title keeps the hero face whatever the language: the glyphs it lacks come from the fallback face
        if (QuenaroEngine.I18N.isAvailable && role != TextRole.Hero)
            label.gameObject.AddComponent<QuenaroEngine.TextFontOverride>();
        return label;
    }

    /// <summary>
    /// An icon of the set (<see cref="KitArt.Icon"/>), kept square in its rectangle: a white one takes the tint; one drawn in its
    /// own colours (<see cref="KitArt.ColouredIcons"/>) keeps them and takes only the tint's opacity, as a tint would darken it.
    /// </summary>
    public static Image Icon(GameObject parent, string icon, Color32? color = null, string? name = null) =>
        Picture(parent, name ?? icon, KitArt.Icon(icon), IconTint(icon, color ?? Theme.Text));

    /// <summary>A star of a tournament's tier (or a count of such stars): filled, in the soft currency's gold.</summary>
    public static Image TierStar(GameObject parent, string? name = null) => Icon(parent, "star-filled", Theme.SoftCurrency, name);

    /// <summary>What an icon of the set is drawn with for <paramref name="color"/>: the colour itself, or only its opacity for a coloured icon.</summary>
    public static Color32 IconTint(string icon, Color32 color) => KitArt.ColouredIcons.Contains(icon) ? new Color32(255, 255, 255, color.a) : color;

    /// <summary>A country's flag, 3:2, kept in proportion.</summary>
    public static Image Flag(GameObject parent, string countryCode, string name = "Flag") =>
        Picture(parent, name, KitArt.Flag(countryCode), Color32.white);

    /// <summary>Any piece of art in its own colours, kept in proportion (courts, trophies, chests, card frames).</summary>
    public static Image Art(GameObject parent, string art, string? name = null) =>
        Picture(parent, name ?? art, art, Color32.white);

    /// <summary>
    /// Makes <paramref name="labels"/> share one size, the largest at which all of them fit (<see cref="KitSharedTextSize"/>);
    /// the sharing lives on <paramref name="host"/>, which should be as long-lived as the labels.
    /// </summary>
    public static KitSharedTextSize ShareTextSize(GameObject host, IEnumerable<Text> labels)
    {
        KitSharedTextSize shared = host.AddComponent<KitSharedTextSize>();
        shared.Set(labels);
        return shared;
    }

    /// <summary>Shown on a disabled part: greys what it draws.</summary>
    internal static Material greyscale => s_Greyscale ??= MakeGreyscale();

    private static Material? s_BackgroundGradient;
    private static Material? s_Greyscale;

    private static Material MakeGreyscale()
    {
        var material = new Material("KitGreyscale", MaterialShader.Greyscale);
        material.SetFloat(Material.Amount, 1f);
        return material;
    }

    internal static Material Gradient(string name, Color32 top, Color32 bottom)
    {
        var material = new Material(name, MaterialShader.GradientTint);
        material.SetColor(Material.ColorTop, top);
        material.SetColor(Material.ColorBottom, bottom);
        return material;
    }

    internal static int SizeOf(TextRole role) => role switch
    {
        TextRole.Score or TextRole.Hero => Theme.ScoreSize,
        TextRole.Title => Theme.TitleSize,
        TextRole.Header => Theme.HeaderSize,
        TextRole.Caption => Theme.CaptionSize,
        _ => Theme.BodySize,
    };

    internal static Color32 ColorOf(TextRole role) => role is TextRole.Secondary or TextRole.Caption ? Theme.TextSecondary : Theme.Text;

    /// <summary>A sliced shape filling its parent, tinted.</summary>
    /// <summary>The kit's pill behind a short line: its fill stretched over <paramref name="parent"/>; the line on it takes <see cref="Theme.PillText"/>.</summary>
    public static Image Pill(GameObject parent, string name = "Pill") => Sliced(parent, name, KitArt.Pill, KitArt.PillBorder, Theme.PillFill, round: true);

    internal static Image Sliced(GameObject parent, string name, string art, Vector4 border, Color32 color, bool round = false)
    {
        Image image = UIBuilder.Panel(parent, name, color);
        ArtImage shape = image.gameObject.AddComponent<ArtImage>();
        shape.art = art;
        shape.border = border;
        shape.round = round;
        return image;
    }

    /// <summary>A simple picture filling its parent, kept in proportion.</summary>
    internal static Image Picture(GameObject parent, string name, string art, Color32 color)
    {
        Image image = UIBuilder.Panel(parent, name, color);
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.gameObject.AddComponent<ArtImage>().art = art;
        return image;
    }

    /// <summary>The soft shadow under a raised part, offset downwards; <paramref name="radius"/> is the part's corner radius.</summary>
    internal static Image Shadow(GameObject parent, float radius)
    {
        Image shadow = Sliced(parent, "Shadow", KitArt.Shadow, KitArt.ShadowBorder, Theme.Shadow);
        // the shadow art's blur reaches past its shape; a smaller corner radius pulls it in a little
        float spread = KitArt.ShadowMargin - (Theme.PanelRadius - radius) * 0.5f;
        shadow.rectTransform.Stretch(-spread, -spread, -spread + Theme.ShadowOffset, -spread - Theme.ShadowOffset);
        shadow.raycastTarget = false;
        return shadow;
    }
}
