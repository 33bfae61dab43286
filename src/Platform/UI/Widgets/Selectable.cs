/*
 * Tracks press, selection and permission to interact, and turns them into one state that picks the
 * target graphic's tint. Event handlers and lifecycle callbacks update the flags and then call
 * ApplyState, which reads the state afresh through currentSelectionState. Derived widgets build on
 * the press handling and IsInteractable.
 */
namespace Platform.UI;

/// <summary>
/// Base of the widgets the player presses. Interactable only when its own switch is on and every canvas
/// group above allows interaction. Tints its target graphic by state (normal, pressed, selected,
/// disabled), fading over the colour block's duration in real time. A press selects it.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition { None = 0, ColorTint = 1 }
    protected enum SelectionState { Normal, Pressed, Selected, Disabled }

    private bool m_Interactable = true;
    /// <summary>
    /// Cached result of the canvas group check, refreshed on enabling, on group changes and on a
    /// new parent.
    /// </summary>
    private bool m_GroupsAllowInteraction = true;
    private Graphic? m_TargetGraphic;
    private bool m_PointerDown;
    private bool m_HasSelection;

    public Transition transition { get; set; } = Transition.ColorTint;
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>The graphic tinted by state; the graphic on this object when none is set.</summary>
    public Graphic? targetGraphic
    {
        // Looked up on first use and then kept. Setting null makes the next read fall back to this
        // object's own graphic.
        get => m_TargetGraphic ??= GetComponent<Graphic>();
        set
        {
            m_TargetGraphic = value;
            ApplyState(true);
        }
    }

    public bool interactable
    {
        get => m_Interactable;
        set
        {
            if (m_Interactable == value)
                return;
            m_Interactable = value;
            // A widget that can no longer be used gives up the selection, but only if it holds it.
            // This comes before the tint is applied.
            if (!value && EventSystem.current?.currentSelectedGameObject == gameObject)
                EventSystem.current.SetSelectedGameObject(null);
            ApplyState(false);
        }
    }

    public virtual bool IsInteractable() => m_Interactable && m_GroupsAllowInteraction;

    /// <summary>
    /// The order sets the priority: disabled hides a press, and a press hides the selection. A
    /// widget both pressed and selected therefore shows the pressed colour, and returns to the
    /// selected one on release.
    /// </summary>
    protected SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled :
        m_PointerDown ? SelectionState.Pressed :
        m_HasSelection ? SelectionState.Selected : SelectionState.Normal;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable())
            return;
        eventData.eventSystem?.SetSelectedGameObject(gameObject, eventData);
        m_PointerDown = true;
        ApplyState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Permission isn't checked, so a widget disabled while held still drops its pressed flag.
        if (eventData.button != PointerEventData.InputButton.Left)
            return;
        m_PointerDown = false;
        ApplyState(false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        m_HasSelection = true;
        ApplyState(false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        m_HasSelection = false;
        ApplyState(false);
    }

    protected override void OnEnable()
    {
        // Read again here, as groups may have changed while the widget was off.
        m_GroupsAllowInteraction = CanvasGroup.AllowsInteraction(gameObject);
        ApplyState(true);
    }

    protected override void OnDisable()
    {
        // Clears press and selection so that the widget doesn't come back looking pressed, and
        // applies the tint without a fade.
        m_PointerDown = false;
        m_HasSelection = false;
        ApplyState(true);
    }

    protected override void OnCanvasGroupChanged()
    {
        bool allow = CanvasGroup.AllowsInteraction(gameObject);
        // A change that leaves the answer the same must not restart the fade.
        if (allow == m_GroupsAllowInteraction)
            return;
        m_GroupsAllowInteraction = allow;
        ApplyState(false);
    }

    /// <summary>
    /// A new parent can bring other canvas groups above this object.
    /// </summary>
    protected override void OnTransformParentChanged() => OnCanvasGroupChanged();

    private void ApplyState(bool instant)
    {
        if (transition != Transition.ColorTint || targetGraphic is not { } graphic)
            return;
        ColorBlock c = colors;
        Color32 tint = currentSelectionState switch
        {
            SelectionState.Pressed => c.pressedColor,
            SelectionState.Selected => c.selectedColor,
            SelectionState.Disabled => c.disabledColor,
            _ => c.normalColor,
        };
        // Ignoring the time scale lets the fade run while the game's time is stopped.
        graphic.CrossFadeColor(tint, instant ? 0f : c.fadeDuration, ignoreTimeScale: true, useAlpha: true);
    }
}
