using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The caption naming a group of cards on the court (the opponent's hand, each side's cards in play): one line of the
/// caption size in the text colour, outside the court's lines, letting taps through to what lies under it.
/// </summary>
public static class MatchCourtCaption
{
    /// <summary>The caption's height: one line of the caption size.</summary>
    public const float Height = 40f;

    /// <summary>
    /// Builds the caption <paramref name="name"/> on <paramref name="parent"/>, <paramref name="width"/> wide, its
    /// <paramref name="pivot"/> at <paramref name="anchor"/> moved by <paramref name="offset"/>.
    /// </summary>
    public static Text Build(GameObject parent, string name, string text, Vector2 anchor, Vector2 pivot, Vector2 offset, float width, TextAnchor alignment)
    {
        RectTransform area = UIBuilder.Rect(parent, name).Place(anchor, new Vector2(width, Height), offset, pivot);
        Text caption = Kit.Label(area.gameObject, text, TextRole.Caption, alignment);
        caption.color = Theme.Text;
        caption.raycastTarget = false;
        return caption;
    }
}
