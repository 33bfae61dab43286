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
    private const float TrackGap = 30f;

    public Slider slider { get; }
    public Text caption { get; }
    public Text detail { get; }
    private readonly RectTransform m_Track;

    private ToolSliderRow(Slider slider, Text caption, Text detail, RectTransform track) => (this.slider, this.caption, this.detail, m_Track) = (slider, caption, detail, track);

    public static ToolSliderRow Build(GameObject content, int index, float min, float max, float value, bool wholeNumbers, bool active, Action<float> changed,
        Slider.Direction direction = Slider.Direction.LeftToRight)
    {
        Image row = Kit.ListRow(content, index, "", "", false, Theme.RowMedium, "SliderRow" + index);
        Text caption = Kit.Label(row.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Caption");
        caption.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Theme.RowMedium * 0.5f);
        Text detail = Kit.Label(row.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight, "Detail");
        detail.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Theme.RowMedium * 0.5f);
        RectTransform area = UIBuilder.Rect(row.gameObject, "SliderArea").Stretch(Theme.Gutter, Theme.Gutter, Theme.RowMedium * 0.5f - Theme.Grid, 0f);
        Slider slider = UIBuilder.Slider(area.gameObject, "Slider", min, max, value);
        slider.direction = direction;
        slider.wholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        // a thin track in the lower half of the row, under a round handle
        foreach (string part in new[] { "Background", "Fill Area" })
            slider.gameObject.Find(part)?.GetComponent<RectTransform>()?.Stretch(TrackInset, TrackInset, TrackGap, TrackGap);
        foreach (Image image in slider.gameObject.GetComponentsInChildren<Image>(true))
        {
            bool handle = image.gameObject.name == "Handle";
            image.color = handle ? Theme.Text : image.gameObject.name == "Fill" ? Theme.Accent : Theme.Track;
            image.gameObject.AddComponent<ArtImage>().art = handle ? KitArt.Circle : KitArt.Pill;
            image.preserveAspect = handle;
        }
        slider.interactable = active;
        if (!active)
            row.color = Theme.WithAlpha(row.color, Theme.DisabledAlpha);
        slider.onValueChanged.AddListener(v => changed(v));
        RectTransform track = UIBuilder.Rect(slider.gameObject, "Markers").Stretch(TrackInset, TrackInset, TrackGap - 2f * Theme.Grid, TrackGap - 2f * Theme.Grid);
        // over the track, under the handle
        track.gameObject.SetSiblingIndex(2);
        return new ToolSliderRow(slider, caption, detail, track);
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
