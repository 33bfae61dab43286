using Platform;

namespace UI;

/// <summary>The layout of the geo map's markers: each marker's "Show" flag follows whether its anchor is on screen.</summary>
public sealed class GeoMapPreventOverlapLayout : Component
{
    public string m_AnimatorQuadrantProperty = "Quadrant";
    public string m_AnimatorShowProperty = "Show";

    /// <summary>Hides the markers of <paramref name="toHide"/>, then shows those of <paramref name="toShow"/>; markers without an animator are skipped.</summary>
    public void HideOffscreenItems(IReadOnlyList<GameObject> toShow, IReadOnlyList<GameObject> toHide)
    {
        foreach (GameObject item in toHide)
            item.GetComponent<Animator>()?.SetBool(m_AnimatorShowProperty, false);
        foreach (GameObject item in toShow)
            item.GetComponent<Animator>()?.SetBool(m_AnimatorShowProperty, true);
    }

    public void SetQuadrant(GameObject item, int quadrant) => item.GetComponent<Animator>()?.SetInteger(m_AnimatorQuadrantProperty, quadrant);
}
