
namespace Platform.UI;

/// <summary>One character of a text with the look the markup gave it.</summary>
internal struct StyledChar
{
    public int codepoint;
    /// <summary>Index of the character's first UTF-16 unit in the source string.</summary>
    public int sourceIndex;
    public Color32? color;
    /// <summary>Font size in canvas units; 0 keeps the text's own size.</summary>
    public int size;
    public FontStyle style;
}

/// <summary>
/// Reads the markup subset of texts: &lt;color=#RRGGBB&gt; or #RRGGBBAA, &lt;size=n&gt;, &lt;b&gt;, &lt;i&gt; and their
/// closing tags, nested. A tag that does not parse, or a closing tag with nothing open, stays as text.
/// </summary>
internal static class RichText
{
    /// <param name="colors">The colours open while reading, the caller's to keep between texts; emptied first.</param>
    /// <param name="sizes">The sizes open while reading, likewise.</param>
    public static void Parse(string text, bool richText, FontStyle baseStyle, List<StyledChar> output, Stack<Color32> colors, Stack<int> sizes)
    {
        output.Clear();
        colors.Clear();
        sizes.Clear();
        int bold = 0, italic = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (richText && text[i] == '<' && TryTag(text, i, colors, sizes, ref bold, ref italic, out int end))
            {
                i = end;
                continue;
            }
            int source = i;
            int cp = ReadCodepoint(text, i, out int width);
            i += width;
            FontStyle style = baseStyle;
            if (bold > 0) style |= FontStyle.Bold;
            if (italic > 0) style |= FontStyle.Italic;
            output.Add(new StyledChar
            {
                codepoint = cp,
                sourceIndex = source,
                color = colors.Count > 0 ? colors.Peek() : null,
                size = sizes.Count > 0 ? sizes.Peek() : 0,
                style = style,
            });
        }
    }

    internal static int ReadCodepoint(string s, int i, out int width)
    {
        if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            width = 2;
            return char.ConvertToUtf32(s[i], s[i + 1]);
        }
        width = 1;
        return char.IsSurrogate(s[i]) ? 0xFFFD : s[i];
    }

    private static bool TryTag(string text, int start, Stack<Color32> colors, Stack<int> sizes, ref int bold, ref int italic, out int end)
    {
        end = text.IndexOf('>', start);
        if (end < 0)
            return false;
        ReadOnlySpan<char> tag = text.AsSpan(start + 1, end - start - 1);
        end++;
        switch (tag)
        {
            case "b": bold++; return true;
            case "i": italic++; return true;
            case "/b" when bold > 0: bold--; return true;
            case "/i" when italic > 0: italic--; return true;
            case "/color" when colors.Count > 0: colors.Pop(); return true;
            case "/size" when sizes.Count > 0: sizes.Pop(); return true;
        }
        if (tag.StartsWith("color=") && TryParseHexColor(tag[6..], out Color32 color))
        {
            colors.Push(color);
            return true;
        }
        if (tag.StartsWith("size=") && int.TryParse(tag[5..], out int size) && size > 0)
        {
            sizes.Push(size);
            return true;
        }
        return false;
    }

    /// <summary>#RRGGBB or #RRGGBBAA, quotes allowed around it.</summary>
    internal static bool TryParseHexColor(ReadOnlySpan<char> value, out Color32 color)
    {
        color = default;
        value = value.Trim('"');
        if (value.Length is not (7 or 9) || value[0] != '#')
            return false;
        if (!uint.TryParse(value[1..], System.Globalization.NumberStyles.HexNumber, null, out uint v))
            return false;
        if (value.Length == 7)
            v = (v << 8) | 0xFF;
        color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
