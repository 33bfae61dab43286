using Platform.UI;
using Earnings = DataModelView.ChestInstance.Earnings;

namespace Tennis;

/// <summary>Parts of an event's loot piece out of a chest, under the kit's picture of an event piece: how many came ("+3").</summary>
public sealed class LootPieceEarningView : UI.ValueViewBase<Earnings.EarningLootPiece?>
{
    /// <summary>The kit's picture of an event piece.</summary>
    public const string LootIcon = "gift";

    public Text? m_AmountView;

    public static LootPieceEarningView On(Platform.GameObject host, Text amount)
    {
        LootPieceEarningView view = host.AddComponent<LootPieceEarningView>();
        view.m_DrawOnWrite = true;
        view.m_AmountView = amount;
        return view;
    }

    protected override void DoPerformUpdate() => m_AmountView?.text = DataModelView.ChestInstanceEarningsView.Amount(value?.LootPieceAmount ?? 0);
}
