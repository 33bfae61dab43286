using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The mouse buttons' presses as the window's events report them, kept until the frame reads them. The window library
/// keeps only whether a button is down when the frame asks: a press and its release that come between two frames (a
/// quick tap, a click sent by a script, a frame that took long) would leave no trace, so a press read here makes the
/// button count as held for the frame that reads it, and released on the next one.
/// </summary>
internal static unsafe class MouseButtonLatch
{
    public const int Buttons = 3;

    // presses since the frame last read each button; written by the window's callback on the main thread
    private static readonly bool[] s_Pressed = new bool[Buttons];
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> s_WindowLibraryCallback;

    /// <summary>Whether the button counts as held this frame: down now, or pressed since the last read.</summary>
    public static bool Held(int button, bool downNow)
    {
        if (button is < 0 or >= Buttons)
            return downNow;
        bool held = downNow || s_Pressed[button];
        s_Pressed[button] = false;
        return held;
    }

    /// <summary>A button's press (true) or release (false) as the window reports it.</summary>
    public static void Report(int button, bool pressed)
    {
        if (pressed && button is >= 0 and < Buttons)
            s_Pressed[button] = true;
    }

    /// <summary>
    /// Hears the open window's button events ahead of the window library, which still gets each of them. False (the
    /// buttons are then read once a frame, as before) when the window's callbacks cannot be found.
    /// </summary>
    public static bool Listen()
    {
        var window = (IntPtr*)Raylib.GetWindowHandle();
        if (window == null)
            return false;
        IntPtr* callbacks = FindCallbacks(window);
        if (callbacks == null)
            return false;
        s_WindowLibraryCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)callbacks[MouseButtonSlot];
        callbacks[MouseButtonSlot] = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnMouseButton;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        // the window library's action: 1 pressed, 0 released
        Report(button, action == 1);
        s_WindowLibraryCallback(window, button, action, mods);
    }

    // The window record's callbacks, in this order: position, size, close, refresh, focus, minimise, maximise,
    // framebuffer size, content scale, mouse button, cursor position, cursor enter, scroll, key, character, character
    // with modifiers, drop. Raylib sets all of them but close, refresh, framebuffer size and character with modifiers
    // (and content scale on a window without high-DPI), so their pattern of set and unset slots, all set ones pointing
    // into the same library, finds them in the record.
    private const int CallbackSlots = 17;
    private const int MouseButtonSlot = 9;
    private static readonly bool?[] s_SetByRaylib =
        [true, true, false, false, true, true, true, false, null, true, true, true, true, true, true, false, true];
    // how far into the window record the callbacks may lie, in pointers
    private const int RecordSearchSlots = 512;
    // the span of code all of one library's callbacks lie in
    private const long OneLibrarySpan = 16L << 20;

    private static IntPtr* FindCallbacks(IntPtr* window)
    {
        for (int start = 0; start + CallbackSlots <= RecordSearchSlots; start++)
        {
            if (MatchesRaylibCallbacks(window + start))
                return window + start;
        }
        PlatformLog.Warning("MouseButtonLatch> The window's button callback was not found: a press and release between two frames is not seen");
        return null;
    }

    private static bool MatchesRaylibCallbacks(IntPtr* slots)
    {
        long lowest = long.MaxValue, highest = long.MinValue;
        for (int i = 0; i < CallbackSlots; i++)
        {
            long value = slots[i];
            if (s_SetByRaylib[i] is { } set && set != (value != 0))
                return false;
            if (value == 0)
                continue;
            lowest = Math.Min(lowest, value);
            highest = Math.Max(highest, value);
        }
        return highest - lowest < OneLibrarySpan;
    }
}
