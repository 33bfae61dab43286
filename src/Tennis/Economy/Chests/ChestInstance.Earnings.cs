using QuenaroEngine;

namespace DataModelView;

public sealed partial class ChestInstance
{
    /// <summary>The drawn contents of a chest, credited once.</summary>
    public sealed class Earnings : DataModelViewBase<Earnings, DataModel.ChestInstance.Earnings>
    {
        /// <summary>Tactic cards of one class in the contents.</summary>
        public readonly record struct TacticEarning(TacticClass? tacticClass, int amount);

        /// <summary>One part of a live-event loot piece.</summary>
        public readonly record struct LootItem(string LootPieceId);

        /// <summary>Several parts of a live-event loot piece.</summary>
        public readonly record struct LootPieceEarning(string LootPieceId, int LootPieceAmount);

        public readonly List<TacticEarning> m_Tactics = new();
        public readonly List<LootItem> m_LootItems = new();
        public readonly List<LootPieceEarning> m_LootPieces = new();

        /// <summary>The staff bonus on top of the contents' currencies, worked out when the contents are shown; not saved.</summary>
        public int hcAmmountBonusStaff;
        public int scAmmountBonusStaff;

        public Earnings(DataModel.ChestInstance.Earnings? source) : base(source)
        {
            if (source == null)
                return;
            foreach (DataModel.ChestInstance.Earnings.Tactics tactics in source.tactics)
                m_Tactics.Add(new TacticEarning(TacticClass.GetById(tactics.tacticClassId), tactics.amount));
        }

        public int energyDrinkAmount => m_Source?.energyDrinkAmount ?? 0;
        public int hcAmount => m_Source?.hcAmount ?? 0;
        public int scAmount => m_Source?.scAmount ?? 0;
        public int ecAmount => m_Source?.ecAmount ?? 0;

        public bool canConsume => m_Source is { isConsumed: false };

        public void MarkAsConsumed()
        {
            if (m_Source == null)
                return;
            m_Source.isConsumed = true;
            m_Source.consumeTimestamp = Timestamp.Now;
        }
    }
}
