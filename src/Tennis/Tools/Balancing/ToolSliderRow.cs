using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A row of the balancing tools' choice screen holding a slider: its caption above the track, a detail on the right,
/// and markers that can stand on the track at given values.
/// </summary>
public sealed class ToolSliderRow
{
    private const float TrackInset = 24f;
    /// <summary>The track's thickness and the handle's side: a bar a thumb can find, under a handle it can hold.</summary>
    private const float TrackHeight = Theme.Grid * 3f;
    private const float HandleSize = Theme.RowSmall * 0.6f;
    private const float CaptionHeight = Theme.RowSmall * 0.5f;
    /// <summary>The row: its caption over a slider that takes the pointer over the touch size.</summary>
    private const float RowHeight = Theme.Grid + CaptionHeight + Theme.MinTouch;

    public Slider slider { get; }
    public Text caption { get; }
    public Text detail { get; }
    private readonly RectTransform m_Track;

    private ToolSliderRow(Slider slider, Text caption, Text detail, RectTransform track) => (this.slider, this.caption, this.detail, m_Track) = (slider, caption, detail, track);

    public static ToolSliderRow Build(GameObject content, int index, float min, float max, float value, bool wholeNumbers, bool active, Action<float> changed,
        Slider.Direction direction = Slider.Direction.LeftToRight)
    {
        Image row = Kit.ListRow(content, index, "", "", false, RowHeight, "SliderRow" + index);
        Text caption = Kit.Label(row.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Caption");
        caption.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Theme.MinTouch);
        Text detail = Kit.Label(row.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight, "Detail");
        detail.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Theme.MinTouch);
        RectTransform area = UIBuilder.Rect(row.gameObject, "SliderArea").Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid + CaptionHeight, 0f);
        Slider slider = Styled(area.gameObject, min, max, value);
        slider.direction = direction;
        slider.wholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        slider.interactable = active;
        if (!active)
            row.color = Theme.WithAlpha(row.color, Theme.DisabledAlpha);
        slider.onValueChanged.AddListener(v => changed(v));
        RectTransform track = UIBuilder.Rect(slider.gameObject, "Markers");
        Across(track, TrackHeight + 4f * Theme.Grid);
        // over the track, under the handle
        track.gameObject.SetSiblingIndex(2);
        return new ToolSliderRow(slider, caption, detail, track);
    }

    /// <summary>
    /// The tool screens' slider filling <paramref name="parent"/> (best the touch size high): a rounded track across its
    /// middle, the accent fill and a round handle a thumb can hold; it takes the pointer over the whole parent.
    /// </summary>
    public static Slider Styled(GameObject parent, float min, float max, float value)
    {
        Slider slider = UIBuilder.Slider(parent, "Slider", min, max, value);
        foreach (string part in new[] { "Background", "Fill Area" })
        {
            if (slider.gameObject.Find(part)?.GetComponent<RectTransform>() is { } bar)
                Across(bar, TrackHeight);
        }
        if (slider.gameObject.Find("Handle Slide Area")?.GetComponent<RectTransform>() is { } slide)
            Across(slide, HandleSize);
        slider.handleRect?.sizeDelta = new Vector2(HandleSize, 0f);
        foreach (Image image in slider.gameObject.GetComponentsInChildren<Image>(true))
        {
            bool handle = image.gameObject.name == "Handle";
            image.color = handle ? Theme.Text : image.gameObject.name == "Fill" ? Theme.Accent : Theme.Track;
            ArtImage shape = image.gameObject.AddComponent<ArtImage>();
            shape.art = handle ? KitArt.Circle : KitArt.Pill;
            // the track and its fill keep round ends at any length: the pill is sliced, not stretched
            if (!handle)
                (shape.border, shape.round) = (KitArt.PillBorder, true);
            image.preserveAspect = handle;
        }
        return slider;
    }

    // a band of a height across the slider's middle, inset from its ends
    private static void Across(RectTransform band, float height)
    {
        band.anchorMin = new Vector2(0f, 0.5f);
        band.anchorMax = new Vector2(1f, 0.5f);
        band.pivot = new Vector2(0.5f, 0.5f);
        band.offsetMin = new Vector2(TrackInset, -height / 2f);
        band.offsetMax = new Vector2(-TrackInset, height / 2f);
    }

    /// <summary>A marker on the track at a fraction of its length from its left end, named for tests and pictures.</summary>
    public RectTransform AddMarker(string name, float fraction, Color32 color)
    {
        RectTransform marker = UIBuilder.Rect(m_Track.gameObject, name);
        marker.anchorMin = new Vector2(fraction, 0f);
        marker.anchorMax = new Vector2(fraction, 1f);
        marker.sizeDelta = new Vector2(Theme.Grid * 0.75f, 0f);
        Image mark = UIBuilder.Panel(marker.gameObject, "Mark", color);
        mark.rectTransform.Stretch();
        mark.raycastTarget = false;
        return marker;
    }
}
