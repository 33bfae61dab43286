/*
 * Gathers parsed server parameters in one list per family, beside a set of the kinds whose parsing
 * failed. Callers fill the lists and mark failures first, then call ReplaceInto, which copies each
 * list without a failure mark over its counterpart in the segmentation data. A mark set after that
 * call does not undo what was already copied.
 */
using DataModel;

namespace _GameConfiguration;

/// <summary>
/// The parameter lists of one live-operations reply, parsed apart from the save. Only lists whose rule
/// succeeded replace what the save holds, so a malformed parameter never loses the last good server data.
/// </summary>
public sealed class ServerParameterLists
{
    public enum Kind
    {
        SpecialOffersEnabled,
        PackValueBadges,
        SpecialOffers,
        SpecialOfferLayouts,
        BankPurchases,
        Chests,
        DiscountsHC,
        CommunityGifts,
        MainInGameEvents,
        I18N,
        AssetBundles,
    }

    /// <summary>
    /// Being a set, it takes repeated marks for one kind without effect; nothing here removes a
    /// mark.
    /// </summary>
    private readonly HashSet<Kind> m_Failed = [];

    public List<GameState.ServerConfigurationParameter> configParams { get; } = [];
    public List<GameState.ServerConfigurationSpecialOfferEnabled> specialOffersEnabled { get; } = [];
    public List<GameState.ServerConfigurationPackValueBadgeEnabled> packValueBadges { get; } = [];
    public List<SpecialOffer> specialOffers { get; } = [];
    public List<SpecialOfferLayoutConfig> specialOfferLayouts { get; } = [];
    public List<BankPurchasesDefinition> bankPurchases { get; } = [];
    public List<ChestClass> chests { get; } = [];
    public List<DiscountHC> discountsHC { get; } = [];
    public List<CommunityGift> communityGifts { get; } = [];
    public List<InGameEventConfiguration> mainInGameEvents { get; } = [];
    public List<GameState.ServerI18NConfig> i18n { get; } = [];
    public List<GameState.AssetBundleConfig> assetBundles { get; } = [];

    /// <summary>
    /// Entries already gathered for the kind stay in their list, but ReplaceInto no longer copies
    /// them.
    /// </summary>
    public void MarkFailed(Kind kind) => m_Failed.Add(kind);

    /// <summary>Replaces every list of the segmentation data whose rule did not fail.</summary>
    public void ReplaceInto(GameState.SegmentationData segmentation)
    {
        // The general parameters have no Kind, so null is passed and they are replaced whatever
        // else failed.
        Replace(segmentation.serverConfigParams, configParams, null);
        Replace(segmentation.serverConfigSpecialOffersEnabled, specialOffersEnabled, Kind.SpecialOffersEnabled);
        Replace(segmentation.serverConfigPackValueBadgeEnabled, packValueBadges, Kind.PackValueBadges);
        Replace(segmentation.serverSpecialOffers, specialOffers, Kind.SpecialOffers);
        Replace(segmentation.serverSpecialOfferLayouts, specialOfferLayouts, Kind.SpecialOfferLayouts);
        Replace(segmentation.serverBankPurchases, bankPurchases, Kind.BankPurchases);
        Replace(segmentation.serverChests, chests, Kind.Chests);
        Replace(segmentation.serverDiscountsHC, discountsHC, Kind.DiscountsHC);
        Replace(segmentation.serverCommunityGifts, communityGifts, Kind.CommunityGifts);
        Replace(segmentation.serverMainInGameEvents, mainInGameEvents, Kind.MainInGameEvents);
        Replace(segmentation.serverI18NConfig, i18n, Kind.I18N);
        Replace(segmentation.serverAssetBundles, assetBundles, Kind.AssetBundles);
    }

    private void Replace<T>(List<T> stored, List<T> parsed, Kind? kind)
    {
        // With only Chests marked, serverChests keeps its old entries while the other lists are
        // replaced.
        if (kind is { } k && m_Failed.Contains(k))
            return;
        // The stored list is refilled rather than swapped, so existing references to it see the
        // new entries. An empty parsed list that is not marked failed therefore empties the stored
        // one.
        stored.Clear();
        stored.AddRange(parsed);
    }
}
