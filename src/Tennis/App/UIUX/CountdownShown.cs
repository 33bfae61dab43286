namespace _UIUX;

/// <summary>
/// What a countdown's text is made from: the translated format it is written with and the time left cut down to the
/// smallest part that format shows ("{3}d {2}h" shows whole hours). Two times left that give the same read the same,
/// so a countdown writes its text again only when this changes. An empty format is the game's own countdown.
/// </summary>
public readonly record struct CountdownShown(string format, TimeSpan span)
{
    /// <summary>The span cut down, toward zero, to a whole number of <paramref name="unitTicks"/>.</summary>
    public static TimeSpan Truncate(TimeSpan span, long unitTicks) => new(span.Ticks - span.Ticks % unitTicks);
}
