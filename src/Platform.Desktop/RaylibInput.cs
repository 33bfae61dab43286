using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>The mouse and keyboard of the window.</summary>
internal sealed class RaylibInput : IInputSource
{
    public Vector2 pointerPosition => Raylib.GetMousePosition();

    public bool IsPointerHeld(int button) => button switch
    {
        0 => Raylib.IsMouseButtonDown(MouseButton.Left),
        1 => Raylib.IsMouseButtonDown(MouseButton.Right),
        2 => Raylib.IsMouseButtonDown(MouseButton.Middle),
        _ => false,
    };

    public bool IsKeyHeld(Key key) => Raylib.IsKeyDown(key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.E => KeyboardKey.E,
        Key.R => KeyboardKey.R,
        _ => KeyboardKey.Null,
    });
}
