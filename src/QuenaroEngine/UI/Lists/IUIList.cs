namespace UI;

/// <summary>What screens do with a list of data, whatever the list's kind.</summary>
public interface IUIList
{
    int dataCount { get; }
    void Clear();
    bool TryInsertAt(int index, object data);
    bool TryRemoveAt(int index);
    bool TryGetData(int index, out object? data);
    void TeleportTo(int dataIndex, float anchor);
    void ScrollTo(int dataIndex, float anchor);
}
