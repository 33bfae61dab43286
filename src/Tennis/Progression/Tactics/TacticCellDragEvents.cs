using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The begin, move and end of a gesture on a cell, told to the drag controller before the card's own draggable
/// hears them (it sits before the draggable on the cell).
/// </summary>
public sealed class TacticCellDragEvents : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<TacticCellDragEvents, PointerEventData>? beginDrag, drag, endDrag;

    public void OnBeginDrag(PointerEventData eventData) => beginDrag?.Invoke(this, eventData);

    public void OnDrag(PointerEventData eventData) => drag?.Invoke(this, eventData);

    public void OnEndDrag(PointerEventData eventData) => endDrag?.Invoke(this, eventData);
}
