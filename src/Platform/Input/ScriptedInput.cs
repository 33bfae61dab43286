using System.Numerics;

namespace Platform;

/// <summary>Input a test sets between frames: the next frame's poll sees it.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly bool[] m_Buttons = new bool[Input.ButtonCount];
    private readonly HashSet<Key> m_Keys = new();

    public Vector2 pointerPosition { get; set; }
    public bool IsPointerHeld(int button) => button is >= 0 and < Input.ButtonCount && m_Buttons[button];
    public bool IsKeyHeld(Key key) => m_Keys.Contains(key);

    public void SetPointerHeld(bool held, int button = 0) => m_Buttons[button] = held;

    public void SetKeyHeld(Key key, bool held)
    {
        if (held) m_Keys.Add(key);
        else m_Keys.Remove(key);
    }
}
