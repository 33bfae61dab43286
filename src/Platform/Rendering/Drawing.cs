namespace Platform;

/// <summary>Holds the renderer the frame draws with: the window's on the desktop, a recording one headless.</summary>
public static class Drawing
{
    public static IRenderer current { get; set; } = new HeadlessRenderer();
}
