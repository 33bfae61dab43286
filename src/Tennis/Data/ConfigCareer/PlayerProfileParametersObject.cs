using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.PlayerProfileParameters.asset", as stored.</summary>
public sealed class PlayerProfileParametersObject
{
    public PlayerProfileParameters m_Definition { get; set; } = new();

    public PlayerProfileParameters definition => m_Definition;

    /// <summary>Hard-currency price of the change of the player's details after <paramref name="nbTimesTryToBuy"/> changes: that element, the last one past the list; −1 for a negative count or an empty list.</summary>
    public int GetPriceForEditTime(int nbTimesTryToBuy)
    {
        List<int> prices = m_Definition.priceEditName;
        if (nbTimesTryToBuy < 0 || prices.Count == 0)
            return -1;
        return prices[Math.Min(nbTimesTryToBuy, prices.Count - 1)];
    }
}
