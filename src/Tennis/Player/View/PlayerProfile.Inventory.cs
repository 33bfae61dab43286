namespace DataModelView;

public sealed partial class PlayerProfile
{
    /// <summary>
    /// What a player owns: currencies, energy and everything collected. The operations are grouped by theme in
    /// the other partial files of this class; this one holds construction and validity.
    /// </summary>
    public sealed partial class Inventory : DataModelViewBase<Inventory, DataModel.PlayerProfile>
    {
        private bool m_ValidCurrencyInitialized;

        private readonly PlayerProfile? m_PlayerProfile;

        public Inventory(DataModel.PlayerProfile? source, PlayerProfile? owner) : base(source)
        {
            m_PlayerProfile = owner;
            if (!IsValid())
                return;
            FillChestCache();
            FillTrainingCache();
            FillStaffCache();
            FillLootPieceCache();
        }

        /// <summary>The profile view that owns this inventory; null when that view has no record.</summary>
        public PlayerProfile? playerProfile => m_PlayerProfile;

        public override bool IsValid() =>
            m_Source != null && m_Source.inventory != null && m_Source.currency != null && m_Source.gameplay != null;

        // Each theme that keeps a cache over the record fills it here, in this order, when the inventory is valid.
        partial void FillChestCache();
        partial void FillTrainingCache();
        partial void FillStaffCache();
        partial void FillLootPieceCache();
    }
}
