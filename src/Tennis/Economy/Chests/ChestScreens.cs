using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The world map's chest opening on its route "/home/unlockChest" (with the player posted under "playerProfile"):
/// the player's first chest is opened and revealed on a reveal of its own, over the world map.
/// </summary>
public static class ChestScreens
{
    public const string UnlockChestRoute = "/home/unlockChest";
    public const string RevealName = "UnlockChestReveal";

    public static ModularAppFlow Build(GameObject popups)
    {
        ChestRevealView.Build(popups, RevealName);
        var host = new GameObject("UnlockChest", popups);
        ModularRuleUnlockChestRule rule = host.AddComponent<ModularRuleUnlockChestRule>();
        rule.m_ViewInstanceMode = ModularRulePrefabView.ViewInstanceMode.InstanceInjection;
        rule.m_PathToView = popups.name + "/" + RevealName;
        ModularAppFlow flow = host.AddComponent<ModularAppFlow>();
        flow.m_MainRoute = UnlockChestRoute;
        host.AddComponent<RouteHost>().m_Flow = flow;
        return flow;
    }

    /// <summary>Hands the route's requests to the flow; one without a chest to open is left to the others.</summary>
    private sealed class RouteHost : Component, IRouteHandler, IUpdatable
    {
        public ModularAppFlow? m_Flow;
        private bool m_Registered;

        public bool OnURL(Request request)
        {
            if (m_Flow is null || request.baseURL != UnlockChestRoute || !m_Flow.Match(request))
                return false;
            m_Flow.PrepareDispatch(request);
            m_Flow.Dispatch(request);
            return true;
        }

        public void Update()
        {
            if (m_Registered || !Router.isAvailable)
                return;
            Router.Register(this);
            m_Registered = true;
        }

        protected override void OnDestroy()
        {
            if (m_Registered)
                Router.Unregister(this);
            base.OnDestroy();
        }
    }
}
