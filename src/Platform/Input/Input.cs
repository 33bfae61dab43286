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

    /// <summary>1 while the primary button is held (the mouse is touch 0), else 0.</summary>
    public static int touchCount => s_Buttons[0] ? 1 : 0;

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
    }

    private static bool InRange(int button) => button is >= 0 and < ButtonCount;
}
