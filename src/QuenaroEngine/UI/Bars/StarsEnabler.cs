/*
 * Setting the count runs PerformUpdate at once, which gathers the stars from the child images if
 * the list is empty, then enables and places the first ones and disables the images of the rest.
 * Only the horizontal position is computed; each star keeps its own height in the row.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>Shows the first n stars of a row, centred on the row; the others lose their image but stay active.</summary>
public sealed class StarsEnabler : Component, _Scheduler.IUpdatable
{
    public float m_ItemSpacing;
    public int m_NbStarsToDisplay;
    public List<RectTransform> m_Stars = new();

    /// <summary>Never below 0; applied at once.</summary>
    public int nbStarsToDisplay
    {
        get => m_NbStarsToDisplay;
        set
        {
            m_NbStarsToDisplay = Math.Max(0, value);
            PerformUpdate();
        }
    }

    public void PerformUpdate()
    {
        // A list that already has entries is used as it is, so children added later are not picked
        // up.
        if (m_Stars.Count == 0)
            CollectStars();
        int shown = m_NbStarsToDisplay;
        // With too few stars for the count, the row stays as it was.
        if (m_Stars.Count < shown)
            return;
        for (int k = 0; k < m_Stars.Count; k++)
        {
            RectTransform star = m_Stars[k];
            Image? image = star.GetComponent<Image>();
            if (k < shown)
            {
                if (image is null)
                {
                    PlatformLog.Error("Star disable " + star.name + " ");
                    continue;
                }
                image.enabled = true;
                // Offset from the row's middle: 3 stars 100 wide with spacing 10 land at -110, 0
                // and 110; 2 stars at -55 and 55.
                float x = (k - (shown * 0.5f - 0.5f)) * (star.rect.width + m_ItemSpacing);
                star.anchoredPosition = new Vector2(x, star.anchoredPosition.Y);
            }
            else if (!star.gameObject.activeSelf)
                PlatformLog.Error("Star inactive " + star.name + " ");
            else if (image is not null)
                image.enabled = false;
        }
    }

    private void CollectStars()
    {
        foreach (Image image in gameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            RectTransform star = image.rectTransform;
            if (star.gameObject == gameObject)
                PlatformLog.Error("Parent in stars childrens ");
            m_Stars.Add(star);
        }
    }
}
