/*
 * Builds the video offer row in code under a caller's transform and hands back the launcher
 * component that holds its changing parts. Build creates the panel, icon, two labels, button and
 * cooldown bar, storing the labels, button and bar on the launcher. The row is returned inactive,
 * so it stays unseen until something activates it.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The row of a popup that offers a video to shorten a timer: an icon, what one video takes off, and the launcher's button or cooldown bar.</summary>
public static class AdsUnitOfferRow
{
    /// <summary>
    /// The labels split at half this value, so a row of another height would leave them overlapping
    /// or apart.
    /// </summary>
    public const float Height = Theme.RowLarge * 0.8f;

    /// <summary>Builds the row, hidden, filling <paramref name="row"/>; the watch button calls <paramref name="onWatch"/>.</summary>
    public static AdsUnitLauncher Build(RectTransform row, Action onWatch)
    {
        Kit.Panel(row.gameObject, "Panel", raised: true).color = Theme.WithAlpha(Theme.Accent, 0.18f);
        const float iconSize = Theme.RowSmall * 0.8f;
        RectTransform icon = UIBuilder.Rect(row.gameObject, "Icon")
            .Place(new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        Kit.Icon(icon.gameObject, "video", Theme.Accent);
        // The left inset is gutter, icon, gutter; the right one is the button's width of three
        // small rows plus a gutter on each side, so a wider button needs this changed too.
        const float left = 2f * Theme.Gutter + iconSize, right = 3f * Theme.RowSmall + 2f * Theme.Gutter;
        AdsUnitLauncher launcher = row.gameObject.AddComponent<AdsUnitLauncher>();
        launcher.m_TopText = Kit.Label(row.gameObject, "", TextRole.Header, TextAnchor.LowerLeft, "Top");
        launcher.m_TopText.rectTransform.Stretch(left, right, Theme.Grid * 2f, Height / 2f);
        launcher.m_BottomText = Kit.Label(row.gameObject, ShellText.Get("ID_ADS_UNIT_WATCH_VIDEO"), TextRole.Secondary, TextAnchor.UpperLeft, "Bottom");
        launcher.m_BottomText.rectTransform.Stretch(left, right, Height / 2f, Theme.Grid * 2f);
        RectTransform watch = UIBuilder.Rect(row.gameObject, "Watch")
            .Place(new Vector2(1f, 0.5f), new Vector2(3f * Theme.RowSmall, Theme.MinTouch * 0.8f), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        // Holds the text key, not the translated caption.
        launcher.m_ButtonCaption = "ID_ENERGY_POPUP_WATCH";
        launcher.m_Button = Kit.PrimaryButton(watch.gameObject, ShellText.Get(launcher.m_ButtonCaption), onWatch);
        // Shares the button's anchor, width and offset, so the two overlap if both are active; the
        // bar therefore starts hidden.
        RectTransform progress = UIBuilder.Rect(row.gameObject, "Cooldown")
            .Place(new Vector2(1f, 0.5f), new Vector2(3f * Theme.RowSmall, Theme.RowSmall / 2f), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        launcher.m_ProgressBar = Kit.ProgressBar(progress.gameObject, "Bar", Theme.Accent);
        launcher.m_ProgressRoot = progress.gameObject;
        progress.gameObject.SetActive(false);
        row.gameObject.SetActive(false);
        return launcher;
    }
}
