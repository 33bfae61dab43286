/*
 * Polls the save state on each update and switches a band, built once and hidden at first, on or
 * off to match.
 */
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>A banner over every screen while the game cannot write its save (it keeps trying).</summary>
public sealed class SaveFailingBanner : Component, Platform.IUpdatable
{
    private GameObject? m_Banner;

    public void Update()
    {
        bool failing = Game.isSaveFailing;
        // Touches the band only when its state differs, and does nothing until Build has assigned
        // it.
        if (m_Banner && m_Banner!.activeSelf != failing)
            m_Banner.SetActive(failing);
    }

    public static SaveFailingBanner Build(GameObject canvas)
    {
        SaveFailingBanner banner = canvas.AddComponent<SaveFailingBanner>();
        // Anchored to the top edge and placed by its centre, so half its height is added to leave
        // one Grid below the header.
        RectTransform band = ShellLayout.Band(canvas, "SaveFailing", 1f, Theme.RowSmall, -(Theme.HeaderHeight + Theme.RowSmall / 2f + Theme.Grid));
        Image fill = UIBuilder.Panel(band.gameObject, "Fill", Theme.Danger);
        fill.raycastTarget = false;
        Text text = Kit.Label(band.gameObject, ShellText.Get("ID_SHELL_SAVE_FAILING"), TextRole.Body, TextAnchor.MiddleCenter, "Text");
        text.color = Theme.TextOn(Theme.Danger);
        banner.m_Banner = band.gameObject;
        band.gameObject.SetActive(false);
        return banner;
    }
}
