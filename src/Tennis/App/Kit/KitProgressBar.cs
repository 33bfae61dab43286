using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A bar made by <see cref="Kit.ProgressBar"/>: a fill from 0 to 1 of its track and the value as text
/// ("35/100" or a text of the caller's). Energy bars take their colour from the level.
/// </summary>
public sealed class KitProgressBar : UIBehaviour
{
    private Image? m_Fill;
    private Image? m_Preview;
    private Text? m_Value;
    private Color32 m_Color;
    private Material? m_Gradient;

    /// <summary>The fill, 0 to 1.</summary>
    public float fraction { get; private set; }

    /// <summary>Colour the fill by <see cref="Theme.ForEnergy"/> instead of its own colour.</summary>
    public bool colorFromEnergy { get; set; }

    /// <summary>A colour of the bar's state that replaces the energy colour; none keeps it.</summary>
    public Color32? stateColor { get; set; }

    /// <summary>The fill's own colour (a state or energy colour, when set, comes before it); a change redraws the bar.</summary>
    public Color32 color
    {
        get => m_Color;
        set
        {
            m_Color = value;
            SetFraction(fraction, m_Value?.text ?? "");
        }
    }

    /// <summary>The colour the fill was last drawn in.</summary>
    public Color32 fillColor { get; private set; }

    public Text? valueText => m_Value;

    /// <summary>Where the preview band ahead of the fill ends, 0 to 1; at or under the fill, no band shows.</summary>
    public float previewFraction { get; private set; }

    /// <summary>The preview band's colour; none draws it in the fill's colour, faded.</summary>
    public Color32? previewColor { get; set; }

    /// <summary>Whether the preview band shows: it reaches past the fill.</summary>
    public bool showsPreview => m_Preview is { enabled: true };

    /// <summary>The level shown in an experience bar's badge.</summary>
    public Text? levelText { get; internal set; }

    internal void Bind(Image fill, Image preview, Text value, Color32 color)
    {
        m_Fill = fill;
        m_Preview = preview;
        m_Value = value;
        m_Color = color;
        m_Gradient = Kit.Gradient("KitBarFill", color, color);
        fill.material = m_Gradient;
        SetFraction(0f, "");
    }

    /// <summary>A value out of a maximum, shown as "value/maximum".</summary>
    public void SetValue(long value, long maximum) =>
        SetFraction(maximum > 0 ? (float)value / maximum : 0f,
            Numbers.Count(value) + "/" + Numbers.Count(maximum));

    /// <summary>A fill from 0 to 1 and the text to show on it.</summary>
    public void SetFraction(float value, string text)
    {
        fraction = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (m_Fill is null || m_Value is null || m_Gradient is null)
            return;
        Reach(m_Fill, fraction);
        m_Fill.enabled = fraction > 0f;
        Color32 color = stateColor ?? (colorFromEnergy ? Theme.ForEnergy(fraction) : m_Color);
        fillColor = color;
        // lighter at the top: the fill's gradient
        m_Gradient.SetColor(Material.ColorTop, ColorMath.Lerp(color, Color32.white, 0.25f));
        m_Gradient.SetColor(Material.ColorBottom, color);
        m_Value.text = text;
        DrawPreview();
    }

    /// <summary>
    /// Draws the share of a time limit that the time-limit bar on this object last reckoned, its text kept: that bar
    /// only moves the fill's area, and the fill shows only once there is any.
    /// </summary>
    public void ShowTimeLimitProgress()
    {
        if (GetComponent<UI.TimeLimitProgressBar>() is { } limit)
            SetFraction(limit.m_InverseProgressRect ? 1f - limit.previousPercent : limit.previousPercent, m_Value?.text ?? "");
    }

    /// <summary>Shows, ahead of the fill, the band up to <paramref name="value"/> (0 to 1) that a change would bring; 0 hides it.</summary>
    public void SetPreview(float value)
    {
        previewFraction = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        DrawPreview();
    }

    protected override void OnEnable() => LayBands();

    protected override void OnRectTransformDimensionsChange() => LayBands();

    /// <summary>The bar's size changed: the short bands' widths are reckoned from it.</summary>
    private void LayBands()
    {
        if (m_Fill is null || m_Preview is null)
            return;
        Reach(m_Fill, fraction);
        Reach(m_Preview, previewFraction);
    }

    /// <summary>
    /// Stretches a band's area from the track's left end over <paramref name="share"/> of it. A rounded band narrower
    /// than its height would draw as a squashed ellipse: a short one is drawn as wide as the track is high, a circle
    /// growing into a pill, so its ends stay round; an empty one stays empty.
    /// </summary>
    private void Reach(Image band, float share)
    {
        RectTransform area = band.rectTransform.parentRect!;
        Rect track = rectTransform.rect;
        float widen = share > 0f ? MathF.Max(0f, MathF.Min(track.height, track.width) - share * track.width) : 0f;
        area.anchorMax = new Vector2(share, 1f);
        area.offsetMax = new Vector2(widen, area.offsetMax.Y);
    }

    private void DrawPreview()
    {
        if (m_Preview is null)
            return;
        Reach(m_Preview, previewFraction);
        m_Preview.enabled = previewFraction > fraction;
        m_Preview.color = Theme.WithAlpha(previewColor ?? fillColor, previewColor is null ? 0.45f : 0.8f);
    }
}
