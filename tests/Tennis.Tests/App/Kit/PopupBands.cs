using Platform;
using Platform.UI;

namespace Tennis.Tests.App.Kit;

/// <summary>
/// Measures a shown popup the way a player sees it: each part where it draws (a text by the height of its lines, not
/// of its box; a picture, a card's frame, a pill, a control or a panel by its rectangle), and the bands that hold none of them, in the frame's
/// content and inside each panel that holds parts.
/// </summary>
internal static class PopupBands
{
    private const float Slack = 1f;

    /// <summary>
    /// Fails when a shown part lies outside the popup's frame, or when a band taller than a margin holds no part: in
    /// the content (from under the title band to the frame's foot) or inside one of its panels, around the parts it holds.
    /// </summary>
    public static void AssertFitted(KitPopup popup)
    {
        RectTransform frame = popup.gameObject.Find("Frame")!.GetComponent<RectTransform>()!;
        // laid out as a frame drawn would be, parents first
        foreach (LayoutGroup group in frame.gameObject.GetComponentsInChildren<LayoutGroup>())
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.GetComponent<RectTransform>()!);
        Rect outer = frame.GetWorldRect();
        float scale = outer.height / frame.sizeDelta.Y;
        List<Part> parts = Parts(popup.content.gameObject, scale);
        Assert.NotEmpty(parts);
        foreach (Part part in parts)
            Assert.True(Inside(part.rect, outer), $"{part.name} {part.rect} leaves the frame {outer}");

        List<Part> top = parts.Where(p => !parts.Any(q => q.panel && q != p && Within(p, q))).ToList();
        AssertNoBand("the frame", outer.yMax - Theme.RowMedium * scale, outer.yMin, top, scale);
        // the popup's own panels; the tiles inside them keep their own layouts
        foreach (Part panel in top.Where(p => p.panel))
        {
            List<Part> held = parts.Where(p => p != panel && Within(p, panel)).ToList();
            if (held.Count > 0)
                AssertNoBand("the panel " + panel.name, panel.top, panel.bottom, held, scale);
        }
    }

    /// <summary>Fails when a part of <paramref name="panel"/> lies outside it, or when a band of it taller than a margin holds no part.</summary>
    public static void AssertFilled(RectTransform panel)
    {
        foreach (LayoutGroup group in panel.gameObject.GetComponentsInChildren<LayoutGroup>())
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.GetComponent<RectTransform>()!);
        Rect outer = panel.GetWorldRect();
        float scale = outer.height / panel.rect.height;
        List<Part> parts = Parts(panel.gameObject, scale).Where(p => !p.panel).ToList();
        Assert.NotEmpty(parts);
        foreach (Part part in parts)
            Assert.True(Inside(part.rect, outer), $"{part.name} {part.rect} leaves {panel.gameObject.name} {outer}");
        AssertNoBand(panel.gameObject.name, outer.yMax, outer.yMin, parts, scale);
    }

    /// <summary>The frame's height in canvas units.</summary>
    public static float FrameHeight(KitPopup popup) => popup.gameObject.Find("Frame")!.GetComponent<RectTransform>()!.sizeDelta.Y;

    private sealed record Part(string name, Rect rect, float top, float bottom, bool panel);

    // walks down from the top: every gap between what draws, and under the last, is at most a margin
    private static void AssertNoBand(string where, float top, float bottom, IEnumerable<Part> parts, float scale)
    {
        float cursor = top;
        string above = "the top of " + where;
        foreach (Part part in parts.OrderByDescending(p => p.top))
        {
            float band = (cursor - part.top) / scale;
            Assert.True(band <= Theme.Margin + Slack, $"an empty band of {band:0} in {where} between {above} and {part.name}");
            if (part.bottom < cursor)
                (cursor, above) = (part.bottom, part.name);
        }
        float foot = (cursor - bottom) / scale;
        Assert.True(foot <= Theme.Margin + Slack, $"an empty band of {foot:0} in {where} under {above}");
    }

    private static bool Inside(Rect inner, Rect outer) => inner.xMin >= outer.xMin - Slack && inner.xMax <= outer.xMax + Slack
        && inner.yMin >= outer.yMin - Slack && inner.yMax <= outer.yMax + Slack;

    // a part held by a panel: its drawn band inside the panel's rectangle, and smaller than it
    private static bool Within(Part part, Part panel) => part.top <= panel.top + Slack && part.bottom >= panel.bottom - Slack
        && part.rect.xMin >= panel.rect.xMin - Slack && part.rect.xMax <= panel.rect.xMax + Slack
        && (part.rect.width < panel.rect.width || part.top - part.bottom < panel.top - panel.bottom);

    // a card's frame, stretched to the card
    private static bool IsCardFrame(Graphic graphic) => graphic.GetComponent<ArtImage>()?.art?.StartsWith("cards/frame-", StringComparison.Ordinal) == true;

    // what draws under the content: texts by their lines, pictures kept in proportion, card frames and pills (bars, labels), controls, panels
    private static List<Part> Parts(GameObject content, float scale)
    {
        var parts = new List<Part>();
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
                parts.Add(new Part("\"" + text.text + "\"", rect, top, bottom, false));
            }
            else if (graphic is Image { preserveAspect: true } || graphic.GetComponent<ArtImage>() is { art: KitArt.Pill } || IsCardFrame(graphic))
                parts.Add(new Part(graphic.gameObject.name, rect, rect.yMax, rect.yMin, false));
            else if (graphic.GetComponent<ArtImage>() is { art: KitArt.Panel })
                parts.Add(new Part("panel " + graphic.gameObject.parent?.parent?.name + "/" + graphic.gameObject.parent?.name, rect, rect.yMax, rect.yMin, true));
        }
        foreach (Selectable control in content.GetComponentsInChildren<Selectable>())
        {
            if (!control.isActiveAndEnabled)
                continue;
            Rect rect = control.GetComponent<RectTransform>()!.GetWorldRect();
            parts.Add(new Part(control.gameObject.parent?.name + "/" + control.gameObject.name, rect, rect.yMax, rect.yMin, false));
        }
        return parts;
    }
}
