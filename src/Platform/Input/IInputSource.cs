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
    /// <summary>Wheel movement since the last poll, in notches; positive y is away from the user.</summary>
    Vector2 TakeScrollDelta();
    /// <summary>Characters typed since the last poll, in order.</summary>
    string TakeTypedText();
    /// <summary>The system clipboard's text.</summary>
    string clipboard { get; set; }

    /// <summary>
    /// Fingers held right now besides the mouse (which is finger 0), by finger id from 1 up, in pixels
    /// from the top-left corner. A mouse-only source has none.
    /// </summary>
    IReadOnlyDictionary<int, Vector2> heldFingers => s_NoFingers;

    private static readonly IReadOnlyDictionary<int, Vector2> s_NoFingers = new Dictionary<int, Vector2>();
}
