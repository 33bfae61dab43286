/*
 * Copies chosen settings of a reference Text, and of the Outline beside it, onto another object's
 * Text. ApplyTo reads its integer as a Properties mask and copies a setting when its bit is set,
 * while outline work goes to ApplyOutline, reached through the Outline bit. The references are
 * looked up on first use and kept in m_Text and m_Outline.
 */
using Platform;
using Platform.UI;

namespace UISkin;

/// <summary>A text look (font, style, colour, outline...) copied from the reference text on the definition's object.</summary>
public sealed class TextSkinDefinition : GameObjectSkin
{
    /// <summary>The settings a text skin may copy.</summary>
    [Flags]
    public enum Properties
    {
        Font = 1,
        FontStyle = 2,
        FontSize = 4,
        LineSpacing = 8,
        RichText = 16,
        Alignment = 32,
        AlignByGeometry = 64,
        HorizontalOverflow = 128,
        VerticalOverflow = 256,
        BestFit = 512,
        Color = 1024,
        Material = 2048,
        Outline = 4096,
        OutlineColor = 8192,
        OutlineDistance = 16384,
    }

    public Text? m_Text;
    public Outline? m_Outline;

    public override SkinType skinType => SkinType.Text;

    /// <summary>
    /// The truth test also fails for a destroyed component, so the search runs again then, and on
    /// each read while none is found.
    /// </summary>
    public Text? text => m_Text ? m_Text : m_Text = GetComponent<Text>();

    public Outline? outline => m_Outline ? m_Outline : m_Outline = GetComponent<Outline>();

    /// <summary>
    /// A mask of 1025 is Font (1) plus Color (1024), so font and colour change and the rest stays.
    /// Without a Text on both sides nothing is touched, the outline included.
    /// </summary>
    public override void ApplyTo(GameObject? target, int properties)
    {
        Text? reference = text;
        if (!target || !reference || target!.GetComponent<Text>() is not { } targetText)
            return;
        var flags = (Properties)properties;
        // the size, rich-text and geometry flags exist in the set but copy nothing
        if (flags.HasFlag(Properties.Font)) targetText.font = reference!.font;
        if (flags.HasFlag(Properties.FontStyle)) targetText.fontStyle = reference!.fontStyle;
        if (flags.HasFlag(Properties.Alignment)) targetText.alignment = reference!.alignment;
        if (flags.HasFlag(Properties.Color)) targetText.color = reference!.color;
        if (flags.HasFlag(Properties.LineSpacing)) targetText.lineSpacing = reference!.lineSpacing;
        if (flags.HasFlag(Properties.Material)) targetText.material = reference!.material;
        if (flags.HasFlag(Properties.BestFit)) targetText.resizeTextForBestFit = reference!.resizeTextForBestFit;
        if (flags.HasFlag(Properties.HorizontalOverflow)) targetText.horizontalOverflow = reference!.horizontalOverflow;
        if (flags.HasFlag(Properties.VerticalOverflow)) targetText.verticalOverflow = reference!.verticalOverflow;
        if (flags.HasFlag(Properties.Outline))
            ApplyOutline(target, flags);
    }

    private void ApplyOutline(GameObject target, Properties flags)
    {
        Outline? reference = outline;
        // A definition without an outline stands for a look without one, so the target loses its
        // own.
        if (!reference)
        {
            EngineObject.DestroyImmediate(target.GetComponent<Outline>());
            return;
        }
        Outline targetOutline = target.GetComponent<Outline>() ?? target.AddComponent<Outline>();
        // Colour and distance need the Outline bit too: 12288 (4096 + 8192) copies the colour and
        // leaves the distance, while 8192 alone never gets here.
        if (flags.HasFlag(Properties.OutlineColor)) targetOutline.effectColor = reference!.effectColor;
        if (flags.HasFlag(Properties.OutlineDistance)) targetOutline.effectDistance = reference!.effectDistance;
    }
}
