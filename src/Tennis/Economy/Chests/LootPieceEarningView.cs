using Platform.UI;
using Earnings = DataModelView.ChestInstance.Earnings;

namespace Tennis;

/// <summary>
/// Parts of an event's loot piece out of a chest, under the kit's picture of an event piece: how many came ("+3"), and
/// below, from the piece's own texts, what the pieces are for and how far the player has them ("Collect all the
/// pieces. 1/4"), so a piece that comes with no event on shows its use.
/// </summary>
public sealed class LootPieceEarningView : UI.ValueViewBase<Earnings.EarningLootPiece?>
{
    /// <summary>The kit's picture of an event piece.</summary>
    public const string LootIcon = "gift";

    public Text? m_AmountView;
    public Text? m_DetailView;

    public static LootPieceEarningView On(Platform.GameObject host, Text amount, Text? detail = null)
    {
        LootPieceEarningView view = host.AddComponent<LootPieceEarningView>();
        view.m_DrawOnWrite = true;
        view.m_AmountView = amount;
        view.m_DetailView = detail;
        return view;
    }

    protected override void DoPerformUpdate()
    {
        m_AmountView?.text = DataModelView.ChestInstanceEarningsView.Amount(value?.LootPieceAmount ?? 0);
        if (m_DetailView is null)
            return;
        LootPiece? piece = value is null ? null : Game.gameState?.players.firstPlayer?.inventory.GetLootPiece(value.LootPieceId);
        m_DetailView.text = piece is null ? "" : (piece.GetTooltipTextToDisplay() + " " + piece.GetBottomTextToDisplay()).Trim();
    }
}
