using QuenaroEngine;

namespace DataModelView;

public sealed partial class ChestInstance
{
    /// <summary>The drawn contents of a chest, kept with the chest and credited once.</summary>
    public sealed class Earnings : DataModelViewBase<Earnings, DataModel.ChestInstance.Earnings>
    {
        /// <summary>Tactic cards of one class in the contents.</summary>
        public sealed class Tactics : DataModelViewBase<Tactics, DataModel.ChestInstance.Earnings.Tactics>
        {
            public Tactics(DataModel.ChestInstance.Earnings.Tactics? source) : base(source)
            {
            }

            public TacticClass? tacticClass => TacticClass.GetById(m_Source?.tacticClassId);

            public int amount => m_Source?.amount ?? 0;
        }

        /// <summary>Several parts of a live-event loot piece.</summary>
        public class EarningLootPiece(string lootPieceId, int lootPieceAmount)
        {
            public string LootPieceId { get; } = lootPieceId;

            public int LootPieceAmount { get; } = lootPieceAmount;
        }

        /// <summary>One part of a loot piece that unlocks a customisation item.</summary>
        public sealed class EarningLootItem(string lootPieceId) : EarningLootPiece(lootPieceId, 1);

        public readonly List<Tactics> m_Tactics = new();
        public readonly List<EarningLootPiece> m_LootPieces = new();
        public readonly List<EarningLootItem> m_LootItems = new();

        /// <summary>The staff bonus on top of the contents' currencies, worked out when the contents are shown; not saved.</summary>
        public int hcAmmountBonusStaff;
        public int scAmmountBonusStaff;

        /// <summary>Contents read back from a chest's record, loot included.</summary>
        public Earnings(DataModel.ChestInstance.Earnings? source) : base(source)
        {
            if (source == null)
                return;
            foreach (DataModel.ChestInstance.Earnings.Tactics tactics in source.tactics)
                m_Tactics.Add(new Tactics(tactics));
            foreach (DataModel.ChestInstance.Earnings.LootPiece? piece in source.lootPieces)
            {
                if (piece != null && !string.IsNullOrEmpty(piece.lootPieceId))
                    m_LootPieces.Add(new EarningLootPiece(piece.lootPieceId, piece.amount));
            }
            foreach (string? item in source.lootItems)
            {
                if (!string.IsNullOrEmpty(item))
                    m_LootItems.Add(new EarningLootItem(item));
            }
        }

        /// <summary>Contents drawn now; the record keeps every line, loot included, in order.</summary>
        public Earnings(int sc, int hc, int ec, int energyDrinks, IEnumerable<Tactics> tactics, IEnumerable<EarningLootPiece> lootPieces,
            IEnumerable<EarningLootItem> lootItems)
            : base(new DataModel.ChestInstance.Earnings
            {
                scAmount = sc, hcAmount = hc, ecAmount = ec, energyDrinkAmount = energyDrinks, creationTimestamp = Timestamp.Now, isConsumed = false,
            })
        {
            foreach (Tactics line in tactics)
            {
                m_Tactics.Add(line);
                if (line._source != null)
                    m_Source!.tactics.Add(line._source);
            }
            foreach (EarningLootPiece piece in lootPieces)
            {
                m_LootPieces.Add(piece);
                m_Source!.lootPieces.Add(new DataModel.ChestInstance.Earnings.LootPiece { lootPieceId = piece.LootPieceId, amount = piece.LootPieceAmount });
            }
            foreach (EarningLootItem item in lootItems)
            {
                m_LootItems.Add(item);
                m_Source!.lootItems.Add(item.LootPieceId);
            }
        }

        public int energyDrinkAmount => m_Source?.energyDrinkAmount ?? 0;
        public int hcAmount => m_Source?.hcAmount ?? 0;
        public int scAmount => m_Source?.scAmount ?? 0;
        public int ecAmount => m_Source?.ecAmount ?? 0;

        public IReadOnlyList<Tactics> tactics => m_Tactics;

        public bool canConsume => m_Source is { isConsumed: false };

        /// <summary>When the contents were drawn; the minimum date without a record.</summary>
        public DateTime creationDate => m_Source == null ? DateTime.MinValue : DateTimeOffset.FromUnixTimeSeconds(m_Source.creationTimestamp).UtcDateTime;

        public void MarkAsConsumed()
        {
            if (m_Source is not { isConsumed: false })
                return;
            m_Source.isConsumed = true;
            m_Source.consumeTimestamp = Timestamp.Now;
        }
    }
}
