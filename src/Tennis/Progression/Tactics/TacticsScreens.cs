using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Puts the tactics screens together: the collection and hand, the card details popup, crafting, selling, the hand
/// slot purchase and its not-enough-coins popup, each with its route; the flows find their views by path.
/// </summary>
public static class TacticsScreens
{
    public const string TacticsRoute = "/home/tactics";
    public const string DetailsRequestRoute = TacticsRoute + TacticsAppFlow.HASH_DETAILS;
    public const string DetailsRoute = "/home/tactics/details";
    public const string SellRoute = "/home/tactics/sell";
    public const string CraftRoute = "/home/tactics/craft";
    public const string SlotRoute = "/home/tactics/slot";
    public const string BuySlotActionRoute = TacticsRoute + "#action";
    public const string NotEnoughSCRoute = "/home/tactics/popup/notenoughsc";
    /// <summary>The requests carry a card under this key, a hand slot's purchase check under the other.</summary>
    public const string CardKey = "tacticCardClass", CanBuyKey = "tacticCanBuyHandSlot";

    /// <summary>
    /// The card a request to a card's popup names: the one posted under <see cref="CardKey"/>, or the class whose id
    /// follows the popup's route ("/home/tactics/details/ID_TACTIC_BIG_SERVE"); null for neither.
    /// </summary>
    public static DataModel.MatchTacticCardClass? CardOf(Request request, string route)
    {
        if (request.GetPost<DataModel.MatchTacticCardClass?>(CardKey) is { } posted)
            return posted;
        string prefix = route + "/";
        return request.baseURL.StartsWith(prefix, StringComparison.Ordinal)
            ? DataModelView.TacticClass.GetById(request.baseURL[prefix.Length..])?._source
            : null;
    }

    /// <summary>Whether the request is for the popup's route, or for it with a known card's id after it.</summary>
    public static bool IsCardPopupRequest(Request request, string route)
        => request.baseURL == route || (request.baseURL.StartsWith(route + "/", StringComparison.Ordinal) && CardOf(request, route) is not null);

    /// <summary>Back to the screen before the current popup.</summary>
    public static void Back() => Router.DispatchTo(new Request("#back(1)"), false);

    /// <summary>
    /// Back to the last screen recorded (popups opened without a history entry close this way); a slot's popup that
    /// is that entry itself, opened by its own route, closes onto the tactics screen under it.
    /// </summary>
    public static void BackToScreen()
    {
        if (Router.history is [.., { } last] && last.baseURL.StartsWith(SlotRoute, StringComparison.Ordinal))
            Router.DispatchTo(new Request(TacticsRoute), true);
        else
            Router.DispatchTo(new Request("#back(0)"), false);
    }

    public static TacticsAppFlow Build(GameObject shell, GameObject sections, GameObject popups)
    {
        TacticsAppFlow flow = new GameObject("Tactics", shell).AddComponent<TacticsAppFlow>();
        Inject(flow, TacticsAppFlowView.Build(sections, "Tactics"));

        TacticsDetailsPopupAppFlow details = new GameObject("TacticDetails", flow.gameObject).AddComponent<TacticsDetailsPopupAppFlow>();
        Inject(details, TacticsDetailsPopupAppFlowView.Build(popups, "TacticDetails"));
        flow.m_TacticsDetailsPopupAppFlow = details;

        TacticsCraftingAppFlow craft = new GameObject("TacticCrafting", flow.gameObject).AddComponent<TacticsCraftingAppFlow>();
        Inject(craft, TacticsCraftingAppFlowView.Build(popups, "TacticCrafting"));
        TacticSellingAppFlow sell = new GameObject("TacticSelling", flow.gameObject).AddComponent<TacticSellingAppFlow>();
        Inject(sell, TacticSellingAppFlowView.Build(popups, "TacticSelling"));
        TacticHandSlotPopupAppFlow slot = new GameObject("TacticSlot", flow.gameObject).AddComponent<TacticHandSlotPopupAppFlow>();
        Inject(slot, TacticHandSlotPopupAppFlowView.Build(popups, "TacticSlot"));

        GenericPopupAppFlow notEnough = new GameObject("TacticSlotNotEnoughSC", flow.gameObject).AddComponent<GenericPopupAppFlow>();
        notEnough.m_MainRoute = NotEnoughSCRoute;
        notEnough.m_DispatchRouteForNext = "#back(0)";
        Inject(notEnough, ProgressionPopup.CoinsLacking(popups, "TacticSlotNotEnoughSC", "ID_TACTICS_SLOT_NOT_ENOUGH_SC_TITLE", "ID_TACTICS_SLOT_NOT_ENOUGH_SC_BODY",
            NotEnoughSCRoute, AppAnalytics.ScreenName.Tactics));

        GameObject purchase = new("TacticSlotPurchase", flow.gameObject);
        TacticsBuySlotActionDispatcher buy = purchase.AddComponent<TacticsBuySlotActionDispatcher>();
        buy.m_DispatchRouteForAction = NotEnoughSCRoute;
        buy.m_DispatchRouteForRefusal = SlotRoute;
        ModularAppFlow modular = purchase.AddComponent<ModularAppFlow>();
        modular.m_MainRoute = flow.m_MainRoute;
        modular.m_IsMainRouteRegex = true;
        flow.m_ModularAppFlow = modular;

        flow.m_Subflows = [craft, sell, slot, notEnough];
        return flow;
    }

    private static void Inject<TExit, TView>(SimplePrefabAppFlow<TExit, TView> flow, TView view) where TView : Component, ISimplePrefabAppFlowView
    {
        flow.m_UseInjection = true;
        flow.m_PathToView = view.gameObject.parent!.name + "/" + view.gameObject.name;
    }
}
