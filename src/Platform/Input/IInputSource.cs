using System.Numerics;

namespace Platform;

/// <summary>
/// Where input comes from: the window on the desktop, a script in tests. It reports what is held
/// right now; <see cref="Input"/> turns that into pressed and released edges once per frame.
/// </summary>
public interface IInputSource
{
    /// <summary>Pixels from the top-left corner of the window.</summary>
    Vector2 pointerPosition { get; }
    /// <summary>0 primary, 1 secondary, 2 middle.</summary>
    bool IsPointerHeld(int button);
    bool IsKeyHeld(Key key);
}
