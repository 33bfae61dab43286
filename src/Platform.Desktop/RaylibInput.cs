/*
 * Answers input queries from the state Raylib holds for the current frame. Most reads leave that
 * state alone, but two consume what they return: IsPointerHeld clears the button's latched press,
 * and TakeTypedText empties the character queue, so a second call in the same frame can get a
 * different answer.
 */
using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>The mouse and keyboard of the window.</summary>
internal sealed class RaylibInput : IInputSource
{
    public Vector2 pointerPosition => Raylib.GetMousePosition();

    // read once a frame: a press that came and went since the last frame still counts as held for this one
    public bool IsPointerHeld(int button) => MouseButtonLatch.Held(button, button switch
    {
        0 => Raylib.IsMouseButtonDown(MouseButton.Left),
        1 => Raylib.IsMouseButtonDown(MouseButton.Right),
        2 => Raylib.IsMouseButtonDown(MouseButton.Middle),
        _ => false,
    });

    /// <summary>
    /// Shift and Control test the right key first and otherwise ask for the left, so either side
    /// counts; an unmapped key becomes Null, which is never down.
    /// </summary>
    public bool IsKeyHeld(Key key) => Raylib.IsKeyDown(key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.E => KeyboardKey.E,
        Key.R => KeyboardKey.R,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.LeftArrow => KeyboardKey.Left,
        Key.RightArrow => KeyboardKey.Right,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.Return => KeyboardKey.Enter,
        Key.A => KeyboardKey.A,
        Key.C => KeyboardKey.C,
        Key.V => KeyboardKey.V,
        Key.X => KeyboardKey.X,
        Key.Shift => Raylib.IsKeyDown(KeyboardKey.RightShift) ? KeyboardKey.RightShift : KeyboardKey.LeftShift,
        Key.Control => Raylib.IsKeyDown(KeyboardKey.RightControl) ? KeyboardKey.RightControl : KeyboardKey.LeftControl,
        _ => KeyboardKey.Null,
    });

    /// <summary>
    /// Reading does not clear the movement: a second call in the same frame gets the same value.
    /// </summary>
    public Vector2 TakeScrollDelta() => Raylib.GetMouseWheelMoveV();

    // asked every frame: a frame with nothing typed makes nothing
    private readonly System.Text.StringBuilder m_Typed = new();

    public string TakeTypedText()
    {
        int c = Raylib.GetCharPressed();
        if (c == 0)
            return "";
        m_Typed.Clear();
        // Zero marks the empty queue; a code point above 0xFFFF adds two chars.
        for (; c != 0; c = Raylib.GetCharPressed())
            m_Typed.Append(char.ConvertFromUtf32(c));
        return m_Typed.ToString();
    }

    public unsafe string clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
