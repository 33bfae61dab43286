namespace DataModel;

public partial class GameState
{
    /// <summary>The live-operations server's last answer: segments, tags, country, configuration versions and named parameters.</summary>
    [ProtoRecord]
    public partial class SegmentationData
    {
        /// <summary>The player's live-operations segment names, separated by ";", as the server sent them in "segment_name". Membership tests split it on ";" and look for an exact name.</summary>
        [ProtoField(1)] public partial string segmentId { get; set; }

        /// <summary>The configuration versions chosen in the last stored answer, one per configuration name that the client knows. Rebuilt at every stored answer; no feature reads it back.</summary>
        [ProtoField(2)] public partial List<GameState.ServerConfigurationVersion> serverConfigVersions { get; }

        /// <summary>Every other entry of "parameters" whose name is among the parameter names the loader knows, with its value as text.</summary>
        [ProtoField(3)] public partial List<GameState.ServerConfigurationParameter> serverConfigParams { get; }

        [ProtoField(4)] public partial List<GameState.ServerConfigurationSpecialOfferEnabled> serverConfigSpecialOffersEnabled { get; }

        /// <summary>The device's advertising id, stored by the loader whenever the id is known (not empty). Recognises test devices and goes with the user parameters.</summary>
        [ProtoField(5)] public partial string lastAdvertisingId { get; set; }

        /// <summary>The country code of the server's "country".</summary>
        [ProtoField(6)] public partial string lastCountryCode { get; set; }

        [ProtoField(7)] public partial List<SpecialOffer> serverSpecialOffers { get; }

        /// <summary>Bank pack definitions of "bank_purchases_complete"; definitions without a product id are not stored.</summary>
        [ProtoField(8)] public partial List<BankPurchasesDefinition> serverBankPurchases { get; }

        /// <summary>Chest definitions of "chests_complete"; definitions without a chest id are not stored.</summary>
        [ProtoField(9)] public partial List<ChestClass> serverChests { get; }

        [ProtoField(10)] public partial List<GameState.ServerConfigurationPackValueBadgeEnabled> serverConfigPackValueBadgeEnabled { get; }

        /// <summary>The segment tags of the server's "segment_tags", as sent.</summary>
        [ProtoField(11)] public partial string segmentTags { get; set; }

        /// <summary>The configuration bundle's version (or "&lt;unknown&gt;") when the answer was stored. Reported instead of the current bundle version whenever it is not empty.</summary>
        [ProtoField(12)] public partial string lastConfigId { get; set; }

        [ProtoField(13)] public partial List<SpecialOfferLayoutConfig> serverSpecialOfferLayouts { get; }

        /// <summary>Asset bundles of "asset_bundles" (a JSON list of objects with "filename", "baseURL" and "assetName"); an entry is stored only when all three are non-empty.</summary>
        [ProtoField(14)] public partial List<GameState.AssetBundleConfig> serverAssetBundles { get; }

        /// <summary>Texts of "i18n_complete" (a JSON object from text id to a list of objects with "language", "region" and "value"); a text is stored only with a non-empty id, an entry only with a non-empty language.</summary>
        [ProtoField(15)] public partial List<GameState.ServerI18NConfig> serverI18NConfig { get; }

        /// <summary>Hard-currency pack discount campaigns of "hc_packs_discounts_complete"; campaigns without an id are not stored.</summary>
        [ProtoField(16)] public partial List<DiscountHC> serverDiscountsHC { get; }

        /// <summary>Community gift campaigns of "community_gifts_discounts_complete"; campaigns without an id are not stored.</summary>
        [ProtoField(17)] public partial List<CommunityGift> serverCommunityGifts { get; }

        /// <summary>Live-event campaigns of "main_in_game_events_complete"; campaigns without a campaign configuration id are not stored.</summary>
        [ProtoField(18)] public partial List<InGameEventConfiguration> serverMainInGameEvents { get; }
    }
}
