using Platform;

namespace UI;

/// <summary>
/// Feeds a <see cref="UIPoolingList"/>: the number of data items, and the filling of a row copy for a
/// data index. The list also asks for indexes before the first and after the last item (the copies of
/// its margin); a provider deactivates the copy for those and activates it otherwise, since the list's
/// bounds and recycling look at active copies only.
/// </summary>
public interface IDataListProvider
{
    int GetDataCount();
    void UpdateItem(GameObject item, int dataIndex);
    void ResetItem(GameObject item);
}
