namespace Platform.UI;

/// <summary>
/// Display order for lines that mix right-to-left scripts (Arabic, Hebrew) with left-to-right text: a
/// small subset of the Unicode bidirectional rules. A line whose first strong letter is right-to-left
/// reads from the right; runs of Latin letters and digits inside it keep their own order; spaces and
/// punctuation between two runs of one direction take that direction, otherwise the line's.
/// The contextual letter forms are the shaper's business; this only orders what it is given.
/// </summary>
internal static class Bidi
{
    private enum Dir : byte { Neutral, Left, Right }

    public static bool IsRightToLeft(int cp) =>
        cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    /// <summary>Reorders <paramref name="line"/>[start, start+count) into display order, in place.</summary>
    public static void ToDisplayOrder<T>(List<T> line, int start, int count, Func<T, int> codepoint)
    {
        if (count < 2)
            return;
        bool any = false;
        for (int i = start; i < start + count; i++)
            if (IsRightToLeft(codepoint(line[i])))
            {
                any = true;
                break;
            }
        if (!any)
            return;

        var dirs = new Dir[count];
        Dir paragraph = Dir.Neutral;
        for (int i = 0; i < count; i++)
        {
            dirs[i] = Classify(codepoint(line[start + i]));
            if (paragraph == Dir.Neutral && dirs[i] != Dir.Neutral)
                paragraph = dirs[i];
        }
        // neutrals take the direction of their neighbours when both agree, else the line's
        for (int i = 0; i < count; i++)
        {
            if (dirs[i] != Dir.Neutral)
                continue;
            int j = i;
            while (j < count && dirs[j] == Dir.Neutral)
                j++;
            Dir before = i > 0 ? dirs[i - 1] : paragraph;
            Dir after = j < count ? dirs[j] : paragraph;
            Dir resolved = before == after ? before : paragraph;
            for (int k = i; k < j; k++)
                dirs[k] = resolved;
            i = j - 1;
        }

        if (paragraph == Dir.Right)
        {
            line.Reverse(start, count);
            Array.Reverse(dirs);
            ReverseRuns(line, start, dirs, Dir.Left);
        }
        else
            ReverseRuns(line, start, dirs, Dir.Right);
    }

    private static void ReverseRuns<T>(List<T> line, int start, Dir[] dirs, Dir which)
    {
        for (int i = 0; i < dirs.Length; i++)
        {
            if (dirs[i] != which)
                continue;
            int j = i;
            while (j < dirs.Length && dirs[j] == which)
                j++;
            line.Reverse(start + i, j - i);
            i = j - 1;
        }
    }

    private static Dir Classify(int cp)
    {
        if (IsRightToLeft(cp))
            return cp is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9 ? Dir.Left : Dir.Right;
        if (char.IsLetterOrDigit((char)Math.Min(cp, 0xFFFF)) || cp > 0xFFFF)
            return Dir.Left;
        return Dir.Neutral;
    }
}
