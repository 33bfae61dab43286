using System.Numerics;

namespace Platform;

/// <summary>
/// This frame's input, polled once at the start of the frame. The mouse is touch 0; the back key is
/// Escape released this frame.
/// </summary>
public static class Input
{
    internal const int ButtonCount = 3;
    private static readonly Key[] s_Keys = Enum.GetValues<Key>();

    private static readonly bool[] s_Buttons = new bool[ButtonCount];
    private static readonly bool[] s_PreviousButtons = new bool[ButtonCount];
    private static readonly bool[] s_KeysHeld = new bool[s_Keys.Length];
    private static readonly bool[] s_PreviousKeys = new bool[s_Keys.Length];
    private static readonly List<Touch> s_Touches = new();
    private static readonly List<Touch> s_PreviousTouches = new();

    public static IInputSource source { get; set; } = new ScriptedInput();

    public static Vector2 pointerPosition { get; private set; }

    /// <summary>Wheel movement this frame, in notches; positive y is away from the user.</summary>
    public static Vector2 scrollDelta { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public static string inputString { get; private set; } = "";

    public static string clipboard
    {
        get => source.clipboard;
        set => source.clipboard = value;
    }

    public static bool GetPointer(int button = 0) => InRange(button) && s_Buttons[button];
    public static bool GetPointerDown(int button = 0) => InRange(button) && s_Buttons[button] && !s_PreviousButtons[button];
    public static bool GetPointerUp(int button = 0) => InRange(button) && !s_Buttons[button] && s_PreviousButtons[button];

    public static bool GetKey(Key key) => s_KeysHeld[(int)key];
    public static bool GetKeyDown(Key key) => s_KeysHeld[(int)key] && !s_PreviousKeys[(int)key];
    public static bool GetKeyUp(Key key) => !s_KeysHeld[(int)key] && s_PreviousKeys[(int)key];

    /// <summary>
    /// Fingers on the screen this frame, those lifted this frame included (in their Ended phase). The
    /// mouse's primary button is finger 0. Without <see cref="multiTouchEnabled"/> only the first finger counts.
    /// </summary>
    public static int touchCount => s_Touches.Count;

    /// <summary>The touches of this frame in the order their fingers came down; index below <see cref="touchCount"/>.</summary>
    public static Touch GetTouch(int index) => s_Touches[index];

    /// <summary>
    /// When off (the default, as on a phone engine), only the first finger down is reported and the others
    /// are ignored until it lifts.
    /// </summary>
    public static bool multiTouchEnabled { get; set; }

    public static bool backKeyReleased => GetKeyUp(Key.Escape);

    internal static void Poll()
    {
        Array.Copy(s_Buttons, s_PreviousButtons, ButtonCount);
        Array.Copy(s_KeysHeld, s_PreviousKeys, s_KeysHeld.Length);
        pointerPosition = source.pointerPosition;
        scrollDelta = source.TakeScrollDelta();
        inputString = source.TakeTypedText();
        for (var i = 0; i < ButtonCount; i++) s_Buttons[i] = source.IsPointerHeld(i);
        foreach (var key in s_Keys) s_KeysHeld[(int)key] = source.IsKeyHeld(key);
        PollTouches();
    }

    private static void PollTouches()
    {
        s_PreviousTouches.Clear();
        foreach (var touch in s_Touches)
            if (touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled)) s_PreviousTouches.Add(touch);
        s_Touches.Clear();
        // fingers already down keep their order; lifted ones are reported once more as ended
        foreach (var before in s_PreviousTouches)
        {
            if (HeldFinger(before.fingerId) is { } now)
                s_Touches.Add(before with
                {
                    position = now,
                    deltaPosition = now - before.position,
                    phase = now == before.position ? TouchPhase.Stationary : TouchPhase.Moved,
                });
            else
                s_Touches.Add(before with { deltaPosition = Vector2.Zero, phase = TouchPhase.Ended });
        }
        if (!multiTouchEnabled && s_Touches.Count > 0) return;
        if (s_Buttons[0]) Begin(0, pointerPosition);
        if (source.heldFingers.Count == 0) return;
        foreach (var (finger, position) in source.heldFingers.OrderBy(f => f.Key))
        {
            if (!multiTouchEnabled && s_Touches.Count > 0) return;
            if (finger > 0) Begin(finger, position);
        }
    }

    private static void Begin(int fingerId, Vector2 position)
    {
        foreach (var touch in s_Touches)
            if (touch.fingerId == fingerId) return;
        s_Touches.Add(new Touch(fingerId, position, Vector2.Zero, TouchPhase.Began));
    }

    private static Vector2? HeldFinger(int fingerId)
    {
        if (fingerId == 0) return s_Buttons[0] ? pointerPosition : null;
        return source.heldFingers.TryGetValue(fingerId, out var position) ? position : null;
    }

    internal static void Reset()
    {
        source = new ScriptedInput();
        pointerPosition = default;
        scrollDelta = default;
        inputString = "";
        Array.Clear(s_Buttons);
        Array.Clear(s_PreviousButtons);
        Array.Clear(s_KeysHeld);
        Array.Clear(s_PreviousKeys);
        s_Touches.Clear();
        s_PreviousTouches.Clear();
        multiTouchEnabled = false;
    }

    private static bool InRange(int button) => button is >= 0 and < ButtonCount;
}
