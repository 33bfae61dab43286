using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Builds the row of one rewarded-video offer: a video icon, the two lines of its button, and on the right the watch
/// button, a loading pill or the cooldown bar, as the <see cref="AdsUnitLauncher"/> on the row shows them.
/// </summary>
public static class AdsUnitOfferRow
{
    /// <summary>The row's height in the popups that offer a video to shorten a timer.</summary>
    public const float Height = Theme.RowLarge * 0.8f;

    /// <summary>
    /// The row of a popup that offers a video to shorten a timer, built hidden: the top line tells what one video takes
    /// off; the watch button calls <paramref name="onWatch"/>. Paying to finish is the popup's main action: the watch
    /// button beside it is an outline.
    /// </summary>
    public static AdsUnitLauncher Build(RectTransform row, Action onWatch)
    {
        AdsUnitLauncher launcher = Build<AdsUnitButtonEnergy>(row, Height, ShellText.Get("ID_ENERGY_POPUP_WATCH"), onWatch, ButtonStyle.Secondary);
        launcher.m_ButtonCaption = "ID_ENERGY_POPUP_WATCH";
        launcher.m_BottomText!.text = ShellText.Get("ID_ADS_UNIT_WATCH_VIDEO");
        row.gameObject.SetActive(false);
        return launcher;
    }

    /// <summary>
    /// Builds the offer on <paramref name="row"/>; <typeparamref name="TButton"/> is the layout of its two lines. Its watch
    /// button takes <paramref name="style"/>: an outline where another button of the popup is the main action.
    /// </summary>
    public static AdsUnitLauncher Build<TButton>(RectTransform row, float height, string watchText, Action launch, ButtonStyle style = ButtonStyle.Primary)
        where TButton : AdsUnitTwoLineButton, new()
    {
        Kit.Panel(row.gameObject, "Panel", raised: true).color = Theme.WithAlpha(Theme.Accent, 0.18f);
        KitItemRow.Icon(row, "video", Theme.Accent);
        AdsUnitLauncher launcher = row.gameObject.AddComponent<AdsUnitLauncher>();
        launcher.m_AdsUnitLauncher = launch;
        (Text top, Text bottom) = KitItemRow.Lines(row, height, "", "", "Top", "Bottom");

        RectTransform watch = KitItemRow.Action(row, "Watch", Theme.MinTouch * 0.8f);
        TButton? button = null;
        launcher.m_Button = Kit.Button(watch.gameObject, "WatchButton", watchText, style, () => button?.OnClick());
        button = launcher.m_Button.gameObject.AddComponent<TButton>();
        // drawn slimmer than a finger: it takes taps over the touch size, inside its row
        Kit.TouchArea(launcher.m_Button.gameObject, new Vector2(KitItemRow.ActionWidth, Theme.MinTouch * 0.8f));
        button.m_TopText = top;
        button.m_BotText = bottom;
        (launcher.m_TopText, launcher.m_BottomText) = (top, bottom);

        RectTransform loading = KitItemRow.Action(row, "Loading", Theme.MinTouch * 0.8f);
        Kit.Pill(loading.gameObject);
        Kit.Label(loading.gameObject, ShellText.Get("ID_ADS_UNIT_LOADING"), TextRole.Body, TextAnchor.MiddleCenter, "Text").color = Theme.PillText;
        launcher.m_LoadingRoot = loading.gameObject;

        RectTransform progress = KitItemRow.Action(row, "Cooldown", Theme.RowSmall / 2f);
        launcher.m_ProgressBar = Kit.ProgressBar(progress.gameObject, "Bar", Theme.Accent);
        launcher.m_ProgressRoot = progress.gameObject;
        launcher.Dismiss();
        return launcher;
    }
}
