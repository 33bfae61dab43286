namespace DataModel;

public partial class PlayerProfile
{
    /// <summary>Everything a profile owns apart from its currencies.</summary>
    [ProtoRecord]
    public partial class Inventory
    {
        /// <summary>Staff members under negotiation, hired, or off duty after their contract ended; at most one per staff class in normal play.</summary>
        [ProtoField(1)] public partial List<StaffInstance> inventoryStaff { get; }

        /// <summary>Trainings in progress and completed (status Available); completed ones stay in the list.</summary>
        [ProtoField(2)] public partial List<TrainingInstance> inventoryTrainings { get; }

        /// <summary>Decks of tactic cards; the player model uses the deck at position 0 and creates it when the list is empty.</summary>
        [ProtoField(3)] public partial List<MatchTacticCardDeck> matchTacticCardDecks { get; }

        /// <summary>Position of the equipped deck in field 3; -1 means none chosen.</summary>
        [ProtoField(4, Wire = ProtoWire.ZigZag, Default = -1)] public partial int equippedMatchTacticCardDeckIndex { get; set; }

        /// <summary>Number of hand slots owned (the size of the tactic hand); the player model raises it when a hand slot is bought.</summary>
        [ProtoField(5, Default = 4)] public partial int numberOfCardSlots { get; set; }

        /// <summary>Base number of trainings that may run at once (completed trainings of some classes add slots on top, computed by the player model).</summary>
        [ProtoField(6, Default = 1)] public partial int trainingQueueCapacity { get; set; }

        /// <summary>Energy drinks owned.</summary>
        [ProtoField(7)] public partial int energyDrinkCount { get; set; }

        /// <summary>Owned tactic cards: one record per tactic card class with its number of copies.</summary>
        [ProtoField(8)] public partial List<TacticInstance> tacticInstances { get; }

        /// <summary>Chests owned and not yet collected; a collected chest is removed from the list.</summary>
        [ProtoField(9)] public partial List<ChestInstance> availableChests { get; }

        /// <summary>Stored energy gain rate; the player model's property returns it.</summary>
        [ProtoField(10)] public partial float energyGainRate { get; set; }

        /// <summary>Stored energy loss rate; the player model's property returns it.</summary>
        [ProtoField(11)] public partial float energyLossRate { get; set; }

        /// <summary>Seen flags per staff class.</summary>
        [ProtoField(12)] public partial List<PlayerProfile.Inventory.StaffClassMeta> staffClassMeta { get; }

        /// <summary>Seen flags per training class.</summary>
        [ProtoField(13)] public partial List<PlayerProfile.Inventory.TrainingClassMeta> trainingClassMeta { get; }

        /// <summary>Seen and unseen-crafting flags per tactic card class.</summary>
        [ProtoField(14)] public partial List<PlayerProfile.Inventory.TacticClassMeta> tacticClassMeta { get; }

        /// <summary>One flag word per hand slot, in slot order; bit value 1 (Seen.SeenNewSlot) = the slot's unlock has been seen.</summary>
        [ProtoField(15)] public partial List<int> TacticSlotMeta { get; }

        [ProtoField(16)] public partial List<PlayerProfile.Inventory.SpecialOfferHistory> listIDSpecialOffersBought { get; }

        [ProtoField(17)] public partial List<PlayerProfile.Inventory.TimeSeenSpecialOffer> listTimeFirstSeenSpecialOffer { get; }

        /// <summary>Kept in the save and written back; no feature reads or fills it.</summary>
        [ProtoField(18)] public partial List<PlayerProfile.Inventory.TimeSeenSpecialOffer> listTimeSeenSpecialOfferWorldMapPopup { get; }

        /// <summary>Energy drinks used so far; carried over to a new career.</summary>
        [ProtoField(19)] public partial int totalNumberOfDrinkUsed { get; set; }

        /// <summary>State and overrides per community gift and campaign.</summary>
        [ProtoField(20)] public partial List<PlayerProfile.Inventory.CommunityGiftHistory> listIDCommunityGiftsUsed { get; }

        /// <summary>Product ids (DataModel.BankPurchasesDefinition.productId) of one-time bank products the player owns, each once; carried over to a new career.</summary>
        [ProtoField(21)] public partial List<string> nonConsumableIapList { get; }

        /// <summary>Progress per loot piece; carried over to a new career.</summary>
        [ProtoField(22)] public partial List<PlayerProfile.Inventory.LootPieceHistory> lootPieceHistoryList { get; }

        /// <summary>Seen flags of one staff class.</summary>
        [ProtoRecord]
        public partial class StaffClassMeta
        {
            [ProtoField(1)] public partial string staffClassId { get; set; }

            /// <summary>Bit set of the staff-class seen flags that the player model defines and sets: 1 Seen, 2 SeenWarning, 4 SeenFx.</summary>
            [ProtoField(2)] public partial int seenStatus { get; set; }
        }

        /// <summary>Seen flags of one training class.</summary>
        [ProtoRecord]
        public partial class TrainingClassMeta
        {
            [ProtoField(1)] public partial string trainingClassId { get; set; }

            /// <summary>Bit set of the training-class seen flags: 1 Seen, 2 SeenFx.</summary>
            [ProtoField(2)] public partial int seenStatus { get; set; }
        }

        /// <summary>Seen and unseen-crafting flags of one tactic card class.</summary>
        [ProtoRecord]
        public partial class TacticClassMeta
        {
            [ProtoField(1)] public partial string tacticClassId { get; set; }

            /// <summary>Bit set of the tactic-class seen flags: 1 Seen, 2 SeenNew.</summary>
            [ProtoField(2)] public partial int seenStatus { get; set; }

            /// <summary>Crafting of this class is flagged as not yet looked at; the crafting badges count the classes so flagged, and opening the crafting notification clears the flag.</summary>
            [ProtoField(3)] public partial bool unseenCraftStatus { get; set; }
        }

        /// <summary>Purchases of one special offer in one campaign.</summary>
        [ProtoRecord]
        public partial class SpecialOfferHistory
        {
            [ProtoField(1)] public partial string idSpecialOffer { get; set; }

            /// <summary>Times the offer was bought in this campaign; the shop compares it with the offer's maximum amount and resets it to 0 when offers are reset.</summary>
            [ProtoField(2)] public partial int numberTimeBought { get; set; }

            /// <summary>The offer's popup has been shown.</summary>
            [ProtoField(3)] public partial bool popUpDisplayedOnce { get; set; }

            /// <summary>Campaign id (offerCampaignId of the offer). The shop keys the record by idSpecialOffer followed directly by offerCampaignId (plain concatenation, no separator).</summary>
            [ProtoField(4)] public partial string offerCampaignId { get; set; }
        }

        /// <summary>When a special offer of a campaign was first seen.</summary>
        [ProtoRecord]
        public partial class TimeSeenSpecialOffer
        {
            /// <summary>Special offer id.</summary>
            [ProtoField(1)] public partial string idSpecialOffer { get; set; }

            /// <summary>Moment the offer was first seen, as an OLE Automation date (days since 30 December 1899, fraction = time of day) of the device's local clock.</summary>
            [ProtoField(2)] public partial double seenTime { get; set; }

            /// <summary>Campaign id; keyed like SpecialOfferHistory. A record is added only when no record with the same id and campaign exists.</summary>
            [ProtoField(3)] public partial string offerCampaignId { get; set; }
        }

        /// <summary>State and overrides of one community gift in one campaign.</summary>
        [ProtoRecord]
        public partial class CommunityGiftHistory
        {
            /// <summary>State of the gift for this player.</summary>
            [ProtoField(1, Default = PlayerProfile.Inventory.CommunityGiftHistory.CommunityGiftState.NotStarted)] public partial PlayerProfile.Inventory.CommunityGiftHistory.CommunityGiftState communityGiftState { get; set; }

            [ProtoField(2)] public partial string idCommunityGift { get; set; }

            /// <summary>The gift's popup has been shown.</summary>
            [ProtoField(3)] public partial bool popUpDisplayedOnce { get; set; }

            /// <summary>Campaign id (giftCampaignId of the gift); the gift manager keys the record by idCommunityGift followed directly by giftCampaignId.</summary>
            [ProtoField(4)] public partial string giftCampaignId { get; set; }

            /// <summary>For a gift activated by a code: the activation moment, OLE Automation date of the device's local clock; start of the gift's window.</summary>
            [ProtoField(5)] public partial double seenTime { get; set; }

            /// <summary>For a code-activated gift: length of its window in seconds from seenTime.</summary>
            [ProtoField(6)] public partial int overrideDuration { get; set; }

            /// <summary>For a code-activated gift: discount in percent; each applicable gift multiplies the price factor by (1 − amount / 100).</summary>
            [ProtoField(7)] public partial float overrideDiscountAmount { get; set; }

            /// <summary>The discount applies only to staff hires of staffCategoryType.</summary>
            [ProtoField(8)] public partial bool staffCategoryOverride { get; set; }

            /// <summary>Staff category of the restricted discount.</summary>
            [ProtoField(9, Default = StaffCategory.TENNIS_COACH)] public partial StaffCategory staffCategoryType { get; set; }

            /// <summary>The discount applies only to trainings of trainingCategory.</summary>
            [ProtoField(10)] public partial bool trainingCategoryOverride { get; set; }

            /// <summary>Training category of the restricted discount.</summary>
            [ProtoField(11, Default = TrainingCategory.Physical)] public partial TrainingCategory trainingCategory { get; set; }

            /// <summary>State of a community gift for a player; there is no member 0.</summary>
            [ProtoEnum]
            public enum CommunityGiftState
            {
                NotStarted = 1,
                Active = 2,
                Completed = 3,
            }
        }

        /// <summary>Progress of one loot piece.</summary>
        [ProtoRecord]
        public partial class LootPieceHistory
        {
            [ProtoField(1)] public partial string lootPieceId { get; set; }

            /// <summary>Pieces collected.</summary>
            [ProtoField(2)] public partial int lootPieceCount { get; set; }

            /// <summary>The reward of the completed piece has been collected.</summary>
            [ProtoField(3)] public partial bool lootPieceCollected { get; set; }

            /// <summary>LootPieceCount before the last credit (a credit first copies the count here, then adds), used to animate progress.</summary>
            [ProtoField(4)] public partial int lootPieceCountPrevious { get; set; }

            /// <summary>The chest reward of the piece has been opened.</summary>
            [ProtoField(5)] public partial bool lootPieceOpened { get; set; }
        }

        /// <summary>Flags of a hand slot's flag word.</summary>
        [Flags]
        public enum Seen
        {
            None = 0,

            /// <summary>The slot's unlock has been seen.</summary>
            SeenNewSlot = 1,
        }
    }
}
