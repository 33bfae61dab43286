using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>A row of reputation stars: whole stars full, the one in progress filled by its share, the rest empty.</summary>
public sealed class ReputationStars : Component
{
    public readonly List<Image> m_Full = [];

    /// <summary>The star value last shown.</summary>
    public float shown { get; private set; }

    public static ReputationStars Build(GameObject parent, int slots, string name = "Stars")
    {
        RectTransform row = UIBuilder.Rect(parent, name).Stretch();
        ReputationStars stars = row.gameObject.AddComponent<ReputationStars>();
        for (int i = 0; i < slots; i++)
        {
            RectTransform slot = UIBuilder.Rect(row.gameObject, "Star" + i);
            slot.anchorMin = new Vector2((float)i / slots, 0f);
            slot.anchorMax = new Vector2((float)(i + 1) / slots, 1f);
            slot.offsetMin = slot.offsetMax = Vector2.Zero;
            Kit.Icon(slot.gameObject, "star", Theme.WithAlpha(Theme.TextSecondary, 0.35f), "Empty");
            Image full = Kit.Icon(slot.gameObject, "star-filled", Theme.SoftCurrency, "Full");
            full.type = Image.Type.Filled;
            full.fillMethod = Image.FillMethod.Horizontal;
            stars.m_Full.Add(full);
        }
        return stars;
    }

    /// <summary>Slot i is full at s ≥ i + 1, filled s − i between, empty below.</summary>
    public void Set(float value)
    {
        shown = value;
        for (int i = 0; i < m_Full.Count; i++)
        {
            float fill = Math.Clamp(value - i, 0f, 1f);
            m_Full[i].fillAmount = fill;
            m_Full[i].enabled = fill > 0f;
        }
    }
}
