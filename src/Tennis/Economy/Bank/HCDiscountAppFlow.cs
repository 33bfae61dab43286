using _Router;
using Platform;

namespace Tennis;

/// <summary>
/// "/home/HCDiscount": the gem discount's popup, opened by the world map when a run's popup is due. The popup shows
/// only with a campaign to show; a request with none is logged and leaves the screen as it was.
/// </summary>
public sealed class HCDiscountAppFlow : SimplePrefabAppFlow<bool, HCDiscountAppFlowView>
{
    public const string Route = "/home/HCDiscount";

    public HCDiscountAppFlow() => m_MainRoute = Route;

    /// <summary>The flow of <paramref name="view"/>, on an object of its own under <paramref name="parent"/>.</summary>
    public static HCDiscountAppFlow Build(GameObject parent, HCDiscountAppFlowView view)
    {
        HCDiscountAppFlow flow = new GameObject(nameof(HCDiscountAppFlow), parent).AddComponent<HCDiscountAppFlow>();
        flow.m_Instance = view;
        view.owner = flow;
        return flow;
    }

    public override void Dispatch(Request request)
    {
        if (!Match(request) || !EnsureInstanceIsLive(true))
            return;
        if (!instance!.Open())
            PlatformLog.Info("HCDiscountAppFlow> No gem discount to show");
    }
}
