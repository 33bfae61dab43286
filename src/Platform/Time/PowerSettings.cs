namespace Platform;

/// <summary>Phone power settings the game asks for. A desktop never sleeps on its own: they only remember the request.</summary>
public static class PowerSettings
{
    /// <summary>Keeps the screen from dimming while the game runs (no effect on the desktop).</summary>
    public static bool keepScreenOn { get; set; }
}
