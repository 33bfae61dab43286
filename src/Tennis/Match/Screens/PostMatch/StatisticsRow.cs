/*
 * Builds one row of the match facts table under the given list object. MatchPlayerStatisticsTable
 * calls it once for each line it adds, with values already put in display order, so nothing is
 * swapped or computed from the match here. The bar follows the separate share argument, not the
 * line's own percent, which is 0 for lines written as text.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>One line of the match facts: the first player's value, the label, the second's, and under them the bar of the first's share.</summary>
public static class StatisticsRow
{
    public const float Height = Theme.RowSmall * 0.8f;
    private const float ValueWidth = Theme.RowLarge * 1.2f;
    private const float BarHeight = Theme.Grid;

    /// <summary>The line, with its bar filled to <paramref name="share"/> (none without a share).</summary>
    public static RectTransform Build(GameObject list, MatchPlayerStatisticsTable._LineData line, int index, float? share)
    {
        RectTransform row = UIBuilder.Rect(list, "Line" + index).Preferred(height: Height);
        // The index starts at 0, so the first row is shaded and then every second one.
        if (index % 2 == 0)
            UIBuilder.Panel(row.gameObject, "Shade", Theme.WithAlpha(Theme.Text, 0.05f)).raycastTarget = false;
        // With a bar, the texts end two grid steps above the row's foot: one for the bar's height,
        // one for the space around it.
        float textBottom = share is null ? 0f : BarHeight + Theme.Grid;
        Text first = Kit.Label(row.gameObject, line._1stPlayerValue, TextRole.Header, TextAnchor.MiddleLeft, "First");
        first.rectTransform.anchorMin = Vector2.Zero;
        first.rectTransform.anchorMax = new Vector2(0f, 1f);
        first.rectTransform.offsetMin = new Vector2(Theme.Gutter, textBottom);
        first.rectTransform.offsetMax = new Vector2(ValueWidth, 0f);
        Text label = Kit.Label(row.gameObject, line.label, TextRole.Secondary, TextAnchor.MiddleCenter, "Label");
        label.rectTransform.Stretch(ValueWidth, ValueWidth, 0f, textBottom);
        Text second = Kit.Label(row.gameObject, line._2ndPlayerValue, TextRole.Header, TextAnchor.MiddleRight, "Second");
        // Mirrors the first column: anchored to the right edge, so its offsets are negative.
        second.rectTransform.anchorMin = new Vector2(1f, 0f);
        second.rectTransform.anchorMax = Vector2.One;
        second.rectTransform.offsetMin = new Vector2(-ValueWidth, textBottom);
        second.rectTransform.offsetMax = new Vector2(-Theme.Gutter, 0f);
        // Only null leaves the bar out; a share of 0 still draws an empty one.
        if (share is { } fill)
        {
            RectTransform bar = UIBuilder.Rect(row.gameObject, "Share").BottomBar(BarHeight, Theme.Grid / 2f);
            // Only X changes, keeping the height and lift BottomBar has just set.
            bar.offsetMin = new Vector2(Theme.Gutter, bar.offsetMin.Y);
            bar.offsetMax = new Vector2(-Theme.Gutter, bar.offsetMax.Y);
            Kit.ProgressBar(bar.gameObject, "Bar", Theme.Accent).SetFraction(fill, "");
        }
        return row;
    }
}
