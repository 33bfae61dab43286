/*
 * Reads the JSON assets of the economy and app configuration through the Assets helpers and checks
 * them as data, not as code paths. One theory takes s_Tables row by row and proves that each table
 * fits its record type and survives a protobuf copy. The remaining tests load related tables
 * together and check ordering, ranges and the ids that link them, because a lookup by rank or id
 * depends on those rules. Where a lookup reports trouble by logging, LogCapture turns a silent
 * fallback into a failure. The tests share only constant data, so they need no particular order.
 */
using System.Text.Json;
using DataModel;
using static Tennis.Tests.Data.Assets;

namespace Tennis.Tests.Data.ConfigEconomy;

/// <summary>The built-in economy and app configuration: every asset read, written and held to its rules.</summary>
public class EconomyAssetTests
{
    /// <summary>
    /// A larger rank number is a worse rank. Tables sorted upwards must end at this value or
    /// beyond, and tables sorted downwards must start there, so that a player at the bottom still
    /// finds a row.
    /// </summary>
    private const int WorstRank = 100000;

    // the event tournament "ID_TOURNAMENT_EVENT_SUMMER_CUP" plays four rounds

    private static readonly (string asset, string[] path, Type type)[] s_Tables =
    [
        ("default.AdsUnitObject", ["m_AdsUnitConfigVideos", "m_Definitions"], typeof(AdsUnitConfig)),
        ("default.AdsUnitObject", ["m_AdsUnitSkipTime", "m_Definitions"], typeof(AdsUnitSkipTime)),
        ("default.AdsUnitObject", ["m_AdsUnitSegmentation", "m_Definitions"], typeof(AdsUnitSegmentation)),
        ("default.AdsUnitObject", ["m_AdsUnitCurrencyGranted", "m_Definitions"], typeof(AdsUnitCurrencyGranted)),
        ("default.AdRewardedVideoObject.asset", ["adsWorldMapRewardObject", "m_Definitions"], typeof(AdsWorldMaprewards)),
        ("default.AdRewardedVideoObject.asset", ["adsPostMatchTournamentProbabilitiesObject", "m_Definitions"], typeof(AdsPostMatchTournamentProbabilities)),
        ("default.AdRewardedVideoObject.asset", ["adsPostMatchVictoryProbabilitiesObject", "m_Definitions"], typeof(AdsPostMatchVictoryProbabilities)),
        ("default.AdRewardedVideoObject.asset", ["adsPostMatchAdditionalRewardObject", "m_Definitions"], typeof(AdsPostMatchAdditionalReward)),
        ("default.AdRewardedVideoObject.asset", ["adsSponsorLikesObject", "m_Definitions"], typeof(AdsSponsorLikes)),
        ("default.BankPurchases.asset", [], typeof(BankPurchasesDefinition)),
        ("default.CategoryOrder.asset", [], typeof(BankCategoryOrderDefinition)),
        ("default.BankExtraItemInformations.asset", [], typeof(BankExtraItemInformationDefinition)),
        ("default.SpecialOffer.asset", [], typeof(SpecialOffer)),
        ("default.SpecialOfferLayouts.asset", [], typeof(SpecialOfferLayoutConfig)),
        ("default.DiscountsHC.asset", [], typeof(DiscountHC)),
        ("default.MainInGameEvents", [], typeof(InGameEventConfiguration)),
        ("default.CurrencyInGameEvents", [], typeof(InGameEventCurrencyConfiguration)),
        ("default.ReputationInGameEvents", [], typeof(InGameEventReputationConfiguration)),
        ("default.ContentInGameEvents", [], typeof(InGameEventContentConfiguration)),
        ("default.InGameEventsChests", [], typeof(InGameEventsChests)),
        ("default.LayoutInGameEvents", [], typeof(InGameEventLayoutConfiguration)),
        ("default.TextInGameEvents", [], typeof(InGameEventTextConfiguration)),
        ("default.LootPieces", [], typeof(LootPiecesConfiguration)),
        ("default.NPCEvent", [], typeof(NPCEventParameters)),
        ("default.NPCEventPortrait", [], typeof(NPCEventPortrait)),
        ("default.NPCEventTennisLevel", [], typeof(NPCEventTennisLevel)),
        ("ZazededObject.asset", ["authorsObject", "m_Definitions"], typeof(AuthorDefinition)),
        ("ZazededObject.asset", ["displayWeightAuthorsObject", "m_Definitions"], typeof(DisplayWeightAuthor)),
        ("ZazededObject.asset", ["displayWeightAuthorsNewRankObject", "m_Definitions"], typeof(DisplayWeightAuthorNewRAnk)),
        ("ZazededObject.asset", ["baseLikesRankObject", "m_Definitions"], typeof(BaseLikesRank)),
        ("ZazededObject.asset", ["baseLikesNewRankObject", "m_Definitions"], typeof(BaseLikeNewRank)),
        ("ZazededObject.asset", ["baseDisplayProbabilityObject", "m_Definitions"], typeof(BaseDisplayProbability)),
        ("ZazededObject.asset", ["tweetsObject", "m_Definitions"], typeof(Tweet)),
        ("ZazededObject.asset", ["tweetTopicsObject", "m_Definitions"], typeof(TweetTopic)),
        ("ZazededObject.asset", ["numberOfTweetsDisplayedObject", "m_Definitions"], typeof(NumberOfTweetsDisplayed)),
        ("ZazededObject.asset", ["numberOfTweetDisplayedNewRankObject", "m_Definitions"], typeof(NumberOfTweetdisplayedNewRank)),
        ("ZazededObject.asset", ["maxDisplayedPerTypeObject", "m_Definitions"], typeof(MaxDisplayedPerType)),
        ("ZazededObject.asset", ["tournamentresultProbabilitiesObject", "m_Definitions"], typeof(TournamentresultProbability)),
        ("default.EmojiList.asset", [], typeof(EmojiDefinition)),
        ("default.ShareImageObject", ["m_coverMagazineObject", "m_Definitions"], typeof(CoverMagazine)),
        ("default.ShareImageObject", ["m_interviewConditionPriorityOrderObject", "m_Definitions"], typeof(InterviewConditionPriorityOrder)),
        ("default.ShareImageObject", ["m_interviewRewardObject", "m_Definitions"], typeof(InterviewReward)),
        ("default.ShareImageObject", ["m_magazineTitleObject", "m_Definitions"], typeof(MagazineNews)),
        ("default.ShareImageObject", ["m_interviewDisplayProbabilitiesAfterTournament", "m_Definitions"], typeof(ShareImageDisplayProbabilities)),
        ("default.ShareImageObject", ["m_interviewDisplayProbabilitiesAfterUnlockTournament", "m_Definitions"], typeof(ShareImageDisplayProbabilities)),
        ("default.ShareImageObject", ["m_interviewReachingRankProbabilitiesObject", "m_Definitions"], typeof(ShareImageInterviewProbabilitiesKeyValues)),
        ("default.ShareImageObject", ["m_interviewSeasonStartsProbabilitiesObject", "m_Definitions"], typeof(ShareImageInterviewProbabilitiesKeyValues)),
        ("default.ShareImageObject", ["m_probabilitiesBonusByInterviewDoneObject", "m_Definitions"], typeof(ShareImageProbabilitiesBonusByInterviewDone)),
        ("default.ShareImageObject", ["m_playerSentenceObject", "m_Definitions"], typeof(ShareImageQuotePlayer)),
        ("default.ShareImageObject", ["m_ultimatePlayerSentenceObject", "m_Definitions"], typeof(ShareImageQuotePlayer)),
        ("AppRatingObject.asset", ["baseAppRatingProbabilitiesObject", "m_Definitions"], typeof(BaseAppRatingProbability)),
        ("AppRatingObject.asset", ["dontAskAgainProbabilitiesObject", "m_Definitions"], typeof(DontAskAgainProbability)),
        ("AppRatingObject.asset", ["tournamentPlayerProbabilityModifiersObject", "m_Definitions"], typeof(TournamentPlayerProbabilityModifier)),
        ("AppRatingObject.asset", ["tournamentRoundProbabilityModifiersObject", "m_Definitions"], typeof(TournamentRoundProbabilityModifier)),
        ("AppRatingObject.asset", ["starRatingMatchingObject", "m_Definitions"], typeof(StarRatingMatch)),
        ("FacebookLikePopupObject.asset", ["baseFBLikePopupProbabilitiesObject", "m_Definitions"], typeof(BaseFBLikePopupProbability)),
        ("FacebookLikePopupObject.asset", ["laterChoiceFBLikeProbabilitiesObject", "m_Definitions"], typeof(LaterChoiceFBLikeProbability)),
        ("default.BaseFUOIPopupProbabilities.asset", [], typeof(BaseFUOIPopupProbability)),
        ("default.FUOILayout.asset", [], typeof(FUOILayout)),
        ("default.AuthorizeLocalPushNotificationSpam.asset", [], typeof(AuthorizeLocalPushNotificationSpam)),
        ("default.GDPRPopups.asset", [], typeof(GDPRPopups)),
        ("default.notificationConfiguration.asset", [], typeof(InGameNotificationConfiguration)),
        ("default.Audio.asset", [], typeof(AudioConfiguration)),
        ("default.BetaOnOff.asset", [], typeof(BetaOnOff)),
        ("default.ConfigurationVersion.asset", ["m_ConfigurationVersion"], typeof(ConfigurationVersion)),
        ("default.MatchVersionBundle.asset", ["m_BundleVersionMatches"], typeof(BundleVersionMatch)),
        ("Default.EnergyEconomics.asset", [], typeof(EnergyEconomics)),
        ("default.energyRank.asset", [], typeof(EnergyPerRank)),
        ("default.EnergyPopupLayout.asset", [], typeof(EnergyPopupLayout)),
        ("default.EnergyThresholds.asset", ["m_EnergyThresholds"], typeof(EnergyThreshold)),
        ("Default.economics.asset", ["m_MatchSCConfigurations"], typeof(MatchSoftCurrencyConfiguration)),
        ("Default.economics.asset", ["m_Time2CurrencyConfiguration"], typeof(Time2CurrencyConfiguration)),
        ("Default.economics.asset", ["m_Float2FloatConfiguration"], typeof(Float2FloatConfiguration)),
        ("Default.economics.asset", ["m_ChestClasses"], typeof(ChestClass)),
        ("Default.economics.asset", ["m_ChestPerRankClasses"], typeof(ChestPerRank)),
        ("Default.economics.asset", ["m_XPLevels"], typeof(LevelConfiguration)),
        ("default.ChestInBankContainers.asset", [], typeof(ChestInBank)),
        ("default.ChestPerPurchaseAndRank.asset", [], typeof(ChestPerPurchaseAndRank)),
        ("default.ChestInBankPremiumCampaign.asset", [], typeof(ChestInBankPremiumCampaign)),
        ("CodeContentObject.asset", ["codeContentDisplayObject", "m_Definitions"], typeof(CodeContentDisplay)),
        ("CodeContentObject.asset", ["codeTypesConfiguration", "m_Definitions"], typeof(CodeTypesConfiguration)),
        ("default.CommunityGifts.asset", [], typeof(CommunityGift)),
        ("default.dailyRewards.asset", [], typeof(DailyRewards)),
        ("default.LocalPushNotificationDefinitions.asset", [], typeof(LocalPushNotificationDefinition)),
        ("default.LocalPushNotifications.asset", [], typeof(LocalPushNotification)),
        ("default.PushNotifReminderLoops.asset", [], typeof(PushNotifReminderLoop)),
        ("default.DelayRestriction.asset", [], typeof(PushNotifDelayRestriction)),
        ("default.LocalPopupNotifications.asset", [], typeof(LocalPopupNotification)),
        ("default.ReminderCondition.asset", [], typeof(ReminderCondition)),
        ("default.LoadingQuotes.asset", [], typeof(LoadingQuote)),
        ("default.TranslateSystem.asset", [], typeof(TranslateSystemObject)),
        ("Default.uiux.asset", [], typeof(UIConfiguration.TimeDisplayConfiguration)),
        ("default.tacticCardClassAudio.asset", [], typeof(TacticCardClassAudio)),
        ("default.SegmentationCategories.asset", ["m_SegmentationCategories"], typeof(SegmentationCategory)),
        ("default.socialConfiguration.asset", [], typeof(SocialConfigurationDefinition)),
        ("default.socialFriendsLimitation.asset", [], typeof(SocialFriendsLimitation)),
        ("default.socialRewards.asset", [], typeof(SocialRewardsDefinition)),
        ("default.offerwallsCampaigns", [], typeof(OfferwallCampaign)),
        ("default.RecommendationEligibilityTactics.asset", [], typeof(RecommendationEligibilityTactics)),
        ("default.RecommendationEligibilityScore.asset", [], typeof(RecommendationEligibilityScore)),
        ("default.RecommendationEligibilityDisplayParams.asset", [], typeof(RecommendationEligibilityDisplayParams)),
        ("default.achievements.asset", [], typeof(VelmoraAchievement)),
        ("default.achievementsInformations.asset", [], typeof(VelmoraAchievementInformation)),
    ];

    /// <summary>
    /// Turns each entry of s_Tables into one theory case. The key path is joined with "/" so that
    /// the case carries a plain string, and the test splits it again.
    /// </summary>
    public static TheoryData<string, string, Type> Tables()
    {
        var data = new TheoryData<string, string, Type>();
        foreach (var (asset, path, type) in s_Tables)
        {
            data.Add(asset, string.Join("/", path), type);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryTableReadsAndSurvivesTheSaveForm(string asset, string path, Type type)
    {
        // An empty path stands for the usual "m_Definitions" key. It needs its own branch because
        // splitting an empty string gives one empty key, not an empty list.
        var element = Element(asset, path.Length == 0 ? ["m_Definitions"] : path.Split('/'));
        // A table can be an array of records or a single object, and the single object is treated
        // as a list of one row.
        var rows = element.ValueKind == JsonValueKind.Array ? element.EnumerateArray().ToList() : [element];
        var serializer = new ProtoSerializer();
        foreach (var row in rows)
        {
            var record = row.Deserialize(type)!;
            var copy = serializer.DeepClone(record);
            // The record and its copy are compared as JSON text, so the types need no equality of
            // their own, and a field that the protobuf form drops or changes shows up as a
            // difference.
            Assert.Equal(JsonSerializer.Serialize(record, type), JsonSerializer.Serialize(copy, type));
            // every key of the asset is a field of the record: a misspelt key would be silently ignored
            var known = JsonDocument.Parse(JsonSerializer.Serialize(record, type)).RootElement.EnumerateObject().Select(p => p.Name).ToHashSet();
            // The known names come from the record's serialised form, so they are the JSON
            // spellings. The row's top-level keys are compared with them, and the message names
            // the asset and the key.
            Assert.All(row.EnumerateObject(), p => Assert.True(known.Contains(p.Name), asset + ": unknown key " + p.Name));
        }
    }

    [Fact]
    public void EveryAssetOfTheGroupIsShipped()
    {
        // Several entries of s_Tables share an asset, so the names are made distinct before the
        // files are looked up. The entries leave out the ".json" ending, which is added here.
        Assert.All(s_Tables.Select(t => t.asset).Distinct(), asset => Assert.True(File.Exists(Path.Combine(Folder, asset + ".json")), asset));
    }

    [Fact]
    public void AdvertTablesCoverEveryRankAndTimeLeft()
    {
        var currency = Records<AdsUnitCurrencyGranted>("default.AdsUnitObject", "m_AdsUnitCurrencyGranted", "m_Definitions");
        Assert.All(currency, c =>
        {
            // Ranks must run from the worst to the best. Sorting a list that is already in order
            // changes nothing, so comparing the list with its sorted self is the order check used
            // throughout this class; equal neighbours pass it.
            Assert.Equal(c.playerRank.OrderDescending(), c.playerRank);
            // The three lists are read side by side: entry i of the amounts and of the roundings
            // belongs to rank i, so a list of another length would leave a rank without its value.
            Assert.Equal(c.playerRank.Count, c.currencyGranted.Count);
            Assert.Equal(c.playerRank.Count, c.finalRounding.Count);
            // The bottom rank must still earn something, and the top rank at least as much as the
            // bottom one.
            Assert.True(c.GetAmount(WorstRank, 0) > 0 && c.GetAmount(1, 0) >= c.GetAmount(WorstRank, 0));
        });
        var skips = Records<AdsUnitSkipTime>("default.AdsUnitObject", "m_AdsUnitSkipTime", "m_Definitions");
        Assert.All(skips, s =>
        {
            // Remaining times run upwards, unlike the ranks above, and each has one skip time at
            // the same index.
            Assert.Equal(s.timeRemaining.Order(), s.timeRemaining);
            Assert.Equal(s.timeRemaining.Count, s.skipTime.Count);
        });
        var worldMap = Records<AdsWorldMaprewards>("default.AdRewardedVideoObject.asset", "adsWorldMapRewardObject", "m_Definitions");
        Assert.Equal(worldMap.Select(w => w.rank).OrderDescending(), worldMap.Select(w => w.rank));
        // The rows run from worst to best, so the first one has to reach the bottom rank.
        Assert.True(worldMap[0].rank >= WorstRank);
        // every unit the game offers is paced for the segment of players without a server segment list too
        var segments = Records<AdsUnitSegmentation>("default.AdsUnitObject", "m_AdsUnitSegmentation", "m_Definitions");
        // Enum.GetValues returns the members in ascending order, so the segments' ids are sorted
        // to match. Adding a member to AdsUnitType without a segmentation record makes this fail,
        // as does a record for Unknow.
        Assert.Equal(Enum.GetValues<AdsUnitType>().Where(t => t != AdsUnitType.Unknow), segments.Select(s => s.idField).Distinct().Order());
        var videos = Records<AdsUnitConfig>("default.AdsUnitObject", "m_AdsUnitConfigVideos", "m_Definitions");
        // For these two units the added times and the minimum times form pairs by index.
        Assert.All(videos.Where(v => v.idField is AdsUnitType.RVStaff or AdsUnitType.RVTraining), v => Assert.Equal(v.timeToAdd.Count, v.minimumTime.Count));
    }

    [Fact]
    public void BankProductsAreConsistent()
    {
        var products = Records<BankPurchasesDefinition>("default.BankPurchases.asset");
        var ids = products.Select(p => p.productId).ToList();
        // Distinct keeps the first of each id, so the two sequences are equal only when no product
        // id occurs twice. The Single lookups further down rely on that.
        Assert.Equal(ids.Distinct(), ids);
        Assert.Contains("ID_ENERGY_DRINK", ids);
        Assert.Contains("ID_ENERGY_MATCH_3", ids);
        Assert.Contains("ID_ENERGY_MATCH_10", ids);
        // The product type decides which price counts. Types -1 and -2 need a positive
        // productPrice, while types 0 and 1 need a positive store price and an Android store id.
        Assert.All(products.Where(p => p.productType is -1 or -2), p => Assert.True(p.productPrice > 0, p.productId));
        Assert.All(products.Where(p => p.productType is 0 or 1), p => Assert.True(p.storeIdANDROID != "" && p.productStorePrice > 0, p.productId));
        // These three effects must be sold in category 4 as type 1.
        Assert.All(products.Where(p => p.effectType is EffectTypes.SPECIAL_COACH or EffectTypes.UNLIMITED_CHESTS or EffectTypes.SPORT_AGENT),
            p => Assert.Equal((4, 1), (p.bankCategory, p.productType)));

        var offers = Records<SpecialOffer>("default.SpecialOffer.asset");
        var layouts = Records<SpecialOfferLayoutConfig>("default.SpecialOfferLayouts.asset");
        foreach (var offer in offers)
        {
            // The offer's unique id links three tables: exactly one product and exactly one layout
            // must carry it. A missing or doubled record fails, and the product must sit in
            // category 3 with the special offer effect.
            var product = Assert.Single(products, p => p.productId == offer.offerUniqueID);
            Assert.Equal((3, EffectTypes.SPECIAL_OFFER_EFFECT), (product.bankCategory, product.effectType));
            Assert.Single(layouts, l => l.specialOfferID == offer.offerUniqueID);
            Assert.InRange(offer.item.Count, 1, 3);
            Assert.True(offer.maxAmountSpend != 0f, offer.offerUniqueID + " would be offered to nobody");
            // A first rank of 0 fails, and so does a last year and last week that are both 0. Only
            // the pair is refused: year 0 with week 5 would pass.
            Assert.True(offer.firstAvailableRank != 0 && !(offer.lastAvailableYear == 0 && offer.lastAvailableWeek == 0), offer.offerUniqueID);
            // A start offer is exempt from having a start date; the others need one above zero.
            Assert.True(offer.isStartOffer == 1 || offer.startDate > 0, offer.offerUniqueID + " has no real-time window");
            Assert.True(offer.tweetLikesMax > offer.tweetLikesMin);
        }
        foreach (var layout in layouts)
        {
            // The reference to another pack's price is optional, but when set it must name an
            // existing product.
            Assert.True(layout.truePackIDPrice == "" || ids.Contains(layout.truePackIDPrice));
        }
        foreach (var discount in Records<DiscountHC>("default.DiscountsHC.asset"))
        {
            Assert.True(discount.maxAmountSpend != 0f);
            // Both ends of the replacement must be products: the pack that is replaced and the
            // pack sold in its place.
            Assert.All(discount.item, d => Assert.True(ids.Contains(d.packOriginalID) && ids.Contains(d.packNewID), d.packNewID));
            // the discounted packs are sold only in place of their original
            Assert.All(discount.item, d => Assert.DoesNotContain(products.Single(p => p.productId == d.packNewID).bankCategory, new[] { 0, 1, 2, 3, 4, 5 }));
        }
        var order = Records<BankCategoryOrderDefinition>("default.CategoryOrder.asset").Select(c => c.bankCategory);
        // The rows may stand in any order in the table, but each category from 0 to 5 must occur
        // exactly once. These are the same six categories that the discounted packs above must
        // stay out of.
        Assert.Equal([0, 1, 2, 3, 4, 5], order.Order());
    }

    [Fact]
    public void EnergyTablesFollowTheirOrderings()
    {
        var prices = Records<EnergyPerRank>("default.energyRank.asset");
        // This table is sorted from the best rank to the worst, the other way round from the
        // advert tables, so its last row is the one that must reach the bottom rank.
        Assert.Equal(prices.Select(p => p.energyRank).Order(), prices.Select(p => p.energyRank));
        Assert.True(prices[^1].energyRank >= WorstRank);
        // An energy drink may not cost the top player less than the bottom player.
        Assert.True(EnergyPerRank.GetEnergyDrinkPrice(prices, 1) >= EnergyPerRank.GetEnergyDrinkPrice(prices, WorstRank));

        var states = Records<EnergyThreshold>("default.EnergyThresholds.asset", "m_EnergyThresholds");
        // The states are addressed by position, with EnergyThreshold.Normal as an index into the
        // list. Count and order are therefore part of the contract: inserting or moving a row
        // would make that index point at another state.
        Assert.Equal(3, states.Count);
        Assert.Equal(states.Select(s => s.energyPercentage).Order(), states.Select(s => s.energyPercentage));
        // In the normal state energy must leave skill at a factor of exactly 1.
        Assert.Equal(1f, states[EnergyThreshold.Normal].skillImpact);

        // Building the dictionary throws on a doubled id, and the indexer below throws on a
        // missing one, so both mistakes fail the test without an assertion of their own.
        var values = Records<EnergyEconomics>("Default.EnergyEconomics.asset").ToDictionary(e => e.id, e => e.value);
        foreach (string id in new[] { "ID_ENERGY_GAINED_PER_ENERGY_DRINK", "ID_MAX_ENERGY", "ID_BASE_ENERGY", "ID_ENERGY_THRESHOLD_FOR_ENERGY_POPUP",
                     "ID_ENERGY_VARIATION_ENDURANCE_FACTOR", "ID_LEVEL_UP_ENERGY_REFILL" })
        {
            // Both ends are allowed, so 0 and 100 pass.
            Assert.InRange(values[id], 0f, 100f);
        }
        var products = Records<BankPurchasesDefinition>("default.BankPurchases.asset").Select(p => p.productId).ToHashSet();
        // The purchases listed by the first layout record must all be bank products.
        Assert.All(Records<EnergyPopupLayout>("default.EnergyPopupLayout.asset")[0].idPurchases, id => Assert.Contains(id, products));
    }

    [Fact]
    public void ChestsResolveAndPriceEveryRank()
    {
        var classes = Records<ChestClass>("Default.economics.asset", "m_ChestClasses").Select(c => c.chestClassId).ToHashSet();
        var perRank = Records<ChestPerRank>("Default.economics.asset", "m_ChestPerRankClasses");
        // Chests are named on two levels. A row of the per-rank table turns a generic chest class
        // into a ranked one, and the ranked id must exist among the chest classes.
        Assert.All(perRank, p => Assert.Contains(p.chestRankedId, classes));
        foreach (var generic in perRank.Select(p => p.chestClassId).Distinct())
        {
            // The ranks stand in pairs on both sides of a limit, such as 30 and 31 or 300 and 301,
            // so that a gap between two rank bands is caught as well as a missing first or last
            // band.
            foreach (int rank in new[] { 1, 10, 30, 31, 100, 101, 300, 301, 1000, 1001, WorstRank })
            {
                Assert.NotEqual("", ChestPerRank.GetChestIDAfterRank(perRank, generic, rank));
            }
        }
        Assert.All(Records<ChestClass>("Default.economics.asset", "m_ChestClasses"), c =>
        {
            Assert.InRange(c.chestLevel, 1, 7);
            // Equal limits are allowed and describe a fixed amount.
            Assert.True(c.hcMin <= c.hcMax && c.scMin <= c.scMax && c.pickAmountMin <= c.pickAmountMax);
            // A tactic with a weight of 0 fails, so each listed tactic has a share in the draw.
            Assert.All(c.tactics, t => Assert.True(t.weight > 0 && t.amountMin <= t.amountMax));
        });

        var settings = Records<BankExtraItemInformationDefinition>("default.BankExtraItemInformations.asset")
            .ToDictionary(s => s.bankExtraItemInformationId, s => s.bankExtraItemInformationValue);
        // The thresholds are stored as one string with "|" between the ranks, and int.Parse throws
        // on an entry that is not a number. The first threshold must reach the bottom rank.
        var thresholds = settings["ID_BANK_EXTRA_ITEM_LIST_RANKS_CHEST"].Split('|').Select(int.Parse).ToList();
        Assert.True(thresholds[0] >= WorstRank);
        Assert.True(int.TryParse(settings["ID_BANK_EXTRA_ITEM_CAP_WEIGHTS_CHESTS"], out _));
        var bankChests = Records<ChestInBank>("default.ChestInBankContainers.asset");
        var bankIds = bankChests.Select(c => c.chestGlobalID).ToList();
        Assert.Equal(bankIds.Distinct(), bankIds);
        var priceLists = Records<ChestPerPurchaseAndRank>("default.ChestPerPurchaseAndRank.asset");
        // There must be as many price lists as bank chests, and the loop below checks that each
        // list names a chest that exists.
        Assert.Equal(bankIds.Count, priceLists.Count);
        // The capture opens before the loop so that it also covers the price lookups. The empty
        // log asserted after the loop means that none of them had anything to report.
        using var log = new LogCapture();
        foreach (var list in priceLists)
        {
            Assert.Contains(list.chestGlobalID, bankIds);
            Assert.All(list.item, i =>
            {
                // A bank item may name a concrete chest class directly or a generic one that is
                // resolved by rank, so either table may know the id.
                Assert.True(classes.Contains(i.idChest) || perRank.Any(p => p.chestClassId == i.idChest), i.idChest);
                // Prices are looked up with the same thresholds at both ends of the ranking:
                // positive at the bottom, and at the top no lower than at the bottom.
                Assert.True(i.GetPrice(thresholds, WorstRank) > 0 && i.GetPrice(thresholds, 1) >= i.GetPrice(thresholds, WorstRank));
            });
        }
        Assert.Empty(log.Lines);
        Assert.All(Records<ChestInBankPremiumCampaign>("default.ChestInBankPremiumCampaign.asset"), c =>
        {
            // Single throws when the campaign names a chest that the bank lacks, so this line
            // checks that the chest exists as well as that it is not a normal one.
            Assert.All(c.chestIDs, id => Assert.False(bankChests.Single(b => b.chestGlobalID == id).isChestNormal));
            // A campaign cannot show more chests than it lists, and it has to show at least one.
            Assert.InRange(c.chestNumber, 1, c.chestIDs.Count);
        });
    }

    [Fact]
    public void RewardTablesHoldTheirDays()
    {
        var daily = Records<DailyRewards>("default.dailyRewards.asset");
        // Rows run from the best rank to the worst, and the last one must reach the bottom rank.
        Assert.Equal(daily.Select(d => d.dailyRewardsRank).Order(), daily.Select(d => d.dailyRewardsRank));
        Assert.True(daily[^1].dailyRewardsRank >= WorstRank);
        const int days = 5;
        // Each row holds five days, and the soft currency, hard currency and two sound lists are
        // parallel. Comparing them as one tuple shows all four lengths when one is off.
        Assert.All(daily, d => Assert.Equal((days, days, days, days), (d.dailyRewardsSC.Count, d.dailyRewardsHC.Count, d.audioIDAppears.Count, d.audioIDInPosition.Count)));

        var gifts = Records<CommunityGift>("default.CommunityGifts.asset");
        Assert.All(gifts, g =>
        {
            // The argument has to parse as a number and be above zero; a gift whose argument
            // cannot be read fails here too.
            Assert.True(g.TryGetArgument(out float value) && value > 0, g.communityGiftId);
            Assert.NotEqual(CommunityGift.CommunityGiftType.Any, g.communityGiftType);
        });
        var codes = Records<CodeTypesConfiguration>("CodeContentObject.asset", "codeTypesConfiguration", "m_Definitions");
        // Codes without a reduction gift are skipped. A code that names one needs exactly one gift
        // with that id that is also active with a code, so a gift that exists but is not enabled
        // for codes fails.
        Assert.All(codes.Where(c => c.reductionCommunityGiftID != ""), c => Assert.Single(gifts, g => g.communityGiftId == c.reductionCommunityGiftID && g.activeWithCode == 1));
        Assert.NotEmpty(Records<CodeContentDisplay>("CodeContentObject.asset", "codeContentDisplayObject", "m_Definitions"));
    }

    [Fact]
    public void TheLiveEventFindsEveryPart()
    {
        var layouts = Records<InGameEventLayoutConfiguration>("default.LayoutInGameEvents");
        var texts = Records<InGameEventTextConfiguration>("default.TextInGameEvents");
        var currencies = Records<InGameEventCurrencyConfiguration>("default.CurrencyInGameEvents");
        var reputations = Records<InGameEventReputationConfiguration>("default.ReputationInGameEvents");
        var loot = Records<LootPiecesConfiguration>("default.LootPieces").Select(l => l.lootPieceId).ToHashSet();
        var achievements = Records<VelmoraAchievement>("default.achievements.asset").Select(a => a.achievementId).ToHashSet();
        var npcs = Records<NPCEventParameters>("default.NPCEvent");
        var levels = Records<NPCEventTennisLevel>("default.NPCEventTennisLevel");
        var portraits = Records<NPCEventPortrait>("default.NPCEventPortrait").Select(p => p.eventPortraitID).ToHashSet();

        // A campaign is only a set of ids into the tables loaded above. Single is used for its
        // layout, texts, currency and reputation because both a missing and a doubled record would
        // leave the event without one clear answer.
        foreach (var campaign in Records<InGameEventConfiguration>("default.MainInGameEvents"))
        {
            Assert.Single(layouts, l => l.eventLayoutConfigID == campaign.eventLayoutConfigID);
            Assert.Single(texts, t => t.eventTextConfigID == campaign.eventTextConfigID);
            var currency = Assert.Single(currencies, c => c.eventCurrencyConfigID == campaign.eventCurrencyConfigID);
            Assert.NotEmpty(currency.participationCost);
            Assert.True(currency.officialMinVictory <= currency.officialMaxVictory && currency.trainingMinDefeat <= currency.trainingMaxDefeat);
            var reputation = Assert.Single(reputations, r => r.eventReputationConfigID == campaign.eventReputationConfigID);
            // There must be five score thresholds, and they may not fall from one to the next.
            Assert.Equal(5, reputation.scoreThresholds.Count);
            Assert.Equal(reputation.scoreThresholds.Order(), reputation.scoreThresholds);
            Assert.All(campaign.eventLootPieces, id => Assert.Contains(id, loot));
            Assert.All(campaign.achievementsIDS, id => Assert.Contains(id, achievements));
            Assert.Equal("", campaign.distantServerURL);

            // The level table is found by the campaign's own id, unlike the parts above, which the
            // campaign names through separate ids.
            var table = Assert.Single(levels, l => l.eventCampaignID == campaign.eventCampaignConfigID);
            // The two lists inside the table run in opposite directions: the intervals upwards by
            // the player's level, the repartition from the worst ranking to the best.
            Assert.Equal(table.npcTennisLevelInterval.Select(i => i.tennisLevelPlayer).Order(), table.npcTennisLevelInterval.Select(i => i.tennisLevelPlayer));
            Assert.Equal(table.npcEventTennisLevelRepartition.Select(r => r.ranking).OrderDescending(), table.npcEventTennisLevelRepartition.Select(r => r.ranking));
            Assert.All(table.npcTennisLevelInterval, i => Assert.True(i.tennisLevelMin > 0 && i.tennisLevelMin <= i.tennisLevelMax));
            // A player without a portrait id must bring an alternative sprite instead, and a
            // portrait id that is set must exist. The check takes in the whole table of players,
            // not just those of the current campaign.
            Assert.All(npcs, n => Assert.True(n.eventPortraitID == "" ? n.alternativePortraitSpriteId != "" : portraits.Contains(n.eventPortraitID), n.NPCConfigID));

            // its players' levels stay in range (the draws themselves: the live-event tests, on this configuration)
            Assert.All(npcs.Where(n => n.eventCampaignConfigID == campaign.eventCampaignConfigID),
                n => Assert.InRange(table.GetTennisLevel(50f, n.tennisLevelConfigParameter), 1f, 100f));
        }
    }

    [Fact]
    public void NotificationKindsHaveSlotsTextsAndAreThoseTheRecordsName()
    {
        var english = Texts();
        var kinds = Records<LocalPushNotificationDefinition>("default.LocalPushNotificationDefinitions.asset");
        var ids = kinds.Select(k => k.id).ToHashSet();
        Assert.All(kinds, k =>
        {
            // Slots come in pairs, so the count must be even and there must be at least one pair:
            // 2 or 4 values pass, 0 and 3 fail.
            Assert.True(k.timeSlots.Count >= 2 && k.timeSlots.Count % 2 == 0, k.id);
            // Text variants are numbered from 1 and their key is the text id, an underscore and
            // the number. Math.Max makes a kind with numFormats 0 still need its "_1" text, while
            // numFormats 3 needs "_1" to "_3".
            for (int variant = 1; variant <= Math.Max(1, k.numFormats); variant++)
            {
                Assert.True(english.ContainsKey(k.i18nStringId + "_" + variant), k.id + " variant " + variant);
            }
        });
        // These kinds are required by id, whether or not another table refers to them.
        foreach (string id in new[] { "ID_PUSH_NOTIFICATION_ENERGY", "ID_PUSH_NOTIFICATION_STAFF", "ID_PUSH_NOTIFICATION_STAFF_UNLOCK_TRAINING",
                     "ID_PUSH_NOTIFICATION_TRAINING", "ID_PUSH_NOTIFICATION_TRAINING_UNLOCK_TACTIC", "ID_PUSH_NOTIFICATION_DAILY_REWARDS_1" })
        {
            Assert.Contains(id, ids);
        }
        // Collects the notification ids from the seven tables that can name one. A new table with
        // such ids has to be added to this chain, or its ids go unchecked.
        var named = Records<SpecialOffer>("default.SpecialOffer.asset").SelectMany(o => o.pushNotificationID)
            .Concat(Records<DiscountHC>("default.DiscountsHC.asset").SelectMany(d => d.pushNotificationID))
            .Concat(Records<InGameEventConfiguration>("default.MainInGameEvents").SelectMany(e => e.pushNotificationID))
            .Concat(Records<CommunityGift>("default.CommunityGifts.asset").SelectMany(g => g.pushNotificationID))
            .Concat(Records<ChestInBank>("default.ChestInBankContainers.asset").SelectMany(c => c.pushNotificationID))
            .Concat(Records<ChestInBankPremiumCampaign>("default.ChestInBankPremiumCampaign.asset").SelectMany(c => c.pushNotificationID))
            .Concat(Records<PushNotifReminderLoop>("default.PushNotifReminderLoops.asset").SelectMany(l => l.notificationsIds));
        Assert.All(named, id => Assert.Contains(id, ids));
        var loops = Records<PushNotifReminderLoop>("default.PushNotifReminderLoops.asset").Select(l => l.id);
        Assert.Contains("ID_PUSH_NOTIFICATION_COME_BACK", loops);
        Assert.Contains("ID_PUSH_NOTIFICATION_COME_BACK_TOURNAMENT", loops);
        var popups = Records<LocalPopupNotification>("default.LocalPopupNotifications.asset");
        // The first two popups are checked by position, so new rows belong after them.
        Assert.Equal([0, 1], popups.Take(2).Select(p => p.type));
    }

    [Fact]
    public void LanguagesOfferEnglishFirstWithoutGaps()
    {
        var languages = Records<TranslateSystemObject>("default.TranslateSystem.asset");
        // A language is offered only when its position is above zero; the others stay in the table
        // without taking part in the numbering.
        var offered = languages.Where(l => l.Position > 0).OrderBy(l => l.Position).ToList();
        // Comparing with 1, 2, 3 and so on catches a gap as well as two languages sharing a
        // position.
        Assert.Equal(Enumerable.Range(1, offered.Count), offered.Select(l => l.Position));
        // The list is exact: offering a further language means extending it here.
        Assert.Equal(["ID_English", "ID_French"], offered.Select(l => l.QuenaroIDSystem));
        Assert.Equal("en", offered[0].IDQuenaro);
    }

    [Fact]
    public void ProgressionTablesFollowTheirOrderings()
    {
        var levels = Records<LevelConfiguration>("Default.economics.asset", "m_XPLevels");
        // Levels must start at 1 and stand in the table without gaps, so level n is found at index
        // n - 1.
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(l => l.level));
        // The experience amounts may stay equal from one level to the next but may not fall.
        Assert.Equal(levels.Select(l => l.xpAmount).Order(), levels.Select(l => l.xpAmount));
        Assert.All(levels, l => Assert.True(l.matchXPAfterVictory > l.matchXPAfterDefeat));

        // The names follow the quality of the rank and not its number: minRank is the worse end
        // and so the larger number. A band from rank 300 up to rank 100 has minRank 300 and
        // maxRank 100.
        Assert.All(Records<MatchSoftCurrencyConfiguration>("Default.economics.asset", "m_MatchSCConfigurations"), m => Assert.True(m.maxRank <= m.minRank));
        var offerwall = Records<OfferwallCampaign>("default.offerwallsCampaigns");
        Assert.All(offerwall, c => Assert.Equal(c.maxToBeCollected.Select(m => m.rank).OrderDescending(), c.maxToBeCollected.Select(m => m.rank)));
        Assert.Equal(3, Records<RecommendationEligibilityDisplayParams>("default.RecommendationEligibilityDisplayParams.asset").Count);
        var results = Records<TournamentresultProbability>("ZazededObject.asset", "tournamentresultProbabilitiesObject", "m_Definitions");
        Assert.Equal(results.Select(r => r.tlPlayerOverNPC).Order(), results.Select(r => r.tlPlayerOverNPC));
        var social = Records<SocialConfigurationDefinition>("default.socialConfiguration.asset");
        // The records must match the enum's names one for one and in the enum's order, so a new
        // member needs its record at the same place.
        Assert.Equal(Enum.GetNames<SocialconfigurationID>(), social.Select(s => s.socialConfigId));
        var rewards = Records<SocialRewardsDefinition>("default.socialRewards.asset");
        Assert.Equal(rewards.Select(r => r.socialRewardsRank).Order(), rewards.Select(r => r.socialRewardsRank));
    }

    [Fact]
    public void FeedTablesFollowTheirOrderings()
    {
        var likes = Records<BaseLikesRank>("ZazededObject.asset", "baseLikesRankObject", "m_Definitions");
        Assert.Equal(likes.Select(l => l.rank).OrderDescending(), likes.Select(l => l.rank));
        // The block keeps the capture to the like lookups. A rank that makes GetLikes log
        // something fails even when the number it returns looks right.
        using (var log = new LogCapture())
        {
            foreach (int rank in new[] { 1, 7, 100, 999, 5000, WorstRank })
            {
                Assert.True(BaseLikesRank.GetLikes(likes, rank) >= 1);
            }
            Assert.Empty(log.Lines);
        }
        var milestones = Records<BaseLikeNewRank>("ZazededObject.asset", "baseLikesNewRankObject", "m_Definitions");
        var newRankWeights = Records<DisplayWeightAuthorNewRAnk>("ZazededObject.asset", "displayWeightAuthorsNewRankObject", "m_Definitions");
        // Each author's weights are a list with one entry per milestone, matched by index. Adding
        // a milestone therefore means extending these lists and the tweet counts checked below.
        Assert.All(newRankWeights, w => Assert.Equal(milestones.Count, w.rankweights.Count));
        var newRankCounts = Records<NumberOfTweetdisplayedNewRank>("ZazededObject.asset", "numberOfTweetDisplayedNewRankObject", "m_Definitions")[0];
        Assert.Equal(milestones.Count, newRankCounts.numberTweetsDisplayedNewRank.Count);
        var tweets = Records<Tweet>("ZazededObject.asset", "tweetsObject", "m_Definitions");
        // The topic id is built from the rank, so a milestone at rank 100 needs at least one tweet
        // with the topic "ID_NEWRANK_100".
        Assert.All(milestones, m => Assert.Contains(tweets, t => t.tweetTopicId == "ID_NEWRANK_" + m.rank));
        var authors = Records<AuthorDefinition>("ZazededObject.asset", "authorsObject", "m_Definitions").Select(a => a.authorId);
        Assert.Contains("ID_SPONSOR_AD", authors);
        Assert.Contains("ID_OLD_PLAYER_NEW_CAREER", authors);

        var emoji = Records<EmojiDefinition>("default.EmojiList.asset");
        // Only the first code of an emoji is checked, and zero is not allowed.
        Assert.All(emoji, e => Assert.InRange(e.emojiDecimalCode1, 1, 255));
        var order = Records<InterviewConditionPriorityOrder>("default.ShareImageObject", "m_interviewConditionPriorityOrderObject", "m_Definitions");
        // The order table is sorted before comparing, so its own sequence is free, but each
        // condition must occur exactly once.
        Assert.Equal(Enum.GetValues<InterviewCondition>(), order.Select(o => o.interviewCondition).Order());
    }

    [Fact]
    public void RankAchievementsHeadTheirBestRankAsTheBestRank()
    {
        // the line under a rank achievement's bar holds the best rank reached, which the generic "Progress" misnames
        Dictionary<string, string> texts = Assets.Texts();
        var ranks = Records<VelmoraAchievement>("default.achievements.asset").Where(a => a.displayType == VelmoraAchievement.DisplayType.Rank).ToList();

        // Assert.All passes on an empty list, so this line makes sure there are rank achievements
        // to check.
        Assert.NotEmpty(ranks);
        // An achievement without a header of its own, null or empty, falls back to the generic
        // rank header. The texts are compared and not the ids, so another id is fine as long as it
        // reads the same.
        Assert.All(ranks, a => Assert.Equal(texts["ID_ACHIEVEMENT_FOOTER_VALUE_RANK_HEADER_GENERIC"],
            texts[a.progressHeaderLocaFormatId is { Length: > 0 } id ? id : "ID_ACHIEVEMENT_FOOTER_VALUE_RANK_HEADER_GENERIC"]));
    }

    [Fact]
    public void AchievementsAreUniqueAndTheirDailySettingIsANumber()
    {
        var achievements = Records<VelmoraAchievement>("default.achievements.asset");
        var ids = achievements.Select(a => a.achievementId).ToList();
        Assert.Equal(ids.Distinct(), ids);
        // A daily challenge with a weight of 0 fails.
        Assert.All(achievements.Where(a => a.achievementType == VelmoraAchievement.AchievementType.DailyChallenge), a => Assert.True(a.dailyAchievementWeight > 0));
        // A negative validation argument goes with a random range, which must have a minimum
        // strictly below its maximum. Achievements with a fixed argument of 0 or more are not held
        // to this.
        Assert.All(achievements.Where(a => a.validationArgInt < 0), a => Assert.True(a.validationArgIntRandomMin < a.validationArgIntRandomMax));
        // A random chest reward needs at least one chest id to choose from.
        Assert.All(achievements.Where(a => a.rewardType == EffectTypes.RANDOM_CHEST), a => Assert.NotEmpty(a.randomChestRewardIds));
        var settings = Records<VelmoraAchievementInformation>("default.achievementsInformations.asset");
        var daily = Assert.Single(settings, s => s.achievementInformationId == "ID_ACHIEVEMENT_DAILY_CHALLENGES_NUMBER");
        // The setting is stored as text, so it has to parse as a whole number as well as be above
        // zero.
        Assert.True(int.TryParse(daily.achievementInformationValue, out int count) && count > 0);
    }

    [Fact]
    public void EverySoundTheRecordsNameIsInTheAudioTable()
    {
        var sounds = Records<AudioConfiguration>("default.Audio.asset").Select(a => a.audioID).ToList();
        Assert.Equal(sounds.Distinct(), sounds);
        // Sounds are gathered in three ways. Typed records give the daily reward and event sounds.
        // Three further assets are read as raw JSON, where any property with "audio" in its name
        // counts, whether it holds one id or a list. Ids that are put together from a number are
        // spelled out for chest levels 1 to 7 and for 0 to 5 stars.
        var named = Records<DailyRewards>("default.dailyRewards.asset")
            .SelectMany(d => d.audioIDAppears.Concat(d.audioIDInPosition).Concat(d.audioIDNextAppears).Concat(d.audioIDNextInPosition))
            .Concat(Records<InGameEventConfiguration>("default.MainInGameEvents").Select(e => e.eventAudioID))
            .Concat(new[] { "default.tacticCardClassAudio.asset.json", "Default.tournamentCategory.asset.json", "default.trainingClass.asset.json" }
                .SelectMany(file => JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, file))).RootElement
                    .GetProperty("m_Definitions").EnumerateArray().SelectMany(row => row.EnumerateObject()))
                .Where(p => p.Name.Contains("audio", StringComparison.OrdinalIgnoreCase))
                .SelectMany(p => p.Value.ValueKind == JsonValueKind.Array ? p.Value.EnumerateArray().Select(v => v.GetString()!) : [p.Value.GetString()!]))
            .Concat(Enumerable.Range(1, 7).SelectMany(level => new[] { $"ID_AUDIO_EOW_CHEST{level}_APPEARS", $"ID_AUDIO_EOW_CHEST{level}_CLICK" }))
            // the victory scene's sound follows the tournament's stars
            .Concat(Enumerable.Range(0, 6).SelectMany(stars => new[] { $"ID_TOURNAMENT_VICTORY_ANIMATION_STAR_{stars}", $"ID_TOURNAMENT_VICTORY_TROPHY_STAR_{stars}" }));
        // An empty id means that no sound was named, so it is left out before the lookup.
        Assert.All(named.Where(id => id != ""), id => Assert.Contains(id, sounds));
    }

    [Fact]
    public void EverySoundIdTheCodePlaysIsInTheAudioTable()
    {
        var sounds = Records<AudioConfiguration>("default.Audio.asset").Select(a => a.audioID).ToHashSet();
        string root = AppContext.BaseDirectory;
        // Climbs from the test binaries to the folder that holds the solution file, since the
        // sources are read from there. At the drive's root GetDirectoryName returns null, which
        // ends the loop with an exception.
        while (!File.Exists(Path.Combine(root, "Tennis.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("The tests run outside the repository.");
        // a whole literal named as a sound: an audio id anywhere, any id played at once or held by a sound's constant;
        // one followed by "+" is the start of a built id (the chests' sounds, checked above)
        string[] named =
        [
            "\"(ID_AUDIO_[A-Z0-9_]+)\"(?!\\s*\\+)",
            "Audio\\.Play\\(\\s*\"(ID_[A-Z0-9_]+)\"(?!\\s*\\+)",
            "const string \\w*Sound\\w*\\s*=\\s*\"(ID_[A-Z0-9_]+)\"",
        ];
        // Each pattern captures the id in its first group, so the matches can be handled alike.
        // The lookahead drops a literal whose closing quote is followed by "+", so "ID_AUDIO_X" +
        // level is not taken for a whole id.
        var literals = named.Select(pattern => new System.Text.RegularExpressions.Regex(pattern)).ToList();
        // Each source file under "src" is searched with every pattern. An id that two patterns
        // find is listed twice, which does not change the result, and the file name is kept for
        // the failure message.
        var played = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => literals.SelectMany(literal => literal.Matches(File.ReadAllText(file)))
                .Select(m => (file: Path.GetFileName(file), id: m.Groups[1].Value)))
            .ToList();
        // Without this an empty search, for example after the source folder moved, would let the
        // next check pass with nothing tested.
        Assert.NotEmpty(played);
        Assert.All(played, p => Assert.True(sounds.Contains(p.id), $"{p.id} ({p.file})"));
    }

    [Fact]
    public void EveryClipTheAudioTableNamesIsMadeByTheGame()
    {
        // The clips are created by code, so the audio table's file names are keys into this
        // dictionary and not files on disk.
        _Audio.AudioDictionary clips = _Audio.BuiltInSounds.CreateDictionary().m_Dictionary;
        var named = Records<AudioConfiguration>("default.Audio.asset").Select(a => a.audioFileName).Distinct().ToList();
        // The key is tested before the dictionary is indexed. The pattern also fails for a null
        // clip, so a name must lead to a clip that has samples.
        Assert.All(named, file => Assert.True(clips.ContainsKey(file) && clips[file] is { samples: > 0 }, file));
    }

    [Fact]
    public void EachEnglishFileIsSortedAndTheTextsHoldWhatTheRecordsName()
    {
        foreach (string file in TestTexts.ShippedFiles("en"))
        {
            var keys = JsonDocument.Parse(File.ReadAllText(file)).RootElement.EnumerateObject().Select(p => p.Name).ToList();
            // The order is ordinal, by character code, and not alphabetical in a language's sense:
            // "ID_A10" comes before "ID_A2", and an underscore comes after the capital letters.
            Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
        }

        var english = Texts();
        // Gathers the text keys that the records name. A description containing "{0}" is expanded
        // into a KMH key and an MPH key, and both must exist. The event texts are walked as JSON
        // properties, leaving out the record's own id, so a text property added to that type is
        // checked without a change here.
        var named = Records<BankPurchasesDefinition>("default.BankPurchases.asset").SelectMany(p => new[] { p.titleId, p.descriptionId, p.confirmLocaId, p.bestDealLocalization })
            .Concat(Records<VelmoraAchievement>("default.achievements.asset").SelectMany(a => new[] { a.titleLocaId, a.rewardLocaFormatId }
                // a description may name its speed unit, read in either unit
                .Concat(a.descriptionLocaId.Contains("{0}") ? new[] { "KMH", "MPH" }.Select(unit => a.descriptionLocaId.Replace("{0}", unit)) : new[] { a.descriptionLocaId })))
            .Concat(Records<Tweet>("ZazededObject.asset", "tweetsObject", "m_Definitions").Select(t => t.tweetFormat))
            .Concat(Records<NPCEventParameters>("default.NPCEvent").SelectMany(n => new[] { n.firstName, n.lastName }))
            .Concat(Records<SpecialOffer>("default.SpecialOffer.asset").SelectMany(o => o.item.Select(i => i.name).Append(o.tweetTextId).Append(o.pushNotificationI18N)))
            .Concat(Records<CommunityGift>("default.CommunityGifts.asset").SelectMany(g => new[] { g.popupTitle, g.popupLegend, g.popupButton }))
            .Concat(JsonDocument.Parse(JsonSerializer.Serialize(Records<InGameEventTextConfiguration>("default.TextInGameEvents")[0])).RootElement
                .EnumerateObject().Where(p => p.Name != "_eventTextConfigID").Select(p => p.Value.GetString()!))
            // the daily reward's reminder names the day of the sponsors' cycle
            .Concat(Enumerable.Range(1, PushNotificationManager.DailyRewardsMaxDay).Select(day => PushNotificationManager.DailyRewardsTitle + day))
            .Where(key => key != "");
        // Empty keys were dropped above, so optional texts may be left blank while a key that is
        // set must exist in English.
        Assert.All(named, key => Assert.True(english.ContainsKey(key), key));
    }
}
