using Platform;

namespace Tennis;

/// <summary>The energy popup in the hub: its flow on its route and its view among the popups, under the bank's.</summary>
public static class EnergyPopupScreens
{
    public const string Route = "/tournament/energy";
    public const string CloseRoute = "/tournament/bracket";
    public const string PlayRoute = TournamentBracketAppFlowView.StartMatchRoute;

    /// <summary>The popup's flow; its view goes first under <paramref name="popups"/>, so the bank's confirmations open over it.</summary>
    public static PopupEnergyAppFlow Build(GameObject shell, GameObject popups)
    {
        PopupEnergyAppFlowView view = PopupEnergyAppFlowView.Build(popups, CloseRoute, PlayRoute);
        view.gameObject.SetAsFirstSibling();
        PopupEnergyAppFlow flow = new GameObject("PopupEnergy", shell).AddComponent<PopupEnergyAppFlow>();
        flow.m_MainRoute = Route;
        flow.m_UseInjection = true;
        flow.m_PathToView = popups.name + "/" + PopupEnergyAppFlowView.ViewName;
        return flow;
    }
}
