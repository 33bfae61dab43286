namespace Platform;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: pauses with a time scale of 0.</summary>
    Normal,
    /// <summary>Real frame time, ignoring the time scale (menus shown over a paused match).</summary>
    UnscaledTime,
}
