namespace DataModel;

public partial class GameState
{
    /// <summary>The running hard-currency pack discount campaign. Times are OLE Automation dates.</summary>
    [ProtoRecord]
    public partial class DiscountHCInSave
    {
        [ProtoField(1)] public partial string discountCampaignID { get; set; }

        /// <summary>One entry per discounted pack bought in the campaign. Created empty by the constructor.</summary>
        [ProtoField(2)] public partial List<GameState.DiscountHCInSave.DiscountsHCBought> currentAmountsBought { get; }

        /// <summary>OLE date of the start of the campaign's current occurrence.</summary>
        [ProtoField(3)] public partial double timeThisCampaignStarted { get; set; }

        /// <summary>OLE date of the end of that occurrence (start plus the configured duration). When the bank finds this time passed for the recorded campaign, it removes the whole record from the root.</summary>
        [ProtoField(4)] public partial double timeThisCampaignEnd { get; set; }

        /// <summary>OLE date at which the player last opened the campaign from its world-map notification; a configured reminder time after it, and already past, raises the notification again.</summary>
        [ProtoField(5)] public partial double feedbackHasBeenClickedLastTime { get; set; }

        /// <summary>The campaign's popup has been shown.</summary>
        [ProtoField(6)] public partial bool popUpDisplayedOnce { get; set; }

        /// <summary>Discounted packs of one kind bought in a campaign.</summary>
        [ProtoRecord]
        public partial class DiscountsHCBought
        {
            [ProtoField(1)] public partial string newIdItem { get; set; }

            /// <summary>Id of the pack that it replaces (packOriginalID of the same discount entry).</summary>
            [ProtoField(2)] public partial string oldItem { get; set; }

            /// <summary>Discounted packs of this kind bought in the campaign; what remains to buy is the discount's maximum purchasable amount less this.</summary>
            [ProtoField(3)] public partial int currentAmountBought { get; set; }
        }
    }
}
