using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The title band of the tool screens: a raised rounded panel across the top inside the screen's margins, its corners
/// whole, with round buttons at its ends and the title between them.
/// </summary>
public static class ToolBand
{
    public const float Height = Theme.HeaderHeight;
    /// <summary>Where the band's contents start from either edge of the screen: the margin, then a grid step inside the panel.</summary>
    public const float Inset = Theme.Margin + Theme.Grid;
    /// <summary>Where a title between the band's buttons starts from either edge of the screen.</summary>
    public const float TitleInset = Inset + Theme.MinTouch + Theme.Gutter;

    /// <summary>The band along the top of <paramref name="parent"/>: the returned "TopBar" holds the panel ("BandBox") and takes the band's parts.</summary>
    public static RectTransform Build(GameObject parent)
    {
        RectTransform top = UIBuilder.Rect(parent, "TopBar").TopBar(Height);
        Kit.Panel(UIBuilder.Rect(top.gameObject, "BandBox").Stretch(Theme.Margin, Theme.Margin, Theme.Gutter, 0f).gameObject, "Band", raised: true);
        return top;
    }

    /// <summary>A round icon button at the band's left or right end, centred on the panel.</summary>
    public static KitButton Button(RectTransform band, string name, string icon, bool right, Action onClick)
    {
        float x = Inset + Theme.MinTouch / 2f;
        RectTransform slot = UIBuilder.Rect(band.gameObject, name).Place(new Vector2(right ? 1f : 0f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch),
            new Vector2(right ? -x : x, -Theme.Gutter / 2f), new Vector2(0.5f, 0.5f));
        return Kit.IconButton(slot.gameObject, icon, onClick);
    }

    /// <summary>The band's title on one line between its end buttons, shrunk to fit rather than broken in two.</summary>
    public static Text Title(RectTransform band, string title, TextAnchor alignment = TextAnchor.MiddleCenter, float right = TitleInset)
    {
        Text text = Kit.Label(band.gameObject, title, TextRole.Title, alignment, "Title");
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.rectTransform.Stretch(TitleInset, right, Theme.Gutter + Theme.Grid, Theme.Grid);
        return text;
    }
}
