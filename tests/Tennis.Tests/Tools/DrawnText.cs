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

    /// <summary>
    /// The width a wrapping text takes as drawn: its lines break between words (and after the hyphen of a compound word)
    /// within its box, so it is the box's width or its whole line when shorter, unless one word is wider still.
    /// </summary>
    public static float WrappedWidth(Text text)
    {
        float whole = Size(text).width, widestWord = 0f;
        string shown = text.text;
        try
        {
            foreach (System.Text.RegularExpressions.Match word in System.Text.RegularExpressions.Regex.Matches(shown, @"[^\s-]*-|[^\s-]+"))
            {
                text.text = word.Value;
                widestWord = MathF.Max(widestWord, Size(text).width);
            }
        }
        finally
        {
            text.text = shown;
        }
        return MathF.Max(widestWord, MathF.Min(whole, text.rectTransform.rect.width));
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
