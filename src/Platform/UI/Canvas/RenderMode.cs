namespace Platform.UI;

/// <summary>How a root canvas meets the screen: all of it, a camera's viewport, or placed by its own rectangle.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
    WorldSpace = 2,
}
