using _Router;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The tactics screen: the player's collection and hand. A "#details" request with a card opens the card's details
/// popup; the popup's own requests, and those of the screen's other popups (crafting, selling, hand slots), are
/// handed on; showing the screen again closes them, and showing the details again the popup over them.
/// </summary>
public sealed class TacticsAppFlow : SimplePrefabAppFlow<bool, TacticsAppFlowView>
{
    public const string HASH_DETAILS = "#details";

    public readonly record struct RequestMatch(RequestMatch.Type type, MatchTacticCardClass? tacticCardClass = null, AppFlow? subflow = null)
    {
        public enum Type
        {
            None = 0,
            Show = 1,
            DispatchToDetails = 2,
            ForwardToDetails = 3,
            ForwardToSubflow = 4,
        }
    }

    public TacticsDetailsPopupAppFlow? m_TacticsDetailsPopupAppFlow;
    public string m_PostKey_TacticCardClass = "tacticCardClass";
    public ModularAppFlow? m_ModularAppFlow;

    public TacticsAppFlow()
    {
        // "/home/tactics", and "/home" that the hub sends with "#tactics"
        m_MainRoute = "^/home(/tactics)?$";
        m_IsMainRouteRegex = true;
    }

    public RequestMatch ParseRequest(Request request)
    {
        bool detailsMatch = m_TacticsDetailsPopupAppFlow && m_TacticsDetailsPopupAppFlow!.Match(request);
        if (IsURLMatching(request.baseURL))
        {
            if (request.hash != HASH_DETAILS)
                return new RequestMatch(RequestMatch.Type.Show);
            if (request.GetPost<MatchTacticCardClass?>(m_PostKey_TacticCardClass) is { } card)
                return new RequestMatch(RequestMatch.Type.DispatchToDetails, card);
            return new RequestMatch(detailsMatch ? RequestMatch.Type.ForwardToDetails : RequestMatch.Type.None);
        }
        if (detailsMatch)
            return new RequestMatch(RequestMatch.Type.ForwardToDetails);
        return GetSubflowForRequest(request) is { } subflow ? new RequestMatch(RequestMatch.Type.ForwardToSubflow, subflow: subflow) : new RequestMatch(RequestMatch.Type.None);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type == RequestMatch.Type.ForwardToDetails)
            m_TacticsDetailsPopupAppFlow!.PrepareDispatch(request);
        else if (parsed.type == RequestMatch.Type.ForwardToSubflow)
            parsed.subflow!.PrepareDispatch(request);
        else if (parsed.type == RequestMatch.Type.Show)
            EnsureInstanceIsLive(true);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        switch (parsed.type)
        {
            case RequestMatch.Type.ForwardToDetails:
                ShowScreenUnderPopup(request);
                // back to the details (by the back key, a close button, a sale): the crafting, selling or slot popup over them closes
                DismissSubflows();
                m_TacticsDetailsPopupAppFlow!.Dispatch(request);
                break;
            case RequestMatch.Type.ForwardToSubflow:
                ShowScreenUnderPopup(request);
                ForwardToSubflow(parsed.subflow, request);
                break;
            case RequestMatch.Type.DispatchToDetails:
                if (m_TacticsDetailsPopupAppFlow)
                {
                    Router.DispatchTo(new Request(m_TacticsDetailsPopupAppFlow!.m_MainRoute).SetPost(m_PostKey_TacticCardClass, parsed.tacticCardClass), true);
                }
                break;
            case RequestMatch.Type.Show:
                if (!ShowScreen(request, true))
                    return;
                ClosePopups();
                break;
        }
        if (m_ModularAppFlow)
            m_ModularAppFlow!.Dispatch(request);
    }

    /// <summary>Shows the collection and hand, the cards newly unlocked revealed or left for later; false without a player.</summary>
    private bool ShowScreen(Request request, bool revealUnlocked)
    {
        base.Dispatch(request);
        if (m_Instance)
            m_Instance!.owner = this;
        if (Game.gameState?.players.firstPlayer is not { } player)
            return false;
        m_Instance?.SetPlayerProfile(player, revealUnlocked);
        // the list opens on the first card newly unlocked, and the screen is reported with the crafts it allows
        m_Instance?.list?.InitScrollListPositionWhenFilled();
        m_Instance?.list?.SendTacticsScreenDisplayedAnalytics();
        return true;
    }

    // a popup opened by its own route stands over the tactics screen, as one opened from it does; the reveal of the
    // cards newly unlocked, a popup of its own, waits for the screen's own opening
    private void ShowScreenUnderPopup(Request request)
    {
        if (!m_Instance || !m_Instance!.gameObject.activeInHierarchy)
            ShowScreen(request, false);
    }

    public override void Dismiss()
    {
        ClosePopups();
        base.Dismiss();
        if (m_ModularAppFlow)
            m_ModularAppFlow!.Dismiss();
    }

    private void ClosePopups()
    {
        if (m_TacticsDetailsPopupAppFlow)
            m_TacticsDetailsPopupAppFlow!.Dismiss();
        foreach (AppFlow? popup in subflows)
        {
            if (popup)
                popup!.Dismiss();
        }
        DismissSubflows();
    }
}
