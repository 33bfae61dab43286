namespace Tennis;

/// <summary>Tactic card rarities, as the card skins name them.</summary>
public enum CardRarity
{
    Common,
    Rare,
    Epic,
    Legendary,
}
