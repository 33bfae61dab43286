using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The energy confirmation's save rule: the drinks bought while it is open are counted, and closing it after at
/// least one asks for one save.
/// </summary>
public sealed class PurchaseEnergyDrinkPopup : Component
{
    public const string DrinkProductId = "ID_ENERGY_DRINK";

    public int m_GetEnergyDrinkClickCount;

    private readonly Action<string> m_OnBought;

    public PurchaseEnergyDrinkPopup() => m_OnBought = OnItemBought;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_GetEnergyDrinkClickCount = 0;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_ON_ENERGY_POPUP_ITEM_BOUGHT, m_OnBought);
    }

    protected override void OnDisable()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_ON_ENERGY_POPUP_ITEM_BOUGHT, m_OnBought);
        SaveGameStateIfNeeded();
        base.OnDisable();
    }

    // raised only for a drink actually paid and credited
    private void OnItemBought(string productId)
    {
        if (productId == DrinkProductId)
            m_GetEnergyDrinkClickCount++;
    }

    public void SaveGameStateIfNeeded()
    {
        if (m_GetEnergyDrinkClickCount > 0)
            Game.SaveGameState();
    }
}
