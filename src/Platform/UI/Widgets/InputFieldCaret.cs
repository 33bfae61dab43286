/*
 * Builds the quads shown over an input field's text: one for each selected character, or else a
 * single thin caret. MeshOutdated compares the field's version and blink phase with those recorded
 * by the last OnPopulateMesh, and asks for a rebuild when either differs. Both kinds of quad take
 * their places from the text's layout, and LineSpan gives their vertical edges.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>Draws an input field's blinking caret (half a second on, half off) or its selection, over the field's text.</summary>
internal sealed class InputFieldCaret : Graphic
{
    private const float BlinkSeconds = 0.5f;
    private const float CaretWidth = 2f;

    private int m_BuiltVersion = -1;
    private bool m_BuiltVisible;

    internal InputField? field { get; set; }

    internal override bool MeshOutdated() =>
        field is not null && (field.version != m_BuiltVersion || CaretVisible() != m_BuiltVisible);

    /// <summary>
    /// The remainder places the time within a one-second cycle: 1.7 s after blinkStart gives 0.7,
    /// hidden, and 2.2 s gives 0.2, shown.
    /// </summary>
    private bool CaretVisible() =>
        field is not null && field.isFocused && ((Time.unscaledTime - field.blinkStart) % (BlinkSeconds * 2f)) < BlinkSeconds;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        if (field?.textComponent is not { } text)
            return;
        // Recorded before the focus test, so that an unfocused field with an empty mesh also
        // counts as built.
        m_BuiltVersion = field.version;
        m_BuiltVisible = CaretVisible();
        if (!field.isFocused)
            return;
        TextGenerator layout = text.GetLayout();
        Rect r = rectTransform.rect;
        int start = Math.Min(field.caretPosition, field.selectionAnchorPosition);
        int end = Math.Max(field.caretPosition, field.selectionAnchorPosition);
        if (start != end)
        {
            foreach (CharPlace c in layout.chars)
            {
                // The range excludes its end: a selection from 2 to 5 covers characters 2, 3 and
                // 4.
                if (c.sourceIndex < start || c.sourceIndex >= end || c.line >= layout.lines.Count)
                    continue;
                (float bottom, float top) = LineSpan(layout, c.line, text.lineSpacing);
                vh.AddRect(Rect.MinMax(r.x + c.x, r.y + bottom, r.x + c.x + c.advance, r.y + top), new Vector4(0, 0, 1, 1), field.selectionColor, null);
            }
            return;
        }
        if (!m_BuiltVisible || layout.lines.Count == 0)
            return;
        (float x, int line) = CaretPlace(layout, field.caretPosition, r.width, text.alignment);
        (float b, float t) = LineSpan(layout, line, text.lineSpacing);
        vh.AddRect(Rect.MinMax(r.x + x, r.y + b, r.x + x + CaretWidth, r.y + t), new Vector4(0, 0, 1, 1), field.caretColor, null);
    }

    private static (float bottom, float top) LineSpan(TextGenerator layout, int line, float spacing)
    {
        TextLine l = layout.lines[line];
        // Dividing by the spacing keeps the bar at text height: height 30 at spacing 1.5 gives 20,
        // from 5 below the baseline to 15 above.
        float h = l.height / MathF.Max(0.01f, spacing);
        return (l.baseline - h * 0.25f, l.baseline + h * 0.75f);
    }

    private static (float x, int line) CaretPlace(TextGenerator layout, int index, float width, TextAnchor alignment)
    {
        CharPlace? before = null;
        foreach (CharPlace c in layout.chars)
        {
            if (c.sourceIndex == index)
                return (c.x, c.line);
            if (c.sourceIndex < index && (before is null || c.sourceIndex > before.Value.sourceIndex))
                before = c;
        }
        // No character has this index, as at the end of the text, so the caret goes to the right
        // edge of the nearest earlier one.
        if (before is { } b)
            return (b.x + b.advance, b.line);
        // With no earlier character the alignment decides: remainders 0, 1 and 2 give the left
        // edge, middle and right edge.
        return (width * ((int)alignment % 3) * 0.5f, 0);
    }
}
