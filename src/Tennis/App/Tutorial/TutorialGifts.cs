namespace Tennis;

/// <summary>
/// What the tutorial gives a player short of a guided step's price: the whole price, so that he can pay it and keeps
/// what he had. A player who can pay is given nothing.
/// </summary>
public static class TutorialGifts
{
    public static void SoftCurrencyFor(DataModelView.PlayerProfile.Inventory inventory, int price)
    {
        if (inventory.softCurrency < price)
            inventory.CreditSC(price);
    }

    public static void HardCurrencyFor(DataModelView.PlayerProfile.Inventory inventory, int price)
    {
        if (inventory.hardCurrency < price)
            inventory.CreditHC(price);
    }

    public static void EnergyFor(DataModel.PlayerProfile? player, float cost)
    {
        if (player?.gameplay is { } gameplay && gameplay.energy < cost)
            gameplay.energy += cost;
    }
}
