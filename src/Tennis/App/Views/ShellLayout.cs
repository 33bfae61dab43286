using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>Placements the shell's screens share.</summary>
public static class ShellLayout
{
    /// <summary>
    /// A band across <paramref name="parent"/> inside its side margins: <paramref name="height"/> high, centred
    /// on the height fraction <paramref name="anchorY"/> and moved up by <paramref name="offsetY"/>.
    /// </summary>
    public static RectTransform Band(GameObject parent, string name, float anchorY, float height, float offsetY = 0f, float side = Theme.Margin)
    {
        RectTransform band = UIBuilder.Rect(parent, name);
        band.anchorMin = new Vector2(0f, anchorY);
        band.anchorMax = new Vector2(1f, anchorY);
        band.pivot = new Vector2(0.5f, 0.5f);
        band.sizeDelta = new Vector2(-2f * side, height);
        band.anchoredPosition = new Vector2(0f, offsetY);
        return band;
    }
}
