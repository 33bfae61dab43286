using Platform.UI;

namespace Tennis;

/// <summary>
/// The card cells a tactics view has made, with the listeners told of each cell made or dropped (the drag-and-drop
/// controllers). A create listener added late hears of the cells already there; a destroy listener removed hears of
/// them too, so it lets go of each.
/// </summary>
public sealed class CardCells
{
    private readonly List<Action<RectTransform>> m_OnCreated = new();
    private readonly List<Action<RectTransform>> m_OnDestroyed = new();

    public List<RectTransform> cells { get; } = new();

    public void AddListenerToInstanceCreate(Action<RectTransform> listener)
    {
        m_OnCreated.Add(listener);
        cells.ForEach(listener);
    }

    public void RemoveListenerToInstanceCreate(Action<RectTransform> listener) => m_OnCreated.Remove(listener);

    public void AddListenerToInstanceDestroy(Action<RectTransform> listener) => m_OnDestroyed.Add(listener);

    public void RemoveListenerToInstanceDestroy(Action<RectTransform> listener)
    {
        m_OnDestroyed.Remove(listener);
        cells.ForEach(listener);
    }

    /// <summary>Tells the create listeners of a new cell, then keeps it.</summary>
    public void Add(RectTransform cell)
    {
        m_OnCreated.ForEach(listener => listener(cell));
        cells.Add(cell);
    }

    /// <summary>Tells the destroy listeners that the cell goes (the caller drops it from <see cref="cells"/>).</summary>
    public void Dropped(RectTransform cell) => m_OnDestroyed.ForEach(listener => listener(cell));
}
