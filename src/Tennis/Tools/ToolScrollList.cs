using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The tool screens' scrolling list: the kit's list whose scroll bar shows only while its rows are longer than the
/// room they have, so a page that fits has no bar with nothing to scroll.
/// </summary>
public sealed class ToolScrollList : Component, ILateUpdatable
{
    private ScrollRect m_List = null!;

    public static ScrollRect Build(GameObject parent, string name = "List")
    {
        ScrollRect list = Kit.ScrollList(parent, name);
        list.gameObject.AddComponent<ToolScrollList>().m_List = list;
        return list;
    }

    /// <summary>The rows are taller than the list's room.</summary>
    public static bool Overflows(ScrollRect list) =>
        list.content is { } content && content.rect.height > list.viewport.rect.height + 0.5f;

    public void LateUpdate()
    {
        if (m_List.verticalScrollbar is { } bar && bar.gameObject.activeSelf != Overflows(m_List))
            bar.gameObject.SetActive(!bar.gameObject.activeSelf);
    }
}
