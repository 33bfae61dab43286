using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Turns the pointer into UI events, early in each frame's updates. The mouse is touch 0; every button
/// presses, releases and clicks, only the primary one drags. A press goes to the first object up the
/// tree from the topmost hit that handles pointer down; a drag begins once the pointer has moved
/// <see cref="pixelDragThreshold"/> pixels from the press (or at once when the event asks for no
/// threshold); a click needs the release over the object that took the press; the wheel scrolls the
/// first scroll handler under the pointer. Keeps the selected object.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class EventSystem : UIBehaviour, IUpdatable
{
    // two presses of one object closer than this, in real seconds, count as a double click
    private const float DoubleClickSeconds = 0.3f;
    // one notch of the wheel scrolls this many units, about a line of a list
    private const float ScrollUnitsPerNotch = 40f;

    private static readonly List<EventSystem> s_Enabled = new();

    [NonSerialized]
    private readonly PointerEventData[] m_Buttons = new PointerEventData[3];
    [NonSerialized]
    private readonly List<RaycastResult> m_Results = new();
    private GameObject? m_Selected;
    private bool m_Selecting;
    private Vector2 m_LastPosition;
    private bool m_HasLastPosition;

    /// <summary>The event system that processes input now: the one enabled last.</summary>
    public static EventSystem? current => s_Enabled.Count > 0 ? s_Enabled[^1] : null;

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    public GameObject? currentSelectedGameObject => m_Selected is not null && m_Selected ? m_Selected : null;

    /// <summary>The latest pointer state of the primary button.</summary>
    public PointerEventData primaryPointer => Pointer(0);

    public bool alreadySelecting => m_Selecting;

    public void SetSelectedGameObject(GameObject? selected) => SetSelectedGameObject(selected, new BaseEventData(this));

    /// <summary>Deselects the current object (it gets deselect), then selects the new one (it gets select).</summary>
    public void SetSelectedGameObject(GameObject? selected, BaseEventData? eventData)
    {
        if (m_Selecting)
        {
            PlatformLog.Error("EventSystem> attempting to select " + selected?.name + " while already selecting an object");
            return;
        }
        if (ReferenceEquals(selected, m_Selected))
            return;
        eventData ??= new BaseEventData(this);
        m_Selecting = true;
        ExecuteEvents.Execute(currentSelectedGameObject, eventData, ExecuteEvents.deselectHandler);
        m_Selected = selected;
        ExecuteEvents.Execute(currentSelectedGameObject, eventData, ExecuteEvents.selectHandler);
        m_Selecting = false;
    }

    /// <summary>Every object under the pointer that can take hits, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        Vector2 point = eventData.position;
        List<DrawLayer> layers = CanvasWalker.Collect();
        for (int l = layers.Count - 1; l >= 0; l--)
        {
            DrawLayer layer = layers[l];
            if (layer.root.targetTexture is not null)
                continue;
            Camera? eventCamera = layer.root.renderMode == RenderMode.ScreenSpaceOverlay ? null : layer.root.worldCamera;
            for (int i = layer.items.Count - 1; i >= 0; i--)
            {
                CanvasItem item = layer.items[i];
                Graphic g = item.graphic;
                if (!item.hittable || !g.raycastTarget || !g.isActiveAndEnabled)
                    continue;
                if (item.clipped && !item.clip.Contains(point))
                    continue;
                if (!g.Raycast(point, eventCamera))
                    continue;
                results.Add(new RaycastResult
                {
                    gameObject = g.gameObject,
                    module = layer.canvas.GetComponent<GraphicRaycaster>(),
                    index = results.Count,
                    depth = item.depth,
                    sortingLayer = layer.canvas.sortingLayerID,
                    sortingOrder = layer.canvas.sortingOrder,
                    screenPosition = point,
                    eventCamera = eventCamera,
                });
            }
        }
    }

    /// <summary>True when the pointer is over an object that takes hits.</summary>
    public bool IsPointerOverGameObject()
    {
        PointerEventData probe = new(this) { position = ScreenPointer() };
        RaycastAll(probe, m_Results);
        bool any = m_Results.Count > 0;
        m_Results.Clear();
        return any;
    }

    public void Update()
    {
        if (current != this)
            return;
        Vector2 position = ScreenPointer();
        Vector2 delta = m_HasLastPosition ? position - m_LastPosition : Vector2.Zero;
        m_LastPosition = position;
        m_HasLastPosition = true;

        Vector2 wheel = Input.scrollDelta;
        // only a press, a release and the wheel look at what lies under the pointer: a frame without one (a drag, a
        // finger held still, no finger at all) spares the walk over every graphic on screen
        bool hitsWanted = wheel != Vector2.Zero;
        for (int b = 0; b < m_Buttons.Length && !hitsWanted; b++)
            hitsWanted = Input.GetPointerDown(b) || Input.GetPointerUp(b);
        RaycastResult top = default;
        if (hitsWanted)
        {
            PointerEventData probe = Pointer(0);
            probe.position = position;
            RaycastAll(probe, m_Results);
            top = m_Results.Count > 0 ? m_Results[0] : default;
            m_Results.Clear();
        }

        for (int b = 0; b < m_Buttons.Length; b++)
        {
            PointerEventData data = Pointer(b);
            data.position = position;
            data.delta = delta;
            if (hitsWanted)
                data.pointerCurrentRaycast = top;
            data.scrollDelta = Vector2.Zero;
            if (Input.GetPointerDown(b))
                ProcessPress(data, top.gameObject);
            if (b == 0)
                ProcessDrag(data);
            if (Input.GetPointerUp(b))
                ProcessRelease(data, top.gameObject);
        }

        if (wheel != Vector2.Zero)
        {
            PointerEventData data = Pointer(0);
            data.scrollDelta = wheel * ScrollUnitsPerNotch;
            ExecuteEvents.ExecuteHierarchy(top.gameObject, data, ExecuteEvents.scrollHandler);
        }

        if (currentSelectedGameObject is { } selected)
            ExecuteEvents.Execute(selected, new BaseEventData(this), ExecuteEvents.updateSelectedHandler);
    }

    private void ProcessPress(PointerEventData data, GameObject? over)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        data.pressEventCamera = data.pointerCurrentRaycast.eventCamera;
        data.Reset();

        // a press elsewhere than the selected object drops the selection
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != currentSelectedGameObject)
            SetSelectedGameObject(null, data);

        GameObject? pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        float now = Time.unscaledTime;
        if (pressed is not null && pressed == data.lastPress && now - data.clickTime < DoubleClickSeconds)
            data.clickCount++;
        else
            data.clickCount = 1;
        data.clickTime = now;

        data.pointerPress = pressed;
        data.lastPress = pressed;
        data.rawPointerPress = over;
        data.pointerClick = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // only the primary button drags
        data.pointerDrag = data.button == PointerEventData.InputButton.Left ? ExecuteEvents.GetEventHandler<IDragHandler>(over) : null;
        if (data.pointerDrag is not null)
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    private void ProcessDrag(PointerEventData data)
    {
        if (data.pointerDrag is null || !Input.GetPointer(0) || Input.GetPointerDown(0) || !data.IsPointerMoving())
            return;
        if (!data.dragging && ShouldStartDrag(data))
        {
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
        }
        if (!data.dragging)
            return;
        // once dragging, the press no longer ends in a click
        if (data.pointerPress != data.pointerDrag)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    private bool ShouldStartDrag(PointerEventData data) =>
        !data.useDragThreshold || (data.pressPosition - data.position).LengthSquared() >= (float)pixelDragThreshold * pixelDragThreshold;

    private void ProcessRelease(PointerEventData data, GameObject? over)
    {
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        GameObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.pointerClick is not null && data.pointerClick == clickHandler && data.eligibleForClick)
            ExecuteEvents.Execute(data.pointerClick, data, ExecuteEvents.pointerClickHandler);
        if (data.pointerDrag is not null && data.dragging)
        {
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.dropHandler);
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        }
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerClick = null;
        data.dragging = false;
        data.pointerDrag = null;
    }

    private PointerEventData Pointer(int button) =>
        m_Buttons[button] ??= new PointerEventData(this) { pointerId = button, button = (PointerEventData.InputButton)button };

    // the input reports window pixels from the top-left; UI events use screen pixels from the bottom-left
    private static Vector2 ScreenPointer() => new(Input.pointerPosition.X, DeviceInfo.screenHeight - Input.pointerPosition.Y);

    protected override void OnEnable() => s_Enabled.Add(this);
    protected override void OnDisable() => s_Enabled.Remove(this);

    internal static void ResetAll() => s_Enabled.Clear();
}
