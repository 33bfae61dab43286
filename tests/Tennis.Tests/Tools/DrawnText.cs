using Platform;
using Platform.UI;

namespace Tennis.Tests.Tools;

/// <summary>Where a label's text lies as drawn: its size at the size best fit chose, against its own box.</summary>
internal static class DrawnText
{
    /// <summary>The width of its widest line and its height, at the size the label is drawn with.</summary>
    public static (float width, float height) Size(Text text)
    {
        int used = text.fontSizeUsedForBestFit;
        (bool fit, int size) = (text.resizeTextForBestFit, text.fontSize);
        text.resizeTextForBestFit = false;
        text.fontSize = used;
        try
        {
            return (text.preferredWidth, text.preferredHeight);
        }
        finally
        {
            text.fontSize = size;
            text.resizeTextForBestFit = fit;
        }
    }

    /// <summary>Fails unless the text stands on one line wholly inside its box.</summary>
    public static void AssertOneLineInside(Text text)
    {
        (float width, float height) = Size(text);
        Rect box = text.rectTransform.rect;
        Assert.True(text.lineCount == 1, $"\"{text.text}\" breaks onto {text.lineCount} lines");
        Assert.True(width <= box.width + 1f && height <= box.height + 1f, $"\"{text.text}\" takes {width} x {height} in its box of {box.width} x {box.height}");
    }

    /// <summary>Whether two parts drawn on screen overlap (touching edges do not).</summary>
    public static bool Overlap(RectTransform a, RectTransform b)
    {
        Rect x = a.GetWorldRect(), y = b.GetWorldRect();
        return x.xMin < y.xMax - 0.5f && y.xMin < x.xMax - 0.5f && x.yMin < y.yMax - 0.5f && y.yMin < x.yMax - 0.5f;
    }
}
