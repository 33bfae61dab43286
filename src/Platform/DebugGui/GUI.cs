using System.Numerics;

namespace Platform;

/// <summary>
/// Immediate-mode debug controls, called from <see cref="IOnGui.OnGUI"/>. Rectangles are window pixels
/// from the top-left corner, y down. Drawn on top of everything else, in the order called.
/// </summary>
public static class GUI
{
    private static readonly Color32 s_ButtonFace = new(40, 40, 40, 220);
    private static readonly Color32 s_ButtonHeld = new(90, 90, 90, 230);
    private static readonly GUIStyle s_Label = new();
    private static readonly GUIStyle s_Button = new() { fontSize = 16 };

    /// <summary>The pointer went down inside this rectangle, for the press a button answers when released.</summary>
    private static Rect? s_PressedIn;
    private static bool s_InPass;

    /// <summary>Writes a text in the rectangle, from its top-left corner.</summary>
    public static void Label(Rect position, string text, GUIStyle? style = null)
    {
        if (!InPass(nameof(Label))) return;
        style ??= s_Label;
        IRenderer renderer = Drawing.current;
        renderer.SetClip(position);
        float y = position.y;
        foreach (string line in (text ?? "").Split('\n'))
        {
            renderer.DrawText(line, position.x, y, style.fontSize, style.textColor);
            y += style.fontSize * 1.2f;
        }
        renderer.SetClip(null);
    }

    /// <summary>A button with a centred caption; true on the frame a press that began on it is released over it.</summary>
    public static bool Button(Rect position, string text, GUIStyle? style = null)
    {
        if (!InPass(nameof(Button))) return false;
        style ??= s_Button;
        Vector2 pointer = Input.pointerPosition;
        bool over = position.Contains(pointer);
        if (Input.GetPointerDown() && over) s_PressedIn = position;
        bool held = Input.GetPointer() && s_PressedIn == position;
        bool clicked = Input.GetPointerUp() && over && s_PressedIn == position;

        IRenderer renderer = Drawing.current;
        renderer.FillRect(position.x, position.y, position.width, position.height, held ? s_ButtonHeld : s_ButtonFace);
        Vector2 size = renderer.MeasureText(text ?? "", style.fontSize);
        renderer.DrawText(text ?? "", position.x + (position.width - size.X) / 2f, position.y + (position.height - size.Y) / 2f, style.fontSize, style.textColor);
        return clicked;
    }

    /// <summary>Runs one pass over the components, then forgets a press once the pointer is up.</summary>
    internal static void RunPass(OrderedComponentList components)
    {
        s_InPass = true;
        try
        {
            foreach (Component component in components.Snapshot())
            {
                if (!component.m_Started || !component.m_Running || component.destroyed) continue;
                try { ((IOnGui)component).OnGUI(); }
                catch (Exception e) { PlatformLog.Error($"{component.GetType().Name}> OnGUI failed: {e}"); }
            }
        }
        finally { s_InPass = false; }
        if (!Input.GetPointer()) s_PressedIn = null;
    }

    internal static void Reset() => s_PressedIn = null;

    private static bool InPass(string what)
    {
        if (s_InPass) return true;
        PlatformLog.Error($"GUI> {what} was called outside OnGUI; nothing is drawn.");
        return false;
    }
}
