using _Router;
using DataModelView;
using QuenaroEngine;
using RegexMatch = System.Text.RegularExpressions.Match;

namespace Tennis;

/// <summary>
/// The world map's chest opening: a routed rule that takes the posted player's first chest, credits its contents,
/// reports it, saves, and shows the chest and its contents on the rule's view. It claims the request only when
/// that player has a chest to open.
/// </summary>
public sealed class ModularRuleUnlockChestRule : ModularRulePrefabView
{
    public const string PlayerProfileKey = "playerProfile";

    public override bool Match(string mainRoute, bool isURLMatching, RegexMatch match, Request request, out object? data)
        => base.Match(mainRoute, isURLMatching, match, request, out data) && FindPlayer(request) is { inventory.availableChests.Count: > 0 };

    public override void Dispatch(string mainRoute, bool isURLMatching, RegexMatch match, object? arguments, Request request)
    {
        base.Dispatch(mainRoute, isURLMatching, match, arguments, request);
        if (instance is not { } view || FindPlayer(request) is not { } player || player.inventory.availableChests.Count == 0)
            return;
        // the first chest: the bank's own opening takes the last one
        ChestInstance chest = player.inventory.availableChests[0];
        if (BankManager.CollectChest(player.inventory, chest) is not { } earnings)
            return;
        ChestInstanceEarningsCreator.SendChestOpened(chest, earnings, player, earnings.scAmount, earnings.hcAmount);
        Game.SaveGameState();
        view.GetComponent<ChestRevealView>()?.Show(chest, earnings);
    }

    /// <summary>The posted player as the game knows him, or null (no post, no game state, not found).</summary>
    private static PlayerProfile? FindPlayer(Request request)
    {
        if (!request.HasPostValue<DataModel.PlayerProfile>(PlayerProfileKey) || request.GetPost<DataModel.PlayerProfile?>(PlayerProfileKey) is not { id: { } id }
            || Game.gameState is not { } state)
            return null;
        return state.players.GetById(id.id, id.type);
    }
}
