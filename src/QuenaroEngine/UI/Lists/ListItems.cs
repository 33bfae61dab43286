using Platform;

namespace UI;

/// <summary>Hands a list row its datum and row parity through every <see cref="IListItem"/> on the row's own object.</summary>
internal static class ListItems
{
    public static void Bind(GameObject row, object? data, bool isEven)
    {
        List<IListItem> items = Internal.ListPool<IListItem>.Get();
        row.GetComponents(items);
        foreach (IListItem item in items)
        {
            item.data = data;
            item.isEven = isEven;
        }
        Internal.ListPool<IListItem>.Release(items);
    }

    /// <summary>Even rows count from 0; negative indexes alternate as well.</summary>
    public static bool IsEven(int index) => (index & 1) == 0;
}
