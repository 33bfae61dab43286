using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The layout of an item row, as a bank product or a video offer draws it: its icon at the left, a title over a line
/// of detail beside it, and its action in a slot at the right. Rows of one list line up, whatever they sell.
/// </summary>
public static class KitItemRow
{
    /// <summary>The width of the action's slot at the right of the row.</summary>
    public const float ActionWidth = 3f * Theme.RowSmall;

    private const float TextLeft = 2f * Theme.Gutter + Theme.RowSmall, TextRight = ActionWidth + 2f * Theme.Gutter;

    /// <summary>The row's icon, centred on its height at its left.</summary>
    public static Image Icon(RectTransform row, string icon, Color32 color)
    {
        RectTransform slot = UIBuilder.Rect(row.gameObject, "Icon")
            .Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        return Kit.Icon(slot.gameObject, icon, color);
    }

    /// <summary>The title over its detail, between the icon and the action, in a row <paramref name="height"/> high.</summary>
    public static (Text title, Text detail) Lines(RectTransform row, float height, string title, string detail, string titleName = "Title", string detailName = "Description")
    {
        Text top = Kit.Label(row.gameObject, title, TextRole.Header, TextAnchor.LowerLeft, titleName);
        top.rectTransform.Stretch(TextLeft, TextRight, Theme.Grid * 2f, height / 2f);
        Text bottom = Kit.Label(row.gameObject, detail, TextRole.Secondary, TextAnchor.UpperLeft, detailName);
        bottom.rectTransform.Stretch(TextLeft, TextRight, height / 2f, Theme.Grid * 2f);
        return (top, bottom);
    }

    /// <summary>A slot for the row's action at its right, <paramref name="height"/> high.</summary>
    public static RectTransform Action(RectTransform row, string name, float height) => UIBuilder.Rect(row.gameObject, name)
        .Place(new Vector2(1f, 0.5f), new Vector2(ActionWidth, height), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
}
