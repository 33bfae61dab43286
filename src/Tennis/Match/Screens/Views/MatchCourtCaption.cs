using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The caption naming a group of cards on the court (the opponent's hand, each side's cards in play): one line of the
/// caption size in the text colour on a dark pill hugging the words, so it reads on every surface and over a line,
/// outside the court's lines, letting taps through to what lies under it.
/// </summary>
public static class MatchCourtCaption
{
    /// <summary>The caption's height: one line of the caption size.</summary>
    public const float Height = 40f;

    /// <summary>The room between the pill's rounded ends and the words.</summary>
    private const float Padding = Theme.Grid * 2f;

    /// <summary>
    /// Builds the caption <paramref name="name"/> on <paramref name="parent"/>, at most <paramref name="width"/> wide
    /// (as wide as its words and their padding), its <paramref name="pivot"/> at <paramref name="anchor"/> moved by
    /// <paramref name="offset"/>.
    /// </summary>
    public static Text Build(GameObject parent, string name, string text, Vector2 anchor, Vector2 pivot, Vector2 offset, float width, TextAnchor alignment)
    {
        RectTransform area = UIBuilder.Rect(parent, name).Place(anchor, new Vector2(width, Height), offset, pivot);
        Kit.Sliced(area.gameObject, "Plate", KitArt.Pill, KitArt.PillBorder, Theme.Backdrop, round: true).raycastTarget = false;
        Text caption = Kit.Label(area.gameObject, "", TextRole.Caption, alignment);
        caption.color = Theme.Text;
        caption.raycastTarget = false;
        caption.rectTransform.Stretch(Padding, Padding, 0f, 0f);
        Write(caption, text, width);
        return caption;
    }

    /// <summary>Writes <paramref name="text"/> on a caption built here, its pill hugging the words again, at most <paramref name="width"/> wide.</summary>
    public static void Write(Text caption, string text, float width)
    {
        caption.text = text;
        // the pill ends a little past the words: a grid step more than they take, so the best fit keeps the full size
        caption.rectTransform.parentRect!.sizeDelta = new Vector2(Math.Min(width, MathF.Ceiling(caption.preferredWidth) + Theme.Grid + 2f * Padding), Height);
    }
}
