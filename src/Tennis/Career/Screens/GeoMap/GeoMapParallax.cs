using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>
/// Shifts every marker's logo sideways with the map's scroll position, so the logos move against the map:
/// clamp(200 × (h − 0.5), −50, 50) with the defaults. It runs after all other updates, only when the position changed.
/// </summary>
public sealed class GeoMapParallax : Component, ILateUpdatable
{
    public GeoMapList? m_GeoMapList;
    public ScrollRect? m_Scroll;
    public float m_InitialNormalizedPosition = 0.5f;
    public float m_LastPosition = -1f;
    public float m_Parameter1 = 200f;
    public float m_MaxOffest = 50f;
    public float m_DurationMovement = 4f;
    public bool m_HasBeenSetted;

    protected override void OnEnable() => m_HasBeenSetted = false;

    public void LateUpdate()
    {
        if (m_Scroll is null || (m_HasBeenSetted && m_Scroll.horizontalNormalizedPosition == m_LastPosition))
            return;
        SetParallaxedPositions();
        m_HasBeenSetted = true;
    }

    public void SetParallaxedPositions()
    {
        if (m_Scroll is null || m_GeoMapList is null)
            return;
        float h = m_Scroll.horizontalNormalizedPosition;
        m_LastPosition = h;
        // an indexed loop: a foreach over the read-only list would box its enumerator on every frame of a scroll
        IReadOnlyList<GameObject> items = m_GeoMapList.instances;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].GetComponent<SimpleTournamentDefinitionViewModel>() is not { } marker)
                continue;
            (float staticOffset, float dynamicOffset) = ClampedOffsets((h - m_InitialNormalizedPosition) * m_Parameter1, 0f, m_MaxOffest);
            marker.m_MouvementDuration = m_DurationMovement;
            marker.SetTournamentLogoParallaxedOffset(staticOffset, dynamicOffset);
        }
    }

    /// <summary>Both parts scaled, signs kept, so that their total is at most <paramref name="max"/> either way.</summary>
    public static (float staticOffset, float dynamicOffset) ClampedOffsets(float staticOffset, float dynamicOffset, float max)
    {
        float total = staticOffset + dynamicOffset;
        if (total == 0f || Math.Abs(total) <= max)
            return (staticOffset, dynamicOffset);
        float scale = max / Math.Abs(total);
        return (staticOffset * scale, dynamicOffset * scale);
    }

}
