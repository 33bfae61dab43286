using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The texts of a match's event lines, each made the first time it reads so and kept for the match in the language of
/// the moment. A text is known by its id and the values its placeholders take, the other values left out: "Ace from
/// {7}!" is made once per server, whatever the score. The lines' texts name two values at most; one naming more is
/// made anew each time.
/// </summary>
public sealed class GameEventTexts
{
    /// <summary>How many values a line's texts are formatted with.</summary>
    public const int ValueCount = 9;

    private const int AllValues = (1 << ValueCount) - 1;

    // room for a match's texts: its comments per player, the scores of a game and of a tie-break, the sets' games
    private readonly LanguageTexts<Key> m_Made = new(128);

    /// <summary>The text of <paramref name="id"/> with its placeholders filled from <paramref name="values"/>; empty without an id.</summary>
    public string Get(string? id, object?[] values)
    {
        if (string.IsNullOrEmpty(id))
            return "";
        int used = PlaceholdersOf(I18N.instance?.TryGetFormat(id, out string? format) == true ? format : null);
        object? first = null, second = null;
        int named = 0;
        for (int index = 0; index < ValueCount; index++)
        {
            if ((used & 1 << index) == 0)
                continue;
            object? value = index < values.Length ? values[index] : null;
            if (named++ == 0)
                first = value;
            else
                second = value;
        }
        if (named > 2)
            return I18N.Format(id, values) ?? "";
        var key = new Key(id, first, second);
        return m_Made.TryGet(key, out string text) ? text : m_Made.Keep(key, I18N.Format(id, values) ?? "");
    }

    /// <summary>
    /// The values a text's placeholders name, one bit each: "{7}" and "{0:F2}" name their value, "{{" is a brace; a
    /// placeholder read no other way names them all.
    /// </summary>
    private static int PlaceholdersOf(string? format)
    {
        int used = 0;
        for (int at = 0; format is not null && at < format.Length; at++)
        {
            if (format[at] != '{')
                continue;
            if (at + 1 < format.Length && format[at + 1] == '{')
            {
                at++;
                continue;
            }
            int index = at + 1 < format.Length && char.IsAsciiDigit(format[at + 1]) ? format[at + 1] - '0' : -1;
            bool single = at + 2 < format.Length && !char.IsAsciiDigit(format[at + 2]);
            used |= index >= 0 && index < ValueCount && single ? 1 << index : AllValues;
        }
        return used;
    }

    /// <summary>A text's id and the values of its placeholders, in the order of their numbers.</summary>
    private readonly record struct Key(string id, object? first, object? second);
}
