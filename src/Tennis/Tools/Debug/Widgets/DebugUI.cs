using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>Coloured rectangles drawn over the interface by id, to see where a layout puts things; kept for the application's life.</summary>
public static class DebugUI
{
    private static readonly Dictionary<string, Image> s_DebugRects = new();

    /// <summary>The image of the id, made at the first call; one destroyed with the screen it was drawn on is made again.</summary>
    public static Image GetDebugImage(string id)
    {
        if (s_DebugRects.TryGetValue(id, out Image? image) && image)
            return image;
        var holder = new GameObject("DEBUG: " + id);
        GameObject.DontDestroyOnLoad(holder);
        holder.AddComponent<RectTransform>();
        image = holder.AddComponent<Image>();
        image.raycastTarget = false;
        holder.AddComponent<LayoutElement>().ignoreLayout = true;
        s_DebugRects[id] = image;
        return image;
    }

    public static void DrawImage(string id, RectTransform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 size, Color32 color)
    {
        Image image = GetDebugImage(id);
        if (!image || parent is null)
            return;
        image.gameObject.SetParent(parent.gameObject, false);
        RectTransform rect = image.rectTransform;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.anchoredPosition = anchoredPosition;
        rect.sizeDelta = size;
        image.color = color;
    }
}
