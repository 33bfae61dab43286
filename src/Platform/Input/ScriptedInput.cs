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

    private readonly Dictionary<int, Vector2> m_Fingers = new();

    public IReadOnlyDictionary<int, Vector2> heldFingers => m_Fingers;

    /// <summary>Puts finger <paramref name="fingerId"/> (1 and up; 0 is the mouse) down at a point, or lifts it with null.</summary>
    public void SetFinger(int fingerId, Vector2? position)
    {
        if (fingerId < 1) throw new ArgumentOutOfRangeException(nameof(fingerId), "Finger 0 is the mouse: use SetPointerHeld.");
        if (position is { } p) m_Fingers[fingerId] = p;
        else m_Fingers.Remove(fingerId);
    }

    private Vector2 m_Scroll;
    private string m_Typed = "";

    public string clipboard { get; set; } = "";

    /// <summary>Wheel movement the next poll reports (then it is spent).</summary>
    public void Scroll(Vector2 notches) => m_Scroll += notches;

    /// <summary>Characters the next poll reports as typed.</summary>
    public void Type(string text) => m_Typed += text;

    public Vector2 TakeScrollDelta()
    {
        var d = m_Scroll;
        m_Scroll = Vector2.Zero;
        return d;
    }

    public string TakeTypedText()
    {
        var t = m_Typed;
        m_Typed = "";
        return t;
    }

    public void SetKeyHeld(Key key, bool held)
    {
        if (held) m_Keys.Add(key);
        else m_Keys.Remove(key);
    }
}
