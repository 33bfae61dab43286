using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests;

/// <summary>
/// Taps controls as a finger would: at the centre of the control's rectangle on screen, through the event system.
/// A tap fails the test, naming what lies on top, when something else takes the point.
/// </summary>
internal sealed class Finger
{
    private readonly UITestDriver m_Driver;

    public Finger(FrameDriver frames) => m_Driver = new UITestDriver(frames);

    // the boot scene's event system goes with that scene: one is kept for the taps until the game keeps its own
    private static EventSystem Events()
    {
        if (EventSystem.current is { } current)
            return current;
        var events = new GameObject("TestEventSystem");
        GameObject.DontDestroyOnLoad(events);
        return events.AddComponent<EventSystem>();
    }

    /// <summary>The active button showing <paramref name="text"/> (its own label or one below it) under <paramref name="root"/>.</summary>
    public static Button? ButtonWithText(GameObject root, string text)
        => root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.activeInHierarchy
            && b.gameObject.GetComponentsInChildren<Text>().Any(t => t.text == text));

    /// <summary>What the event system would hit first at the object's centre.</summary>
    public static GameObject? TopmostAt(GameObject target, out Vector2 point)
    {
        Rect rect = target.GetComponent<RectTransform>()!.GetWorldRect();
        point = rect.center;
        var results = new List<RaycastResult>();
        EventSystem events = Events();
        events.RaycastAll(new PointerEventData(events) { position = point }, results);
        return results.Count > 0 ? results[0].gameObject : null;
    }

    /// <summary>Taps the centre of <paramref name="target"/>; fails when the point belongs to something else.</summary>
    public void Tap(GameObject target, string what)
    {
        GameObject? top = TopmostAt(target, out Vector2 point);
        Assert.True(top is not null && (top == target || IsBelow(top, target)),
            $"{what} is covered at its centre by {(top is null ? "nothing" : PathOf(top))}");
        m_Driver.ClickAt(point);
    }

    public void Tap(GameObject root, string text, string what)
    {
        Button? button = ButtonWithText(root, text);
        Assert.True(button is not null, $"no button \"{text}\" for {what}");
        Tap(button!.gameObject, what);
    }

    private static bool IsBelow(GameObject child, GameObject parent)
    {
        for (GameObject? at = child.parent; at is not null; at = at.parent)
            if (at == parent)
                return true;
        return false;
    }

    public static string PathOf(GameObject obj)
    {
        var names = new List<string>();
        for (GameObject? at = obj; at is not null; at = at.parent)
            names.Insert(0, at.name);
        return string.Join("/", names);
    }
}
