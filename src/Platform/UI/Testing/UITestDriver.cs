using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Drives screens in headless tests like a player would: finds widgets by path, presses, clicks, drags,
/// scrolls and types through scripted input, steps frames, and reads texts. Points are screen pixels
/// from the bottom-left (as UI events see them).
/// </summary>
public sealed class UITestDriver
{
    private readonly FrameDriver m_Frames;

    public UITestDriver(FrameDriver frames)
    {
        m_Frames = frames;
        input = new ScriptedInput();
        Input.source = input;
    }

    public ScriptedInput input { get; }

    public void Step(int frames = 1) => m_Frames.Step(frames);

    /// <summary>The active object at a slash path from the scene roots; fails the test when missing.</summary>
    public GameObject Find(string path) =>
        GameObject.FindByPath(path) ?? throw new InvalidOperationException($"no active object at \"{path}\"");

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}");

    /// <summary>The text shown on the object or the first text below it.</summary>
    public string ReadText(string path)
    {
        GameObject go = Find(path);
        Text? text = go.GetComponent<Text>() ?? go.GetComponentInChildren<Text>();
        return text?.text ?? throw new InvalidOperationException($"\"{path}\" shows no text");
    }

    /// <summary>The centre of the object's rectangle on screen.</summary>
    public Vector2 CenterOf(string path)
    {
        Rect r = Find(path).GetComponent<RectTransform>()?.GetWorldRect() ?? throw new InvalidOperationException($"\"{path}\" has no rectangle");
        return r.center;
    }

    public void Click(string path) => ClickAt(CenterOf(path));

    /// <summary>Press, one frame, release, one frame.</summary>
    public void ClickAt(Vector2 point)
    {
        MoveTo(point);
        input.SetPointerHeld(true);
        Step();
        input.SetPointerHeld(false);
        Step();
    }

    public void Drag(string path, Vector2 delta, int frames = 6, bool release = true) =>
        DragAt(CenterOf(path), CenterOf(path) + delta, frames, release);

    /// <summary>Presses at <paramref name="from"/>, moves in equal steps one frame each, and releases at <paramref name="to"/> (unless told not to).</summary>
    public void DragAt(Vector2 from, Vector2 to, int frames = 6, bool release = true)
    {
        MoveTo(from);
        input.SetPointerHeld(true);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        if (!release)
            return;
        input.SetPointerHeld(false);
        Step();
    }

    public void Release()
    {
        input.SetPointerHeld(false);
        Step();
    }

    public void ScrollAt(Vector2 point, float notches)
    {
        MoveTo(point);
        input.Scroll(new Vector2(0f, notches));
        Step();
    }

    public void Type(string text)
    {
        input.Type(text);
        Step();
    }

    public void PressKey(Key key)
    {
        input.SetKeyHeld(key, true);
        Step();
        input.SetKeyHeld(key, false);
        Step();
    }

    public void MoveTo(Vector2 screenPoint) =>
        input.pointerPosition = new Vector2(screenPoint.X, DeviceInfo.screenHeight - screenPoint.Y);
}
