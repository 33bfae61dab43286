using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>A tournament's logo: its category's cup on a disc of the category's colour.</summary>
public sealed class TournamentLogo : Component
{
    public Image? m_Disc;
    public ArtImage? m_Cup;

    /// <summary>The logo of a definition; none clears it and hides the object.</summary>
    public void Set(TournamentDefinition? definition)
    {
        gameObject.SetActive(definition is not null);
        if (definition is null)
            return;
        if (m_Disc is not null)
            m_Disc.color = Theme.ForCategory(definition.categoryId);
        if (m_Cup is not null)
            m_Cup.art = KitArt.Trophy(definition.categoryId);
    }

    /// <summary>Whether a logo shows a tournament.</summary>
    public bool isSet => gameObject.activeSelf;

    public static TournamentLogo Build(GameObject parent, string name, float size)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Preferred(size, size);
        root.sizeDelta = new Vector2(size, size);
        TournamentLogo logo = root.gameObject.AddComponent<TournamentLogo>();
        logo.m_Disc = Kit.Art(root.gameObject, KitArt.Circle, "Disc");
        // the cup keeps its share of the disc at any size the logo's layout gives it
        RectTransform cup = UIBuilder.Rect(root.gameObject, "Cup").Stretch();
        cup.anchorMin = new Vector2(0.2f, 0.2f);
        cup.anchorMax = new Vector2(0.8f, 0.84f);
        logo.m_Cup = Kit.Art(cup.gameObject, KitArt.Trophy(null)).GetComponent<ArtImage>();
        root.gameObject.SetActive(false);
        return logo;
    }
}
