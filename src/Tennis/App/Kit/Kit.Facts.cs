using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

public static partial class Kit
{
    /// <summary>Where a facts row's label ends and its value begins, as a fraction of the row's width.</summary>
    private const float FactLabelShare = 0.45f;

    /// <summary>
    /// A row of a table of facts across <paramref name="row"/>: the label on the left in the secondary colour, the value
    /// on the right in the text colour, over <paramref name="shade"/> when one is given (a table's rows alternate it).
    /// </summary>
    public static (Text label, Text value) FactRow(GameObject row, Color32? shade)
    {
        if (shade is { } colour)
            UIBuilder.Panel(row, "Shade", colour).raycastTarget = false;
        Text label = Label(row, "", TextRole.Secondary, TextAnchor.MiddleLeft, "Label");
        label.rectTransform.Stretch(Theme.Gutter, 0f, 0f, 0f);
        label.rectTransform.anchorMax = new Vector2(FactLabelShare, 1f);
        Text value = Label(row, "", TextRole.Body, TextAnchor.MiddleRight, "Value");
        value.rectTransform.Stretch(0f, Theme.Gutter, 0f, 0f);
        value.rectTransform.anchorMin = new Vector2(FactLabelShare, 0f);
        return (label, value);
    }
}
