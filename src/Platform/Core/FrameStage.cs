namespace Platform;

/// <summary>
/// Points of the frame where the engine's other systems plug in. A frame runs: Input; component starts;
/// updates; routines; Animation (animators and their clip events); late updates; destroys; Layout;
/// Draw; end-of-frame waits; destroys; Capture.
/// </summary>
public enum FrameStage
{
    Input,
    Animation,
    Layout,
    Draw,
    Capture,
}
