namespace Tennis;

/// <summary>The equipment screen: the player's tennis level, his training slots, contract notices and chests, and what runs.</summary>
public sealed class EquipmentAppFlow : SimplePrefabAppFlow<bool, EquipmentAppFlowView>
{
    public const string Route = "/home/equipment";

    public EquipmentAppFlow() => m_MainRoute = Route;

    /// <summary>The hub hands it "/home#equipment" as received, or its own route: either shows it.</summary>
    public override void Dispatch(_Router.Request request)
    {
        base.Dispatch(request);
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.Equipment);
    }
}
