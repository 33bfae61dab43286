using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>Where a text's lines stand on the screen: its box's width, as high as its lines, placed by its alignment.</summary>
public static class TextBlocks
{
    public static Rect Lines(Text text)
    {
        Rect box = text.rectTransform.GetWorldRect();
        float scale = text.rectTransform.rect.height > 0f ? box.height / text.rectTransform.rect.height : 1f;
        float height = Math.Min(text.preferredHeight * scale, box.height);
        float bottom = text.alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => box.yMax - height,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => box.yMin,
            _ => box.center.Y - height / 2f,
        };
        return Rect.MinMax(box.xMin, bottom, box.xMax, bottom + height);
    }

    /// <summary>The empty band between a title's lines and those of the caption under it.</summary>
    public static float GapUnder(Text title, Text caption) => Lines(title).yMin - Lines(caption).yMax;
}
