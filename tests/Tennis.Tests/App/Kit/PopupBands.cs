using Platform;
using Platform.UI;

namespace Tennis.Tests.App.Kit;

/// <summary>
/// Measures a shown popup the way a player sees it: each part where it draws (a text by the height of its lines, not
/// of its box; a picture or a control by its rectangle; the panels behind them not at all), and the bands of the
/// frame's content that hold none of them.
/// </summary>
internal static class PopupBands
{
    /// <summary>
    /// Fails when a shown part lies outside the popup's frame, or when a band of its content (from under the title band
    /// to the frame's foot) taller than a margin holds no part.
    /// </summary>
    public static void AssertFitted(KitPopup popup)
    {
        RectTransform frame = popup.gameObject.Find("Frame")!.GetComponent<RectTransform>()!;
        // laid out as a frame drawn would be, parents first
        foreach (LayoutGroup group in frame.gameObject.GetComponentsInChildren<LayoutGroup>())
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.GetComponent<RectTransform>()!);
        Rect outer = frame.GetWorldRect();
        float scale = outer.height / frame.sizeDelta.Y;
        List<(string name, Rect rect, float top, float bottom)> parts = Parts(popup.content.gameObject, scale);
        Assert.NotEmpty(parts);
        const float slack = 1f;
        foreach ((string name, Rect rect, _, _) in parts)
            Assert.True(rect.xMin >= outer.xMin - slack && rect.xMax <= outer.xMax + slack && rect.yMin >= outer.yMin - slack && rect.yMax <= outer.yMax + slack,
                $"{name} {rect} leaves the frame {outer}");

        float cursor = outer.yMax - Theme.RowMedium * scale;
        string above = "the title band";
        foreach ((string name, _, float top, float bottom) in parts.OrderByDescending(p => p.top))
        {
            float band = (cursor - top) / scale;
            Assert.True(band <= Theme.Margin + slack, $"an empty band of {band:0} between {above} and {name}");
            if (bottom < cursor)
                (cursor, above) = (bottom, name);
        }
        float foot = (cursor - outer.yMin) / scale;
        Assert.True(foot <= Theme.Margin + slack, $"an empty band of {foot:0} under {above}");
    }

    /// <summary>The frame's height in canvas units.</summary>
    public static float FrameHeight(KitPopup popup) => popup.gameObject.Find("Frame")!.GetComponent<RectTransform>()!.sizeDelta.Y;

    // what draws under the content: texts by their lines, pictures kept in proportion, controls
    private static List<(string name, Rect rect, float top, float bottom)> Parts(GameObject content, float scale)
    {
        var parts = new List<(string, Rect, float, float)>();
        foreach (Graphic graphic in content.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.isActiveAndEnabled || graphic.color.a == 0)
                continue;
            Rect rect = graphic.rectTransform.GetWorldRect();
            if (graphic is Text text)
            {
                if (string.IsNullOrWhiteSpace(text.text))
                    continue;
                float lines = MathF.Min(text.preferredHeight * scale, rect.height);
                (float top, float bottom) = text.alignment switch
                {
                    TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => (rect.yMax, rect.yMax - lines),
                    TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => (rect.yMin + lines, rect.yMin),
                    _ => (rect.center.Y + lines / 2f, rect.center.Y - lines / 2f),
                };
                parts.Add(("\"" + text.text + "\"", rect, top, bottom));
            }
            else if (graphic is Image { preserveAspect: true })
                parts.Add((graphic.gameObject.name, rect, rect.yMax, rect.yMin));
        }
        foreach (Selectable control in content.GetComponentsInChildren<Selectable>())
        {
            if (!control.isActiveAndEnabled)
                continue;
            Rect rect = control.GetComponent<RectTransform>()!.GetWorldRect();
            parts.Add((control.gameObject.parent?.name + "/" + control.gameObject.name, rect, rect.yMax, rect.yMin));
        }
        return parts;
    }
}
