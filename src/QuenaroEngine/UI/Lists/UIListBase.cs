using Platform;
using Platform.UI;

namespace UI;

/// <summary>The list held by screens: a list of untyped data handed to item instances.</summary>
public abstract class UIListBase : UIBehaviour, IUIList
{
    public abstract int dataCount { get; }
    public abstract void Clear();
    public abstract bool TryInsertAt(int index, object data);
    public abstract bool TryRemoveAt(int index);
    public abstract bool TryGetData(int index, out object? data);
    public abstract void TeleportTo(int dataIndex, float anchor);
    public abstract void ScrollTo(int dataIndex, float anchor);
    public abstract bool TrySetDataAt(int dataIndex, object data);
    public abstract RectTransform? GetInstanceAtDataIndex(int index);
}
