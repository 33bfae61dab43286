using _Router;
using Platform;
using QuenaroEngine;
using RegexMatch = System.Text.RegularExpressions.Match;
using TacticCanBuyHandSlot = DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot;

namespace Tennis;

/// <summary>
/// Buys the hand slot of the check posted with the action. Too few coins takes the rule's action route (the
/// not-enough-coins popup); any other refusal is explained on <see cref="m_DispatchRouteForRefusal"/> with the fresh
/// check; a purchase saves, plays its sound and goes back to the screen.
/// </summary>
public sealed class TacticsBuySlotActionDispatcher : ModularRuleActionDispatcher
{
    public const string BuySlotSound = "ID_AUDIO_TACTICS_BUY_SLOT";

    public string m_CanBuyPostKey = "tacticCanBuyHandSlot";
    public string m_DispatchRouteForBuySuccess = "#back(0)";
    public string m_DispatchRouteForRefusal = "";

    public override bool Match(string mainRoute, bool isURLMatching, RegexMatch match, Request request, out object? data)
    {
        data = null;
        if (!request.HasPostValue<TacticCanBuyHandSlot>(m_CanBuyPostKey) || Game.gameState is null)
            return false;
        return base.Match(mainRoute, isURLMatching, match, request, out data);
    }

    public override void Dispatch(string mainRoute, bool isURLMatching, RegexMatch match, object? arguments, Request request)
    {
        if (request.GetPost<TacticCanBuyHandSlot?>(m_CanBuyPostKey) is not { } posted || Game.gameState is null
            || PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return;
        TacticCanBuyHandSlot result = player.inventory.BuyTacticHandSlotAt(posted.slotIndex);
        if ((result.reasons & TacticCanBuyHandSlot.Reasons.NotEnoughSC) != 0)
        {
            base.Dispatch(mainRoute, isURLMatching, match, arguments, request);
            return;
        }
        if (result.reasons != TacticCanBuyHandSlot.Reasons.None)
        {
            if (m_DispatchRouteForRefusal.Length > 0)
                Router.ForwardTo(new Request(m_DispatchRouteForRefusal).SetPost(m_CanBuyPostKey, result));
            return;
        }
        Game.SaveGameStateNoFeedback();
        Audio.Play(BuySlotSound);
        GetComponent<ModularRulePrefabView>()?.RefreshInstance();
        if (m_DispatchRouteForBuySuccess.Length > 0)
            Router.ForwardTo(new Request(m_DispatchRouteForBuySuccess));
    }
}
