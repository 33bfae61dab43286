/*
 * Runs the life of a card drag over the cells of a view that the subclass supplies. While enabled,
 * it receives cells through Subscribe, attaches its listeners to each and remembers them in
 * m_Hooks for removal. A drag start is checked against the allowed axis; an accepted one can be
 * lifted with Lift, which parks the original slot in a ghost, and OnEndDrag reads that slot back
 * before destroying the ghost. Hovering goes through TryGetCells and CurrentPlayer to the
 * subclass's OnHover, while drops go straight to OnDropZoneDrop.
 */
using System.Numerics;
using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>
/// What the two drag controllers of the tactics screen share: hooking every cell of their view, lifting the dragged
/// card above the screen with a ghost left in its place, the axis a drag must start along, the hover states, and
/// putting everything back at the end. The collection's and the hand's own rules are in the two subclasses.
/// </summary>
public abstract class TacticDragAndDrop : Component
{
    public const string DragSound = "ID_AUDIO_TACTICS_DRAGS";
    public const string DropOutSound = "ID_AUDIO_TACTICS_DROP_OUT";

    public bool m_RestrictStartDragOnAxis;
    public float m_RestrictStartDragAxisAngle;
    /// <summary>
    /// The largest accepted angle in degrees to either side of the axis, the limit itself included;
    /// read only while m_RestrictStartDragOnAxis is set.
    /// </summary>
    public float m_RestrictStartDragAxisPrecision = 45f;
    public int m_CanvasSortOrderForDraggedInstance = 150;
    public int m_SortingLayerId;
    public PlayerHandView? m_PlayerHandView;
    public RectTransform? m_GhostPrefab;

    /// <summary>
    /// Keyed by the cell's object; an entry stands for listeners attached by OnInstanceCreate and
    /// not yet removed by OnInstanceDestroy.
    /// </summary>
    private readonly Dictionary<GameObject, Hooks> m_Hooks = new();
    /// <summary>
    /// Set by Lift and cleared by DestroyGhost. Between the two, its view value is the only copy
    /// this class keeps of the slot as it was before the lift.
    /// </summary>
    protected RectTransform? m_CurrentGhostInstance;

    /// <summary>
    /// Keeps the delegates themselves, because RemoveListener needs the instance that was added and
    /// writing the same lambda again would create a different one.
    /// </summary>
    private sealed record Hooks(Action<Draggable.OnDragStartedEventArgs> started, Action<Draggable.OnDragEndedEventArgs> ended,
        Action<Draggable.OnDroppedEventArgs> dropped, Action<DropZone.DropEventArgs> drop, Action<DropZone.DropEventArgs> hover,
        Action<DropZone.DropEventArgs> hoverCancelled);

    /// <summary>The ghost of the running drag, or null.</summary>
    public RectTransform? currentGhost => m_CurrentGhostInstance;

    /// <summary>The angle in degrees between a drag's first movement and the allowed axis; 0 for no movement.</summary>
    public static float AngleToAxis(Vector2 delta, float axisDegrees)
    {
        // The axis has a direction, so moving against it counts as 180 degrees. With an axis of 0,
        // a movement of (3, 4) has cosine 3 / 5 = 0.6 and gives about 53 degrees, beyond the
        // default limit of 45.
        float radians = axisDegrees * 0.017453294f;
        var axis = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float lengths = delta.Length() * axis.Length();
        if (lengths < 1e-15f)
            return 0f;
        // Rounding can push the cosine slightly past 1, for which Acos would return NaN; the clamp
        // prevents that.
        return MathF.Acos(Math.Clamp(Vector2.Dot(delta, axis) / lengths, -1f, 1f)) * 57.29578f;
    }

    protected override void OnEnable()
    {
        // The template itself stays hidden; Lift activates the copies it makes.
        m_GhostPrefab?.gameObject.SetActive(false);
        Subscribe(OnInstanceCreate, OnInstanceDestroy);
    }

    protected override void OnDisable() => Unsubscribe(OnInstanceCreate, OnInstanceDestroy);

    /// <summary>Hooks the view's present and future cells.</summary>
    protected abstract void Subscribe(Action<RectTransform> created, Action<RectTransform> destroyed);

    protected abstract void Unsubscribe(Action<RectTransform> created, Action<RectTransform> destroyed);

    /// <summary>The profile of the controller's view.</summary>
    protected abstract PlayerView? viewProfile { get; }

    protected abstract void OnBeginDrag(TacticCellDragEvents cell, PointerEventData eventData);

    protected abstract void OnDrag(TacticCellDragEvents cell, PointerEventData eventData);

    /// <summary>
    /// Called only when both cells hold a slot, the target has a drop state component and the
    /// player was found, so an override need not check these again.
    /// </summary>
    protected abstract void OnHover(TacticSlot dragged, TacticSlot target, PlayerView player, TacticSlotDropZoneState state);

    /// <summary>
    /// Receives the raw event without the checks made for OnHover; an override has to call
    /// TryGetCells and CurrentPlayer itself if it needs their results.
    /// </summary>
    protected abstract void OnDropZoneDrop(DropZone.DropEventArgs args);

    /// <summary>The end of a gesture that did not move the card: the list hands it to its scroll view.</summary>
    protected virtual void OnEndDragNotInteractable(PointerEventData eventData)
    {
    }

    /// <summary>A drag that must not move the card (started off the axis): the list scrolls instead.</summary>
    protected virtual void OnDragRefused(Draggable draggable, PointerEventData eventData)
    {
        // A refusal may come again for the same cell, so the bubble is added only where there is
        // none. RemoveBubble takes it off when the gesture ends.
        if (draggable.GetComponent<DragEventBubble>() is null)
            draggable.gameObject.AddComponent<DragEventBubble>();
    }

    protected virtual void OnDragEnded(Draggable draggable, Draggable.OnDragEndedEventArgs args)
    {
        RemoveBubble(draggable.gameObject);
        // Undoes the movement of the drag, whatever its outcome.
        draggable.rectTransform.anchoredPosition = args.initialAnchoredPosition;
    }

    private void OnInstanceCreate(RectTransform instance)
    {
        GameObject cell = instance.gameObject;
        // A cell reported twice must not be hooked twice: its handlers would run double, and the
        // Add at the end would throw on the duplicate key.
        if (m_Hooks.ContainsKey(cell))
            return;
        Draggable? draggable = cell.GetComponent<Draggable>();
        DropZone? zone = cell.GetComponent<DropZone>();
        // The first two lambdas use the draggable without a null check; that holds because they
        // are attached only when the cell has one.
        var hooks = new Hooks(
            args => OnDragStarted(draggable!, args),
            args => OnDragEnded(draggable!, args),
            _ => RemoveBubble(cell),
            OnDropZoneDrop,
            args => OnPotentialDrop(args),
            args => OnPotentialDropCancelled(args));
        if (draggable is not null)
        {
            draggable.onDragStarted.AddListener(hooks.started);
            draggable.onDragEnded.AddListener(hooks.ended);
            draggable.onDropped.AddListener(hooks.dropped);
        }
        if (cell.GetComponent<TacticCellDragEvents>() is { } events)
        {
            // Method groups compare equal by target and method, so these can be removed by name
            // and need no place in Hooks.
            events.beginDrag += OnBeginDrag;
            events.drag += OnDrag;
            events.endDrag += OnEndDrag;
        }
        if (zone is not null)
        {
            zone.onDrop.AddListener(hooks.drop);
            zone.onPotentialDrop.AddListener(hooks.hover);
            zone.onPotentialDropCancelled.AddListener(hooks.hoverCancelled);
        }
        m_Hooks.Add(cell, hooks);
    }

    private void OnInstanceDestroy(RectTransform instance)
    {
        GameObject cell = instance.gameObject;
        // Takes the entry out and returns it in one step; a cell that was never hooked, or was
        // already released, is ignored.
        if (!m_Hooks.Remove(cell, out Hooks? hooks))
            return;
        if (cell.GetComponent<Draggable>() is { } draggable)
        {
            draggable.onDragStarted.RemoveListener(hooks.started);
            draggable.onDragEnded.RemoveListener(hooks.ended);
            draggable.onDropped.RemoveListener(hooks.dropped);
        }
        if (cell.GetComponent<TacticCellDragEvents>() is { } events)
        {
            events.beginDrag -= OnBeginDrag;
            events.drag -= OnDrag;
            events.endDrag -= OnEndDrag;
        }
        if (cell.GetComponent<DropZone>() is { } zone)
        {
            zone.onDrop.RemoveListener(hooks.drop);
            zone.onPotentialDrop.RemoveListener(hooks.hover);
            zone.onPotentialDropCancelled.RemoveListener(hooks.hoverCancelled);
        }
    }

    private void OnDragStarted(Draggable draggable, Draggable.OnDragStartedEventArgs args)
    {
        Audio.Play(DragSound);
        if (m_RestrictStartDragOnAxis && AngleToAxis(args.eventData.delta, m_RestrictStartDragAxisAngle) > m_RestrictStartDragAxisPrecision)
        {
            // Stops this gesture from moving the card. The flag stays off until OnEndDrag, which
            // uses it to recognise the refusal and then sets it anew from the slot.
            draggable.interactable = false;
            OnDragRefused(draggable, args.eventData);
        }
    }

    /// <summary>Lifts the cell above the screen and leaves a ghost with its slot where it stood (under <paramref name="ghostParent"/>).</summary>
    protected void Lift(RectTransform cell, TacticSlot slot, GameObject? ghostParent, bool worldPosition)
    {
        // Done before the ghost check, so the cell is raised even when no ghost can be made;
        // OnEndDrag removes the canvas in both cases.
        UIHelpers.SetCanvasSortOrder(cell.gameObject, m_CanvasSortOrderForDraggedInstance, m_SortingLayerId, true);
        if (!m_GhostPrefab || ghostParent is null)
            return;
        RectTransform ghost = GameObject.Instantiate(m_GhostPrefab!.gameObject, ghostParent, false).GetComponent<RectTransform>()!;
        // The copy is inactive like its template, which OnEnable switched off.
        ghost.gameObject.SetActive(true);
        ghost.name = "TacticGhost_Drag";
        (ghost.GetComponent<LayoutElement>() ?? ghost.gameObject.AddComponent<LayoutElement>()).ignoreLayout = true;
        ghost.anchorMin = cell.anchorMin;
        ghost.anchorMax = cell.anchorMax;
        ghost.pivot = cell.pivot;
        ghost.sizeDelta = cell.sizeDelta;
        // An anchored position is relative to the parent, so it fits only a ghost whose parent
        // matches the cell's; under another parent the world position keeps it in place.
        if (worldPosition)
            ghost.position = cell.position;
        else
            ghost.anchoredPosition = cell.anchoredPosition;
        // The ghost gets the untouched slot, and only then does the cell change to the dragging
        // state. Without this copy, OnEndDrag could not restore the cell.
        UIHelpers.SetViewValue<TacticSlot?>(ghost, slot);
        m_CurrentGhostInstance = ghost;
        UIHelpers.SetViewValue<TacticSlot?>(cell, new TacticSlot(slot, TacticSlot.AnimationState.TacticDragging));
    }

    protected void DestroyGhost()
    {
        if (m_CurrentGhostInstance)
            GameObject.Destroy(m_CurrentGhostInstance!.gameObject);
        m_CurrentGhostInstance = null;
    }

    private void OnEndDrag(TacticCellDragEvents cell, PointerEventData eventData)
    {
        RemoveBubble(cell.gameObject);
        RectTransform rect = cell.GetComponent<RectTransform>()!;
        if (UIHelpers.GetViewValue<TacticSlot?>(rect, null) is not null && cell.GetComponent<Draggable>() is { } draggable)
        {
            // Must run before the flag is recomputed below, which would hide that the drag was
            // refused.
            if (!draggable.interactable)
                OnEndDragNotInteractable(eventData);
            // Read while the ghost still exists. Without a ghost the cell was not switched to the
            // dragging state by Lift, and its current slot is kept.
            TacticSlot? restored = m_CurrentGhostInstance ? UIHelpers.GetViewValue<TacticSlot?>(m_CurrentGhostInstance, null) : null;
            if (restored is not null)
                UIHelpers.SetViewValue<TacticSlot?>(rect, restored);
            draggable.interactable = TacticSlot.IsInteractable(restored ?? UIHelpers.GetViewValue<TacticSlot?>(rect, null));
        }
        // Runs for cells without a slot or Draggable too, so neither the raised canvas nor the
        // ghost outlasts the gesture.
        UIHelpers.RemoveCanvas(cell.gameObject, false);
        DestroyGhost();
    }

    /// <summary>The profile of the view, found in the game state's player table; null when either is missing.</summary>
    protected PlayerView? CurrentPlayer()
        => viewProfile is { } profile && Game.gameState?.players.GetById(profile.id) is { } player ? player : null;

    /// <summary>The dragged and the target cell's slots and the target's drop state, when all are there.</summary>
    protected static bool TryGetCells(DropZone.DropEventArgs args, out TacticSlot dragged, out TacticSlot target, out TacticSlotDropZoneState? state)
    {
        dragged = null!;
        target = null!;
        // Filled in before the checks and not part of the result: it can be null on success, so
        // callers test it separately.
        state = args.source.GetComponent<TacticSlotDropZoneState>();
        if (args.draggable is not { } draggable || UIHelpers.GetViewValue<TacticSlot?>(draggable.rectTransform, null) is not { } from
            || args.source.GetComponent<RectTransform>() is not { } zone || UIHelpers.GetViewValue<TacticSlot?>(zone, null) is not { } to)
            return false;
        dragged = from;
        target = to;
        return true;
    }

    private void OnPotentialDrop(DropZone.DropEventArgs args)
    {
        if (TryGetCells(args, out TacticSlot dragged, out TacticSlot target, out TacticSlotDropZoneState? state) && state is not null && CurrentPlayer() is { } player)
            OnHover(dragged, target, player, state);
    }

    private static void OnPotentialDropCancelled(DropZone.DropEventArgs args)
    {
        // Needs only the target's own component, so the highlight is cleared even when the slots
        // or the player can no longer be found.
        if (args.source.GetComponent<TacticSlotDropZoneState>() is { } state)
            state.value = TacticSlotDropZoneStateState.Hidden;
    }

    protected static TacticSlotDropZoneStateState StateFor(bool allowed) => allowed ? TacticSlotDropZoneStateState.Valid : TacticSlotDropZoneStateState.Forbidden;

    private static void RemoveBubble(GameObject cell)
    {
        if (cell.GetComponent<DragEventBubble>() is { } bubble)
            GameObject.Destroy(bubble);
    }
}
