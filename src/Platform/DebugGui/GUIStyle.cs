namespace Platform;

/// <summary>How a debug label or button writes its text: pixel size and colour.</summary>
public sealed class GUIStyle
{
    public int fontSize { get; set; } = 14;
    public Color32 textColor { get; set; } = Color32.white;
}
