namespace Tennis;

/// <summary>
/// The options of one of the cheat panel's pickers and the one chosen: the menu shows them, the panel fills them
/// when it starts and reads the chosen text.
/// </summary>
public sealed class DebugDropdown
{
    public List<string> options { get; } = new();

    /// <summary>The chosen option's index; -1 while nothing is chosen.</summary>
    public int value = -1;

    /// <summary>The chosen option's text; null when nothing valid is chosen.</summary>
    public string? selectedText => value >= 0 && value < options.Count ? options[value] : null;

    /// <summary>New options, none of them chosen yet.</summary>
    public void ReplaceOptions(IEnumerable<string> texts)
    {
        options.Clear();
        options.AddRange(texts);
        value = -1;
    }

    /// <summary>Chooses the next option, back to the first after the last.</summary>
    public void Next()
    {
        if (options.Count > 0)
            value = (value + 1) % options.Count;
    }
}
