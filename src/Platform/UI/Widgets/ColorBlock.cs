namespace Platform.UI;

/// <summary>The tints of a selectable's graphic by state, and the seconds a change of tint takes.</summary>
public struct ColorBlock
{
    public Color32 normalColor;
    public Color32 highlightedColor;
    public Color32 pressedColor;
    public Color32 selectedColor;
    public Color32 disabledColor;
    public float fadeDuration;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = new Color32(255, 255, 255),
        highlightedColor = new Color32(245, 245, 245),
        pressedColor = new Color32(200, 200, 200),
        selectedColor = new Color32(245, 245, 245),
        disabledColor = new Color32(200, 200, 200, 128),
        fadeDuration = 0.1f,
    };
}
