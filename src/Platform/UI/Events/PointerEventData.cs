using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The state of one pointer (the mouse is touch 0) as UI events see it. Positions are screen pixels from
/// the bottom-left, y up.
/// </summary>
public class PointerEventData : BaseEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public int pointerId { get; set; }
    public Vector2 position { get; set; }
    /// <summary>Movement since the last frame, pixels.</summary>
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }
    /// <summary>Wheel movement this frame in canvas units, 40 a notch; positive y is the wheel turned away from the user.</summary>
    public Vector2 scrollDelta { get; set; }
    public InputButton button { get; set; }
    public Camera? pressEventCamera { get; set; }
    public Camera? enterEventCamera { get; set; }
    /// <summary>Real time of the last click, seconds.</summary>
    public float clickTime { get; set; }
    /// <summary>Clicks in a row, each within a short time of the last.</summary>
    public int clickCount { get; set; }
    /// <summary>When off, a drag begins with the first movement instead of after the event system's threshold.</summary>
    public bool useDragThreshold { get; set; } = true;
    public bool dragging { get; set; }
    public bool eligibleForClick { get; set; }

    /// <summary>The object the press went to (the handler of pointer down, or of click).</summary>
    public GameObject? pointerPress { get; set; }
    /// <summary>The object the previous press went to, for counting clicks in a row.</summary>
    public GameObject? lastPress { get; set; }
    /// <summary>The object first hit under the press, before looking for handlers.</summary>
    public GameObject? rawPointerPress { get; set; }
    /// <summary>The object taking the drag events.</summary>
    public GameObject? pointerDrag { get; set; }
    /// <summary>The handler of click events found at the press.</summary>
    public GameObject? pointerClick { get; set; }
    /// <summary>The topmost hit under the pointer at the latest press, release or turn of the wheel.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }
    public RaycastResult pointerPressRaycast { get; set; }

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;
    public bool IsScrolling() => scrollDelta.LengthSquared() > 0f;
}
