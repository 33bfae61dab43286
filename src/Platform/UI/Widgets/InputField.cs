/*
 * Keeps an editable string with a caret and a selection anchor, and mirrors it into a text
 * component. While the field has focus, OnUpdateSelected turns keys into calls to Append, Erase or
 * Move; the first two edit through Replace, which builds the new string and hands it to SetText,
 * where line breaks and length are enforced and onValueChanged is raised. Pointer presses and
 * drags become string indices through the text component's own layout. Edits and caret moves
 * finish in Changed, which marks the caret drawing stale and calls Show. Focus ends in
 * DeactivateInputField, which raises onEndEdit, or in OnDisable, which does not.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A text box. Pressing it gives it focus with the caret at the pressed character; dragging selects.
/// While focused it takes typed characters, Backspace, Delete, the arrows (with Shift to select), Home,
/// End and Control with A, C, V (paste) and X; Return ends a single-line edit. Every typed or pasted
/// character goes through <see cref="onValidateInput"/> (return '\0' to refuse it), and none is taken
/// beyond <see cref="characterLimit"/> (0: no limit).
/// </summary>
public class InputField : Selectable, IPointerClickHandler, IBeginDragHandler, IDragHandler, IUpdateSelectedHandler
{
    public enum LineType { SingleLine = 0, MultiLineNewline = 1 }

    /// <summary>Decides a character before it is added at <paramref name="charIndex"/>: the character to add, or '\0' for none.</summary>
    public delegate char OnValidateInput(string text, int charIndex, char addedChar);

    private string m_Text = "";
    private Text? m_TextComponent;
    /// <summary>
    /// The moving end of the selection, as a UTF-16 index from 0 to the text's length; it may lie
    /// before or after the anchor.
    /// </summary>
    private int m_CaretPosition;
    /// <summary>
    /// The fixed end of the selection. Equal to the caret position when nothing is selected, so
    /// code that moves the caret alone extends the selection.
    /// </summary>
    private int m_SelectionAnchor;
    private bool m_Focused;
    private InputFieldCaret? m_Caret;

    public EngineEvent<string> onValueChanged { get; } = new();
    public EngineEvent<string> onEndEdit { get; } = new();
    public OnValidateInput? onValidateInput { get; set; }

    public Text? textComponent
    {
        get => m_TextComponent;
        set
        {
            m_TextComponent = value;
            Show();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }
    /// <summary>
    /// Zero or less means no limit. It is applied when text is next set or typed; changing it
    /// leaves the present text as it is.
    /// </summary>
    public int characterLimit { get; set; }
    public LineType lineType { get; set; } = LineType.SingleLine;
    /// <summary>
    /// Stops Append, Erase and the removal half of a cut. Copying, moving the caret and assigning
    /// the text property still work.
    /// </summary>
    public bool readOnly { get; set; }
    public Color32 caretColor { get; set; } = new(50, 50, 50);
    public Color32 selectionColor { get; set; } = new(168, 206, 255, 192);

    public bool isFocused => m_Focused;

    public string text
    {
        get => m_Text;
        set => SetText(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    /// <summary>
    /// Setting it collapses the selection, because the anchor moves along; use
    /// selectionFocusPosition to move the caret alone.
    /// </summary>
    public int caretPosition
    {
        get => m_CaretPosition;
        set
        {
            m_CaretPosition = m_SelectionAnchor = Math.Clamp(value, 0, m_Text.Length);
            Changed();
        }
    }

    public int selectionAnchorPosition { get => m_SelectionAnchor; set { m_SelectionAnchor = Math.Clamp(value, 0, m_Text.Length); Changed(); } }
    public int selectionFocusPosition { get => m_CaretPosition; set { m_CaretPosition = Math.Clamp(value, 0, m_Text.Length); Changed(); } }

    /// <summary>Bumped on every change the caret drawing shows.</summary>
    internal int version { get; private set; }
    /// <summary>
    /// Unscaled time of the latest change, so the blink can be counted afresh from each edit or
    /// caret move.
    /// </summary>
    internal float blinkStart { get; private set; }

    /// <summary>Selects the field and gives it focus, the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsActive() || !IsInteractable())
            return;
        // OnSelect leads back to this method, so selection is requested only when another object
        // holds it and no selection is already under way.
        if (EventSystem.current is { } es && es.currentSelectedGameObject != gameObject && !es.alreadySelecting)
            es.SetSelectedGameObject(gameObject);
        // The caret jumps to the end only when focus is gained. A click on a field already focused
        // therefore keeps the caret where the press put it.
        if (!m_Focused)
        {
            m_Focused = true;
            m_CaretPosition = m_SelectionAnchor = m_Text.Length;
        }
        Changed();
    }

    public void DeactivateInputField()
    {
        if (!m_Focused)
            return;
        // Cleared before onEndEdit is raised, so a listener that deactivates the field again
        // returns at once and the event is not raised twice.
        m_Focused = false;
        m_SelectionAnchor = m_CaretPosition;
        Changed();
        onEndEdit.Invoke(m_Text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Focus is tested after the base handler has run; a press that finds the field still
        // unfocused does not place the caret.
        if (m_Focused && eventData.button == PointerEventData.InputButton.Left)
            caretPosition = IndexAt(eventData.position, eventData.pressEventCamera);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left)
            ActivateInputField();
    }

    public virtual void OnBeginDrag(PointerEventData eventData) { }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (m_Focused && eventData.button == PointerEventData.InputButton.Left)
            selectionFocusPosition = IndexAt(eventData.position, eventData.pressEventCamera);
    }

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!m_Focused)
            return;
        bool shift = Input.GetKey(Key.Shift);
        bool control = Input.GetKey(Key.Control);
        // One chain, so at most one command runs per update, in this order of priority. Characters
        // typed in the same update are still added below it.
        if (control && Input.GetKeyDown(Key.A))
        {
            m_SelectionAnchor = 0;
            m_CaretPosition = m_Text.Length;
            Changed();
        }
        else if (control && Input.GetKeyDown(Key.C))
            Input.clipboard = SelectedText();
        else if (control && Input.GetKeyDown(Key.X))
        {
            // Copied first, since Replace collapses the selection that SelectedText reads.
            Input.clipboard = SelectedText();
            if (!readOnly)
                Replace("");
        }
        else if (control && Input.GetKeyDown(Key.V))
            Append(Input.clipboard);
        else if (Input.GetKeyDown(Key.Backspace))
            Erase(forward: false);
        else if (Input.GetKeyDown(Key.Delete))
            Erase(forward: true);
        else if (Input.GetKeyDown(Key.LeftArrow))
            Move(HasSelection() && !shift ? Math.Min(m_CaretPosition, m_SelectionAnchor) : m_CaretPosition - 1, shift);
        else if (Input.GetKeyDown(Key.RightArrow))
            Move(HasSelection() && !shift ? Math.Max(m_CaretPosition, m_SelectionAnchor) : m_CaretPosition + 1, shift);
        else if (Input.GetKeyDown(Key.Home))
            Move(0, shift);
        else if (Input.GetKeyDown(Key.End))
            Move(m_Text.Length, shift);
        else if (Input.GetKeyDown(Key.Return) && lineType == LineType.SingleLine)
        {
            // Returns before the typed characters are read, so nothing is added to an edit that
            // has just ended.
            DeactivateInputField();
            eventData.Use();
            return;
        }
        else if (Input.GetKeyDown(Key.Return))
            Append("\n");

        // Skipped while Control is held, so a shortcut does not also type its letter.
        if (!control)
            Append(Input.inputString);
        eventData.Use();
    }

    /// <summary>Adds characters at the caret as if typed: each one validated and counted against the limit.</summary>
    public void Append(string input)
    {
        if (readOnly || string.IsNullOrEmpty(input))
            return;
        // Characters go in one at a time, so the validator sees the text and index left by the
        // previous one, and onValueChanged can fire several times for one paste.
        foreach (char raw in input)
        {
            char c = raw;
            bool newline = c is '\n' or '\r';
            // Control characters are dropped, except line breaks in a multi-line field, where a
            // carriage return becomes a newline.
            if (char.IsControl(c) && !(newline && lineType == LineType.MultiLineNewline))
                continue;
            if (newline)
                c = '\n';
            if (onValidateInput is not null)
                c = onValidateInput(m_Text, Math.Min(m_CaretPosition, m_SelectionAnchor), c);
            if (c == '\0')
                continue;
            // Selected characters are about to be replaced and do not count. With a limit of 5, a
            // full text of 5 and 2 selected, 5 - 2 = 3 leaves room.
            int selected = Math.Abs(m_CaretPosition - m_SelectionAnchor);
            if (characterLimit > 0 && m_Text.Length - selected >= characterLimit)
                continue;
            Replace(c.ToString());
        }
    }

    private void Replace(string insert)
    {
        int start = Math.Min(m_CaretPosition, m_SelectionAnchor);
        int end = Math.Max(m_CaretPosition, m_SelectionAnchor);
        string next = m_Text[..start] + insert + m_Text[end..];
        // Set before SetText, so onValueChanged listeners read the caret already behind the
        // inserted text; SetText clamps it if the text comes out shorter.
        m_CaretPosition = m_SelectionAnchor = start + insert.Length;
        SetText(next, notify: true);
    }

    private void Erase(bool forward)
    {
        if (readOnly)
            return;
        if (!HasSelection())
        {
            if (forward ? m_CaretPosition >= m_Text.Length : m_CaretPosition <= 0)
                return;
            // Without a selection, the neighbouring UTF-16 unit is selected so that Replace
            // removes it. With the caret at 3, Backspace selects 2 to 3 and Delete 3 to 4.
            m_SelectionAnchor = forward ? m_CaretPosition + 1 : m_CaretPosition - 1;
        }
        Replace("");
    }

    private void Move(int position, bool extend)
    {
        // Clamping here lets the arrow keys pass -1 or one past the end. With caret 5 and anchor
        // 2, Left without Shift arrives as 2 and Right as 5, the edges of the selection.
        m_CaretPosition = Math.Clamp(position, 0, m_Text.Length);
        if (!extend)
            m_SelectionAnchor = m_CaretPosition;
        Changed();
    }

    private bool HasSelection() => m_CaretPosition != m_SelectionAnchor;

    private string SelectedText()
    {
        int start = Math.Min(m_CaretPosition, m_SelectionAnchor);
        return m_Text.Substring(start, Math.Abs(m_CaretPosition - m_SelectionAnchor));
    }

    private void SetText(string value, bool notify)
    {
        // Line breaks go before the limit is applied, so they use up none of it: "ab\ncd" with a
        // limit of 4 becomes "abcd".
        if (lineType == LineType.SingleLine)
            value = value.Replace("\r", "").Replace("\n", "");
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        // The same text raises no event, yet the caret may have moved, as when a selected "a" is
        // typed over with "a", so the display is still refreshed.
        if (value == m_Text)
        {
            Changed();
            return;
        }
        m_Text = value;
        m_CaretPosition = Math.Min(m_CaretPosition, value.Length);
        m_SelectionAnchor = Math.Min(m_SelectionAnchor, value.Length);
        Changed();
        if (notify)
            onValueChanged.Invoke(value);
    }

    /// <summary>The character boundary nearest a screen point.</summary>
    private int IndexAt(Vector2 screenPoint, Camera? camera)
    {
        // With no text component, or a point that cannot be converted, the caret's present index
        // is returned and nothing moves.
        if (m_TextComponent is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(m_TextComponent.rectTransform, screenPoint, camera, out Vector2 local))
            return m_CaretPosition;
        TextGenerator layout = m_TextComponent.GetLayout();
        Rect r = m_TextComponent.rectTransform.rect;
        // Shifts the point from the rectangle's local space to the layout's, whose origin is the
        // rectangle's corner.
        Vector2 p = local - r.position;
        int line = 0;
        float best = float.MaxValue;
        for (int l = 0; l < layout.lines.Count; l++)
        {
            // The line is picked by its baseline, not its box; on a tie the earlier line wins.
            float d = MathF.Abs(layout.lines[l].baseline - p.Y);
            if (d < best)
            {
                best = d;
                line = l;
            }
        }
        int index = m_CaretPosition;
        best = float.MaxValue;
        foreach (CharPlace c in layout.chars)
        {
            if (c.line != line)
                continue;
            // Both edges compete, so the nearer side of a character decides. For index 3 at x 20
            // with advance 10, a point at 27 is 7 from the left and 3 from the right, giving index
            // 4.
            float left = MathF.Abs(c.x - p.X), right = MathF.Abs(c.x + c.advance - p.X);
            if (left < best) { best = left; index = c.sourceIndex; }
            if (right < best && c.sourceIndex < m_Text.Length) { best = right; index = c.sourceIndex + 1; }
        }
        return Math.Clamp(index, 0, m_Text.Length);
    }

    private void Changed()
    {
        version++;
        blinkStart = Time.unscaledTime;
        Show();
    }

    private void Show()
    {
        if (m_TextComponent is not null)
        {
            // Markup is turned off so that typed tags show as plain characters and each stays
            // reachable by the caret.
            m_TextComponent.supportRichText = false;
            m_TextComponent.text = m_Text;
            EnsureCaret();
        }
        if (placeholder is not null)
            placeholder.enabled = m_Text.Length == 0;
    }

    // the caret and selection draw on an object of their own over the text, sized with it
    private void EnsureCaret()
    {
        // Runs on every Show, so a live caret ends it here; one that no longer tests true is made
        // again.
        if (m_Caret is not null && m_Caret || m_TextComponent is null)
            return;
        var go = new GameObject("Caret", m_TextComponent.gameObject);
        RectTransform rt = go.AddComponent<RectTransform>();
        // Anchors at opposite corners with a zero size delta make the caret's rectangle follow the
        // text's, and the shared pivot gives both the same local coordinates.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.pivot = m_TextComponent.rectTransform.pivot;
        m_Caret = go.AddComponent<InputFieldCaret>();
        // Keeps the overlay from catching pointer events meant for what lies beneath it.
        m_Caret.raycastTarget = false;
        m_Caret.field = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        // Focus is dropped without raising onEndEdit, and a deselect that comes afterwards finds
        // no edit to end.
        m_Focused = false;
        base.OnDisable();
    }
}
